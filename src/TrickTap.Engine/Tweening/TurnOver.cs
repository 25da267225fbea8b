using System.Numerics;

namespace TrickTap.Engine.Tweening;

/// <summary>
/// Two-sided things that turn over about their vertical axis: a card, a sign, a photo. Each side is its own object;
/// a side turned about its vertical axis is drawn narrowed by the cosine of the angle (and its hit shape narrows with
/// it), so at 90 degrees it is edge-on and the other side can take its place.
/// </summary>
public static class TurnOver
{
    /// <summary>Edge-on: the local rotation of a side at the middle of a turn.</summary>
    public static readonly Vector3 EdgeOn = new(0, 90, 0);

    /// <summary>
    /// Turns <paramref name="shown"/> edge-on over <paramref name="half"/> seconds and hides it; then shows
    /// <paramref name="hidden"/> edge-on and turns it flat over another <paramref name="half"/>; then runs
    /// <paramref name="done"/>. Each half is a tween of its own side, so the turn ends with either side's object.
    /// </summary>
    public static Tween<Vector3> Turn(Transform shown, Transform hidden, float half, Action? done = null)
    {
        ArgumentNullException.ThrowIfNull(shown);
        ArgumentNullException.ThrowIfNull(hidden);
        return shown.TweenLocalRotate(EdgeOn, half).OnComplete(() =>
        {
            shown.gameObject.SetActive(false);
            if (!hidden.IsAlive) return;
            hidden.localEulerAngles = EdgeOn;
            hidden.gameObject.SetActive(true);
            var back = hidden.TweenLocalRotate(Vector3.Zero, half);
            if (done is not null) back.OnComplete(done);
        });
    }

    /// <summary>How wide a side is drawn now, as a fraction of its flat width (0 edge-on, negative when seen from behind).</summary>
    public static float DrawnWidth(Transform side)
    {
        var m = side.World2D();
        var p = side.parent?.World2D() ?? Matrix3x2.Identity;
        float own = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float flat = MathF.Sqrt(p.M11 * p.M11 + p.M12 * p.M12) * MathF.Abs(side.localScale.X);
        if (flat <= 0) return 0;
        // Seen from behind, a side is drawn mirrored relative to its parent.
        float det = (m.M11 * m.M22 - m.M12 * m.M21) * (p.M11 * p.M22 - p.M12 * p.M21);
        return MathF.CopySign(own / flat, det);
    }
}
