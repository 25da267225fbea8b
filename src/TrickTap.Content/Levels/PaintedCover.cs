namespace TrickTap.Content.Levels;

/// <summary>
/// The pixels of an erasable cover drawn as a flat shape in the house style: an ink edge, a flat fill and one shade
/// along its underside, transparent outside the shape. Painted into the cover itself, so that all of it rubs away
/// and only the shape counts as cover.
/// </summary>
public static class PaintedCover
{
    /// <summary>
    /// A surface of <paramref name="w"/> x <paramref name="h"/> pixels holding the shape where
    /// <paramref name="inside"/>(x, y) is true (y counted from the top row); beyond the surface is outside.
    /// </summary>
    public static PaintSurface Shape(int w, int h, Func<int, int, bool> inside, Color fill, Color shade, Color ink,
        int edge = 5, int shadeDepth = 24)
    {
        var s = new PaintSurface(w, h);
        var dist = EdgeDistance(w, h, inside);
        var px = s.Pixels;
        for (int x = 0; x < w; x++)
        {
            int toBottom = 0; // rows down to the shape's underside in this column
            for (int y = h - 1; y >= 0; y--)
            {
                int d = dist[y * w + x];
                if (d == 0) { toBottom = 0; continue; }
                toBottom++;
                var c = d <= edge * 3 ? ink : toBottom <= shadeDepth ? shade : fill;
                int i = ((h - 1 - y) * w + x) * 4;
                px[i] = Byte(c.r); px[i + 1] = Byte(c.g); px[i + 2] = Byte(c.b); px[i + 3] = Byte(c.a);
            }
        }
        s.MarkAllDirty();
        return s;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    /// <summary>For every pixel inside, its distance to the outside in thirds of a pixel (a 3-4 chamfer); 0 outside.</summary>
    private static int[] EdgeDistance(int w, int h, Func<int, int, bool> inside)
    {
        const int Far = 1 << 20;
        var d = new int[w * h];
        int At(int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0 : d[y * w + x];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!inside(x, y)) { d[y * w + x] = 0; continue; }
                int v = Far;
                v = Math.Min(v, At(x, y - 1) + 3);
                v = Math.Min(v, At(x - 1, y) + 3);
                v = Math.Min(v, At(x - 1, y - 1) + 4);
                v = Math.Min(v, At(x + 1, y - 1) + 4);
                d[y * w + x] = v;
            }
        for (int y = h - 1; y >= 0; y--)
            for (int x = w - 1; x >= 0; x--)
            {
                int v = d[y * w + x];
                if (v == 0) continue;
                v = Math.Min(v, At(x, y + 1) + 3);
                v = Math.Min(v, At(x + 1, y) + 3);
                v = Math.Min(v, At(x + 1, y + 1) + 4);
                v = Math.Min(v, At(x - 1, y + 1) + 4);
                d[y * w + x] = v;
            }
        return d;
    }
}
