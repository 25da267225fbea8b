/*
 * Builds the sheep scene and wires it to LevelTest1. The wolf's head and body get hit shapes and
 * become the lens's targets, while the two real sheep are plain sprites. The costume sits under
 * one parent so the level can collect its pieces, and the lens carries the mask that reveals what
 * lies beneath.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three sheep and a magnifying glass; one sheep is a wolf in a costume.</summary>
public static class LevelTest1Template
{
    public static Prefab Prefab { get; } = new("LevelTest1", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest1", parent);
        var level = root.AddComponent<LevelTest1>();
        level.fallbackTitle = "One of these sheep is not a sheep. Which one?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest1Art.Bg);
        LevelArt.Sprite(r, LevelTest1Art.SheepLeft);
        LevelArt.Sprite(r, LevelTest1Art.SheepRight);
        var body = LevelArt.HitSprite(r, LevelTest1Art.WolfBody);
        var head = LevelArt.HitSprite(r, LevelTest1Art.Wolf);

        // LevelTest1 gathers every active sprite below this parent, hides it inside the mask and
        // fades it out on a find, so only costume pieces belong here.
        var cloth = new SceneObject("clothTran", r);
        LevelArt.Sprite(cloth.transform, LevelTest1Art.ClothSuit);
        LevelArt.Sprite(cloth.transform, LevelTest1Art.ClothMask);
        level.clothTran = cloth.transform;

        var lens = LevelArt.HitSprite(r, LevelTest1Art.FindMirror, trigger: true);
        // As a child of the lens, the mask moves with it.
        var see = new SceneObject("glass", lens.transform).AddComponent<SpriteMask>();
        see.shape = MaskShapeKind.Circle;
        // The mask is sized by its full width, hence twice the radius.
        float d = 2 * LevelArt.Units(LevelTest1Art.LensRadius);
        see.size = new Vector2(d, d);
        var mirror = lens.gameObject.AddComponent<FindMirror>();
        mirror.targets = new List<SceneObject> { head.gameObject, body.gameObject };
        level.findMirror = mirror;
        return root;
    }
}
