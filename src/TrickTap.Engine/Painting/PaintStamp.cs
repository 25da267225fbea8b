using System.Numerics;

namespace TrickTap.Engine.Painting;

/// <summary>
/// Brush dabs on a paint surface, done in memory so the window and the headless game paint alike; only the rows a
/// dab touches are marked for upload. A brush tip is itself a paint surface whose alpha is the brush's shape.
/// </summary>
public static class PaintStamp
{
    /// <summary>
    /// Lays <paramref name="tip"/>, tinted with <paramref name="color"/>, over <paramref name="canvas"/>: its centre at
    /// <paramref name="centre"/> (canvas pixels, origin lower left), stretched to <paramref name="size"/> pixels.
    /// Returns how many canvas pixels it changed.
    /// </summary>
    public static int Stamp(PaintSurface canvas, PaintSurface? tip, Vector2 centre, Vector2 size, Color color)
    {
        if (tip is null || !(size.X > 0) || !(size.Y > 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y)) return 0;
        if (!float.IsFinite(centre.X) || !float.IsFinite(centre.Y)) return 0;
        int ca = ToByte(color.a);
        if (ca == 0) return 0;
        int cr = ToByte(color.r), cg = ToByte(color.g), cb = ToByte(color.b);

        float left = centre.X - size.X / 2, bottom = centre.Y - size.Y / 2;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), x1 = Math.Min(canvas.Width - 1, (int)MathF.Ceiling(left + size.X) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(bottom)), y1 = Math.Min(canvas.Height - 1, (int)MathF.Ceiling(bottom + size.Y) - 1);
        if (x0 > x1 || y0 > y1) return 0;

        var dst = canvas.Pixels;
        var src = tip.Pixels;
        int tw = tip.Width, th = tip.Height, w = canvas.Width;
        float su = tw / size.X, sv = th / size.Y;
        int changed = 0, rowMin = -1, rowMax = -1;
        for (int y = y0; y <= y1; y++)
        {
            int ty = (int)((y + 0.5f - bottom) * sv);
            if ((uint)ty >= (uint)th) continue;
            bool rowChanged = false;
            int srcRow = ty * tw;
            for (int x = x0; x <= x1; x++)
            {
                int tx = (int)((x + 0.5f - left) * su);
                if ((uint)tx >= (uint)tw) continue;
                int ta = src[(srcRow + tx) * 4 + 3];
                if (ta == 0) continue;
                int sa = (ta * ca + 127) / 255;
                if (sa == 0) continue;
                int i = (y * w + x) * 4;
                int da = dst[i + 3];
                // Straight (not premultiplied) colour, "over".
                int keep = da * (255 - sa) / 255;
                int oa = sa + keep;
                byte nr = (byte)((cr * sa + dst[i] * keep + oa / 2) / oa);
                byte ng = (byte)((cg * sa + dst[i + 1] * keep + oa / 2) / oa);
                byte nb = (byte)((cb * sa + dst[i + 2] * keep + oa / 2) / oa);
                if (nr == dst[i] && ng == dst[i + 1] && nb == dst[i + 2] && oa == da) continue;
                dst[i] = nr; dst[i + 1] = ng; dst[i + 2] = nb; dst[i + 3] = (byte)oa;
                changed++;
                rowChanged = true;
            }
            if (rowChanged) { if (rowMin < 0) rowMin = y; rowMax = y; }
        }
        if (rowMin >= 0) canvas.MarkDirty(rowMin, rowMax);
        return changed;
    }

    /// <summary>Sets every pixel to one colour.</summary>
    public static void Fill(PaintSurface canvas, Color color)
    {
        byte r = ToByte(color.r), g = ToByte(color.g), b = ToByte(color.b), a = ToByte(color.a);
        var px = canvas.Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        canvas.MarkAllDirty();
    }

    internal static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f) * 255f);
}

/// <summary>Brush tips made in code: white, with the shape in the alpha.</summary>
public static class BrushTips
{
    /// <summary>A round tip; <paramref name="hardness"/> 1 is a crisp disc, 0 fades from the centre out.</summary>
    public static PaintSurface Round(int size, float hardness = 0.8f)
    {
        var s = new PaintSurface(size, size);
        float hard = Math.Clamp(hardness, 0f, 0.999f);
        float r = s.Width / 2f;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) / r;
                float a = d >= 1 ? 0 : d <= hard ? 1 : 1 - Smooth((d - hard) / (1 - hard));
                Put(s, x, y, a);
            }
        return s;
    }

    /// <summary>A spray tip: small round specks scattered over a disc, the same for the same seed.</summary>
    public static PaintSurface Spray(int size, int specks = 90, int seed = 11)
    {
        var s = new PaintSurface(size, size);
        var rng = new Random(seed);
        float r = s.Width / 2f;
        for (int k = 0; k < specks; k++)
        {
            // Denser towards the middle, like paint from a can.
            float ang = (float)(rng.NextDouble() * Math.PI * 2), dist = (float)Math.Sqrt(rng.NextDouble()) * (r - 3) * (float)(0.4 + 0.6 * rng.NextDouble());
            var c = new Vector2(r + MathF.Cos(ang) * dist, r + MathF.Sin(ang) * dist);
            float sr = 1.2f + (float)rng.NextDouble() * 2.2f;
            for (int y = (int)(c.Y - sr - 1); y <= (int)(c.Y + sr + 1); y++)
                for (int x = (int)(c.X - sr - 1); x <= (int)(c.X + sr + 1); x++)
                {
                    if ((uint)x >= (uint)s.Width || (uint)y >= (uint)s.Height) continue;
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                    float a = Math.Clamp(sr + 0.5f - d, 0f, 1f);
                    int i = (y * s.Width + x) * 4 + 3;
                    s.Pixels[i] = Math.Max(s.Pixels[i], PaintStamp.ToByte(a));
                    s.Pixels[i - 1] = s.Pixels[i - 2] = s.Pixels[i - 3] = 255;
                }
        }
        return s;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static void Put(PaintSurface s, int x, int y, float a)
    {
        int i = (y * s.Width + x) * 4;
        s.Pixels[i] = s.Pixels[i + 1] = s.Pixels[i + 2] = 255;
        s.Pixels[i + 3] = PaintStamp.ToByte(a);
    }
}
