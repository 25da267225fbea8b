using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>
/// What the levels at the muddy bedtime window share (drawn by tools/art/shared/b16_scene.py): the girl's
/// controller, the scrubbing brush and the mud painted on the glass.
/// </summary>
public static class BedtimeWindow
{
    public const string GirlWaits = "levelb16_idle", GirlWaves = "levelb16_gril", Scrub = "levelb16_scrub";

    /// <summary>Sad and still while the mud hides the moon; then happy, waving good night.</summary>
    public static AnimatorController Girl()
    {
        var wait = Clip.Named(GirlWaits).Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, -0.03f, 0)).MoveKey("rig", 2f, (0, 0, 0));
        var wave = Clip.Named(GirlWaves).Length(1.6f).Smooth()
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_open", 0, true)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150f).RotateKey("rig/arm_right", 0.6f, 120f)
            .RotateKey("rig/arm_right", 0.9f, 150f).RotateKey("rig/arm_right", 1.2f, 120f).RotateKey("rig/arm_right", 1.6f, 140f);
        return AnimatorController.FromClips("bedtime girl", wait, wave);
    }

    /// <summary>
    /// The brush: an empty object (what follows the finger) with its picture under it; its animator, off until the
    /// finger scrubs, rocks the picture to and fro.
    /// </summary>
    public static (SceneObject brush, Animator animator) Brush(Transform parent, string name, ArtPiece picture)
    {
        var brush = LevelArt.Empty(parent, name, picture.Centre, picture.Shown);
        LevelArt.Sprite(brush.transform, picture with { Shown = true }, "picture");
        var a = brush.AddComponent<Animator>();
        a.enabled = false;
        a.runtimeAnimatorController = AnimatorController.FromClips("scrubbing brush",
            Clip.Named(Scrub).Length(0.3f).Loop().Smooth()
                .RotateKey("picture", 0, -14f).RotateKey("picture", 0.15f, 14f).RotateKey("picture", 0.3f, -14f)
                .MoveKey("picture", 0, (-0.06f, 0, 0)).MoveKey("picture", 0.15f, (0.06f, 0, 0)).MoveKey("picture", 0.3f, (-0.06f, 0, 0)));
        return (brush, a);
    }

    /// <summary>The share of the mud still there when the rest slides off.</summary>
    public const float MudLeftWhenClean = 0.25f;

    /// <summary>
    /// The muddy glass over <paramref name="area"/>: the rubbing mechanic with the mud painted on it, drawn
    /// <paramref name="above"/> orders over <paramref name="over"/> (the curtains in front of the window).
    /// </summary>
    public static ErasureBaffle MudOnGlass(Transform parent, ArtArea area, float brushRadiusPx, int blots, ArtPiece over, int above)
    {
        var mud = ErasureBaffle.Create(parent, "erasureBaffle", area.Size, Color.white, brushRadius: LevelArt.Units(brushRadiusPx));
        mud.transform.position = LevelArt.World(area.Centre);
        mud.minValue = MudLeftWhenClean;
        var cover = mud.GetComponent<SurfaceRenderer>()!;
        cover.surface = Mud(cover.surface.Width, cover.surface.Height, blots);
        cover.sortingLayerName = over.Layer;
        cover.sortingOrder = over.Order + above;
        return mud;
    }

    private static byte[]? s_mud;

    /// <summary>The mud: a brown coat over the glass with darker blots and a few lighter splashes, painted once and copied.</summary>
    public static PaintSurface Mud(int w, int h, int blots)
    {
        var surface = new PaintSurface(w, h);
        if (s_mud is null || s_mud.Length != surface.Pixels.Length) s_mud = PaintMud(w, h, blots);
        Buffer.BlockCopy(s_mud, 0, surface.Pixels, 0, s_mud.Length);
        surface.MarkAllDirty();
        return surface;
    }

    private static byte[] PaintMud(int w, int h, int blots)
    {
        var px = new byte[w * h * 4];
        var mud = Color.Hex("#8A6446");
        var dark = Color.Hex("#6B4A33");
        var light = Color.Hex("#A98262");
        // The same spatter every time: the game's look does not change between runs.
        var rng = new Random(16);
        var spots = new (float x, float y, float r, Color c)[blots];
        for (int i = 0; i < blots; i++)
            spots[i] = (rng.NextSingle() * w, rng.NextSingle() * h, 10 + rng.NextSingle() * 34, i % 4 == 0 ? light : dark);
        // The coat, then each blot over what is under it within its own square, in order (the last blot over a
        // pixel is the one that shows): the level opens in a frame rather than testing every blot at every pixel.
        for (int i = 0; i < w * h; i++) Put(px, i, mud);
        foreach (var (sx, sy, r, sc) in spots)
        {
            int x0 = Math.Max(0, (int)MathF.Floor(sx - r)), x1 = Math.Min(w - 1, (int)MathF.Ceiling(sx + r));
            int y0 = Math.Max(0, (int)MathF.Floor(sy - r)), y1 = Math.Min(h - 1, (int)MathF.Ceiling(sy + r));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float dx = x - sx, dy = y - sy;
                    if (dx * dx + dy * dy < r * r) Put(px, y * w + x, sc);
                }
        }
        return px;
    }

    private static void Put(byte[] px, int pixel, Color c)
    {
        int i = pixel * 4;
        px[i] = (byte)(c.r * 255); px[i + 1] = (byte)(c.g * 255); px[i + 2] = (byte)(c.b * 255); px[i + 3] = 242;
    }
}
