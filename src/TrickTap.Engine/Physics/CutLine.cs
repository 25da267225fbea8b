using System.Numerics;

namespace TrickTap.Engine.Physics;

/// <summary>Where a cut line crosses one shape: it enters at <see cref="Entry"/> and leaves at <see cref="Exit"/>,
/// in the cut's direction.</summary>
public readonly record struct ShapeCut(bool Hit, Vector2 Entry, Vector2 Exit)
{
    public static implicit operator bool(ShapeCut c) => c.Hit;
    public Vector2 Middle => (Entry + Exit) / 2;
    public float Length => Hit ? Vector2.Distance(Entry, Exit) : 0;
}

/// <summary>
/// A straight cut, as a swipe draws it: from where the finger went down to where it came up (world units). The
/// line runs on past both ends, so a short stroke aimed across a thing still cuts through all of it.
/// </summary>
public readonly struct CutLine
{
    public CutLine(Vector2 start, Vector2 end)
    {
        Start = start;
        End = end;
    }

    public Vector2 Start { get; }
    public Vector2 End { get; }
    public float Length => Vector2.Distance(Start, End);
    /// <summary>Unit vector from the start to the end; zero for a stroke of no length.</summary>
    public Vector2 Direction => Length > 0 ? Vector2.Normalize(End - Start) : Vector2.Zero;

    /// <summary>Angle in radians (0..π) between the cut's direction and the way from its start to <paramref name="point"/>.</summary>
    public float AngleTo(Vector2 point)
    {
        var u = End - Start;
        var v = point - Start;
        float lu = u.Length(), lv = v.Length();
        if (lu == 0 || lv == 0) return 0;
        return MathF.Acos(Math.Clamp(Vector2.Dot(u, v) / (lu * lv), -1f, 1f));
    }

    /// <summary>The point of the line nearest to <paramref name="point"/>.</summary>
    public Vector2 Foot(Vector2 point)
    {
        var d = Direction;
        return d == Vector2.Zero ? Start : Start + d * Vector2.Dot(point - Start, d);
    }

    /// <summary>How far <paramref name="point"/> lies from the line.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Foot(point));

    /// <summary>Positive on the left of the cut (looking along it), negative on the right, zero on it.</summary>
    public float Side(Vector2 point)
    {
        var d = Direction;
        var v = point - Start;
        return d.X * v.Y - d.Y * v.X;
    }

    /// <summary>Signed angle in degrees, counter-clockwise positive, that turns <paramref name="from"/> onto the cut's direction.</summary>
    public float TurnFrom(Vector2 from)
    {
        var d = Direction;
        if (d == Vector2.Zero || from == Vector2.Zero) return 0;
        return MathF.Atan2(from.X * d.Y - from.Y * d.X, Vector2.Dot(from, d)) * (180f / MathF.PI);
    }

    /// <summary>
    /// Where the stroke itself, from its start to its end, cuts right across <paramref name="shape"/>: it begins and
    /// ends outside the shape and enters and leaves it on the way. No hit for a stroke that passes by, stops short of
    /// the shape, or begins or ends on it (half a cut).
    /// </summary>
    public ShapeCut Across(Collider2D shape)
    {
        var chord = Through(shape);
        if (!chord || shape.OverlapPoint(Start) || shape.OverlapPoint(End)) return default;
        var d = Direction;
        float len = Length, a = Vector2.Dot(chord.Entry - Start, d), b = Vector2.Dot(chord.Exit - Start, d);
        return a >= 0 && b <= len ? chord : default;
    }

    /// <summary>Where the line, extended both ways, crosses <paramref name="shape"/>; no hit when it passes by.</summary>
    public ShapeCut Through(Collider2D shape)
    {
        var d = Direction;
        if (d == Vector2.Zero || shape is null || !shape.isActiveAndEnabled) return default;
        var (min, max) = shape.bounds;
        // Start the two probes outside the shape's box, one from each end, so neither begins inside it.
        float reach = Vector2.Distance(Start, (min + max) / 2) + Vector2.Distance(min, max) + 1f;
        var a = Start - d * reach;
        var b = Start + d * reach;
        var enter = shape.Raycast(a, d, 2 * reach, startInside: false);
        if (!enter) return default;
        var leave = shape.Raycast(b, -d, 2 * reach, startInside: false);
        return new ShapeCut(true, enter.point, leave ? leave.point : enter.point);
    }
}
