/*
 * Checks that holding a tween moves the rest of its course later by the held time, with nothing
 * skipped or replayed. Holds are made through the object, through Tweens or on a sequence itself,
 * and are judged against an unheld twin, a neighbour or the callbacks that ran.
 */
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class PauseResumeTests : TweenFixture
{
    /// <summary>
    /// The columns are delay, duration, the frame where the hold starts and the frames held. The
    /// last row ends at frame 45, so a hold at 44 leaves a single frame to run.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 10, 30)]   // held inside its delay
    [InlineData(0f, 1f, 30, 45)]     // held halfway
    [InlineData(0.25f, 0.5f, 44, 90)] // held on its last frame
    public void A_held_tween_stands_still_and_ends_exactly_as_much_later_as_it_was_held(float delay, float duration, int holdAt, int held)
    {
        var paused = NewObject("paused");
        var control = NewObject("control");
        int pausedDone = -1, controlDone = -1;
        var tween = paused.TweenMoveX(1f, duration).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => pausedDone = Time.frameCount);
        control.TweenMoveX(1f, duration).SetDelay(delay).SetEase(Ease.Linear).OnComplete(() => controlDone = Time.frameCount);
        Step(holdAt);
        paused.PauseTweens();
        Assert.True(tween.IsPaused);
        float x = paused.position.X;
        Step(held);
        Assert.Equal(x, paused.position.X);
        Assert.Equal(-1, pausedDone);
        Assert.Equal(1, paused.ResumeTweens());
        Assert.False(tween.IsPaused);
        Step(held + 60);
        Assert.Equal(1f, paused.position.X);
        // Both tweens were made together with equal settings, so the hold is the only thing that
        // can separate their completion frames.
        Assert.Equal(held, pausedDone - controlDone);
    }

    [Fact]
    public void Holding_one_object_leaves_the_others_running()
    {
        var needle = NewObject("needle");
        var dial = NewObject("dial");
        needle.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        dial.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        Step(15);
        Tweens.Pause(needle);
        Step(15);
        // One stopped after 15 of 60 frames, the other ran 30.
        Assert.Equal(0.25f, needle.position.X, 2);
        Assert.Equal(0.5f, dial.position.X, 2);
    }

    [Fact]
    public void A_held_tween_of_an_object_that_is_destroyed_never_completes()
    {
        var t = NewObject();
        int completes = 0;
        t.TweenMoveX(1f, 0.5f).OnComplete(() => completes++);
        Step(10);
        t.PauseTweens();
        SceneObject.Destroy(t.gameObject);
        Step(2);
        // Once the owner is gone there is nothing left to resume, so a held tween cannot be
        // revived and the count is 0.
        Assert.Equal(0, Tweens.Resume(t));
        Step(60);
        Assert.Equal(0, completes);
        Assert.Equal(0, scene.Tweens.Count);
    }

    [Fact]
    public void A_held_sequence_holds_its_callbacks_too()
    {
        var t = NewObject();
        var calls = new List<int>();
        var s = Tween.Sequence(t).Append(t.TweenMoveX(1f, 0.5f)).AppendCallback(() => calls.Add(Time.frameCount)).Append(t.TweenMoveX(0f, 0.5f));
        // Frame 20 is before the callback's place at 0.5 s, frame 30. After resuming, 40 frames
        // remain, so the last 60 finish the sequence.
        Step(20);
        s.Pause();
        Step(60);
        Assert.Empty(calls);
        s.Resume();
        Step(60);
        Assert.Single(calls);
        Assert.Equal(0f, t.position.X);
    }
}
