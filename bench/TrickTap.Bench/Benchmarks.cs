/*
 * Times frames, level loads, level play, strokes, erasing and SVG rasterising, counts leftovers
 * and allocations, and lists these measurements in All beside those of other classes. Each listed
 * method takes the Table and adds its own rows to it. Those that need a running game boot a
 * HeadlessGame of their own and dispose it on return. The level benchmarks pick a level by writing
 * CUR_LEVEL, then call RestLevel, step, ClearLevel and step, in that order. Work that is not being
 * measured, such as settling frames and input, stays outside the stopwatch.
 */
using System.Diagnostics;
using System.Numerics;
using TrickTap.Engine;
using TrickTap.Engine.Tweening;
using TrickTap.Hosting;

namespace TrickTap.Bench;

public static class Benchmarks
{
    /// <summary>
    /// Builds a new array on each read and holds only method references, so reading it measures
    /// nothing.
    /// </summary>
    public static IEnumerable<Benchmark> All => new[]
    {
        new Benchmark("headless frame", HeadlessFrames),
        new Benchmark("level load", LevelLoads),
        new Benchmark("level cycles", LevelCycles),
        new Benchmark("level solve", Playthroughs.Run),
        new Benchmark("level play", LevelPlay),
        new Benchmark("svg raster", SvgRaster),
        new Benchmark("painting", Painting),
        new Benchmark("masks", MaskBenchmark.Run),
        new Benchmark("drawing", Drawing),
        new Benchmark("save", SaveAndSoak.Save),
        new Benchmark("soak", SaveAndSoak.Soak),
        new Benchmark("people", PeopleBenchmark.Run),
        new Benchmark("collecting", CollectBenchmark.Run),
        new Benchmark("desktop", Desktop.Run),
    };

    /// <summary>
    /// Moves its object a tiny step in each Update, so the busy objects have real transform changes
    /// to process. ExtraLoad also uses the type to find the objects it tweens.
    /// </summary>
    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localPosition += new Vector3(0.0001f, 0, 0);
    }

    /// <summary>Median cost of a frame of the booted game, empty and with 200 busy objects; bytes allocated per frame.</summary>
    private static void HeadlessFrames(Table t)
    {
        using var g = HeadlessGame.Boot();
        // Two seconds' worth of frames at 60 a second pass first, so that boot work stays out of
        // the empty figure. The empty scene must be measured before the busy objects join this
        // same game.
        g.Step(120);
        t.Add("headless empty frame (median)", MedianFrameMicros(g, 600), "µs", "booted game, no level");

        for (int i = 0; i < 200; i++)
        {
            var o = new SceneObject("busy" + i, null, g.Scene);
            o.AddComponent<Spinner>();
        }
        // Runs after the spinners exist, because the load looks them up in the scene. Setting the
        // field to null leaves the 200 objects without tweens; ExtraLoadName should then change
        // too, as it is part of the row's label.
        ExtraLoad?.Invoke(g.Scene);
        g.Step(60);
        t.Add("headless frame, 200 objects" + ExtraLoadName, MedianFrameMicros(g, 600), "µs", "");
        // Taken on the loaded scene, not on the empty one.
        t.Add("managed bytes per frame (steady)", BytesPerFrame(g, 600), "B", "target 0; includes the network check every 0.2 s");
    }

    /// <summary>A thousand looping tweens on the busy objects.</summary>
    public static Action<Scene>? ExtraLoad = scene =>
    {
        // There must be at least one spinner, or the modulo below divides by zero. With 200 of
        // them each gets five tweens, and as 200 is even, i and its object index have the same
        // parity: object 4 gets only scale tweens, object 5 only rotations.
        var objs = scene.FindObjectsOfType<Spinner>();
        for (int i = 0; i < 1000; i++)
        {
            var t = objs[i % objs.Count].transform;
            if (i % 2 == 0) t.TweenScale(1.2f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            else t.TweenRotate(new Vector3(0, 0, 180), 1f + i % 5 * 0.1f).SetLoops(-1, LoopType.Restart);
        }
    };
    /// <summary>
    /// Appended straight to a row label, hence the leading space.
    /// </summary>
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
            // The median of 15 repeats keeps a slow first load of a level from setting its figure.
            for (int rep = 0; rep < 15; rep++)
            {
                // The setting counts levels from one, the template list from zero. It is written
                // before the stopwatch restarts, so its cost is not in the load time.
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
        // MaxBy throws on an empty list of tuples, so the catalogue needs at least one level.
        var worstLoad = load.MaxBy(x => x.ms);
        var worstClear = clear.MaxBy(x => x.ms);
        t.Add("level load, median over levels", Stats.Median(load.Select(x => x.ms).ToList()), "ms", $"build + initialise + first frame; {load.Count} levels");
        t.Add("level load, slowest level", worstLoad.ms, "ms", worstLoad.name);
        t.Add("level clear, median over levels", Stats.Median(clear.Select(x => x.ms).ToList()), "ms", "destroy + one frame");
        t.Add("level clear, slowest level", worstClear.ms, "ms", worstClear.name);
    }

    /// <summary>The event table and the scene must come back to where they were after many load/clear cycles.</summary>
    private static void LevelCycles(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea });
        g.ClearScreens();
        int count = Game.Level.LevelManager.Instance.levels.Count;
        (int events, int objects) Size() => (Game.Core.EventCenter.TotalListeners, g.Scene.ObjectCount);
        // Takes the one-based level number. The step after ClearLevel belongs to the cycle, so
        // that Size is read only after a frame has followed the last clear.
        void Cycle(int i)
        {
            Settings.SetInt(Game.Core.Data.CUR_LEVEL, i);
            Game.Level.LevelManager.Instance.RestLevel();
            g.Step();
            Game.Level.LevelManager.Instance.ClearLevel();
            g.Step();
        }
        // One round first: things made once on first use (pooled effects' children, lazily found singletons) are not a leak.
        for (int i = 1; i <= count; i++) Cycle(i);
        var before = Size();
        for (int cycle = 0; cycle < 100; cycle++)
            for (int i = 1; i <= count; i++) Cycle(i);
        var after = Size();
        // A difference shows only in the note of the row; nothing throws and the run goes on.
        t.Add("event listeners before / after 100 load-clear cycles", $"{before.events} / {after.events}", "", after.events == before.events ? "back where it started" : "GROWS");
        t.Add("scene objects before / after 100 load-clear cycles", $"{before.objects} / {after.objects}", "", after.objects == before.objects ? "back where it started" : "GROWS");
    }

    /// <summary>Per-frame cost of each level under a fixed stream of random presses, drags and taps.</summary>
    private static void LevelPlay(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea });
        g.ClearScreens();
        var templates = Game.Level.LevelManager.Instance.levels;
        var all = new List<(string name, double med, double p99)>();
        var sw = new Stopwatch();
        for (int i = 0; i < templates.Count; i++)
        {
            Settings.SetInt(Game.Core.Data.CUR_LEVEL, i + 1);
            Game.Level.LevelManager.Instance.RestLevel();
            g.Step(2);
            // Seeded by level number, so a level gets the same random sequence in every run and
            // its figures can be compared.
            var rng = new Random(i + 1);
            var xs = new List<double>();
            for (int f = 0; f < 600; f++)
            {
                // A gesture lasts 20 frames: press on frame 0, drag on 1 to 14, release on 15,
                // rest on 16 to 19. The 600 frames make 30 gestures. Next excludes its upper
                // bound, so a drag moves by -25 to 25 on each axis.
                if (f % 20 == 0) g.Press(new Vector2(rng.Next(Screen.width), rng.Next(Screen.height)));
                else if (f % 20 < 15) g.Move(g.PointerPosition + new Vector2(rng.Next(-25, 26), rng.Next(-25, 26)));
                else if (f % 20 == 15) g.Release();
                // Started after the input call, so only the step is timed.
                sw.Restart();
                g.Step();
                xs.Add(sw.Elapsed.TotalMicroseconds);
            }
            all.Add((templates[i].Name, Stats.Median(xs), Stats.Percentile(xs, 0.99)));
            Game.Level.LevelManager.Instance.ClearLevel();
            g.Step();
        }
        // The worst level is chosen by its p99, so it need not be the one with the highest median.
        var worst = all.MaxBy(x => x.p99);
        t.Add("level frame under random input, median over levels", Stats.Median(all.Select(x => x.med).ToList()), "µs", "600 frames each");
        t.Add("level frame under random input, worst p99", worst.p99, "µs", worst.name);
    }

    /// <summary>A fast rub over a full-screen cover: the erasing frame and the change counter.</summary>
    private static void Drawing(Table t)
    {
        var s = DrawBenchmark.LongStroke();
        t.Add("drawing frame, a stroke growing to 200 points (median)", s.DrawingMicros, "µs", "step + render model, a point a frame");
        t.Add("drawing frame with 200 points (median of the last 20)", s.LastMicros, "µs", "");
        // Points joined in a line have one segment fewer than points: 200 points give 199.
        t.Add("release frame: 200 points become one body", s.ReleaseMicros, "µs", $"{s.Points - 1} box segments");
        t.Add("managed bytes per drawing frame", s.BytesPerFrame, "B", "lists grow by doubling");
        var p = DrawBenchmark.Pile();
        t.Add("30 strokes piled up, frame at rest (median)", p.RestingMicros, "µs", $"{p.Strokes} strokes, {p.Segments} segments, {p.Asleep} asleep");
        // Two figures share this row, so the value is passed as text.
        t.Add("30 strokes piled up, frame while they land (median / p99)", $"{p.SettlingMicros:F0} / {p.SettlingP99Micros:F0}", "µs", "");
        DrawBenchmark.Window(t);
    }

    private static void Painting(Table t)
    {
        // A fast and a slower rub, each a separate run that adds four rows.
        foreach (var v in new[] { 600f, 100f })
        {
            var r = PaintBenchmark.FastRub(600, v);
            t.Add($"erasing frame, rub at {v} px/frame (median)", r.FrameMicros, "µs", "full-screen cover");
            t.Add($"change counter update, rub at {v} px/frame (median)", r.CountMicros, "µs", "");
            t.Add($"dabs / rows uploaded per frame at {v} px/frame", $"{r.DabsPerFrame:F1} / {r.RowsPerFrame:F0}", "", "of 1334 rows");
            t.Add($"erasing bytes per frame at {v} px/frame", r.BytesPerFrame, "B", "target 0");
        }
    }

    /// <summary>Parse and rasterise 100 of the game's SVG files at their own size, as the texture cache does.</summary>
    private static void SvgRaster(Table t)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "Assets", "art");
        // Sorted before Take, so the same 100 files are chosen whatever order the file system
        // lists them in.
        var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).Take(100).ToList();
        // Warm the library once so the figure is the steady cost, not the first call's start-up.
        Raster(files[0]);
        var sw = Stopwatch.StartNew();
        foreach (var f in files) Raster(f);
        // The total for the whole batch, reading the files included, not the time for one sprite.
        t.Add($"rasterise {files.Count} SVG sprites", sw.Elapsed.TotalMilliseconds, "ms", "Svg.Skia at drawn size 1:1");

        static void Raster(string file)
        {
            using var svg = new Svg.Skia.SKSvg();
            using var pic = svg.Load(file);
            if (pic is null) return;
            var r = pic.CullRect;
            // Rounded up so that a fractional edge is not cut off, and at least 1 so that the
            // bitmap is never empty: 33.2 by 0 becomes 34 by 1.
            int w = Math.Max(1, (int)Math.Ceiling(r.Width)), h = Math.Max(1, (int)Math.Ceiling(r.Height));
            using var bmp = new SkiaSharp.SKBitmap(w, h);
            using var canvas = new SkiaSharp.SKCanvas(bmp);
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            canvas.DrawPicture(pic);
        }
    }

    public static double MedianFrameMicros(HeadlessGame g, int frames)
    {
        // Sized in advance so that the list does not grow while frames are being timed.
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

    /// <summary>
    /// Counts what the calling thread allocates; allocations on other threads are not included. The
    /// counter only rises, so a collection during the run does not disturb the difference.
    /// </summary>
    public static double BytesPerFrame(HeadlessGame g, int frames)
    {
        g.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Step(frames);
        // The cast keeps fractions: 300 bytes over 600 frames is 0.5, where integer division would
        // give 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
