/*
 * Checks the per-screen timing figures, which keep the first second after a screen change apart
 * from the steady part. Frames feeds evenly spaced frames and returns the running time, so calls
 * can be chained across screens. The figures are then read from Sections, one for each screen in
 * these tests.
 */
using TrickTap.Engine.Diagnostics;

namespace TrickTap.Engine.Tests.Diagnostics;

public class FrameFiguresTests
{
    /// <summary>Frames of <paramref name="ms"/> each, starting at <paramref name="t"/>; returns the new time.</summary>
    private static double Frames(FrameFigures f, string screen, int count, double ms, double work, double t)
    {
        for (int i = 0; i < count; i++)
        {
            t += ms;
            f.Add(screen, work, t);
        }
        return t;
    }

    [Fact]
    public void The_first_second_of_each_screen_stays_out_of_its_steady_figures()
    {
        // The memory reading is passed in, so a constant gives a known peak.
        var f = new FrameFigures(() => 42);
        double t = 0;
        f.Add("start", 300, t); // the first frame: loading
        // These 59 frames end at 0.983 s, inside the settling second, so their 2 ms of work must
        // not reach WorkMax.
        t = Frames(f, "start", 59, 1000.0 / 60, 2, t);
        t = Frames(f, "start", 120, 1000.0 / 60, 1, t);
        t = Frames(f, "level 1", 1, 50, 40, t); // the level switch
        t = Frames(f, "level 1", 120, 1000.0 / 60, 0.5, t);
        f.Finish();

        Assert.Equal(2, f.Sections.Count);
        var start = f.Sections[0];
        Assert.Equal("start", start.Name);
        Assert.Equal(1, start.WorkMax, 6);
        Assert.Equal(300, start.SettleWorkMax, 6);
        Assert.Equal(60, start.Fps, 1);
        var level = f.Sections[1];
        Assert.Equal(40, level.SettleWorkMax, 6);
        Assert.Equal(0.5, level.WorkMax, 6);
        Assert.Equal(1000.0 / 60, level.FrameMax, 3);
        Assert.Equal(42, level.PeakWorkingSetMb);
    }

    [Fact]
    public void A_late_frame_shows_in_the_intervals_and_the_rate()
    {
        var f = new FrameFigures(() => 0);
        double t = Frames(f, "s", 61, 1000.0 / 60, 1, 0);
        t = Frames(f, "s", 98, 1000.0 / 60, 1, t);
        // One 50 ms frame among about 100 makes 1.7 s, or 58.8 fps, which is under the limit
        // checked below.
        t = Frames(f, "s", 1, 50, 1, t);
        Frames(f, "s", 1, 1000.0 / 60, 1, t);
        var s = f.Sections[0];
        Assert.Equal(50, s.FrameMax, 6);
        Assert.True(s.Fps < 59.5, $"fps {s.Fps}");
        Assert.Contains("frame_max_ms=50.00", s.Format());
    }

    /// <summary>
    /// Sorted, the values are 1 to 5. For 0.5 the rank is 2.5, rounded up to the third value, and
    /// 0.0 still gives the first.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3)]
    [InlineData(0.99, 5)]
    [InlineData(1.0, 5)]
    [InlineData(0.0, 1)]
    public void Quantiles_are_nearest_rank(double q, double expected) =>
        Assert.Equal(expected, FrameFigures.Quantile(new double[] { 5, 1, 4, 2, 3 }, q));
}
