using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>A texture ready to draw. All textures hold premultiplied alpha (the context blends accordingly).</summary>
internal readonly record struct CachedTexture(Texture2D Texture, bool Placeholder);

/// <summary>
/// Turns sprites into textures. Vector images are rasterised by Skia at the size they are drawn (rounded up to a
/// bucket, see <see cref="TextureBuckets"/>) and re-rasterised when that size changes much; PNG files are loaded as
/// they are. A missing or broken file is reported once and drawn as a checkered placeholder.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public SKPicture? Picture;
        public SKRect Bounds;
        public Texture2D Texture;
        public bool HasTexture;
        public bool IsVector;
        public bool Failed;
        public float Scale;
        public float LastFrameMax, FrameMax;
        public int Frame = -1, LastUsed;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private Texture2D _placeholder;
    private bool _hasPlaceholder;
    private int _frame;
    private int _rastersThisFrame;

    /// <summary>Re-rasterisations of textures that already exist allowed per frame (new images are always made).</summary>
    public int RasterBudgetPerFrame { get; set; } = 6;
    /// <summary>Frames an unused texture is kept before it is freed.</summary>
    public int EvictAfterFrames { get; set; } = 600;
    public int Count => _entries.Count;
    public int Rasterisations { get; private set; }
    /// <summary>Time spent reading image files and rasterising vector images, for the start-up figures.</summary>
    public double ReadMs { get; private set; }
    public double RasterMs { get; private set; }

    /// <summary>Call once a frame before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        _rastersThisFrame = 0;
        if (_frame % 120 == 0) Evict();
    }

    /// <summary>A texture for <paramref name="sprite"/> drawn at <paramref name="drawnScale"/> screen pixels per image pixel.</summary>
    internal CachedTexture Get(Sprite sprite, float drawnScale)
    {
        if (sprite.IsMissing) return new CachedTexture(Placeholder(), true);
        if (!_entries.TryGetValue(sprite.Path, out var e))
        {
            e = new Entry();
            _entries[sprite.Path] = e;
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Load(sprite, e);
            ReadMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        e.LastUsed = _frame;
        if (e.Failed) return new CachedTexture(Placeholder(), true);
        if (!e.IsVector) return new CachedTexture(e.Texture, false);

        // Keep the largest size asked for during the previous frame, so one image drawn at two sizes does not flip-flop.
        if (e.Frame != _frame)
        {
            e.LastFrameMax = e.Frame == _frame - 1 ? e.FrameMax : 0;
            e.FrameMax = 0;
            e.Frame = _frame;
        }
        e.FrameMax = MathF.Max(e.FrameMax, drawnScale);
        float need = MathF.Max(drawnScale, e.LastFrameMax);
        float want = TextureBuckets.Choose(need, e.HasTexture ? e.Scale : 0, DesignSize(sprite, e));
        if (!e.HasTexture || (want != e.Scale && _rastersThisFrame < RasterBudgetPerFrame))
        {
            if (e.HasTexture) _rastersThisFrame++;
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Rasterise(sprite, e, want);
            RasterMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return e.HasTexture ? new CachedTexture(e.Texture, false) : new CachedTexture(Placeholder(), true);
    }

    private static Vector2 DesignSize(Sprite sprite, Entry e) =>
        sprite.PixelSize.X > 0 && sprite.PixelSize.Y > 0 ? sprite.PixelSize : new Vector2(e.Bounds.Width, e.Bounds.Height);

    private void Load(Sprite sprite, Entry e)
    {
        var full = Assets.FullPath(sprite.Path);
        try
        {
            if (sprite.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                var svg = new SKSvg();
                var pic = svg.Load(full);
                if (pic is null || pic.CullRect.Width <= 0 || pic.CullRect.Height <= 0)
                {
                    Fail(sprite, e, "the SVG could not be read");
                    return;
                }
                e.Picture = pic;
                e.Bounds = pic.CullRect;
                e.IsVector = true;
            }
            else
            {
                var img = Raylib_cs.Raylib.LoadImage(full);
                if (!Raylib_cs.Raylib.IsImageValid(img)) { Fail(sprite, e, "the image could not be read"); return; }
                Raylib_cs.Raylib.ImageAlphaPremultiply(ref img);
                e.Texture = Raylib_cs.Raylib.LoadTextureFromImage(img);
                Raylib_cs.Raylib.UnloadImage(img);
                Raylib_cs.Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                Raylib_cs.Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
                e.HasTexture = true;
            }
        }
        catch (Exception ex)
        {
            // Any parser or file error: the frame goes on with a placeholder.
            Fail(sprite, e, ex.GetType().Name + ": " + ex.Message);
        }
    }

    private static void Fail(Sprite sprite, Entry e, string why)
    {
        e.Failed = true;
        Assets.Report(sprite.Path, why);
    }

    private unsafe void Rasterise(Sprite sprite, Entry e, float scale)
    {
        var design = DesignSize(sprite, e);
        var (w, h) = TextureBuckets.PixelSize(design, scale);
        try
        {
            var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var bmp = new SKBitmap(info);
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / e.Bounds.Width, h / e.Bounds.Height);
                canvas.Translate(-e.Bounds.Left, -e.Bounds.Top);
                canvas.DrawPicture(e.Picture);
                canvas.Flush();
            }
            var pixels = (void*)bmp.GetPixels();
            if (e.HasTexture && e.Texture.Width == w && e.Texture.Height == h)
            {
                Raylib_cs.Raylib.UpdateTexture(e.Texture, pixels);
            }
            else
            {
                if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
                uint id = Rlgl.LoadTexture(pixels, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                if (id == 0) { e.HasTexture = false; Fail(sprite, e, "no texture could be made"); return; }
                e.Texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Raylib_cs.Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
                Raylib_cs.Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
                e.HasTexture = true;
            }
            e.Scale = scale;
            Rasterisations++;
        }
        catch (Exception ex)
        {
            Fail(sprite, e, "rasterising failed: " + ex.Message);
        }
    }

    /// <summary>Magenta and white checks with an ink cross: impossible to mistake for art.</summary>
    private Texture2D Placeholder()
    {
        if (_hasPlaceholder) return _placeholder;
        const int n = 64;
        var img = Raylib_cs.Raylib.GenImageChecked(n, n, 16, 16, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(255, 255, 255, 255));
        var ink = new Raylib_cs.Color(0x3B, 0x2A, 0x4A, 255);
        Raylib_cs.Raylib.ImageDrawLineEx(ref img, new Vector2(0, 0), new Vector2(n, n), 4, ink);
        Raylib_cs.Raylib.ImageDrawLineEx(ref img, new Vector2(n, 0), new Vector2(0, n), 4, ink);
        Raylib_cs.Raylib.ImageDrawRectangleLines(ref img, new Rectangle(0, 0, n, n), 3, ink);
        _placeholder = Raylib_cs.Raylib.LoadTextureFromImage(img);
        Raylib_cs.Raylib.UnloadImage(img);
        _hasPlaceholder = true;
        return _placeholder;
    }

    private void Evict()
    {
        List<string>? gone = null;
        foreach (var (path, e) in _entries)
            if (_frame - e.LastUsed > EvictAfterFrames) (gone ??= new()).Add(path);
        if (gone is null) return;
        foreach (var path in gone)
        {
            var e = _entries[path];
            if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            e.Picture?.Dispose();
            _entries.Remove(path);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            e.Picture?.Dispose();
        }
        _entries.Clear();
        if (_hasPlaceholder) Raylib_cs.Raylib.UnloadTexture(_placeholder);
        _hasPlaceholder = false;
    }
}
