namespace TrickTap.Levels;

/// <summary>A meadow with a huge mouse, a cat and a rabbit near the front and a tiny elephant far away on the hill.</summary>
public static class LevelA53Template
{
    public static Prefab Prefab { get; } = new("LevelA53", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA53", parent);
        var level = root.AddComponent<LevelA53>();
        level.fallbackTitle = "Which animal is the biggest?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA53Art.Bg);
        level.targetAnimals = LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Elephant).gameObject, interactable: false);
        level.clickAnimals = new[]
        {
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Mouse).gameObject, interactable: false),
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Cat).gameObject, interactable: false),
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Rabbit).gameObject, interactable: false),
        };
        return root;
    }
}
