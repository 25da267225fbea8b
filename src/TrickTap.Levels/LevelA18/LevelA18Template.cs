using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A woman and a man wrapped up for winter on a hot beach; their garments come off onto the coat stands.</summary>
public static class LevelA18Template
{
    public const string Question = "It's a scorching day at the beach. Help them cool down!";

    public static Prefab Prefab { get; } = new("LevelA18", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA18", parent);
        var level = root.AddComponent<LevelA18>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA18Art.Bg);
        LevelArt.Figure(r, "woman", LevelA18Art.Woman, LevelA18Art.WomanFrame);
        LevelArt.Figure(r, "man", LevelA18Art.Man, LevelA18Art.ManFrame);

        // Hidden by their renderers until she is done, so they are made shown.
        var pass = new List<SpriteRenderer>();
        foreach (var p in LevelA18Art.WomanPass) pass.Add(LevelArt.Sprite(r, p with { Shown = true }, "woman_" + p.Name));
        level.womanPassSprites = pass.ToArray();

        level.womanDragCloths = Garments(r, "woman", LevelA18Art.WomanCloth);
        level.manDragCloths = Garments(r, "man", LevelA18Art.ManCloth);
        level.womanClothsTarget = LevelArt.Point(r, "womanClothsTarget", LevelA18Art.WomanClothsTarget).gameObject;
        level.manClothsTarget = LevelArt.Point(r, "manClothsTarget", LevelA18Art.ManClothsTarget).gameObject;
        return root;
    }

    /// <summary>Each garment a sprite with its drawn box to grab it by, named after its owner ("womanCoat").</summary>
    private static DragObject[] Garments(Transform r, string who, ArtPiece[] pieces)
    {
        var drags = new DragObject[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            var p = pieces[i];
            var s = LevelArt.HitSprite(r, p, who + char.ToUpperInvariant(p.Name[0]) + p.Name[1..]);
            drags[i] = LevelArt.Drag(s.gameObject, open: false);
        }
        return drags;
    }
}
