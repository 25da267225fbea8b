using System.Diagnostics;
using System.Numerics;
using TrickTap.Engine;
using TrickTap.Engine.Rendering;
using TrickTap.Hosting;

namespace TrickTap.Bench;

/// <summary>
/// A full-screen sprite mask and 50 masked sprites (the "masks" scene): what a frame of it costs headless, the step
/// plus the drawer walking the render model into a backend that only counts, and which mask builds it asks for.
/// </summary>
public static class MaskBenchmark
{

    public static void Run(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { SceneBuilder = Content.Scenes.MaskScene.Build });
        var ctx = new CountingDrawContext();
        void Frame()
        {
            g.Step();
            SceneDrawer.Draw(g.Scene, ctx);
        }
        for (int i = 0; i < 120; i++) Frame();

        var xs = new List<double>(600);
        var sw = new Stopwatch();
        ctx.Images = ctx.MaskBuilds = 0;
        for (int i = 0; i < 600; i++)
        {
            sw.Restart();
            Frame();
            xs.Add(sw.Elapsed.TotalMicroseconds);
        }
        t.Add("headless frame, full-screen mask and 50 masked sprites (median)", Stats.Median(xs), "µs", "step + drawing walk into a counting backend");
        t.Add("  same, p99", Stats.Percentile(xs, 0.99), "µs", "");
        t.Add("  mask builds / images asked for per frame", $"{ctx.MaskBuilds / 600.0:F0} / {ctx.Images / 600.0:F0}", "", "one build serves all 50");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame();
        t.Add("  managed bytes per frame", (GC.GetAllocatedBytesForCurrentThread() - before) / 600.0, "B", "target 0");

        // The visibility question tests ask, over the whole grid: its cost for one sprite and one point.
        var r = g.Scene.Find("masked0")!.GetComponent<SpriteRenderer>()!;
        var p = new Vector2(r.transform.position.X, r.transform.position.Y);
        MaskVisibility.IsShownAt(r, p);
        sw.Restart();
        for (int i = 0; i < 10000; i++) MaskVisibility.IsShownAt(r, p);
        t.Add("visibility question (sprite shown at a point, masks included)", sw.Elapsed.TotalMicroseconds / 10000, "µs", "headless, outlines read from the images");
    }
}
