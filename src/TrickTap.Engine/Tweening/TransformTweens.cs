/*
 * Builds tweens for transforms, sprite renderers and lines as extension methods. Each method
 * passes its target twice, once as the owner and once as the state object, which the shared static
 * accessors cast back to its real type to read and write one value. Plain value tweens go through
 * Tween<T>.Create with a getter and setter pair; jumps, paths, rotations, punches and shakes
 * construct their own tween class and hand it to Tween.Register. The only state kept here is the
 * readonly accessors, so what differs between two tweens lives in the tween objects themselves.
 */
using System.Numerics;

namespace TrickTap.Engine.Tweening;

/// <summary>
/// Tweens of a transform; the transform is the owner, so <c>transform.KillTweens()</c> stops them.
/// World-space forms (TweenMove, TweenRotate) follow the world value; Local forms the value in the parent.
/// </summary>
public static class TransformTweens
{
    // Shared accessors: static lambdas are made once, so creating a tween allocates only the tween.
    private static readonly Func<object, Vector3> GetPosition = static o => ((Transform)o).position;
    private static readonly Action<object, Vector3> SetPosition = static (o, v) => ((Transform)o).position = v;
    private static readonly Func<object, Vector3> GetLocalPosition = static o => ((Transform)o).localPosition;
    private static readonly Action<object, Vector3> SetLocalPosition = static (o, v) => ((Transform)o).localPosition = v;
    private static readonly Func<object, Vector3> GetLocalScale = static o => ((Transform)o).localScale;
    private static readonly Action<object, Vector3> SetLocalScale = static (o, v) => ((Transform)o).localScale = v;
    private static readonly Func<object, Vector3> GetEuler = static o => ((Transform)o).eulerAngles;
    private static readonly Action<object, Vector3> SetEuler = static (o, v) => ((Transform)o).eulerAngles = v;
    /// <summary>
    /// Internal because VibrationTween compares its getter with this delegate by reference. On a
    /// match it saves localRotation at startup and puts that back at both ends of the swing,
    /// instead of a rotation rebuilt from Euler angles. An equivalent lambda made elsewhere would
    /// not match, and the exact restore would be lost.
    /// </summary>
    internal static readonly Func<object, Vector3> GetLocalEuler = static o => ((Transform)o).localEulerAngles;
    private static readonly Action<object, Vector3> SetLocalEuler = static (o, v) => ((Transform)o).localEulerAngles = v;

    /// <summary>
    /// Indexed in groups of three, X, Y, Z within each: world position at 0 to 2, local position at
    /// 3 to 5, local scale at 6 to 8. SetAxis must keep the same order, since one index picks from
    /// both arrays.
    /// </summary>
    private static readonly Func<object, float>[] GetAxis =
    {
        static o => ((Transform)o).position.X, static o => ((Transform)o).position.Y, static o => ((Transform)o).position.Z,
        static o => ((Transform)o).localPosition.X, static o => ((Transform)o).localPosition.Y, static o => ((Transform)o).localPosition.Z,
        static o => ((Transform)o).localScale.X, static o => ((Transform)o).localScale.Y, static o => ((Transform)o).localScale.Z,
    };

    /// <summary>
    /// Each setter reads the whole vector afresh and replaces one component, so the other two keep
    /// whatever they hold at that moment. That lets an X tween and a Y tween run on the same
    /// transform together.
    /// </summary>
    private static readonly Action<object, float>[] SetAxis =
    {
        static (o, v) => { var t = (Transform)o; var p = t.position; p.X = v; t.position = p; },
        static (o, v) => { var t = (Transform)o; var p = t.position; p.Y = v; t.position = p; },
        static (o, v) => { var t = (Transform)o; var p = t.position; p.Z = v; t.position = p; },
        static (o, v) => { var t = (Transform)o; var p = t.localPosition; p.X = v; t.localPosition = p; },
        static (o, v) => { var t = (Transform)o; var p = t.localPosition; p.Y = v; t.localPosition = p; },
        static (o, v) => { var t = (Transform)o; var p = t.localPosition; p.Z = v; t.localPosition = p; },
        static (o, v) => { var t = (Transform)o; var s = t.localScale; s.X = v; t.localScale = s; },
        static (o, v) => { var t = (Transform)o; var s = t.localScale; s.Y = v; t.localScale = s; },
        static (o, v) => { var t = (Transform)o; var s = t.localScale; s.Z = v; t.localScale = s; },
    };

    /// <summary>
    /// First index of each group in GetAxis and SetAxis; adding 0, 1 or 2 chooses X, Y or Z. LocalX
    /// + 1 is 4, the local Y entry. Reordering the arrays means changing these too.
    /// </summary>
    private const int PosX = 0, LocalX = 3, ScaleX = 6;

    /// <summary>
    /// The first t is the owner, the second the state handed to get and set, so both accessors must
    /// expect a Transform.
    /// </summary>
    private static Tween<Vector3> V3(Transform t, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 end, float duration) =>
        Tween<Vector3>.Create(t, t, get, set, end, duration);

    /// <summary>
    /// Takes the getter and setter from the same slot, so the value read at the start and the value
    /// written belong to the same component. An axis outside 0 to 8 throws while the tween is being
    /// created.
    /// </summary>
    private static Tween<float> Axis(Transform t, int axis, float end, float duration) =>
        Tween<float>.Create(t, t, GetAxis[axis], SetAxis[axis], end, duration);

    // ---- position ----

    public static Tween<Vector3> TweenMove(this Transform t, Vector3 end, float duration) => V3(t, GetPosition, SetPosition, end, duration);
    public static Tween<float> TweenMoveX(this Transform t, float x, float duration) => Axis(t, PosX, x, duration);
    public static Tween<float> TweenMoveY(this Transform t, float y, float duration) => Axis(t, PosX + 1, y, duration);
    public static Tween<float> TweenMoveZ(this Transform t, float z, float duration) => Axis(t, PosX + 2, z, duration);

    public static Tween<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) => V3(t, GetLocalPosition, SetLocalPosition, end, duration);
    /// <summary>
    /// Swing runs its sweeps through this and its Y and Z siblings, so a swing leaves the other two
    /// local coordinates free.
    /// </summary>
    public static Tween<float> TweenLocalMoveX(this Transform t, float x, float duration) => Axis(t, LocalX, x, duration);
    public static Tween<float> TweenLocalMoveY(this Transform t, float y, float duration) => Axis(t, LocalX + 1, y, duration);
    public static Tween<float> TweenLocalMoveZ(this Transform t, float z, float duration) => Axis(t, LocalX + 2, z, duration);

    /// <summary>Hops to <paramref name="end"/> (world): <paramref name="jumps"/> arcs, each <paramref name="power"/> units high.</summary>
    public static Tween<Vector3> TweenJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Register(new JumpTween(t, t, GetPosition, SetPosition, end, power, jumps, duration));

    /// <summary>
    /// The hop is added to local Y, so it rises along the parent's Y axis rather than the world's.
    /// With 2 jumps and power 3, a progress of 0.25 is halfway through the first hop and adds 4 *
    /// 0.5 * 0.5 * 3 = 3. Fewer than 1 jump counts as 1, and a power that is not finite counts as
    /// 0.
    /// </summary>
    public static Tween<Vector3> TweenLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Register(new JumpTween(t, t, GetLocalPosition, SetLocalPosition, end, power, jumps, duration));

    /// <summary>From the current world position through <paramref name="waypoints"/>; the duration is for the whole path.</summary>
    public static Tween<Vector3> TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathKind kind = PathKind.Linear, int resolution = 10) =>
        Tween.Register(new PathTween(t, t, GetPosition, SetPosition, waypoints, duration, kind, resolution));

    /// <summary>
    /// Waypoints are in the parent's space and are copied here, so later changes to the list have
    /// no effect; the starting point is read only when the tween starts. A null or empty list is
    /// logged and the transform stays put. Linear paths ignore resolution; curves clamp it to 1 to
    /// 100.
    /// </summary>
    public static Tween<Vector3> TweenLocalPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, PathKind kind = PathKind.Linear, int resolution = 10) =>
        Tween.Register(new PathTween(t, t, GetLocalPosition, SetLocalPosition, waypoints, duration, kind, resolution));

    // ---- scale ----

    public static Tween<Vector3> TweenScale(this Transform t, Vector3 end, float duration) => V3(t, GetLocalScale, SetLocalScale, end, duration);
    /// <summary>The same scale on every axis.</summary>
    public static Tween<Vector3> TweenScale(this Transform t, float end, float duration) => V3(t, GetLocalScale, SetLocalScale, new Vector3(end), duration);
    public static Tween<float> TweenScaleX(this Transform t, float x, float duration) => Axis(t, ScaleX, x, duration);
    public static Tween<float> TweenScaleY(this Transform t, float y, float duration) => Axis(t, ScaleX + 1, y, duration);
    public static Tween<float> TweenScaleZ(this Transform t, float z, float duration) => Axis(t, ScaleX + 2, z, duration);

    // ---- rotation (Euler degrees) ----

    public static Tween<Vector3> TweenRotate(this Transform t, Vector3 endEuler, float duration, AngleMode mode = AngleMode.Shortest) =>
        Tween.Register(new EulerTween(t, t, GetEuler, SetEuler, endEuler, duration, mode));

    /// <summary>
    /// In Shortest mode, unless the tween is relative, the end is recomputed at startup as start
    /// plus the signed difference. Going from 350 to 10 degrees thus runs up to 370 instead of back
    /// through 180.
    /// </summary>
    public static Tween<Vector3> TweenLocalRotate(this Transform t, Vector3 endEuler, float duration, AngleMode mode = AngleMode.Shortest) =>
        Tween.Register(new EulerTween(t, t, GetLocalEuler, SetLocalEuler, endEuler, duration, mode));

    // ---- punch: out along the vector and back, swinging past the start by elasticity (0..1) ----

    public static Tween<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(new PunchTween(t, t, GetLocalPosition, SetLocalPosition, punch, duration, vibrato, elasticity));

    /// <summary>
    /// Offsets are added to the starting scale, not multiplied by it. With vibrato 4 and elasticity
    /// 0.5 the swings reach 1, -0.375, 0.5 and -0.125 times the punch before returning. Vibrato is
    /// clamped to 1 to 1000 and elasticity to 0 to 1.
    /// </summary>
    public static Tween<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(new PunchTween(t, t, GetLocalScale, SetLocalScale, punch, duration, vibrato, elasticity));

    /// <summary>Punch in Euler degrees.</summary>
    public static Tween<Vector3> PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Register(new PunchTween(t, t, GetLocalEuler, SetLocalEuler, punch, duration, vibrato, elasticity));

    // ---- shake: vibrato jolts over the duration, randomness in degrees (0..180), back at the start at the end ----

    /// <summary>A float strength shakes x and y only: moving in depth would change which sprite draws in front.</summary>
    public static Tween<Vector3> ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>
    /// An axis with strength 0 stays still, and a component that is not finite is treated as 0. In
    /// each jolt the largest shaken direction is scaled to full strength; with fadeOut and vibrato
    /// 10 the first jolt has size 1 and the last 0.1.
    /// </summary>
    public static Tween<Vector3> ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(new ShakeTween(t, t, GetLocalPosition, SetLocalPosition, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>A float strength shakes every axis by up to that much.</summary>
    public static Tween<Vector3> ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength is an offset on the scale: a start of 1 with strength 0.2 stays between 0.8 and
    /// 1.2.
    /// </summary>
    public static Tween<Vector3> ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(new ShakeTween(t, t, GetLocalScale, SetLocalScale, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>A float strength (degrees) turns about z only, the 2D angle.</summary>
    public static Tween<Vector3> ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(t, duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Passing GetLocalEuler itself is what makes the shake finish on the saved rotation.
    /// </summary>
    public static Tween<Vector3> ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Register(new ShakeTween(t, t, GetLocalEuler, SetLocalEuler, duration, strength, vibrato, randomness, fadeOut));
}

/// <summary>Colour tweens of a sprite; the renderer is the owner.</summary>
public static class RendererTweens
{
    private static readonly Func<object, Color> GetColor = static o => ((SpriteRenderer)o).color;
    /// <summary>
    /// Writes alpha along with the other channels, so a TweenFade on the same renderer is
    /// overwritten whenever this runs after it.
    /// </summary>
    private static readonly Action<object, Color> SetColor = static (o, v) => ((SpriteRenderer)o).color = v;
    private static readonly Func<object, float> GetAlpha = static o => ((SpriteRenderer)o).color.a;
    /// <summary>
    /// Starts from the renderer's present colour on each write, which is why a fade does not undo
    /// colour changes made while it runs.
    /// </summary>
    private static readonly Action<object, float> SetAlpha = static (o, v) => { var r = (SpriteRenderer)o; r.color = r.color.WithAlpha(v); };

    public static Tween<Color> TweenColor(this SpriteRenderer r, Color end, float duration) =>
        Tween<Color>.Create(r, r, GetColor, SetColor, end, duration);

    /// <summary>Alpha only; the colour may change meanwhile. Values are not clamped.</summary>
    public static Tween<float> TweenFade(this SpriteRenderer r, float alpha, float duration) =>
        Tween<float>.Create(r, r, GetAlpha, SetAlpha, alpha, duration);
}

/// <summary>Fades of a line; the line is the owner.</summary>
public static class LineTweens
{
    /// <summary>
    /// Only the start colour's alpha is read, so it alone sets where the fade begins.
    /// </summary>
    private static readonly Func<object, float> GetAlpha = static o => ((LineRenderer)o).startColor.a;
    /// <summary>
    /// Both ends receive the same alpha, so a difference between them disappears at the first
    /// write. A line with alpha 1 at its start and 0 at its end, faded to 0, first shows its end at
    /// nearly 1.
    /// </summary>
    private static readonly Action<object, float> SetAlpha = static (o, v) =>
    {
        var l = (LineRenderer)o;
        // Each end is rebuilt from its own colour, so a gradient between two hues survives the
        // fade.
        l.startColor = l.startColor.WithAlpha(v);
        l.endColor = l.endColor.WithAlpha(v);
    };

    /// <summary>Both ends' alpha to <paramref name="alpha"/>.</summary>
    public static Tween<float> TweenFade(this LineRenderer l, float alpha, float duration) =>
        Tween<float>.Create(l, l, GetAlpha, SetAlpha, alpha, duration);
}
