using System.Diagnostics;

namespace TrickTap.Engine;

/// <summary>
/// When to show each frame: on a fixed schedule of deadlines (one every 1/<see cref="FramesPerSecond"/> s of real
/// time) rather than "a frame's length after the last one". Waiting a whole frame length after each frame adds every
/// wake-up that comes a little late, and every frame whose hidden drawing cost ran over, to all the frames after it:
/// the rate sinks below the cap though the frame's own work is small. On a schedule, a frame that came late is
/// followed by one that waits less, so the rate stays exact; only after a real stall does the schedule start afresh.
/// </summary>
public sealed class FramePacer
{
    private double _next = double.NaN;

    public FramePacer(double framesPerSecond = 60, double resyncAfterFrames = 3)
    {
        if (!(framesPerSecond > 0)) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        FramesPerSecond = framesPerSecond;
        Interval = 1.0 / framesPerSecond;
        ResyncAfter = Math.Max(1, resyncAfterFrames) * Interval;
    }

    public double FramesPerSecond { get; }
    /// <summary>Seconds between deadlines.</summary>
    public double Interval { get; }
    /// <summary>How late (seconds) a frame may come before the schedule is started again from it.</summary>
    public double ResyncAfter { get; }
    /// <summary>Times the schedule was started again after a stall.</summary>
    public int Resyncs { get; private set; }
    /// <summary>The deadline of the frame being made (seconds on the caller's clock).</summary>
    public double Deadline => _next;

    /// <summary>
    /// The frame is ready to be shown at <paramref name="now"/> (seconds on a steady clock): returns how long to
    /// wait before showing it, and moves the schedule on by one frame.
    /// </summary>
    public double Wait(double now)
    {
        if (double.IsNaN(_next))
        {
            _next = now;
            return 0;
        }
        _next += Interval;
        if (now - _next > ResyncAfter)
        {
            // A stall (a level being built, the window dragged): no burst of frames to make up for it.
            Resyncs++;
            _next = now;
            return 0;
        }
        return Math.Max(0, _next - now);
    }

    /// <summary>
    /// Waits <paramref name="seconds"/>: sleeps for most of it and spins through the last moment, since a sleeping
    /// thread wakes a little late (more so on a busy machine).
    /// </summary>
    public static void Sleep(double seconds, double spinSeconds = 0.0015)
    {
        if (!(seconds > 0)) return;
        long until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        double sleepMs = (seconds - spinSeconds) * 1000;
        if (sleepMs >= 1) Thread.Sleep((int)sleepMs);
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(50);
    }
}
