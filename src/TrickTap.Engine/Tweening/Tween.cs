namespace TrickTap.Engine.Tweening;

/// <summary>
/// A value animation on game time: an optional delay, then one or more loops of <see cref="Duration"/> seconds.
/// Every tween belongs to an owner; once the owner is destroyed the tween is dropped without any callback.
/// Configure it with the fluent helpers in <see cref="TweenOptions"/> right after creating it; it starts
/// counting from the next frame.
/// </summary>
public abstract class Tween
{
    // Frame steps are floats summed into doubles; this slack keeps a 0.5 s tween at 60 fps ending on frame 30.
    internal const double Epsilon = 1e-5;

    internal TweenService? service;
    internal Sequence? parent;
    internal bool counted;
    internal int createdFrame;
    internal readonly EngineObject? owner;
    internal readonly bool hasOwner;

    internal float delay;
    internal float duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal float easeParam1 = float.NaN, easeParam2 = float.NaN;
    internal Func<float, float>? curve;
    internal bool unscaled;
    internal bool autoKill;
    internal uint seed;

    internal Action? onStart, onUpdate, onComplete, onKill;

    private double _position; // includes the delay
    private bool _started, _complete, _active = true, _playing = true;
    internal int version;

    private protected Tween(EngineObject? owner, float duration)
    {
        this.owner = owner;
        hasOwner = owner is not null;
        this.duration = Sanitize(duration, "duration");
        ease = TweenSettings.DefaultEase;
        autoKill = TweenSettings.DefaultAutoKill;
    }

    // ---- creation ----

    /// <summary>
    /// Tweens any value that has a getter and a setter, for example an image's fill amount.
    /// Built in for float, Vector2, Vector3, Vector4 and Color; other types need a <see cref="TweenMath{T}"/>.
    /// The delegates are made once here; running the tween allocates nothing.
    /// </summary>
    public static Tween<T> To<T>(EngineObject? owner, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        if (getter is null || setter is null)
        {
            TweenSettings.Log("tween: a getter and a setter are needed; nothing will move");
            return Tween<T>.Inert(owner, end, duration);
        }
        return Tween<T>.Create(owner, getter, static s => ((Func<T>)s)(), setter, static (s, v) => ((Action<T>)s)(v), end, duration);
    }

    /// <summary>
    /// Like <see cref="To{T}(EngineObject?, Func{T}, Action{T}, T, float)"/>, with accessors that take a state
    /// object, so helpers can pass static lambdas and create tweens without closures.
    /// </summary>
    public static Tween<T> To<T>(EngineObject? owner, object state, Func<object, T> getter, Action<object, T> setter, T end, float duration) where T : struct
    {
        if (state is null || getter is null || setter is null)
        {
            TweenSettings.Log("tween: a state, a getter and a setter are needed; nothing will move");
            return Tween<T>.Inert(owner, end, duration);
        }
        return Tween<T>.Create(owner, state, getter, state, setter, end, duration);
    }

    /// <summary>An empty sequence owned by <paramref name="owner"/>; fill it before the next frame.</summary>
    public static Sequence Sequence(EngineObject? owner) => Register(new Sequence(owner));

    internal static TT Register<TT>(TT t) where TT : Tween
    {
        var svc = Scene.Active?.Tweens;
        if (svc is null) TweenSettings.LogOnce("tween: no active scene, so the tween will not run");
        else svc.Add(t);
        return t;
    }

    internal static float Sanitize(float v, string what)
    {
        if (float.IsNaN(v) || v < 0f || float.IsInfinity(v))
        {
            TweenSettings.Log($"tween: bad {what} {v}, using 0");
            return 0f;
        }
        return v;
    }

    // ---- state ----

    public EngineObject? Owner => owner;
    /// <summary>False once killed, completed with auto-kill, or dropped because its owner is gone.</summary>
    public bool IsActive => _active;
    /// <summary>Running and not paused (for a tween inside a sequence: its sequence is).</summary>
    public bool IsPlaying => _active && (parent is not null ? parent.IsPlaying : _playing && !_complete);
    public bool IsComplete => _complete;
    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => (float)Math.Max(0, _position - delay);
    public float Duration => duration;
    public float Delay => delay;
    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public int CompletedLoops
    {
        get
        {
            if (_complete) return loops < 0 ? 0 : loops;
            if (duration <= 0) return 0;
            return (int)Math.Min(int.MaxValue, Math.Floor((Math.Max(0, _position - delay) + Epsilon) / duration));
        }
    }

    internal bool Started => _started;
    internal bool Runnable => _active && _playing && !_complete && parent is null;

    /// <summary>Delay plus every loop; infinity when it loops for ever.</summary>
    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>Length as a child of a sequence (which cannot hold an endless tween).</summary>
    internal double SpanInSequence => delay + (double)duration * Math.Max(1, loops);

    // ---- control ----

    /// <summary>Holds the tween where it is (its delay too); game time spent paused does not count.</summary>
    public void Pause() { if (_active) _playing = false; }

    public void Play() { if (_active) _playing = true; }

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void Resume() => Play();

    /// <summary>Alive but held by <see cref="Pause"/>.</summary>
    public bool IsPaused => _active && !_playing && !_complete;

    /// <summary>Back to the start values and the delay, playing. Does nothing to a killed tween.</summary>
    public void Restart()
    {
        if (!_active || parent is not null) return;
        version++;
        if (_started) RenderRewound();
        _position = 0;
        _complete = false;
        _playing = true;
    }

    /// <summary>
    /// Jumps to the end values and runs OnComplete (an endless tween ends its current loop).
    /// A tween whose owner is gone is dropped instead.
    /// </summary>
    public void Complete()
    {
        if (!_active || _complete || parent is not null) return;
        if (hasOwner && !TweenService.OwnerAlive(owner)) { Drop(); return; }
        if (loops < 0) loops = CompletedLoops + 1;
        Goto(TotalDuration, false);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (!_active) return;
        if (complete)
        {
            if (hasOwner && !TweenService.OwnerAlive(owner)) { Drop(); return; }
            if (parent is null) Complete();
            else if (!_complete) Goto(SpanInSequence, false);
            if (!_active) return; // completed and auto-killed, or killed by its own callback
        }
        Deactivate();
        onKill?.Invoke();
    }

    /// <summary>Silent end: the owner is gone, so none of its callbacks may run.</summary>
    internal void Drop()
    {
        if (_active) Deactivate();
    }

    private void Deactivate()
    {
        _active = false;
        _playing = false;
        version++;
        service?.Forget(this);
        OnDeactivated();
    }

    internal virtual void OnDeactivated() { }

    // ---- time ----

    internal void Advance(double dt)
    {
        if (dt > 0) Goto(_position + dt, false);
    }

    /// <summary>
    /// Moves to <paramref name="position"/> seconds (delay included) and applies the value there.
    /// Callbacks may kill, restart or create tweens; after each one the step stops if this tween was touched.
    /// </summary>
    internal void Goto(double position, bool silent)
    {
        if (!_active) return;
        int v = ++version;
        if (position < 0)
        {
            // Before the start (a sequence rewinding past this tween).
            _position = 0;
            if (_started) RenderRewound();
            _complete = false;
            return;
        }
        double total = TotalDuration;
        if (position > total) position = total;
        _position = position;

        double local = position - delay;
        if (local < -Epsilon)
        {
            // Inside the delay: only a rewound tween has anything to show.
            if (_started) RenderRewound();
            _complete = false;
            return;
        }
        if (local < 0) local = 0;

        if (!_started)
        {
            _started = true;
            Startup();
            if (!silent && onStart is not null)
            {
                onStart();
                if (v != version || !_active) return;
            }
        }

        int loop;
        double t;
        bool end;
        if (duration <= 0)
        {
            loop = Math.Max(1, loops) - 1;
            t = 0;
            end = true;
        }
        else if (loops >= 0 && local >= (double)duration * loops - Epsilon)
        {
            loop = loops - 1;
            t = duration;
            end = true;
        }
        else
        {
            double l = Math.Floor(local / duration);
            t = Math.Max(0, local - l * duration);
            // On a loop boundary show the loop just finished (its end value), as the last loop does.
            if (l > 0 && t < Epsilon) { l -= 1; t = duration; }
            loop = l >= int.MaxValue ? int.MaxValue - 1 : (int)l;
            end = false;
        }

        Render(loop, t, silent);
        if (v != version || !_active) return;

        if (!silent && onUpdate is not null)
        {
            onUpdate();
            if (v != version || !_active) return;
        }

        if (!end) { _complete = false; return; }
        if (_complete) return;
        _complete = true;
        if (!silent && onComplete is not null)
        {
            onComplete();
            if (v != version || !_active) return;
        }
        if (parent is null && autoKill) Kill();
    }

    /// <summary>Shaped progress (0..1, may overshoot) at <paramref name="t"/> seconds into loop <paramref name="loop"/>.</summary>
    internal float Warp(int loop, double t)
    {
        float u = duration > 0 ? (float)(t / duration) : 1f;
        if (u > 1f) u = 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) u = 1f - u;
        if (curve is null) return Easing.Evaluate(ease, u, easeParam1, easeParam2);
        float c = curve(u);
        // Curves drawn by hand rarely hit their ends exactly; snap so the end value is exact.
        if (u >= 1f && MathF.Abs(c - 1f) < 1e-4f) return 1f;
        if (u <= 0f && MathF.Abs(c) < 1e-4f) return 0f;
        return c;
    }

    /// <summary>Reads start values and prepares; runs once, when the delay first ends.</summary>
    internal virtual void Startup() { }

    /// <summary>Applies the value at time <paramref name="t"/> of loop <paramref name="loop"/>.</summary>
    internal abstract void Render(int loop, double t, bool silent);

    /// <summary>Shows the start values again (restart, or a sequence rewinding past this tween).</summary>
    internal abstract void RenderRewound();
}
