using System.Diagnostics;
using System.Numerics;
using TrickTap.Engine;
using TrickTap.Engine.Tweening;
using TrickTap.Hosting;

namespace TrickTap.Bench;

public static class Benchmarks
{
    public static IEnumerable<Benchmark> All => new[]
    {
        new Benchmark("headless frame", HeadlessFrames),
        new Benchmark("level load", LevelLoads),
        new Benchmark("svg raster", SvgRaster),
        new Benchmark("desktop", Desktop.Run),
    };

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localPosition += new Vector3(0.0001f, 0, 0);
    }

    /// <summary>Median cost of a frame of the booted game, empty and with 200 busy objects; bytes allocated per frame.</summary>
    private static void HeadlessFrames(Table t)
    {
        using var g = HeadlessGame.Boot();
        g.Step(120);
        t.Add("headless empty frame (median)", MedianFrameMicros(g, 600), "µs", "booted game, no level");

        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject("busy" + i, null, g.Scene);
            o.AddComponent<Spinner>();
        }
        ExtraLoad?.Invoke(g.Scene);
        g.Step(60);
        t.Add("headless frame, 200 objects" + ExtraLoadName, MedianFrameMicros(g, 600), "µs", "");
        t.Add("managed bytes per frame (steady)", BytesPerFrame(g, 600), "B", "target 0; includes the network check every 0.2 s");
    }

    /// <summary>A thousand looping tweens on the busy objects.</summary>
    public static Action<Scene>? ExtraLoad = scene =>
    {
        var objs = scene.FindObjectsOfType<Spinner>();
        for (int i = 0; i < 1000; i++)
        {
            var t = objs[i % objs.Count].transform;
            if (i % 2 == 0) t.TweenScale(1.2f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            else t.TweenRotate(new Vector3(0, 0, 180), 1f + i % 5 * 0.1f).SetLoops(-1, LoopType.Restart);
        }
    };
    public static string ExtraLoadName = " and 1000 tweens";

    /// <summary>Build + initialise + first frame, and clear, for each level of the catalogue.</summary>
    private static void LevelLoads(Table t)
    {
        var load = new List<(string name, double ms)>();
        var clear = new List<(string name, double ms)>();
        using var g = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea });
        g.Step(3);
        var templates = Game.Level.LevelManager.Instance.levels;
        var sw = new Stopwatch();
        for (int i = 0; i < templates.Count; i++)
        {
            var l = new List<double>();
            var c = new List<double>();
            for (int rep = 0; rep < 15; rep++)
            {
                Settings.SetInt(Game.Core.Data.CUR_LEVEL, i + 1);
                sw.Restart();
                Game.Level.LevelManager.Instance.RestLevel();
                g.Step();
                l.Add(sw.Elapsed.TotalMilliseconds);
                sw.Restart();
                Game.Level.LevelManager.Instance.ClearLevel();
                g.Step();
                c.Add(sw.Elapsed.TotalMilliseconds);
            }
            load.Add((templates[i].Name, Stats.Median(l)));
            clear.Add((templates[i].Name, Stats.Median(c)));
        }
        var worstLoad = load.MaxBy(x => x.ms);
        var worstClear = clear.MaxBy(x => x.ms);
        t.Add("level load, median over levels", Stats.Median(load.Select(x => x.ms).ToList()), "ms", $"build + initialise + first frame; {load.Count} levels");
        t.Add("level load, slowest level", worstLoad.ms, "ms", worstLoad.name);
        t.Add("level clear, median over levels", Stats.Median(clear.Select(x => x.ms).ToList()), "ms", "destroy + one frame");
        t.Add("level clear, slowest level", worstClear.ms, "ms", worstClear.name);
    }

    /// <summary>Parse and rasterise 100 of the game's SVG files at their own size, as the texture cache does.</summary>
    private static void SvgRaster(Table t)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "Assets", "art");
        var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).Take(100).ToList();
        // Warm the library once so the figure is the steady cost, not the first call's start-up.
        Raster(files[0]);
        var sw = Stopwatch.StartNew();
        foreach (var f in files) Raster(f);
        t.Add($"rasterise {files.Count} SVG sprites", sw.Elapsed.TotalMilliseconds, "ms", "Svg.Skia at drawn size 1:1");

        static void Raster(string file)
        {
            using var svg = new Svg.Skia.SKSvg();
            using var pic = svg.Load(file);
            if (pic is null) return;
            var r = pic.CullRect;
            int w = Math.Max(1, (int)Math.Ceiling(r.Width)), h = Math.Max(1, (int)Math.Ceiling(r.Height));
            using var bmp = new SkiaSharp.SKBitmap(w, h);
            using var canvas = new SkiaSharp.SKCanvas(bmp);
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            canvas.DrawPicture(pic);
        }
    }

    public static double MedianFrameMicros(HeadlessGame g, int frames)
    {
        var xs = new List<double>(frames);
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            sw.Restart();
            g.Step();
            xs.Add(sw.Elapsed.TotalMicroseconds);
        }
        return Stats.Median(xs);
    }

    public static double BytesPerFrame(HeadlessGame g, int frames)
    {
        g.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
