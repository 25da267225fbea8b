/*
 * Checks how printed window output becomes figures and how those figures become report rows.
 * Desktop.Parse turns text into RunFigures, and Desktop.Report fills a Table from a dictionary of
 * runs keyed by kind, such as "bare", "tour" or "way next". The first class feeds in sample text,
 * while the second builds frame lists by hand to check which frames count. Rows are looked up by
 * parts of their names and compared as formatted text, so a change to a row's wording or decimals
 * breaks these tests too.
 */
namespace TrickTap.Bench.Tests;

public class DesktopFiguresTests
{
    /// <summary>
    /// The closing stats line repeats some fields with other values (54.7 fps, 331.8 MB), so
    /// reading it in place of the screen lines fails the assertions.
    /// </summary>
    private const string Game = """
        save file: /tmp/x/settings.txt
        first frame after 512 ms
        startup: [runtime] 30 ms, 33 MB (peak 30); [window and GL context] 180 ms, 170 MB (peak 170);
        screen: name=level_1_Level70 frames=115 fps=59.50 work_median_ms=0.535 work_p99_ms=1.624 work_max_ms=1.824 frame_p99_ms=16.70 frame_max_ms=16.72 first_second_work_max_ms=29.7 peak_working_set_mb=200.5
        screen: name=level_2_level72 frames=121 fps=58.00 work_median_ms=0.646 work_p99_ms=3.135 work_max_ms=5.719 frame_p99_ms=18.71 frame_max_ms=26.74 first_second_work_max_ms=55.3 peak_working_set_mb=210.0
        stats: frames=300 fps=54.7 work_median_ms=0.578 work_p99_ms=13.271 peak_working_set_mb=331.8 managed_heap_mb=6.0
        """;

    /// <summary>
    /// Leaves out the save file, startup and stats lines and first_second_work_max_ms, so parsing
    /// must cope without them.
    /// </summary>
    private const string Bare = """
        first frame after 256 ms
        screen: name=bare frames=240 fps=60.00 work_median_ms=0.272 work_p99_ms=0.429 work_max_ms=0.433 frame_p99_ms=16.70 frame_max_ms=16.70 peak_working_set_mb=159.3
        """;

    [Fact]
    public void A_run_is_read_back_from_what_the_window_prints()
    {
        var r = Desktop.Parse(Game);
        Assert.Equal(512, r.FirstFrameMs);
        Assert.Equal(2, r.Screens.Count);
        Assert.Equal("level_2_level72", r.Screens[1].Name);
        Assert.Equal(5.719, r.Screens[1].WorkMax);
        Assert.Equal(55.3, r.Screens[1].FirstSecondWorkMax);
        // The higher of the two screens' peaks, 200.5 and 210.0; the stats line's 331.8 is not
        // taken.
        Assert.Equal(210.0, r.PeakMb);
        // Phase names lose their brackets and keep the printed order, and the trailing semicolon
        // adds no empty phase.
        Assert.Equal(new[] { "runtime", "window and GL context" }, r.Startup.Select(p => p.phase));
        var bare = Desktop.Parse(Bare);
        Assert.Equal(256, bare.FirstFrameMs);
        // A figure missing from the screen line reads as 0 instead of failing the parse.
        Assert.Equal(0, bare.Screens[0].FirstSecondWorkMax);
    }

    [Fact]
    public void Every_window_figure_stands_beside_the_bare_window_and_the_worst_level_is_named()
    {
        var game = Desktop.Parse(Game);
        var bare = Desktop.Parse(Bare);
        var t = new Table();
        Desktop.Report(t, new Dictionary<string, List<Desktop.RunFigures>>
        {
            ["bare"] = new() { bare }, ["start"] = new() { game }, ["gallery"] = new() { game }, ["tour"] = new() { game },
        });
        var start = t.Rows.Single(r => r.name.StartsWith("window: cold start"));
        // 512 ms against the bare window's 256 ms gives the ratio 2.00.
        Assert.Equal(("512", "256", "2.00"), (start.value, start.bare, start.ratio));
        var slowest = t.Rows.Single(r => r.name == "window: frames per second, every level (lowest)");
        Assert.Equal("58.00", slowest.value);
        // Level 2 has the lower rate, 58.00 against 59.50, and its underscores become spaces in
        // the note.
        Assert.Contains("level 2 level72", slowest.note);
        // Every figure the bare window has too stands beside it; steps and level switches it has none of.
        Assert.All(t.Rows.Where(r => r.name.StartsWith("window:") && !r.name.Contains("level switch") && !r.name.Contains("game step")), r => Assert.NotEqual("", r.bare));
    }
}

public class DesktopWayFiguresTests
{
    private static Desktop.Frame F(long steps, double ms, string screen) => new(steps, ms, screen, 0);

    /// <summary>
    /// Parses one fixed screen line so the other figures are filled in, then replaces only the
    /// frames; called with no arguments, it gives a run with an empty frame list.
    /// </summary>
    private static Desktop.RunFigures Run(params Desktop.Frame[] frames) =>
        Desktop.Parse("screen: name=bare frames=240 fps=60.00 work_median_ms=0.272 work_p99_ms=0.429 work_max_ms=0.433 frame_p99_ms=16.70 frame_max_ms=16.70 peak_working_set_mb=159.3") with { Frames = frames };

    [Fact]
    public void A_way_reports_its_slowest_frame_from_the_press_on_and_the_frames_the_curtain_held()
    {
        var runs = new Dictionary<string, List<Desktop.RunFigures>>
        {
            ["bare"] = new() { Run() }, ["start"] = new() { Run() }, ["gallery"] = new() { Run() }, ["tour"] = new() { Run() },
            ["way next"] = new()
            {
                Run(
                    // The start and the first level are not a way in: a slow frame there does not count.
                    F(1, 90, "start"), F(60, 50, "level_1_Level1"),
                    // Level 2: two frames under the curtain (no step), then its first moments.
                    F(61, 12, "next_level_2_Level2"), F(61, 3, "next_level_2_Level2"), F(61, 2, "next_level_2_Level2"), F(62, 1, "next_level_2_Level2"),
                    F(63, 1, "next_level_2_Level2"), F(64, 1, "next_level_2_Level2"), F(65, 1, "next_level_2_Level2"), F(66, 1, "next_level_2_Level2"),
                    F(67, 1, "next_level_2_Level2"),
                    // The milestone's unlock: the slowest of the way.
                    F(70, 21.5, "next_milestone_10_LevelX"), F(71, 1, "next_milestone_10_LevelX")),
            },
        };
        var t = new Table();
        Desktop.Report(t, runs);
        var row = t.Rows.Single(r => r.name.StartsWith("window: into a level by Next"));
        // The 90 and 50 ms frames would win if the screens before the first "next" one counted.
        Assert.Equal("21.50", row.value);
        Assert.Contains("next milestone 10 LevelX", row.note);
        Assert.Contains("2 levels each round", row.note);
        // Three frames share step count 61: the first advanced from 60, so the two repeats are the
        // held ones.
        Assert.Contains("most 2", row.note);
        // No "way skip" run was given, so that way gets no row at all.
        Assert.DoesNotContain(t.Rows, r => r.name.StartsWith("window: into a level by a skip"));
    }

    [Fact]
    public void A_stroke_counts_only_the_frames_it_grows_in()
    {
        var frames = new List<Desktop.Frame>();
        // The first second's frames and the release are slow; the growing ones are not.
        for (long s = 1; s <= Desktop.StrokeFrom + 1; s++) frames.Add(F(s, 30, "draw"));
        // Growing frames begin at StrokeFrom + 2, since the loop above makes StrokeFrom + 1 slow,
        // and end at StrokeFrom + StrokePoints. One of them takes 3.5 ms so that the maximum
        // differs from the usual 1.5 ms.
        for (long s = Desktop.StrokeFrom + 2; s <= Desktop.StrokeFrom + Desktop.StrokePoints; s++) frames.Add(F(s, s == Desktop.StrokeFrom + 50 ? 3.5 : 1.5, "draw"));
        frames.Add(F(Desktop.StrokeFrom + Desktop.StrokePoints + 1, 40, "draw"));
        var runs = new Dictionary<string, List<Desktop.RunFigures>>
        {
            ["bare"] = new() { Run() }, ["start"] = new() { Run() }, ["gallery"] = new() { Run() }, ["tour"] = new() { Run() },
            ["stroke"] = new() { Run(frames.ToArray()) },
        };
        var t = new Table();
        Desktop.Report(t, runs);
        var row = t.Rows.Single(r => r.name.Contains("a stroke growing") && r.name.Contains("sandbox"));
        // The single 3.5 ms frame leaves the value at 1.50 and shows only as the maximum; counting
        // a 30 or 40 ms frame would raise that maximum.
        Assert.Equal("1.50", row.value);
        Assert.Contains("max 3.50", row.note);
    }
}
