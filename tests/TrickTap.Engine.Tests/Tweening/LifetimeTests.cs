/*
 * Covers how tweens end other than by running out: killed by target or from a callback, or dropped
 * along with a destroyed owner, and also how they are held and resumed by target. The tests
 * advance frames by hand, then compare transform values, callback counts and the number of tweens
 * left in the scene. The log is checked too, because an exception in a callback is written there
 * and does not stop the frame.
 */
using System.Numerics;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class LifetimeTests : TweenFixture
{
    /// <summary>
    /// Stops two tweens of one target after 15 of their 60 frames. With complete they jump to their
    /// end values and run OnComplete; without it the values stay where they were. OnKill runs once
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_by_target_with_or_without_completing(bool complete)
    {
        var t = NewObject();
        var other = NewObject("other");
        int completes = 0, kills = 0;
        t.TweenMove(new Vector3(4, 0, 0), 1f).OnComplete(() => completes++).OnKill(() => kills++);
        t.TweenScale(2f, 1f).OnComplete(() => completes++);
        other.TweenMoveX(1f, 0.5f);
        Step(15);
        var midway = t.position;

        // The count covers this target only. OnKill and the removal have happened by the time the
        // call returns, with no frame in between.
        Assert.Equal(2, Tweens.Kill(t, complete));
        Assert.Equal(1, kills);
        Assert.Equal(1, scene.Tweens.Count);
        if (complete)
        {
            Assert.Equal(new Vector3(4, 0, 0), t.position);
            Assert.Equal(new Vector3(2f), t.localScale);
            Assert.Equal(2, completes);
        }
        else
        {
            Assert.Equal(midway, t.position);
            Assert.Equal(0, completes);
        }
        // Long enough for the killed tweens to have finished had they lived, so a late or repeated
        // completion would change the count.
        Step(60);
        Assert.Equal(complete ? 2 : 0, completes);
        Assert.Equal(1f, other.position.X); // untouched
    }

    [Fact]
    public void Killing_a_scene_object_reaches_tweens_of_its_components()
    {
        var t = NewObject();
        var sprite = t.gameObject.AddComponent<TrickTap.Engine.Rendering.SpriteRenderer>();
        sprite.TweenFade(0f, 1f);
        t.TweenMoveX(1f, 1f);
        Assert.Equal(2, t.gameObject.KillTweens());
        Assert.Equal(0, scene.Tweens.Count);
    }

    /// <summary>
    /// The completion runs inside KillTweens and starts a new tween on the same target, which that
    /// same call must not kill. The new one needs 30 frames, so 40 are enough to finish it.
    /// </summary>
    [Fact]
    public void Completing_kill_keeps_tweens_that_the_completion_starts()
    {
        var t = NewObject();
        Tween<Vector3>? next = null;
        t.TweenMoveX(1f, 1f).OnComplete(() => next = t.TweenMove(new Vector3(0, 5, 0), 0.5f));
        Step(5);
        t.KillTweens(complete: true);
        Assert.NotNull(next);
        Assert.True(next!.IsActive);
        Step(40);
        Assert.Equal(new Vector3(0, 5, 0), t.position);
    }

    /// <summary>
    /// The tweens belong to a child, to a component on that child and to the destroyed object
    /// itself, so the drop has to follow the hierarchy down. OnKill stays silent as well as
    /// OnComplete.
    /// </summary>
    [Fact]
    public void Destroyed_owner_drops_its_tweens_without_any_callback()
    {
        // The level is gone while its win tween still runs: the completion must never run.
        var level = NewObject("level");
        var mark = new SceneObject("mark", level).transform;
        var sprite = mark.gameObject.AddComponent<TrickTap.Engine.Rendering.SpriteRenderer>();
        int callbacks = 0;
        mark.TweenScale(1f, 0.5f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        sprite.TweenFade(0f, 0.5f).OnComplete(() => callbacks++);
        var seq = Tween.Sequence(level).AppendInterval(0.2f).AppendCallback(() => callbacks++);
        Step(5);
        EngineObject.Destroy(level.gameObject);
        Assert.Equal(3, scene.Tweens.Count); // still counted until the frame ends
        Step(60);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.False(seq.IsActive);
        seq.Kill(complete: true); // harmless afterwards
        Assert.Equal(0, callbacks);
    }

    /// <summary>
    /// No frame passes after the destruction, so the tween is still listed and Kill counts it, but
    /// its completion is skipped because the owner is gone.
    /// </summary>
    [Fact]
    public void Kill_with_complete_on_a_dead_owner_is_silent()
    {
        var t = NewObject();
        int completes = 0;
        t.TweenMoveX(1f, 1f).OnComplete(() => completes++);
        Step();
        EngineObject.DestroyImmediate(t.gameObject);
        Assert.Equal(1, Tweens.Kill(t, complete: true));
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Callbacks_may_kill_create_and_restart_tweens()
    {
        var t = NewObject();
        float a = 0, b = 0;
        int bUpdates = 0, created = 0;
        Tween<float>? tb = null;
        Tween<float>? ta = null;
        ta = Tween.To(t, () => a, x => a = x, 1f, 1f).OnUpdate(() =>
        {
            if (a > 0.3f) ta!.Kill();          // kill itself while it updates
            // Runs on each update of ta, but only the first finds tb alive. So created gets one
            // from tb completing and one from the move that tb starts.
            tb?.Kill(complete: true);            // and another one, mid-frame
        }).OnComplete(() => throw new InvalidOperationException("killed, must not complete"));
        tb = Tween.To(t, () => b, x => b = x, 2f, 1f).OnUpdate(() => bUpdates++)
            .OnComplete(() => { created++; t.TweenMoveX(3f, 0.1f).OnComplete(() => created++); });
        Tween<float>? instant = null;
        instant = Tween.To(t, () => a, _ => { }, 0f, 0f)   // ends on its first update...
            .OnUpdate(() => instant!.Kill())                 // ...but is killed just before completing
            .OnComplete(() => throw new InvalidOperationException("killed in OnUpdate, must not complete"));
        Step(60);
        Assert.False(ta.IsActive);
        // The default ease moves a by at most about 2/60 = 0.033 a frame, so the frame that first
        // passes 0.3 stays below 0.4.
        Assert.InRange(a, 0.3f, 0.4f);
        Assert.Equal(2f, b);
        Assert.Equal(2, created);
        Assert.Equal(3f, t.position.X);
        Assert.Equal(0, scene.Tweens.Count);
        Assert.Empty(log);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_keep_running()
    {
        var t = NewObject();
        t.TweenMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        t.TweenMoveY(1f, 0.2f);
        Step(20);
        Assert.Contains(log, l => l.Contains("boom"));
        Assert.Equal(1f, t.position.Y);
    }

    /// <summary>
    /// Held after 30 of 120 frames, the tween needs exactly the other 90 once resumed, so held time
    /// is not made up. IsTweening is false while the target's only tween is held.
    /// </summary>
    [Fact]
    public void Pause_and_play_by_target_hold_and_resume()
    {
        var needle = NewObject("needle");
        needle.TweenLocalMoveX(1.64f, 2f).SetEase(Ease.Linear);
        Step(30);
        needle.PauseTweens();
        Assert.False(Tweens.IsTweening(needle));
        float x = needle.localPosition.X;
        Step(30);
        Assert.Equal(x, needle.localPosition.X);
        needle.PlayTweens();
        Step(90);
        Assert.Equal(1.64f, needle.localPosition.X);
    }
}
