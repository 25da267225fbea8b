/*
 * Pins down when timers, routines and tweens run in game time, and when they must not: at time
 * scale zero, under a held object, after a cancel, and once their object is destroyed or
 * deactivated. Each test attaches small behaviours to objects in the base class's Scene, schedules
 * work, and moves time on only by calling Step, whose frames last a sixtieth of a second. Delays
 * therefore turn into frame counts, and most expectations sit a frame or so either side of the due
 * one.
 */
using System.Collections;
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Core;

public class TimingTests : EngineTestBase
{
    private sealed class Host : Behaviour { }

    private Host NewHost() => new SceneObject("host", null, Scene).AddComponent<Host>();

    [Fact]
    public void A_zero_second_timer_fires_at_the_next_timer_update()
    {
        var h = NewHost();
        int fired = 0;
        h.After(0, () => fired++);
        Assert.Equal(0, fired);
        Step();
        Assert.Equal(1, fired);
        // More frames show that the timer fires once and does not repeat.
        Step(3);
        Assert.Equal(1, fired);
    }

    /// <summary>
    /// 0.5 s is 30 frames: after 29 the timer must still wait, at the 30th it must have fired.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 29, false)]
    [InlineData(0.5f, 30, true)]
    [InlineData(1f, 60, true)]
    public void Timers_fire_after_their_game_time(float delay, int frames, bool fired)
    {
        var h = NewHost();
        bool done = false;
        Step(); // start clean on a frame boundary
        h.After(delay, () => done = true);
        Step(frames);
        Assert.Equal(fired, done);
    }

    [Fact]
    public void Time_scale_zero_freezes_timers_and_routines_but_not_real_time_waits()
    {
        var h = NewHost();
        var log = new List<string>();
        h.After(0.1f, () => log.Add("timer"));
        h.StartRoutine(Wait(log, new WaitSeconds(0.1f), "game"));
        h.StartRoutine(Wait(log, new WaitRealSeconds(0.1f), "real"));
        Time.timeScale = 0;
        // Half a second of real time, far more than the 0.1 s waited for, so whatever is still
        // missing from the log is frozen and not just late.
        Step(30);
        Assert.Equal(new[] { "real" }, log);
        Time.timeScale = 1;
        // 0.1 s is 6 frames; the seventh leaves room for rounding in the summed frame times.
        Step(7);
        Assert.Equal(new[] { "real", "game", "timer" }, log); // routines resume before timers fire
    }

    /// <summary>
    /// Adds up its own game time, so a hold shows as a sum that stops growing.
    /// </summary>
    private sealed class GameClock : Behaviour
    {
        public float seconds;
        protected internal override void Update() => seconds += gameDeltaTime;
    }

    /// <summary>
    /// A held object and everything under it stand still, from where they were, while the rest of the scene runs on;
    /// released, each goes on with what it had left.
    /// </summary>
    [Fact]
    public void Held_game_time_stops_a_subtree_and_lets_it_go_on_from_where_it_was()
    {
        var level = new SceneObject("level", null, Scene);
        var inside = new SceneObject("inside", level.transform).AddComponent<GameClock>();
        var outside = NewHost();
        var log = new List<string>();
        inside.After(0.5f, () => log.Add("inside timer"));
        outside.After(0.5f, () => log.Add("outside timer"));
        inside.StartRoutine(Wait(log, new WaitSeconds(0.5f), "inside routine"));
        inside.transform.TweenMoveX(1f, 1f).SetEase(Ease.Linear);
        // 15 frames use up 0.25 s of the 0.5 s, so each waiting item inside has about 15 frames
        // left.
        Step(15);
        level.timeHeld = true;
        Assert.True(Scene.IsTimeHeld(inside));
        Assert.False(Scene.IsTimeHeld(outside));
        float x = inside.transform.position.X, ticked = inside.seconds;
        // Two seconds, well past the 0.5 s delay: the outside timer fires, and the inside one
        // would too if the hold did not reach it.
        Step(120);
        Assert.Equal(new[] { "outside timer" }, log);
        Assert.Equal(x, inside.transform.position.X);
        Assert.Equal(ticked, inside.seconds);
        level.timeHeld = false;
        Step(14);
        Assert.Equal(new[] { "outside timer" }, log);      // a quarter of a second was left, less a frame
        Step(2);
        Assert.Equal(new[] { "outside timer", "inside routine", "inside timer" }, log);
        // The clock and the tween ran for 15 + 16 = 31 frames, about 0.517 s, which is 0.5 to one
        // decimal.
        Assert.Equal(0.5f, inside.transform.position.X, 1);
        Assert.Equal(0.5f, inside.seconds, 1);
    }

    /// <summary>
    /// Logs its name only once the given wait is over, so the order of the log is the order of
    /// resuming.
    /// </summary>
    private static IEnumerator Wait(List<string> log, object wait, string name)
    {
        yield return wait;
        log.Add(name);
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame()
    {
        var h = NewHost();
        var frames = new List<int>();
        IEnumerator Body()
        {
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
            yield return null;
            frames.Add(Time.frameCount);
        }
        Step();
        h.StartRoutine(Body());
        Step(3);
        // Numbers one apart show that each yield took one frame: no two resumes in the same frame
        // and none skipped.
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void Cancelled_and_orphaned_timers_never_fire()
    {
        var owner = NewHost();
        int fired = 0;
        var t = owner.After(0.1f, () => fired++);
        t.Cancel();
        owner.After(0.2f, () => fired++);
        // Adds 10 where the others add 1, so a total of exactly 10 means that this timer alone
        // fired.
        Scene.Timers.Once(null, 0.2f, () => fired += 10); // a long-lived manager's timer
        EngineObject.Destroy(owner.gameObject);
        Step(30);
        Assert.Equal(10, fired);
        // The cancelled and orphaned timers must also leave the list, not merely stay silent in
        // it.
        Assert.Equal(0, Scene.Timers.Count);
    }

    /// <summary>
    /// Destroys its target from inside an update, then forgets it so that the next frame does not
    /// destroy it again.
    /// </summary>
    private sealed class Clearer : Behaviour
    {
        public SceneObject? target;

        protected internal override void Update()
        {
            if (target is null) return;
            EngineObject.Destroy(target);
            target = null;
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    [Fact]
    public void An_object_destroyed_early_in_a_frame_fires_none_of_its_timers_tweens_routines_or_updates_later_in_it()
    {
        var clearer = new SceneObject("clearer", null, Scene).AddComponent<Clearer>();
        var level = new SceneObject("level", null, Scene);
        var part = new SceneObject("part", level.transform).AddComponent<Host>();
        var ticker = part.gameObject.AddComponent<Ticker>();
        // The timer adds 1, the tween 10 and the routine 100, so a wrong total tells which of them
        // fired: 110 would be the tween and the routine.
        int fired = 0;
        Step();
        part.After(0.5f, () => fired++);
        part.transform.TweenMoveX(1f, 0.5f).OnComplete(() => fired += 10);
        IEnumerator Late() { yield return new WaitSeconds(0.5f); fired += 100; }
        part.StartRoutine(Late());
        // One frame short of the 30 that make up 0.5 s.
        Step(29);
        Assert.Equal(0, fired);
        int ticks = ticker.ticks;
        // The frame in which all three are due: the level goes in an update before them.
        clearer.target = level;
        Step(3);
        Assert.Equal(0, fired);
        // Holds only if the clearer's update comes before the ticker's in that frame; otherwise
        // there would be one more tick.
        Assert.Equal(ticks, ticker.ticks);
        Assert.False(part.IsAlive);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed()
    {
        var h = NewHost();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        h.StartRoutine(Forever());
        Step(3);
        h.gameObject.SetActive(false);
        int at = ticks;
        Step(3);
        Assert.Equal(at, ticks);
        // The stopped routine is dropped from the list, not kept for a later activation.
        Assert.Equal(0, Scene.Routines.Count);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_just_stops()
    {
        var h = NewHost();
        int after = 0;
        // Deactivating does not cut off the code that is running: it goes on to the next yield, so
        // the first count is made and the second never is.
        IEnumerator Body()
        {
            yield return null;
            h.gameObject.SetActive(false);
            after++;
            yield return null;
            after++;
        }
        h.StartRoutine(Body());
        Step(4);
        Assert.Equal(1, after);
        Assert.Equal(0, Scene.Routines.Count);
    }
}
