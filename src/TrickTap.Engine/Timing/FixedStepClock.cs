namespace TrickTap.Engine;

/// <summary>
/// Turns real time into whole game steps of one fixed length, so that the game makes exactly
/// <see cref="StepsPerSecond"/> steps in every second of real time however unevenly the frames come. Some levels
/// count frames (a press held for 100 steps, a fixed move per step) and rely on that rate.
/// <para>
/// A frame makes as many steps as its own length rounds to (a 60 Hz display: one), as long as the time owed stays
/// within <see cref="Slack"/> of a step either way; so jitter of a millisecond or two never turns into a frame with
/// no step followed by one with two. The owed time stays bounded, so nothing drifts.
/// </para>
/// <para>
/// After a stall (the window dragged, the machine busy) a frame makes at most <see cref="MaxStepsPerFrame"/> steps
/// and the rest of the backlog is given up, rather than fast-forwarding the game.
/// </para>
/// </summary>
public sealed class FixedStepClock
{
    public const int DefaultStepsPerSecond = 60;

    private double _owed;

    public FixedStepClock(int stepsPerSecond = DefaultStepsPerSecond, int maxStepsPerFrame = 6, double slack = 0.15)
    {
        if (stepsPerSecond < 1) throw new ArgumentOutOfRangeException(nameof(stepsPerSecond), "at least one step a second");
        StepsPerSecond = stepsPerSecond;
        StepSeconds = 1.0 / stepsPerSecond;
        MaxStepsPerFrame = Math.Max(1, maxStepsPerFrame);
        Slack = Math.Clamp(slack, 0, 0.45);
    }

    public int StepsPerSecond { get; }
    public double StepSeconds { get; }
    /// <summary>The step length handed to the scene.</summary>
    public float StepTime => (float)StepSeconds;
    public int MaxStepsPerFrame { get; }
    /// <summary>How far (in steps) the owed time may run ahead or behind to keep one step a frame.</summary>
    public double Slack { get; }

    /// <summary>Steps made so far.</summary>
    public long Steps { get; private set; }
    /// <summary>Real seconds given up after stalls.</summary>
    public double Dropped { get; private set; }
    /// <summary>Real time not yet turned into steps (slightly negative when a step ran a little early).</summary>
    public double Owed => _owed;

    /// <summary>
    /// Hands back steps that <see cref="Advance"/> allowed but the host did not make (it stopped early to draw a
    /// frame that was asked for); they come due again with the next frames.
    /// </summary>
    public void GiveBack(int steps)
    {
        if (steps <= 0) return;
        steps = (int)Math.Min(steps, Steps);
        _owed += steps * StepSeconds;
        Steps -= steps;
    }

    /// <summary>Takes the real time since the last call and returns how many steps to make now.</summary>
    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0) || double.IsInfinity(realSeconds)) realSeconds = 0;
        _owed += realSeconds;
        double step = StepSeconds;
        long n = (long)Math.Floor(_owed / step);
        long nominal = (long)Math.Round(realSeconds / step);
        if (nominal >= 1 && nominal != n)
        {
            double after = _owed - nominal * step;
            if (after >= -Slack * step && after < (1 + Slack) * step) n = nominal;
        }
        if (n < 0) n = 0;
        if (n > MaxStepsPerFrame)
        {
            Dropped += (n - MaxStepsPerFrame) * step;
            _owed -= (n - MaxStepsPerFrame) * step;
            n = MaxStepsPerFrame;
        }
        _owed -= n * step;
        Steps += n;
        return (int)n;
    }
}
