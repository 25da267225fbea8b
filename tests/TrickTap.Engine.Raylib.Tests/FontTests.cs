/*
 * Checks the advances SkiaTextMeasurer works out against those raylib reports for the same font
 * file and characters. Two tests load raylib's glyph array through native pointers and hand it
 * back to raylib when done; the others compare the measurer's answers with one another. The
 * advances matter because their ratio to raylib's, which RaylibFontSet.Calibrate must reproduce,
 * scales the text when it is drawn.
 */
using Raylib_cs;

namespace TrickTap.Engine.Raylib.Tests;

public class FontTests
{
    private static GameFontFile GameFont() =>
        FontSetup.Locate(Path.Combine(AppContext.BaseDirectory, "Assets")) ?? throw new InvalidOperationException("no game font next to the tests");

    /// <summary>
    /// Text is drawn scaled by a ratio worked out from raylib's advances; glyphs made on first use must give the
    /// same ratio as a whole atlas did, without rasterising the thousands of glyphs to find it.
    /// </summary>
    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    public unsafe void Advances_found_without_rasterising_match_raylibs_for_every_character(int size)
    {
        var file = GameFont();
        using var m = new SkiaTextMeasurer(file.Data);
        var cps = file.Codepoints;
        GlyphInfo* glyphs;
        // The arrays are pinned just for the call, because raylib reads them through raw pointers.
        // The glyph array it returns is native memory that the garbage collector does not free,
        // hence the finally below.
        fixed (byte* data = file.Data)
        fixed (int* p = cps)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Data.Length, size, p, cps.Length, FontType.Default);
        Assert.True(glyphs != null);
        try
        {
            var wrong = new List<string>();
            // Mismatches are gathered instead of stopping at the first, so a failure can show up
            // to ten characters at once.
            for (int i = 0; i < cps.Length; i++)
                if (glyphs[i].AdvanceX != m.RaylibAdvance(cps[i], size))
                    wrong.Add($"U+{cps[i]:X4}: raylib {glyphs[i].AdvanceX}, found {m.RaylibAdvance(cps[i], size)}");
            Assert.True(wrong.Count == 0, string.Join("; ", wrong.Take(10)));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, cps.Length);
        }
    }

    /// <summary>The ratio as it was found from a whole atlas of raylib's glyphs and the measurer's own advances.</summary>
    [Fact]
    public unsafe void The_size_ratio_is_the_one_a_whole_atlas_gave()
    {
        var file = GameFont();
        using var m = new SkiaTextMeasurer(file.Data);
        var cps = file.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file.Data)
        fixed (int* p = cps)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Data.Length, 64, p, cps.Length, FontType.Default);
        // Both sums must cover the same characters, those with a positive raylib advance and a
        // glyph in the measurer, or the ratio would be skewed. Sums of 1280 pixels and 20 em, for
        // example, would give 64 * 20 / 1280 = 1.
        double ray = 0, skia = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            if (glyphs[i].AdvanceX <= 0 || !m.HasGlyph(glyphs[i].Value)) continue;
            ray += glyphs[i].AdvanceX;
            skia += m.AdvancePerEm(glyphs[i].Value);
        }
        Raylib_cs.Raylib.UnloadFontData(glyphs, cps.Length);
        double old = 64 * skia / ray;
        Assert.Equal(old, RaylibFontSet.Calibrate(file, 64, m), 5);
    }

    [Fact]
    public void Characters_measured_ahead_in_one_go_measure_exactly_as_one_at_a_time()
    {
        var data = GameFont().Data;
        using var ahead = new SkiaTextMeasurer(data);
        // A second measurer, so that its answers cannot come from anything Prepare stored in the
        // first.
        using var one = new SkiaTextMeasurer(data);
        const string text = "Daily Rewards 第1天 看视频 双倍 ×2 +1 …？";
        ahead.Prepare(text);
        foreach (int cp in FontSetup.ReadCodepoints(text)) Assert.Equal(one.AdvancePerEm(cp), ahead.AdvancePerEm(cp));
        Assert.Equal(one.Measure("第1天 Watch ×2", 37), ahead.Measure("第1天 Watch ×2", 37));
    }

    [Fact]
    public void A_character_the_font_lacks_has_no_advance()
    {
        using var m = new SkiaTextMeasurer(GameFont().Data);
        Assert.Equal(0, m.RaylibAdvance(0xE000, 64)); // private use: never in the subset
        Assert.True(m.RaylibAdvance(' ', 64) > 0);
        Assert.True(m.RaylibAdvance('W', 64) > m.RaylibAdvance('i', 64));
    }
}
