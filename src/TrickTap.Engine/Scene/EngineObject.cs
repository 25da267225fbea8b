namespace TrickTap.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object is "gone": it compares equal to null,
/// so game code written as <c>if (level != null)</c> stops touching it once it has been destroyed.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;
    private readonly int _id = Interlocked.Increment(ref s_nextId);

    /// <summary>Unique per process, increasing in creation order.</summary>
    public int InstanceId => _id;

    /// <summary>False once destroyed. References stay valid to test.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>
    /// Destroy was asked for and happens at the end of this frame. Its timers, tweens and routines stop at once:
    /// a level cleared by a press must not fire a delayed step over the level that replaces it in the same frame.
    /// </summary>
    public bool IsDestroyQueued { get; internal set; }

    /// <summary>The frame in which destruction was asked for (Time.frameCount then).</summary>
    internal int DestroyQueuedFrame { get; set; } = -1;

    /// <summary>
    /// Asked to go during the frame being stepped: it gets no further Update in it. (One destroyed between frames,
    /// by a host, still has its last frame, as it always had.)
    /// </summary>
    internal bool GoesThisFrame => IsDestroyQueued && DestroyQueuedFrame == Time.frameCount;

    /// <summary>Alive and not about to go: what timers, tweens and routines ask of their owner.</summary>
    internal static bool Lives(EngineObject? o) => o switch
    {
        null => false,
        Component c => c.IsAlive && !c.IsDestroyQueued && c.gameObject.IsAlive && !c.gameObject.IsDestroyQueued,
        _ => o.IsAlive && !o.IsDestroyQueued,
    };

    public abstract string name { get; set; }

    public static bool Alive(EngineObject? o) => o is not null && o.IsAlive;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || !a.IsAlive;
        bool bNull = b is null || !b.IsAlive;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => Alive(o);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => _id;
    public override string ToString() => $"{GetType().Name}({name})";

    /// <summary>Destroys at the end of the current frame.</summary>
    public static void Destroy(EngineObject? o)
    {
        if (!Alive(o)) return;
        switch (o)
        {
            case SceneObject so: so.Scene.QueueDestroy(so); break;
            case Component c: c.gameObject.Scene.QueueDestroy(c); break;
        }
    }

    /// <summary>Destroys at once, for teardown code that cannot wait for the frame's end.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (!Alive(o)) return;
        switch (o)
        {
            case SceneObject so: so.Scene.DestroyNow(so); break;
            case Component c: c.gameObject.Scene.DestroyNow(c); break;
        }
    }
}
