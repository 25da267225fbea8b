/*
 * Builds the sea floor with the crab, four small puffer fish, their puffed twins and the heights
 * they float to. The fish and crab start untouchable, and LevelB8 opens them to taps in turn.
 */
namespace TrickTap.Levels;

/// <summary>Four puffer fish on the sea floor; one of them hides a crab.</summary>
public static class LevelB8Template
{
    public static Prefab Prefab { get; } = new("LevelB8", Build);

    /// <summary>
    /// Small, Big and Floats share their order: entry 2 of each is one fish's small look, puffed
    /// look and float point.
    /// </summary>
    private static readonly ArtPiece[] Small = { LevelB8Art.Puffer0, LevelB8Art.Puffer1, LevelB8Art.Puffer2, LevelB8Art.Puffer3 };
    private static readonly ArtPiece[] Big = { LevelB8Art.Puffed0, LevelB8Art.Puffed1, LevelB8Art.Puffed2, LevelB8Art.Puffed3 };
    private static readonly Vector2[] Floats = { LevelB8Art.Float0, LevelB8Art.Float1, LevelB8Art.Float2, LevelB8Art.Float3 };

    /// <summary>Which fish hides the crab.</summary>
    public const int Hiding = 2;

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB8", parent);
        var level = root.AddComponent<LevelB8>();
        level.fallbackTitle = "Find the crab!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB8Art.Bg);
        level.crab = LevelArt.HitSprite(r, LevelB8Art.Crab).gameObject;
        LevelArt.Click(level.crab, interactable: false);
        level.smallPuffers = Small.Select(p =>
        {
            var o = LevelArt.HitSprite(r, p).gameObject;
            LevelArt.Click(o, interactable: false);
            return (SceneObject?)o;
        }).ToArray();
        // The puffed fish need no click, and LevelB8.Initialized hides them until their small
        // twins are tapped.
        level.bigPuffers = Big.Select(p => (SceneObject?)LevelArt.Sprite(r, p).gameObject).ToArray();
        level.floatTragets = Floats.Select((f, i) => (SceneObject?)LevelArt.Empty(r, "floatTraget" + i, f)).ToArray();
        // Must be the same object as in the array, because LevelB8 compares the two by reference.
        level.targetPuffer = level.smallPuffers[Hiding];
        return root;
    }
}
