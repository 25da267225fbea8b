/*
 * Lays out a six-card matching board under a level81 component. The Prefab holds Build as its
 * factory, and Build fills three parallel arrays on the component, so index k stands for the same
 * card in clickObjects, bgs and forwards.
 */
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>Six face-down cards on a tablecloth: three pairs to find.</summary>
public static class Level81Template
{
    public static Prefab Prefab { get; } = new("level81", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level81", parent);
        var level = root.AddComponent<level81>();
        level.fallbackTitle = "Find the three pairs!";
        var r = root.transform;
        LevelArt.Sprite(r, Level81Art.Bg);

        // These three lists are read with the same index, and the length of places sizes both the
        // loop and the level's arrays, so a card is added to or removed from all three together.
        var places = new[] { Level81Art.Card0, Level81Art.Card1, Level81Art.Card2, Level81Art.Card3, Level81Art.Card4, Level81Art.Card5 };
        var backs = new[] { Level81Art.Back0, Level81Art.Back1, Level81Art.Back2, Level81Art.Back3, Level81Art.Back4, Level81Art.Back5 };
        var faces = new[] { Level81Art.Face0, Level81Art.Face1, Level81Art.Face2, Level81Art.Face3, Level81Art.Face4, Level81Art.Face5 };
        level.clickObjects = new brisko.ClickObject?[places.Length];
        level.bgs = new Transform?[places.Length];
        level.forwards = new Transform?[places.Length];
        for (int k = 0; k < places.Length; k++)
        {
            // The tap area stays flat on the card's place; only the two sides turn.
            var card = LevelArt.Empty(r, "card" + k, places[k]);
            var hit = card.AddComponent<BoxCollider2D>();
            hit.size = Level81Art.CardHit.Size;
            // Built with interactable off, so the board does not start out open to taps.
            level.clickObjects[k] = LevelArt.Click(card, interactable: false);
            level.bgs[k] = LevelArt.Sprite(card.transform, backs[k], "bg" + k).transform;
            level.forwards[k] = LevelArt.Sprite(card.transform, faces[k], "forward" + k).transform;
        }
        return root;
    }
}
