namespace TrickTap.Levels;

/// <summary>A race of four: a sleeping cheetah, a rabbit, a turtle and a snail on a rocket; the snail is the fastest.</summary>
public static class LevelA60Template
{
    public static Prefab Prefab { get; } = new("LevelA60", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA60", parent);
        var level = root.AddComponent<LevelA60>();
        level.fallbackTitle = "Who is the fastest?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA60Art.Bg);
        var racers = new[] { LevelA60Art.Cheetah, LevelA60Art.Rabbit, LevelA60Art.Turtle, LevelA60Art.Snail };
        level.clickObjects = racers.Select(a => LevelArt.Click(LevelArt.HitSprite(r, a).gameObject, interactable: false)).ToArray();
        level.target = level.clickObjects[^1].gameObject;
        level.zoom = LevelArt.Units(LevelA60Art.Zoom);
        return root;
    }
}
