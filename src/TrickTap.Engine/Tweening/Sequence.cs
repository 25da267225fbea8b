namespace TrickTap.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks. Tweens placed in it stop running on their own: the
/// sequence drives them. Its ease is Linear unless set (an ease would warp the whole timeline).
/// Fill it before it starts; later additions are refused.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public double start;
        public double span;
        public Tween? tween;
        public Action? callback;
    }

    private readonly List<Item> _items = new();
    private double _lastAppendStart;
    private int _pass = -1;      // loop whose pass was rendered last; -1 before the first render
    private double _at;          // timeline position rendered last

    internal Sequence(EngineObject? owner) : base(owner, 0f) { ease = Ease.Linear; }

    // ---- building ----

    /// <summary>Adds <paramref name="t"/> after everything added so far.</summary>
    public Sequence Append(Tween t)
    {
        if (!CanAdd(t)) return this;
        double at = duration;
        Add(at, t, null);
        _lastAppendStart = at;
        return this;
    }

    /// <summary>Runs <paramref name="t"/> together with the tween appended last.</summary>
    public Sequence Join(Tween t)
    {
        if (!CanAdd(t)) return this;
        Add(_lastAppendStart, t, null);
        return this;
    }

    /// <summary>Places <paramref name="t"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween t)
    {
        if (!CanAdd(t)) return this;
        Add(Sanitize(time, "insert time"), t, null);
        return this;
    }

    /// <summary>Puts <paramref name="t"/> before everything added so far.</summary>
    public Sequence Prepend(Tween t)
    {
        if (!CanAdd(t)) return this;
        Shift(t.SpanInSequence);
        Add(0, t, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanBuild()) return this;
        duration = (float)(duration + Sanitize(seconds, "interval"));
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (!CanBuild()) return this;
        Shift(Sanitize(seconds, "interval"));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        if (!CanBuild()) return this;
        if (callback is null) { TweenSettings.Log("sequence: null callback ignored"); return this; }
        Add(Sanitize(time, "callback time"), null, callback);
        return this;
    }

    private bool CanBuild()
    {
        if (!IsActive) { TweenSettings.Log("sequence: adding to a killed sequence is ignored"); return false; }
        if (Started) { TweenSettings.Log("sequence: adding after it started is ignored"); return false; }
        return true;
    }

    private bool CanAdd(Tween t)
    {
        if (!CanBuild()) return false;
        string? why = t is null ? "a null tween"
            : ReferenceEquals(t, this) ? "itself"
            : t.parent is not null ? "a tween that is already in a sequence"
            : !t.IsActive ? "a killed tween"
            : t.Started ? "a tween that is already running"
            : IsAncestor(t) ? "a sequence that contains it"
            : null;
        if (why is null) return true;
        TweenSettings.Log($"sequence: cannot add {why}");
        return false;
    }

    private bool IsAncestor(Tween t)
    {
        for (var p = parent; p is not null; p = p.parent)
            if (ReferenceEquals(p, t)) return true;
        return false;
    }

    private void Add(double start, Tween? t, Action? callback)
    {
        double span = 0;
        if (t is not null)
        {
            if (t.loops < 0)
            {
                TweenSettings.Log("sequence: an endless tween plays one loop inside a sequence");
                t.loops = 1;
            }
            t.parent = this;
            t.service?.Forget(t);
            span = t.SpanInSequence;
        }
        var item = new Item { start = start, span = span, tween = t, callback = callback };
        // Keep items ordered by start, in the order they were added among equals.
        int i = _items.Count;
        while (i > 0 && _items[i - 1].start > start) i--;
        _items.Insert(i, item);
        if (start + span > duration) duration = (float)(start + span);
    }

    private void Shift(double by)
    {
        if (by <= 0) return;
        for (int i = 0; i < _items.Count; i++)
        {
            var it = _items[i];
            it.start += by;
            _items[i] = it;
        }
        _lastAppendStart += by;
        duration = (float)(duration + by);
    }

    // ---- playing ----

    private bool Backward(int pass) => loopType == LoopType.Yoyo && (pass & 1) == 1;

    internal override void Render(int loop, double t, bool silent)
    {
        double target;
        if (duration <= 0) target = Backward(loop) ? 0 : duration;
        else if (curve is null && ease == Ease.Linear) target = Backward(loop) ? duration - t : t; // keep double precision
        else target = Warp(loop, t) * (double)duration;

        int v = version;
        if (_pass < 0 || loop < _pass)
        {
            if (_pass >= 0) Rewind();
            _pass = 0;
            _at = -1; // before the start: items at time 0 are reached
        }
        while (_pass < loop)
        {
            double passEnd = Backward(_pass) ? 0 : duration;
            Step(_at, passEnd, silent);
            if (v != version || !IsActive) return;
            _at = passEnd;
            int next = _pass + 1;
            if (loop - next > 4) next = loop; // a long stall: skip to the last loop instead of replaying them all
            _pass = next;
            if (loopType == LoopType.Yoyo)
            {
                double passStart = Backward(_pass) ? duration : 0;
                if (_at != passStart) { Step(_at, passStart, true); _at = passStart; }
            }
            else
            {
                Step(_at, -1, true); // rewind quietly to play the loop again
                _at = -1;
            }
            if (v != version || !IsActive) return;
        }
        Step(_at, target, silent);
        if (v != version || !IsActive) return;
        _at = target;
    }

    internal override void RenderRewound() => Rewind();

    private void Rewind()
    {
        if (_pass >= 0 && _at >= 0) Step(_at, -1, true);
        _pass = -1;
        _at = -1;
    }

    /// <summary>
    /// Moves the timeline from <paramref name="from"/> to <paramref name="to"/>: children in range are put at
    /// their own time (forwards in start order, backwards in reverse), callbacks crossed are run.
    /// A <paramref name="from"/> of -1 means "from before the start", so items at time 0 count; a
    /// <paramref name="to"/> of -1 rewinds every child to before its start.
    /// </summary>
    private void Step(double from, double to, bool silent)
    {
        int v = version;
        if (to >= from)
        {
            for (int i = 0; i < _items.Count; i++)
            {
                var it = _items[i];
                if (it.start > to) break;
                if (it.tween is not null)
                {
                    if (it.start + it.span <= from || !ChildAlive(it.tween)) continue;
                    it.tween.Goto(Math.Min(Math.Max(to - it.start, 0), it.span), silent);
                }
                else if (!silent && it.start > from && it.callback is not null)
                {
                    _at = it.start; // a callback that completes this sequence carries on from here
                    it.callback();
                }
                if (v != version || !IsActive) return;
            }
        }
        else
        {
            for (int i = _items.Count - 1; i >= 0; i--)
            {
                var it = _items[i];
                // A child starting here is already at its start, unless it takes no time (then it is done).
                if (it.start > from || (it.start == from && (it.tween is null || it.span > 0))) continue;
                if (it.tween is not null)
                {
                    if (it.start + it.span < to || !ChildAlive(it.tween)) continue;
                    // Negative child time: back before the child's start.
                    it.tween.Goto(Math.Min(to - it.start, it.span), silent);
                }
                else if (!silent && it.start >= to && it.callback is not null)
                {
                    _at = it.start;
                    it.callback();
                }
                if (v != version || !IsActive) return;
            }
        }
    }

    private static bool ChildAlive(Tween t) => t.IsActive && (!t.hasOwner || TweenService.OwnerAlive(t.owner));

    internal override void OnDeactivated()
    {
        // Children live and die with their sequence.
        for (int i = 0; i < _items.Count; i++) _items[i].tween?.Drop();
    }

    /// <summary>Number of tweens, intervals aside, placed in the sequence.</summary>
    public int TweenCount
    {
        get { int n = 0; foreach (var it in _items) if (it.tween is not null) n++; return n; }
    }
}
