/*
 * Builds the flower puzzle of level83: three draggable heads, a slot sprite for each and a point
 * to glide back to. The loop ties them by index, and level83 gets from a dragged head to its slot
 * through the head's name.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three flower heads and three pots whose labels, not their colours, tell where each head belongs.</summary>
public static class level83Template
{
    public const string Question = "Put each flower back in its own pot.";

    public static Prefab Prefab { get; } = new("level83", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level83", parent);
        var level = root.AddComponent<level83>();
        level.fallbackTitle = Question;

        LevelArt.Sprite(root.transform, level83Art.Bg);
        // The pots are scenery only; distances are measured to the slot sprites made below.
        foreach (var pot in new[] { level83Art.Pot0, level83Art.Pot1, level83Art.Pot2 }) LevelArt.Sprite(root.transform, pot);

        var slots = new[] { level83Art.Slot0, level83Art.Slot1, level83Art.Slot2 };
        var heads = new[] { level83Art.Flower1, level83Art.Flower2, level83Art.Flower3 };
        var backs = new[] { level83Art.PositionBack0, level83Art.PositionBack1, level83Art.PositionBack2 };
        for (int i = 0; i < 3; i++)
        {
            // level83 hides this sprite once its flower has settled on it.
            level.position[i] = LevelArt.Sprite(root.transform, slots[i], "position" + i).gameObject;
            level.position_back[i] = LevelArt.Point(root.transform, "position_back" + i, backs[i]);
            // The pieces are named "1", "2" and "3": the script reads each one's slot from its name.
            var head = LevelArt.Sprite(root.transform, heads[i], (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            LevelArt.Hit(head.gameObject, heads[i]);
            // level83 closes each piece in Initialized and opens it in Play, so no head can be
            // dragged before the level starts.
            level.Move[i] = head.gameObject.AddComponent<DragObject>();
        }
        return root;
    }
}
