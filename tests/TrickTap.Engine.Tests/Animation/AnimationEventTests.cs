/*
 * Tests which animation events fire, in what order and to whom, as playback crosses their times.
 * Most tests build an Animator over a short clip, collect event names in _fired, advance the scene
 * by whole frames of 1/60 s and compare the joined names with an expected string. Frame counts are
 * chosen to end clearly before or after an event, so changing a clip length, a speed or a count
 * means working out the expected string again.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Animation;

public sealed class AnimationEventTests : AnimationFixture
{
    /// <summary>
    /// Filled by the animator's handlers in firing order. xUnit makes a new instance for each test
    /// case, so it starts empty every time.
    /// </summary>
    private readonly List<string> _fired = new();

    private sealed class Receiver : Behaviour, IAnimationEventReceiver
    {
        public readonly List<string> Heard = new();
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    /// <summary>
    /// Does nothing itself; it serves as the owner whose destruction must silence a handler.
    /// </summary>
    private sealed class Owner : Behaviour { }

    /// <summary>
    /// Builds a one second clip with events at both ends and two sharing 0.5, which shows that
    /// events at the same time keep the order they were added in. Once needs no builder call
    /// because it is the default wrap.
    /// </summary>
    private Animator Make(ClipWrap wrap, float speed = 1f)
    {
        var b = Clip.Named("marks").Length(1f)
            .Event(0f, "start").Event(0.25f, "a").Event(0.5f, "b").Event(0.5f, "c").Event(1f, "end");
        if (wrap == ClipWrap.Loop) b.Loop();
        if (wrap == ClipWrap.PingPong) b.PingPong();
        var a = Obj("marked").AddComponent<Animator>();
        a.runtimeAnimatorController = AnimatorController.FromClips("marks", b);
        a.speed = speed;
        a.OnAnyEvent(_fired.Add);
        return a;
    }

    /// <summary>
    /// At speed 1, 140 frames are 2.33 s. A loop is then 0.33 s into its third pass, past "a" at
    /// 0.25 but short of "b" at 0.5; a ping-pong has gone out, come back and reached the same point
    /// on its way out again. At speed 60 one frame covers the whole clip.
    /// </summary>
    [Theory]
    // Plays once: every event once, the one at the very end included.
    [InlineData(ClipWrap.Once, 1f, 90, "start a b c end")]
    // The whole clip in one frame: all of them, in time order, in that frame.
    [InlineData(ClipWrap.Once, 60f, 1, "start a b c end")]
    [InlineData(ClipWrap.Once, 200f, 3, "start a b c end")]
    // Loops fire again on every pass; the end of one pass and the start of the next are both kept.
    [InlineData(ClipWrap.Loop, 1f, 140, "start a b c end start a b c end start a")]
    [InlineData(ClipWrap.Loop, 60f, 2, "start a b c end start a b c end start")]
    // Back and forth: the turning points fire once, the way back in reverse order.
    [InlineData(ClipWrap.PingPong, 1f, 140, "start a b c end c b a start a")]
    public void Every_crossed_event_fires_in_time_order(ClipWrap wrap, float speed, int frames, string expected)
    {
        Make(wrap, speed);
        Step(frames);
        Assert.Equal(expected, string.Join(' ', _fired));
    }

    [Fact]
    public void Playing_backwards_fires_the_crossed_events_in_reverse()
    {
        var a = Make(ClipWrap.Once);
        // Starts at the very end, so "end" lies exactly at the starting point and must still fire.
        // The 70 frames are more than the 60 needed to get back to 0.
        a.Play("marks", 0, 1f);
        a.speed = -1f;
        Step(70);
        Assert.Equal("end c b a start", string.Join(' ', _fired));
    }

    [Fact]
    public void Playing_from_a_point_fires_only_what_lies_ahead_and_an_event_exactly_there()
    {
        var a = Make(ClipWrap.Once);
        // The half way point is where "b" and "c" sit, so both fire while "start" and "a", already
        // behind, stay silent.
        a.Play("marks", 0, 0.5f);
        Step(60);
        Assert.Equal("b c end", string.Join(' ', _fired));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("timeScale0")]
    [InlineData("speed0")]
    [InlineData("stateSpeed0")]
    public void Holding_keeps_pose_time_and_events_still(string how)
    {
        var clip = Clip.Named("slide").Length(1f).Move("", (0, 0, 0), (1, 0, 0)).Event(0.75f, "late");
        var c = new AnimatorController("slide");
        var state = c.AddState("slide", clip);
        var a = Obj("slider").AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        a.OnEvent("late", () => _fired.Add("late"));
        // Half a second in, the slide is near 0.5 and the event at 0.75 is still ahead. The 60
        // held frames below would carry playback past it if any hold leaked time.
        Step(30);
        float x = a.transform.localPosition.X;
        Assert.InRange(x, 0.45f, 0.55f);

        switch (how)
        {
            case "disabled": a.enabled = false; break;
            case "timeScale0": Time.timeScale = 0; break;
            case "speed0": a.speed = 0; break;
            case "stateSpeed0": state.speed = 0; break;
        }
        Step(60);
        Assert.Equal(x, a.transform.localPosition.X);
        // The clip lasts one second and moves from 0 to 1, so position and normalized time are the
        // same number.
        Assert.Equal(x, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Empty(_fired);

        // Undoes all four holds whichever was used, so one line serves each case. The remaining
        // half second then reaches the end and fires the event once, with nothing made up for the
        // held time.
        a.enabled = true; Time.timeScale = 1; a.speed = 1; state.speed = 1;
        Step(30);
        Assert.Equal(1f, a.transform.localPosition.X, 4);
        Assert.Equal("late", Assert.Single(_fired));
    }

    [Fact]
    public void Receivers_on_the_object_and_handlers_by_name_hear_events_until_their_owner_is_gone()
    {
        var a = Make(ClipWrap.Loop);
        var receiver = a.gameObject.AddComponent<Receiver>();
        var owner = Obj("owner").AddComponent<Owner>();
        int ends = 0, owned = 0;
        a.OnEvent("end", () => ends++);
        a.OnEvent("end", () => owned++, owner);
        // One frame more than a full pass, so "end" and the next pass's "start" are both heard,
        // six events in total.
        Step(61);
        Assert.Equal((1, 1), (ends, owned));
        Assert.Equal("start a b c end start", string.Join(' ', receiver.Heard));

        // The next 60 frames cross "end" a second time. The handler without an owner counts it,
        // while the owned one stays at 1 and the disabled receiver stays at six events.
        EngineObject.Destroy(owner.gameObject);
        receiver.enabled = false;
        Step(60);
        Assert.Equal((2, 1), (ends, owned));
        Assert.Equal(6, receiver.Heard.Count);
    }

    [Fact]
    public void Playing_another_state_from_an_event_drops_the_rest_of_the_old_clip()
    {
        var c = new AnimatorController("switch");
        c.AddState("first", Clip.Named("first").Length(1f).Event(0.2f, "a").Event(0.3f, "b").Event(0.9f, "z"));
        c.AddState("second", Clip.Named("second").Length(1f).Event(0f, "s0").Event(0.5f, "s1"));
        var anim = Obj("switcher").AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        anim.OnAnyEvent(_fired.Add);
        // The first frame crosses "a", "b" and "z" together, but this handler changes state on
        // "a", so "b" and "z" must be dropped. The new clip's "s0" waits for the next frame, which
        // at this speed covers all of "second".
        anim.OnEvent("a", () => anim.Play("second"));
        anim.speed = 60f; // the first frame covers the whole first clip
        Step(1);
        Assert.Equal("a", string.Join(' ', _fired));
        Assert.Equal("second", anim.GetCurrentAnimatorStateInfo(0).name);
        Step(1);
        Assert.Equal("a s0 s1", string.Join(' ', _fired));
    }

    [Fact]
    public void A_running_animator_with_events_and_cuts_allocates_nothing_per_frame()
    {
        var c = new AnimatorController("busy").AddBool("flip");
        var a = c.AddState("a", Clip.Named("a").Length(0.25f).Loop().Move("", (0, 0, 0), (1, 0, 0)).Tint("", Color.white, Color.black).Event(0.1f, "tick"));
        var b = c.AddState("b", Clip.Named("b").Length(0.25f).Rotate("", 0, 90).Event(0.2f, "tock"));
        a.To(b).When("flip").WithExitTime(0.5f);
        // The bool stays set, unlike a trigger, so the states alternate for good: 0.125 s of "a",
        // then 0.25 s of "b". That is about 26 rounds in the 600 measured frames, enough for the
        // tick count below.
        b.To(a).WithExitTime(1f);
        var go = Obj("busy");
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<Receiver>();
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        int heard = 0;
        anim.OnEvent("tick", () => heard++);
        anim.SetBool("flip", true);
        // One second of warm-up takes the animator through both states, so that first-use
        // allocations fall outside the measurement. The receiver's list is then given spare
        // capacity, because its growth would count as well.
        for (int i = 0; i < 60; i++) anim.Step(Frame);
        go.GetComponent<Receiver>()!.Heard.Capacity = 10000;

        // The counter covers this thread alone, and the animator is stepped directly so that the
        // rest of the scene's work is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) anim.Step(Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(heard > 10);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_exit_time_cut_does_not_lose_the_end_event()
    {
        var c = new AnimatorController("chain");
        var open = c.AddState("open", Clip.Named("open").Length(0.5f).Event(0.5f, "OpenEnd"));
        var rest = c.AddState("rest", Clip.Named("rest").Length(1f).Loop().Event(0f, "RestStart"));
        // The exit point and "OpenEnd" fall on the same instant, 0.5 s, so the cut must come after
        // the event has been delivered.
        open.To(rest).WithExitTime(1f);
        var anim = Obj("curtain").AddComponent<Animator>();
        anim.runtimeAnimatorController = c;
        anim.OnAnyEvent(_fired.Add);
        Step(40);
        Assert.Equal("OpenEnd RestStart", string.Join(' ', _fired));
    }
}
