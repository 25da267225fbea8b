using System.Text;
using SkiaSharp;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>The game's font file, read into memory, and the characters to prepare from it.</summary>
public sealed class GameFontFile
{
    internal GameFontFile(byte[] data, string origin, int[] codepoints)
    {
        Data = data;
        Origin = origin;
        Codepoints = codepoints;
    }

    /// <summary>A single OpenType/TrueType face (a face taken out of a collection is rewritten as one).</summary>
    public byte[] Data { get; }
    /// <summary>Where it came from, for log lines.</summary>
    public string Origin { get; }
    /// <summary>Exactly the characters the window prepares glyphs for.</summary>
    public int[] Codepoints { get; }
}

/// <summary>
/// Finds the game font and builds the text measurer. Composition roots call, once at start and before any text is laid out:
/// <code>TextMetrics.Measurer = FontSetup.CreateMeasurer(Assets.Root);</code>
/// Both the headless host and the window do; the window's drawing uses the same font file and the same advances, so
/// text laid out headless breaks exactly where it breaks on screen.
/// </summary>
public static class FontSetup
{
    public const string FontPath = "fonts/TrickTapSans-Bold.otf";
    public const string CharsPath = "fonts/TrickTapSans-chars.txt";
    /// <summary>Fallback faces, in order: the simplified Chinese face of the system's CJK collections.</summary>
    private static readonly (string path, int face)[] s_fallbacks =
    {
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", 2),
        ("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2),
        ("/usr/share/fonts/noto-cjk/NotoSansCJK-Bold.ttc", 2),
        ("/usr/share/fonts/opentype/noto/NotoSerifCJK-Bold.ttc", 2),
    };

    private static readonly Dictionary<string, GameFontFile?> s_cache = new();

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>A measurer reading the game font, or the approximate one (with a log line) when no font can be found.</summary>
    public static ITextMeasurer CreateMeasurer(string assetRoot)
    {
        var file = Locate(assetRoot);
        if (file is null) return new TextMetrics.Approximate();
        try { return new SkiaTextMeasurer(file.Data); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log($"font: cannot measure with {file.Origin} ({e.Message}); using approximate text widths");
            return new TextMetrics.Approximate();
        }
    }

    /// <summary>The game font under <paramref name="assetRoot"/>, else a system CJK face; null (logged) when there is none.</summary>
    public static GameFontFile? Locate(string assetRoot)
    {
        lock (s_cache)
        {
            if (s_cache.TryGetValue(assetRoot, out var known)) return known;
            var f = LocateUncached(assetRoot);
            s_cache[assetRoot] = f;
            return f;
        }
    }

    private static GameFontFile? LocateUncached(string assetRoot)
    {
        string fontFile = Path.Combine(assetRoot, FontPath.Replace('/', Path.DirectorySeparatorChar));
        string charsFile = Path.Combine(assetRoot, CharsPath.Replace('/', Path.DirectorySeparatorChar));
        int[]? chars = null;
        try { if (File.Exists(charsFile)) chars = ReadCodepoints(File.ReadAllText(charsFile, Encoding.UTF8)); }
        catch (IOException e) { Log($"font: cannot read {charsFile}: {e.Message}"); }

        if (File.Exists(fontFile))
        {
            try
            {
                var data = File.ReadAllBytes(fontFile);
                if (chars is null || chars.Length == 0)
                {
                    Log($"font: {charsFile} missing or empty; preparing printable ASCII only");
                    chars = DefaultCodepoints();
                }
                return new GameFontFile(data, fontFile, chars);
            }
            catch (IOException e) { Log($"font: cannot read {fontFile}: {e.Message}"); }
        }

        foreach (var (path, face) in s_fallbacks)
        {
            if (!File.Exists(path)) continue;
            try
            {
                var data = FontCollection.ExtractFace(File.ReadAllBytes(path), face);
                Log($"font: {fontFile} not found; falling back to {path} (face {face})");
                return new GameFontFile(data, $"{path}#{face}", chars is { Length: > 0 } ? chars : DefaultCodepoints());
            }
            catch (Exception e) when (e is IOException or FormatException)
            {
                Log($"font: cannot use {path}: {e.Message}");
            }
        }
        Log($"font: {fontFile} not found and no system CJK font either; using the built-in font (Latin only)");
        return null;
    }

    /// <summary>The distinct characters of a chars file, in file order; line breaks and other control characters are left out.</summary>
    public static int[] ReadCodepoints(string text)
    {
        var seen = new HashSet<int>();
        var list = new List<int>();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp < 0x20 || cp == 0x7F || cp == 0xFEFF) continue;
            if (seen.Add(cp)) list.Add(cp);
        }
        return list.ToArray();
    }

    /// <summary>Without a chars file: printable ASCII and the punctuation the game's texts use.</summary>
    public static int[] DefaultCodepoints()
    {
        var l = new List<int>();
        for (int c = 0x20; c < 0x7F; c++) l.Add(c);
        foreach (char c in "，。！？、：；“”‘’（）《》…—·×÷°") l.Add(c);
        return l.ToArray();
    }
}

/// <summary>Pulls one face out of a font collection (.ttc) as a stand-alone font file.</summary>
internal static class FontCollection
{
    public static byte[] ExtractFace(byte[] data, int face)
    {
        if (data.Length < 12 || Encoding.ASCII.GetString(data, 0, 4) != "ttcf") return data; // already a single face
        int count = (int)U32(data, 8);
        if (face < 0 || face >= count) throw new FormatException($"collection has {count} faces, not {face + 1}");
        int dir = (int)U32(data, 12 + 4 * face);
        int tables = U16(data, dir + 4);
        int dirLen = 12 + 16 * tables;
        if (dir + dirLen > data.Length) throw new FormatException("truncated collection");
        // Table offsets in a collection count from the start of the file, so the face's own directory put at the
        // front turns the whole buffer into a plain font file (the tables themselves lie after all directories).
        int firstTable = int.MaxValue;
        for (int t = 0; t < tables; t++) firstTable = Math.Min(firstTable, (int)U32(data, dir + 12 + 16 * t + 8));
        if (firstTable < dirLen) throw new FormatException("unusual collection layout");
        var copy = (byte[])data.Clone();
        Buffer.BlockCopy(data, dir, copy, 0, dirLen);
        return copy;
    }

    private static uint U32(byte[] d, int o) => (uint)(d[o] << 24 | d[o + 1] << 16 | d[o + 2] << 8 | d[o + 3]);
    private static int U16(byte[] d, int o) => d[o] << 8 | d[o + 1];
}

/// <summary>
/// Measures text with the game font through Skia, without a window. Advances are linear in the size (no hinting),
/// which the window's drawing follows glyph by glyph.
/// </summary>
public sealed class SkiaTextMeasurer : ITextMeasurer, IDisposable
{
    private const float RefSize = 100f;
    private readonly SKTypeface _face;
    private readonly SKFont _font;
    private readonly Dictionary<int, float> _advance = new();
    private readonly ushort[] _glyph = new ushort[1];
    private readonly float[] _width = new float[1];

    public SkiaTextMeasurer(byte[] fontData)
    {
        using var skData = SKData.CreateCopy(fontData);
        _face = SKTypeface.FromData(skData) ?? throw new ArgumentException("not a font Skia can read");
        _font = new SKFont(_face, RefSize) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        _font.GetFontMetrics(out var m);
        AscentPerEm = -m.Ascent / RefSize;
        DescentPerEm = m.Descent / RefSize;
        LeadingPerEm = Math.Max(0, m.Leading) / RefSize;
        SpacingPerEm = AscentPerEm + DescentPerEm + LeadingPerEm;
    }

    /// <summary>Baseline below the top of a line, per pixel of font size (before half the leading).</summary>
    public float AscentPerEm { get; }
    public float DescentPerEm { get; }
    public float LeadingPerEm { get; }
    /// <summary>Distance between baselines per pixel of font size.</summary>
    public float SpacingPerEm { get; }

    /// <summary>Advance of one character per pixel of font size (0 for line breaks).</summary>
    public float AdvancePerEm(int codepoint)
    {
        if (codepoint == '\n' || codepoint == '\r') return 0;
        if (_advance.TryGetValue(codepoint, out var a)) return a;
        _glyph[0] = _font.GetGlyph(codepoint);
        _font.GetGlyphWidths(_glyph, _width, Span<SKRect>.Empty);
        a = _width[0] / RefSize;
        _advance[codepoint] = a;
        return a;
    }

    public bool HasGlyph(int codepoint) => _font.GetGlyph(codepoint) != 0;

    /// <summary>
    /// Measures every character of <paramref name="text"/> now, in one call to the font library: the first
    /// measurement of a character is the slow one, and laying out a panel's texts for the first time would otherwise
    /// pay for each of its new characters inside a frame.
    /// </summary>
    public void Prepare(string text)
    {
        var cps = new List<int>();
        foreach (int cp in FontSetup.ReadCodepoints(text))
            if (!_advance.ContainsKey(cp)) cps.Add(cp);
        if (cps.Count == 0) return;
        var glyphs = new ushort[cps.Count];
        var widths = new float[cps.Count];
        _font.GetGlyphs(cps.ToArray(), glyphs);
        _font.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty);
        // The same figures AdvancePerEm would find one at a time.
        for (int i = 0; i < cps.Count; i++) _advance[cps[i]] = widths[i] / RefSize;
    }

    private SKFont? _unitFont;
    private int _hheaHeight;

    /// <summary>
    /// The advance raylib gives a glyph at raylib size <paramref name="raySize"/>, without rasterising it: the font's
    /// advance scaled by the size over the ascender-to-descender height, cut to whole pixels; none for a glyph
    /// without an outline (but the space) or one the font lacks.
    /// </summary>
    internal int RaylibAdvance(int codepoint, int raySize)
    {
        Span<int> a = stackalloc int[1];
        Span<double> em = stackalloc double[1];
        RaylibAdvances(new[] { codepoint }, raySize, a, em);
        return a[0];
    }

    /// <summary>
    /// <see cref="RaylibAdvance"/> of many characters in one pass, read straight from the font's tables, and each
    /// one's advance per em unit: asking the scaler for thousands of glyphs would take far longer.
    /// </summary>
    internal void RaylibAdvances(ReadOnlySpan<int> codepoints, int raySize, Span<int> rayAdvance, Span<double> perEm)
    {
        int n = codepoints.Length;
        var glyphs = new ushort[n];
        _font.GetGlyphs(codepoints, glyphs);
        if (_hheaHeight == 0) _hheaHeight = HheaHeight();
        float scale = _hheaHeight > 0 ? (float)raySize / _hheaHeight : 0;
        var hmtx = Advances();
        double upem = _face.UnitsPerEm;
        var one = new ushort[1];
        var bounds = new SKRect[1];
        var width = new float[1];
        for (int i = 0; i < n; i++)
        {
            int cp = codepoints[i];
            rayAdvance[i] = 0;
            perEm[i] = 0;
            if (glyphs[i] == 0 || scale <= 0 || hmtx.Length == 0) continue;
            int units = hmtx[Math.Min(glyphs[i], hmtx.Length - 1)];
            perEm[i] = units / upem;
            // Raylib gives no advance to a glyph it has no picture for: the blank ones, but for the space.
            if (cp != ' ' && MayBeBlank(cp))
            {
                _unitFont ??= new SKFont(_face, _face.UnitsPerEm) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
                one[0] = glyphs[i];
                _unitFont.GetGlyphWidths(one, width, bounds);
                if (bounds[0].IsEmpty) continue;
            }
            rayAdvance[i] = (int)(units * scale);
        }
    }

    /// <summary>Advance widths in font units by glyph (the last long metric repeats for the glyphs after it).</summary>
    private int[] Advances()
    {
        const uint hhea = 'h' << 24 | 'h' << 16 | 'e' << 8 | 'a', hmtx = 'h' << 24 | 'm' << 16 | 't' << 8 | 'x';
        if (!_face.TryGetTableData(hhea, out var h) || h.Length < 36 || !_face.TryGetTableData(hmtx, out var m)) return Array.Empty<int>();
        int metrics = h[34] << 8 | h[35];
        int glyphs = Math.Max(metrics, _face.GlyphCount);
        if (metrics == 0 || m.Length < 4 * metrics) return Array.Empty<int>();
        var adv = new int[glyphs];
        for (int g = 0; g < glyphs; g++)
        {
            int k = Math.Min(g, metrics - 1);
            adv[g] = m[4 * k] << 8 | m[4 * k + 1];
        }
        return adv;
    }

    /// <summary>Characters whose glyph may have no outline: spaces, controls and format marks.</summary>
    private static bool MayBeBlank(int cp)
    {
        if (cp > 0xFFFF) return false;
        var c = char.GetUnicodeCategory((char)cp);
        return c is System.Globalization.UnicodeCategory.SpaceSeparator or System.Globalization.UnicodeCategory.LineSeparator
            or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.Control
            or System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.OtherNotAssigned or System.Globalization.UnicodeCategory.PrivateUse;
    }

    private int HheaHeight()
    {
        const uint hhea = 'h' << 24 | 'h' << 16 | 'e' << 8 | 'a';
        if (!_face.TryGetTableData(hhea, out var t) || t.Length < 8) return -1;
        short ascender = (short)(t[4] << 8 | t[5]), descender = (short)(t[6] << 8 | t[7]);
        return ascender - descender;
    }

    public float Measure(ReadOnlySpan<char> line, float sizePx)
    {
        float w = 0;
        for (int i = 0; i < line.Length; i++)
        {
            int cp = line[i];
            if (char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]))
            {
                cp = char.ConvertToUtf32(line[i], line[i + 1]);
                i++;
            }
            w += AdvancePerEm(cp);
        }
        return w * sizePx;
    }

    public float LineHeight(float sizePx) => SpacingPerEm * sizePx;

    public void Dispose()
    {
        _unitFont?.Dispose();
        _font.Dispose();
        _face.Dispose();
    }
}
