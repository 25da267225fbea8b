/*
 * Tests when a single tween runs and which values it writes: delays, loops, easing, rotation, time
 * scale, and the calls that pause, restart or complete it. Expected frames and values are worked
 * out from the durations at 60 frames a second. Many tests animate the _v field through Value,
 * with no owner; those about transforms and sprites create their own objects.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class TimingTests : TweenFixture
{
    private float _v;

    /// <summary>
    /// The owner is null, so the tween is not tied to an object's life. It starts from what _v
    /// holds, so tests set _v first when they need another start.
    /// </summary>
    private Tween<float> Value(float end, float duration) => Tween.To(null, () => _v, x => _v = x, end, duration);

    /// <summary>
    /// The frame is (delay + duration * loops) * 60: 0.5 s and two loops of 0.1 s make 0.7 s, frame
    /// 42. The delay counts once, not once a loop, and a zero duration still takes one frame.
    /// </summary>
    [Theory]
    // delay, duration, loops, frame on which OnComplete runs (60 fps; counting starts the frame after creation)
    [InlineData(0f, 0.5f, 1, 30)]
    [InlineData(0.2f, 0.5f, 1, 42)]
    [InlineData(0f, 0.25f, 3, 45)]
    [InlineData(0.5f, 0.1f, 2, 42)]
    [InlineData(0f, 0f, 1, 1)]
    public void Completes_on_the_expected_frame(float delay, float duration, int loops, int frame)
    {
        int completedAt = -1, starts = 0, completes = 0;
        Value(1f, duration).SetDelay(delay).SetLoops(loops)
            .OnStart(() => starts++)
            .OnComplete(() => { completes++; completedAt = Time.frameCount; });
        // Stops one frame short to show that nothing completes early. The 200 frames after it
        // would reveal a second start or completion.
        Step(frame - 1);
        Assert.Equal(0, completes);
        Step(200);
        Assert.Equal(frame, completedAt);
        Assert.Equal(1, starts);
        Assert.Equal(1, completes);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void Delay_holds_the_start_value_then_default_ease_is_out_quad()
    {
        _v = 2f;
        var t = Value(4f, 1f).SetDelay(0.5f);
        Step(30);
        Assert.Equal(2f, _v);
        // Elapsed leaves out the delay, so it is still 0 here and 0.5 half way through the move.
        Assert.Equal(0f, t.Elapsed, 4);
        Step(30); // half way through the one second
        // Out-quad at half way is 1 - 0.5 * 0.5 = 0.75 of the distance from 2 to 4.
        Assert.Equal(2f + 2f * 0.75f, _v, 3);
        Assert.Equal(0.5f, t.Elapsed, 3);
    }

    [Fact]
    public void Default_ease_is_a_project_setting()
    {
        // Set before the tween is made. The tween uses it because it has no SetEase of its own.
        TweenSettings.DefaultEase = Ease.Linear;
        Value(1f, 1f);
        Step(30);
        Assert.Equal(0.5f, _v, 3);
    }

    [Fact]
    public void Final_value_is_exact_whatever_the_frame_times()
    {
        // Picked so that start + (end - start) * 1 is not end in float arithmetic.
        var tr = NewObject();
        tr.position = new Vector3(2.2f, 1.1f, 0);
        var end = new Vector3(0.1f, -0.7f, 0.2f);
        tr.TweenMove(end, 0.37f).SetEase(Ease.OutBack);
        _v = 1.1f;
        Value(-0.7f, 0.33f).SetEase(Ease.InOutElastic);
        // 40 steps make 0.548 s, past both tweens. Neither duration is a multiple of the step, so
        // the last update overshoots and has to write the end value itself.
        for (int i = 0; i < 40; i++) scene.Step(0.0137f, FrameInput.None);
        Assert.Equal(end, tr.position);
        Assert.Equal(-0.7f, _v);
    }

    [Fact]
    public void A_tween_made_mid_frame_ends_with_a_timer_of_the_same_length()
    {
        // Levels chain timers and tweens; equal lengths must land on the same frame.
        int tweenDone = -1, timerDone = -1;
        // The zero-length timer fires inside frame 1, so both the tween and the second timer are
        // created mid-frame. Their 30 frames count from the next one, which gives frame 31.
        scene.Timers.Once(null, 0f, () =>
        {
            Value(1f, 0.5f).OnComplete(() => tweenDone = Time.frameCount);
            scene.Timers.Once(null, 0.5f, () => timerDone = Time.frameCount);
        });
        Step(40);
        Assert.Equal(31, timerDone);
        Assert.Equal(timerDone, tweenDone);
    }

    [Fact]
    public void Yoyo_goes_out_and_comes_back_to_the_start_exactly()
    {
        _v = 0.1f;
        // Two loops of 30 frames: the value turns at frame 30, where one loop counts as completed,
        // and ends at the start value, compared without a tolerance.
        var t = Value(0.9f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        Step(15);
        Assert.Equal(0.5f, _v, 4);
        Step(15);
        Assert.Equal(0.9f, _v, 4);
        Assert.Equal(1, t.CompletedLoops);
        Step(15);
        Assert.Equal(0.5f, _v, 4);
        Step(15);
        Assert.Equal(0.1f, _v);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Restart_loops_jump_back_and_incremental_loops_add_up()
    {
        var restart = 0f; var inc = 0f;
        Tween.To(null, () => restart, x => restart = x, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Tween.To(null, () => inc, x => inc = x, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Half way through the second loop, restart is back at 0.5, while inc keeps the finished
        // loop and stands at 1 + 0.5.
        Step(45); // one and a half loops
        Assert.Equal(0.5f, restart, 4);
        Assert.Equal(1.5f, inc, 4);
        Step(45);
        Assert.Equal(1f, restart);
        Assert.Equal(3f, inc);
    }

    [Fact]
    public void Incremental_rotation_turns_the_clock_hand_three_times()
    {
        // 180 degrees per loop, six loops of 0.33 s, linear: three full turns in 1.98 s.
        var hand = NewObject("clock_long");
        float turned = 0, last = 0;
        // The angle read back wraps at a full turn, so the total is summed from signed differences
        // between frames.
        hand.TweenRotate(new Vector3(0, 0, 180), 0.33f).SetLoops(6, LoopType.Incremental).SetEase(Ease.Linear)
            .OnUpdate(() => { float z = hand.eulerAngles.Z; turned += MathUtil.DeltaAngle(last, z); last = z; });
        // 70 frames are about 1.17 s, inside the fourth loop. Time lost at a loop end would make
        // the total lag behind this product.
        Step(70);
        Assert.Equal(70 * Dt / 0.33f * 180f, turned, 1); // linear across loop ends
        // 119 frames in all are 1.983 s, just past the 1.98 s that six loops take.
        Step(49);
        Assert.Equal(1080f, turned, 0);
        Assert.Equal(0f, hand.eulerAngles.Z, 3);
        Assert.Equal(0, scene.Tweens.Count);
    }

    /// <summary>
    /// The columns are start, end and half-way angle in degrees. From 350 to 10 the short way is
    /// +20 through zero, so half way is 0.
    /// </summary>
    [Theory]
    [InlineData(90f, 360f, 45f)]   // 360 is 0: back the short way
    [InlineData(0f, 185f, -87.5f)] // 185 is -175: the short way is clockwise
    [InlineData(350f, 10f, 0f)]
    public void Rotation_takes_the_shortest_way(float from, float to, float halfway)
    {
        var t = NewObject();
        t.localEulerAngles = new Vector3(0, 0, from);
        t.TweenLocalRotate(new Vector3(0, 0, to), 1f).SetEase(Ease.Linear);
        Step(30);
        // Compared as a difference of angles, since -87.5 and 272.5 are the same direction.
        Assert.Equal(0f, MathUtil.DeltaAngle(halfway, t.localEulerAngles.Z), 2);
        Step(30);
        Assert.Equal(0f, MathUtil.DeltaAngle(to, t.localEulerAngles.Z), 3);
    }

    /// <summary>
    /// The shortest way to 720 would be no turn at all, so this shows that Full keeps the angle as
    /// given. At 12 degrees a frame, the difference between frames stays far from 180, where its
    /// sign would be unclear.
    /// </summary>
    [Fact]
    public void Full_angle_mode_winds_past_a_turn()
    {
        var t = NewObject();
        float turned = 0, last = 0;
        t.TweenRotate(new Vector3(0, 0, 720), 1f, AngleMode.Full).SetEase(Ease.Linear)
            .OnUpdate(() => { float z = t.eulerAngles.Z; turned += MathUtil.DeltaAngle(last, z); last = z; });
        Step(60);
        Assert.Equal(720f, turned, 1);
    }

    [Fact]
    public void Time_scale_zero_stands_still_but_unscaled_tweens_run()
    {
        float game = 0, real = 0;
        Tween.To(null, () => game, x => game = x, 1f, 0.5f);
        Tween.To(null, () => real, x => real = x, 1f, 0.5f).SetUpdate(unscaled: true).SetEase(Ease.Linear);
        Step(1);
        Time.timeScale = 0f;
        float frozen = game;
        Step(15);
        Assert.Equal(frozen, game);
        // The unscaled tween ran through the first frame and the 15 frozen ones, 16 of its 30.
        Assert.Equal(16f / 30f, real, 3);
        Time.timeScale = 1f;
        // The scaled tween had one frame before the freeze, so 29 more complete it.
        Step(29);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void Pause_play_restart_and_complete_control_one_tween()
    {
        // Without auto-kill the tween outlives its completion, which the last Restart depends on.
        var t = Value(1f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Step(30);
        t.Pause();
        Assert.False(t.IsPlaying);
        Step(30);
        Assert.Equal(0.5f, _v, 3);
        t.Play();
        Step(15);
        Assert.Equal(0.75f, _v, 3);
        t.Restart();
        // Restart writes the start value at once, without waiting for a frame.
        Assert.Equal(0f, _v);
        Assert.Equal(0f, t.Elapsed);
        Step(6);
        Assert.Equal(0.1f, _v, 3);
        int completes = 0;
        // Complete jumps to the end and runs the new handler before it returns. The handler stays
        // attached, so the replay below raises the count to 2.
        t.OnComplete(() => completes++).Complete();
        Assert.Equal(1f, _v);
        Assert.Equal(1, completes);
        Assert.True(t.IsActive); // kept: no auto-kill
        Assert.False(t.IsPlaying);
        t.Restart();
        Step(60);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void Generic_tweens_cover_vectors_and_colours()
    {
        var v2 = Vector2.Zero; var v3 = Vector3.One; var c = Color.white;
        Tween.To(null, () => v2, x => v2 = x, new Vector2(2, -2), 0.5f);
        Tween.To(null, () => v3, x => v3 = x, new Vector3(3, 2, 1), 0.5f).SetRelative();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.TweenColor(new Color(1, 0, 0, 0.5f), 0.5f);
        Tween.To(null, () => c, x => c = x, Color.clear, 0.5f).From(Color.black);
        Assert.Equal(Color.black, c); // From applies at once
        Step(30);
        Assert.Equal(new Vector2(2, -2), v2);
        // SetRelative adds the given end to the start: (1, 1, 1) + (3, 2, 1).
        Assert.Equal(new Vector3(4, 3, 2), v3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), sprite.color);
        Assert.Equal(Color.clear, c);
    }

    [Fact]
    public void Bad_settings_are_logged_and_made_sane()
    {
        // Each of the three bad values is replaced and logged separately. With the duration made
        // 0, a single frame reaches the end value.
        var t = Value(1f, float.NaN).SetDelay(-3f).SetLoops(0);
        Assert.Equal(0f, t.Duration);
        Assert.Equal(0f, t.Delay);
        Assert.Equal(1, t.Loops);
        Assert.Equal(3, log.Count);
        Step();
        Assert.Equal(1f, _v);

        Scene.ClearActive();
        // Even without a scene a tween object comes back, so the caller can still call Kill on it.
        var orphan = Tween.To(null, () => _v, x => _v = x, 5f, 1f); // nowhere to run: logged, harmless
        Assert.Contains(log, l => l.Contains("no active scene"));
        orphan.Kill();
    }
}
