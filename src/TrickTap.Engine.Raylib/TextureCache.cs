using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// A texture ready to draw. All textures hold premultiplied alpha (the context blends accordingly). A missing one
/// (<see cref="TextureCache.WaitForImages"/> off, the image still being made) draws nothing.
/// </summary>
internal readonly record struct CachedTexture(Texture2D Texture, bool Placeholder, bool Missing = false);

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
        /// <summary>An image being made in the background, and the scale it is made at.</summary>
        public SvgRaster.Job? Job;
        public float JobScale;
        /// <summary>The texture was made ahead for a size guessed, not yet seen drawn at its own size.</summary>
        public bool StandIn;
        /// <summary>Times the image came on screen after a frame without it: a panel shown again and again counts up.</summary>
        public int Appearances;
    }

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly SvgRaster _raster = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
    /// <summary>Entries whose image is being made ahead, to upload once ready.</summary>
    private readonly List<Entry> _ahead = new();
    private Texture2D _placeholder;
    private bool _hasPlaceholder;
    private int _frame;
    private int _rastersThisFrame;

    /// <summary>Re-rasterisations of textures that already exist allowed per frame (new images are always made).</summary>
    public int RasterBudgetPerFrame { get; set; } = 6;
    /// <summary>Images made ahead are uploaded between frames, this many bytes a frame (at least one image).</summary>
    public long UploadAheadPerFrame { get; set; } = 2L << 20;
    /// <summary>Re-rasterisations up to this many pixels are done in the frame; larger ones in the background.</summary>
    public int SyncPixels { get; set; } = 40_000;
    /// <summary>Frames an unused texture is kept before it is freed.</summary>
    public int EvictAfterFrames { get; set; } = 600;
    /// <summary>
    /// Image memory (textures and pixels made ahead) to stay within: past it, images go that came on screen fewest
    /// times (one made ahead counts as shown once) and, among those, the ones unused longest: a level left behind
    /// before the level on screen; never one drawn in this frame or the last. A panel shown after every level
    /// outlasts the levels' own images.
    /// </summary>
    public long MemoryBudget { get; set; } = DesignBudget;
    /// <summary>The budget for a viewport of the design size, 750 x 1334.</summary>
    public const long DesignBudget = 20L << 20;
    public int Count => _entries.Count;
    public int Rasterisations { get; private set; }
    /// <summary>Time spent reading image files and rasterising vector images, for the start-up figures.</summary>
    public double ReadMs { get; private set; }
    public double RasterMs { get; private set; }

    /// <summary>
    /// On (the default), a frame that draws an image without a texture makes it there and then. Off, it starts the
    /// image in the background (if it is not being made already) and draws nothing for it; <see cref="MissingImages"/>
    /// counts them, so the host can cover the picture until none is missing.
    /// </summary>
    public bool WaitForImages { get; set; } = true;
    /// <summary>Images drawn without a texture since the frame began (only while <see cref="WaitForImages"/> is off).</summary>
    public int MissingImages { get; private set; }
    /// <summary>Images being made ahead or waiting to be uploaded: a level's pictures not shown yet among them.</summary>
    public int ImagesAhead => _ahead.Count;

    /// <summary>Call once a frame before drawing.</summary>
    public void BeginFrame()
    {
        _frame++;
        _rastersThisFrame = 0;
        MissingImages = 0;
        if (_frame % 120 == 0) FindUnused();
        if (_unused.Count > 0) Evict();
        KeepWithinBudget();
        if (_frame % 30 == 0) CollectAfterReading();
        UploadAhead();
    }

    /// <summary>Uploads images made ahead that are ready, so that the frame that first draws one only draws it.</summary>
    private void UploadAhead()
    {
        long bytes = 0;
        for (int i = 0; i < _ahead.Count && bytes < UploadAheadPerFrame; i++)
        {
            var e = _ahead[i];
            if (e.Job is not { } job || e.HasTexture || e.Failed)
            {
                _ahead.RemoveAt(i--);
                continue;
            }
            if (!job.IsDone) continue;
            _ahead.RemoveAt(i--);
            e.Job = null;
            if (job.Picture is not null && e.Picture is null)
            {
                e.Picture = job.Picture;
                e.Bounds = job.Bounds;
            }
            if (job.Pixels is not { } pixels)
            {
                // Nothing to show: the frame that draws it next says why (and draws a placeholder).
                if (e.Picture is null) Fail(new Sprite(PathOf(e), Vector2.Zero), e, job.Error ?? "the SVG could not be read");
                continue;
            }
            bytes += pixels.ByteCount;
            Upload(e, pixels, e.JobScale);
            e.StandIn = true;
            pixels.Dispose();
            job.Pixels = null;
        }
    }

    /// <summary>
    /// Starts making the image of <paramref name="sprite"/> for <paramref name="drawnScale"/> in the background, unless
    /// it has one. The first frame that draws it at that size then only uploads it.
    /// </summary>
    public void Prefetch(Sprite sprite, float drawnScale)
    {
        if (sprite.IsMissing || !IsVector(sprite)) return;
        if (_entries.TryGetValue(sprite.Path, out var e) && (e.HasTexture || e.Job is not null || e.Failed)) return;
        if (e is null)
        {
            e = new Entry { LastUsed = _frame, IsVector = true };
            _entries[sprite.Path] = e;
        }
        var design = DesignSize(sprite, e);
        if (!(design.X > 0 && design.Y > 0)) return;
        float scale = TextureBuckets.Choose(drawnScale, 0, design);
        var (w, h) = TextureBuckets.PixelSize(design, scale);
        e.Job = _raster.Start(Assets.FullPath(sprite.Path), e.Picture, e.Bounds, w, h);
        e.JobScale = scale;
        // Made ahead because it is expected on screen: it ranks with images shown once, and the newest of those
        // (this level's) outlast the ones left behind.
        e.Appearances = Math.Max(e.Appearances, 1);
        e.LastUsed = _frame;
        _ahead.Add(e);
    }

    /// <summary>Gets the image reader ready in the background before the first image is asked for.</summary>
    public void WarmUp() => _raster.WarmUp();

    private static bool IsVector(Sprite sprite) => sprite.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    /// <summary>A texture for <paramref name="sprite"/> drawn at <paramref name="drawnScale"/> screen pixels per image pixel.</summary>
    internal CachedTexture Get(Sprite sprite, float drawnScale)
    {
        if (sprite.IsMissing) return new CachedTexture(Placeholder(), true);
        if (!_entries.TryGetValue(sprite.Path, out var e))
        {
            e = new Entry();
            _entries[sprite.Path] = e;
            if (!WaitForImages && IsVector(sprite)) return StartMissing(sprite, e, drawnScale);
            long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
            Load(sprite, e);
            ReadMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        if (e.LastUsed < _frame - 1) e.Appearances++;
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
        var design = DesignSize(sprite, e);
        // A texture made ahead for a guessed size does not count as this image's own until it is the right one.
        float want = TextureBuckets.Choose(need, e.HasTexture && !e.StandIn ? e.Scale : 0, design);
        if (e.StandIn && want == e.Scale) e.StandIn = false;
        if (!WaitForImages && !e.HasTexture && (e.Job is not { } started || !started.IsDone)) return StartMissing(sprite, e, drawnScale);
        if (e.Job is { } job) TakeJob(sprite, e, job, want);
        if (e.Failed) return new CachedTexture(Placeholder(), true);
        // Made ahead, then given up to keep within the budget before its picture was read: read it now.
        if (e.Picture is null && e.Job is null && !e.HasTexture) Load(sprite, e);
        if (e.Failed || (e.Picture is null && !e.HasTexture)) return new CachedTexture(Placeholder(), true);
        if (!e.HasTexture || (want != e.Scale && e.Job is null && _rastersThisFrame < RasterBudgetPerFrame))
        {
            var (w, h) = TextureBuckets.PixelSize(design, want);
            if (e.HasTexture && ((long)w * h > SyncPixels || e.StandIn))
            {
                // A new size for an image already on screen, or one made ahead at another size: made in the
                // background while the texture there is stands in for a frame or two.
                e.Job = _raster.Start(Assets.FullPath(sprite.Path), e.Picture, e.Bounds, w, h);
                e.JobScale = want;
            }
            else
            {
                if (e.HasTexture) _rastersThisFrame++;
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                Rasterise(sprite, e, want);
                RasterMs += System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;;
            }
        }
        return e.HasTexture ? new CachedTexture(e.Texture, false) : new CachedTexture(Placeholder(), true);
    }

    /// <summary>
    /// An image not made yet, drawn while the frame may not wait: made in the background (at the size wanted now, by
    /// a job that reads the file itself when it has not been read) and uploaded between frames with those made ahead.
    /// </summary>
    private CachedTexture StartMissing(Sprite sprite, Entry e, float drawnScale)
    {
        e.IsVector = true;
        e.LastUsed = _frame;
        e.Appearances = Math.Max(e.Appearances, 1);
        if (e.Job is null)
        {
            var design = DesignSize(sprite, e);
            if (!(design.X > 0 && design.Y > 0)) return new CachedTexture(Placeholder(), true);
            float scale = TextureBuckets.Choose(drawnScale, 0, design);
            var (w, h) = TextureBuckets.PixelSize(design, scale);
            e.Job = _raster.Start(Assets.FullPath(sprite.Path), e.Picture, e.Bounds, w, h);
            e.JobScale = scale;
            _ahead.Add(e);
        }
        else if (!_ahead.Contains(e)) _ahead.Add(e);
        MissingImages++;
        return new CachedTexture(default, false, Missing: true);
    }

    /// <summary>
    /// Takes what a background job made. An image not on screen yet waits for its job (or takes it over); one on
    /// screen takes a finished job's pixels if they are still the size it wants.
    /// </summary>
    private void TakeJob(Sprite sprite, Entry e, SvgRaster.Job job, float want)
    {
        if (!e.HasTexture) _raster.Complete(job);
        else if (!job.IsDone) return;
        e.Job = null;
        if (job.Picture is not null && e.Picture is null)
        {
            e.Picture = job.Picture;
            e.Bounds = job.Bounds;
        }
        if (job.Pixels is null)
        {
            if (e.Picture is null) Fail(sprite, e, job.Error ?? "the SVG could not be read");
            return;
        }
        bool fits = e.HasTexture
            ? TextureBuckets.Choose(want, e.JobScale, DesignSize(sprite, e)) == e.JobScale && _rastersThisFrame++ < RasterBudgetPerFrame
            : e.JobScale == want;
        // Drawn first at another size than guessed: the guess stands in while the right size is made.
        bool standIn = !fits && !e.HasTexture;
        if (fits || standIn)
        {
            Upload(e, job.Pixels, e.JobScale);
            e.StandIn = standIn;
            if (!e.HasTexture) Fail(sprite, e, "no texture could be made");
        }
        job.Pixels.Dispose();
        job.Pixels = null;
    }

    private string PathOf(Entry e)
    {
        foreach (var (path, x) in _entries) if (ReferenceEquals(x, e)) return path;
        return "";
    }

    private static Vector2 DesignSize(Sprite sprite, Entry e) =>
        sprite.PixelSize.X > 0 && sprite.PixelSize.Y > 0 ? sprite.PixelSize : new Vector2(e.Bounds.Width, e.Bounds.Height);

    private void Load(Sprite sprite, Entry e)
    {
        var full = Assets.FullPath(sprite.Path);
        try
        {
            if (IsVector(sprite))
            {
                var (pic, error) = _raster.ReadCounted(full);
                if (pic is null)
                {
                    Fail(sprite, e, error ?? "the SVG could not be read");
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

    private void Rasterise(Sprite sprite, Entry e, float scale)
    {
        var (w, h) = TextureBuckets.PixelSize(DesignSize(sprite, e), scale);
        var (pixels, error) = SvgRaster.Draw(e.Picture!, e.Bounds, w, h);
        if (pixels is null)
        {
            Fail(sprite, e, error ?? "rasterising failed");
            return;
        }
        using (pixels) Upload(e, pixels, scale);
        e.StandIn = false;
        if (!e.HasTexture) Fail(sprite, e, "no texture could be made");
    }

    private unsafe void Upload(Entry e, SKBitmap bmp, float scale)
    {
        int w = bmp.Width, h = bmp.Height;
        var pixels = (void*)bmp.GetPixels();
        if (e.HasTexture && e.Texture.Width == w && e.Texture.Height == h)
        {
            Raylib_cs.Raylib.UpdateTexture(e.Texture, pixels);
        }
        else
        {
            if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            uint id = Rlgl.LoadTexture(pixels, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            if (id == 0) { e.HasTexture = false; return; }
            e.Texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib_cs.Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            e.HasTexture = true;
        }
        e.Scale = scale;
        Rasterisations++;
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

    /// <summary>Bytes of every texture and of every image being made.</summary>
    public long Bytes
    {
        get
        {
            long b = 0;
            foreach (var e in _entries.Values) b += EntryBytes(e);
            return b;
        }
    }

    private static long EntryBytes(Entry e) =>
        (e.HasTexture ? 4L * e.Texture.Width * e.Texture.Height : 0) + (e.Job is { } j ? 4L * j.Width * j.Height : 0);

    private int _readsCollected;
    /// <summary>How long the last collection after reading took.</summary>
    public double CollectMs { get; private set; }

    /// <summary>
    /// Reading SVG files leaves megabytes of short-lived objects; the frame loop itself allocates nothing, so the
    /// collector would leave them lying about for a long time. Once a batch of reading is over, collect them.
    /// </summary>
    private void CollectAfterReading()
    {
        int reads = _raster.Reads;
        if (reads - _readsCollected < 8 || _raster.Pending > 0) return;
        _readsCollected = reads;
        // New images mostly mean a new screen: what the last one left behind has grown old by now.
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        // In the background: a blocking collection of the whole heap would stop a frame for tens of milliseconds.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        CollectMs = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        NativeHeap.TrimSoon();
    }

    private readonly List<Entry> _candidates = new();
    private static readonly Comparison<Entry> s_oldestFirst = (a, b) =>
        a.Appearances != b.Appearances ? a.Appearances.CompareTo(b.Appearances) : a.LastUsed.CompareTo(b.LastUsed);

    private void KeepWithinBudget()
    {
        long total = Bytes;
        if (total <= MemoryBudget) return;
        _candidates.Clear();
        foreach (var e in _entries.Values)
            if (e.LastUsed < _frame - 1 && EntryBytes(e) > 0) _candidates.Add(e);
        _candidates.Sort(s_oldestFirst);
        foreach (var e in _candidates)
        {
            if (total <= MemoryBudget) break;
            total -= EntryBytes(e);
            if (e.HasTexture)
            {
                Raylib_cs.Raylib.UnloadTexture(e.Texture);
                e.HasTexture = false;
                e.Texture = default;
            }
            if (e.Job is { } job)
            {
                SvgRaster.Abandon(job);
                e.Job = null;
            }
        }
        _candidates.Clear();
        NativeHeap.TrimSoon();
    }

    /// <summary>Images unused for <see cref="EvictAfterFrames"/>, to be freed a few a frame.</summary>
    private readonly Queue<string> _unused = new();
    /// <summary>Image bytes freed per frame at most (at least one image): freeing a level's worth at once costs the GL driver milliseconds.</summary>
    public long EvictPerFrame { get; set; } = 1L << 20;

    private void FindUnused()
    {
        if (_unused.Count > 0) return;
        foreach (var (path, e) in _entries)
            if (_frame - e.LastUsed > EvictAfterFrames) _unused.Enqueue(path);
    }

    private void Evict()
    {
        long bytes = 0;
        while (_unused.Count > 0 && bytes < EvictPerFrame)
        {
            var path = _unused.Dequeue();
            // Drawn again since it was found unused: it stays.
            if (!_entries.TryGetValue(path, out var e) || _frame - e.LastUsed <= EvictAfterFrames) continue;
            bytes += Math.Max(1, EntryBytes(e));
            if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            e.HasTexture = false;
            if (e.Job is { } job) SvgRaster.Abandon(job);
            else e.Picture?.Dispose();
            e.Job = null;
            _entries.Remove(path);
        }
        if (_unused.Count == 0) NativeHeap.TrimSoon();
    }

    public void Dispose()
    {
        _raster.Dispose();
        foreach (var e in _entries.Values)
        {
            if (e.HasTexture) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            if (e.Job is { } job) SvgRaster.Abandon(job);
            e.Picture?.Dispose();
        }
        _entries.Clear();
        if (_hasPlaceholder) Raylib_cs.Raylib.UnloadTexture(_placeholder);
        _hasPlaceholder = false;
    }
}
