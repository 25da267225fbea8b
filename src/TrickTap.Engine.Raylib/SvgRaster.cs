using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Reads and rasterises vector images off the frame: a few background workers take jobs (read the SVG if it has
/// not been read, then draw it at a size) and hand the premultiplied RGBA pixels back. A frame that needs a job's
/// image at once takes the job over if no worker has started it. An image is always drawn whole: Skia's edges
/// depend on the size of the surface it draws into, so strips of one image would not add up to the same pixels.
/// </summary>
internal sealed class SvgRaster : IDisposable
{
    internal sealed class Job
    {
        public Job(string fullPath, SKPicture? picture, SKRect bounds, int width, int height)
        {
            FullPath = fullPath;
            Picture = picture;
            Bounds = bounds;
            Width = width;
            Height = height;
        }

        public readonly string FullPath;
        public readonly int Width, Height;
        /// <summary>Read by the job when null at the start.</summary>
        public SKPicture? Picture;
        public SKRect Bounds;
        public SKBitmap? Pixels;
        public string? Error;
        /// <summary>0 waiting, 1 running, 2 done; -1 taken back by the frame before it started.</summary>
        internal int State;
        internal bool Abandoned;
        internal readonly ManualResetEventSlim Finished = new(false);
        public bool IsDone => Volatile.Read(ref State) == 2;
    }

    private readonly BlockingCollection<Action> _work = new(new ConcurrentQueue<Action>());
    private readonly Thread[] _threads;
    private volatile bool _stopping;

    public SvgRaster(int workers)
    {
        _threads = new Thread[Math.Max(1, workers)];
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Work) { IsBackground = true, Name = "image raster " + (i + 1), Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    public int Workers => _threads.Length;
    private int _pending, _reads;
    /// <summary>Jobs queued or running.</summary>
    public int Pending => Volatile.Read(ref _pending);
    /// <summary>SVG files read so far, here and by the workers.</summary>
    public int Reads => Volatile.Read(ref _reads);

    /// <summary>Reads an SVG file into a picture; null with a reason when it cannot be used.</summary>
    public (SKPicture? picture, string? error) ReadCounted(string fullPath)
    {
        Interlocked.Increment(ref _reads);
        return Read(fullPath);
    }

    /// <summary>Reads an SVG file into a picture; null with a reason when it cannot be used.</summary>
    public static (SKPicture? picture, string? error) Read(string fullPath) => SvgGuard.Load(fullPath);

    // Shapes, strokes, a gradient and a transform: enough of the reader and the painter to compile most of their code.
    private const string Sample = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>" +
        "<stop offset='0' stop-color='#ffd36b'/><stop offset='1' stop-color='#f59e2f'/></linearGradient></defs>" +
        "<g transform='translate(2 2) rotate(5)'><rect x='4' y='4' width='40' height='30' rx='6' fill='url(#g)' stroke='#3b2a4a' stroke-width='3'/>" +
        "<circle cx='40' cy='40' r='12' fill='#e8505b' opacity='0.8'/><ellipse cx='20' cy='50' rx='10' ry='5' fill='#fff'/>" +
        "<path d='M8 58 Q20 40 32 58 T56 58' fill='none' stroke='#3b2a4a' stroke-width='2' stroke-linecap='round'/>" +
        "<polygon points='50,4 60,20 40,20' fill='#7cc36b'/></g></svg>";

    /// <summary>
    /// Reads and draws a small built-in image on a worker, so that the first real image does not pay for loading
    /// and compiling the SVG reader (most of the cost of the first one).
    /// </summary>
    public void WarmUp() => _work.Add(() =>
    {
        try
        {
            using var svg = new SKSvg();
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sample));
            if (svg.Load(stream) is { } pic) Rasterise(pic, pic.CullRect, 64, 64).Dispose();
        }
        catch (Exception) { } // only a head start; real images report their own problems
    });

    /// <summary>Queues a job; the picture is read first when the job has none.</summary>
    public Job Start(string fullPath, SKPicture? picture, SKRect bounds, int width, int height)
    {
        var job = new Job(fullPath, picture, bounds, width, height);
        Interlocked.Increment(ref _pending);
        _work.Add(() =>
        {
            try
            {
                if (Interlocked.CompareExchange(ref job.State, 1, 0) != 0) return;
                if (_stopping) job.Error = "closing";
                else Run(job);
                Finish(job);
            }
            finally { Interlocked.Decrement(ref _pending); }
        });
        return job;
    }

    /// <summary>The finished job, now: one still waiting is taken back and run here, one running is waited for.</summary>
    public void Complete(Job job)
    {
        if (Interlocked.CompareExchange(ref job.State, 1, 0) == 0)
        {
            Run(job);
            Finish(job);
        }
        job.Finished.Wait();
    }

    /// <summary>Draws the picture here and now.</summary>
    public static (SKBitmap? pixels, string? error) Draw(SKPicture picture, SKRect bounds, int width, int height)
    {
        try { return (Rasterise(picture, bounds, width, height), null); }
        catch (Exception ex) { return (null, "rasterising failed: " + ex.Message); }
    }

    /// <summary>Marks a job whose result nobody wants any more; its pixels are freed whenever it ends.</summary>
    public static void Abandon(Job job)
    {
        lock (job)
        {
            job.Abandoned = true;
            Interlocked.CompareExchange(ref job.State, -1, 0);
            if (job.State is 2 or -1) Free(job);
        }
    }

    private static void Free(Job job)
    {
        job.Pixels?.Dispose();
        job.Pixels = null;
    }

    private void Run(Job job)
    {
        try
        {
            if (job.Picture is null)
            {
                var (pic, error) = ReadCounted(job.FullPath);
                job.Picture = pic;
                job.Error = error;
                if (pic is not null) job.Bounds = pic.CullRect;
                // The document tree reading leaves behind is collected by the window between frames (a collection
                // here would stop the frame being drawn at whatever moment it came).
            }
            if (job.Picture is not null) job.Pixels = Rasterise(job.Picture, job.Bounds, job.Width, job.Height);
        }
        catch (Exception ex)
        {
            job.Error = "rasterising failed: " + ex.Message;
        }
    }

    private static void Finish(Job job)
    {
        lock (job)
        {
            Volatile.Write(ref job.State, 2);
            if (job.Abandoned) Free(job);
        }
        job.Finished.Set();
    }

    private static SKBitmap Rasterise(SKPicture picture, SKRect bounds, int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bmp;
    }

    private void Work()
    {
        try
        {
            foreach (var item in _work.GetConsumingEnumerable()) item();
        }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _stopping = true;
        _work.CompleteAdding();
        foreach (var t in _threads) t.Join();
        _work.Dispose();
    }
}
