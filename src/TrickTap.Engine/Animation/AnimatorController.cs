namespace TrickTap.Engine.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index)
    {
        this.name = name;
        this.type = type;
        this.index = index;
        nameHash = Animator.StringToHash(name);
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimatorParameterType type { get; }
    internal int index { get; }
    public float defaultFloat { get; set; }
    public int defaultInt { get; set; }
    public bool defaultBool { get; set; }
}

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test on a parameter. A trigger passes <see cref="AnimatorConditionMode.If"/> while it is set.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0);

/// <summary>
/// A cut from one state to another (no blending). It is taken when all its conditions hold and, if it has an exit
/// time, when playback reaches that point of the source state (normalised; on a looping state, the same point
/// of any later loop). The triggers it tests are used up when it is taken.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination) => this.destination = destination;

    public AnimatorState destination { get; }
    public IReadOnlyList<AnimatorCondition> conditions => _conditions;
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;
    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset { get; set; }
    /// <summary>For transitions from any state: whether it may restart the state that is already playing.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(parameter ?? "", mode, threshold));
        return this;
    }

    /// <summary>Bool is true, or trigger is set.</summary>
    public AnimatorTransition When(string parameter) => AddCondition(AnimatorConditionMode.If, 0, parameter);
    public AnimatorTransition WhenNot(string parameter) => AddCondition(AnimatorConditionMode.IfNot, 0, parameter);
    public AnimatorTransition WhenGreater(string parameter, float value) => AddCondition(AnimatorConditionMode.Greater, value, parameter);
    public AnimatorTransition WhenLess(string parameter, float value) => AddCondition(AnimatorConditionMode.Less, value, parameter);
    public AnimatorTransition WhenEquals(string parameter, int value) => AddCondition(AnimatorConditionMode.Equals, value, parameter);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => AddCondition(AnimatorConditionMode.NotEqual, value, parameter);

    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = float.IsFinite(normalizedTime) ? Math.Max(0, normalizedTime) : 1f;
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedTime)
    {
        offset = float.IsFinite(normalizedTime) ? normalizedTime : 0;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true) { canTransitionToSelf = allow; return this; }
}

/// <summary>A named state: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip, float speed)
    {
        this.layer = layer;
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
        this.speed = speed;
    }

    public AnimatorLayer layer { get; }
    /// <summary>Exactly as given: spaces, ideographic spaces and full-width characters are part of the name.</summary>
    public string name { get; }
    public int nameHash { get; }
    public AnimationClip? clip { get; set; }
    private float _speed = 1f;
    /// <summary>Playback speed of this state; 0 holds it (its length then counts as the clip's length).</summary>
    public float speed { get => _speed; set => _speed = float.IsFinite(value) ? value : 0; }
    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>Seconds one pass takes at speed 1; a state without a clip counts as one second.</summary>
    public float timingLength => clip?.TimingLength ?? 1f;
    public bool loop => clip?.loop ?? false;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Shorthand for <see cref="AddTransition"/>.</summary>
    public AnimatorTransition To(AnimatorState destination) => AddTransition(destination);

    public override string ToString() => $"AnimatorState({name})";
}

/// <summary>A layer of states; layers play side by side and a later layer writes over an earlier one.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, AnimatorState> _byHash = new();
    private readonly List<AnimatorTransition> _any = new();

    internal AnimatorLayer(AnimatorController controller, string name, int index)
    {
        this.controller = controller;
        this.name = name;
        this.index = index;
    }

    public AnimatorController controller { get; }
    public string name { get; }
    public int index { get; }
    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _any;

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>
    /// Adds a state. A second state with a name already used is refused with a log line and the first one is returned,
    /// so playing that name stays unambiguous.
    /// </summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        name ??= "";
        if (_byName.TryGetValue(name, out var existing))
        {
            AnimationLog.Warn($"animator controller '{controller.name}', layer '{this.name}': a state named '{name}' exists already; keeping the first");
            return existing;
        }
        var s = new AnimatorState(this, name, clip, speed);
        _states.Add(s);
        _byName[name] = s;
        _byHash.TryAdd(s.nameHash, s);
        defaultState ??= s;
        return s;
    }

    public AnimatorState? FindState(string name) => name is not null && _byName.TryGetValue(name, out var s) ? s : null;
    public AnimatorState? FindState(int nameHash) => _byHash.TryGetValue(nameHash, out var s) ? s : null;

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        _any.Add(t);
        return t;
    }
}

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters shared by all layers, and layers of states.
/// It is data; one controller can drive many animators, each with its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _paramByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, AnimatorParameter> _paramByHash = new();
    private readonly List<AnimatorLayer> _layers = new();

    public AnimatorController(string name = "controller")
    {
        this.name = name ?? "";
        _layers.Add(new AnimatorLayer(this, "Base Layer", 0));
    }

    public string name { get; }
    public IReadOnlyList<AnimatorParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> layers => _layers;
    public AnimatorLayer baseLayer => _layers[0];

    public AnimatorLayer AddLayer(string name)
    {
        var l = new AnimatorLayer(this, name ?? "", _layers.Count);
        _layers.Add(l);
        return l;
    }

    // ---- parameters ----

    public AnimatorController AddBool(string name, bool value = false) { var p = AddParameter(name, AnimatorParameterType.Bool); if (p is not null) p.defaultBool = value; return this; }
    public AnimatorController AddTrigger(string name) { AddParameter(name, AnimatorParameterType.Trigger); return this; }
    public AnimatorController AddFloat(string name, float value = 0) { var p = AddParameter(name, AnimatorParameterType.Float); if (p is not null) p.defaultFloat = value; return this; }
    public AnimatorController AddInt(string name, int value = 0) { var p = AddParameter(name, AnimatorParameterType.Int); if (p is not null) p.defaultInt = value; return this; }

    private AnimatorParameter? AddParameter(string name, AnimatorParameterType type)
    {
        name ??= "";
        if (_paramByName.ContainsKey(name))
        {
            AnimationLog.Warn($"animator controller '{this.name}': a parameter named '{name}' exists already; keeping the first");
            return null;
        }
        var p = new AnimatorParameter(name, type, _parameters.Count);
        _parameters.Add(p);
        _paramByName[name] = p;
        _paramByHash.TryAdd(p.nameHash, p);
        return p;
    }

    public AnimatorParameter? FindParameter(string name) => name is not null && _paramByName.TryGetValue(name, out var p) ? p : null;
    public AnimatorParameter? FindParameter(int nameHash) => _paramByHash.TryGetValue(nameHash, out var p) ? p : null;

    // ---- base layer shorthands ----

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f) => baseLayer.AddState(name, clip, speed);
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination) => destination.layer.AddAnyStateTransition(destination);

    /// <summary>A controller with one state per clip, named after the clip, the first being the default.</summary>
    public static AnimatorController FromClips(string name, params AnimationClip[] clips)
    {
        var c = new AnimatorController(name);
        foreach (var clip in clips) c.AddState(clip.name, clip);
        return c;
    }

    public override string ToString() => $"AnimatorController({name})";
}
