using System.Numerics;
using Raylib_cs;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// The game font as glyph atlases for the window: one at a large base size (and a larger one when the character set
/// is small enough), picked by the drawn size and scaled. Atlases are premultiplied like every other texture.
/// </summary>
internal sealed class RaylibFontSet : IDisposable
{
    private readonly List<Font> _fonts = new();
    private readonly bool _builtIn;

    private RaylibFontSet(bool builtIn) => _builtIn = builtIn;

    /// <summary>Raylib's size for a font of one pixel em (its sizes count ascender to descender).</summary>
    public float RaySizePerEm { get; private set; } = 1f;
    /// <summary>True when only the small built-in Latin font is there.</summary>
    public bool BuiltIn => _builtIn;

    public static RaylibFontSet Load(GameFontFile? file, SkiaTextMeasurer? measurer, Action<string> log)
    {
        if (file is not null)
        {
            var set = new RaylibFontSet(false);
            int[] sizes = file.Codepoints.Length <= 700 ? new[] { 64, 128 } : new[] { 64 };
            foreach (int size in sizes)
            {
                var f = LoadPremultiplied(file, size, log);
                if (f is null)
                {
                    log($"font: the window could not load {file.Origin} at {size} px");
                    continue;
                }
                set._fonts.Add(f.Value);
            }
            if (set._fonts.Count > 0)
            {
                set.RaySizePerEm = set.Calibrate(measurer);
                return set;
            }
            set.Dispose();
        }
        log("font: drawing with the built-in font");
        var d = new RaylibFontSet(true);
        d._fonts.Add(Raylib_cs.Raylib.GetFontDefault());
        return d;
    }

    /// <summary>
    /// Raylib sizes a font by ascender-to-descender height, the measurer by em. Compare the advances of every loaded
    /// glyph at the base size with the measurer's to find the ratio exactly, without trusting either's metrics.
    /// </summary>
    private unsafe float Calibrate(SkiaTextMeasurer? m)
    {
        if (m is null) return 1f;
        var f = _fonts[0];
        double ray = 0, skia = 0;
        for (int i = 0; i < f.GlyphCount; i++)
        {
            var g = f.Glyphs[i];
            if (g.AdvanceX <= 0 || !m.HasGlyph(g.Value)) continue;
            ray += g.AdvanceX;
            skia += m.AdvancePerEm(g.Value);
        }
        if (ray <= 0 || skia <= 0) return m.AscentPerEm + m.DescentPerEm;
        return (float)(f.BaseSize * skia / ray);
    }

    /// <summary>The atlas to draw <paramref name="raySize"/> from: the smallest that is not enlarged much.</summary>
    public Font Pick(float raySize)
    {
        foreach (var f in _fonts) if (f.BaseSize >= raySize * 0.9f) return f;
        return _fonts[^1];
    }

    /// <summary>
    /// Builds the atlas itself so that it can be premultiplied before it is uploaded: a white glyph's premultiplied
    /// colour is its coverage, so the two-channel atlas only needs its grey set to its alpha. Reading the texture back
    /// as RGBA instead would hold several full copies of a large atlas at once (most of the start-up memory peak).
    /// </summary>
    private static unsafe Font? LoadPremultiplied(GameFontFile file, int size, Action<string> log)
    {
        const int padding = 4;
        var codepoints = file.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file.Data)
        fixed (int* cps = codepoints)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, file.Data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
            return null;
        }
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha)
        {
            byte* p = (byte*)atlas.Data;
            long n = (long)atlas.Width * atlas.Height;
            for (long i = 0; i < n; i++) p[2 * i] = p[2 * i + 1];
        }
        else
        {
            log($"font: atlas came as {atlas.Format}; premultiplying it as a whole");
            Raylib_cs.Raylib.ImageAlphaPremultiply(ref atlas);
        }
        var tex = Raylib_cs.Raylib.LoadTextureFromImage(atlas);
        Raylib_cs.Raylib.UnloadImage(atlas);
        if (tex.Id == 0)
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib_cs.Raylib.MemFree(recs);
            return null;
        }
        // Small text is drawn well below the atlas size; mipmaps keep it from sparkling.
        Raylib_cs.Raylib.GenTextureMipmaps(ref tex);
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = padding, Texture = tex, Recs = recs, Glyphs = glyphs };
    }

    public void Dispose()
    {
        if (!_builtIn) foreach (var f in _fonts) Raylib_cs.Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}
