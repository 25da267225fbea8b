using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A bedroom at bedtime with a sunny day on the window glass that rubs away to the night beneath.</summary>
public static class LevelA34Template
{
    public const string Question = "It's bedtime, but it's still so bright! Help her.";

    public static Prefab Prefab { get; } = new("LevelA34", Build);

    /// <summary>The share of the daytime still on the glass when night takes over.</summary>
    public const float DayLeftWhenGone = 0.35f;

    private static readonly ArtArea[] CloudPuffs = { LevelA34Art.CloudPuff1, LevelA34Art.CloudPuff2, LevelA34Art.CloudPuff3, LevelA34Art.CloudPuff4 };
    private static readonly ArtPiece[] Zs = { LevelA34Art.Z1, LevelA34Art.Z2, LevelA34Art.Z3 };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA34", parent);
        var level = root.AddComponent<LevelA34>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA34Art.Bg);

        var area = LevelA34Art.Cover;
        var day = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Color.Hex("#BFE6F5"), LevelArt.Units(LevelA34Art.BrushRadius));
        day.transform.position = LevelArt.World(area.Centre);
        day.minValue = DayLeftWhenGone;
        var cover = day.GetComponent<SurfaceRenderer>()!;
        PaintDay(cover.surface, area);
        cover.surface = cover.surface;   // counts the painted cover as the intact one
        cover.sortingLayerName = LevelA34Art.WindowFrame.Layer;
        cover.sortingOrder = LevelA34Art.WindowFrame.Order - 1;
        level.erasureBaffle = day;

        LevelArt.Sprite(r, LevelA34Art.WindowFrame);
        LevelArt.Sprite(r, LevelA34Art.Girl);
        LevelArt.Sprite(r, LevelA34Art.Blanket);
        LevelArt.Sprite(r, LevelA34Art.Teddy);

        var sleep = new SceneObject("sleepingEffect", r);
        LevelArt.Sprite(sleep.transform, LevelA34Art.Night).gameObject.SetActive(true);
        LevelArt.Sprite(sleep.transform, LevelA34Art.Sleeping).gameObject.SetActive(true);
        for (int i = 0; i < Zs.Length; i++)
        {
            // Each Z under a holder at the effect's middle, so that its clip moves the holder by offsets.
            var holder = new SceneObject("float" + (i + 1), sleep.transform);
            holder.transform.localPosition = Vector3.Zero;
            LevelArt.Sprite(holder.transform, Zs[i]).gameObject.SetActive(true);
        }
        sleep.AddComponent<Animator>().runtimeAnimatorController = Drifting();
        level.sleepingEffect = sleep;
        return root;
    }

    /// <summary>The day on the glass: blue sky, a grinning sun with its rays, a white cloud.</summary>
    private static void PaintDay(PaintSurface s, ArtArea area)
    {
        var p = new SurfacePainter(s);
        var corner = area.Centre - new Vector2(area.W, area.H) / 2;
        p.Fill(Color.Hex("#BFE6F5"));
        var sun = LevelA34Art.SunDisc;
        var c = sun.Centre - corner;
        float radius = sun.W / 2;
        int rays = (int)LevelA34Art.Rays;
        for (int i = 0; i < rays; i++)
        {
            float a = MathF.Tau * i / rays;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + dir * (radius + 10), c + dir * (radius + LevelA34Art.RayLength), 9, Color.Hex("#F5A623"), 4);
        }
        p.Circle(c, radius, Color.Hex("#FFD35C"), 6);
        // its grin: two eyes and a wide smile
        p.Circle(c + new Vector2(-radius * 0.35f, -radius * 0.2f), radius * 0.1f, SurfacePainter.Ink, 0);
        p.Circle(c + new Vector2(radius * 0.35f, -radius * 0.2f), radius * 0.1f, SurfacePainter.Ink, 0);
        p.Arc(c + new Vector2(0, radius * 0.05f), radius * 0.5f, 20, 160, 5);
        var puffs = new List<(Vector2, float)>();
        foreach (var puff in CloudPuffs) puffs.Add((puff.Centre - corner, puff.W / 2));
        p.Blob(puffs, Color.white, 5);
    }

    /// <summary>The Zs rise and fade in turn, over and over.</summary>
    private static AnimatorController Drifting()
    {
        const float Loop = 2.4f;
        var clip = Clip.Named("LevelA34 sleep").Length(Loop).Loop();
        for (int i = 0; i < 3; i++)
        {
            string holder = "float" + (i + 1), pic = holder + "/z" + (i + 1);
            float t0 = 0.3f * i;
            clip.MoveKey(holder, 0, (0, 0, 0)).MoveKey(holder, Loop, (0.2f, 0.4f, 0));
            clip.AlphaKey(pic, 0, 0).AlphaKey(pic, t0 + 0.4f, 1).AlphaKey(pic, t0 + 1.6f, 1).AlphaKey(pic, Loop, 0);
        }
        return AnimatorController.FromClips("LevelA34 sleep", clip);
    }
}
