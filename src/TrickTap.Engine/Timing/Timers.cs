namespace TrickTap.Engine;

/// <summary>A pending one-shot timer; cancel it to stop it from firing.</summary>
public sealed class TimerHandle
{
    internal double fireAt;
    internal Action? action;
    internal EngineObject? owner;
    internal bool hasOwner;
    public bool IsPending => action is not null;
    public void Cancel() { action = null; owner = null; }
    /// <summary>Seconds of game time left before it fires.</summary>
    public float Remaining => action is null ? 0 : (float)Math.Max(0, fireAt - Time.timeD);
}

/// <summary>
/// One-shot timers on game time. A timer with an owner is dropped once the owner (or, for a component,
/// its object) is gone; timers without an owner belong to the game's long-lived managers.
/// A delay of 0 fires at the next timer update.
/// </summary>
public sealed class TimerService
{
    private readonly List<TimerHandle> _timers = new();

    public int Count => _timers.Count;

    /// <summary>Whether an owner's game time is held: its timers keep what is left of them and do not fire.</summary>
    internal Func<EngineObject?, bool>? Held { get; set; }

    public TimerHandle Once(EngineObject? owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (float.IsNaN(delay) || delay < 0) delay = 0;
        var h = new TimerHandle { fireAt = Time.timeD + delay, action = action, owner = owner, hasOwner = owner is not null };
        _timers.Add(h);
        return h;
    }

    /// <summary>Cancels every pending timer whose owner is this object or lives on it.</summary>
    public void CancelOwnedBy(EngineObject owner)
    {
        foreach (var t in _timers)
            if (t.owner is not null && (ReferenceEquals(t.owner, owner) || (t.owner is Component c && ReferenceEquals(c.gameObject, owner))))
                t.Cancel();
    }

    /// <summary>Pending timers whose owner is this object or lives on it.</summary>
    public int CountOwnedBy(EngineObject owner)
    {
        int n = 0;
        foreach (var t in _timers)
            if (t.action is not null && t.owner is not null && (ReferenceEquals(t.owner, owner) || (t.owner is Component c && ReferenceEquals(c.gameObject, owner))))
                n++;
        return n;
    }

    public void CancelAll()
    {
        foreach (var t in _timers) t.Cancel();
        _timers.Clear();
    }

    internal void Update(double now, double delta = 0)
    {
        int n = _timers.Count;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            var t = _timers[i];
            if (t.action is null) { anyDone = true; continue; }
            if (t.hasOwner && !OwnerAlive(t.owner)) { t.Cancel(); anyDone = true; continue; }
            if (t.hasOwner && Held?.Invoke(t.owner) == true) { t.fireAt += delta; continue; }
            if (now + 1e-9 < t.fireAt) continue;
            var a = t.action;
            t.Cancel();
            anyDone = true;
            a();
        }
        if (anyDone) _timers.RemoveAll(static t => t.action is null);
    }

    private static bool OwnerAlive(EngineObject? o) => EngineObject.Lives(o);
}
