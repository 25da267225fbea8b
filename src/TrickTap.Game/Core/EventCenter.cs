/*
 * Decouples the sender of a game event from whoever reacts to it, through one static table that
 * maps an event to a single combined delegate. Registering checks the new callback's type against
 * the stored delegate and then combines the two; removing makes the same check, takes the callback
 * out and drops the entry once nobody is left. Broadcasting looks the delegate up and calls it
 * synchronously, so the listeners have run before the sender continues. The table outlives scenes,
 * so a listener that goes away must be removed with an equal callback.
 */
namespace TrickTap.Game.Core;

/// <summary>
/// The arguments are not declared here: the callbacks registered at the time fix them, and senders
/// must match. Levels send GameFish with one int, 1 while undecided and 0 once decided, and ToolsUi
/// with a ToolType, a Vector3 and an optional Action.
/// </summary>
public enum EventType
{
    LevelPass = 0,
    LevelOver = 1,
    ToolsUi = 2,
    RestLevel = 3,
    ClearLevel = 4,
    SignRewardAnim = 5,
    UpdateCoin = 6,
    GameFish = 7,
}

public delegate void CallBack();
public delegate void CallBack<T>(T arg);
public delegate void CallBack<T, T0, T1>(T arg, T0 arg0, T1 arg1);

/// <summary>
/// The game's event bus. Every event has one callback shape; registering, removing or broadcasting with another
/// shape fails loudly and leaves the table as it was.
/// </summary>
public static class EventCenter
{
    /// <summary>
    /// Between calls an entry holds at least one callback; a null value exists only while Add or
    /// Remove is at work.
    /// </summary>
    private static readonly Dictionary<EventType, Delegate?> m_EventTable = new();

    internal static int EntryCount => m_EventTable.Count;
    internal static int ListenerCount(EventType e) => m_EventTable.TryGetValue(e, out var d) && d is not null ? d.GetInvocationList().Length : 0;
    internal static bool HasEntry(EventType e) => m_EventTable.ContainsKey(e);
    /// <summary>Total registrations across all events (for leak checks).</summary>
    internal static int TotalListeners { get { int n = 0; foreach (var d in m_EventTable.Values) n += d?.GetInvocationList().Length ?? 0; return n; } }

    /// <summary>Scene objects that still receive events although they were destroyed (a leak check for tests).</summary>
    internal static IEnumerable<EngineObject> DeadReceivers()
    {
        // Evaluated lazily over the live table, so finish enumerating before registering for a new
        // event. An object appears once per registration that reaches it.
        foreach (var d in m_EventTable.Values)
            if (d is not null)
                foreach (var t in d.GetInvocationList())
                    foreach (var o in Held(t.Target, 0))
                        if (!o.IsAlive) yield return o;
    }

    // A lambda's target is its closure: the scene objects it captured (the level among them) are what it belongs to.
    private static IEnumerable<EngineObject> Held(object? target, int depth)
    {
        if (target is EngineObject o) { yield return o; yield break; }
        // Scene objects are recognised before this limit, so closures are opened at depths 0 to 3
        // and an object held at depth 4 is still found.
        if (target is null || depth > 3) yield break;
        var type = target.GetType();
        // Only compiler-made closures are opened; the fields of an ordinary target say nothing
        // about who is listening.
        if (!type.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) yield break;
        foreach (var f in type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
            foreach (var held in Held(f.GetValue(target), depth + 1))
                yield return held;
    }

    /// <summary>Hosts call this when they boot a fresh game in the same process (tests); the game itself never does.</summary>
    internal static void ResetForNewGame() => m_EventTable.Clear();

    private static void OnListenerAdding(EventType eventType, Delegate callBack)
    {
        if (!m_EventTable.ContainsKey(eventType)) m_EventTable.Add(eventType, null);
        var d = m_EventTable[eventType];
        if (d is not null && d.GetType() != callBack.GetType())
            throw new Exception(string.Format("尝试为事件{0}添加不同类型的委托，当前事件所对应的委托是{1}，要添加的委托类型为{2}", eventType, TypeName(d.GetType()), TypeName(callBack.GetType())));
    }

    private static void OnListenerRemoving(EventType eventType, Delegate callBack)
    {
        // Removing an event's last listener drops its entry, so a second removal throws here.
        if (!m_EventTable.TryGetValue(eventType, out var d))
            throw new Exception(string.Format("移除监听错误，没有事件{0}", eventType));
        if (d is null)
            throw new Exception(string.Format("移除监听错误：事件{0}没有对应的委托", eventType));
        if (d.GetType() != callBack.GetType())
            throw new Exception(string.Format("移除监听错误：尝试为事件{0}移除不同类型的委托，当前委托类型为{1}，要移除的委托类型为{2}", eventType, TypeName(d.GetType()), TypeName(callBack.GetType())));
    }

    private static void OnListenerRemoved(EventType eventType)
    {
        // Dropping the empty entry lets later broadcasts return quietly, since a null delegate
        // would match no shape and throw. It also frees the event to take another shape.
        if (m_EventTable.TryGetValue(eventType, out var d) && d is null) m_EventTable.Remove(eventType);
    }

    private static void Add(EventType eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        bool existed = m_EventTable.ContainsKey(eventType);
        try { OnListenerAdding(eventType, callBack); }
        catch
        {
            if (!existed) m_EventTable.Remove(eventType);
            throw;
        }
        // Combine appends, so listeners run in registration order, and a callback added twice runs
        // twice.
        m_EventTable[eventType] = Delegate.Combine(m_EventTable[eventType], callBack);
    }

    private static void Remove(EventType eventType, Delegate callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        OnListenerRemoving(eventType, callBack);
        // Takes out the last matching registration only; a callback of the right type that was not
        // registered changes nothing.
        m_EventTable[eventType] = Delegate.Remove(m_EventTable[eventType], callBack);
        OnListenerRemoved(eventType);
    }

    public static void AddListener(EventType eventType, CallBack callBack) => Add(eventType, callBack);
    public static void AddListener<T>(EventType eventType, CallBack<T> callBack) => Add(eventType, callBack);
    public static void AddListener<T, T0, T1>(EventType eventType, CallBack<T, T0, T1> callBack) => Add(eventType, callBack);

    public static void RemoveListener(EventType eventType, CallBack callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T>(EventType eventType, CallBack<T> callBack) => Remove(eventType, callBack);
    public static void RemoveListener<T, T0, T1>(EventType eventType, CallBack<T, T0, T1> callBack) => Remove(eventType, callBack);

    public static void Broadcast(EventType eventType)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        // Delegates are immutable, so adding or removing listeners during the call affects the
        // next broadcast, not this one. An exception from a listener skips those after it and
        // reaches the sender.
        if (d is CallBack cb) cb();
        else throw BroadcastError(eventType);
    }

    public static void Broadcast<T>(EventType eventType, T arg)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        // The match is exact, without numeric conversion: sending the literal 1 makes T an int,
        // and a CallBack of long would be refused.
        if (d is CallBack<T> cb) cb(arg);
        else throw BroadcastError(eventType);
    }

    public static void Broadcast<T, T0, T1>(EventType eventType, T arg, T0 arg0, T1 arg1)
    {
        if (!m_EventTable.TryGetValue(eventType, out var d)) return;
        if (d is CallBack<T, T0, T1> cb) cb(arg, arg0, arg1);
        else throw BroadcastError(eventType);
    }

    private static Exception BroadcastError(EventType eventType) =>
        new(string.Format("广播事件错误：事件{0}对应委托具有不同的类型", eventType));

    /// <summary>"CallBack&lt;Int32&gt;" rather than the runtime's mangled name.</summary>
    private static string TypeName(Type t)
    {
        if (!t.IsGenericType) return t.Name;
        // Cuts the arity suffix: a three-argument CallBack has a backtick and 3 after its name,
        // and only CallBack is kept.
        var name = t.Name[..t.Name.IndexOf('`')];
        return name + "<" + string.Join(", ", t.GetGenericArguments().Select(TypeName)) + ">";
    }
}
