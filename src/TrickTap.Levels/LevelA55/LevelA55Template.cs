namespace TrickTap.Levels;

/// <summary>A prize wheel at a fair stall, with a big arrow on a hub in its middle and the teddy bear to win.</summary>
public static class LevelA55Template
{
    public static Prefab Prefab { get; } = new("LevelA55", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA55", parent);
        var level = root.AddComponent<LevelA55>();
        level.fallbackTitle = "Win the teddy bear!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA55Art.Bg);
        LevelArt.Sprite(r, LevelA55Art.Prize);
        level.turntable = LevelArt.HitSprite(r, LevelA55Art.Turntable).gameObject;
        // The arrow's point is its hub, on the wheel's middle: both turn about the same centre.
        level.pin = LevelArt.HitSprite(r, LevelA55Art.Pin).gameObject;
        return root;
    }
}
