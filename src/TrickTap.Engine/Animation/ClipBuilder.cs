using System.Numerics;

namespace TrickTap.Engine.Animation;

/// <summary>
/// Short clip authoring next to a level template:
/// <code>Clip.Named("open").Length(1f).Move("curtainL", (0, 0, 0), (1.5f, 0, 0)).Sprite("face", 0.5f, happy).Event(0.9f, "OpenEnd")</code>
/// Methods with a from and a to value key the whole clip (0 to its length); the <c>...Key</c> forms add one key at a time.
/// </summary>
public static class Clip
{
    public static ClipBuilder Named(string name) => new(name);
}

public sealed class ClipBuilder
{
    private readonly string _name;
    private float? _length;
    private ClipWrap _wrap = ClipWrap.Once;
    private KeyInterpolation _interp = KeyInterpolation.Linear;
    private float _maxTime;
    private readonly List<AnimationTrack> _tracks = new();
    private readonly Dictionary<(string path, string property), AnimationTrack> _byKey = new();
    private readonly List<(float time, string name)> _events = new();
    // Keys "at the end" wait for the length, which may be given after them.
    private readonly List<Action<float>> _atEnd = new();

    internal ClipBuilder(string name) => _name = name ?? "";

    /// <summary>Clip length in seconds; without it the clip ends at its last key or event (one second when it has none).</summary>
    public ClipBuilder Length(float seconds) { _length = seconds; return this; }
    public ClipBuilder Loop(bool loop = true) { _wrap = loop ? ClipWrap.Loop : ClipWrap.Once; return this; }
    public ClipBuilder PingPong() { _wrap = ClipWrap.PingPong; return this; }

    /// <summary>Keys added after this ease in and out.</summary>
    public ClipBuilder Smooth() { _interp = KeyInterpolation.Smooth; return this; }
    /// <summary>Keys added after this blend linearly (the default).</summary>
    public ClipBuilder Linear() { _interp = KeyInterpolation.Linear; return this; }

    // ---- transform ----

    public ClipBuilder Move(string path, (float x, float y, float z) from, (float x, float y, float z) to) => Move(path, V(from), V(to));
    public ClipBuilder Move(string path, Vector3 from, Vector3 to) => Span(Get(path, "localPosition", Tracks.LocalPosition), from, to);
    public ClipBuilder MoveKey(string path, float time, (float x, float y, float z) value, KeyInterpolation? interp = null) => MoveKey(path, time, V(value), interp);
    public ClipBuilder MoveKey(string path, float time, Vector3 value, KeyInterpolation? interp = null) => KeyAt(Get(path, "localPosition", Tracks.LocalPosition), time, value, interp);

    /// <summary>Turns about the view axis (degrees).</summary>
    public ClipBuilder Rotate(string path, float fromZ, float toZ) => Rotate(path, new Vector3(0, 0, fromZ), new Vector3(0, 0, toZ));
    public ClipBuilder Rotate(string path, (float x, float y, float z) from, (float x, float y, float z) to) => Rotate(path, V(from), V(to));
    public ClipBuilder Rotate(string path, Vector3 from, Vector3 to) => Span(Get(path, "localEulerAngles", Tracks.LocalEulerAngles), from, to);
    public ClipBuilder RotateKey(string path, float time, float z, KeyInterpolation? interp = null) => RotateKey(path, time, new Vector3(0, 0, z), interp);
    public ClipBuilder RotateKey(string path, float time, Vector3 euler, KeyInterpolation? interp = null) => KeyAt(Get(path, "localEulerAngles", Tracks.LocalEulerAngles), time, euler, interp);

    public ClipBuilder Scale(string path, float from, float to) => Scale(path, new Vector3(from), new Vector3(to));
    public ClipBuilder Scale(string path, (float x, float y, float z) from, (float x, float y, float z) to) => Scale(path, V(from), V(to));
    public ClipBuilder Scale(string path, Vector3 from, Vector3 to) => Span(Get(path, "localScale", Tracks.LocalScale), from, to);
    public ClipBuilder ScaleKey(string path, float time, float uniform, KeyInterpolation? interp = null) => ScaleKey(path, time, new Vector3(uniform), interp);
    public ClipBuilder ScaleKey(string path, float time, Vector3 value, KeyInterpolation? interp = null) => KeyAt(Get(path, "localScale", Tracks.LocalScale), time, value, interp);

    // ---- sprite ----

    public ClipBuilder Tint(string path, Color from, Color to) => Span(Get(path, "color", Tracks.SpriteColor), from, to);
    public ClipBuilder TintKey(string path, float time, Color value, KeyInterpolation? interp = null) => KeyAt(Get(path, "color", Tracks.SpriteColor), time, value, interp);
    /// <summary>Alpha only; the sprite keeps its tint.</summary>
    public ClipBuilder Fade(string path, float from, float to) => Span(Get(path, "color.a", Tracks.SpriteAlpha), from, to);
    public ClipBuilder AlphaKey(string path, float time, float alpha, KeyInterpolation? interp = null) => KeyAt(Get(path, "color.a", Tracks.SpriteAlpha), time, alpha, interp);

    /// <summary>Shows <paramref name="sprite"/> from <paramref name="time"/> on (a step key).</summary>
    public ClipBuilder Sprite(string path, float time, Sprite? sprite) => KeyAt(Get(path, "sprite", Tracks.SpriteSwap), time, sprite, KeyInterpolation.Step);

    /// <summary>Shows a sprite-swap label from <paramref name="time"/> on (a step key).</summary>
    public ClipBuilder Label(string path, float time, string category, string label) =>
        KeyAt(Get(path, "label:" + category, p => Tracks.SpriteLabel(p, category)), time, label, KeyInterpolation.Step);

    /// <summary>Activates or deactivates the object from <paramref name="time"/> on (a step key).</summary>
    public ClipBuilder Active(string path, float time, bool active) => KeyAt(Get(path, "active", Tracks.Active), time, active, KeyInterpolation.Step);

    // ---- anything else ----

    /// <summary>
    /// A float written through <paramref name="set"/> into the first <typeparamref name="T"/> on the object
    /// (an image's fill, say). <paramref name="property"/> tells tracks apart: keys with the same path and property share one.
    /// </summary>
    public ClipBuilder Float<T>(string path, string property, Action<T, float> set, params (float time, float value)[] keys) where T : class
    {
        var track = Get(path, property, p => Tracks.Float(p, set, property));
        foreach (var (t, v) in keys) KeyAt(track, t, v, null);
        return this;
    }

    /// <summary>A float from one value to another over the whole clip.</summary>
    public ClipBuilder Float<T>(string path, string property, Action<T, float> set, float from, float to) where T : class =>
        Span(Get(path, property, p => Tracks.Float(p, set, property)), from, to);

    /// <summary>Adds a prepared track as it is.</summary>
    public ClipBuilder Track(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        _maxTime = MathF.Max(_maxTime, track.lastKeyTime);
        return this;
    }

    public ClipBuilder Event(float time, string name)
    {
        _events.Add((time, name));
        if (float.IsFinite(time)) _maxTime = MathF.Max(_maxTime, time);
        return this;
    }

    public AnimationClip Build()
    {
        float length = _length ?? (_maxTime > 0 ? _maxTime : 1f);
        foreach (var a in _atEnd) a(length);
        _atEnd.Clear();
        var clip = new AnimationClip(_name, length, _wrap);
        foreach (var t in _tracks) clip.AddTrack(t);
        foreach (var (time, name) in _events) clip.AddEvent(time, name);
        return clip;
    }

    public static implicit operator AnimationClip(ClipBuilder b) => b.Build();

    // ---- helpers ----

    private static Vector3 V((float x, float y, float z) t) => new(t.x, t.y, t.z);

    private PropertyTrack<TT, TV> Get<TT, TV>(string path, string property, Func<string, PropertyTrack<TT, TV>> make) where TT : class
    {
        path ??= "";
        if (_byKey.TryGetValue((path, property), out var existing) && existing is PropertyTrack<TT, TV> same) return same;
        var t = make(path);
        _byKey[(path, property)] = t;
        _tracks.Add(t);
        return t;
    }

    private ClipBuilder KeyAt<TT, TV>(PropertyTrack<TT, TV> track, float time, TV value, KeyInterpolation? interp) where TT : class
    {
        track.Key(time, value, interp ?? _interp);
        if (float.IsFinite(time)) _maxTime = MathF.Max(_maxTime, time);
        return this;
    }

    private ClipBuilder Span<TT, TV>(PropertyTrack<TT, TV> track, TV from, TV to) where TT : class
    {
        var interp = _interp;
        track.Key(0, from, interp);
        _atEnd.Add(len => track.Key(len, to, interp));
        return this;
    }
}
