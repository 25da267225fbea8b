namespace TrickTap.Engine.Tweening;

/// <summary>Which local coordinate a <see cref="Swing"/> moves.</summary>
public enum SwingAxis { LocalX, LocalY, LocalZ }

/// <summary>
/// Swings a transform back and forth between two ends, one linear sweep at a time (a needle over a dial, a marker
/// along a power bar). Each sweep is a tween of the transform itself, so holding the transform's tweens holds the
/// swing exactly where it is and resuming them carries on from there; the swing dies with its transform.
/// <para>
/// The owner decides when a sweep begins (<see cref="Next"/>), so it can stop swinging between sweeps. A sweep takes
/// <see cref="SweepSeconds"/> however far it has to go.
/// </para>
/// </summary>
public sealed class Swing
{
    private readonly Transform _target;
    private readonly Action _ended;
    private Tween<float>? _sweep;

    public Swing(Transform target, float low, float high, float sweepSeconds, SwingAxis axis = SwingAxis.LocalX)
    {
        _target = target ?? throw new ArgumentNullException(nameof(target));
        if (!(sweepSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(sweepSeconds), "a sweep takes some time");
        Low = low;
        High = high;
        SweepSeconds = sweepSeconds;
        Axis = axis;
        _ended = Ended;
    }

    public Transform Target => _target;
    public float Low { get; }
    public float High { get; }
    public float SweepSeconds { get; }
    public SwingAxis Axis { get; }

    /// <summary>The next sweep goes to <see cref="High"/>; otherwise to <see cref="Low"/>. Flips at the end of every sweep.</summary>
    public bool TowardsHigh { get; set; }

    /// <summary>A sweep has begun and not yet reached its end (also while held).</summary>
    public bool IsSweeping => _sweep is { IsActive: true, IsComplete: false };

    /// <summary>The running sweep is held.</summary>
    public bool IsHeld => _sweep is { IsPaused: true };

    /// <summary>Sweeps finished so far.</summary>
    public int Sweeps { get; private set; }

    /// <summary>Runs after every finished sweep with the end it reached (true: <see cref="High"/>).</summary>
    public Action<bool>? SweepEnded { get; set; }

    /// <summary>Where the swing stands now on its axis.</summary>
    public float Value => Axis switch
    {
        SwingAxis.LocalY => _target.localPosition.Y,
        SwingAxis.LocalZ => _target.localPosition.Z,
        _ => _target.localPosition.X,
    };

    /// <summary>Begins the next sweep unless one is running or the transform is gone; true when one began.</summary>
    public bool Next()
    {
        if (IsSweeping || !_target.IsAlive) return false;
        float end = TowardsHigh ? High : Low;
        var sweep = Axis switch
        {
            SwingAxis.LocalY => _target.TweenLocalMoveY(end, SweepSeconds),
            SwingAxis.LocalZ => _target.TweenLocalMoveZ(end, SweepSeconds),
            _ => _target.TweenLocalMoveX(end, SweepSeconds),
        };
        _sweep = sweep.SetEase(Ease.Linear).OnComplete(_ended);
        return true;
    }

    /// <summary>Holds the running sweep where it is (the transform's other tweens go on).</summary>
    public void Pause() => _sweep?.Pause();

    /// <summary>Lets a held sweep carry on from where it was held.</summary>
    public void Resume() => _sweep?.Resume();

    private void Ended()
    {
        bool high = TowardsHigh;
        TowardsHigh = !high;
        Sweeps++;
        _sweep = null;
        SweepEnded?.Invoke(high);
    }
}
