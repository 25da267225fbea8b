using System.Numerics;

namespace TrickTap.Engine.Particles;

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/> for each particle.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
    public static implicit operator FloatRange((float min, float max) r) => new(r.min, r.max);
    public float Lerp(float t) => min + (max - min) * t;
}

/// <summary>What an effect does with its object once it has finished.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>Deactivates the object, which hands a pooled copy back to its pool.</summary>
    Deactivate,
    Destroy,
}

/// <summary>Where new particles appear, around the effect's origin.</summary>
public enum EmitterShape
{
    Point,
    /// <summary>Anywhere inside a circle of radius <see cref="ParticleEffect.shapeSize"/>.X.</summary>
    Circle,
    /// <summary>Anywhere inside a rectangle of <see cref="ParticleEffect.shapeSize"/> (a line when the height is 0).</summary>
    Box,
}

/// <summary>What a particle looks like when the effect has no usable sprite.</summary>
public enum ParticleShape
{
    /// <summary>A rectangle whose height is the size × <see cref="ParticleEffect.shapeAspect"/>.</summary>
    Rectangle,
    Disc,
    /// <summary>A circle outline <see cref="ParticleEffect.ringWidth"/> of the size thick.</summary>
    Ring,
}

/// <summary>One particle as drawn now, in the effect's local space.</summary>
public readonly record struct ParticleInfo(Vector2 position, Vector2 velocity, float size, float rotation, Color color, float age, float lifetime, int spriteIndex);

/// <summary>A small random source that gives the same sequence for the same seed on every machine.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed)
    {
        // Spread small seeds apart; xorshift must never hold 0.
        uint s = unchecked((uint)seed * 2654435761u) ^ 0x9E3779B9u;
        _state = s == 0 ? 1u : s;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }

    public float Range(FloatRange r) => r.Lerp(Next());

    public int Index(int count) => count <= 1 ? 0 : Math.Min(count - 1, (int)(Next() * count));
}
