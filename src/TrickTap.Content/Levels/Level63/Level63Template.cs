/*
 * Builds the bomb level's scene tree on demand: the prefab holds the build method, which makes the
 * root with its level script and then hangs the pictures, the countdown label and the two effects
 * under it. Objects the script drives are stored in its fields as they are made, so a piece left
 * unassigned here is one the script cannot reach. Both effects start inactive and tiny.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.UI;
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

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
        // The empty path keys the spark itself. Its scale ends on the 0.8 it began with, so the
        // loop has no jump in size.
        spark.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("spark",
            Clip.Named("fizz").Length(0.24f).Loop().ScaleKey("", 0, 0.8f).ScaleKey("", 0.12f, 1.15f).ScaleKey("", 0.24f, 0.8f)
                .RotateKey("", 0, 0).RotateKey("", 0.24f, 45));

        // The number on the bomb's display: a small world-space label drawn just in front of the bomb.
        var label = LevelArt.Empty(bomb.transform, "countdown", Level63Art.Countdown);
        var canvas = label.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = Level63Art.Bomb.Layer;
        // Counted from the spark's order, so the number moves up with it if the art record
        // changes.
        canvas.sortingOrder = Level63Art.Spark.Order + 1;
        // At 0.01 the canvas is laid out in design pixels, 100 to a unit: a size of 100 gives a
        // 140-pixel box, 1.4 units wide.
        label.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        float size = Level63Art.CountdownSize;
        canvas.rectTransform.sizeDelta = new Vector2(size * 1.4f, size * 1.4f);
        var number = new SceneObject("text", label.transform);
        number.AddComponent<UIRect>().sizeDelta = new Vector2(size * 1.4f, size * 1.4f);
        var text = number.AddComponent<Text>();
        text.fontSize = (int)size;
        text.color = Engine.Rendering.Color.Hex("#E8505B");
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.raycastTarget = false;
        text.text = "5";
        var countdown = label.AddComponent<Countdown>();
        countdown.text = text;
        level.text = text;
        level.countdown = countdown;

        level.women = LevelArt.Figure(r, "women", Level63Art.Women, Level63Art.WomenFrame);
        level.effectposition = LevelArt.Point(r, "effectposition", Level63Art.Effectposition);
        // The confetti is drawn for its final scale; the script grows its parent to that.
        var confetti = LevelArt.Empty(r, "effect1", Level63Art.Confetti.Centre, active: false);
        // The inverse scale cancels the parent's final one: at a final scale of 2, the picture's
        // 0.5 brings it back to 1. It is shown itself, so activating the parent is enough.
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
