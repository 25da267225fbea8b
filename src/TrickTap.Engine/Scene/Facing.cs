namespace TrickTap.Engine;

/// <summary>
/// Facing left or right by a half turn about the vertical axis (a Y-axis flip), as a figure turns round to walk the
/// other way. Unlike a negative scale, the turn keeps the object's scale as it is; its drawing, its children and its
/// hit shapes all mirror with it.
/// </summary>
public static class Facing
{
    /// <summary>Whether the object is drawn mirrored left to right on the screen (an odd number of flips up its parents).</summary>
    public static bool IsMirrored(this Transform t)
    {
        var m = t.World2D();
        return m.M11 * m.M22 - m.M12 * m.M21 < 0;
    }

    /// <summary>Whether the object's own x axis points to the left on the screen.</summary>
    public static bool FacesLeft(this Transform t) => t.World2D().M11 < 0;

    /// <summary>
    /// Turns the object half round about its vertical axis, or back, so that the side its art faces (right unless
    /// <paramref name="artFacesRight"/> is false) looks towards world x <paramref name="worldX"/>. Its own tilt stays.
    /// A target straight above or below changes nothing.
    /// </summary>
    public static void FaceTowards(this Transform t, float worldX, bool artFacesRight = true)
    {
        float dx = worldX - t.position.X;
        if (MathF.Abs(dx) < 1e-4f) return;
        bool wantLeft = (dx < 0) == artFacesRight;
        if (t.FacesLeft() == wantLeft) return;
        var e = t.localEulerAngles;
        t.localEulerAngles = e with { Y = (e.Y + 180f) % 360f };
    }
}
