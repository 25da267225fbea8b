
/*
 * Builds the clock scene and hands Level40 the parts that its ClickEvent switches, turns and
 * fades. Three versions of grandma are prepared: old at the start, guodu during the change and
 * yang at the end, and the level shows them in that order.
 */
namespace TrickTap.Levels;

/// <summary>Grandma by the wall clock: press the clock and its hands spin back the years.</summary>
public static class Level40Template
{
    public static Prefab Prefab { get; } = new("Level40", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level40", parent);
        var level = root.AddComponent<Level40>();
        level.fallbackTitle = "Grandma wishes she were young again. Help her!";
        var r = root.transform;
        LevelArt.Sprite(r, Level40Art.Bg);
        var clock = LevelArt.HitSprite(r, Level40Art.Clock);
        level.Click = LevelArt.Click(clock.gameObject);
        level.clock_long = LevelArt.Sprite(r, Level40Art.ClockLong).gameObject;
        level.clock_short = LevelArt.Sprite(r, Level40Art.ClockShort).gameObject;
        level.old = LevelArt.Sprite(r, Level40Art.Old).gameObject;

        // In between: the young look under the old one, which fades away.
        var guodu = LevelArt.Empty(r, "guodu", Level40Art.Old.Centre, active: false);
        // ClickEvent switches on only the guodu parent, so both children need their own active
        // flag set beforehand to appear with it.
        LevelArt.Sprite(guodu.transform, Level40Art.GuoduYoung).gameObject.SetActive(true);
        var spriteOld = LevelArt.Sprite(guodu.transform, Level40Art.SpriteOld);
        spriteOld.gameObject.SetActive(true);
        level.guodu = guodu;
        // The level fades this one over 2 s and swaps guodu for yang after 1.9 + 0.5 = 2.4 s, when
        // the fade is over.
        level.sprite_old = spriteOld;

        level.yang = LevelArt.Sprite(r, Level40Art.Yang).gameObject;
        level.effectPos = LevelArt.Point(r, "effectPos", Level40Art.EffectPos);
        return root;
    }
}
