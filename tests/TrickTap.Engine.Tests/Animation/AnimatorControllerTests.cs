/*
 * Tests how an AnimatorController's parameters, transitions, exit times and layers decide the
 * state an Animator is in. The constructor gives each test a small "figure" controller, and tests
 * that need other rules assign their own controller to the same animator. Parameters are set first
 * and a transition is seen after the next Step, whereas Play shows in the state info at once. Bad
 * names are expected to end up in the fixture's Warnings and leave the state unchanged.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Engine.Tests.Animation;

public sealed class AnimatorControllerTests : AnimationFixture
{
    private readonly Animator _anim;

    public AnimatorControllerTests()
    {
        var c = new AnimatorController("figure")
            .AddTrigger("go").AddBool("isWin").AddFloat("pace").AddInt("mood");
        var idle = c.AddState("idle", Clip.Named("idle").Length(1f).Loop());
        var walk = c.AddState("walk", Clip.Named("walk").Length(0.5f));
        var win = c.AddState("win", Clip.Named("win").Length(1f).Loop());
        var done = c.AddState("done", Clip.Named("done").Length(1f));
        // Two transitions to the same state work as "or", while conditions chained on one
        // transition work as "and". So either "go" or a high pace leads to walk, but win needs
        // isWin together with a mood other than 1. Only walk has a way back to idle.
        idle.To(walk).When("go");
        idle.To(walk).WhenGreater("pace", 0.5f);
        idle.To(win).When("isWin").WhenNotEqual("mood", 1);
        idle.To(done).WhenEquals("mood", 3);
        idle.To(done).WhenLess("pace", -1f);
        walk.To(idle).WithExitTime(1f);
        _anim = Obj("figure").AddComponent<Animator>();
        _anim.runtimeAnimatorController = c;
    }

    private string Current => _anim.GetCurrentAnimatorStateInfo(0).name;

    /// <summary>
    /// The empty case shows that the first state added is the default. Unset numbers act as 0, so
    /// isWin alone reaches win because mood is not 1. WhenGreater is strict: a pace of exactly 0.5
    /// stays in idle. Setting "go" as a bool fails because it was declared as a trigger.
    /// </summary>
    [Theory]
    [InlineData("", "idle")]
    [InlineData("trigger go", "walk")]
    [InlineData("triggerId go", "walk")]
    [InlineData("bool isWin true", "win")]
    [InlineData("bool isWin false", "idle")]
    [InlineData("bool isWin true; int mood 1", "idle")]
    [InlineData("float pace 0.6", "walk")]
    [InlineData("float pace 0.5", "idle")]
    [InlineData("float pace -2", "done")]
    [InlineData("int mood 3", "done")]
    [InlineData("int mood 2", "idle")]
    [InlineData("trigger nope", "idle")]
    [InlineData("bool go true", "idle")]
    public void Parameters_choose_the_transition(string actions, string expected)
    {
        // Reads each case as a tiny script: semicolons separate actions, and the first word picks
        // the setter for the name and value after it. Invariant parsing keeps "0.6" the same
        // number under any system culture.
        foreach (var a in actions.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var w = a.Split(' ');
            switch (w[0])
            {
                case "trigger": _anim.SetTrigger(w[1]); break;
                case "triggerId": _anim.SetTrigger(Animator.StringToHash(w[1])); break;
                case "bool": _anim.SetBool(w[1], bool.Parse(w[2])); break;
                case "float": _anim.SetFloat(w[1], float.Parse(w[2], System.Globalization.CultureInfo.InvariantCulture)); break;
                case "int": _anim.SetInteger(w[1], int.Parse(w[2])); break;
            }
        }
        // One frame is enough, because none of idle's transitions waits for an exit time.
        Step();
        Assert.Equal(expected, Current);
        // A bad parameter name or type is reported, never thrown.
        Assert.Equal(actions.Contains("nope") || actions.Contains("bool go"), Warnings.Count > 0);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_cut_it_causes_and_exit_time_returns_when_the_clip_ends()
    {
        _anim.SetTrigger("go");
        Step();
        Assert.Equal("walk", Current);
        // GetBool also reads triggers, so it shows whether one is still waiting without using it
        // up.
        Assert.False(_anim.GetBool("go"));
        Step(27); // about 0.47 s of the 0.5 s walk
        Assert.Equal("walk", Current);
        // The 30 frame walk has now had 31 frames since the cut, so its exit time has been passed.
        Step(4);
        Assert.Equal("idle", Current);
        Step(10); // the used trigger does not send it walking again
        Assert.Equal("idle", Current);
    }

    [Fact]
    public void A_trigger_waits_until_a_state_that_tests_it_is_reached()
    {
        // Walk has no transition that tests "go", so the trigger must stay set through the first 5
        // frames.
        _anim.Play("walk");
        _anim.SetTrigger("go");
        Step(5);
        Assert.True(_anim.GetBool("go"));
        Step(30); // walk ends, back to idle, where the waiting trigger fires at once
        Assert.Equal("walk", Current);
        Assert.False(_anim.GetBool("go"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_cuts_from_every_state_and_into_itself_only_when_allowed(bool allowSelf)
    {
        var c = new AnimatorController("any").AddBool("isWin");
        var idle = c.AddState("idle", Clip.Named("i").Length(1f).Loop());
        var other = c.AddState("other", Clip.Named("o").Length(1f).Loop());
        var win = c.AddState("win", Clip.Named("w").Length(1f).Loop());
        c.AddAnyStateTransition(win).When("isWin").AllowSelf(allowSelf);
        _anim.runtimeAnimatorController = c;
        // Starting in a state other than the default shows that the cut does not depend on where
        // playback was.
        _anim.Play("other");
        Step();
        _anim.SetBool("isWin", true);
        Step();
        Assert.Equal("win", Current);
        Step(30);
        Assert.Equal("win", Current);
        var t = _anim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        // Restarting every frame keeps it at its start; otherwise it has played on for half a second.
        if (allowSelf) Assert.True(t < 0.05f, $"t = {t}");
        else Assert.InRange(t, 0.45f, 0.55f);
        Assert.NotNull(idle);
    }

    [Fact]
    public void Exit_time_on_a_loop_waits_for_the_next_pass_of_that_point()
    {
        var c = new AnimatorController("loop").AddBool("leave");
        var spin = c.AddState("spin", Clip.Named("spin").Length(1f).Loop());
        var stop = c.AddState("stop", Clip.Named("stop").Length(1f));
        // The exit point has to be crossed while the bool is set. A plain "at least half way" test
        // would leave on the first frame after the bool is set, at 0.72 s, instead of at 1.5 s.
        spin.To(stop).WithExitTime(0.5f).When("leave");
        _anim.runtimeAnimatorController = c;
        Step(42); // 0.7 s: past the exit point of the first pass
        _anim.SetBool("leave", true);
        Step(40); // 1.37 s: the next pass has not reached 0.5 yet
        Assert.Equal("spin", Current);
        Step(12); // 1.57 s
        Assert.Equal("stop", Current);
    }

    [Fact]
    public void Play_is_readable_at_once_and_an_unknown_state_changes_nothing()
    {
        _anim.Play("walk", 0, 0.5f);
        // Read without a Step in between. The length of 0.5 is walk's clip length in seconds, and
        // the normalized time of 0.5 is the start point passed to Play; the two are equal by
        // coincidence.
        var info = _anim.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("walk"));
        Assert.True(info.IsName("Base Layer.walk"));
        Assert.Equal(0.5f, info.normalizedTime, 4);
        Assert.Equal(0.5f, info.length, 4);

        _anim.Play("walking");
        // The state exists but layer 5 does not, which gives the second warning and must not
        // restart walk from 0.
        _anim.Play("walk", 5);
        Assert.True(_anim.GetCurrentAnimatorStateInfo(0).IsName("walk"));
        Assert.Equal(0.5f, _anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(2, Warnings.Count);
        Assert.Contains("walking", Warnings[0]);
    }

    /// <summary>
    /// Near misses differ by a doubled space, by ideographic against ordinary spaces, or by
    /// full-width against ASCII letters. Names must therefore be compared without trimming,
    /// collapsing spaces or folding widths.
    /// </summary>
    [Theory]
    [InlineData("75 MRY  Animation 2", "75 MRY Animation 2")]
    [InlineData("76 Animation\u3000ｍｎ\u3000ｃｃ２", "76 Animation ｍｎ ｃｃ２")]
    [InlineData("76 Animation\u3000ｍｎ\u3000ｃｃ２", "76 Animation\u3000mn\u3000cc2")]
    public void State_names_are_used_exactly_as_written(string name, string nearMiss)
    {
        var c = new AnimatorController("names");
        // Added first to be the default state, so the tested name is reached through Play and not
        // by accident.
        c.AddState("idle");
        c.AddState(name, Clip.Named(name).Length(2f));
        _anim.runtimeAnimatorController = c;

        _anim.Play(name, 0, 0);
        var info = _anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(name, info.name);
        Assert.True(info.IsName(name));
        Assert.False(info.IsName(nearMiss));
        Assert.Equal(Animator.StringToHash(name), info.nameHash);

        _anim.Play(nearMiss);
        Assert.Equal(name, _anim.GetCurrentAnimatorStateInfo(0).name);
        Assert.Single(Warnings);

        // Leaves the named state first, so that the play by hash has something to change.
        _anim.Play("idle");
        _anim.Play(Animator.StringToHash(name));
        Assert.Equal(name, _anim.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Speed_zero_gives_a_finite_length_and_a_wait_that_ends()
    {
        var c = new AnimatorController("still");
        c.AddState("held", Clip.Named("held").Length(2f), speed: 0f);
        _anim.runtimeAnimatorController = c;
        // Both the state and the animator stand still, so dividing the 2 s clip by the speed would
        // give infinity.
        _anim.speed = 0;
        var info = _anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(2f, info.length); // the clip length, documented, never infinity
        // With no usable speed, zero or NaN, the seconds come back unchanged, so code waiting on
        // them still finishes. Otherwise the size of the speed counts and its sign does not: 1.5 /
        // 0.5 and 1.5 / -0.5 both give 3.
        Assert.Equal(1.5f, _anim.SecondsAtSpeed(1.5f));
        Assert.Equal(1.5f, Animator.DivideBySpeed(1.5f, 0f));
        Assert.Equal(1.5f, Animator.DivideBySpeed(1.5f, float.NaN));
        Assert.Equal(3f, Animator.DivideBySpeed(1.5f, 0.5f));
        Assert.Equal(3f, Animator.DivideBySpeed(1.5f, -0.5f));
        Step(10);
        Assert.Equal(0f, _anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.True(float.IsFinite(_anim.GetCurrentAnimatorStateInfo(0).normalizedTime));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deactivating_the_object_rewinds_to_the_default_state_unless_kept(bool keep)
    {
        _anim.keepAnimatorStateOnDisable = keep;
        _anim.Play("win", 0, 0.25f);
        Step();
        _anim.gameObject.SetActive(false);
        Step(10);
        _anim.gameObject.SetActive(true);
        // Read before any further Step. When kept, the time is the 0.25 start plus the single
        // frame played before deactivation, about 0.267, so the 10 inactive frames added nothing.
        // Otherwise the default state is back at 0.
        var info = _anim.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(keep ? "win" : "idle", info.name);
        Assert.Equal(keep ? 0.25f + Frame : 0f, info.normalizedTime, 3);
    }

    [Fact]
    public void Layers_play_side_by_side_and_play_without_a_layer_finds_the_state()
    {
        var c = new AnimatorController("layered");
        c.AddState("body", Clip.Named("body").Length(1f).Loop().Move("", (0, 0, 0), (1, 0, 0)));
        var face = c.AddLayer("face");
        // The default state of this layer has no clip, so the face stays untouched until "smile"
        // is played.
        face.AddState("blank");
        face.AddState("smile", Clip.Named("smile").Length(1f).Sprite("", 0, TestSprite("smile")));
        var go = Obj("layered");
        go.AddComponent<TrickTap.Engine.Rendering.SpriteRenderer>();
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = c;

        // The base layer has no "smile", so the search has to go on to layer 1 and leave "body"
        // running on layer 0.
        a.Play("smile");
        Assert.Equal(1, a.GetLayerIndex("face"));
        Assert.Equal("body", a.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("smile", a.GetCurrentAnimatorStateInfo(1).name);
        Step(30);
        // Both layers advanced in the same frames: the base layer moved the object half way while
        // the face layer set the sprite.
        Assert.Equal(0.5f, go.transform.localPosition.X, 2);
        // TestSprite passes just a path and a size, so this name is taken from the file name in
        // "test/smile.svg".
        Assert.Equal("smile", go.GetComponent<TrickTap.Engine.Rendering.SpriteRenderer>()!.sprite!.name);
    }
}
