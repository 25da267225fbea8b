/*
 * Tests sequences, which take over tweens as children and lay them on one timeline with callbacks
 * and gaps. The children then start, loop, reverse, complete and end with the sequence instead of
 * running on their own. The tests either record events with their frame numbers or stop at frames
 * chosen so that the expected values follow from the timeline.
 */
using System.Numerics;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class SequenceTests : TweenFixture
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Stores the frame with the event, so that one list checks both order and timing.
    /// </summary>
    private void Mark(string what) => _events.Add($"{what}@{Time.frameCount}");

    [Fact]
    public void Items_run_in_timeline_order()
    {
        var a = NewObject("a");
        var b = NewObject("b");
        var s = Tween.Sequence(a)
            .Append(a.TweenMoveX(1f, 0.5f).OnStart(() => Mark("a start")).OnComplete(() => Mark("a done")))
            .Join(b.TweenMoveY(1f, 0.25f).OnComplete(() => Mark("b done")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("call"))
            .Append(a.TweenMoveX(3f, 0.5f).OnStart(() => Mark("a2 start")).OnComplete(() => Mark("a2 done")))
            .Insert(0.1f, b.TweenScale(2f, 0.1f).OnComplete(() => Mark("b scale done")))
            .PrependInterval(0.5f)
            .OnComplete(() => Mark("seq done"));
        Assert.Equal(1, scene.Tweens.Count); // the children do not run on their own
        // The appended items take 0.5 + 0.25 + 0.5 s and the prepended gap adds 0.5. That gap
        // shifts everything already placed, the inserted scale too, which ends at 0.5 + 0.1 + 0.1
        // = 0.7 s, or frame 42.
        Assert.Equal(1.75f, s.Duration, 5);
        Step(200);
        // Events that share a time keep the order in which they were added: the callback comes
        // before the second move at frame 75, and the sequence completes after its last child at
        // 105.
        Assert.Equal(new[]
        {
            "a start@30", "b scale done@42", "b done@45", "a done@60", "call@75", "a2 start@75", "a2 done@105", "seq done@105",
        }, _events);
        Assert.Equal(3f, a.position.X);
        Assert.Equal(1f, b.position.Y);
        Assert.Equal(new Vector3(2f), b.localScale);
    }

    [Fact]
    public void Children_wait_for_the_sequence()
    {
        var t = NewObject();
        var move = t.TweenMoveX(1f, 0.2f);
        var s = Tween.Sequence(t).Append(move).SetDelay(1f);
        // Still inside the one-second delay, and the hold keeps the delay that is left. After Play
        // the last 60 frames cover 30 of delay and 12 of movement.
        Step(30);
        Assert.Equal(0f, t.position.X);
        s.Pause();
        Step(60);
        Assert.Equal(0f, t.position.X);
        Assert.False(move.IsPlaying);
        s.Play();
        Step(60);
        Assert.Equal(1f, t.position.X);
        Assert.False(move.IsActive);
    }

    /// <summary>
    /// A loop is 60 frames with the callback at its frame 30. At frame 75 the second loop has not
    /// reached it yet, at 90 it has, and 180 ends the third loop.
    /// </summary>
    [Fact]
    public void Restart_loops_replay_children_and_callbacks_each_time()
    {
        var t = NewObject();
        int calls = 0, childCompletes = 0;
        Tween.Sequence(t)
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => childCompletes++))
            .AppendCallback(() => calls++)
            .Append(t.TweenMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(3);
        Step(60);
        Assert.Equal(new Vector3(1, 2, 0), t.position);
        Step(15); // second loop, half way through the first move: everything rewound first
        Assert.Equal(0.5f, t.position.X, 3);
        Assert.Equal(0f, t.position.Y);
        Assert.Equal(1, calls);
        Step(15);
        Assert.Equal(2, calls);
        Assert.Equal(2, childCompletes);
        Step(90);
        Assert.Equal(3, calls);
        Assert.Equal(3, childCompletes);
        Assert.Equal(new Vector3(1, 2, 0), t.position);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start()
    {
        var t = NewObject();
        Tween.Sequence(t)
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The second loop runs the timeline from 1 s back to 0. 15 frames in it stands at 0.75 s,
        // the middle of the y move, with x still at its end.
        Step(60);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        Step(15); // backwards: y comes down first
        Assert.Equal(1f, t.position.X, 4);
        Assert.Equal(0.5f, t.position.Y, 3);
        Step(45);
        Assert.Equal(Vector3.Zero, t.position);
    }

    /// <summary>
    /// Both moves write x, so on the way back the one under the current time must write last. At
    /// 0.48 s the first move gives 0.48 / 0.5 = 0.96; if the second, rewound to its start, wrote
    /// last, x would be 1.
    /// </summary>
    [Fact]
    public void Going_backwards_across_two_moves_of_one_value_leaves_the_earlier_one_in_charge()
    {
        var t = NewObject();
        Tween.Sequence(t)
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // A coarse step, so that one frame goes from 0.52 to 0.48 without landing on the seam at
        // 0.5.
        void Frame() => scene.Step(0.04f, FrameInput.None);
        for (int i = 0; i < 37; i++) Frame(); // 1.48 s: back at 0.52 on the timeline
        Assert.Equal(1.04f, t.position.X, 3);
        Frame(); // 0.48: this step crosses from the second move into the first
        Assert.Equal(0.96f, t.position.X, 3);
    }

    /// <summary>
    /// A completing kill at frame 10 runs the child's OnComplete and also the callback not yet
    /// reached, hence 2. A plain kill leaves the value where it is but still ends the child.
    /// </summary>
    [Fact]
    public void Completing_or_killing_a_sequence_settles_its_children()
    {
        var t = NewObject();
        int done = 0;
        var move = t.TweenMoveX(4f, 1f).OnComplete(() => done++);
        var s = Tween.Sequence(t).Append(move).AppendCallback(() => done++);
        Step(10);
        s.Kill(complete: true);
        Assert.Equal(4f, t.position.X);
        Assert.Equal(2, done);
        Assert.False(move.IsActive);

        var u = NewObject();
        var m2 = u.TweenMoveX(4f, 1f);
        var s2 = Tween.Sequence(u).Append(m2);
        Step(10);
        float x = u.position.X;
        s2.Kill();
        Step(10);
        Assert.Equal(x, u.position.X);
        Assert.False(m2.IsActive);
    }

    /// <summary>
    /// The four refusals, each logged once, are a running tween, the sequence itself, a cycle
    /// through inner, and an addition after the start. Only inner is accepted, so TweenCount is 1.
    /// </summary>
    [Fact]
    public void Refuses_what_cannot_be_added()
    {
        var t = NewObject();
        var running = t.TweenMoveX(1f, 1f);
        Step();
        var s = Tween.Sequence(t);
        var inner = Tween.Sequence(t);
        s.Append(running).Append(s).Append(inner);
        inner.Append(s); // would contain itself
        Step();
        s.Append(t.TweenMoveY(1f, 1f)); // already started
        Assert.Equal(4, log.Count);
        Assert.Equal(1, s.TweenCount);
        Assert.True(running.IsPlaying); // left alone
    }
}
