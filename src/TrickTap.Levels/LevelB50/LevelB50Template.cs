/*
 * Builds the scene for the piggy bank level and wires its parts into LevelB50 and ZillionaireGame.
 * Build puts the art, the sign's text and the game object under one root, then fills the game's
 * fields with marker points, sizes passed through LevelArt.Units and the Good prefab. The
 * collector point is the parent of both pig sprites, so whatever moves or scales that point takes
 * them along. LevelB50 later writes the count into the text and switches the happy sprite on at a
 * win.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A cloud rains coins, notes and gems; the piggy bank on the table slides under them and catches five.</summary>
public static class LevelB50Template
{
    public static Prefab Prefab { get; } = new("LevelB50", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB50", parent);
        var level = root.AddComponent<LevelB50>();
        level.fallbackTitle = "Fill up the piggy bank!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB50Art.Bg);
        LevelArt.Sprite(r, LevelB50Art.Cloud);
        LevelArt.Sprite(r, LevelB50Art.Counter);
        level.text = Label(r);

        var game = new SceneObject("zillionaireGame", r).AddComponent<ZillionaireGame>();
        game.createLine = LevelArt.Point(game.transform, "createLine", LevelB50Art.CreateLine);
        game.leftLimit = LevelArt.Point(game.transform, "leftLimit", LevelB50Art.LeftLimit);
        game.rightLimit = LevelArt.Point(game.transform, "rightLimit", LevelB50Art.RightLimit);
        game.recoverLine = LevelArt.Point(game.transform, "recoverLine", LevelB50Art.RecoverLine);
        var collector = LevelArt.Point(game.transform, "collectMode", LevelB50Art.CollectMode);
        LevelArt.Sprite(collector, LevelB50Art.Piggy);
        level.happy = LevelArt.Sprite(collector, LevelB50Art.PiggyHappy, "happy").gameObject;
        game.collectMode = collector;
        game.perfab = Good;
        game.goodRadis = LevelArt.Units(LevelB50Art.GoodRadius);
        game._collectRadis = LevelArt.Units(LevelB50Art.CollectRadius);
        level.zillionaireGame = game;
        return root;
    }

    /// <summary>A good: one object whose children are its looks (coin, note, gem), all at its middle.</summary>
    public static Prefab Good { get; } = new("good", p =>
    {
        var o = new SceneObject("good", p);
        // The local position is reset so that the looks share the good's own middle, wherever the
        // good itself is placed.
        foreach (var look in new[] { LevelB50Art.GoodCoin, LevelB50Art.GoodNote, LevelB50Art.GoodGem })
            LevelArt.Sprite(o.transform, look).transform.localPosition = Vector3.Zero;
        return o;
    });

    /// <summary>The count, written on the sign by a world canvas in front of it.</summary>
    private static Text Label(Transform r)
    {
        var canvasObj = LevelArt.Empty(r, "canvas", LevelB50Art.Text);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = LevelB50Art.Counter.Layer;
        // One above the sign in the same layer, so the digits are drawn over it.
        canvas.sortingOrder = LevelB50Art.Counter.Order + 1;
        // At this scale 100 canvas units span one unit of the root, so font size and rect can be
        // given in large numbers.
        canvasObj.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var o = new SceneObject("text", canvasObj.transform);
        o.AddComponent<UIRect>().sizeDelta = new Vector2(LevelB50Art.TextSize * 3, LevelB50Art.TextSize * 1.5f);
        // Set in world space, so the canvas's 0.01 scale does not shrink the offset.
        o.transform.position = LevelArt.World(LevelB50Art.Text);
        var text = o.AddComponent<Text>();
        text.fontSize = (int)LevelB50Art.TextSize;
        text.raycastTarget = false;
        return text;
    }
}
