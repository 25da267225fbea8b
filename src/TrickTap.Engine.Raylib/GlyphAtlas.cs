using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// The game font at one size as glyphs made on first use: a glyph is rasterised (by raylib, exactly as a whole
/// atlas would be) the first time a text needs it, or earlier by a background warm-up, and placed on a page of
/// <see cref="PageSize"/> pixels with its mipmaps. The font holds thousands of characters; a run shows a few hundred,
/// so neither the start nor the memory pays for the rest. Pages are premultiplied grey-alpha textures, like the
/// atlas raylib would build, and glyphs are drawn with the same quads as raylib's own text drawing.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Padding = 4;
    public const int PageSize = 1024;
    private const uint GL_TEXTURE_2D = 0x0DE1, GL_RG = 0x8227, GL_UNSIGNED_BYTE = 0x1401, GL_UNPACK_ALIGNMENT = 0x0CF5;

    private readonly struct Glyph
    {
        public Glyph(int page, Rectangle rec, int offsetX, int offsetY)
        {
            Page = page;
            Rec = rec;
            OffsetX = offsetX;
            OffsetY = offsetY;
        }

        public readonly int Page;
        public readonly Rectangle Rec;
        public readonly int OffsetX, OffsetY;
    }

    private readonly byte* _fontData;
    private readonly int _fontLength;
    private readonly HashSet<int> _prepared;
    private readonly int _fallback;
    private readonly Action<string> _log;
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly List<GlyphPage> _pages = new();
    private readonly List<Texture2D> _textures = new();
    private readonly ConcurrentQueue<(nint glyphs, int count)> _warmed = new();
    private readonly List<int> _missing = new();
    private readonly Action<int, int, int, int, int, byte[]> _upload;
    private byte[] _scratch = Array.Empty<byte>();
    private byte[] _expanded = Array.Empty<byte>();
    private Texture2D _uploading;
    private Thread? _warmer;
    private volatile bool _stop;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> s_texSubImage;
    private static delegate* unmanaged<uint, int, void> s_pixelStore;

    /// <param name="prepared">The characters the font is prepared for; any other is drawn as '?' (as raylib does).</param>
    public GlyphAtlas(GameFontFile file, int size, Action<string> log)
    {
        BaseSize = size;
        _log = log;
        _fontLength = file.Data.Length;
        _fontData = (byte*)NativeMemory.Alloc((nuint)_fontLength);
        file.Data.CopyTo(new Span<byte>(_fontData, _fontLength));
        _prepared = new HashSet<int>(file.Codepoints);
        _fallback = _prepared.Contains('?') ? '?' : file.Codepoints.Length > 0 ? file.Codepoints[0] : '?';
        _upload = Upload;
    }

    public int BaseSize { get; }
    public int GlyphCount => _glyphs.Count;
    public int PageCount => _pages.Count;
    /// <summary>False once the GL entry points or a page texture could not be had: text then falls back to the built-in font.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>Rasterises <paramref name="codepoints"/> on a background thread; they are placed on pages by <see cref="Pump"/>.</summary>
    public void WarmUp(IReadOnlyList<int> codepoints)
    {
        var todo = new List<int>();
        var seen = new HashSet<int>();
        foreach (var cp in codepoints)
            if (_prepared.Contains(cp) && !_glyphs.ContainsKey(cp) && seen.Add(cp)) todo.Add(cp);
        if (todo.Count == 0 || _warmer is not null) return;
        _warmer = new Thread(() =>
        {
            const int chunk = 48;
            var buf = new int[chunk];
            for (int i = 0; i < todo.Count && !_stop; i += chunk)
            {
                int n = Math.Min(chunk, todo.Count - i);
                todo.CopyTo(i, buf, 0, n);
                GlyphInfo* g;
                fixed (int* cps = buf) g = Raylib_cs.Raylib.LoadFontData(_fontData, _fontLength, BaseSize, cps, n, FontType.Default);
                if (g != null) _warmed.Enqueue(((nint)g, n));
            }
        })
        { IsBackground = true, Name = "glyph warm-up", Priority = ThreadPriority.BelowNormal };
        _warmer.Start();
    }

    /// <summary>Places glyphs the warm-up has made, for at most about <paramref name="budgetMs"/>; call between frames.</summary>
    public void Pump(double budgetMs)
    {
        if (_warmed.IsEmpty) return;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_warmed.TryDequeue(out var batch))
        {
            Place((GlyphInfo*)batch.glyphs, batch.count);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMs) break;
        }
        FlushPages();
    }

    /// <summary>Makes sure every glyph of <paramref name="text"/> is on a page (rasterising the missing ones now).</summary>
    public void Ensure(ReadOnlySpan<char> text)
    {
        _missing.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { cp = char.ConvertToUtf32(text[i], text[i + 1]); i++; }
            if (cp < 0x20 || _glyphs.ContainsKey(cp)) continue;
            if (!_prepared.Contains(cp)) cp = _fallback;
            if (!_glyphs.ContainsKey(cp) && !_missing.Contains(cp)) _missing.Add(cp);
        }
        if (_missing.Count == 0) return;
        // Whatever the warm-up has finished goes in first, so nothing is rasterised twice.
        while (_warmed.TryDequeue(out var batch)) Place((GlyphInfo*)batch.glyphs, batch.count);
        _missing.RemoveAll(_glyphs.ContainsKey);
        if (_missing.Count > 0)
        {
            var cps = _missing.ToArray();
            GlyphInfo* g;
            fixed (int* p = cps) g = Raylib_cs.Raylib.LoadFontData(_fontData, _fontLength, BaseSize, p, cps.Length, FontType.Default);
            if (g != null) Place(g, cps.Length);
            else foreach (var cp in cps) _glyphs[cp] = default; // never asked again; draws nothing
        }
        FlushPages();
    }

    /// <summary>Puts raylib's glyph images on pages and frees them.</summary>
    private void Place(GlyphInfo* glyphs, int count)
    {
        try
        {
            for (int i = 0; i < count; i++)
            {
                var g = glyphs[i];
                if (_glyphs.ContainsKey(g.Value)) continue;
                int w = g.Image.Width, h = g.Image.Height;
                if (g.Image.Data == null) w = h = 0;
                int cw = w + 2 * Padding, ch = h + 2 * Padding;
                int page = _pages.Count - 1;
                int cx = 0, cy = 0;
                if (page < 0 || !_pages[page].TryPlace(cw, ch, out cx, out cy))
                {
                    if (!AddPage()) { _glyphs[g.Value] = default; continue; }
                    page = _pages.Count - 1;
                    if (!_pages[page].TryPlace(cw, ch, out cx, out cy)) { _glyphs[g.Value] = default; continue; }
                }
                if (w > 0 && h > 0) _pages[page].Write(cx + Padding, cy + Padding, w, h, new ReadOnlySpan<byte>(g.Image.Data, w * h));
                _glyphs[g.Value] = new Glyph(page + 1, new Rectangle(cx + Padding, cy + Padding, w, h), g.OffsetX, g.OffsetY);
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadFontData(glyphs, count);
        }
    }

    private bool AddPage()
    {
        if (!Usable) return false;
        if (s_texSubImage == null && !LoadGl())
        {
            Usable = false;
            return false;
        }
        var page = new GlyphPage(PageSize);
        // An empty page with every level, so each is complete before its first glyph arrives.
        long bytes = 0;
        for (int k = 0; k < page.Levels; k++) bytes += 2L * page.LevelSize(k) * page.LevelSize(k);
        void* zeros = NativeMemory.AllocZeroed((nuint)bytes);
        uint id;
        try { id = Rlgl.LoadTexture(zeros, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, page.Levels); }
        finally { NativeMemory.Free(zeros); }
        if (id == 0)
        {
            _log("font: no texture for a glyph page; drawing text with the built-in font");
            Usable = false;
            return false;
        }
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = page.Levels, Format = PixelFormat.UncompressedGrayAlpha };
        // Small text is drawn well below the glyph size; mipmaps keep it from sparkling.
        Raylib_cs.Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        _pages.Add(page);
        _textures.Add(tex);
        return true;
    }

    private void FlushPages()
    {
        for (int i = 0; i < _pages.Count; i++)
        {
            if (!_pages[i].Dirty) continue;
            _uploading = _textures[i];
            _pages[i].Flush(_upload, ref _scratch);
        }
    }

    /// <summary>One rectangle of one level, premultiplied: a white glyph's grey is its coverage.</summary>
    private void Upload(int level, int x, int y, int w, int h, byte[] coverage)
    {
        int n = w * h;
        if (_expanded.Length < 2 * n) _expanded = new byte[2 * n];
        for (int i = 0; i < n; i++) _expanded[2 * i] = _expanded[2 * i + 1] = coverage[i];
        Rlgl.EnableTexture(_uploading.Id);
        s_pixelStore(GL_UNPACK_ALIGNMENT, 1);
        fixed (byte* p = _expanded) s_texSubImage(GL_TEXTURE_2D, level, x, y, w, h, GL_RG, GL_UNSIGNED_BYTE, p);
        Rlgl.DisableTexture();
    }

    private bool LoadGl()
    {
        try
        {
            var lib = NativeLibrary.Load(Rlgl.NativeLibName, typeof(Rlgl).Assembly, null);
            // The native library keeps its loaded GL entry points in exported pointer variables.
            s_texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glTexSubImage2D");
            s_pixelStore = (delegate* unmanaged<uint, int, void>)*(nint*)NativeLibrary.GetExport(lib, "glad_glPixelStorei");
            if (s_texSubImage != null && s_pixelStore != null) return true;
            _log("font: the GL context has no texture upload; drawing text with the built-in font");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            _log($"font: cannot reach GL ({e.Message}); drawing text with the built-in font");
        }
        s_texSubImage = null;
        return false;
    }

    /// <summary>
    /// Draws one glyph with its top-left pen position at <paramref name="pen"/> and raylib size <paramref name="raySize"/>,
    /// the same quad raylib's DrawTextCodepoint makes. Call <see cref="Ensure"/> for the text first.
    /// </summary>
    public void Draw(int codepoint, Vector2 pen, float raySize, Raylib_cs.Color tint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var g) && !_glyphs.TryGetValue(_fallback, out g)) return;
        if (g.Page == 0) return;
        var tex = _textures[g.Page - 1];
        float scale = raySize / BaseSize;
        float x = pen.X + g.OffsetX * scale - Padding * scale;
        float y = pen.Y + g.OffsetY * scale - Padding * scale;
        float dw = (g.Rec.Width + 2f * Padding) * scale, dh = (g.Rec.Height + 2f * Padding) * scale;
        float sx = g.Rec.X - Padding, sy = g.Rec.Y - Padding, sw = g.Rec.Width + 2f * Padding, sh = g.Rec.Height + 2f * Padding;
        float tw = tex.Width, th = tex.Height;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(0x0007);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(sx / tw, sy / th);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(sx / tw, (sy + sh) / th);
        Rlgl.Vertex2f(x, y + dh);
        Rlgl.TexCoord2f((sx + sw) / tw, (sy + sh) / th);
        Rlgl.Vertex2f(x + dw, y + dh);
        Rlgl.TexCoord2f((sx + sw) / tw, sy / th);
        Rlgl.Vertex2f(x + dw, y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        _stop = true;
        _warmer?.Join();
        while (_warmed.TryDequeue(out var batch)) Raylib_cs.Raylib.UnloadFontData((GlyphInfo*)batch.glyphs, batch.count);
        foreach (var t in _textures) Raylib_cs.Raylib.UnloadTexture(t);
        _textures.Clear();
        _pages.Clear();
        _glyphs.Clear();
        NativeMemory.Free(_fontData);
    }
}
