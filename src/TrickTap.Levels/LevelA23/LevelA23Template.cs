/*
 * Builds the scene for LevelA23 and hands it the two things it works with: the glass and the list
 * of renderers to fade. Metal is drawn only outside a sprite mask, so whatever stands behind it
 * shows through under the glass. Two suits hold a plain inside, while the third is laid over the
 * girl, whose face is the glass's one target.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three suits of armour in a museum, a girl hiding in one, and the magic glass that sees through metal.</summary>
public static class LevelA23Template
{
    public const string Question = "Someone is hiding in the museum. Find them!";

    public static Prefab Prefab { get; } = new("LevelA23", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA23", parent);
        var level = root.AddComponent<LevelA23>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA23Art.Bg);

        // The empty suits: their insides show under the glass, their metal hides there.
        var empty = new[]
        {
            (LevelA23Art.Suit1Frame, LevelA23Art.Suit1Hollow, new[] { LevelA23Art.Suit1Helmet, LevelA23Art.Suit1Body, LevelA23Art.Suit1Legs }),
            (LevelA23Art.Suit2Frame, LevelA23Art.Suit2Hollow, new[] { LevelA23Art.Suit2Helmet, LevelA23Art.Suit2Body, LevelA23Art.Suit2Legs }),
        };
        for (int i = 0; i < empty.Length; i++)
        {
            var (frame, inside, metal) = empty[i];
            var suit = LevelArt.Empty(r, $"suit{i + 1}", frame).transform;
            LevelArt.Sprite(suit, inside);
            // These pieces are masked like the girl's armour but stay out of
            // level.spriteRenderers, so the empty suits keep their metal when the win fades hers.
            foreach (var piece in metal) LevelArt.Sprite(suit, piece).maskInteraction = MaskInteraction.VisibleOutsideMask;
        }

        var girl = LevelArt.Figure(r, "girl", LevelA23Art.Girl, LevelA23Art.Suit3Frame);
        // The area hangs under the girl and is what the glass reports as found; LevelA23 places
        // its win sequence at this object's position.
        var face = LevelArt.Area(girl.transform, "girl_face", LevelA23Art.GirlFace).gameObject;
        var armour = LevelArt.Empty(r, "armour", LevelA23Art.Suit3Frame).transform;
        foreach (var piece in LevelA23Art.Cloth)
        {
            var s = LevelArt.Sprite(armour, piece, "armour_" + piece.Name);
            s.maskInteraction = MaskInteraction.VisibleOutsideMask;
            // OnFound fades exactly this list, so a piece of her armour left out of it would still
            // cover her at the end.
            level.spriteRenderers.Add(s);
        }

        level.findMirror = Lenses.Glass(r, LevelA23Art.FindMirror, LevelA23Art.LensRadius, LevelA23Art.LensTilt, new List<SceneObject> { face });
        return root;
    }
}
