/*
 * Starts the game and a bare window as separate processes and turns the text they print into table
 * rows. Builds supplies the two programs, RunWindow runs one of them under xvfb-run and returns
 * its output, Parse reads that output with the regular expressions at the end, and Report reduces
 * the runs of each kind to medians set beside the bare window's. The printed lines are the only
 * link to those processes, so their wording, field order and number format must change together
 * with the patterns. Nothing is reported unless every run of every round gave at least one screen
 * line.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace TrickTap.Bench;

/// <summary>
/// The game in a real window under Xvfb against a bare raylib window of the same size in the same run: cold start,
/// frame rate, work per frame, frame pacing and memory. Every window is a fresh process (a cold start); rounds take
/// the bare window, the start screen, the gallery, the mask and people scenes and a tour of every level, so that all meet the
/// same load on the machine, and each figure is the median over the rounds.
/// </summary>
public static partial class Desktop
{
    /// <summary>
    /// Width and height joined by a lower-case x, the form in which TRICKTAP_WINDOW is split. It
    /// has to fit the virtual screen that RunWindow asks for, 1600 x 1400.
    /// </summary>
    public const string Window = "750x1334";
    /// <summary>
    /// At 60 frames a second this is 5 s; with the first second left out, about 240 frames remain
    /// to be measured.
    /// </summary>
    public const int Frames = 300;
    public const int TourSeconds = 3;

    /// <summary>Rounds of cold starts (at least 5 unless TRICKTAP_BENCH_STARTS asks for fewer, for a quick look).</summary>
    public static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("TRICKTAP_BENCH_STARTS"), out var n) && n >= 1 ? n : 5;

    /// <summary>
    /// One screen line. Times are in milliseconds. FirstSecondWorkMax and Uneven are 0 when the
    /// line lacks those fields, as the bare window's does, so a 0 there may mean not printed.
    /// </summary>
    public sealed record Screen(string Name, double Fps, double WorkMedian, double WorkP99, double WorkMax, double FrameP99, double FrameMax, double FirstSecondWorkMax, double PeakMb, int Uneven = 0);

    /// <summary>What one window run printed.</summary>
    public sealed record RunFigures(double? FirstFrameMs, IReadOnlyList<Screen> Screens, IReadOnlyList<(string phase, double ms, double mb)> Startup, double PeakMb, string Output);

    public static void Run(Table t)
    {
        // Without a virtual display the other benchmarks can still run, so this one leaves a
        // skipped row and returns normally.
        if (!File.Exists("/usr/bin/xvfb-run"))
        {
            t.Add("window figures", "skipped", "", "xvfb-run is not installed");
            return;
        }
        var (gameExe, bareExe, built, cleanUp) = Builds();
        t.Add("window: what runs", "", "", built);
        // The keys are those Report looks up. The order is the order within a round.
        var kinds = new (string key, string exe, string args)[]
        {
            ("bare", bareExe, $"--frames {Frames}"),
            ("start", gameExe, $"--frames {Frames} --stats --ads instant"),
            ("gallery", gameExe, $"--frames {Frames} --stats --ads instant --scene gallery"),
            ("masks", gameExe, $"--frames {Frames} --stats --ads instant --scene masks"),
            ("people", gameExe, $"--frames {Frames} --stats --ads instant --scene people"),
            ("tour", gameExe, $"--tour {TourSeconds} --stats --ads instant"),
        };
        var runs = kinds.ToDictionary(k => k.key, _ => new List<RunFigures>());
        try
        {
            // Rounds is read again at each test of the loop; an unset, unreadable or zero variable
            // gives 5. Running all kinds inside each round spreads a slow spell of the machine
            // over all of them instead of over one kind's runs.
            for (int round = 0; round < Rounds; round++)
                foreach (var (key, exe, args) in kinds)
                {
                    var output = RunWindow(exe, args);
                    var r = Parse(output);
                    // A crash, a missing window and a timeout all end here, because none of them
                    // leaves a screen line. The last non-empty line of the output becomes the
                    // reason shown, and the return drops the rounds already taken.
                    if (r.Screens.Count == 0)
                    {
                        t.Add($"window {key}", "failed", "", output.Split('\n').LastOrDefault(l => l.Length > 0) ?? "");
                        return;
                    }
                    runs[key].Add(r);
                }
        }
        finally { cleanUp(); }
        // Works on parsed figures only, so the published programs may already be deleted.
        Report(t, runs);
    }

    /// <summary>
    /// The game as players get it, the release (self-contained, compiled ahead), and the bare window published the
    /// same way; the build output next to the benchmark when publishing is not possible.
    /// </summary>
    private static (string game, string bare, string what, Action cleanUp) Builds()
    {
        var here = AppContext.BaseDirectory;
        // These end in .dll, which tells RunWindow to start them through dotnet. There is nothing
        // to clean up, hence the empty action.
        var fallback = (Path.Combine(here, "TrickTap.dll"), Path.Combine(here, "TrickTap.Bench.Bare.dll"), "build output (the release could not be published)", (Action)(() => { }));
        var root = new DirectoryInfo(here);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "TrickTap.slnx"))) root = root.Parent;
        // The walk up the parents reached the top without meeting the solution file, so there are
        // no projects to publish.
        if (root is null) return fallback;
        var dir = Path.Combine(Path.GetTempPath(), "tricktap-bench-release-" + Guid.NewGuid().ToString("N"));
        // A directory that was never created raises an IOException too, so this can be called
        // after a failure at any stage.
        void Remove() { try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
        string rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        // Both must publish. If the second fails, the first is removed as well, so a release is
        // never compared with plain build output.
        foreach (var (project, to) in new[] { ("src/TrickTap", "game"), ("bench/TrickTap.Bench.Bare", "bare") })
        {
            var psi = new ProcessStartInfo("dotnet", $"publish \"{Path.Combine(root.FullName, project)}\" -c Release -r {rid} -o \"{Path.Combine(dir, to)}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi)!;
            // Both streams are read while the process runs; a pipe left unread could fill up and
            // block the publish before it exits.
            var o = p.StandardOutput.ReadToEndAsync();
            var e = p.StandardError.ReadToEndAsync();
            // Waits up to 10 minutes. The order of the tests matters, because ExitCode throws
            // while the process is still running.
            if (!p.WaitForExit(600_000) || p.ExitCode != 0)
            {
                Console.Error.WriteLine($"bench: publishing {project} failed: {(o.Result + e.Result).Trim().Split('\n').LastOrDefault()}");
                Remove();
                return fallback;
            }
        }
        return (Path.Combine(dir, "game", "TrickTap"), Path.Combine(dir, "bare", "TrickTap.Bench.Bare"), $"the release ({rid}, self-contained, compiled ahead), bare window published alike", Remove);
    }

    /// <summary>The table rows from the runs of each kind (bare, start, gallery, tour).</summary>
    public static void Report(Table t, IReadOnlyDictionary<string, List<RunFigures>> runs)
    {
        var bare = runs["bare"];
        var start = runs["start"];
        var gallery = runs["gallery"];
        // The masks and people runs are optional and their rows are left out when absent; the
        // other four kinds must be present, or the lookup throws.
        var masks = runs.TryGetValue("masks", out var m) ? m : new List<RunFigures>();
        var people = runs.TryGetValue("people", out var pe) ? pe : new List<RunFigures>();
        var tour = runs["tour"];
        double M(IEnumerable<double> xs) => Stats.Median(xs.ToList());
        // For kinds that show a single screen. Run has already refused outputs without one, so
        // index 0 exists.
        Screen First(RunFigures r) => r.Screens[0];
        string n = $"median of {bare.Count} cold starts";

        double bareStart = M(bare.Select(r => r.FirstFrameMs ?? 0));
        t.Add("window: cold start to the first drawn frame, start screen", M(start.Select(r => r.FirstFrameMs ?? 0)), bareStart, "ms", $"process start to the end of the first frame; target ratio <= 2; {n}");
        double barePeak = M(bare.Select(r => r.PeakMb));
        double startPeak = M(start.Select(r => r.PeakMb));
        // A tour's peak is the largest over all its levels, since Parse takes the maximum of the
        // screen lines.
        double tourPeak = M(tour.Select(r => r.PeakMb));
        t.Add("window: peak working set, start screen", startPeak, barePeak, "MB", $"whole process; bare + {startPeak - barePeak:F0} MB (target <= + 80)");
        t.Add("window: peak working set after every level", tourPeak, barePeak, "MB", $"one process, each level {TourSeconds} s; bare + {tourPeak - barePeak:F0} MB (target <= + 80)");

        double bareFps = M(bare.Select(r => First(r).Fps));
        double bareP99 = M(bare.Select(r => First(r).WorkP99));
        double bareMax = M(bare.Select(r => First(r).WorkMax));
        double bareFrameP99 = M(bare.Select(r => First(r).FrameP99));
        double bareFrameMax = M(bare.Select(r => First(r).FrameMax));
        void Screens(string label, IEnumerable<Screen> screens)
        {
            // Copied to a list because the sequence is walked once for each figure below.
            var s = screens.ToList();
            t.Add($"window: frames per second, {label}", M(s.Select(x => x.Fps)), bareFps, "fps", "after the screen's first second; target within 1 of bare");
            t.Add($"window: work per frame p99 / max, {label}", M(s.Select(x => x.WorkP99)), bareP99,
                "ms", $"max {M(s.Select(x => x.WorkMax)):F2} (bare {bareMax:F2}); step + draw before the wait; target <= 4");
            t.Add($"window: frame interval p99 / max, {label}", M(s.Select(x => x.FrameP99)), bareFrameP99,
                "ms", $"max {M(s.Select(x => x.FrameMax)):F1} (bare {bareFrameMax:F1}); 16.7 is every frame on time");
            // Given without a bare value: the bare window has no game steps to count.
            t.Add($"window: frames with no game step or two, {label}", M(s.Select(x => (double)x.Uneven)), "frames",
                "after the first second, of about 240; each is a jump the player sees");
        }
        Screens("start screen", start.Select(First));
        Screens("gallery", gallery.Select(First));
        if (masks.Count > 0) Screens("full-screen mask and 50 masked sprites", masks.Select(First));
        if (people.Count > 0) Screens("four animated characters", people.Select(First));

        // Levels: the same level's medians over the tours; the summary rows name the worst level.
        var levels = tour[0].Screens.Select(s => s.Name).ToList();
        // Level names come from the first tour. A later tour that lacks a level yields null, which
        // OfType drops, so with 5 tours and one cut short the median is taken over 4. The first
        // tour itself guarantees at least one entry per level.
        var perLevel = levels.Select(name => (name, screens: tour.Select(r => r.Screens.FirstOrDefault(s => s.Name == name)).OfType<Screen>().ToList())).ToList();
        // Each figure is a median of its own, so one row may combine values from different rounds.
        // PeakMb is set to 0 because memory belongs to the whole process and is reported above.
        // The cast cuts a fractional count of uneven frames down to a whole one.
        var medians = perLevel.Select(l => new Screen(l.name, M(l.screens.Select(s => s.Fps)), M(l.screens.Select(s => s.WorkMedian)),
            M(l.screens.Select(s => s.WorkP99)), M(l.screens.Select(s => s.WorkMax)), M(l.screens.Select(s => s.FrameP99)),
            M(l.screens.Select(s => s.FrameMax)), M(l.screens.Select(s => s.FirstSecondWorkMax)), 0, (int)M(l.screens.Select(s => (double)s.Uneven)))).ToList();
        if (medians.Count > 0)
        {
            // The guard on the count is what makes the null-forgiving marks hold here, as MinBy
            // and MaxBy return null for an empty list of records.
            var slowest = medians.MinBy(s => s.Fps)!;
            var worstP99 = medians.MaxBy(s => s.WorkP99)!;
            var worstMax = medians.MaxBy(s => s.WorkMax)!;
            t.Add($"window: frames per second, every level (lowest)", slowest.Fps, bareFps, "fps", $"{Pretty(slowest.Name)}; {medians.Count} levels");
            t.Add($"window: work per frame p99, every level (worst)", worstP99.WorkP99, bareP99, "ms", Pretty(worstP99.Name));
            t.Add($"window: work per frame max, every level (worst)", worstMax.WorkMax, bareMax, "ms", Pretty(worstMax.Name));
            t.Add($"window: frames with no game step or two, every level (most)", medians.Max(s => s.Uneven), "frames", Pretty(medians.MaxBy(s => s.Uneven)!.Name));
            // The bare window never switches levels, so 0 is passed in its place.
            t.Add($"window: level switch, slowest frame in a level's first second", medians.Max(s => s.FirstSecondWorkMax), 0, "ms",
                Pretty(medians.MaxBy(s => s.FirstSecondWorkMax)!.Name));
            foreach (var s in medians)
                t.Add($"window: {Pretty(s.Name)}: fps, work p99 / max", s.Fps, bareFps, "fps",
                    string.Create(CultureInfo.InvariantCulture, $"work p99 {s.WorkP99:F2} ms, max {s.WorkMax:F2} ms; frame interval p99 {s.FrameP99:F1} ms"));
        }

        // Where a start goes, in the order it happens (the game's own marks; the bare window has none).
        var phases = start[0].Startup.Select(p => p.phase).ToList();
        // Phases and their order come from the first start run; if it printed no start-up line, no
        // rows are added.
        foreach (var phase in phases)
        {
            // For a missing phase FirstOrDefault returns a default tuple whose name is null. The
            // filter removes it, so that its zeros do not pull the median down.
            var ms = start.Select(r => r.Startup.FirstOrDefault(p => p.phase == phase)).Where(p => p.phase is not null).ToList();
            t.Add($"window start-up: {phase}", M(ms.Select(p => p.ms)), "ms", $"working set {M(ms.Select(p => p.mb)):F0} MB at its end");
        }
    }

    /// <summary>
    /// Screen names are printed without spaces, since the pattern reads a name up to the next white
    /// space.
    /// </summary>
    private static string Pretty(string screen) => screen.Replace('_', ' ');

    /// <summary>
    /// Does not throw on output that lacks the expected lines: the lists stay empty, the
    /// first-frame time is null and the peak is 0. Run relies on this to recognise a failed window.
    /// </summary>
    public static RunFigures Parse(string output)
    {
        var first = FirstFrame().Match(output);
        var screens = new List<Screen>();
        foreach (Match m in ScreenLine().Matches(output))
            screens.Add(new Screen(m.Groups["name"].Value, D(m, "fps"), D(m, "med"), D(m, "p99"), D(m, "max"), D(m, "fp99"), D(m, "fmax"),
                m.Groups["first"].Success ? D(m, "first") : 0, D(m, "mb"), m.Groups["uneven"].Success ? int.Parse(m.Groups["uneven"].Value, CultureInfo.InvariantCulture) : 0));
        var startup = new List<(string, double, double)>();
        // The line is found first and the phases are searched only inside it, so bracketed text
        // elsewhere in the output is not taken for a phase.
        var line = StartupLine().Match(output);
        if (line.Success)
            foreach (Match p in StartupPhase().Matches(line.Value))
                startup.Add((p.Groups["phase"].Value, D(p, "ms"), D(p, "mb")));
        double peak = screens.Count == 0 ? 0 : screens.Max(s => s.PeakMb);
        return new RunFigures(first.Success ? double.Parse(first.Groups[1].Value, CultureInfo.InvariantCulture) : null, screens, startup, peak, output);
    }

    /// <summary>
    /// The figures are printed with a decimal point whatever the culture, so they are read the same
    /// way. A group that did not match is an empty string and would throw, which is why optional
    /// groups are tested for Success before the call.
    /// </summary>
    private static double D(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    internal static string RunWindow(string exe, string args)
    {
        // A new directory name for each run, so that no run starts from data saved by an earlier
        // one. The bare window is given the option too and ignores it, as it looks only for
        // --frames.
        var data = Path.Combine(Path.GetTempPath(), "tricktap-bench-" + Guid.NewGuid().ToString("N"));
        // A screen larger than the window, so the game draws at the design size, 750 x 1334.
        string run = exe.EndsWith(".dll", StringComparison.Ordinal) ? $"dotnet \"{exe}\"" : $"\"{exe}\"";
        // The -a option lets xvfb-run pick a free display number, so another virtual display on
        // the machine does not stop the run.
        var psi = new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1600x1400x24\" {run} {args} --data-dir \"{data}\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Set on the child only; it passes through xvfb-run to the window, so game and bare window
        // get the same size.
        psi.Environment["TRICKTAP_WINDOW"] = Window;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var outp = p.StandardOutput.ReadToEndAsync();
        // After 5 minutes the whole process tree is killed, because the process started here is
        // xvfb-run and the window is its descendant. The returned words match no pattern, so Run
        // shows them as the reason for the failure.
        if (!p.WaitForExit(300_000)) { p.Kill(true); return "timed out"; }
        try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        // Standard output comes before standard error, so the last line, shown on failure, is
        // normally from the error stream.
        return outp.Result + err.Result;
    }

    /// <summary>
    /// Whole digits only, as the time is rounded before it is printed.
    /// </summary>
    [GeneratedRegex(@"first frame after (\d+) ms")]
    private static partial Regex FirstFrame();

    /// <summary>
    /// The two optional groups let one pattern read both the game's line and the shorter bare one.
    /// The fields must follow each other in exactly this order, separated by single spaces.
    /// </summary>
    [GeneratedRegex(@"screen: name=(?<name>\S+) frames=\d+ fps=(?<fps>[\d.]+) work_median_ms=(?<med>[\d.]+) work_p99_ms=(?<p99>[\d.]+) work_max_ms=(?<max>[\d.]+) frame_p99_ms=(?<fp99>[\d.]+) frame_max_ms=(?<fmax>[\d.]+)(?: first_second_work_max_ms=(?<first>[\d.]+))?(?: uneven_frames=(?<uneven>\d+))? peak_working_set_mb=(?<mb>[\d.]+)")]
    private static partial Regex ScreenLine();

    /// <summary>
    /// Multiline makes the anchors match at line ends, so the line is found anywhere in the output
    /// but only where it begins with the word.
    /// </summary>
    [GeneratedRegex(@"^startup:.*$", RegexOptions.Multiline)]
    private static partial Regex StartupLine();

    /// <summary>
    /// Reads one mark at a time: "[runtime] 85 ms, 40 MB" gives the phase runtime, 85 and 40.
    /// </summary>
    [GeneratedRegex(@"\[(?<phase>[^\]]+)\] (?<ms>[\d.]+) ms, (?<mb>[\d.]+) MB")]
    private static partial Regex StartupPhase();

    /// <summary>The window's closing figures (the game steps between the rate and the work, when it prints them).</summary>
    [GeneratedRegex(@"stats: frames=\d+ fps=(?<fps>[\d.]+)(?: steps=\d+ steps_per_s=[\d.]+ dropped_s=[\d.]+)? work_median_ms=(?<med>[\d.]+) work_p99_ms=(?<p99>[\d.]+) peak_working_set_mb=(?<mb>[\d.]+) managed_heap_mb=(?<heap>[\d.]+)")]
    internal static partial Regex StatsLine();
}
