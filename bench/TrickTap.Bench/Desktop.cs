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

    /// <summary>What one window run printed, and its frame log (see <see cref="Frame"/>) when one was asked for.</summary>
    public sealed record RunFigures(double? FirstFrameMs, IReadOnlyList<Screen> Screens, IReadOnlyList<(string phase, double ms, double mb)> Startup, double PeakMb, string Output)
    {
        public IReadOnlyList<Frame> Frames { get; init; } = Array.Empty<Frame>();
    }

    /// <summary>One frame of a frame log: game steps made after it, its work, its screen, the collector's pauses in it.</summary>
    public readonly record struct Frame(long Steps, double WorkMs, string Screen, double GcMs);

    /// <summary>The ways into a level that a player takes, as the game's way tour names them.</summary>
    public static readonly string[] Ways = { "select", "next", "restart", "home", "skip" };

    /// <summary>Level counts the scaling figures are taken at (the whole list is the third).</summary>
    public static readonly int[] FewerLevels = { 11, 46 };

    /// <summary>Seconds each level is played once shown, in the way tours.</summary>
    public const int WaySeconds = 1;

    public static void Run(Table t)
    {
        if (!File.Exists("/usr/bin/xvfb-run"))
        {
            t.Add("window figures", "skipped", "", "xvfb-run is not installed");
            return;
        }
        var (gameExe, bareExe, built, cleanUp) = Builds();
        t.Add("window: what runs", "", "", built);
        var stroke = Path.Combine(Path.GetTempPath(), "tricktap-stroke-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(stroke, DrawBenchmark.LongStrokeReplay(StrokePoints, StrokeFrom));
        var kinds = new List<(string key, string exe, string args, Dictionary<string, string>? env)>
        {
            ("bare", bareExe, $"--frames {Frames}", null),
            ("start", gameExe, $"--frames {Frames} --stats --ads instant", null),
            ("gallery", gameExe, $"--frames {Frames} --stats --ads instant --scene gallery", null),
            ("masks", gameExe, $"--frames {Frames} --stats --ads instant --scene masks", null),
            ("people", gameExe, $"--frames {Frames} --stats --ads instant --scene people", null),
            ("stroke", gameExe, $"--frames {StrokeFrom + StrokePoints + 120} --stats --ads instant --scene draw --replay \"{stroke}\"", Log()),
            ("tour", gameExe, $"--tour {TourSeconds} --stats --ads instant", null),
        };
        if (LevelNumber("LevelTest4") is { } drawing)
            kinds.Add(("stroke level", gameExe, $"--frames {StrokeFrom + StrokePoints + 120} --stats --ads instant --level {drawing} --replay \"{stroke}\"", Log()));
        foreach (int n in FewerLevels)
        {
            kinds.Add(($"start {n}", gameExe, $"--frames {Frames} --stats --ads instant", new() { ["TRICKTAP_LEVELS"] = n.ToString(CultureInfo.InvariantCulture) }));
            kinds.Add(($"tour {n}", gameExe, $"--tour {TourSeconds} --stats --ads instant", new() { ["TRICKTAP_LEVELS"] = n.ToString(CultureInfo.InvariantCulture) }));
        }
        if (Environment.GetEnvironmentVariable("TRICKTAP_BENCH_WAYS") != "0")
            foreach (var way in Ways)
                kinds.Add(($"way {way}", gameExe, $"--tour {WaySeconds} --stats --ads instant", Log(("TRICKTAP_TOUR_WAY", way))));
        // TRICKTAP_BENCH_LEVELS=N: every run plays only the first N levels (a quick look, not the figures).
        if (Environment.GetEnvironmentVariable("TRICKTAP_BENCH_LEVELS") is { } quick)
            for (int i = 0; i < kinds.Count; i++)
            {
                var env = kinds[i].env ?? new Dictionary<string, string>();
                if (!env.ContainsKey("TRICKTAP_LEVELS")) env["TRICKTAP_LEVELS"] = quick;
                kinds[i] = kinds[i] with { env = env };
            }
        // TRICKTAP_BENCH_ONLY="key,key": these kinds only, with the bare window (say, the ways in a second process).
        if (Environment.GetEnvironmentVariable("TRICKTAP_BENCH_ONLY") is { Length: > 0 } only)
        {
            var keep = only.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Append("bare").ToHashSet();
            kinds.RemoveAll(k => !keep.Contains(k.key));
        }
        var runs = kinds.ToDictionary(k => k.key, _ => new List<RunFigures>());
        try
        {
            for (int round = 0; round < Rounds; round++)
                foreach (var (key, exe, args, env) in kinds)
                {
                    var (output, frames) = RunWindow(exe, args, env);
                    var r = Parse(output) with { Frames = frames };
                    if (r.Screens.Count == 0)
                    {
                        t.Add($"window {key}", "failed", "", output.Split('\n').LastOrDefault(l => l.Length > 0) ?? "");
                        return;
                    }
                    runs[key].Add(r);
                }
        }
        finally
        {
            cleanUp();
            File.Delete(stroke);
        }
        Report(t, runs);
    }

    /// <summary>The stroke drawn in the sandbox and in a drawing level: a point a frame from this step on (after the first second).</summary>
    public const int StrokeFrom = 90, StrokePoints = 200;

    /// <summary>Asks the window for its frame log, with more environment if given.</summary>
    private static Dictionary<string, string> Log(params (string key, string value)[] more)
    {
        var env = new Dictionary<string, string> { [FrameLogKey] = "" };
        foreach (var (k, v) in more) env[k] = v;
        return env;
    }

    private const string FrameLogKey = "TRICKTAP_FRAME_LOG";

    /// <summary>The number of a level in the list (levels.txt), for --level; null when it is not listed.</summary>
    private static int? LevelNumber(string id)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "TrickTap.slnx"))) root = root.Parent;
        if (root is null) return null;
        var list = Path.Combine(root.FullName, "src", "TrickTap.Levels", "levels.txt");
        if (!File.Exists(list)) return null;
        int n = 0;
        foreach (var raw in File.ReadLines(list))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            n++;
            // "id", or "id  kind of move".
            if (line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries)[0] == id) return n;
        }
        return null;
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
        // A run of some kinds only (TRICKTAP_BENCH_ONLY) reports what it has.
        List<RunFigures> Get(string key) => runs.TryGetValue(key, out var l) ? l : new List<RunFigures>();
        var bare = Get("bare");
        var start = Get("start");
        var gallery = Get("gallery");
        var masks = Get("masks");
        var people = Get("people");
        var tour = Get("tour");
        if (bare.Count == 0) return;
        double M(IEnumerable<double> xs) => Stats.Median(xs.ToList());
        Screen First(RunFigures r) => r.Screens[0];
        string n = $"median of {bare.Count} cold starts";

        double bareStart = M(bare.Select(r => r.FirstFrameMs ?? 0));
        double barePeak = M(bare.Select(r => r.PeakMb));
        if (start.Count > 0)
        {
            t.Add("window: cold start to the first drawn frame, start screen", M(start.Select(r => r.FirstFrameMs ?? 0)), bareStart, "ms", $"process start to the end of the first frame; target ratio <= 1.3; {n}");
            double startPeak = M(start.Select(r => r.PeakMb));
            t.Add("window: peak working set, start screen", startPeak, barePeak, "MB", $"whole process; bare + {startPeak - barePeak:F0} MB (target <= + 80)");
        }
        if (tour.Count > 0)
        {
            double tourPeak = M(tour.Select(r => r.PeakMb));
            t.Add("window: peak working set after every level", tourPeak, barePeak, "MB", $"one process, each level {TourSeconds} s; bare + {tourPeak - barePeak:F0} MB (target <= + 80)");
        }

        double bareFps = M(bare.Select(r => First(r).Fps));
        double bareP99 = M(bare.Select(r => First(r).WorkP99));
        double bareMax = M(bare.Select(r => First(r).WorkMax));
        double bareFrameP99 = M(bare.Select(r => First(r).FrameP99));
        double bareFrameMax = M(bare.Select(r => First(r).FrameMax));
        void Screens(string label, IEnumerable<Screen> screens)
        {
            var s = screens.ToList();
            t.Add($"window: frames per second, {label}", M(s.Select(x => x.Fps)), bareFps, "fps", "after the screen's first second; target within 1 of bare");
            t.Add($"window: work per frame p99 / max, {label}", M(s.Select(x => x.WorkP99)), bareP99,
                "ms", $"max {M(s.Select(x => x.WorkMax)):F2} (bare {bareMax:F2}); step + draw before the wait; target <= 4");
            t.Add($"window: frame interval p99 / max, {label}", M(s.Select(x => x.FrameP99)), bareFrameP99,
                "ms", $"max {M(s.Select(x => x.FrameMax)):F1} (bare {bareFrameMax:F1}); 16.7 is every frame on time");
            t.Add($"window: frames with no game step or two, {label}", M(s.Select(x => (double)x.Uneven)), "frames",
                "after the first second, of about 240; each is a jump the player sees");
        }
        if (start.Count > 0) Screens("start screen", start.Select(First));
        if (gallery.Count > 0) Screens("gallery", gallery.Select(First));
        if (masks.Count > 0) Screens("full-screen mask and 50 masked sprites", masks.Select(First));
        if (people.Count > 0) Screens("four animated characters", people.Select(First));

        // Levels: the same level's medians over the tours; the summary rows name the worst level.
        var levels = tour.Count == 0 ? new List<string>() : tour[0].Screens.Select(s => s.Name).ToList();
        var perLevel = levels.Select(name => (name, screens: tour.Select(r => r.Screens.FirstOrDefault(s => s.Name == name)).OfType<Screen>().ToList())).ToList();
        var medians = perLevel.Select(l => new Screen(l.name, M(l.screens.Select(s => s.Fps)), M(l.screens.Select(s => s.WorkMedian)),
            M(l.screens.Select(s => s.WorkP99)), M(l.screens.Select(s => s.WorkMax)), M(l.screens.Select(s => s.FrameP99)),
            M(l.screens.Select(s => s.FrameMax)), M(l.screens.Select(s => s.FirstSecondWorkMax)), 0, (int)M(l.screens.Select(s => (double)s.Uneven)))).ToList();
        if (medians.Count > 0)
        {
            var slowest = medians.MinBy(s => s.Fps)!;
            var worstP99 = medians.MaxBy(s => s.WorkP99)!;
            var worstMax = medians.MaxBy(s => s.WorkMax)!;
            t.Add($"window: frames per second, every level (lowest)", slowest.Fps, bareFps, "fps", $"{Pretty(slowest.Name)}; {medians.Count} levels");
            t.Add($"window: work per frame p99, every level (worst)", worstP99.WorkP99, bareP99, "ms", Pretty(worstP99.Name));
            // Every screen of each round (the levels, the start screen, gallery, masks and people of that round) at 4 ms or more after its first second.
            var over = new List<string>();
            for (int i = 0; i < tour.Count; i++)
            {
                var all = tour[i].Screens.Concat(new[] { start, gallery, masks, people }.Where(k => k.Count > i).Select(k => k[i].Screens[0])).ToList();
                var bad = all.Where(x => x.WorkMax >= 4).Select(x => string.Create(CultureInfo.InvariantCulture, $"{Pretty(x.Name)} {x.WorkMax:F1}")).ToList();
                over.Add(bad.Count == 0 ? "none" : string.Join(", ", bad));
            }
            t.Add($"window: work per frame max, every level (worst)", worstMax.WorkMax, bareMax, "ms",
                $"{Pretty(worstMax.Name)}; screens at 4 ms or more after their first second, by round: " + string.Join(" | ", over.Select((o, i) => $"{i + 1}: {o}")));
            t.Add($"window: frames with no game step or two, every level (most)", medians.Max(s => s.Uneven), "frames", Pretty(medians.MaxBy(s => s.Uneven)!.Name));
            t.Add($"window: level switch, slowest frame in a level's first second", medians.Max(s => s.FirstSecondWorkMax), 0, "ms",
                Pretty(medians.MaxBy(s => s.FirstSecondWorkMax)!.Name) + "; opened directly, nothing made ahead");

            foreach (var s in medians)
                t.Add($"window: {Pretty(s.Name)}: fps, work p99 / max", s.Fps, bareFps, "fps",
                    string.Create(CultureInfo.InvariantCulture, $"work p99 {s.WorkP99:F2} ms, max {s.WorkMax:F2} ms; frame interval p99 {s.FrameP99:F1} ms"));
        }

        Strokes(t, runs, bareP99, M);
        Ways_(t, runs, M);
        Scaling(t, runs, bareStart, barePeak, M);

        // Where a start goes, in the order it happens (the game's own marks; the bare window has none).
        var phases = start.Count == 0 ? new List<string>() : start[0].Startup.Select(p => p.phase).ToList();
        foreach (var phase in phases)
        {
            var ms = start.Select(r => r.Startup.FirstOrDefault(p => p.phase == phase)).Where(p => p.phase is not null).ToList();
            t.Add($"window start-up: {phase}", M(ms.Select(p => p.ms)), "ms", $"working set {M(ms.Select(p => p.mb)):F0} MB at its end");
        }
    }

    /// <summary>
    /// Screen names are printed without spaces, since the pattern reads a name up to the next white
    /// space.
    /// </summary>
    private static string Pretty(string screen) => screen.Replace('_', ' ');

    /// <summary>Work of the frames in which the stroke grows (a point each), in the sandbox and in a drawing level.</summary>
    private static void Strokes(Table t, IReadOnlyDictionary<string, List<RunFigures>> runs, double bareP99, Func<IEnumerable<double>, double> m)
    {
        foreach (var (key, label) in new[] { ("stroke", "drawing sandbox"), ("stroke level", "drawing level LevelTest4") })
        {
            if (!runs.TryGetValue(key, out var rs) || rs.Count == 0) continue;
            var per = rs.Select(r => r.Frames.Where(f => f.Steps >= StrokeFrom + 2 && f.Steps <= StrokeFrom + StrokePoints).Select(f => f.WorkMs).ToList())
                .Where(w => w.Count > 0).ToList();
            if (per.Count == 0) { t.Add($"window: a stroke growing, {label}", "failed", "", "no frame log"); continue; }
            t.Add($"window: a stroke growing to {StrokePoints} points, {label}: work per frame p99", m(per.Select(w => Stats.Percentile(w, 0.99))), bareP99, "ms",
                string.Create(CultureInfo.InvariantCulture, $"median {m(per.Select(w => Stats.Median(w))):F2}, max {m(per.Select(w => w.Max())):F2}; only the frames it grows in, after the first second; target p99 <= 4; median of {per.Count} rounds"));
        }
    }

    /// <summary>
    /// Each way into a level: the slowest frame from the press on (the panel on the way, the curtain, the level's
    /// first moments), over every level, and how long the curtain held; the medians over the rounds.
    /// </summary>
    private static void Ways_(Table t, IReadOnlyDictionary<string, List<RunFigures>> runs, Func<IEnumerable<double>, double> m)
    {
        foreach (var way in Ways)
        {
            if (!runs.TryGetValue($"way {way}", out var rs) || rs.Count == 0) continue;
            var rounds = new List<(double slowest, string where, int levels, double heldMax, double heldMedian, double frameMax)>();
            foreach (var r in rs)
            {
                var bySection = r.Frames.Where(f => f.Screen.StartsWith(way + "_", StringComparison.Ordinal)).GroupBy(f => f.Screen).ToList();
                if (bySection.Count == 0) continue;
                var worst = bySection.Select(g => (ms: g.Max(f => f.WorkMs), g.Key)).MaxBy(x => x.ms);
                // Frames that made no game step while the level had not begun: the curtain's.
                var held = bySection.Select(g => (double)Held(g.ToList())).ToList();
                rounds.Add((worst.ms, worst.Key, bySection.Count, held.Max(), Stats.Median(held), 0));
            }
            if (rounds.Count == 0) { t.Add($"window: into a level by {way}", "failed", "", "no frame log"); continue; }
            var slowestRound = rounds.MaxBy(x => x.slowest);
            t.Add($"window: into a level by {WayName(way)}: slowest frame", m(rounds.Select(x => x.slowest)), "ms",
                string.Create(CultureInfo.InvariantCulture, $"{rounds[0].levels} levels each round; slowest of all rounds {slowestRound.slowest:F1} ({Pretty(slowestRound.where)}); curtain frames per level median {m(rounds.Select(x => x.heldMedian)):F0}, most {m(rounds.Select(x => x.heldMax)):F0}; target <= 33; median of {rounds.Count} rounds"));
        }
    }

    private static string WayName(string way) => way switch
    {
        "select" => "a tile of the level select",
        "next" => "Next on the level-passed panel (the milestone's unlock at every tenth)",
        "restart" => "restart",
        "home" => "home then Play",
        "skip" => "a skip",
        _ => way,
    };

    /// <summary>Frames at the start of a level's section that made no step: the curtain held the level.</summary>
    private static int Held(List<Frame> frames)
    {
        int held = 0;
        for (int i = 1; i < frames.Count; i++)
        {
            if (frames[i].Steps == frames[i - 1].Steps) held++;
            else if (held > 0 && i > held + 4) break;
        }
        return held;
    }

    /// <summary>Cold start and peak working sets at 11, 46 and every listed level.</summary>
    private static void Scaling(Table t, IReadOnlyDictionary<string, List<RunFigures>> runs, double bareStart, double barePeak, Func<IEnumerable<double>, double> m)
    {
        var counts = FewerLevels.Select(n => ($" {n}", n.ToString(CultureInfo.InvariantCulture))).Append(("", "all")).ToList();
        double? tour46 = null, tourAll = null;
        foreach (var (suffix, label) in counts)
        {
            if (!runs.TryGetValue("start" + suffix, out var st) || st.Count == 0 || !runs.TryGetValue("tour" + suffix, out var tr) || tr.Count == 0) continue;
            int levels = tr[0].Screens.Count;
            string what = label == "all" ? $"{levels} levels (the whole list)" : $"{levels} levels";
            double cold = m(st.Select(r => r.FirstFrameMs ?? 0)), sp = m(st.Select(r => r.PeakMb)), tp = m(tr.Select(r => r.PeakMb));
            t.Add($"window: {what}: cold start", cold, bareStart, "ms", $"median of {st.Count}; target ratio <= 1.3");
            t.Add($"window: {what}: peak working set, start screen", sp, barePeak, "MB", $"bare + {sp - barePeak:F0} MB");
            t.Add($"window: {what}: peak working set after every level", tp, barePeak, "MB", $"bare + {tp - barePeak:F0} MB (target <= + 80 at the full list)");
            if (label == "46") tour46 = tp;
            if (label == "all") tourAll = tp;
        }
        if (tour46 is { } a && tourAll is { } b)
            t.Add("window: peak working set after every level, growth from 46 levels to the full list", b - a, "MB", "target <= 5");
    }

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

    internal static string RunWindow(string exe, string args) => RunWindow(exe, args, null).output;

    /// <summary>
    /// Runs one window; with <see cref="FrameLogKey"/> in <paramref name="env"/> its frame log is read back. Two
    /// servers started at once may pick the same display number (others' too, on a shared machine): a window that
    /// found its display gone is started again, a few times.
    /// </summary>
    internal static (string output, IReadOnlyList<Frame> frames) RunWindow(string exe, string args, Dictionary<string, string>? env)
    {
        for (int attempt = 1; ; attempt++)
        {
            var run = RunWindowOnce(exe, args, env);
            if (attempt >= 4 || !run.output.Contains("Failed to open display", StringComparison.Ordinal)) return run;
            Thread.Sleep(Random.Shared.Next(500, 3000));
        }
    }

    private static (string output, IReadOnlyList<Frame> frames) RunWindowOnce(string exe, string args, Dictionary<string, string>? env)
    {
        var data = Path.Combine(Path.GetTempPath(), "tricktap-bench-" + Guid.NewGuid().ToString("N"));
        string? log = env is not null && env.ContainsKey(FrameLogKey) ? data + ".frames.txt" : null;
        // A screen larger than the window, so the game draws at the design size, 750 x 1334.
        string run = exe.EndsWith(".dll", StringComparison.Ordinal) ? $"dotnet \"{exe}\"" : $"\"{exe}\"";
        var psi = new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1600x1400x24\" {run} {args} --data-dir \"{data}\"")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.Environment["TRICKTAP_WINDOW"] = Window;
        if (env is not null)
            foreach (var (k, v) in env) psi.Environment[k] = k == FrameLogKey ? log : v;
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var outp = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(1_800_000)) { p.Kill(true); return ("timed out", Array.Empty<Frame>()); }
        try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        var frames = log is not null && File.Exists(log) ? ReadFrameLog(log) : Array.Empty<Frame>();
        if (log is not null) File.Delete(log);
        return (outp.Result + err.Result, frames);
    }

    /// <summary>The window's frame log: "frame steps work_ms screen gc_pause_ms" a line.</summary>
    public static IReadOnlyList<Frame> ReadFrameLog(string path)
    {
        var frames = new List<Frame>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('#')) continue;
            var f = line.Split(' ');
            if (f.Length < 5) continue;
            frames.Add(new Frame(long.Parse(f[1], CultureInfo.InvariantCulture), double.Parse(f[2], CultureInfo.InvariantCulture), f[3],
                double.Parse(f[4], CultureInfo.InvariantCulture)));
        }
        return frames;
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
