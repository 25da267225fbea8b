using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A snowy park: a block of ice with a boy and his puppy frozen inside, and a girl waiting beside it.</summary>
public static class LevelB20Template
{
    public const string Question = "Brrr! Get them out of the ice!";

    /// <summary>The share of the ice still there when the rest melts away.</summary>
    public const float IceLeftWhenGone = 0.3f;

    public static Prefab Prefab { get; } = new("LevelB20", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB20", parent);
        var level = root.AddComponent<LevelB20>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB20Art.Bg);
        level.puddle = LevelArt.Sprite(r, LevelB20Art.Puddle).gameObject;

        var boy = LevelArt.Figure(r, "boy", LevelB20Art.Boy, LevelB20Art.BoyFrame);
        level.boyAnimator = FrozenFriends.Still(boy, FrozenFriends.Boy());
        var dog = LevelArt.Figure(r, "dog", LevelB20Art.Dog, LevelB20Art.DogFrame);
        level.dogAnimator = FrozenFriends.Still(dog, FrozenFriends.Dog());
        level.girl = FrozenFriends.Moving(LevelArt.Figure(r, "girl", LevelB20Art.Girl, LevelB20Art.GirlFrame), FrozenFriends.Girl());
        level.girlWin = FrozenFriends.Moving(LevelArt.Figure(r, "girlWin", LevelB20Art.GirlWin, LevelB20Art.GirlFrame), FrozenFriends.GirlWin());

        // The ice is the cover: painted as the scene draws it, in front of the two inside.
        var area = LevelB20Art.ErasureBaffle;
        var ice = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Color.white, brushRadius: LevelArt.Units(LevelB20Art.BrushRadius));
        ice.transform.position = LevelArt.World(area.Centre);
        ice.minValue = IceLeftWhenGone;
        var cover = ice.GetComponent<SurfaceRenderer>()!;
        cover.surface = IceBlock(cover.surface.Width, cover.surface.Height);
        cover.sortingLayerName = LevelB20Art.Bg.Layer;
        cover.sortingOrder = LevelArt.Part(LevelB20Art.Dog, "tongue").Order + 5;
        level.erasureBaffle = ice;
        return root;
    }

    private static byte[]? s_ice;

    /// <summary>The block's pixels, painted once and then copied.</summary>
    private static PaintSurface IceBlock(int w, int h)
    {
        var surface = new PaintSurface(w, h);
        if (s_ice is null || s_ice.Length != surface.Pixels.Length) s_ice = PaintIce(w, h);
        Buffer.BlockCopy(s_ice, 0, surface.Pixels, 0, s_ice.Length);
        surface.MarkAllDirty();
        return surface;
    }

    /// <summary>
    /// Clear blue ice in a rounded block with an ink edge, a darker right side, two slanted shine bands and a cap of
    /// snow with round bumps: the picture the shared scene draws, pixel by pixel (y from the top here).
    /// </summary>
    private static byte[] PaintIce(int w, int h)
    {
        var px = new byte[w * h * 4];
        var ink = Color.Hex("#3B2A4A");
        var ice = Color.Hex("#A8DDF2").WithAlpha(LevelB20Art.IceAlpha);
        var side = Color.Hex("#7CC3E0").WithAlpha(LevelB20Art.IceAlpha);
        var snow = Color.Hex("#F4F8FC");
        float corner = LevelB20Art.IceCorner, cap = LevelB20Art.SnowCap;
        float bump = w / LevelB20Art.SnowBumps;
        float lean = LevelB20Art.ShineSlant * w;
        var bands = new[] { (LevelB20Art.Shine0Start, LevelB20Art.Shine0Width), (LevelB20Art.Shine1Start, LevelB20Art.Shine1Width) };
        const float edge = 2.5f;

        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float fx = x + 0.5f, fy = y + 0.5f;
                float d = RoundedBoxDistance(fx, fy, w, h, corner, edge);
                if (d > edge) continue;
                Color c;
                if (d > -edge) c = ink;
                else
                {
                    float t = (fx % bump) / bump;
                    float snowLine = cap + 2f * t * (1f - t) * 0.55f * bump;
                    if (fy < snowLine - 2f) c = snow;
                    else if (fy < snowLine + 2f) c = ink;
                    else
                    {
                        c = fx > w * (1f - LevelB20Art.IceSide) ? side : ice;
                        foreach (var (start, width) in bands)
                        {
                            float shift = lean * fy / h;
                            if (fx >= start * w + shift && fx <= (start + width) * w + shift) c = Over(Color.white.WithAlpha(0.55f), c);
                        }
                    }
                }
                int i = ((h - 1 - y) * w + x) * 4;
                px[i] = ToByte(c.r); px[i + 1] = ToByte(c.g); px[i + 2] = ToByte(c.b); px[i + 3] = ToByte(c.a);
            }
        return px;
    }

    /// <summary>Signed distance from a rounded rectangle inset by <paramref name="inset"/> (negative inside).</summary>
    private static float RoundedBoxDistance(float x, float y, float w, float h, float r, float inset)
    {
        float hw = w / 2f - inset, hh = h / 2f - inset;
        float qx = MathF.Abs(x - w / 2f) - (hw - r), qy = MathF.Abs(y - h / 2f) - (hh - r);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static Color Over(Color top, Color under)
    {
        float a = top.a + under.a * (1 - top.a);
        if (a <= 0) return under;
        float Mix(float t, float u) => (t * top.a + u * under.a * (1 - top.a)) / a;
        return new Color(Mix(top.r, under.r), Mix(top.g, under.g), Mix(top.b, under.b), a);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
