/*
 * Tests tweens whose course matters as much as their end: punches, shakes, paths, jumps and a
 * sprite fade. Punches and shakes swing around a start value and must leave nothing behind, while
 * paths and jumps must pass certain points on the way. Values are therefore sampled after each
 * step or in OnUpdate, since the end state alone would not show the motion.
 */
using System.Numerics;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class MoverTests : TweenFixture
{
    /// <summary>
    /// ShakeAxis has no arm of its own in Start or Read. It falls to their defaults, a scale shake
    /// with a strength per axis that does not fade out.
    /// </summary>
    public enum Kind { PunchPosition, PunchScale, PunchRotation, ShakePosition, ShakeScale, ShakeRotation, ShakeAxis }

    private static Tween<Vector3> Start(Transform t, Kind kind) => kind switch
    {
        Kind.PunchPosition => t.PunchPosition(new Vector3(0.5f, 0.2f, 0), 0.5f, 10, 1f),
        Kind.PunchScale => t.PunchScale(Vector3.One, 0.2f, 1, 0f),
        Kind.PunchRotation => t.PunchRotation(new Vector3(0, 0, 30), 0.4f),
        Kind.ShakePosition => t.ShakePosition(1.2f, new Vector3(0, 0.5f, 0), 5, 0f),
        Kind.ShakeScale => t.ShakeScale(0.4f, 0.1f, 10, 90f),
        Kind.ShakeRotation => t.ShakeRotation(1.2f, new Vector3(0, 0, 10), 9, 90f),
        _ => t.ShakeScale(0.4f, new Vector3(1, 1, 1), 10, 180f, fadeOut: false),
    };

    /// <summary>
    /// Reads the property that Start animates for the same kind. The two switches must agree, or
    /// the test would watch a value that nothing moves.
    /// </summary>
    private static Vector3 Read(Transform t, Kind kind) => kind switch
    {
        Kind.PunchPosition or Kind.ShakePosition => t.localPosition,
        Kind.PunchRotation or Kind.ShakeRotation => t.localEulerAngles,
        _ => t.localScale,
    };

    [Theory]
    [InlineData(Kind.PunchPosition)]
    [InlineData(Kind.PunchScale)]
    [InlineData(Kind.PunchRotation)]
    [InlineData(Kind.ShakePosition)]
    [InlineData(Kind.ShakeScale)]
    [InlineData(Kind.ShakeRotation)]
    [InlineData(Kind.ShakeAxis)]
    public void Punch_and_shake_move_then_return_exactly_to_the_start(Kind kind)
    {
        // The pose is neither zero nor one throughout, so that returning to the start can be told
        // apart from resetting to a default.
        var t = NewObject();
        t.localPosition = new Vector3(0.3f, -1.1f, 0);
        t.localScale = new Vector3(1.3f, 0.7f, 1);
        t.localEulerAngles = new Vector3(0, 0, 20);
        var start = Read(t, kind);
        var tween = Start(t, kind);
        float moved = 0;
        // 90 frames are 1.5 s, past the longest kind at 1.2 s. The largest distance is kept
        // because a tween that never moved would also pass the final comparison.
        for (int i = 0; i < 90; i++)
        {
            Step();
            moved = MathF.Max(moved, (Read(t, kind) - start).Length());
        }
        Assert.False(tween.IsActive);
        Assert.True(moved > 0.05f, $"never moved ({moved})");
        // Compared without a tolerance, so even a small rounding residue left by the offsets
        // fails.
        Assert.Equal(start, Read(t, kind));
    }

    [Fact]
    public void Button_shake_is_bounded_and_reproducible()
    {
        // Stop whatever runs on the transform without completing it, then shake its scale:
        // 0.5 s, strength 0.2 on each axis, vibrato 6, randomness 0.7, fading out, linear.
        List<Vector3> Run()
        {
            // Clock and scene are set up anew for each run, so both runs begin from the same state
            // and their recorded frames can be compared.
            Time.Reset();
            var s = new Scene();
            s.MakeActive();
            // Hides the fixture's Step, so that frames advance the scene made just above.
            void Step() => s.Step(Dt, FrameInput.None);
            var t = NewObject("button");
            t.TweenScale(3f, 1f).OnComplete(() => throw new InvalidOperationException("must not complete"));
            for (int i = 0; i < 10; i++) Step();
            var stopped = t.localScale;
            t.KillTweens(complete: false);
            Assert.Equal(stopped, t.localScale);
            t.ShakeScale(0.5f, 0.2f, 6, 0.7f, fadeOut: true).SetEase(Ease.Linear);
            var frames = new List<Vector3>();
            // The shake lasts 30 frames, and the 31st sample shows it settled. Offsets are taken
            // from the scale at which the killed tween stopped, not from one.
            for (int i = 0; i < 31; i++) { Step(); frames.Add(t.localScale - stopped); }
            Assert.Equal(Vector3.Zero, frames[^1]);
            return frames;
        }

        var first = Run();
        // No seed is set, so this also demands that an unseeded shake repeats value for value.
        Assert.Equal(first, Run());
        foreach (var d in first)
        {
            Assert.InRange(MathF.Abs(d.X), 0f, 0.2001f);
            Assert.InRange(MathF.Abs(d.Y), 0f, 0.2001f);
        }
        // Near-zero randomness: jolts alternate, the first at (almost) full strength on every axis.
        Assert.True(first.Max(d => d.X) > 0.15f && first.Min(d => d.X) < -0.1f);
        Assert.Empty(log);
    }

    /// <summary>
    /// The shakes are alike but for the seed, and are compared at frame 10 of 30, while both still
    /// run.
    /// </summary>
    [Fact]
    public void Shakes_with_other_seeds_differ()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        a.ShakePosition(0.5f, 1f, 10, 90f).SetSeed(1);
        b.ShakePosition(0.5f, 1f, 10, 90f).SetSeed(2);
        Step(10);
        Assert.NotEqual(a.localPosition, b.localPosition);
    }

    /// <summary>
    /// The segments are 1, 1 and 2 units long at 0.25 s a unit. Frames 15 and 30 land on the first
    /// two waypoints, and frame 45 is half way along the last segment, at x = 2.
    /// </summary>
    [Fact]
    public void Linear_path_runs_through_each_waypoint_at_even_speed()
    {
        var t = NewObject();
        var path = new[] { new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(3, 1, 0) };
        t.TweenPath(path, 1f).SetEase(Ease.Linear);
        Step(15); // a quarter of the 4-unit path
        Assert.Equal(new Vector3(1, 0, 0), t.position);
        Step(15);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        Step(15);
        Assert.Equal(2f, t.position.X, 4);
        Step(15);
        Assert.Equal(path[^1], t.position);
    }

    /// <summary>
    /// No frame has to land exactly on the middle waypoint, so the closest approach over the run is
    /// measured and 0.05 units are allowed.
    /// </summary>
    [Fact]
    public void Curved_path_passes_near_its_waypoints_and_ends_exactly()
    {
        var t = NewObject();
        var path = new[] { new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0) };
        float closest = float.MaxValue;
        t.TweenPath(path, 1f, PathKind.CatmullRom).SetEase(Ease.Linear)
            .OnUpdate(() => closest = MathF.Min(closest, Vector3.Distance(t.position, path[1])));
        Step(60);
        Assert.True(closest < 0.05f, $"missed the middle waypoint by {closest}");
        Assert.Equal(path[^1], t.position);
    }

    /// <summary>
    /// Start and end are both at y = 0, so the highest y sampled is the jump power itself. The
    /// landing is compared exactly.
    /// </summary>
    [Fact]
    public void Jump_rises_by_its_power_and_lands_on_the_end()
    {
        var t = NewObject();
        var end = new Vector3(2, 0, 0);
        float top = 0;
        t.TweenJump(end, 1.2f, 1, 0.5f).SetEase(Ease.Linear).OnUpdate(() => top = MathF.Max(top, t.position.Y));
        Step(30);
        Assert.Equal(1.2f, top, 2);
        Assert.Equal(end, t.position);
    }

    [Fact]
    public void Sprite_fade_keeps_the_colour_and_is_not_clamped()
    {
        var r = new SceneObject("water").AddComponent<TrickTap.Engine.Rendering.SpriteRenderer>();
        r.color = new TrickTap.Engine.Rendering.Color(0.2f, 0.4f, 0.6f, 0f);
        // Alpha climbs 150 in 100 s, which is 1.5 after 60 frames. A clamp would stop it at 1.
        r.TweenFade(150f, 100f).SetEase(Ease.Linear);
        Step(60);
        Assert.Equal(1.5f, r.color.a, 2);
        Assert.Equal(0.4f, r.color.g);
    }
}
