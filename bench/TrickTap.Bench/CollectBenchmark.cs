using System.Diagnostics;
using System.Globalization;
using TrickTap.Engine;
using TrickTap.Engine.Rendering;
using TrickTap.Hosting;
using TrickTap.Levels;

namespace TrickTap.Bench;

/// <summary>
/// The collecting game (LevelB50) with the most goods it ever has on screen: goods falling at both edges, far from
/// the piggy bank left in the middle, so that none is caught and every one falls the whole way. What a frame costs
/// headless (step plus the drawer's walk into a counting backend) and in the window, and what it allocates.
/// </summary>
public static class CollectBenchmark
{
    /// <summary>Goods at the left and the right limit in turn, the three looks in turn.</summary>
    private sealed class Aside : Random
    {
        private int _x, _look;
        public override double NextDouble() => _x++ % 2;
        public override int Next(int minValue, int maxValue) => minValue + _look++ % Math.Max(1, maxValue - minValue);
    }

    public static void Run(Table t)
    {
        using var g = HeadlessGame.Boot(new BootConfig { Levels = new[] { LevelB50Template.Prefab }, Network = () => Reachability.LocalArea });
        g.PlayFromStartScreen();
        var level = (LevelB50)Game.Level.LevelManager.Instance.curLevelItem!;
        var game = level.zillionaireGame!;
        game.random = new Aside();
        var ctx = new CountingDrawContext();
        void Frame()
        {
            g.Step();
            SceneDrawer.Draw(g.Scene, ctx);
        }
        // Long enough for the first good to have fallen out of sight: from here on the count on screen is at its most.
        for (int i = 0; i < 60 * 7; i++) Frame();

        // Before the bar shows its skip button (30 s into the level), which allocates once.
        int least = int.MaxValue, most = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1200; i++)
        {
            Frame();
            least = Math.Min(least, game.moveGoods.Count);
            most = Math.Max(most, game.moveGoods.Count);
        }
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 1200.0;

        var xs = new List<double>(1200);
        var sw = new Stopwatch();
        for (int i = 0; i < 1200; i++)
        {
            sw.Restart();
            Frame();
            xs.Add(sw.Elapsed.TotalMicroseconds);
        }
        t.Add("headless frame, collecting game with the most goods on screen (median)", Stats.Median(xs), "µs",
            $"step + drawing walk; {least} to {most} goods falling, pool of {game.MostOnScreen()}");
        t.Add("  same, p99", Stats.Percentile(xs, 0.99), "µs", "");
        t.Add("  managed bytes per frame", bytes, "B", "target 0; a good a second taken from the pool and one put back");
        if (level.IsDecided || game._collect!.collectCount != 0) t.Add("  caught meanwhile", game._collect!.collectCount, "", "SHOULD BE NONE");

        Window(t);
    }

    /// <summary>
    /// The level in the window for 12 s, the piggy bank left where it stands, against the start screen (a picture and
    /// a few buttons) in the same rounds, so that the load on the machine meets both alike.
    /// </summary>
    private static void Window(Table t)
    {
        if (!File.Exists("/usr/bin/xvfb-run"))
        {
            t.Add("window collecting game figures", "skipped", "", "xvfb-run is not installed");
            return;
        }
        int number = 1;
        for (int i = 0; i < LevelCatalog.Templates.Count; i++)
            if (LevelCatalog.Templates[i].Name == "LevelB50") number = i + 1;
        var exe = Path.Combine(AppContext.BaseDirectory, "TrickTap.dll");
        var level = new List<Desktop.Screen>();
        var start = new List<Desktop.Screen>();
        for (int round = 0; round < 3; round++)
        {
            foreach (var (into, args) in new[] { (level, $"--level {number} --frames 720 --stats --ads instant"), (start, "--frames 720 --stats --ads instant") })
            {
                var output = Desktop.RunWindow(exe, args);
                var r = Desktop.Parse(output);
                // Another window may have taken the display xvfb-run chose a moment ago: once more.
                for (int again = 0; again < 2 && r.Screens.Count == 0; again++) r = Desktop.Parse(output = Desktop.RunWindow(exe, args));
                if (r.Screens.Count == 0)
                {
                    t.Add("window: collecting game", "failed", "", output.Split('\n').LastOrDefault(l => l.Length > 0) ?? "");
                    return;
                }
                into.Add(r.Screens[0]);
            }
        }
        double M(IEnumerable<double> xs) => Stats.Median(xs.ToList());
        t.Add("window: collecting game, work per frame median", M(level.Select(x => x.WorkMedian)), M(start.Select(x => x.WorkMedian)), "ms",
            "beside: the start screen in the same rounds; 12 s of LevelB50, the piggy bank left still, up to five goods falling; median of 3");
        t.Add("window: collecting game, work per frame p99", M(level.Select(x => x.WorkP99)), M(start.Select(x => x.WorkP99)), "ms", "");
        t.Add("window: collecting game, frames per second", M(level.Select(x => x.Fps)), M(start.Select(x => x.Fps)), "fps", "after the first second");
    }
}
