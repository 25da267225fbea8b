using System.Collections;

namespace TrickTap.Engine;

/// <summary>Waits a number of seconds of game time inside a routine.</summary>
public sealed class WaitSeconds(float seconds) { public float Seconds { get; } = seconds; }
/// <summary>Waits a number of seconds of real time inside a routine (unaffected by the time scale).</summary>
public sealed class WaitRealSeconds(float seconds) { public float Seconds { get; } = seconds; }
/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) { public Func<bool> Condition { get; } = condition; }

/// <summary>
/// A routine: a method that yields to wait. <c>yield return null</c> waits one frame; a <see cref="WaitSeconds"/>
/// waits game time; a nested enumerator or <see cref="Routine"/> runs to its end first.
/// A routine belongs to a behaviour and stops when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Behaviour? owner;
    internal double waitUntil = double.NegativeInfinity;
    internal bool waitReal;
    internal Func<bool>? until;
    internal Routine? waitFor;
    internal int startedFrame;
    public bool IsRunning { get; internal set; } = true;
    public void Stop() { IsRunning = false; stack.Clear(); }
}

public sealed class RoutineService
{
    private readonly List<Routine> _routines = new();
    public int Count => _routines.Count;

    /// <summary>Whether an owner's game time is held: its routines wait, their game-time waits kept as they are.</summary>
    internal Func<EngineObject?, bool>? Held { get; set; }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine { owner = owner, startedFrame = Time.frameCount };
        r.stack.Push(body);
        _routines.Add(r);
        // Like a direct call: run up to the first wait at once.
        Advance(r);
        return r;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (ReferenceEquals(r.owner, owner)) r.Stop();
    }

    internal void StopAllOn(SceneObject o)
    {
        foreach (var r in _routines) if (r.owner is not null && ReferenceEquals(r.owner.gameObject, o)) r.Stop();
    }

    internal void Update(double delta = 0)
    {
        int n = _routines.Count;
        bool anyDone = false;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) { anyDone = true; continue; }
            if (!EngineObject.Lives(r.owner) || !r.owner!.gameObject.activeInHierarchy) { r.Stop(); anyDone = true; continue; }
            if (r.startedFrame == Time.frameCount) continue; // yielded a frame wait this frame: resumes next frame
            if (Held?.Invoke(r.owner) == true)
            {
                if (!r.waitReal && !double.IsNegativeInfinity(r.waitUntil)) r.waitUntil += delta;
                continue;
            }
            if (!Ready(r)) continue;
            Advance(r);
            if (!r.IsRunning) anyDone = true;
        }
        if (anyDone) _routines.RemoveAll(static r => !r.IsRunning);
    }

    private static bool Ready(Routine r)
    {
        if (r.waitFor is not null) { if (r.waitFor.IsRunning) return false; r.waitFor = null; }
        if (r.until is not null) { if (!r.until()) return false; r.until = null; }
        if (!double.IsNegativeInfinity(r.waitUntil))
        {
            double now = r.waitReal ? Time.unscaledTimeD : Time.timeD;
            if (now + 1e-9 < r.waitUntil) return false;
            r.waitUntil = double.NegativeInfinity;
        }
        return true;
    }

    private void Advance(Routine r)
    {
        r.startedFrame = -1;
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool more = top.MoveNext();
            // The step may have stopped its own routine (by deactivating its object), which empties the stack.
            if (!r.IsRunning) return;
            if (!more) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: r.startedFrame = Time.frameCount; return;
                case WaitSeconds w: r.waitUntil = Time.timeD + Math.Max(0, w.Seconds); r.waitReal = false; return;
                case WaitRealSeconds w: r.waitUntil = Time.unscaledTimeD + Math.Max(0, w.Seconds); r.waitReal = true; return;
                case WaitUntil w: if (w.Condition()) continue; r.until = w.Condition; return;
                case Routine other: if (!other.IsRunning) continue; r.waitFor = other; return;
                case IEnumerator nested: r.stack.Push(nested); continue;
                default: r.startedFrame = Time.frameCount; return;
            }
        }
        if (r.stack.Count == 0) r.IsRunning = false;
    }
}
