using TrickTap.Engine.Painting;

namespace TrickTap.Levels;

/// <summary>A magic show: two cloths, one in front of the other; rubbing out the front one makes the magician vanish.</summary>
public static class LevelA27Template
{
    public const string Question = "Abracadabra! Rub out the front cloth and the magician vanishes!";

    public static Prefab Prefab { get; } = new("LevelA27", Build);

    public static readonly Color Red = Color.Hex("#E8505B"), RedFold = Color.Hex("#C93E4A");
    public static readonly Color Blue = Color.Hex("#4FA3E0"), BlueFold = Color.Hex("#3C86BF");

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA27", parent);
        var level = root.AddComponent<LevelA27>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA27Art.Bg);

        var boy = LevelArt.Figure(r, "boy", LevelA27Art.Boy, LevelA27Art.BoyFrame);
        var calm = LevelArt.Sprite(boy.transform, LevelA27Art.BoyHead0);
        var caught = LevelArt.Sprite(boy.transform, LevelA27Art.BoyHead1 with { Shown = true });
        caught.enabled = false;
        level.boyHeads = new[] { calm, caught };
        level.boyObj = boy;

        LevelArt.Figure(r, "girl", LevelA27Art.Girl, LevelA27Art.GirlFrame);
        var holding = LevelArt.Sprite(r, LevelA27Art.GirlHands0);
        var tada = LevelArt.Sprite(r, LevelA27Art.GirlHands1 with { Shown = true });
        tada.enabled = false;
        level.girlHands = new[] { holding, tada };

        var back = LevelArt.Empty(r, "backCloth", LevelA27Art.LowerCover.Centre).transform;
        LevelArt.Sprite(back, LevelA27Art.BackRod);
        level.lowerCoverCounter = Cover(back, "lowerCover", LevelA27Art.LowerCover, Blue, BlueFold, LevelA27Art.LowerCoverOrder);
        // Under the red cloth the blue one is never seen (the red one or its picture always lies over it), so that
        // part is no cover: rubbing what can be seen of the blue cloth must be enough to rub it out.
        Uncover(level.lowerCoverCounter.GetComponent<SurfaceRenderer>()!, LevelA27Art.LowerCover, LevelA27Art.UpperCover);
        level.lowerBody = LevelArt.Sprite(back, LevelA27Art.LowerBody).gameObject;

        var front = LevelArt.Empty(r, "frontCloth", LevelA27Art.UpperCover.Centre).transform;
        LevelArt.Sprite(front, LevelA27Art.FrontRod);
        level.upperCoverCounter = Cover(front, "upperCover", LevelA27Art.UpperCover, Red, RedFold, LevelA27Art.UpperCoverOrder);
        level.upperBody = LevelArt.Sprite(front, LevelA27Art.UpperBody).gameObject;

        // One painter for both; the level points it at the cover the player chooses.
        var painter = new SceneObject("eraserInput", r);
        painter.AddComponent<SphereBrush>().radius = LevelArt.Units(LevelA27Art.BrushRadius);
        level.eraserInput = painter.AddComponent<TouchPainter>();
        return root;
    }

    /// <summary>Clears the pixels of <paramref name="cover"/> (filling <paramref name="area"/>) that lie under <paramref name="over"/>.</summary>
    private static void Uncover(SurfaceRenderer cover, ArtArea area, ArtArea over)
    {
        var s = cover.surface;
        float left = area.X - area.W / 2, bottom = area.Y + area.H / 2;
        // Surface rows count up from the bottom edge; design y counts down from the top.
        int x0 = Math.Max(0, (int)(over.X - over.W / 2 - left)), x1 = Math.Min(s.Width, (int)(over.X + over.W / 2 - left));
        int r0 = Math.Max(0, (int)(bottom - (over.Y + over.H / 2))), r1 = Math.Min(s.Height, (int)(bottom - (over.Y - over.H / 2)));
        var px = s.Pixels;
        for (int y = r0; y < r1; y++)
            for (int x = x0; x < x1; x++) px[(y * s.Width + x) * 4 + 3] = 0;
        s.MarkAllDirty();
        cover.surface = s; // counts what is left as the intact cover
    }

    /// <summary>An erasable cloth: its colour with darker folds and an ink edge, its hit shape and its counter.</summary>
    private static ChangeCounter Cover(Transform parent, string name, ArtArea area, Color fill, Color fold, float order)
    {
        var o = LevelArt.Empty(parent, name, area.Centre);
        var cover = o.AddComponent<SurfaceRenderer>();
        cover.size = area.Size;
        cover.resolution = 100f;
        cover.Fill(fill);
        cover.sortingLayerName = "Default";
        cover.sortingOrder = (int)order;
        var s = cover.surface;
        var px = s.Pixels;
        int spacing = (int)LevelA27Art.FoldSpacing;
        var ink = Color.Hex("#3B2A4A");
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
            {
                bool edge = x < 5 || y < 5 || x >= s.Width - 5 || y >= s.Height - 5;
                bool folded = x >= 40 && (x - 40) % spacing < 10;
                if (!edge && !folded) continue;
                var c = edge ? ink : fold;
                int i = (y * s.Width + x) * 4;
                px[i] = (byte)(c.r * 255);
                px[i + 1] = (byte)(c.g * 255);
                px[i + 2] = (byte)(c.b * 255);
            }
        s.MarkAllDirty();
        o.AddComponent<BoxCollider2D>().size = area.Size;
        return o.AddComponent<ChangeCounter>();
    }
}
