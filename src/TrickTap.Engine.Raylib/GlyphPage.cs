namespace TrickTap.Engine.Raylib;

/// <summary>
/// One square page of a glyph atlas kept in memory as coverage (one byte a pixel) with its whole mipmap chain, so
/// that glyphs added later change only their own corner of every level: the window uploads just those rectangles
/// instead of rebuilding the atlas. Levels are 2 x 2 box averages of the level above, as a GPU builds them.
/// </summary>
internal sealed class GlyphPage
{
    private readonly byte[][] _levels;
    private int _penX, _shelfY, _shelfH;
    private int _dx0 = int.MaxValue, _dy0 = int.MaxValue, _dx1, _dy1;

    public GlyphPage(int size)
    {
        if (size < 1 || (size & (size - 1)) != 0) throw new ArgumentException("page size must be a power of two", nameof(size));
        Size = size;
        int levels = 1;
        while ((size >> (levels - 1)) > 1) levels++;
        _levels = new byte[levels][];
        for (int k = 0; k < levels; k++) _levels[k] = new byte[(size >> k) * (size >> k)];
    }

    public int Size { get; }
    public int Levels => _levels.Length;
    public bool Dirty => _dx0 < _dx1;

    /// <summary>Coverage of one level, rows top down.</summary>
    public ReadOnlySpan<byte> Level(int k) => _levels[k];
    public int LevelSize(int k) => Size >> k;

    /// <summary>
    /// Room for a cell of <paramref name="w"/> x <paramref name="h"/> pixels (left to right along shelves, a new
    /// shelf below when a row is full); false when the page has no room left.
    /// </summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w < 0 || h < 0 || w > Size || h > Size) return false;
        if (_penX + w > Size)
        {
            _shelfY += _shelfH;
            _penX = 0;
            _shelfH = 0;
        }
        if (_shelfY + h > Size) return false;
        x = _penX;
        y = _shelfY;
        _penX += w;
        _shelfH = Math.Max(_shelfH, h);
        return true;
    }

    /// <summary>Copies coverage rows (top down, <paramref name="w"/> bytes each) to (x, y) of the full-size level.</summary>
    public void Write(int x, int y, int w, int h, ReadOnlySpan<byte> coverage)
    {
        if (w <= 0 || h <= 0) return;
        if (x < 0 || y < 0 || x + w > Size || y + h > Size) throw new ArgumentOutOfRangeException(nameof(x), "outside the page");
        var top = _levels[0];
        for (int r = 0; r < h; r++) coverage.Slice(r * w, w).CopyTo(top.AsSpan((y + r) * Size + x, w));
        _dx0 = Math.Min(_dx0, x); _dy0 = Math.Min(_dy0, y);
        _dx1 = Math.Max(_dx1, x + w); _dy1 = Math.Max(_dy1, y + h);
    }

    /// <summary>
    /// Brings the smaller levels up to date under what was written since the last flush and hands every changed
    /// rectangle to <paramref name="upload"/> (level, x, y, width, height, rows of that rectangle), largest level first.
    /// </summary>
    public void Flush(Action<int, int, int, int, int, byte[]> upload, ref byte[] scratch)
    {
        if (!Dirty) return;
        int x0 = _dx0, y0 = _dy0, x1 = _dx1, y1 = _dy1; // [x0, x1) on level 0
        _dx0 = _dy0 = int.MaxValue;
        _dx1 = _dy1 = 0;
        for (int k = 0; k < _levels.Length; k++)
        {
            int n = Size >> k;
            int lx0 = x0 >> k, ly0 = y0 >> k, lx1 = ((x1 - 1) >> k) + 1, ly1 = ((y1 - 1) >> k) + 1;
            if (k > 0)
            {
                var src = _levels[k - 1];
                var dst = _levels[k];
                int sn = n * 2;
                for (int yy = ly0; yy < ly1; yy++)
                {
                    int s0 = 2 * yy * sn, s1 = s0 + sn;
                    for (int xx = lx0; xx < lx1; xx++)
                    {
                        int sx = 2 * xx;
                        dst[yy * n + xx] = (byte)((src[s0 + sx] + src[s0 + sx + 1] + src[s1 + sx] + src[s1 + sx + 1] + 2) >> 2);
                    }
                }
            }
            int w = lx1 - lx0, h = ly1 - ly0;
            if (scratch.Length < w * h) scratch = new byte[w * h];
            var lvl = _levels[k];
            for (int r = 0; r < h; r++) Array.Copy(lvl, (ly0 + r) * n + lx0, scratch, r * w, w);
            upload(k, lx0, ly0, w, h, scratch);
        }
    }
}
