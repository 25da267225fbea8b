/*
 * Checks that a clock turns uneven display frames into fixed steps of 1/60 s without drifting from
 * real time. Frames generates the frame lengths, Run feeds them to the clock in seconds and keeps
 * the step count of each frame, and the tests compare those counts or their sum with the time fed
 * in. The clock carries its phase from call to call, so each test makes its own.
 */
namespace TrickTap.Engine.Tests.Core;

public class FixedStepClockTests
{
    /// <summary>Feeds frames of the given lengths (ms) and returns the steps each made.</summary>
    private static List<int> Run(FixedStepClock clock, IEnumerable<double> framesMs)
    {
        var steps = new List<int>();
        foreach (var ms in framesMs) steps.Add(clock.Advance(ms / 1000.0));
        return steps;
    }

    /// <summary>Frames of a display at <paramref name="hz"/> with up to <paramref name="jitterMs"/> either way, for <paramref name="seconds"/>.</summary>
    private static IEnumerable<double> Frames(double hz, double jitterMs, double seconds, int seed = 7)
    {
        // A fixed seed gives the same jitter on every run, so a failure can be repeated.
        var rng = new Random(seed);
        double period = 1000.0 / hz, t = 0, last = 0;
        for (int i = 1; t < seconds * 1000.0; i++)
        {
            // Jitter moves each frame's end, not its length, as a vsync'ed display does.
            double end = i * period + (rng.NextDouble() * 2 - 1) * jitterMs;
            // Large jitter could put this end before the previous one. Holding it there gives a
            // frame of length 0 instead of a negative one.
            if (end < last) end = last;
            yield return end - last;
            t = last = end;
        }
    }

    [Theory]
    [InlineData(60.0, 0.0, 10.0)]
    [InlineData(60.0, 1.5, 10.0)]
    [InlineData(144.0, 0.5, 10.0)]
    [InlineData(30.0, 2.0, 10.0)]
    [InlineData(75.0, 1.0, 10.0)]
    [InlineData(59.94, 0.5, 100.0)]
    [InlineData(45.0, 3.0, 20.0)]
    public void Exactly_sixty_steps_per_second_of_real_time(double hz, double jitterMs, double seconds)
    {
        var clock = new FixedStepClock();
        var frames = Frames(hz, jitterMs, seconds).ToList();
        var steps = Run(clock, frames);
        double real = frames.Sum() / 1000.0;
        // The slack is a fixed 1.2 steps however long the run is, so a small error in the rate
        // would show over 100 s.
        Assert.InRange(steps.Sum(), real * 60 - 1.2, real * 60 + 1.2);
        Assert.Equal(steps.Sum(), clock.Steps);
    }

    [Fact]
    public void Frames_of_random_length_still_make_sixty_steps_a_second()
    {
        var rng = new Random(3);
        var frames = Enumerable.Range(0, 2000).Select(_ => 4 + rng.NextDouble() * 40).ToList();
        var clock = new FixedStepClock();
        var steps = Run(clock, frames);
        Assert.InRange(steps.Sum(), frames.Sum() * 0.06 - 1.2, frames.Sum() * 0.06 + 1.2);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(0.97)]
    [InlineData(0.999)]
    public void A_jittery_sixty_hertz_display_gets_one_step_every_frame_whatever_the_start_phase(double phaseSteps)
    {
        var clock = new FixedStepClock();
        // Starts the clock part of a step in. At 0.999 a plain accumulator would sit on the edge
        // of a step, and jitter would make it give 0 or 2 steps in some frames.
        clock.Advance(phaseSteps / 60.0);
        var steps = Run(clock, Frames(60, 1.8, 20, seed: 11));
        Assert.All(steps, n => Assert.Equal(1, n));
    }

    [Fact]
    public void A_fast_display_steps_every_second_or_third_frame_and_never_twice_in_one()
    {
        // At 144 Hz a step is due every 144 / 60 = 2.4 frames, so a frame makes none or one.
        var steps = Run(new FixedStepClock(), Frames(144, 0.3, 5));
        Assert.All(steps, n => Assert.InRange(n, 0, 1));
    }

    [Fact]
    public void A_stall_gives_up_its_backlog_after_a_few_steps_and_time_goes_on_from_there()
    {
        var clock = new FixedStepClock(maxStepsPerFrame: 6);
        Run(clock, Frames(60, 0, 1));
        long before = clock.Steps;
        // Three seconds are worth 180 steps. Six are made and the other 174, or 2.9 s, are
        // dropped, which the next check reads.
        Assert.Equal(6, clock.Advance(3.0));
        Assert.InRange(clock.Dropped, 2.89, 2.91);
        var after = Run(clock, Frames(60, 0, 1));
        Assert.All(after, n => Assert.Equal(1, n));
        Assert.Equal(before + 6 + after.Count, clock.Steps);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-0.5)]
    [InlineData(0.0)]
    [InlineData(double.PositiveInfinity)]
    public void A_bad_or_empty_frame_time_makes_no_step(double seconds)
    {
        var clock = new FixedStepClock();
        Assert.Equal(0, clock.Advance(seconds));
        // A normal frame straight after must make its one step, which shows that the bad value did
        // not stay in the clock's state.
        Assert.Equal(1, clock.Advance(1 / 60.0));
    }

    [Fact]
    public void The_step_handed_to_the_scene_is_exactly_one_sixtieth()
    {
        Assert.Equal(1f / 60f, new FixedStepClock().StepTime);
        Assert.Throws<ArgumentOutOfRangeException>(() => new FixedStepClock(0));
    }

    [Fact]
    public void Steps_handed_back_come_due_again_and_the_rate_holds()
    {
        var clock = new FixedStepClock();
        Assert.Equal(3, clock.Advance(3 / 60.0));
        clock.GiveBack(2);   // the host drew after the first one
        Assert.Equal(1, clock.Steps);
        var later = Run(clock, Frames(60, 0.5, 5));
        // Five seconds add 300 steps to the 3 already due. If the two handed back were lost, the
        // count would end near 301.
        Assert.InRange(clock.Steps, 3 + 300 - 1, 3 + 300 + 1);
    }
}
