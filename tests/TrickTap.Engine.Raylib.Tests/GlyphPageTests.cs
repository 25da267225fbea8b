/*
 * Tests a glyph page that keeps a chain of ever smaller levels and uploads the parts that changed.
 * Pixels go in through Write; Flush then hands a changed rectangle of each level to a callback,
 * using a scratch buffer the caller keeps between calls. Finding room through TryPlace is tested
 * apart from the pixels.
 */
namespace TrickTap.Engine.Raylib.Tests;

public class GlyphPageTests
{
    /// <summary>Every level built from scratch out of level 0, the way a GPU makes mipmaps.</summary>
    private static byte[][] Reference(GlyphPage page)
    {
        var levels = new byte[page.Levels][];
        levels[0] = page.Level(0).ToArray();
        for (int k = 1; k < page.Levels; k++)
        {
            // A level has half the side of the one before it, so sn is the row stride of the
            // source: for a 64 page and k = 1, n is 32 and sn is 64.
            int n = page.LevelSize(k), sn = 2 * n;
            levels[k] = new byte[n * n];
            var s = levels[k - 1];
            // Adding 2 before the shift rounds the mean of four pixels to nearest: 1, 2, 2, 2 sums
            // to 7 and gives 2, where plain truncation would give 1.
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                    levels[k][y * n + x] = (byte)((s[2 * y * sn + 2 * x] + s[2 * y * sn + 2 * x + 1] + s[(2 * y + 1) * sn + 2 * x] + s[(2 * y + 1) * sn + 2 * x + 1] + 2) >> 2);
        }
        return levels;
    }

    private static byte[] Blob(int w, int h, int seed)
    {
        var r = new Random(seed);
        var b = new byte[w * h];
        r.NextBytes(b);
        return b;
    }

    [Fact]
    public void Glyphs_added_one_flush_at_a_time_leave_every_level_as_a_full_rebuild_would()
    {
        var page = new GlyphPage(64);
        var uploaded = new List<(int level, int x, int y, int w, int h)>();
        byte[] scratch = Array.Empty<byte>();
        // Odd sizes and places, so the changed corners straddle the 2 x 2 blocks of every level.
        foreach (var (x, y, w, h, seed) in new[] { (3, 5, 7, 9, 1), (11, 2, 13, 6, 2), (30, 31, 17, 21, 3), (1, 50, 5, 5, 4) })
        {
            page.Write(x, y, w, h, Blob(w, h, seed));
            uploaded.Clear();
            page.Flush((k, ux, uy, uw, uh, _) => uploaded.Add((k, ux, uy, uw, uh)), ref scratch);
            Assert.Equal((0, x, y, w, h), uploaded[0]);
            Assert.Equal(page.Levels, uploaded.Count);
            // Level 0 is taken from the page itself, so this comparison judges the smaller levels
            // alone.
            var want = Reference(page);
            for (int k = 0; k < page.Levels; k++) Assert.True(want[k].AsSpan().SequenceEqual(page.Level(k)), $"level {k} differs");
        }
        Assert.False(page.Dirty);
    }

    [Fact]
    public void An_upload_hands_over_exactly_the_rows_of_its_rectangle()
    {
        var page = new GlyphPage(16);
        var glyph = Blob(3, 2, 7);
        page.Write(5, 9, 3, 2, glyph);
        byte[] scratch = Array.Empty<byte>();
        byte[]? top = null;
        page.Flush((k, _, _, w, h, rows) => { if (k == 0) top = rows.AsSpan(0, w * h).ToArray(); }, ref scratch);
        Assert.Equal(glyph, top);
    }

    [Fact]
    public void Cells_fill_shelves_without_overlapping_and_a_full_page_says_so()
    {
        var page = new GlyphPage(64);
        var placed = new List<(int x, int y, int w, int h)>();
        var r = new Random(5);
        // The fixed seed repeats the same sizes on each run, 4 to 19 a side since Next excludes
        // its upper bound. The loop ends at the first cell that finds no room.
        while (true)
        {
            int w = r.Next(4, 20), h = r.Next(4, 20);
            if (!page.TryPlace(w, h, out int x, out int y)) break;
            Assert.InRange(x + w, 1, 64);
            Assert.InRange(y + h, 1, 64);
            // The comparisons are strict, so cells may touch edge to edge without counting as an
            // overlap.
            foreach (var p in placed)
                Assert.False(x < p.x + p.w && p.x < x + w && y < p.y + p.h && p.y < y + h, $"({x},{y}) overlaps ({p.x},{p.y})");
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count > 10);
        Assert.False(page.TryPlace(65, 1, out _, out _));
    }
}
