using System.Numerics;

namespace TrickTap.Engine.Animation;

/// <summary>
/// Keys for one property of one object. <see cref="path"/> names the object relative to the animator's own
/// ("" = itself, "arm/hand" = a grandchild).
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path, string property)
    {
        this.path = path ?? "";
        this.property = property ?? "";
    }

    public string path { get; }

    /// <summary>What the track drives, for log lines ("localPosition", "sprite" ...).</summary>
    public string property { get; }

    public abstract int keyCount { get; }

    /// <summary>Time of the last key, 0 without keys.</summary>
    public abstract float lastKeyTime { get; }

    /// <summary>The thing the track writes to on <paramref name="target"/>, or null when it has none.</summary>
    internal abstract object? Resolve(SceneObject target);

    /// <summary>Writes the value at <paramref name="time"/> into what <see cref="Resolve"/> returned.</summary>
    internal abstract void Apply(object bound, float time);

    internal static float Smooth(float t) => t * t * (3f - 2f * t);
}

/// <summary>A track that writes values of <typeparamref name="TValue"/> into a <typeparamref name="TTarget"/> found on the object.</summary>
public sealed class PropertyTrack<TTarget, TValue> : AnimationTrack where TTarget : class
{
    private readonly List<Keyframe<TValue>> _keys = new();
    private readonly Func<SceneObject, TTarget?> _resolve;
    private readonly Action<TTarget, TValue> _set;
    private readonly Func<TValue, TValue, float, TValue>? _lerp;

    /// <param name="lerp">Blends two values (unclamped t); null makes every key a step key.</param>
    public PropertyTrack(string path, string property, Func<SceneObject, TTarget?> resolve, Action<TTarget, TValue> set,
        Func<TValue, TValue, float, TValue>? lerp)
        : base(path, property)
    {
        _resolve = resolve ?? throw new ArgumentNullException(nameof(resolve));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _lerp = lerp;
    }

    public IReadOnlyList<Keyframe<TValue>> Keys => _keys;
    public override int keyCount => _keys.Count;
    public override float lastKeyTime => _keys.Count == 0 ? 0 : _keys[^1].time;

    /// <summary>Adds a key, kept in time order; a key at the same time as an earlier one replaces it.</summary>
    public PropertyTrack<TTarget, TValue> Key(float time, TValue value, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        if (!float.IsFinite(time) || time < 0) time = 0;
        if (_lerp is null) interpolation = KeyInterpolation.Step;
        var k = new Keyframe<TValue>(time, value, interpolation);
        int i = _keys.Count;
        while (i > 0 && _keys[i - 1].time > time) i--;
        if (i > 0 && _keys[i - 1].time == time) _keys[i - 1] = k;
        else _keys.Insert(i, k);
        return this;
    }

    /// <summary>
    /// The value at a clip time; before the first key the first value, after the last the last. (When playing,
    /// a step track writes nothing before its first key.)
    /// </summary>
    public TValue Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0) return default!;
        if (n == 1 || time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[n - 1].time) return _keys[n - 1].value;
        // Last key at or before time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = _keys[lo];
        var b = _keys[hi];
        if (a.interpolation == KeyInterpolation.Step || _lerp is null) return a.value;
        float t = (time - a.time) / (b.time - a.time);
        if (a.interpolation == KeyInterpolation.Smooth) t = Smooth(t);
        return _lerp(a.value, b.value, t);
    }

    internal override object? Resolve(SceneObject target) => _resolve(target);

    internal override void Apply(object bound, float time)
    {
        if (_keys.Count == 0) return;
        // A swap keyed at 0.5 s means "from 0.5 s on": step tracks leave the property alone before their first key.
        if (_lerp is null && time < _keys[0].time) return;
        _set((TTarget)bound, Evaluate(time));
    }
}

/// <summary>The track kinds clips are made of.</summary>
public static class Tracks
{
    private static readonly Func<SceneObject, Transform?> s_transform = static o => o.transform;
    private static readonly Func<SceneObject, SceneObject?> s_self = static o => o;
    private static readonly Func<SceneObject, SpriteRenderer?> s_sprite = static o => o.GetComponent<SpriteRenderer>();
    private static readonly Func<Vector3, Vector3, float, Vector3> s_v3 = Vector3.Lerp;
    private static readonly Func<float, float, float, float> s_f = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> s_color = Color.LerpUnclamped;

    public static PropertyTrack<Transform, Vector3> LocalPosition(string path) =>
        new(path, "localPosition", s_transform, static (t, v) => t.localPosition = v, s_v3);

    /// <summary>Euler angles in degrees, blended per axis, so a key of 0 then 720 spins twice.</summary>
    public static PropertyTrack<Transform, Vector3> LocalEulerAngles(string path) =>
        new(path, "localEulerAngles", s_transform, static (t, v) => t.localRotation = MathUtil.FromEuler(v), s_v3);

    public static PropertyTrack<Transform, Vector3> LocalScale(string path) =>
        new(path, "localScale", s_transform, static (t, v) => t.localScale = v, s_v3);

    public static PropertyTrack<SpriteRenderer, Color> SpriteColor(string path) =>
        new(path, "color", s_sprite, static (r, c) => r.color = c, s_color);

    /// <summary>Only the alpha of the sprite's colour; the tint stays what it is.</summary>
    public static PropertyTrack<SpriteRenderer, float> SpriteAlpha(string path) =>
        new(path, "color.a", s_sprite, static (r, a) => r.color = r.color with { a = a }, s_f);

    /// <summary>Step keys of the sprite shown (null shows nothing).</summary>
    public static PropertyTrack<SpriteRenderer, Sprite?> SpriteSwap(string path) =>
        new(path, "sprite", s_sprite, static (r, s) => r.sprite = s, null);

    /// <summary>Step keys of the object's own active flag.</summary>
    public static PropertyTrack<SceneObject, bool> Active(string path) =>
        new(path, "active", s_self, static (o, v) => o.SetActive(v), null);

    /// <summary>Step keys of a sprite-swap label within <paramref name="category"/>.</summary>
    public static PropertyTrack<SpriteResolver, string> SpriteLabel(string path, string category) =>
        new(path, "label:" + category, static o => o.GetComponent<SpriteResolver>(),
            (r, label) => r.SetCategoryAndLabel(category, label), null);

    /// <summary>Any float, written through <paramref name="set"/> into the first <typeparamref name="T"/> on the object.</summary>
    public static PropertyTrack<T, float> Float<T>(string path, Action<T, float> set, string property = "float") where T : class =>
        new(path, property, static o => o is T self ? self : o.GetComponent<T>(), set, s_f);

    /// <summary>Any float, written through <paramref name="set"/> with the object itself.</summary>
    public static PropertyTrack<SceneObject, float> Float(string path, Action<SceneObject, float> set, string property = "float") =>
        new(path, property, s_self, set, s_f);
}
