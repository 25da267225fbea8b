namespace TrickTap.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: states by name, parameters, cuts between states, and
/// named events. It runs on game time (frame time × <see cref="speed"/> × the state's speed), so it stands still
/// at a time scale of 0; a disabled animator holds its pose, and deactivating its object rewinds it to the default
/// states when the object comes back (unless <see cref="keepAnimatorStateOnDisable"/>).
/// </summary>
public sealed class Animator : Behaviour
{
    private struct ParamValue { public float f; public int i; public bool b; }

    private sealed class Playback
    {
        public AnimatorState? state;
        /// <summary>Seconds of clip time since the state's start; grows past the length while the state runs on.</summary>
        public double time;
        /// <summary>Just entered: an event exactly at the start time still fires on the first step.</summary>
        public bool fresh;
        /// <summary>Bumped on every state change, so a step notices that an event handler played something else.</summary>
        public int version;
        public AnimationClip? boundClip;
        public object?[] bound = Array.Empty<object?>();
    }

    private const int MaxHopsPerFrame = 8;
    private const int MaxLoopsPerFrame = 1000;

    private AnimatorController? _controller;
    private ParamValue[] _params = Array.Empty<ParamValue>();
    private Playback[] _layers = Array.Empty<Playback>();
    private int _rebinds;
    private float _speed = 1f;
    private bool _rewindOnEnable;
    private Dictionary<string, EventList>? _handlers;
    private EventList<string>? _anyHandlers;
    private Dictionary<AnimationClip, object?[]>? _bindings;
    private WarnOnce _warn;

    /// <summary>The state machine to run. Setting it starts every layer in its default state with default parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _bindings?.Clear();
            Rebind();
        }
    }

    /// <summary>Playback speed of the whole animator; 0 holds it. Not a number counts as 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 0;
    }

    /// <summary>When true, deactivating the object keeps the state and its time instead of rewinding.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }

    public int layerCount => _controller?.layers.Count ?? 0;
    public int parameterCount => _controller?.parameters.Count ?? 0;

    public string GetLayerName(int layer) => _controller is { } c && layer >= 0 && layer < c.layers.Count ? c.layers[layer].name : "";

    public int GetLayerIndex(string layerName)
    {
        if (_controller is null) return -1;
        for (int i = 0; i < _controller.layers.Count; i++)
            if (string.Equals(_controller.layers[i].name, layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>A stable number for a name, as used by the overloads that take ids.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: the same name gives the same id in every run.
        uint h = 2166136261;
        foreach (char ch in name ?? "")
        {
            h ^= ch;
            h *= 16777619;
        }
        return unchecked((int)h);
    }

    /// <summary>
    /// Divides seconds by a playback speed without dividing by zero: a speed of 0 (or not a number) counts as 1,
    /// so a wait computed from a paused animator still ends instead of lasting forever.
    /// </summary>
    public static float DivideBySpeed(float seconds, float speed)
    {
        float s = MathF.Abs(speed);
        if (!float.IsFinite(s) || s < 1e-6f) return seconds;
        return seconds / s;
    }

    /// <summary>Game seconds that <paramref name="stateSeconds"/> take at this animator's <see cref="speed"/> (see <see cref="DivideBySpeed"/>).</summary>
    public float SecondsAtSpeed(float stateSeconds) => DivideBySpeed(stateSeconds, _speed);

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        AnimatorSystem.For(gameObject.Scene).Add(this);
        if (_controller is null) return;
        if (_rewindOnEnable && !keepAnimatorStateOnDisable) EnterDefaultStates();
        _rewindOnEnable = false;
        ApplyAllPoses();
    }

    protected internal override void OnDisable()
    {
        AnimatorSystem.For(gameObject.Scene).Remove(this);
        // Still enabled means the object went inactive (not the component switched off).
        if (enabled) _rewindOnEnable = true;
    }

    /// <summary>Parameters back to their defaults and every layer to its default state at time 0.</summary>
    public void Rebind()
    {
        _rebinds++;
        _rewindOnEnable = false;
        if (_controller is null)
        {
            _params = Array.Empty<ParamValue>();
            _layers = Array.Empty<Playback>();
            return;
        }
        _params = new ParamValue[_controller.parameters.Count];
        for (int i = 0; i < _params.Length; i++) _params[i] = Default(_controller.parameters[i]);
        _layers = new Playback[_controller.layers.Count];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new Playback();
        EnterDefaultStates();
        if (Running) ApplyAllPoses();
    }

    private static ParamValue Default(AnimatorParameter p) => new() { f = p.defaultFloat, i = p.defaultInt, b = p.type == AnimatorParameterType.Bool && p.defaultBool };

    private void EnterDefaultStates()
    {
        EnsureLayers();
        for (int i = 0; i < _layers.Length; i++)
        {
            var d = _controller!.layers[i].defaultState;
            if (d is not null) Enter(i, d, 0);
            else _layers[i].state = null;
        }
    }

    // A controller may get layers or parameters after it was handed to an animator.
    private void EnsureLayers()
    {
        if (_controller is null) return;
        int n = _controller.layers.Count;
        if (_layers.Length < n)
        {
            int old = _layers.Length;
            Array.Resize(ref _layers, n);
            for (int i = old; i < n; i++) _layers[i] = new Playback();
        }
        int p = _controller.parameters.Count;
        if (_params.Length < p)
        {
            int old = _params.Length;
            Array.Resize(ref _params, p);
            for (int i = old; i < p; i++) _params[i] = Default(_controller.parameters[i]);
        }
    }

    // ---- playing ----

    /// <summary>
    /// Plays the named state from <paramref name="normalizedTime"/> (0 = its start, 1 = its end) on
    /// <paramref name="layer"/>, or on the first layer that has it when the layer is -1. The new state can be read
    /// at once and its pose is applied at once (by a disabled animator, once it is enabled again); events exactly at
    /// the start time fire on the next step.
    /// An unknown state logs a warning and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        stateName ??= "";
        if (!FindForPlay(stateName, 0, layer, out int li, out var st)) return;
        PlayFound(li, st!, normalizedTime);
    }

    /// <summary>Plays the state with this name id (<see cref="StringToHash"/>).</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0)
    {
        if (!FindForPlay(null, stateNameHash, layer, out int li, out var st)) return;
        PlayFound(li, st!, normalizedTime);
    }

    private bool FindForPlay(string? name, int hash, int layer, out int layerIndex, out AnimatorState? state)
    {
        layerIndex = -1;
        state = null;
        string shown = name ?? $"#{hash}";
        if (_controller is null)
        {
            _warn.Warn("no-controller", $"animator on '{NameForLog}' has no controller; cannot play '{shown}'");
            return false;
        }
        EnsureLayers();
        if (layer >= _controller.layers.Count)
        {
            _warn.Warn("layer:" + layer, $"animator on '{NameForLog}': no layer {layer} (it has {_controller.layers.Count}); cannot play '{shown}'");
            return false;
        }
        int from = layer < 0 ? 0 : layer, to = layer < 0 ? _controller.layers.Count - 1 : layer;
        for (int i = from; i <= to; i++)
        {
            var s = name is not null ? _controller.layers[i].FindState(name) : _controller.layers[i].FindState(hash);
            if (s is not null) { layerIndex = i; state = s; return true; }
        }
        _warn.Warn("state:" + shown, $"animator on '{NameForLog}' (controller '{_controller.name}'): no state named '{shown}'; Play ignored");
        return false;
    }

    private void PlayFound(int li, AnimatorState st, float normalizedTime)
    {
        if (!float.IsFinite(normalizedTime)) normalizedTime = 0;
        Enter(li, st, normalizedTime);
        _rewindOnEnable = false;
        if (Running) ApplyPose(li);
    }

    public bool HasState(int layer, string stateName) =>
        _controller is { } c && layer >= 0 && layer < c.layers.Count && c.layers[layer].FindState(stateName) is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (_controller is null || layer < 0 || layer >= _controller.layers.Count) return default;
        EnsureLayers();
        var p = _layers[layer];
        return new AnimatorStateInfo(p.state, _controller.layers[layer].name, p.time);
    }

    private void Enter(int li, AnimatorState st, float normalizedTime)
    {
        var p = _layers[li];
        p.state = st;
        p.time = (double)normalizedTime * st.timingLength;
        p.fresh = true;
        p.version++;
        Bind(p);
    }

    // ---- events ----

    /// <summary>Calls <paramref name="handler"/> whenever an event of this name is crossed; it is dropped once <paramref name="owner"/> is gone.</summary>
    public void OnEvent(string eventName, Action handler, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers ??= new Dictionary<string, EventList>(StringComparer.Ordinal);
        if (!_handlers.TryGetValue(eventName ?? "", out var list)) _handlers[eventName ?? ""] = list = new EventList();
        list.AddListener(handler, owner);
    }

    public void RemoveEventHandler(string eventName, Action handler)
    {
        if (_handlers is not null && _handlers.TryGetValue(eventName ?? "", out var list)) list.RemoveListener(handler);
    }

    /// <summary>Calls <paramref name="handler"/> with the name of every event crossed.</summary>
    public void OnAnyEvent(Action<string> handler, EngineObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        (_anyHandlers ??= new EventList<string>()).AddListener(handler, owner);
    }

    private void Raise(string eventName)
    {
        // Receivers on the object first, then handlers by name, then the catch-all handlers.
        var comps = gameObject.components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is IAnimationEventReceiver r && c.IsAlive && (c is not Behaviour b || b.isActiveAndEnabled))
                r.OnAnimationEvent(eventName);
        }
        if (_handlers is not null && _handlers.TryGetValue(eventName, out var list)) list.Invoke();
        _anyHandlers?.Invoke(eventName);
    }

    // ---- parameters ----

    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    public void SetBool(string name, bool value) { if (Param(name, AnimatorParameterType.Bool) is { } p) _params[p.index].b = value; }
    public void SetBool(int id, bool value) { if (Param(id, AnimatorParameterType.Bool) is { } p) _params[p.index].b = value; }
    /// <summary>A bool's value, or whether a trigger is waiting.</summary>
    public bool GetBool(string name) => Param(name, AnimatorParameterType.Bool, allowTrigger: true) is { } p && _params[p.index].b;
    public bool GetBool(int id) => Param(id, AnimatorParameterType.Bool, allowTrigger: true) is { } p && _params[p.index].b;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) { if (Param(name, AnimatorParameterType.Trigger) is { } p) _params[p.index].b = true; }
    public void SetTrigger(int id) { if (Param(id, AnimatorParameterType.Trigger) is { } p) _params[p.index].b = true; }
    public void ResetTrigger(string name) { if (Param(name, AnimatorParameterType.Trigger) is { } p) _params[p.index].b = false; }
    public void ResetTrigger(int id) { if (Param(id, AnimatorParameterType.Trigger) is { } p) _params[p.index].b = false; }

    public void SetFloat(string name, float value) { if (Param(name, AnimatorParameterType.Float) is { } p) _params[p.index].f = value; }
    public void SetFloat(int id, float value) { if (Param(id, AnimatorParameterType.Float) is { } p) _params[p.index].f = value; }
    public float GetFloat(string name) => Param(name, AnimatorParameterType.Float) is { } p ? _params[p.index].f : 0f;
    public float GetFloat(int id) => Param(id, AnimatorParameterType.Float) is { } p ? _params[p.index].f : 0f;

    public void SetInteger(string name, int value) { if (Param(name, AnimatorParameterType.Int) is { } p) _params[p.index].i = value; }
    public void SetInteger(int id, int value) { if (Param(id, AnimatorParameterType.Int) is { } p) _params[p.index].i = value; }
    public int GetInteger(string name) => Param(name, AnimatorParameterType.Int) is { } p ? _params[p.index].i : 0;
    public int GetInteger(int id) => Param(id, AnimatorParameterType.Int) is { } p ? _params[p.index].i : 0;

    private AnimatorParameter? Param(string name, AnimatorParameterType type, bool allowTrigger = false) =>
        Checked(_controller?.FindParameter(name ?? ""), name ?? "", type, allowTrigger);

    private AnimatorParameter? Param(int id, AnimatorParameterType type, bool allowTrigger = false) =>
        Checked(_controller?.FindParameter(id), $"#{id}", type, allowTrigger);

    private AnimatorParameter? Checked(AnimatorParameter? p, string shown, AnimatorParameterType type, bool allowTrigger)
    {
        if (_controller is null)
        {
            _warn.Warn("no-controller-param", $"animator on '{NameForLog}' has no controller; parameter '{shown}' ignored");
            return null;
        }
        if (p is null)
        {
            _warn.Warn("param:" + shown, $"animator on '{NameForLog}' (controller '{_controller.name}'): no parameter '{shown}'");
            return null;
        }
        if (p.type != type && !(allowTrigger && p.type == AnimatorParameterType.Trigger))
        {
            _warn.Warn("type:" + shown + type, $"animator on '{NameForLog}': parameter '{p.name}' is a {p.type}, not a {type}; ignored");
            return null;
        }
        EnsureLayers();
        return p;
    }

    // ---- the frame step ----

    /// <summary>Advances every layer by <paramref name="dt"/> seconds of game time.</summary>
    internal void Step(float dt)
    {
        if (_controller is null) return;
        EnsureLayers();
        int rebinds = _rebinds;
        for (int i = 0; i < _layers.Length; i++)
        {
            if (!StepLayer(i, dt)) return;
            if (rebinds != _rebinds || !IsAlive || !isActiveAndEnabled) return;
        }
    }

    /// <returns>False when the animator was switched off, destroyed or rebound by an event handler.</returns>
    private bool StepLayer(int li, float dt)
    {
        var p = _layers[li];
        if (p.state is null)
        {
            var d = _controller!.layers[li].defaultState;
            if (d is null) return true;
            Enter(li, d, 0);
        }
        int version = p.version;
        int rebinds = _rebinds;
        double prev = p.time;
        double delta = (double)dt * _speed * p.state!.speed;
        if (delta != 0 && double.IsFinite(delta))
        {
            p.time = prev + delta;
            bool includeStart = p.fresh;
            p.fresh = false;
            FireEvents(p, prev, p.time, includeStart, version, rebinds);
            if (rebinds != _rebinds || !IsAlive || !isActiveAndEnabled) return false;
        }
        if (p.version != version) prev = p.time;
        for (int hop = 0; hop < MaxHopsPerFrame && TryTransition(li, p, prev); hop++) prev = p.time;
        ApplyPose(li);
        return true;
    }

    /// <summary>
    /// Fires, in time order, every event of the state's clip whose time lies in (from, to] (also at "from" when the
    /// state has just been entered), through every loop the step covers. Playing backwards fires them in reverse.
    /// </summary>
    private void FireEvents(Playback p, double from, double to, bool includeStart, int version, int rebinds)
    {
        var clip = p.state!.clip;
        if (clip is null) return;
        int n = clip.Events.Count;
        if (n == 0) return;
        double span = clip.TimingLength;
        bool repeats = clip.wrapMode != ClipWrap.Once;
        bool pingPong = clip.wrapMode == ClipWrap.PingPong;
        bool forward = to >= from;
        double lo = Math.Min(from, to), hi = Math.Max(from, to);
        long kFirst = 0, kLast = 0, kHere = 0;
        if (repeats)
        {
            kFirst = (long)Math.Floor(lo / span) - 1;
            kLast = (long)Math.Floor(hi / span);
            if (kLast - kFirst > MaxLoopsPerFrame) kFirst = kLast - MaxLoopsPerFrame;
            // The pass the playhead is in: at a boundary, the one it is about to play.
            kHere = forward ? (long)Math.Floor(from / span) : (long)Math.Ceiling(from / span) - 1;
        }
        for (long step = 0; step <= kLast - kFirst; step++)
        {
            long k = forward ? kFirst + step : kLast - step;
            bool reversed = pingPong && (k & 1) != 0;
            for (int j = 0; j < n; j++)
            {
                int jj = forward ? j : n - 1 - j;
                int idx = reversed ? n - 1 - jj : jj;
                double et = clip.EventTime(idx);
                double local = reversed ? span - et : et;
                // A ping-pong turn is one moment shared by two passes: fire its event once, for the pass entered.
                if (pingPong && (forward ? local >= span : local <= 0)) continue;
                double at = repeats ? k * span + local : et;
                bool atStart = includeStart && at == from && k == kHere;
                bool inRange = forward
                    ? (at > from || atStart) && at <= to
                    : (at < from || atStart) && at >= to;
                if (!inRange) continue;
                Raise(clip.Events[idx].name);
                if (p.version != version || rebinds != _rebinds || !IsAlive || !isActiveAndEnabled) return;
            }
        }
    }

    private bool TryTransition(int li, Playback p, double prevTime)
    {
        var st = p.state;
        if (st is null) return false;
        var layer = _controller!.layers[li];
        // Index loops: the lists are read through interfaces, whose enumerators would allocate every frame.
        var any = layer.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (ReferenceEquals(t.destination, st) && !t.canTransitionToSelf) continue;
            if (Passes(t, p, prevTime)) { Take(li, t); return true; }
        }
        var own = st.transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i], p, prevTime)) { Take(li, own[i]); return true; }
        return false;
    }

    private bool Passes(AnimatorTransition t, Playback p, double prevTime)
    {
        if (t.hasExitTime && !ExitReached(t.exitTime, p, prevTime)) return false;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private static bool ExitReached(float exitTime, Playback p, double prevTime)
    {
        double span = p.state!.timingLength;
        double cur = p.time / span;
        if (!p.state.loop) return cur >= exitTime;
        // On a loop: the exit point of this loop or a later one must have been passed during the last step.
        double prev = prevTime / span;
        if (cur <= prev) return false;
        double k = Math.Max(0, Math.Floor(prev - exitTime) + 1);
        return exitTime + k <= cur;
    }

    private bool Holds(in AnimatorCondition c)
    {
        var prm = _controller!.FindParameter(c.parameter);
        if (prm is null)
        {
            _warn.Warn("cond:" + c.parameter, $"animator on '{NameForLog}' (controller '{_controller.name}'): a transition tests the unknown parameter '{c.parameter}'; it never passes");
            return false;
        }
        var v = _params[prm.index];
        return prm.type switch
        {
            AnimatorParameterType.Bool or AnimatorParameterType.Trigger => c.mode switch
            {
                AnimatorConditionMode.If => v.b,
                AnimatorConditionMode.IfNot => !v.b,
                _ => false,
            },
            AnimatorParameterType.Float => c.mode switch
            {
                AnimatorConditionMode.Greater => v.f > c.threshold,
                AnimatorConditionMode.Less => v.f < c.threshold,
                AnimatorConditionMode.Equals => v.f == c.threshold,
                AnimatorConditionMode.NotEqual => v.f != c.threshold,
                _ => false,
            },
            _ => c.mode switch
            {
                AnimatorConditionMode.Greater => v.i > c.threshold,
                AnimatorConditionMode.Less => v.i < c.threshold,
                AnimatorConditionMode.Equals => v.i == (int)c.threshold,
                AnimatorConditionMode.NotEqual => v.i != (int)c.threshold,
                _ => false,
            },
        };
    }

    private void Take(int li, AnimatorTransition t)
    {
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (_controller!.FindParameter(conditions[i].parameter) is { type: AnimatorParameterType.Trigger } prm) _params[prm.index].b = false;
        Enter(li, t.destination, t.offset);
    }

    // ---- poses ----

    private void ApplyAllPoses()
    {
        for (int i = 0; i < _layers.Length; i++) ApplyPose(i);
    }

    private void ApplyPose(int li)
    {
        var p = _layers[li];
        var clip = p.state?.clip;
        if (clip is null) return;
        if (!ReferenceEquals(p.boundClip, clip)) Bind(p);
        float t = clip.SampleTime(p.time);
        var tracks = clip.Tracks;
        var bound = p.bound;
        for (int i = 0; i < tracks.Count && i < bound.Length; i++)
        {
            var target = bound[i];
            if (target is null || (target is EngineObject eo && !eo.IsAlive)) continue;
            tracks[i].Apply(target, t);
        }
    }

    /// <summary>Finds what each track of the state's clip writes to; missing children are logged once each.</summary>
    private void Bind(Playback p)
    {
        var clip = p.state?.clip;
        p.boundClip = clip;
        if (clip is null) { p.bound = Array.Empty<object?>(); return; }
        _bindings ??= new Dictionary<AnimationClip, object?[]>();
        if (!_bindings.TryGetValue(clip, out var arr) || arr.Length != clip.Tracks.Count)
        {
            arr = new object?[clip.Tracks.Count];
            _bindings[clip] = arr;
        }
        for (int i = 0; i < arr.Length; i++)
        {
            if (arr[i] is { } b && (b is not EngineObject eo || eo.IsAlive)) continue;
            var track = clip.Tracks[i];
            var target = track.path.Length == 0 ? gameObject : transform.Find(track.path)?.gameObject;
            if (target is null)
            {
                _warn.Warn("path:" + track.path, $"animator on '{NameForLog}', clip '{clip.name}': no child '{track.path}'; its {track.property} track is skipped");
                arr[i] = null;
                continue;
            }
            arr[i] = track.Resolve(target);
            if (arr[i] is null)
                _warn.Warn("target:" + track.path + "|" + track.property, $"animator on '{NameForLog}', clip '{clip.name}': '{(track.path.Length == 0 ? target.name : track.path)}' has nothing for its {track.property} track; skipped");
        }
        p.bound = arr;
    }

    // Before Awake the component may not sit on an object yet (a controller set in an initializer).
    private bool Running => awoken && IsAlive && isActiveAndEnabled;

    private string NameForLog
    {
        get
        {
            if (!IsAlive) return "(destroyed)";
            try { return gameObject.name; }
            catch (InvalidOperationException) { return "(not on an object yet)"; }
        }
    }
}
