using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB52Tests : PlaythroughBase
{
    public LevelB52Tests() : base(LevelB52Template.Prefab) { }

    private LevelB52 L => (LevelB52)Level;
    private float Scale => Obj("person").transform.localScale.X;

    /// <summary>Wheel notches over a point a frame apart, then the stand-in's fingers left to lift.</summary>
    private static void Notches(HeadlessGame g, Vector2 at, int n)
    {
        // The count and the direction are split: n = -3 sends three notches of -1, a pinch
        // inwards.
        for (int i = 0; i < Math.Abs(n); i++)
        {
            g.Wheel(at, Math.Sign(n));
            g.Step();
        }
        g.Step(2 * TwoFingerStandIn.RestFrames);
    }

    /// <summary>The mouse wheel turned up over the boy: two fingers spreading over him.</summary>
    [WinningMove(typeof(LevelB52))]
    internal static void Win(LevelDriver p) => Notches(p.G, p.Screen("person"), 8);

    [Fact]
    public void Spreading_two_fingers_over_him_makes_him_big_and_the_monster_runs()
    {
        Assert.True(Input.multiTouchEnabled);
        Assert.Equal(0.4f, Scale, 3);
        Win(P);
        Assert.True(L.IsDecided);
        // The growth to targetScale is given 0.6 s after the deciding pinch; the monster's clip is
        // read 0.3 s later still.
        G.StepSeconds(0.6f);
        Assert.Equal(L.targetScale, Scale, 3);
        Assert.Equal("52YR Animation2", L.personAnimator!.GetCurrentAnimatorStateInfo(0).name);
        G.StepSeconds(0.3f);
        Assert.Equal("52G Animation 2", L.monsterAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    // Six notches spread the fingers 1.1^6 = 1.77 times: 0.4 becomes 0.709, past 0.7; five leave him at 0.644.
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void He_wins_once_a_pinch_takes_him_past_seven_tenths_of_his_size(int notches, bool wins)
    {
        Notches(G, Screen("person"), notches);
        if (wins)
        {
            AssertWins();
            return;
        }
        // His size is kept when the fingers lift: the later notches start from 0.644, so the first
        // of them already reaches 0.709.
        Assert.Equal(0.4f * MathF.Pow(1.1f, notches), Scale, 2);
        AssertNoOutcome(2);
        // Another notch or two later finishes it.
        Notches(G, Screen("person"), 2);
        AssertWins();
    }

    [Fact]
    public void A_ctrl_drag_away_from_him_spreads_the_two_fingers_too()
    {
        G.ModifierHeld = true;
        var at = Screen("person");
        G.Drag(at, at + new Vector2(80, 0), 20);
        G.ModifierHeld = false;
        AssertWins();
    }

    [Fact]
    public void A_pinch_over_the_monster_leaves_him_small_and_pinching_in_makes_him_smaller_still()
    {
        Notches(G, Screen(Pos("monster") + new Vector3(0, 0.5f, 0)), 8);
        // Eight notches win when turned over him, so an unchanged 0.4 shows that the place of the
        // pinch decides what it scales.
        Assert.Equal(0.4f, Scale, 3);
        Notches(G, Screen("person"), -3);
        Assert.True(Scale < 0.4f);
        AssertNoOutcome(1);
    }

    [Fact]
    public void A_pinch_under_the_hint_panel_scales_nothing_and_works_again_once_it_is_closed()
    {
        PressButton(((TopPlane)UIManager.Instance.topPlane!).keyBtn!);
        G.StepSeconds(0.5f);
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        Notches(G, Screen("person"), 8);
        Assert.Equal(0.4f, Scale, 3);
        Assert.False(L.IsDecided);
        G.PressKey(Key.Escape);
        G.StepSeconds(0.6f);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        Win(P);
        AssertWins();
    }

    [Fact]
    public void Multi_touch_is_on_in_a_restarted_copy_and_off_once_the_level_goes_home()
    {
        // The flag is static and outlives any one copy of the level, so it is read after the
        // restart as well as after the level has gone.
        RestartFromTopBar();
        Assert.True(Input.multiTouchEnabled, "a restarted copy listens to two fingers");
        PressButton(((TopPlane)UIManager.Instance.topPlane!).homeBtn!);
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is null, 2));
        G.Step();
        Assert.False(Input.multiTouchEnabled);
    }

    [Fact]
    public void Once_he_has_won_the_wheel_is_a_wheel_again()
    {
        Win(P);
        Assert.False(Input.multiTouchEnabled);
        AssertWins();
        // Under the level-passed panel a wheel puts no finger on its buttons.
        Notches(G, HeadlessGame.InterfacePoint(((PassPlane)UIManager.Instance.passPlane!).nextBtn!), 3);
        // A press on the next button would have replaced the running level, so the same instance
        // shows that none landed.
        Assert.Same(L, Level);
    }
}
