/*
 * Builds the sitting room for Level32: four things to tap, the strip of icons showing them, and
 * the marks drawn over both. Things, Icons and Slots run in parallel, and the same index selects a
 * thing's click handler, its icon and its lasting tick in Level32. Passing ticks and crosses are
 * images on a world canvas, while the lasting ticks are sprites in the room.
 */
using brisko;
using TrickTap.Engine.UI;

namespace TrickTap.Levels;

/// <summary>A sitting room with four lost things; the strip below shows what to find.</summary>
public static class Level32Template
{
    public static Prefab Prefab { get; } = new("Level32", Build);

    /// <summary>
    /// Index i means the same thing in this array and the two below; reordering one alone would
    /// tick off the wrong icon.
    /// </summary>
    private static readonly ArtPiece[] Things = { Level32Art.Thing1Key, Level32Art.Thing2Sock, Level32Art.Thing3Duck, Level32Art.Thing4Car };
    private static readonly ArtPiece[] Icons = { Level32Art.Icon1Key, Level32Art.Icon2Sock, Level32Art.Icon3Duck, Level32Art.Icon4Car };
    private static readonly Vector2[] Slots = { Level32Art.Slot1, Level32Art.Slot2, Level32Art.Slot3, Level32Art.Slot4 };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level32", parent);
        var level = root.AddComponent<Level32>();
        level.fallbackTitle = "Find the four lost things!";
        var r = root.transform;
        LevelArt.Sprite(r, Level32Art.Bg);

        var clicks = new ClickObject[4];
        for (int i = 0; i < 4; i++)
        {
            var thing = LevelArt.HitSprite(r, Things[i]).gameObject;
            // Level32 counts a thing as still to be found while it is active, so one left inactive
            // would pass as found from the start.
            thing.SetActive(true);
            level.colth[i] = thing;
            clicks[i] = LevelArt.Click(thing);
            level.image[i] = LevelArt.Sprite(r, Icons[i]).gameObject;
            level.image[i]!.SetActive(true);
            var found = LevelArt.Sprite(r, Level32Art.Tick, "found" + (i + 1));
            found.transform.position = LevelArt.World(Slots[i]);
            found.transform.localScale = new Vector3(Level32Art.FoundScale, Level32Art.FoundScale, 1);
            level.foundMarks[i] = found.gameObject;
        }
        level.clickObjects1 = clicks[0];
        level.clickObjects2 = clicks[1];
        level.clickObjects3 = clicks[2];
        level.clickObjects4 = clicks[3];

        // Ticks and crosses are filled images on a world canvas in front of the room; they never take the pointer.
        var marks = LevelArt.Empty(r, "marks", Level32Art.Marks.Centre);
        var canvas = marks.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = Level32Art.Tick.Layer;
        canvas.sortingOrder = Level32Art.Tick.Order;
        // One canvas unit becomes 0.01 world units, so sizes can be given in art measure: a width
        // of 1000 spans 10 units.
        marks.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        canvas.rectTransform.sizeDelta = new Vector2(Level32Art.Marks.W, Level32Art.Marks.H);
        // Index 1 is kept for the cross, so things 0, 1, 2 and 3 go to 0, 2, 3 and 4, matching
        // TickIndex in Level32.
        for (int i = 0; i < 4; i++)
            level.falseOrtrue[i == 0 ? 0 : i + 1] = LevelArt.FillMark(marks.transform, "tick" + (i + 1), Level32Art.Tick, LevelArt.World(Things[i].Centre));
        level.falseOrtrue[1] = LevelArt.FillMark(marks.transform, "cross", Level32Art.Cross, LevelArt.World(Level32Art.Cross.Centre));
        var crosses = new SceneObject("crosses", marks.transform);
        crosses.AddComponent<UIRect>();
        crosses.transform.localPosition = Vector3.Zero;
        level.parent = crosses.transform;
        // Level32 instantiates this under the crosses holder for a tap on empty space, moves it to
        // the tap and destroys it after 1 s. The position given here is only a start.
        level.crossCopy = new Prefab("cross", p => LevelArt.FillMark(p!, "cross(Clone)", Level32Art.Cross, p!.position).gameObject);
        return root;
    }
}
