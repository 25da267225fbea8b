using System.Numerics;
using Raylib_cs;
using TrickTap.Engine.Rendering;
using RColor = Raylib_cs.Color;
using EColor = TrickTap.Engine.Rendering.Color;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Draws the engine's primitives into the letter-boxed viewport of the window. Engine coordinates are viewport pixels
/// with the origin at the lower left; <see cref="ToWindow"/> is the one place where they are turned into the
/// window's upper-left pixels. Every texture holds premultiplied alpha and everything is blended that way, so
/// half-transparent edges of scaled images keep their colour. All geometry goes out as quads (a triangle repeats its
/// last corner), the one primitive that keeps its texture through the batcher.
/// </summary>
public sealed class RaylibDrawContext : IDrawContext, IDisposable
{
    private const int Quads = 0x0007;
    private const string DiscardShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    if (c.a < 0.5) discard;
    finalColor = c;
}";

    private readonly TextureCache _textures;
    private readonly RaylibFontSet _font;
    private readonly Dictionary<PaintSurface, SurfaceTexture> _surfaces = new();
    private readonly List<RectF> _clips = new();
    private Shader _discard;
    private bool _hasDiscard, _discardTried;
    private readonly Action<string> _log;
    private readonly bool _stencil;
    private readonly MaskTexture? _maskTexture;
    private PixelRect _vp = new(0, 0, 750, 1334);
    // Where viewport pixels land in the target being drawn: the window, or the mask texture while masks are drawn.
    private Vector2 _origin;
    private MaskInteraction _interaction;
    private bool _writingMask;
    /// <summary>The stencil holds an old mask that a clear has been asked for but not yet made (see ClearMask).</summary>
    private bool _stencilStale;
    private int _frame;
    private byte[] _scratch = Array.Empty<byte>();

    private sealed class SurfaceTexture
    {
        public Texture2D Texture;
        public int LastUsed;
    }

    /// <summary>Needs the window to be open. <paramref name="fontFile"/> null draws with the built-in font.</summary>
    /// <param name="raySizePerEm">the font's size calibration worked out ahead (see <see cref="RaylibFontSet.Calibrate"/>), or null</param>
    public RaylibDrawContext(TextureCache textures, GameFontFile? fontFile, Action<string>? log = null, float? raySizePerEm = null)
    {
        log ??= Console.Error.WriteLine;
        _textures = textures;
        _font = RaylibFontSet.Load(fontFile, TextMetrics.Measurer as SkiaTextMeasurer, log, raySizePerEm);
        // TRICKTAP_MASKS=texture tries the texture masks on a window that has a stencil buffer too.
        bool wantTexture = Environment.GetEnvironmentVariable("TRICKTAP_MASKS") == "texture";
        _stencil = !wantTexture && GlStencil.Init();
        if (!_stencil)
        {
            _maskTexture = new MaskTexture();
            if (!_maskTexture.Available)
            {
                _maskTexture.Dispose();
                _maskTexture = null;
            }
            log(_maskTexture is not null
                ? $"render: sprite masks drawn through a texture ({(wantTexture ? "asked for" : GlStencil.Problem)})"
                : $"render: sprite masks are off ({GlStencil.Problem}; no mask shader)");
        }
        _log = log;
    }

    /// <summary>The cut-out shader for mask shapes, compiled when the first mask is drawn (compiling takes milliseconds).</summary>
    private bool Discard()
    {
        if (_discardTried) return _hasDiscard;
        _discardTried = true;
        _discard = Raylib_cs.Raylib.LoadShaderFromMemory(null, DiscardShader);
        _hasDiscard = _discard.Id != 0 && _discard.Id != Rlgl.GetShaderIdDefault();
        if (!_hasDiscard) _log("render: no cut-out shader; sprite masks use whole image rectangles");
        return _hasDiscard;
    }

    /// <summary>Makes the glyphs of <paramref name="text"/> in the background, ahead of the texts that will need them.</summary>
    public void WarmUpGlyphs(string text) => _font.WarmUp(text);

    /// <summary>Makes the glyphs of <paramref name="codepoints"/> in the background.</summary>
    public void WarmUpGlyphs(IReadOnlyList<int> codepoints) => _font.WarmUp(codepoints);

    /// <summary>Glyphs made so far and the pages they fill, for the frame figures.</summary>
    public string GlyphSummary => string.Join(", ", _font.Atlases.Select(a => $"{a.GlyphCount} glyphs at {a.BaseSize} px on {a.PageCount} page(s)"));

    public int Width => _vp.Width;
    public int Height => _vp.Height;
    public PixelRect Viewport => _vp;
    public bool MasksAvailable => _stencil || _maskTexture is not null;

    /// <summary>Starts drawing a frame into <paramref name="viewport"/> (window pixels); call inside BeginDrawing.</summary>
    public void BeginFrame(PixelRect viewport)
    {
        _vp = viewport;
        _origin = new Vector2(_vp.X, _vp.Y);
        _frame++;
        _textures.BeginFrame();
        // Not in the first frame, which should be on screen as soon as it can.
        if (_frame > 1) _font.Pump(0.5);
        _clips.Clear();
        Rlgl.DisableBackfaceCulling(); // flipped sprites turn their quads around
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        ApplyScissor(new RectF(0, 0, _vp.Width, _vp.Height));
        _interaction = MaskInteraction.None;
        _writingMask = false;
        if (_stencil)
        {
            Rlgl.DrawRenderBatchActive();
            GlStencil.Disable();
            // Cleared when a mask is first drawn or asked for (see ClearMask); a frame without masks clears nothing.
            _stencilStale = true;
        }
    }

    /// <summary>Ends the frame's drawing (before EndDrawing).</summary>
    public void EndFrame()
    {
        if (_writingMask) EndMaskShape();
        SetMaskInteraction(MaskInteraction.None);
        _maskTexture?.Stop();
        Raylib_cs.Raylib.EndScissorMode();
        Raylib_cs.Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        if (_frame % 120 == 0) EvictSurfaces();
    }

    /// <summary>Engine screen point (viewport, lower-left origin) to window pixels (upper-left origin).</summary>
    public Vector2 ToWindow(Vector2 screen) => new(_origin.X + screen.X, _origin.Y + _vp.Height - screen.Y);

    private static RColor Premul(EColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new RColor(B(c.r * a), B(c.g * a), B(c.b * a), B(a));
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
    }

    // ---- images ----

    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, EColor tint, RectF uv)
    {
        if (tint.a <= 0 && !_writingMask) return;
        var tex = _textures.Get(sprite, TextureBuckets.DrawnScale(unitToScreen, sprite.PixelSize));
        if (tex.Missing) return;
        var c = Premul(_writingMask ? EColor.white : tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        ImageVertex(unitToScreen, new Vector2(uv.x, uv.yMax));
        ImageVertex(unitToScreen, new Vector2(uv.x, uv.y));
        ImageVertex(unitToScreen, new Vector2(uv.xMax, uv.y));
        ImageVertex(unitToScreen, new Vector2(uv.xMax, uv.yMax));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, EColor tint, ReadOnlySpan<Vector2> uvFan)
    {
        if (uvFan.Length < 3 || (tint.a <= 0 && !_writingMask)) return;
        var tex = _textures.Get(sprite, TextureBuckets.DrawnScale(unitToScreen, sprite.PixelSize));
        if (tex.Missing) return;
        var c = Premul(tint);
        Rlgl.CheckRenderBatchLimit(4 * (uvFan.Length - 2));
        Rlgl.SetTexture(tex.Texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < uvFan.Length; i++)
        {
            ImageVertex(unitToScreen, uvFan[0]);
            ImageVertex(unitToScreen, uvFan[i]);
            ImageVertex(unitToScreen, uvFan[i + 1]);
            ImageVertex(unitToScreen, uvFan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void ImageVertex(in Matrix3x2 m, Vector2 uv)
    {
        // Image rows run top-down in textures; the engine's v runs up.
        Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
        var w = ToWindow(Vector2.Transform(uv, m));
        Rlgl.Vertex2f(w.X, w.Y);
    }

    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, EColor tint)
    {
        var tex = SurfaceTex(surface);
        var c = Premul(tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Surface rows are uploaded bottom row first, so v maps straight through.
        SurfaceVertex(unitToScreen, new Vector2(0, 1));
        SurfaceVertex(unitToScreen, new Vector2(0, 0));
        SurfaceVertex(unitToScreen, new Vector2(1, 0));
        SurfaceVertex(unitToScreen, new Vector2(1, 1));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SurfaceVertex(in Matrix3x2 m, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var w = ToWindow(Vector2.Transform(uv, m));
        Rlgl.Vertex2f(w.X, w.Y);
    }

    private unsafe Texture2D SurfaceTex(PaintSurface s)
    {
        if (!_surfaces.TryGetValue(s, out var st))
        {
            st = new SurfaceTexture();
            uint id = Rlgl.LoadTexture(null, s.Width, s.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            st.Texture = new Texture2D { Id = id, Width = s.Width, Height = s.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Raylib.SetTextureFilter(st.Texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(st.Texture, TextureWrap.Clamp);
            _surfaces[s] = st;
            s.MarkAllDirty();
        }
        st.LastUsed = _frame;
        if (s.DirtyMinY >= 0)
        {
            int y0 = s.DirtyMinY, rows = s.DirtyMaxY - s.DirtyMinY + 1, stride = s.Width * 4;
            int n = rows * stride;
            if (_scratch.Length < n) _scratch = new byte[n];
            var src = s.Pixels;
            int o = y0 * stride;
            for (int i = 0; i < n; i += 4)
            {
                int a = src[o + i + 3];
                _scratch[i] = (byte)((src[o + i] * a + 127) / 255);
                _scratch[i + 1] = (byte)((src[o + i + 1] * a + 127) / 255);
                _scratch[i + 2] = (byte)((src[o + i + 2] * a + 127) / 255);
                _scratch[i + 3] = (byte)a;
            }
            fixed (byte* p = _scratch)
                Raylib_cs.Raylib.UpdateTextureRec(st.Texture, new Rectangle(0, y0, s.Width, rows), p);
            s.ClearDirty();
        }
        return st.Texture;
    }

    private void EvictSurfaces()
    {
        List<PaintSurface>? gone = null;
        foreach (var (s, st) in _surfaces) if (_frame - st.LastUsed > 300) (gone ??= new()).Add(s);
        if (gone is null) return;
        foreach (var s in gone)
        {
            Raylib_cs.Raylib.UnloadTexture(_surfaces[s].Texture);
            _surfaces.Remove(s);
        }
    }

    // ---- shapes ----

    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, EColor color)
    {
        if (screenFan.Length < 3 || (color.a <= 0 && !_writingMask)) return;
        var c = Premul(_writingMask ? EColor.white : color);
        Rlgl.CheckRenderBatchLimit(4 * (screenFan.Length - 2));
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        var a = ToWindow(screenFan[0]);
        for (int i = 1; i + 1 < screenFan.Length; i++)
        {
            var b = ToWindow(screenFan[i]);
            var d = ToWindow(screenFan[i + 1]);
            Solid(a); Solid(b); Solid(d); Solid(d);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Solid(Vector2 w)
    {
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(w.X, w.Y);
    }

    /// <summary>A pen line: round joints and caps, smooth edges (<see cref="StrokeMesh"/>).</summary>
    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, EColor color, bool loop = false)
    {
        if (screenPoints.Length == 0 || !(width > 0) || (color.a <= 0 && !_writingMask)) return;
        if (_strokeWindow.Length < screenPoints.Length) _strokeWindow = new Vector2[Math.Max(screenPoints.Length, _strokeWindow.Length * 2)];
        for (int i = 0; i < screenPoints.Length; i++) _strokeWindow[i] = ToWindow(screenPoints[i]);
        _strokes.Draw(_strokeWindow.AsSpan(0, screenPoints.Length), width, Premul(color), loop);
    }

    private readonly StrokeMesh _strokes = new();
    private Vector2[] _strokeWindow = new Vector2[64];

    // ---- text ----

    /// <summary>
    /// Lines split at '\n', stacked by the measurer's line height, the last line's box resting on <paramref name="origin"/>.
    /// Each glyph is placed by the measurer's advance, so drawn text is exactly as wide as laid-out text.
    /// </summary>
    public void DrawText(string text, Vector2 origin, float sizePx, EColor color)
    {
        if (string.IsNullOrEmpty(text) || !(sizePx > 0) || color.a <= 0) return;
        var measurer = TextMetrics.Measurer;
        var skia = measurer as SkiaTextMeasurer;
        float lh = measurer.LineHeight(sizePx);
        bool builtIn = _font.BuiltIn;
        float raySize = builtIn ? sizePx : sizePx * _font.RaySizePerEm;
        var atlas = builtIn ? null : _font.Pick(raySize);
        atlas?.Ensure(text);
        // Glyph pages may have been made just now; the built-in font stands in if they could not be.
        if (atlas is { Usable: false }) { atlas = null; builtIn = true; raySize = sizePx; }
        // From the top of a line box down to where raylib wants the glyph row's top.
        float topPad = skia is not null && !builtIn
            ? (lh - (skia.AscentPerEm + skia.DescentPerEm) * sizePx) / 2f
            : (lh - sizePx) / 2f;
        var tint = Premul(color);

        int lines = 1;
        foreach (var ch in text) if (ch == '\n') lines++;
        int line = 0, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            float top = origin.Y + (lines - line) * lh;
            var pen = ToWindow(new Vector2(origin.X, top - topPad));
            DrawLine(text.AsSpan(start, i - start), pen, sizePx, raySize, atlas, _font.Default, measurer, skia, tint);
            line++;
            start = i + 1;
        }
    }

    private static void DrawLine(ReadOnlySpan<char> s, Vector2 pen, float sizePx, float raySize, GlyphAtlas? atlas, Font builtIn, ITextMeasurer measurer, SkiaTextMeasurer? skia, RColor tint)
    {
        for (int i = 0; i < s.Length; i++)
        {
            int cp = s[i];
            int len = 1;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { cp = char.ConvertToUtf32(s[i], s[i + 1]); len = 2; }
            if (cp == '\r') continue;
            float adv = skia is not null ? skia.AdvancePerEm(cp) * sizePx : measurer.Measure(s.Slice(i, len), sizePx);
            if (cp != ' ' && cp != '\t' && cp != 0x3000)
            {
                if (atlas is not null) atlas.Draw(cp, pen, raySize, tint);
                else Raylib_cs.Raylib.DrawTextCodepoint(builtIn, cp, pen, raySize, tint);
            }
            pen.X += adv;
            i += len - 1;
        }
    }

    // ---- clipping ----

    public void PushClip(RectF screenRect)
    {
        var r = _clips.Count > 0 ? _clips[^1].Intersect(screenRect) : screenRect.Intersect(new RectF(0, 0, _vp.Width, _vp.Height));
        _clips.Add(r);
        ApplyScissor(r);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.RemoveAt(_clips.Count - 1);
        ApplyScissor(_clips.Count > 0 ? _clips[^1] : new RectF(0, 0, _vp.Width, _vp.Height));
    }

    private void ApplyScissor(RectF r)
    {
        int x0 = (int)MathF.Floor(r.x), y0 = (int)MathF.Floor(r.y);
        int x1 = (int)MathF.Ceiling(r.xMax), y1 = (int)MathF.Ceiling(r.yMax);
        x0 = Math.Clamp(x0, 0, _vp.Width); x1 = Math.Clamp(x1, x0, _vp.Width);
        y0 = Math.Clamp(y0, 0, _vp.Height); y1 = Math.Clamp(y1, y0, _vp.Height);
        // Top-left corner in window pixels.
        Raylib_cs.Raylib.BeginScissorMode(_vp.X + x0, _vp.Y + _vp.Height - y1, x1 - x0, y1 - y0);
    }

    // ---- masks ----

    public void BeginMaskShape()
    {
        if (_writingMask) return;
        if (_maskTexture is not null)
        {
            BeginTextureMaskShape(_maskTexture);
            return;
        }
        if (!_stencil) return;
        Rlgl.DrawRenderBatchActive();
        GlStencil.Enable();
        GlStencil.Clear();
        _stencilStale = false;
        GlStencil.WriteMask(0xFF);
        GlStencil.Func(GlStencil.ALWAYS, 1);
        GlStencil.Op(GlStencil.KEEP, GlStencil.KEEP, GlStencil.REPLACE);
        Rlgl.ColorMask(false, false, false, false);
        if (Discard()) Raylib_cs.Raylib.BeginShaderMode(_discard);
        _writingMask = true;
    }

    public void EndMaskShape()
    {
        if (!_writingMask) return;
        if (_maskTexture is not null)
        {
            EndTextureMaskShape(_maskTexture);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (_hasDiscard) Raylib_cs.Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        GlStencil.WriteMask(0x00);
        _writingMask = false;
        var mode = _interaction;
        _interaction = (MaskInteraction)(-1);
        SetMaskInteraction(mode);
    }

    public void SetMaskInteraction(MaskInteraction mode)
    {
        if (_maskTexture is not null && !_writingMask && mode != _interaction)
        {
            _interaction = mode;
            _maskTexture.Apply(mode, _vp);
            return;
        }
        if (!_stencil || _writingMask || mode == _interaction) return;
        Rlgl.DrawRenderBatchActive();
        _interaction = mode;
        if (_stencilStale && mode != MaskInteraction.None)
        {
            GlStencil.Clear();
            _stencilStale = false;
        }
        switch (mode)
        {
            case MaskInteraction.VisibleInsideMask:
                GlStencil.Enable();
                GlStencil.Func(GlStencil.EQUAL, 1);
                GlStencil.Op(GlStencil.KEEP, GlStencil.KEEP, GlStencil.KEEP);
                break;
            case MaskInteraction.VisibleOutsideMask:
                GlStencil.Enable();
                GlStencil.Func(GlStencil.NOTEQUAL, 1);
                GlStencil.Op(GlStencil.KEEP, GlStencil.KEEP, GlStencil.KEEP);
                break;
            default:
                GlStencil.Disable();
                break;
        }
    }

    public void ClearMask()
    {
        if (_maskTexture is not null && _writingMask) EndMaskShape();
        if (!_stencil) return;
        if (_writingMask) EndMaskShape();
        Rlgl.DrawRenderBatchActive();
        GlStencil.WriteMask(0x00);
        // Clearing the stencil between draws costs the software driver over a millisecond; nothing reads it again
        // before the next mask (which clears it itself) unless a drawing asks to be masked first, so wait for that.
        if (_interaction == MaskInteraction.None) _stencilStale = true;
        else GlStencil.Clear();
    }

    // ---- masks without a stencil buffer ----

    private void BeginTextureMaskShape(MaskTexture mask)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndScissorMode();
        mask.BeginShapes(_vp);
        _origin = Vector2.Zero;
        _writingMask = true;
    }

    private void EndTextureMaskShape(MaskTexture mask)
    {
        mask.EndShapes();
        _origin = new Vector2(_vp.X, _vp.Y);
        _writingMask = false;
        ApplyScissor(_clips.Count > 0 ? _clips[^1] : new RectF(0, 0, _vp.Width, _vp.Height));
        var mode = _interaction;
        _interaction = (MaskInteraction)(-1);
        SetMaskInteraction(mode);
    }

    public void Dispose()
    {
        _maskTexture?.Dispose();
        foreach (var st in _surfaces.Values) Raylib_cs.Raylib.UnloadTexture(st.Texture);
        _surfaces.Clear();
        if (_hasDiscard) Raylib_cs.Raylib.UnloadShader(_discard);
        _strokes.Dispose();
        _font.Dispose();
    }
}
