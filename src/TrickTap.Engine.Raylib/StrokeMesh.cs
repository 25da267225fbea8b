using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Lines as a pen draws them: a solid core, a round disc at every point for the joints and caps, and around all of
/// it a one-pixel rim that fades to nothing, so edges are smooth. The fade comes from a two-texel ramp texture
/// (opaque, clear) sampled with clamping: with multisampling a pixel's colour is taken at its centre even where that
/// lies outside the rim, and a colour ramp in the vertices would overshoot there into bright specks, while the
/// clamped texture simply stays opaque or clear. Overlapping pieces of one line share its colour, so they do not
/// show where they overlap. Points are window pixels; the colour is premultiplied.
/// </summary>
internal sealed class StrokeMesh : IDisposable
{
    private const int Quads = 0x0007;
    /// <summary>Width of the fading rim in pixels.</summary>
    public const float Feather = 1f;
    // Texel centres of the ramp: opaque at 0.25, clear at 0.75; clamped beyond.
    private const float Solid = 0.25f, Clear = 0.75f;

    private Texture2D _ramp;
    private bool _loaded;
    private Vector2[] _circle = new Vector2[64];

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
        int sides = Math.Clamp((int)MathF.Ceiling(outer * 1.2f), 8, 48);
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

        if (_circle.Length < sides + 1) _circle = new Vector2[sides + 1];
        for (int k = 0; k <= sides; k++)
        {
            float ang = k * MathF.Tau / sides;
            _circle[k] = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
        }
        for (int i = 0; i < n; i++)
        {
            if (Rlgl.CheckRenderBatchLimit(8 * sides)) Rlgl.SetTexture(tex);
            Dot(pts[i], core, outer, sides, c);
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>A disc of radius <paramref name="core"/> with a rim fading out to <paramref name="outer"/>.</summary>
    private void Dot(Vector2 centre, float core, float outer, int sides, RColor c)
    {
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int k = 0; k < sides; k++)
        {
            Vector2 u0 = _circle[k], u1 = _circle[k + 1];
            V(centre, Solid); V(centre + u0 * core, Solid); V(centre + u1 * core, Solid); V(centre + u1 * core, Solid);
            V(centre + u0 * core, Solid); V(centre + u0 * outer, Clear); V(centre + u1 * outer, Clear); V(centre + u1 * core, Solid);
        }
        Rlgl.End();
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
    }
}
