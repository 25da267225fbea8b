using System.Numerics;

namespace TrickTap.Engine.Painting;

/// <summary>
/// A round brush for rubbing covers: a disc of <see cref="radius"/> world units. <see cref="hardness"/> is a
/// percentage: 100 rubs the whole disc away at once, lower values keep only that share of the radius fully rubbed
/// and fade out towards the rim, so a soft brush needs a few passes.
/// </summary>
public sealed class SphereBrush : Component
{
    private float _radius = 0.45f;
    private float _hardness = 100f;

    /// <summary>Radius in world units; never below a hundredth of a unit.</summary>
    public float radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) ? MathF.Max(0.01f, value) : _radius;
    }

    /// <summary>0 (soft all the way from the centre) to 100 (a hard edge); clamped.</summary>
    public float hardness
    {
        get => _hardness;
        set => _hardness = float.IsNaN(value) ? _hardness : Math.Clamp(value, 0f, 100f);
    }

    /// <summary>The share of the radius that is rubbed away fully, 0..1.</summary>
    public float HardCore => _hardness / 100f;

    /// <summary>One dab on a cover at a world point; returns how many pixels stopped counting as covered.</summary>
    public int Dab(SurfaceRenderer cover, Vector2 world) => cover.EraseCircle(world, _radius, HardCore);
}
