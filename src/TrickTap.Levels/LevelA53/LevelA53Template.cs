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
        // The elephant is drawn at its size up close and shown far smaller under a parent that grows as it comes near.
        var grows = LevelArt.Empty(r, "elephantGrows", LevelA53Art.Elephant.Centre).transform;
        var elephant = LevelArt.HitSprite(grows, LevelA53Art.Elephant);
        elephant.transform.localScale = new Vector3(1 / LevelA53Art.ComeScale, 1 / LevelA53Art.ComeScale, 1);
        level.targetAnimals = LevelArt.Click(elephant.gameObject, interactable: false);
        level.grows = grows;
        level.comeScale = LevelA53Art.ComeScale;
        level.comeTo = LevelArt.Point(r, "comeTo", LevelA53Art.ComeTo);
        level.clickAnimals = new[]
        {
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Mouse).gameObject, interactable: false),
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Cat).gameObject, interactable: false),
            LevelArt.Click(LevelArt.HitSprite(r, LevelA53Art.Rabbit).gameObject, interactable: false),
        };
        return root;
    }
}
