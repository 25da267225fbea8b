/*
 * Builds the scene tree for the hidden kittens level and wires its objects into a LevelA31
 * component. Prefab holds Build as a delegate, and Build returns a root carrying the component.
 * Kittens, tail and box all start shut to input, so they answer only once something else opens
 * them. The marks for finds and misses hang under one scaled canvas.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A living room with three kittens hiding, one of them under a cardboard box beside the recycling bin.</summary>
public static class LevelA31Template
{
    public const string Question = "Three kittens are hiding in this room. Find them all!";

    /// <summary>
    /// Static initialisers run in textual order, so Kittens and Rings are still null here; Build
    /// may only run later.
    /// </summary>
    public static Prefab Prefab { get; } = new("LevelA31", Build);

    /// <summary>
    /// Kittens and Rings share one order, so clickObjects[i] and findImages[i] come from the
    /// same-numbered art.
    /// </summary>
    private static readonly ArtPiece[] Kittens = { LevelA31Art.Kitten1, LevelA31Art.Kitten2, LevelA31Art.Kitten3 };
    private static readonly ArtPiece[] Rings = { LevelA31Art.Ring1, LevelA31Art.Ring2, LevelA31Art.Ring3 };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA31", parent);
        var level = root.AddComponent<LevelA31>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA31Art.Bg);

        var tail = LevelArt.HitSprite(r, LevelA31Art.Tail);
        level.peek = LevelArt.Click(tail.gameObject, interactable: false);
        for (int i = 0; i < Kittens.Length; i++)
        {
            var kitten = LevelArt.HitSprite(r, Kittens[i]);
            level.clickObjects.Add(LevelArt.Click(kitten.gameObject, interactable: false));
            // Index 2 is Kitten3, so reordering Kittens would hand over another kitten's collider.
            if (i == 2) level.hideCollider2D = kitten.GetComponent<Collider2D>();
        }
        LevelArt.Sprite(r, LevelA31Art.Pot);
        LevelArt.Sprite(r, LevelA31Art.Bin);
        level.target2 = LevelArt.Sprite(r, LevelA31Art.BinMouth).gameObject;
        // The target is the middle of the bin's mouth; the open lid goes with it.
        var target = LevelArt.Empty(r, "target", LevelA31Art.Target);
        LevelArt.Sprite(target.transform, LevelA31Art.BinLid);
        level.target = target;
        level.dropRadius = LevelArt.Units(LevelA31Art.DropRadius);

        var box = LevelArt.Sprite(r, LevelA31Art.Box);
        LevelArt.Box(box.gameObject);
        level.dragObject = LevelArt.Drag(box.gameObject, open: false);

        // The rings and crosses are filled images on a world canvas in front of the room; they never take the pointer.
        var marks = LevelArt.Empty(r, "marks", LevelA31Art.Marks.Centre);
        var canvas = marks.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = LevelA31Art.Cross.Layer;
        canvas.sortingOrder = LevelA31Art.Cross.Order;
        // One canvas unit becomes 0.01 world units: a sizeDelta of 500 spans 5 units in the room.
        marks.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        canvas.rectTransform.sizeDelta = new Vector2(LevelA31Art.Marks.W, LevelA31Art.Marks.H);
        foreach (var ring in Rings) level.findImages.Add(LevelArt.FillMark(marks.transform, ring.Name, ring, LevelArt.World(ring.Centre)));
        var misses = new SceneObject("wrongs", marks.transform);
        misses.AddComponent<UIRect>();
        misses.transform.localPosition = Vector3.Zero;
        var cross = LevelArt.FillMark(misses.transform, "wrongPerfab", LevelA31Art.Cross, LevelArt.World(LevelA31Art.Cross.Centre));
        cross.gameObject.SetActive(false);
        level.wrongPerfab = cross.gameObject;
        // Each copy is made at its parent's world position and left inactive, so the spawner must
        // show it. The parent is dereferenced, so it can't be null.
        level.wrongCopy = new Prefab("wrong", p =>
        {
            var copy = LevelArt.FillMark(p!, "wrong", LevelA31Art.Cross, p!.position);
            copy.gameObject.SetActive(false);
            return copy.gameObject;
        });
        return root;
    }
}
