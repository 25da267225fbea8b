/*
 * Measures the settings store and a seeded soak run, and adds the figures to the bench table. Save
 * works on a store in a temporary directory of its own, timing single changes first and then a
 * burst. Soak plays the game through SoakRun and reports the frame costs that the run collected
 * itself. The two methods share nothing but the table and can run in either order.
 */
using System.Diagnostics;
using TrickTap.Engine;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Bench;

/// <summary>What a change of the save costs the frame now, what writing it costs the disk, and the soak's frames.</summary>
public static class SaveAndSoak
{
    public static void Save(Table t)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tricktap-bench-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var (label, extra) in new[] { ("a save of 50 values", 0), ("a save with a 1 MB unknown value", 1_000_000) })
            {
                // Disposed at the end of each pass, so the store is closed before the finally
                // below deletes its directory.
                using var s = new SettingsStore(dir, _ => { });
                for (int i = 0; i < 40; i++) s.SetInt("TIPS" + i, 1);
                s.SetString("LastSignDay", "26-12-24");
                s.SetString("Unknown", new string('x', Math.Max(1, extra)));
                // Gets the setup values written first, so that the first timed Flush does not pay
                // for them.
                s.Flush();
                var onFrame = new List<double>();
                var toDisk = new List<double>();
                var sw = new Stopwatch();
                for (int i = 0; i < 300; i++)
                {
                    sw.Restart();
                    s.SetInt("KEY", i);
                    onFrame.Add(sw.Elapsed.TotalMicroseconds);
                    // Waiting for the disk as every change used to do on the frame loop.
                    s.Flush();
                    // The stopwatch was not restarted after the set, so this figure covers the set
                    // and the flush together.
                    toDisk.Add(sw.Elapsed.TotalMilliseconds);
                }
                t.Add($"save change on the frame loop, {label} (median / max)", $"{Stats.Median(onFrame):F1} / {onFrame.Max():F1}", "µs", "memory and a wake-up of the writer");
                t.Add($"save change until on disk, {label} (median / max)", $"{Stats.Median(toDisk):F2} / {toDisk.Max():F2}", "ms", "what each change cost the frame before; now on the writer");
                // The 300 changes above have already raised this counter, so only the difference
                // belongs to the burst.
                long before = s.Writes;
                sw.Restart();
                for (int i = 0; i < 1000; i++) s.SetInt("KEY", 1000 + i);
                // Read before the Flush, so the time covers the 1000 calls alone, while the write
                // count is taken after it and includes what was still pending.
                double burst = sw.Elapsed.TotalMilliseconds;
                s.Flush();
                t.Add($"1000 changes in a row, {label}", $"{burst:F2} ms, {s.Writes - before} writes", "", "coalesced");
            }
        }
        finally
        {
            // A directory that cannot be deleted for an I/O reason is left behind and does not
            // cost the figures already in the table.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    public static void Soak(Table t)
    {
        // The first run pays for compiling the game's code; the second is counted.
        using (var warm = new SoakRun(new SoakSettings { Seed = 20261223, SecondsPerLevel = 5 })) warm.Run();
        using var run = new SoakRun(new SoakSettings { Seed = 20261223, SecondsPerLevel = 30 });
        var sw = Stopwatch.StartNew();
        var r = run.Run();
        t.Add("soak frame cost, median / p99 / max", $"{r.FrameCost.Percentile(0.5):F0} / {r.FrameCost.Percentile(0.99):F0} / {r.FrameCost.Max:F0}", "µs",
            $"seed {r.Seed}, {r.Inputs} inputs, {r.Frames} frames, {sw.Elapsed.TotalSeconds:F1} s");
    }
}
