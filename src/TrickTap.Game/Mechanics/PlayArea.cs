namespace TrickTap.Game.Mechanics;

/// <summary>
/// The part of the screen a level plays in: between the top bar (question, level number) and the bottom bar (home,
/// hint, banner). What the player drags keeps a grip inside it, so that nothing is let go where it cannot be picked
/// up again.
/// </summary>
public static class PlayArea
{
    /// <summary>Design pixels of the 750 x 1334 screen, y from the top.</summary>
    public const float Top = 175f, Bottom = 1130f, Left = 0f, Right = 750f;

    /// <summary>How much of a dragged shape stays inside, in design pixels (less for a smaller shape: half of it).</summary>
    public const float Grip = 80f;

    /// <summary>The play area in world units as the main camera shows it (min, max); null without a camera.</summary>
    public static (Vector2 min, Vector2 max)? World()
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var c = cam.transform.position;
        float half = cam.orthographicSize, u = UnitsPerPixel(cam);
        float left = c.X - 375f * u;
        return (new Vector2(left + Left * u, c.Y + half - Bottom * u), new Vector2(left + Right * u, c.Y + half - Top * u));
    }

    private static float UnitsPerPixel(Camera cam) => 2f * cam.orthographicSize / 1334f;

    /// <summary>
    /// The move that keeps a shape with world bounds <paramref name="min"/>..<paramref name="max"/> gripped: at least
    /// <see cref="Grip"/> (or half the shape, if smaller) inside the play area on each axis. Zero when it already is.
    /// </summary>
    public static Vector2 KeepGripped(Vector2 min, Vector2 max)
    {
        if (World() is not { } area || Camera.main is not { } cam) return Vector2.Zero;
        float g = Grip * UnitsPerPixel(cam);
        return new Vector2(Axis(min.X, max.X, area.min.X, area.max.X, g), Axis(min.Y, max.Y, area.min.Y, area.max.Y, g));
    }

    /// <summary>
    /// The move that brings a shape with world bounds <paramref name="min"/>..<paramref name="max"/> wholly inside the
    /// play area (its top edge first, for one taller than the area). Zero when it already is.
    /// </summary>
    public static Vector2 KeepInside(Vector2 min, Vector2 max)
    {
        if (World() is not { } area) return Vector2.Zero;
        return new Vector2(Inside(min.X, max.X, area.min.X, area.max.X), Inside(min.Y, max.Y, area.min.Y, area.max.Y));
    }

    private static float Inside(float lo, float hi, float areaLo, float areaHi)
    {
        if (hi > areaHi) return areaHi - hi;
        if (lo < areaLo) return Math.Min(areaLo - lo, areaHi - hi);
        return 0;
    }

    private static float Axis(float lo, float hi, float areaLo, float areaHi, float grip)
    {
        float need = Math.Min(grip, (hi - lo) / 2f);
        if (hi < areaLo + need) return areaLo + need - hi;
        if (lo > areaHi - need) return areaHi - need - lo;
        return 0;
    }
}
