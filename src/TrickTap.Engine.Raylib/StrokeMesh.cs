using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Lines as a pen draws them: a solid core, a round disc at every point for the joints and caps, and around all of
/// it a one-pixel rim that fades to nothing, so edges are smooth. The segments' fade comes from a two-texel ramp
/// texture (opaque, clear) sampled with clamping: with multisampling a pixel's colour is taken at its centre even
/// where that lies outside the rim, and a colour ramp in the vertices would overshoot there into bright specks,
/// while the clamped texture simply stays opaque or clear. Each disc is one square cut from a disc picture made for
/// its radius (<see cref="DiscAlpha"/>, the same core and fading rim), so a long stroke costs four corners a point
/// rather than a fan of them. Overlapping pieces of one line share its colour, so they do not show where they
/// overlap. Points are window pixels; the colour is premultiplied.
/// </summary>
internal sealed class StrokeMesh : IDisposable
{
    private const int Quads = 0x0007;
    /// <summary>Width of the fading rim in pixels.</summary>
    public const float Feather = 1f;
    // Texel centres of the ramp: opaque at 0.25, clear at 0.75; clamped beyond.
    private const float Solid = 0.25f, Clear = 0.75f;

    /// <summary>Texels of a disc picture per window pixel: enough for a one-pixel rim drawn at any sub-pixel place.</summary>
    public const int DiscTexelsPerPixel = 4;

    private Texture2D _ramp;
    private bool _loaded;
    /// <summary>Disc pictures by outer radius in quarter pixels.</summary>
    private readonly Dictionary<int, (Texture2D texture, float halfSize)> _discs = new();

    private uint Ramp()
    {
        if (!_loaded)
        {
            var img = Raylib_cs.Raylib.GenImageColor(2, 1, new RColor(0, 0, 0, 0));
            Raylib_cs.Raylib.ImageDrawPixel(ref img, 0, 0, new RColor(255, 255, 255, 255));
            _ramp = Raylib_cs.Raylib.LoadTextureFromImage(img);
            Raylib_cs.Raylib.UnloadImage(img);
            Raylib_cs.Raylib.SetTextureFilter(_ramp, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(_ramp, TextureWrap.Clamp);
            _loaded = true;
        }
        return _ramp.Id;
    }

    public void Draw(ReadOnlySpan<Vector2> pts, float width, RColor c, bool loop)
    {
        int n = pts.Length;
        if (n == 0 || !(width > 0)) return;
        // The core gives up half the rim, so the line keeps its width; a hairline keeps a thin core.
        float core = MathF.Max(width / 2f - Feather / 2f, 0.25f);
        float outer = core + Feather;
        uint tex = Ramp();
        Rlgl.SetTexture(tex);

        int segs = loop && n > 2 ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            var d = b - a;
            float len = d.Length();
            if (len < 1e-4f) continue;
            var nrm = new Vector2(-d.Y, d.X) / len;
            if (Rlgl.CheckRenderBatchLimit(12)) Rlgl.SetTexture(tex);
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            V(a + nrm * core, Solid); V(a - nrm * core, Solid); V(b - nrm * core, Solid); V(b + nrm * core, Solid);
            V(a + nrm * core, Solid); V(a + nrm * outer, Clear); V(b + nrm * outer, Clear); V(b + nrm * core, Solid);
            V(a - nrm * core, Solid); V(b - nrm * core, Solid); V(b - nrm * outer, Clear); V(a - nrm * outer, Clear);
            Rlgl.End();
        }

        var (disc, half) = Disc(outer);
        Rlgl.SetTexture(disc.Id);
        for (int i = 0; i < n; i++)
        {
            if (Rlgl.CheckRenderBatchLimit(4)) Rlgl.SetTexture(disc.Id);
            var p = pts[i];
            Rlgl.Begin(Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(p.X - half, p.Y - half);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(p.X - half, p.Y + half);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(p.X + half, p.Y + half);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(p.X + half, p.Y - half);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The disc picture for an outer radius (rounded to a quarter pixel) and half its side in window pixels.</summary>
    private unsafe (Texture2D texture, float halfSize) Disc(float outer)
    {
        int key = Math.Max(1, (int)MathF.Round(outer * 4f));
        if (_discs.TryGetValue(key, out var known)) return known;
        float r = key / 4f;
        var alpha = DiscAlpha(r, MathF.Max(r - Feather, 0.25f), out int size);
        var rgba = new byte[size * size * 4];
        // Premultiplied white: the vertex colour tints it, as the ramp's opaque texel does.
        for (int i = 0; i < alpha.Length; i++) rgba[4 * i] = rgba[4 * i + 1] = rgba[4 * i + 2] = rgba[4 * i + 3] = alpha[i];
        uint id;
        fixed (byte* px = rgba) id = Rlgl.LoadTexture(px, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        var tex = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        var made = (tex, size / 2f / DiscTexelsPerPixel);
        _discs[key] = made;
        return made;
    }

    /// <summary>
    /// Coverage of a disc with a solid core of radius <paramref name="core"/> fading linearly to nothing at
    /// <paramref name="outer"/> (window pixels), sampled at texel centres, <see cref="DiscTexelsPerPixel"/> texels a
    /// pixel, on a square of <paramref name="size"/> texels whose outermost ring is clear (so clamped sampling
    /// stays clear beyond it).
    /// </summary>
    public static byte[] DiscAlpha(float outer, float core, out int size)
    {
        const int k = DiscTexelsPerPixel;
        size = 2 * ((int)MathF.Ceiling(outer * k) + 1);
        var a = new byte[size * size];
        float mid = size / 2f, rim = MathF.Max(outer - core, 1e-3f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - mid) / k, dy = (y + 0.5f - mid) / k;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float v = Math.Clamp((outer - d) / rim, 0f, 1f);
                a[y * size + x] = (byte)MathF.Round(v * 255f);
            }
        return a;
    }

    private static void V(Vector2 p, float u)
    {
        Rlgl.TexCoord2f(u, 0.5f);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void Dispose()
    {
        if (_loaded) Raylib_cs.Raylib.UnloadTexture(_ramp);
        _loaded = false;
        foreach (var (t, _) in _discs.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _discs.Clear();
    }
}
