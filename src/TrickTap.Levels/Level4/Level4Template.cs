using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A rainy beach: the rain cloud over the sky is a cover the finger rubs away; the sun is behind it.</summary>
public static class Level4Template
{
    public const string Question = "Rain on a beach day? Fix it!";

    /// <summary>The share of the cloud still there when it breaks up.</summary>
    public const float CloudLeftWhenGone = 0.3f;

    public static Prefab Prefab { get; } = new("Level4", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level4", parent);
        var level = root.AddComponent<Level4>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, Level4Art.Bg);

        var cloud = ErasureBaffle.Create(r, "erasureBaffle", Level4Art.Cover.Size, Color.white, brushRadius: LevelArt.Units(Level4Art.BrushRadius));
        cloud.transform.position = LevelArt.World(Level4Art.Cover.Centre);
        cloud.minValue = CloudLeftWhenGone;
        var cover = cloud.GetComponent<SurfaceRenderer>()!;
        cover.surface = RainCloud(cover.surface.Width, cover.surface.Height);
        cover.sortingLayerName = Level4Art.Gloom.Layer;
        cover.sortingOrder = Level4Art.Gloom.Order + 1;
        level.erasureBaffle = cloud;
        level.gloom = LevelArt.Sprite(r, Level4Art.Gloom);

        var girl = LevelArt.Figure(r, "girl", Level4Art.Girl, Level4Art.GirlFrame);
        var face = girl.AddComponent<SetFace>();
        face._faces = new List<SetFace.Face>();
        foreach (var (name, part) in new[] { ("sad", "eyes_sad"), ("sad", "mouth_frown"), ("happly", "eyes_happy"), ("happly", "mouth_open") })
            face._faces.Add(new SetFace.Face { name = name, faceObj = girl.transform.Find("rig/" + part)!.gameObject });
        level.girl = girl;
        level.girlFace = face;

        LevelArt.Sprite(r, Level4Art.Bag);
        level.sunlassess = LevelArt.Sprite(r, Level4Art.Sunlassess).gameObject;
        level.necklace = LevelArt.Sprite(r, Level4Art.Necklace).gameObject;
        var rig = girl.transform.Find("rig")!;
        level.targetSunlassess = LevelArt.Point(rig, "targetSunlassess", Level4Art.TargetSunlassess);
        level.targetNexklace = LevelArt.Point(rig, "targetNexklace", Level4Art.TargetNexklace);
        return root;
    }

    private static byte[]? s_cloud;

    /// <summary>
    /// The rain cloud's pixels: a grey bank across the top with round bumps hanging from its lower edge (ink-outlined,
    /// darker underneath) and rain streaks below it, all part of what is rubbed away. Painted once, then copied.
    /// </summary>
    private static PaintSurface RainCloud(int w, int h)
    {
        var surface = new PaintSurface(w, h);
        if (s_cloud is null || s_cloud.Length != surface.Pixels.Length) s_cloud = PaintCloud(w, h);
        Buffer.BlockCopy(s_cloud, 0, surface.Pixels, 0, s_cloud.Length);
        surface.MarkAllDirty();
        return surface;
    }

    private static byte[] PaintCloud(int w, int h)
    {
        var px = new byte[w * h * 4];
        float depth = Level4Art.CloudDepth;
        int bumps = (int)Level4Art.CloudBumps;
        float r0 = w / (2f * bumps);
        var centres = new (float x, float r)[bumps];
        for (int i = 0; i < bumps; i++) centres[i] = ((i + 0.5f) * w / bumps, r0 * (1.08f + 0.14f * MathF.Sin(i * 2.3f)));
        var fill = Color.Hex("#8E9BB0");
        var under = Color.Hex("#77849A");
        var ink = Color.Hex("#3B2A4A");
        var rain = Color.Hex("#EAF3FB");

        // Inside the cloud: a bank that runs past the cover's top and sides, and the bumps hanging from it.
        float Bottom(float x)
        {
            float b = depth;
            foreach (var (cx, cr) in centres)
            {
                float dx = x - cx;
                if (MathF.Abs(dx) < cr) b = MathF.Max(b, depth + MathF.Sqrt(cr * cr - dx * dx));
            }
            return b;
        }
        var bottom = new float[w];
        for (int x = 0; x < w; x++) bottom[x] = Bottom(x + 0.5f);
        bool Inside(int x, int y) => x < 0 || x >= w || y < 0 || (y < h && y + 0.5f < bottom[x]);

        void Put(int x, int yTop, Color c)
        {
            int i = ((h - 1 - yTop) * w + x) * 4;
            px[i] = (byte)(c.r * 255); px[i + 1] = (byte)(c.g * 255); px[i + 2] = (byte)(c.b * 255); px[i + 3] = 255;
        }

        // How far each inside pixel is from the outside (a two-pass chamfer), for the ink edge.
        const int Far = 1 << 20;
        var dist = new int[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Inside(x, y)) { dist[y * w + x] = 0; continue; }
                int d = Far;
                if (y > 0) d = Math.Min(d, dist[(y - 1) * w + x] + 3);
                if (x > 0) d = Math.Min(d, dist[y * w + x - 1] + 3);
                if (y > 0 && x > 0) d = Math.Min(d, dist[(y - 1) * w + x - 1] + 4);
                if (y > 0 && x < w - 1) d = Math.Min(d, dist[(y - 1) * w + x + 1] + 4);
                dist[y * w + x] = d;
            }
        for (int y = h - 1; y >= 0; y--)
            for (int x = w - 1; x >= 0; x--)
            {
                int d = dist[y * w + x];
                if (d == 0) continue;
                int below = y < h - 1 ? dist[(y + 1) * w + x] : (Inside(x, y + 1) ? Far : 0);
                d = Math.Min(d, below + 3);
                if (x < w - 1) d = Math.Min(d, dist[y * w + x + 1] + 3);
                if (y < h - 1 && x < w - 1) d = Math.Min(d, dist[(y + 1) * w + x + 1] + 4);
                if (y < h - 1 && x > 0) d = Math.Min(d, dist[(y + 1) * w + x - 1] + 4);
                dist[y * w + x] = d;
            }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int d = dist[y * w + x];
                if (d == 0) continue;
                // Ink for the outline; the one shade along the underside.
                Put(x, y, d <= 15 ? ink : bottom[x] - y < 28 ? under : fill);
            }
        bool Edge(int x, int y) => !Inside(x, y);

        // Rain below the cloud: short slanted streaks, the same every time.
        uint seed = 12345;
        float Next() { seed = seed * 1664525 + 1013904223; return (seed >> 8) / 16777216f; }
        float top = depth + r0 * 0.6f;
        for (int n = 0; n < (int)Level4Art.RainDrops; n++)
        {
            float x0 = Next() * w, y0 = top + Next() * (h - top - 30), len = 22 + 14 * Next();
            for (int y = (int)y0; y < Math.Min(h, (int)(y0 + len)); y++)
            {
                float t = (y - y0) / len;
                int xc = (int)(x0 - 7 * t);
                for (int x = xc - 2; x <= xc + 2; x++)
                    if (x >= 0 && x < w && Edge(x, y)) Put(x, y, rain);
            }
        }
        return px;
    }
}
