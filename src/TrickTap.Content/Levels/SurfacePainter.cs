namespace TrickTap.Content.Levels;

/// <summary>
/// Paints simple shapes in the house style (flat fills, ink outlines, soft edges) into a cover's surface, so that a
/// rubbed-away cover can be a picture (a sky with its sun, a cloud) rather than a flat colour. Coordinates are surface
/// pixels from the top left, as in the art; a cover made at 100 pixels a unit takes design pixels as they are.
/// </summary>
public sealed class SurfacePainter
{
    public static readonly Color Ink = Color.Hex("#3B2A4A");

    private readonly PaintSurface _s;

    public SurfacePainter(PaintSurface surface) => _s = surface;

    public void Fill(Color c)
    {
        var px = _s.Pixels;
        for (int i = 0; i < px.Length; i += 4) Put(i, c, 1);
        _s.MarkAllDirty();
    }

    /// <summary>A disc with an ink outline of width <paramref name="ink"/> centred on its edge.</summary>
    public void Circle(Vector2 c, float r, Color fill, float ink = 5) => Blob(new[] { (c, r) }, fill, ink);

    /// <summary>Discs that make one shape (a cloud): outlined only where the shape meets what is around it.</summary>
    public void Blob(IReadOnlyList<(Vector2 c, float r)> discs, Color fill, float ink = 5)
    {
        if (ink > 0)
            foreach (var (c, r) in discs) Disc(c, r + ink / 2, Ink);
        foreach (var (c, r) in discs) Disc(c, r - ink / 2, fill);
    }

    /// <summary>A round-ended stroke from <paramref name="a"/> to <paramref name="b"/>, with an ink outline round it.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color colour, float ink = 4)
    {
        if (ink > 0) Stroke(a, b, width / 2 + ink, Ink);
        Stroke(a, b, width / 2, colour);
    }

    /// <summary>An ink arc (a smile) of radius <paramref name="r"/> from angle <paramref name="from"/> to <paramref name="to"/>,
    /// degrees clockwise from the right, y down.</summary>
    public void Arc(Vector2 c, float r, float from, float to, float width)
    {
        const int Steps = 24;
        for (int i = 0; i < Steps; i++)
        {
            float a0 = MathF.PI / 180 * (from + (to - from) * i / Steps);
            float a1 = MathF.PI / 180 * (from + (to - from) * (i + 1) / Steps);
            Stroke(c + r * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + r * new Vector2(MathF.Cos(a1), MathF.Sin(a1)), width / 2, Ink);
        }
    }

    private void Disc(Vector2 c, float r, Color colour)
    {
        if (r <= 0) return;
        Cover(c - new Vector2(r + 1), c + new Vector2(r + 1), p => r - Vector2.Distance(p, c), colour);
    }

    private void Stroke(Vector2 a, Vector2 b, float half, Color colour)
    {
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        Cover(Vector2.Min(a, b) - new Vector2(half + 1), Vector2.Max(a, b) + new Vector2(half + 1), p =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
            return half - Vector2.Distance(p, a + t * ab);
        }, colour);
    }

    /// <summary>Lays <paramref name="colour"/> over every pixel of the box by how far inside the shape its middle is
    /// (<paramref name="inside"/>: positive within, a one-pixel soft edge).</summary>
    private void Cover(Vector2 min, Vector2 max, Func<Vector2, float> inside, Color colour)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(_s.Width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(_s.Height - 1, (int)MathF.Ceiling(max.Y));
        if (x0 > x1 || y0 > y1) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float k = Math.Clamp(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f, 0, 1);
                if (k > 0) Put(((_s.Height - 1 - y) * _s.Width + x) * 4, colour, k);
            }
        _s.MarkDirty(_s.Height - 1 - y1, _s.Height - 1 - y0);
    }

    private void Put(int i, Color c, float k)
    {
        var px = _s.Pixels;
        px[i] = Mix(px[i], c.r, k);
        px[i + 1] = Mix(px[i + 1], c.g, k);
        px[i + 2] = Mix(px[i + 2], c.b, k);
        px[i + 3] = (byte)Math.Max(px[i + 3], (int)MathF.Round(255 * k * c.a));
    }

    private static byte Mix(byte under, float over, float k) => (byte)MathF.Round(under + (over * 255 - under) * k);

    /// <summary>The colour at a surface pixel (from the top left), for checks.</summary>
    public Color At(int x, int yFromTop)
    {
        int i = ((_s.Height - 1 - yFromTop) * _s.Width + x) * 4;
        var px = _s.Pixels;
        return new Color(px[i] / 255f, px[i + 1] / 255f, px[i + 2] / 255f, px[i + 3] / 255f);
    }
}
