/*
 * Builds the bomb scene under one root and hands the objects the level script works with to
 * Level63 through its public fields. The spark and the numeral hang under the bomb, so hiding the
 * bomb takes both away. The girl's face parts are looked up by name in her rig and passed as
 * lists, which the script switches on or off after a win or a loss. Both effects start small and
 * inactive until the script shows and grows them.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.UI;

namespace TrickTap.Levels;

/// <summary>A birthday party with a round party bomb counting down on its face.</summary>
public static class Level63Template
{
    public static Prefab Prefab { get; } = new("Level63", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level63", parent);
        var level = root.AddComponent<Level63>();
        level.fallbackTitle = "The bomb goes off in 5 seconds! Quick, do something!";
        var r = root.transform;
        LevelArt.Sprite(r, Level63Art.Bg);
        level.shengzi = LevelArt.Sprite(r, Level63Art.Rope, "shengzi").gameObject;
        var bomb = LevelArt.Sprite(r, Level63Art.Bomb, "bomb");
        level.bomb = bomb.gameObject;
        var spark = LevelArt.Sprite(bomb.transform, Level63Art.Spark, "spark").gameObject;
        spark.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("spark",
            Clip.Named("fizz").Length(0.24f).Loop().ScaleKey("", 0, 0.8f).ScaleKey("", 0.12f, 1.15f).ScaleKey("", 0.24f, 0.8f)
                .RotateKey("", 0, 0).RotateKey("", 0.24f, 45));

        // The number on the bomb's display: drawn numerals, one sprite per number, swapped by the countdown.
        var numerals = new[] { Level63Art.Number1, Level63Art.Number2, Level63Art.Number3, Level63Art.Number4, Level63Art.Number5 };
        // Starts on the 5 because Level63.num starts at 5; a different start needs both changed.
        var face = LevelArt.Sprite(bomb.transform, Level63Art.Number5, "text");
        var countdown = face.gameObject.AddComponent<Countdown>();
        countdown.face = face;
        // The list begins with the numeral 1, so number n sits at index n - 1: the 5 is at index
        // 4.
        countdown.numerals = Array.ConvertAll(numerals, n => (Engine.Rendering.Sprite?)Assets.Sprite(n.AssetPath));
        level.text = face;
        level.countdown = countdown;

        var women = LevelArt.Figure(r, "women", Level63Art.Women, Level63Art.WomenFrame);
        level.women = women;
        // The figure must contain "rig", or the lookups below throw. A missing part inside it only
        // leaves a null entry, which the script skips.
        var rig = women.transform.Find("rig")!;
        var litter = LevelArt.Sprite(r, Level63Art.ConfettiFloor, "confetti_floor").gameObject;
        level.showOnWin = new SceneObject?[] { litter, rig.Find("eyes_happy")?.gameObject, rig.Find("mouth_open")?.gameObject };
        level.hideOnWin = new SceneObject?[] { rig.Find("eyes_surprised")?.gameObject, rig.Find("mouth_o")?.gameObject };
        level.showOnFail = new SceneObject?[] { rig.Find("soot")?.gameObject, rig.Find("stars")?.gameObject,
            rig.Find("eyes_dizzy")?.gameObject, rig.Find("mouth_wobble")?.gameObject };
        // Win and loss share one array, since both replace the same surprised face; changing an
        // entry changes both endings.
        level.hideOnFail = level.hideOnWin;
        level.effectposition = LevelArt.Point(r, "effectposition", Level63Art.Effectposition);
        // The confetti is drawn for its final scale; the script grows its parent to that.
        var confetti = LevelArt.Empty(r, "effect1", Level63Art.Confetti.Centre, active: false);
        // The inverse scale cancels the parent's: the picture has its drawn size when the parent
        // reaches Effect1Scale. WinStep grows the parent to 0.4, so the two values must agree.
        LevelArt.Sprite(confetti.transform, Level63Art.Confetti with { Shown = true }, "picture").transform.localScale = new Vector3(1f / Level63Art.Effect1Scale);
        confetti.transform.localScale = new Vector3(0.05f);
        level.effect1 = confetti;
        var boom = LevelArt.Sprite(r, Level63Art.Boom with { Shown = true }, "effcet2").gameObject;
        boom.transform.localScale = new Vector3(0.1f);
        boom.SetActive(false);
        level.effcet2 = boom;
        return root;
    }
}
