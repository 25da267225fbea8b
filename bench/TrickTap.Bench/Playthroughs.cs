/*
 * Times the frames that the playthrough tests step through and adds the figures to the bench
 * table. Run finds the concrete test classes by reflection, Cases turns their test methods into
 * calls with arguments, and Play makes one call on a new instance. Frame times do not come back
 * from Play: they arrive through the static HeadlessGame.StepTimed hook, which Run points at the
 * current class's list, so classes have to be played one at a time.
 */
using System.Reflection;
using TrickTap.Game.Tests.Levels;
using TrickTap.Hosting;

namespace TrickTap.Bench;

/// <summary>
/// Frame cost of each level while its playthrough tests solve it (and fail it, where they do), pointer action by
/// pointer action from the start screen. The tests are run by reflection so the bench times exactly what CI plays.
/// </summary>
public static class Playthroughs
{
    public static void Run(Table t)
    {
        var classes = typeof(PlaythroughBase).Assembly.GetTypes()
            .Where(c => !c.IsAbstract && typeof(PlaythroughBase).IsAssignableFrom(c))
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .ToList();
        var rows = new List<(string name, double med, double p99, int frames)>();
        var failures = new List<string>();
        foreach (var c in classes)
        {
            var cases = Cases(c).ToList();
            // The first round pays for compiling the level's code; only the second is counted.
            var frames = new List<double>();
            for (int round = 0; round < 2; round++)
            {
                frames.Clear();
                // The hook delivers milliseconds and the table shows microseconds, so 0.25 is
                // stored as 250. The finally below unhooks it, or later benchmarks would go on
                // filling this list.
                HeadlessGame.StepTimed = ms => frames.Add(ms * 1000);
                try
                {
                    foreach (var (method, args) in cases) Play(c, method, args, failures, round);
                }
                finally { HeadlessGame.StepTimed = null; }
            }
            // Without this, a class that stepped no frame in the second round would enter the
            // figures with a median of 0.
            if (frames.Count == 0) continue;
            rows.Add((c.Name.Replace("Tests", ""), Stats.Median(frames), Stats.Percentile(frames, 0.99), frames.Count));
        }
        // MaxBy throws on an empty list of tuples, so this case has to return before the figures
        // below.
        if (rows.Count == 0)
        {
            t.Add("level frame while its playthrough solves it", "failed", "", "no playthroughs found");
            return;
        }
        var worstMedian = rows.MaxBy(r => r.med);
        var worstP99 = rows.MaxBy(r => r.p99);
        // A median of medians: a level with 5000 frames weighs no more than one with 50.
        t.Add("level frame while solved by its playthrough, median over levels", Stats.Median(rows.Select(r => r.med).ToList()), "µs", $"{rows.Count} levels, {rows.Sum(r => r.frames)} frames");
        t.Add("level frame while solved by its playthrough, slowest median", worstMedian.med, "µs", worstMedian.name);
        t.Add("level frame while solved by its playthrough, worst p99", worstP99.p99, "µs", worstP99.name);
        if (failures.Count > 0) t.Add("playthroughs that failed while timed", failures.Count, "", string.Join(", ", failures.Distinct()));
    }

    private static IEnumerable<(MethodInfo method, object?[]? args)> Cases(Type c)
    {
        foreach (var m in c.GetMethods(BindingFlags.Public | BindingFlags.Instance).OrderBy(m => m.Name, StringComparer.Ordinal))
        {
            // TheoryAttribute derives from FactAttribute, so theories pass this test too.
            if (m.GetCustomAttribute<Xunit.FactAttribute>() is null) continue;
            var rows = m.GetCustomAttributes<Xunit.InlineDataAttribute>().ToList();
            // Without inline rows a method is played once if it takes no parameters, and skipped
            // otherwise, as there are no arguments to give it.
            if (rows.Count == 0)
            {
                if (m.GetParameters().Length == 0) yield return (m, null);
                continue;
            }
            foreach (var r in rows)
                foreach (var data in r.GetData(m)) yield return (m, data);
        }
    }

    private static void Play(Type c, MethodInfo m, object?[]? args, List<string> failures, int round)
    {
        object? test = null;
        try
        {
            test = Activator.CreateInstance(c);
            m.Invoke(test, args);
        }
        catch (Exception e)
        {
            // Invoke wraps what the test threw, so the inner exception is the one worth naming.
            // Only round 1 reports, which keeps a case that fails in both rounds from being listed
            // twice.
            if (round == 1) failures.Add($"{c.Name}.{m.Name}: {(e.InnerException ?? e).GetType().Name}");
        }
        finally { (test as IDisposable)?.Dispose(); }
    }
}
