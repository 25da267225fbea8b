using System.Numerics;

namespace TrickTap.Engine.Particles;

/// <summary>
/// A small particle effect drawn as a renderer: bursts and a steady rate of particles that fly, fall, turn, grow and
/// fade. Particles live in the effect's local space, so moving, turning or scaling the object moves, turns or scales
/// the whole effect (a level scales a smoke puff by scaling its object). It runs on game time and stands still at a
/// time scale of 0. The random source restarts from <see cref="seed"/> on every <see cref="Play"/>, so an effect
/// plays the same way each time. Particle storage is allocated up front: a running effect allocates nothing.
/// With <see cref="playOnEnable"/> it plays when enabled, so set it up inside <c>scene.Build()</c> (as the presets
/// and templates do) or call <see cref="Play"/> once it is set up.
/// </summary>
public sealed partial class ParticleEffect : Renderer, IPlayable
{
    private struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, rotationSpeed, tumblePhase, tumbleSpeed, swayPhase;
        public Color color;
        public int sprite;
    }

    private const int CircleSegments = 20;
    private static readonly Vector2[] s_circle = MakeCircle();

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private int _maxParticles = 100;
    private ParticleRandom _random;
    private float _time;
    private double _rateCarry;
    private float _nextBurst = float.PositiveInfinity;
    private bool _running, _emitting, _stopped;

    // ---- the effect ----

    /// <summary>Seconds of emission in one cycle.</summary>
    public float duration { get; set; } = 1f;
    /// <summary>A looping effect emits cycle after cycle until <see cref="Stop"/>.</summary>
    public bool looping { get; set; }
    /// <summary>Plays from the start whenever the component is enabled or its object activated.</summary>
    public bool playOnEnable { get; set; } = true;
    public ParticleStopAction stopAction { get; set; }
    public int seed { get; set; } = 1;

    /// <summary>The most particles alive at once; storage for them is made when this changes, not per frame.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            int v = Math.Clamp(value, 1, 10000);
            if (v == _maxParticles) return;
            _maxParticles = v;
            if (_particles.Length > 0) Reserve();
        }
    }

    // ---- emission ----

    /// <summary>Particles emitted at once at <see cref="burstTime"/> of every cycle.</summary>
    public int burstCount { get; set; }
    public float burstTime { get; set; }
    /// <summary>Particles per second during the cycle.</summary>
    public float emissionRate { get; set; }
    public EmitterShape shape { get; set; }
    public Vector2 shapeSize { get; set; }
    /// <summary>Direction of the start velocity in degrees (0 = right, 90 = up).</summary>
    public float direction { get; set; } = 90f;
    /// <summary>Full width of the cone of start directions in degrees; 360 = every way.</summary>
    public float spread { get; set; }

    // ---- each particle ----

    public FloatRange lifetime { get; set; } = 1f;
    /// <summary>World units per second (in the effect's local units).</summary>
    public FloatRange startSpeed { get; set; } = 1f;
    /// <summary>Width of a particle in local units.</summary>
    public FloatRange startSize { get; set; } = 0.2f;
    /// <summary>Size at the end of life as a multiple of the start size; growth eases out.</summary>
    public float endSize { get; set; } = 1f;
    public FloatRange startRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange rotationSpeed { get; set; } = 0f;
    /// <summary>Flips about the particle's own vertical axis, in turns per second (0 = flat).</summary>
    public FloatRange tumbleSpeed { get; set; } = 0f;
    /// <summary>Acceleration in local units per second squared.</summary>
    public Vector2 gravity { get; set; }
    /// <summary>Air drag: the share of velocity lost per second (roughly).</summary>
    public float damping { get; set; }
    /// <summary>Sideways drift: a swing of this many units back and forth.</summary>
    public float swayAmplitude { get; set; }
    /// <summary>Swings per second.</summary>
    public float swayFrequency { get; set; } = 1f;
    /// <summary>Point of life (0..1) from which a particle fades out; 1 = no fading.</summary>
    public float fadeOutStart { get; set; } = 1f;

    /// <summary>Each particle gets a colour between these two, unless a palette is given.</summary>
    public Color startColor { get; set; } = Color.white;
    public Color startColorAlt { get; set; } = Color.white;
    /// <summary>When set, each particle takes one of these colours.</summary>
    public IReadOnlyList<Color>? palette { get; set; }

    /// <summary>Images to draw; each particle takes one. Without a usable one, <see cref="fallbackShape"/> is drawn.</summary>
    public IReadOnlyList<Sprite>? sprites { get; set; }
    public ParticleShape fallbackShape { get; set; } = ParticleShape.Rectangle;
    /// <summary>Height over width of the fallback rectangle.</summary>
    public float shapeAspect { get; set; } = 1f;
    /// <summary>Thickness of the fallback ring as a share of the particle's size.</summary>
    public float ringWidth { get; set; } = 0.12f;

    // ---- state ----

    /// <summary>From <see cref="Play"/> until the emission is over and every particle is gone, or until <see cref="Stop"/>.</summary>
    public bool isPlaying => _running && !_stopped;
    public bool isEmitting => _emitting;
    /// <summary>True once the effect has finished (or was never played).</summary>
    public bool isStopped => !_running;
    /// <summary>Seconds since <see cref="Play"/> (within the cycle for a looping effect).</summary>
    public float time => _time;
    public int particleCount => _count;

    // ---- control ----

    /// <summary>Starts again from the beginning: no particles, time 0, the random source back at the seed.</summary>
    public void Play()
    {
        Reserve();
        _count = 0;
        _time = 0;
        _rateCarry = 0;
        _random = new ParticleRandom(seed);
        _running = true;
        _emitting = true;
        _stopped = false;
        _nextBurst = burstCount > 0 ? Math.Max(0, burstTime) : float.PositiveInfinity;
        EmitDue(0, 0);
    }

    /// <summary>Stops emitting; the particles alive fade out as usual unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        _stopped = true;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    public ParticleInfo GetParticle(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
        ref var p = ref _particles[index];
        return new ParticleInfo(DrawPosition(p), p.velocity, CurrentSize(p), p.rotation, CurrentColor(p), p.age, p.lifetime, p.sprite);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
    }

    protected internal override void Update() => Simulate(gameDeltaTime);

    // ---- simulation ----

    /// <summary>Advances the effect by <paramref name="dt"/> seconds; the frame loop calls it with the frame's game time.</summary>
    internal void Simulate(float dt)
    {
        if (!_running || !(dt > 0) || !float.IsFinite(dt)) return;

        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            Integrate(ref p, dt);
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
            }
        }

        float from = _time, to = _time + dt;
        if (_emitting) EmitDue(from, to);
        _time = to;
        if (_emitting && !looping && _time >= Math.Max(0, duration)) _emitting = false;
        if (looping && duration > 0 && _time >= duration)
        {
            _time -= duration;
            if (_nextBurst != float.PositiveInfinity) _nextBurst -= duration;
        }

        if (!_emitting && _count == 0) Finish();
    }

    /// <summary>Emits what falls due in [from, to]: bursts, then the steady rate; each new particle is aged to "to".</summary>
    private void EmitDue(float from, float to)
    {
        float cycle = Math.Max(0, duration);
        while (_nextBurst <= to)
        {
            float at = _nextBurst;
            for (int i = 0; i < burstCount; i++) Emit(to - at);
            _nextBurst = looping && cycle > 0 ? _nextBurst + cycle : float.PositiveInfinity;
        }
        if (emissionRate > 0 && to > from)
        {
            float end = looping ? to : Math.Min(to, cycle);
            if (end > from)
            {
                _rateCarry += (double)emissionRate * (end - from);
                int n = (int)_rateCarry;
                _rateCarry -= n;
                // Spread them over the step so that a steady stream does not come in clumps.
                for (int i = 0; i < n; i++) Emit((to - from) * (n - i - 0.5f) / n);
            }
        }
    }

    private void Emit(float age)
    {
        if (_count >= _particles.Length) return;
        ref var p = ref _particles[_count++];
        p.position = SpawnPoint();
        float dirDeg = direction + (_random.Next() - 0.5f) * Math.Clamp(spread, 0, 360);
        float dir = dirDeg * MathUtil.Deg2Rad;
        p.velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * _random.Range(startSpeed);
        p.lifetime = Math.Max(1e-3f, _random.Range(lifetime));
        p.size = Math.Max(0, _random.Range(startSize));
        p.rotation = _random.Range(startRotation);
        p.rotationSpeed = _random.Range(rotationSpeed);
        p.tumbleSpeed = _random.Range(tumbleSpeed);
        p.tumblePhase = _random.Next() * MathF.Tau;
        p.swayPhase = _random.Next() * MathF.Tau;
        var pal = palette;
        p.color = pal is { Count: > 0 } ? pal[_random.Index(pal.Count)] : Color.LerpUnclamped(startColor, startColorAlt, _random.Next());
        var spr = sprites;
        p.sprite = spr is { Count: > 0 } ? _random.Index(spr.Count) : -1;
        p.age = 0;
        if (age > 0) Integrate(ref p, age);
    }

    private Vector2 SpawnPoint()
    {
        switch (shape)
        {
            case EmitterShape.Circle:
            {
                float a = _random.Next() * MathF.Tau;
                float r = shapeSize.X * MathF.Sqrt(_random.Next());
                return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
            case EmitterShape.Box:
                return new Vector2((_random.Next() - 0.5f) * shapeSize.X, (_random.Next() - 0.5f) * shapeSize.Y);
            default:
                return Vector2.Zero;
        }
    }

    private void Integrate(ref Particle p, float dt)
    {
        p.velocity += gravity * dt;
        if (damping > 0) p.velocity /= 1f + damping * dt;
        p.position += p.velocity * dt;
        p.rotation += p.rotationSpeed * dt;
        p.age += dt;
    }

    private void Finish()
    {
        _running = false;
        _emitting = false;
        switch (stopAction)
        {
            case ParticleStopAction.Deactivate: gameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: EngineObject.Destroy(gameObject); break;
        }
    }

    private void Reserve()
    {
        if (_particles.Length == _maxParticles) return;
        var next = new Particle[_maxParticles];
        _count = Math.Min(_count, next.Length);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    // ---- looks ----

    private float Life(in Particle p) => Math.Clamp(p.age / p.lifetime, 0, 1);

    private float CurrentSize(in Particle p)
    {
        float u = Life(p);
        float grow = 1f - (1f - u) * (1f - u);
        return p.size * (1f + (endSize - 1f) * grow);
    }

    private Color CurrentColor(in Particle p)
    {
        float u = Life(p);
        float start = Math.Clamp(fadeOutStart, 0, 1);
        float fade = u <= start || start >= 1 ? 1f : 1f - (u - start) / (1f - start);
        return p.color with { a = p.color.a * Math.Clamp(fade, 0, 1) };
    }

    private Vector2 DrawPosition(in Particle p)
    {
        if (swayAmplitude == 0) return p.position;
        return p.position + new Vector2(swayAmplitude * MathF.Sin(p.swayPhase + p.age * swayFrequency * MathF.Tau), 0);
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        if (_count == 0) return;
        ctx.SetMaskInteraction(maskInteraction);
        var toScreen = transform.World2D() * worldToScreen;
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        Span<Vector2> pts = stackalloc Vector2[CircleSegments];
        var spr = sprites;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var color = CurrentColor(p);
            if (color.a <= 0) continue;
            float size = CurrentSize(p);
            if (size <= 0) continue;
            Sprite? sprite = spr is not null && p.sprite >= 0 && p.sprite < spr.Count ? spr[p.sprite] : null;
            if (sprite is { IsMissing: true }) sprite = null;
            float aspect = sprite is not null && sprite.PixelSize.X > 0 ? sprite.PixelSize.Y / sprite.PixelSize.X
                : fallbackShape == ParticleShape.Rectangle ? shapeAspect : 1f;
            float flip = p.tumbleSpeed == 0 ? 1f : MathF.Cos(p.tumblePhase + p.age * p.tumbleSpeed * MathF.Tau);
            var unitToScreen = Matrix3x2.CreateTranslation(-0.5f, -0.5f)
                * Matrix3x2.CreateScale(size * flip, size * aspect)
                * Matrix3x2.CreateRotation(p.rotation * MathUtil.Deg2Rad)
                * Matrix3x2.CreateTranslation(DrawPosition(p))
                * toScreen;
            if (sprite is not null)
            {
                ctx.DrawImage(sprite, unitToScreen, color, RectF.Unit);
                continue;
            }
            switch (fallbackShape)
            {
                case ParticleShape.Rectangle:
                    pts[0] = Vector2.Transform(new Vector2(0, 0), unitToScreen);
                    pts[1] = Vector2.Transform(new Vector2(1, 0), unitToScreen);
                    pts[2] = Vector2.Transform(new Vector2(1, 1), unitToScreen);
                    pts[3] = Vector2.Transform(new Vector2(0, 1), unitToScreen);
                    ctx.FillPolygon(pts[..4], color);
                    break;
                case ParticleShape.Disc:
                    for (int k = 0; k < CircleSegments; k++) pts[k] = Vector2.Transform(s_circle[k], unitToScreen);
                    ctx.FillPolygon(pts, color);
                    break;
                case ParticleShape.Ring:
                    for (int k = 0; k < CircleSegments; k++) pts[k] = Vector2.Transform(s_circle[k], unitToScreen);
                    ctx.DrawLineStrip(pts, MathF.Max(1f, ringWidth * size * pixelsPerUnit), color, loop: true);
                    break;
            }
        }
    }

    private static Vector2[] MakeCircle()
    {
        var c = new Vector2[CircleSegments];
        for (int i = 0; i < CircleSegments; i++)
        {
            float a = i * MathF.Tau / CircleSegments;
            c[i] = new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a));
        }
        return c;
    }
}
