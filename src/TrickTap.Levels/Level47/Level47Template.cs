/*
 * Assembles the pizza level's scene in code and wires it to a Level47 component, which reads the
 * swipe, grades the cut and plays the result. Build runs as Prefab's factory and fills the
 * component's fields with the pizza, knife, swipe line, edge, labels, buttons and effect points.
 * Share makes one percentage label, hidden until Level47 counts it up.
 */
using TrickTap.Engine.UI;

namespace TrickTap.Levels;

/// <summary>A pizza for the twins: one straight swipe must cut it into two equal halves.</summary>
public static class Level47Template
{
    public static Prefab Prefab { get; } = new("Level47", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level47", parent);
        var level = root.AddComponent<Level47>();
        level.fallbackTitle = "Cut the pizza into two equal halves with one swipe!";
        var r = root.transform;
        LevelArt.Sprite(r, Level47Art.Bg);

        // The whole pizza is the two halves side by side; its hit shape is a circle of its diameter.
        var meat = LevelArt.Empty(r, "meat", Level47Art.Meat);
        meat.AddComponent<CircleCollider2D>().radius = Level47Art.D / 2;
        level.meat = meat;
        // Both halves are children of the pizza, so when a win rotates it they turn together
        // before each moves off.
        level.meat_left = LevelArt.Sprite(meat.transform, Level47Art.MeatLeft).gameObject;
        level.meat_right = LevelArt.Sprite(meat.transform, Level47Art.MeatRight).gameObject;
        level.center = LevelArt.Point(r, "center", Level47Art.Center);
        // This must stay the collider's diameter: the collider decides whether a stroke crosses
        // the pizza, while D turns its distance from the centre into a share. With D at 4, a cut
        // 0.1 off centre gives (2 - 0.1) / 4, cut down to 47 per cent.
        level.D = Level47Art.D;

        level.image = LevelArt.Sprite(r, Level47Art.Image).gameObject;
        level.knife = LevelArt.Sprite(r, Level47Art.Knife).gameObject;
        level.knife_short = LevelArt.Sprite(r, Level47Art.KnifeShort).gameObject;

        var lineObj = new SceneObject("line", r);
        var line = lineObj.AddComponent<LineRenderer>();
        // Level47 writes point 0 when the swipe begins and point 1 while it is held.
        line.positionCount = 2;
        line.startWidth = line.endWidth = 0.08f;
        line.color = Color.white.WithAlpha(0.85f);
        line.sortingLayerName = Level47Art.Knife.Layer;
        // One below the knife, so the blade is drawn over the line.
        line.sortingOrder = Level47Art.Knife.Order - 1;
        lineObj.SetActive(false);
        level.line = line;

        // The cut's two points go to an edge of their own; it only reports contacts, so rays pass through it.
        var edge = new SceneObject("edge", r).AddComponent<EdgeCollider2D>();
        edge.isTrigger = true;
        level.edge = edge;

        // The two shares, on a world canvas under the pizza that turns with the cut.
        var canvasObj = LevelArt.Empty(r, "canvas", Level47Art.Canvas);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = Level47Art.Image.Layer;
        canvas.sortingOrder = Level47Art.Image.Order + 1;
        // One canvas unit is 0.01 world units. Level47 uses the same factor on the font size to
        // work out how far a label reaches, so change both together.
        canvasObj.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        level.canvas = canvasObj;
        level.text_l = Share(canvasObj.transform, "text_left", Level47Art.TextLeft);
        level.text_r = Share(canvasObj.transform, "text_right", Level47Art.TextRight);
        level.text_left = level.text_l.gameObject;
        level.text_right = level.text_r.gameObject;

        level.Click1 = LevelArt.Click(LevelArt.HitSprite(r, Level47Art.Click1).gameObject);
        level.Click2 = LevelArt.Click(LevelArt.HitSprite(r, Level47Art.Click2).gameObject);
        LevelArt.Sprite(r, Level47Art.TwinLeft);
        LevelArt.Sprite(r, Level47Art.TwinRight);
        LevelArt.Sprite(r, Level47Art.TableEdge);

        // Smoke appears at the first point as the halves start to part, and at the other two a
        // second later.
        level.effectPos1 = LevelArt.Point(r, "effectPos1", Level47Art.EffectPos1);
        level.effectPos2 = LevelArt.Point(r, "effectPos2", Level47Art.EffectPos2);
        level.effectPos3 = LevelArt.Point(r, "effectPos3", Level47Art.EffectPos3);
        return root;
    }

    private static Text Share(Transform canvas, string name, Vector2 at)
    {
        var o = new SceneObject(name, canvas);
        var rect = o.AddComponent<UIRect>();
        rect.sizeDelta = new Vector2(Level47Art.TextSize * 4, Level47Art.TextSize * 1.5f);
        // Set as a world position, so the canvas's small scale does not shrink the placement.
        o.transform.position = LevelArt.World(at);
        var text = o.AddComponent<Text>();
        text.fontSize = (int)Level47Art.TextSize;
        // Level47 ignores swipes while the pointer is over UI, so a label must not catch the
        // pointer.
        text.raycastTarget = false;
        text.enabled = false;
        return text;
    }
}
