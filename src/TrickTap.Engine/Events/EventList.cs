namespace TrickTap.Engine;

/// <summary>
/// A list of handlers that a component raises (clicks, drags, answers...). Each handler remembers the component
/// that subscribed it, or the handler's own target when that is a component; once that owner is gone the handler
/// is skipped and dropped, so a lambda left behind by a destroyed level never runs.
/// </summary>
public class EventListBase<TDelegate> where TDelegate : Delegate
{
    private struct Entry { public TDelegate Handler; public EngineObject? Owner; public bool HasOwner; }
    private Entry[] _items = new Entry[4];
    private int _count;
    private int _raising;
    private bool _dirty;

    public int Count { get { int n = 0; for (int i = 0; i < _count; i++) if (Live(_items[i])) n++; return n; } }

    /// <summary>The owner of each handler still live; null for a handler that no object owns, which lives as long as the list (leak checks read it).</summary>
    public IEnumerable<EngineObject?> LiveOwners()
    {
        for (int i = 0; i < _count; i++)
            if (Live(_items[i])) yield return _items[i].Owner;
    }

    /// <summary>Adds a handler; <paramref name="owner"/> (default: the handler's target if it is a scene object or component) decides its lifetime.</summary>
    public void AddListener(TDelegate handler, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        owner ??= handler.Target as EngineObject;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count++] = new Entry { Handler = handler, Owner = owner, HasOwner = owner is not null };
    }

    /// <summary>Removes the last handler with the same target and method.</summary>
    public void RemoveListener(TDelegate handler)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            var h = _items[i].Handler;
            if (h is not null && ReferenceEquals(h.Target, handler.Target) && h.Method == handler.Method)
            {
                RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Removes every handler subscribed by this owner.</summary>
    public void RemoveListenersOf(EngineObject owner)
    {
        for (int i = _count - 1; i >= 0; i--)
            if (ReferenceEquals(_items[i].Owner, owner)) RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        if (_raising > 0) { for (int i = 0; i < _count; i++) _items[i].Handler = null!; _dirty = true; return; }
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    private void RemoveAt(int i)
    {
        if (_raising > 0) { _items[i].Handler = null!; _dirty = true; return; }
        Array.Copy(_items, i + 1, _items, i, _count - i - 1);
        _items[--_count] = default;
    }

    private static bool Live(in Entry e) => e.Handler is not null && (!e.HasOwner || OwnerAlive(e.Owner));

    private static bool OwnerAlive(EngineObject? o) => o switch
    {
        null => false,
        Component c => c.IsAlive && c.gameObject.IsAlive,
        _ => o.IsAlive,
    };

    /// <summary>Calls each live handler in the order added. Handlers added while raising wait for the next raise.</summary>
    protected void Raise<TArgs>(TArgs args, Action<TDelegate, TArgs> call)
    {
        int n = _count;
        _raising++;
        try
        {
            for (int i = 0; i < n && i < _count; i++)
            {
                var e = _items[i];
                if (e.Handler is null) continue;
                if (e.HasOwner && !OwnerAlive(e.Owner)) { _items[i].Handler = null!; _dirty = true; continue; }
                call(e.Handler, args);
            }
        }
        finally
        {
            if (--_raising == 0 && _dirty) Compact();
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++) if (_items[r].Handler is not null) _items[w++] = _items[r];
        Array.Clear(_items, w, _count - w);
        _count = w;
        _dirty = false;
    }
}

public class EventList : EventListBase<Action>
{
    private static readonly Action<Action, byte> s_call = static (h, _) => h();
    public void Invoke() => Raise<byte>(0, s_call);
}

public class EventList<T> : EventListBase<Action<T>>
{
    private static readonly Action<Action<T>, T> s_call = static (h, a) => h(a);
    public void Invoke(T value) => Raise(value, s_call);
}

public class EventList<T1, T2> : EventListBase<Action<T1, T2>>
{
    private static readonly Action<Action<T1, T2>, (T1, T2)> s_call = static (h, a) => h(a.Item1, a.Item2);
    public void Invoke(T1 a, T2 b) => Raise((a, b), s_call);
}
