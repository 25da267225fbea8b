using System.Numerics;

namespace TrickTap.Engine.Tweening;

/// <summary>
/// Arithmetic a tween needs for a value type. Built in for float, Vector2, Vector3, Vector4 and Color;
/// set <see cref="Default"/> once to tween another type.
/// </summary>
public abstract class TweenMath<T> where T : struct
{
    public static TweenMath<T>? Default { get; set; } = BuiltInTweenMath.For<T>();

    /// <summary>Unclamped: eases such as OutBack pass values above 1.</summary>
    public abstract T Lerp(T a, T b, float t);
    public abstract T Add(T a, T b);
    public abstract T Subtract(T a, T b);
    public abstract T Scale(T a, float k);
}

internal static class BuiltInTweenMath
{
    public static TweenMath<T>? For<T>() where T : struct
    {
        object? m = typeof(T) == typeof(float) ? new FloatMath()
            : typeof(T) == typeof(Vector2) ? new Vector2Math()
            : typeof(T) == typeof(Vector3) ? new Vector3Math()
            : typeof(T) == typeof(Vector4) ? new Vector4Math()
            : typeof(T) == typeof(Color) ? new ColorMath()
            : null;
        return m as TweenMath<T>;
    }

    private sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Add(float a, float b) => a + b;
        public override float Subtract(float a, float b) => a - b;
        public override float Scale(float a, float k) => a * k;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
        public override Vector2 Scale(Vector2 a, float k) => a * k;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
        public override Vector3 Scale(Vector3 a, float k) => a * k;
    }

    private sealed class Vector4Math : TweenMath<Vector4>
    {
        public override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
        public override Vector4 Add(Vector4 a, Vector4 b) => a + b;
        public override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
        public override Vector4 Scale(Vector4 a, float k) => a * k;
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
        public override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
        public override Color Subtract(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
        public override Color Scale(Color a, float k) => new(a.r * k, a.g * k, a.b * k, a.a * k);
    }
}

/// <summary>A tween of one value of type <typeparamref name="T"/> from a start value to an end value.</summary>
public class Tween<T> : Tween where T : struct
{
    // Accessors take a state object so that engine properties use shared static lambdas (no closure per tween).
    private readonly object? _getState, _setState;
    private readonly Func<object, T>? _getter;
    private readonly Action<object, T>? _setter;
    private readonly TweenMath<T>? _math = TweenMath<T>.Default;
    private bool _hasFrom, _relative;

    internal T startValue, endValue;

    internal Tween(EngineObject? owner, object? getState, Func<object, T>? getter, object? setState, Action<object, T>? setter, T end, float duration)
        : base(owner, duration)
    {
        _getState = getState;
        _getter = getter;
        _setState = setState;
        _setter = setter;
        endValue = end;
        if (_math is null) TweenSettings.LogOnce($"tween: no arithmetic for {typeof(T).Name}; the value jumps to its end when done");
    }

    internal static Tween<T> Create(EngineObject? owner, object state, Func<object, T> getter, Action<object, T> setter, T end, float duration) =>
        Register(new Tween<T>(owner, state, getter, state, setter, end, duration));

    internal static Tween<T> Create(EngineObject? owner, object getState, Func<object, T> getter, object setState, Action<object, T> setter, T end, float duration) =>
        Register(new Tween<T>(owner, getState, getter, setState, setter, end, duration));

    /// <summary>A tween that only keeps time: used when the request cannot animate anything.</summary>
    internal static Tween<T> Inert(EngineObject? owner, T end, float duration) =>
        Register(new Tween<T>(owner, null, null, null, null, end, duration));

    public T StartValue => startValue;
    public T EndValue => endValue;

    /// <summary>
    /// Starts from <paramref name="start"/> instead of the current value. With <paramref name="applyNow"/>
    /// the value is set at once, so a delayed pop-in does not show its end state while it waits.
    /// </summary>
    public Tween<T> From(T start, bool applyNow = true)
    {
        if (Started) { TweenSettings.Log("tween: From after the tween started is ignored"); return this; }
        _hasFrom = true;
        startValue = start;
        if (applyNow && (!hasOwner || TweenService.OwnerAlive(owner))) Set(start);
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public Tween<T> SetRelative(bool relative = true)
    {
        if (Started) { TweenSettings.Log("tween: SetRelative after the tween started is ignored"); return this; }
        _relative = relative;
        return this;
    }

    internal T Get() => _getter is null ? endValue : _getter(_getState!);

    internal void Set(T value) => _setter?.Invoke(_setState!, value);

    internal bool IsRelative => _relative;

    internal override void Startup()
    {
        if (!_hasFrom) startValue = Get();
        if (_relative && _math is not null) endValue = _math.Add(startValue, endValue);
    }

    internal override void Render(int loop, double t, bool silent) => Set(Evaluate(loop, Warp(loop, t)));

    internal override void RenderRewound() => Set(Evaluate(0, 0f));

    /// <summary>The value at shaped progress <paramref name="e"/> of loop <paramref name="loop"/>.</summary>
    internal virtual T Evaluate(int loop, float e)
    {
        var m = _math;
        if (m is null) return e >= 1f ? endValue : startValue;
        if (loopType == LoopType.Incremental && loop > 0)
        {
            var change = m.Subtract(endValue, startValue);
            var from = m.Add(startValue, m.Scale(change, loop));
            return e == 0f ? from : m.Add(from, e == 1f ? change : m.Scale(change, e));
        }
        // Exact ends: no float drift on the final value.
        if (e == 1f) return endValue;
        if (e == 0f) return startValue;
        return m.Lerp(startValue, endValue, e);
    }
}
