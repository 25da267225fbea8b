using Raylib_cs;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// The game font for the window: glyphs at a large base size (and a larger one when the character set is small
/// enough), picked by the drawn size and scaled. Glyphs are made on first use (see <see cref="GlyphAtlas"/>).
/// </summary>
internal sealed class RaylibFontSet : IDisposable
{
    private readonly List<GlyphAtlas> _atlases = new();
    private readonly bool _builtIn;
    private Font _default;

    private RaylibFontSet(bool builtIn) => _builtIn = builtIn;

    /// <summary>Raylib's size for a font of one pixel em (its sizes count ascender to descender).</summary>
    public float RaySizePerEm { get; private set; } = 1f;
    /// <summary>True when only the small built-in Latin font is there.</summary>
    public bool BuiltIn => _builtIn || _atlases.Count == 0 || !_atlases[0].Usable;
    public IReadOnlyList<GlyphAtlas> Atlases => _atlases;
    public Font Default => _default;

    /// <summary>The sizes glyphs are made at for a font prepared for <paramref name="characters"/> characters.</summary>
    public static int[] Sizes(int characters) => characters <= 700 ? new[] { 64, 128 } : new[] { 64 };

    /// <param name="raySizePerEm">the calibration (<see cref="Calibrate"/> at the first size), when it was worked out ahead</param>
    public static RaylibFontSet Load(GameFontFile? file, SkiaTextMeasurer? measurer, Action<string> log, float? raySizePerEm = null)
    {
        if (file is not null)
        {
            var set = new RaylibFontSet(false);
            foreach (int size in Sizes(file.Codepoints.Length)) set._atlases.Add(new GlyphAtlas(file, size, log));
            set._default = Raylib_cs.Raylib.GetFontDefault();
            set.RaySizePerEm = raySizePerEm ?? Calibrate(file, set._atlases[0].BaseSize, measurer);
            return set;
        }
        log("font: drawing with the built-in font");
        var d = new RaylibFontSet(true);
        d._default = Raylib_cs.Raylib.GetFontDefault();
        return d;
    }

    /// <summary>
    /// Raylib sizes a font by ascender-to-descender height, the measurer by em. The ratio is found from the advances
    /// of every prepared glyph at the base size, as raylib gives them (whole pixels, see
    /// <see cref="SkiaTextMeasurer.RaylibAdvance"/>), against their advances per em.
    /// </summary>
    public static float Calibrate(GameFontFile file, int baseSize, SkiaTextMeasurer? m)
    {
        if (m is null) return 1f;
        var cps = file.Codepoints;
        var rayAdv = new int[cps.Length];
        var perEm = new double[cps.Length];
        m.RaylibAdvances(cps, baseSize, rayAdv, perEm);
        double ray = 0, skia = 0;
        for (int i = 0; i < cps.Length; i++)
        {
            if (rayAdv[i] <= 0) continue;
            ray += rayAdv[i];
            skia += perEm[i];
        }
        if (ray <= 0 || skia <= 0) return m.AscentPerEm + m.DescentPerEm;
        return (float)(baseSize * skia / ray);
    }

    /// <summary>The glyphs to draw <paramref name="raySize"/> from: the smallest size that is not enlarged much.</summary>
    public GlyphAtlas Pick(float raySize)
    {
        foreach (var a in _atlases) if (a.BaseSize >= raySize * 0.9f) return a;
        return _atlases[^1];
    }

    /// <summary>Makes the glyphs of <paramref name="text"/> in the background, for every size.</summary>
    public void WarmUp(string text) => WarmUp(FontSetup.ReadCodepoints(text));

    /// <summary>Makes the glyphs of <paramref name="codepoints"/> in the background, for every size.</summary>
    public void WarmUp(IReadOnlyList<int> codepoints)
    {
        if (BuiltIn) return;
        foreach (var a in _atlases) a.WarmUp(codepoints);
    }

    /// <summary>Places warmed-up glyphs; call once a frame.</summary>
    public void Pump(double budgetMs)
    {
        foreach (var a in _atlases) a.Pump(budgetMs);
    }

    public void Dispose()
    {
        foreach (var a in _atlases) a.Dispose();
        _atlases.Clear();
    }
}
