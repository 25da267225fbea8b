
/*
 * Builds six cards, each an unturned tap area with a back and a face sprite as children, and
 * stores them in three parallel arrays on level81. An index means the same card in all three, and
 * level81 works out pairs from the index alone.
 */
namespace TrickTap.Levels;

/// <summary>Six face-down cards on a tablecloth: three pairs to find.</summary>
public static class level81Template
{
    public static Prefab Prefab { get; } = new("level81", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level81", parent);
        var level = root.AddComponent<level81>();
        level.fallbackTitle = "Find the three pairs!";
        var r = root.transform;
        LevelArt.Sprite(r, level81Art.Bg);

        // Order is the rule of the game: entries 0 and 1 are a pair, then 2 and 3, then 4 and 5,
        // so both faces of a pair must sit side by side in the list.
        var places = new[] { level81Art.Card0, level81Art.Card1, level81Art.Card2, level81Art.Card3, level81Art.Card4, level81Art.Card5 };
        var backs = new[] { level81Art.Back0, level81Art.Back1, level81Art.Back2, level81Art.Back3, level81Art.Back4, level81Art.Back5 };
        var faces = new[] { level81Art.Face0, level81Art.Face1, level81Art.Face2, level81Art.Face3, level81Art.Face4, level81Art.Face5 };
        level.clickObjects = new brisko.ClickObject?[places.Length];
        level.bgs = new Transform?[places.Length];
        level.forwards = new Transform?[places.Length];
        for (int k = 0; k < places.Length; k++)
        {
            // The tap area stays flat on the card's place; only the two sides turn.
            var card = LevelArt.Empty(r, "card" + k, places[k]);
            var hit = card.AddComponent<BoxCollider2D>();
            hit.size = level81Art.CardHit.Size;
            level.clickObjects[k] = LevelArt.Click(card, interactable: false);
            level.bgs[k] = LevelArt.Sprite(card.transform, backs[k], "bg" + k).transform;
            // The face is left showing here; level81.Initialized hides it and shows the back
            // before play starts.
            level.forwards[k] = LevelArt.Sprite(card.transform, faces[k], "forward" + k).transform;
        }
        return root;
    }
}
