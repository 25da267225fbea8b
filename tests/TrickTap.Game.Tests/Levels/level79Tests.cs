using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class level79Tests : PlaythroughBase
{
    public level79Tests() : base(level79Template.Prefab) { }

    private level79 L => (level79)Level;
    private float Needle => L.zhizhen!.localPosition.X;
    private static readonly Vector2 Sky = HeadlessGame.DesignToScreen(375, 480);

    /// <summary>Three taps, each while the needle is on the green and a hit may count.</summary>
    [WinningMove(typeof(level79))]
    internal static void Win(LevelDriver p)
    {
        var l = (level79)p.Level;
        // The pulls already made count: only the ones still missing are made.
        for (int hit = l.i; hit < 3; hit++) TapWhen(p, () => OnGreenFor(p) && l.j > 2 && IsFree(l));
    }

    private bool OnGreen => OnGreenFor(P);

    /// <summary>The needle's line over the green, as the player sees it: within the zone's width, the line's own included.</summary>
    private static bool OnGreenFor(LevelDriver p)
    {
        float half = (p.Obj("zone").GetComponent<BoxCollider2D>()!.size.X + p.Obj("zhizhen").GetComponent<BoxCollider2D>()!.size.X) / 2;
        return MathF.Abs(p.Pos("zhizhen").X - p.Pos("zone").X) < half - 0.05f;
    }

    /// <summary>Clearly off the green, away from its edges.</summary>
    private bool OffGreen
    {
        get
        {
            float half = (Obj("zone").GetComponent<BoxCollider2D>()!.size.X + Obj("zhizhen").GetComponent<BoxCollider2D>()!.size.X) / 2;
            return MathF.Abs(Pos("zhizhen").X - Pos("zone").X) > half + 0.1f;
        }
    }

    private void TapWhen(Func<bool> moment, float within = 8) => TapWhen(P, moment, within);

    private static void TapWhen(LevelDriver p, Func<bool> moment, float within = 8)
    {
        Assert.True(p.G.RunUntil(moment, within), "the moment to tap never came");
        p.G.Tap(Sky);
    }

    private bool Free => IsFree(L);

    /// <summary>The flag's pole meets the rope 1.26 right of the rope's middle; the chalk line is at x 0.</summary>
    private float Flag => Pos("rope").X + 1.26f;
    private const float Cloth = 0.26f, Chalk = 0.09f;
    private float Step => level79Art.PullStep;
    private static bool IsFree(level79 l) => l.isMoving && !l.isDown;

    [Fact]
    public void Three_taps_on_the_green_pull_the_flag_over_and_win()
    {
        float flag = Flag, girl = Pos("Girl").X, boy = Pos("Boy").X;
        Assert.True(flag - Cloth > Chalk, "the flag starts on the boy's side");
        for (int hit = 1; hit <= 2; hit++)
        {
            TapWhen(() => OnGreen && L.j > 2 && Free);
            Assert.Equal(hit, L.i);
            Assert.Equal("TQN Animation 2", L.Boy!.GetCurrentAnimatorStateInfo(0).name);
            Assert.Equal("79SQN Animation 2", L.Girl!.GetCurrentAnimatorStateInfo(0).name);
            float x = Needle;
            G.StepSeconds(1.1f);
            Assert.Equal(x, Needle); // held while she pulls
            G.StepSeconds(0.2f);
            Assert.NotEqual(x, Needle);
            Assert.Equal("TQN Animation 1", L.Boy.GetCurrentAnimatorStateInfo(0).name);
            AssertNoOutcome(0.1f);
            // Each good pull shows, and stays: the rope, the flag and both children a step her way.
            Assert.Equal(flag - hit * Step, Flag, 0.03f);
            Assert.Equal(girl - hit * Step, Pos("Girl").X, 0.03f);
            Assert.Equal(boy - hit * Step, Pos("Boy").X, 0.03f);
            Assert.True(Flag > Chalk, "the flag crossed the line before the third pull");
        }
        TapWhen(() => OnGreen && L.j > 2 && Free);
        float stopped = Needle;
        AssertWins();
        Assert.Equal(stopped, Needle); // the needle stays where it was stopped
        Assert.Equal("TQN Animation 2", L.Boy!.GetCurrentAnimatorStateInfo(0).name);
        G.StepSeconds(0.5f);
        Assert.True(Flag < -Chalk, "the third pull did not bring the flag over to her side");
    }

    [Fact]
    public void A_miss_costs_a_step_of_the_rope()
    {
        float flag = Flag;
        TapWhen(() => OnGreen && L.j > 2 && Free);
        G.StepSeconds(1.3f);
        Assert.Equal(flag - Step, Flag, 0.03f);
        TapWhen(() => OffGreen && Free);
        G.StepSeconds(0.5f);
        Assert.Equal(0, L.i);
        Assert.Equal(flag, Flag, 0.03f);
        // With nothing left to lose, another miss costs nothing more.
        TapWhen(() => OffGreen && Free);
        G.StepSeconds(0.5f);
        Assert.Equal(flag, Flag, 0.03f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(13)]
    [InlineData(31)]
    public void Tapping_away_all_the_time_never_wins(int everyFrames)
    {
        for (int f = 0; f < 60 * 60; f++)
        {
            if (f % everyFrames == 0) G.Tap(Sky);
            else G.Step();
            Assert.True(L.i < 3, $"won after {f / 60} s of tapping at random");
        }
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void A_tap_off_the_green_holds_the_needle_a_second_and_ignores_taps_for_half_a_second_more()
    {
        TapWhen(() => !OnGreen && MathF.Abs(Needle) < 1 && Free);
        float x = Needle;
        G.StepSeconds(0.9f);
        Assert.Equal(x, Needle);
        G.StepSeconds(0.2f);
        Assert.NotEqual(x, Needle); // moving again after a second
        G.Tap(Sky);                 // but taps are still ignored
        float moving = Needle;
        G.Step(3);
        Assert.NotEqual(moving, Needle);
        G.StepSeconds(0.5f);
        G.Tap(Sky);
        float held = Needle;
        G.Step(10);
        Assert.Equal(held, Needle); // after 1.5 s a tap holds it again
        Assert.Equal(0, L.i);
    }

    [Fact]
    public void A_tap_on_the_green_too_soon_after_a_hit_counts_nothing_and_the_needle_goes_on()
    {
        // A hit near the zone's right edge while sweeping right: the needle comes back over the green before 2 s are up.
        float zone = Pos("zone").X - L.zhizhen!.parent!.position.X;
        TapWhen(() => OnGreen && L.j > 2 && Free && L.isBackMove && Needle > zone + 0.25f);
        Assert.Equal(1, L.i);
        TapWhen(() => OnGreen && Free && L.j < 2, within: 3);
        Assert.Equal(1, L.i);
        float x = Needle;
        G.StepSeconds(0.9f);
        Assert.Equal(x, Needle);
        G.StepSeconds(0.3f);
        Assert.NotEqual(x, Needle); // not left stopped
        AssertNoOutcome(0.1f);
    }

    [Theory]
    [InlineData(375, 90)]    // the question at the top
    [InlineData(320, 1215)]  // the tool strip between its buttons
    [InlineData(58, 1187)]   // the home button, pressed and let go elsewhere
    public void A_press_on_the_interface_does_not_stop_the_needle(float x, float y)
    {
        G.StepSeconds(0.5f);
        G.Press(HeadlessGame.DesignToScreen(x, y));
        G.Step();
        float a = Needle;
        G.Step(5);
        Assert.NotEqual(a, Needle);
        Assert.False(L.isDown);
        G.Move(HeadlessGame.DesignToScreen(x, 500));
        G.Step();
        G.Release();
        G.Step();
        Assert.Same(L, Level);
        Assert.True(L.isMoving);
    }
}
