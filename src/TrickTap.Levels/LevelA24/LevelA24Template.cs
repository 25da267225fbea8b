using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A girl in a winter coat, a wind button and a sun button: only the sun gets the coat off.</summary>
public static class LevelA24Template
{
    public const string Question = "Help her take off her coat!";

    public static Prefab Prefab { get; } = new("LevelA24", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA24", parent);
        var level = root.AddComponent<LevelA24>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA24Art.Bg);

        // The sun's parent turns about a point low on the right; the sun starts on its arm, off the screen.
        var pivot = LevelArt.Empty(r, "sunPivot", LevelA24Art.SunPivot).transform;
        var sun = LevelArt.Sprite(pivot, LevelA24Art.Sun0 with { Shown = true }, "sun");
        // Turned back by what its arm turns, so it stands upright once it is up in the sky.
        sun.transform.localEulerAngles = new Vector3(0, 0, -LevelA24.SunTurn);
        level.sumSwipeSprite = Frames(sun, LevelA24Art.Sun0, LevelA24Art.Sun1, LevelA24Art.Sun2, LevelA24Art.Sun3);

        var girl = LevelArt.Sprite(r, LevelA24Art.Girl0, "girl");
        level.girl = Frames(girl, LevelA24Art.Girl0, LevelA24Art.Girl1, LevelA24Art.Girl2, LevelA24Art.Girl3);

        // Both are shown and hidden by the script (the shiver by its renderer), so they are made shown.
        var cold = LevelArt.Sprite(r, LevelA24Art.ColdGirl with { Shown = true });
        LevelArt.Sprite(cold.transform, LevelA24Art.Shiver with { Shown = true });
        level.coldGirl = cold.gameObject;
        level.wind = LevelArt.Sprite(r, LevelA24Art.Wind with { Shown = true });

        level.windBtn = LevelArt.Click(LevelArt.HitSprite(r, LevelA24Art.WindBtn).gameObject, interactable: false);
        level.sumBtn = LevelArt.Click(LevelArt.HitSprite(r, LevelA24Art.SumBtn).gameObject, interactable: false);
        return root;
    }

    private static SwipeSprite Frames(SpriteRenderer r, params ArtPiece[] frames)
    {
        var s = r.gameObject.AddComponent<SwipeSprite>();
        foreach (var f in frames) s.sprites.Add(Assets.Sprite(f.AssetPath, new Vector2(f.PivotX, f.PivotY)));
        return s;
    }
}
