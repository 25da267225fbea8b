using System.Numerics;

namespace TrickTap.Engine.Tweening;

/// <summary>Euler angles in degrees; in <see cref="AngleMode.Shortest"/> each axis turns the short way.</summary>
internal sealed class EulerTween : Tween<Vector3>
{
    private readonly AngleMode _mode;

    public EulerTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration, AngleMode mode)
        : base(owner, state, getter, state, setter, end, duration) => _mode = mode;

    internal override void Startup()
    {
        base.Startup();
        if (_mode != AngleMode.Shortest || IsRelative) return;
        var s = startValue;
        endValue = new Vector3(
            s.X + MathUtil.DeltaAngle(s.X, endValue.X),
            s.Y + MathUtil.DeltaAngle(s.Y, endValue.Y),
            s.Z + MathUtil.DeltaAngle(s.Z, endValue.Z));
    }
}

/// <summary>
/// Swings away from the start value and back, keyframe by keyframe; the last keyframe is the start value
/// itself, so a finished shake or punch always leaves the value where it found it.
/// </summary>
internal abstract class VibrationTween : Tween<Vector3>
{
    protected readonly Vector3[] offsets; // keyframes after the start; the final return to 0 is implicit
    private readonly Transform? _rotationOf;
    private Quaternion _rotation;

    protected VibrationTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration, int vibrato)
        : base(owner, state, getter, state, setter, default, duration)
    {
        offsets = new Vector3[Math.Clamp(vibrato, 1, 1000)];
        // Euler angles do not survive a round trip through the rotation exactly; put the rotation itself back.
        if (ReferenceEquals(getter, TransformTweens.GetLocalEuler)) _rotationOf = state as Transform;
    }

    internal override void Startup()
    {
        base.Startup();
        endValue = startValue;
        if (_rotationOf is not null) _rotation = _rotationOf.localRotation;
        FillOffsets();
    }

    internal override void Render(int loop, double t, bool silent)
    {
        float e = Warp(loop, t);
        if (_rotationOf is not null && (!(e > 0f) || e >= 1f)) _rotationOf.localRotation = _rotation;
        else Set(Evaluate(loop, e));
    }

    internal override void RenderRewound()
    {
        if (_rotationOf is not null) _rotationOf.localRotation = _rotation;
        else Set(startValue);
    }

    protected abstract void FillOffsets();

    internal override Vector3 Evaluate(int loop, float e)
    {
        if (!(e > 0f) || e >= 1f) return startValue;
        int n = offsets.Length;
        float x = e * (n + 1);
        int seg = Math.Min((int)x, n);
        float f = x - seg;
        f = f * f * (3f - 2f * f); // ease in and out of each swing
        var a = seg == 0 ? Vector3.Zero : offsets[seg - 1];
        var b = seg == n ? Vector3.Zero : offsets[seg];
        return startValue + a + (b - a) * f;
    }
}

/// <summary>
/// Punch: out along the punch vector, back past the start by <c>elasticity</c> of the way, and so on,
/// each swing smaller, over <c>vibrato</c> swings.
/// </summary>
internal sealed class PunchTween : VibrationTween
{
    private readonly Vector3 _punch;
    private readonly float _elasticity;

    public PunchTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(owner, state, getter, setter, duration, vibrato)
    {
        _punch = punch;
        _elasticity = Math.Clamp(float.IsNaN(elasticity) ? 1f : elasticity, 0f, 1f);
    }

    protected override void FillOffsets()
    {
        int n = offsets.Length;
        for (int k = 0; k < n; k++)
        {
            float size = (n - k) / (float)n;
            offsets[k] = _punch * ((k & 1) == 0 ? size : -size * _elasticity);
        }
    }
}

/// <summary>
/// Shake: <c>vibrato</c> jolts, each roughly opposite the one before and turned by up to
/// <c>randomness</c> degrees. Each axis reaches at most its strength. The random numbers come from the
/// tween's own seed, so the same run shakes the same way.
/// </summary>
internal sealed class ShakeTween : VibrationTween
{
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;

    public ShakeTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(owner, state, getter, setter, duration, vibrato)
    {
        _strength = new Vector3(Finite(strength.X), Finite(strength.Y), Finite(strength.Z));
        _randomness = Math.Clamp(float.IsNaN(randomness) ? 0f : randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    protected override void FillOffsets()
    {
        var active = new Vector3(_strength.X != 0 ? 1 : 0, _strength.Y != 0 ? 1 : 0, _strength.Z != 0 ? 1 : 0);
        if (active == Vector3.Zero) { Array.Clear(offsets); return; }
        var rng = new ShakeRandom(seed);
        var dir = Vector3.Normalize(active);
        var prev = -active;
        int n = offsets.Length;
        for (int k = 0; k < n; k++)
        {
            dir = Turn(k == 0 ? dir : -dir, ref rng);
            // Largest shaken axis to full strength, so a strength of 0.2 really reaches 0.2.
            var d = dir * active;
            float m = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
            d = m < 1e-4f ? -prev : d / m; // turned clear off the shaken axes: just swing back
            prev = d;
            float size = _fadeOut ? (n - k) / (float)n : 1f;
            offsets[k] = _strength * d * size;
        }
    }

    private Vector3 Turn(Vector3 v, ref ShakeRandom rng)
    {
        if (_randomness <= 0f) return v;
        float angle = rng.Range(-_randomness, _randomness) * MathUtil.Deg2Rad;
        var axis = Vector3.Cross(v, new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)));
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(v, MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }
}

/// <summary>Small deterministic generator (xorshift), independent of the runtime's own.</summary>
internal struct ShakeRandom
{
    private uint _s;
    public ShakeRandom(uint seed) { _s = seed == 0 ? 0x9E3779B9u : seed; }

    public float Next01()
    {
        _s ^= _s << 13;
        _s ^= _s >> 17;
        _s ^= _s << 5;
        return (_s >> 8) * (1f / 16777216f);
    }

    public float Range(float a, float b) => a + (b - a) * Next01();
}

/// <summary>Moves to the end in <c>jumps</c> hops, each rising <c>power</c> world units above the straight line.</summary>
internal sealed class JumpTween : Tween<Vector3>
{
    private readonly float _power;
    private readonly int _jumps;

    public JumpTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(owner, state, getter, state, setter, end, duration)
    {
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(1, jumps);
    }

    internal override Vector3 Evaluate(int loop, float e)
    {
        if (e >= 1f) return endValue;
        if (!(e > 0f)) return startValue;
        var p = startValue + (endValue - startValue) * e;
        float f = e * _jumps;
        f -= MathF.Floor(f);
        p.Y += _power * 4f * f * (1f - f);
        return p;
    }
}

/// <summary>
/// Moves from the current position through the waypoints at an even speed; the duration covers the whole
/// path. Catmull-Rom curves are measured with <c>resolution</c> samples per segment.
/// </summary>
internal sealed class PathTween : Tween<Vector3>
{
    private readonly Vector3[] _points;  // [0] is the start, filled when the tween starts
    private readonly float[] _lengths;   // running length at each sample
    private readonly PathKind _kind;
    private readonly int _resolution;

    public PathTween(EngineObject? owner, object state, Func<object, Vector3> getter, Action<object, Vector3> setter, IReadOnlyList<Vector3>? waypoints, float duration, PathKind kind, int resolution)
        : base(owner, state, getter, state, setter, default, duration)
    {
        int n = waypoints?.Count ?? 0;
        if (n == 0) TweenSettings.Log("tween: a path without waypoints stays where it is");
        _points = new Vector3[n + 1];
        for (int i = 0; i < n; i++) _points[i + 1] = waypoints![i];
        _kind = kind;
        _resolution = kind == PathKind.Linear ? 1 : Math.Clamp(resolution, 1, 100);
        _lengths = new float[n * _resolution + 1];
        if (n > 0) endValue = _points[n];
    }

    internal override void Startup()
    {
        _points[0] = Get();
        startValue = _points[0];
        if (_points.Length == 1) endValue = startValue;
        _lengths[0] = 0f;
        var prev = _points[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = PointAt((i - 1) / _resolution, ((i - 1) % _resolution + 1) / (float)_resolution);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
    }

    internal override Vector3 Evaluate(int loop, float e)
    {
        var shift = loopType == LoopType.Incremental ? (endValue - startValue) * loop : Vector3.Zero;
        if (e >= 1f) return endValue + shift;
        float total = _lengths[^1];
        if (!(e > 0f) || total <= 0f) return startValue + shift;
        float s = e * total;
        // Last sample at or before s.
        int lo = 0, hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= s) lo = mid; else hi = mid;
        }
        float span = _lengths[hi] - _lengths[lo];
        float f = span > 0 ? (s - _lengths[lo]) / span : 0f;
        int seg = lo / _resolution;
        float u = (lo % _resolution + f) / _resolution;
        return PointAt(seg, u) + shift;
    }

    private Vector3 PointAt(int seg, float u)
    {
        var p1 = _points[seg];
        var p2 = _points[seg + 1];
        if (_kind == PathKind.Linear) return p1 + (p2 - p1) * u;
        var p0 = _points[Math.Max(seg - 1, 0)];
        var p3 = _points[Math.Min(seg + 2, _points.Length - 1)];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
