/*
 * Checks how the desktop benchmark reads a run's printed log and turns runs into a comparison
 * table. Two sample logs feed both tests: one with two level screens, one of a bare window that
 * prints fewer lines and fields. Desktop.Parse turns each into figures, and Desktop.Report fills a
 * Table from lists of runs keyed by name.
 */
namespace TrickTap.Bench.Tests;

public class DesktopFiguresTests
{
    /// <summary>
    /// The tests repeat numbers from this text, so change both together.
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
    /// Has no startup or stats line and no first_second_work_max_ms field, yet must still parse.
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
        // The 210.0 is on the second screen line; the 331.8 on the stats line does not count here.
        Assert.Equal(210.0, r.PeakMb);
        Assert.Equal(new[] { "runtime", "window and GL context" }, r.Startup.Select(p => p.phase));
        var bare = Desktop.Parse(Bare);
        Assert.Equal(256, bare.FirstFrameMs);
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
        // 512 ms over 256 ms gives 2.00; cells are compared as text, so the number of decimals
        // matters.
        Assert.Equal(("512", "256", "2.00"), (start.value, start.bare, start.ratio));
        var slowest = t.Rows.Single(r => r.name == "window: frames per second, every level (lowest)");
        // The lower of the screens' 59.50 and 58.00; the 54.7 on the stats line belongs to no
        // screen and is left out.
        Assert.Equal("58.00", slowest.value);
        Assert.Contains("level 2 level72", slowest.note);
        // Every figure the bare window has too stands beside it; steps and level switches it has none of.
        Assert.All(t.Rows.Where(r => r.name.StartsWith("window:") && !r.name.Contains("level switch") && !r.name.Contains("game step")), r => Assert.NotEqual("", r.bare));
    }
}
