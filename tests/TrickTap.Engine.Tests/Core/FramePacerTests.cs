namespace TrickTap.Engine.Tests.Core;

public class FramePacerTests
{
    private const double F = 1.0 / 60;

    /// <summary>Frames that are ready at <paramref name="ready"/> after their start, shown when the pacer says.</summary>
    private static List<double> Shown(FramePacer p, IEnumerable<double> work)
    {
        var shown = new List<double>();
        double t = 0;
        foreach (var w in work)
        {
            t += w;
            t += p.Wait(t);
            shown.Add(t);
        }
        return shown;
    }

    [Fact]
    public void Late_wake_ups_do_not_add_up_the_rate_stays_exact()
    {
        // Every frame is ready 3.5 ms in (its work and a late wake-up); waited by frame lengths that would be 50 fps.
        var p = new FramePacer();
        var shown = Shown(p, Enumerable.Repeat(0.002, 600).Select((w, i) => i == 0 ? w : w + 0.0015));
        double seconds = shown[^1] - shown[0];
        Assert.Equal(599 / 60.0, seconds, 3);
        Assert.Equal(0, p.Resyncs);
    }

    [Fact]
    public void A_late_frame_is_made_up_by_a_shorter_wait_and_the_schedule_holds()
    {
        var p = new FramePacer();
        var work = Enumerable.Repeat(0.004, 20).ToList();
        work[10] = 0.025; // one frame's drawing ran long
        var shown = Shown(p, work);
        Assert.True(shown[10] - shown[9] > F, "the long frame came late");
        // From the next frame on, every frame is on its deadline again.
        for (int i = 12; i < shown.Count; i++) Assert.Equal(shown[0] + i * F, shown[i], 6);
    }

    [Fact]
    public void After_a_stall_the_schedule_starts_afresh_instead_of_rushing_frames()
    {
        var p = new FramePacer();
        var work = Enumerable.Repeat(0.004, 30).ToList();
        work[10] = 0.5; // a level built in one frame
        var shown = Shown(p, work);
        Assert.Equal(1, p.Resyncs);
        for (int i = 12; i < shown.Count; i++) Assert.Equal(F, shown[i] - shown[i - 1], 6);
    }

    [Fact]
    public void Sleeping_ends_neither_early_nor_much_late()
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        FramePacer.Sleep(0.010);
        Assert.InRange(sw.Elapsed.TotalMilliseconds, 10, 60);
    }
}
