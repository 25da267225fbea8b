using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level33ATests : PlaythroughBase
{
    public Level33ATests() : base(Level33ATemplate.Prefab) { }

    private Level33A L => (Level33A)Level;

    /// <summary>Let the ladder down by its cord.</summary>
    [WinningMove(typeof(Level33A))]
    internal static void Win(LevelDriver p) => p.Tap("cordBtn");

    [Fact]
    public void Tapping_the_ladders_cord_lets_it_down_and_she_jumps_up_onto_the_cliff()
    {
        G.Tap(Screen("cordBtn"));
        Assert.False(Obj("cordBtn").GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(Obj("cordDown").activeSelf);
        G.StepSeconds(0.45f);
        Assert.Equal(Pos("savePoint"), Pos("girl"));
        Assert.Equal("happly", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("happly", L.monkeyAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    [Fact]
    public void Tapping_the_monkey_drops_her_in_the_water_and_the_shark_snaps_at_empty_air()
    {
        var sharkAt = Pos("shark");
        G.Tap(Screen("monkey"));
        G.StepSeconds(0.5f);
        // The monkey landed on her head and rides down with her.
        Assert.Same(Obj("girl").transform, Obj("monkeyJump").transform.parent);
        G.StepSeconds(0.25f);
        Assert.True(Pos("shark").Y > sharkAt.Y + 0.5f);   // leaping
        G.StepSeconds(0.1f);
        Assert.False(Obj("girl").activeSelf);              // ducked under before the snap
        Assert.True(Obj("splash").activeSelf);
        G.StepSeconds(0.5f);
        Assert.Equal(0f, MathUtil.DeltaAngle(0, Obj("shark").transform.localEulerAngles.Z), 1);
        Assert.Equal(sharkAt.Y, Pos("shark").Y, 2);
        AssertFails();
    }

    [Theory]
    [InlineData("cordBtn", "monkey", true)]
    [InlineData("monkey", "cordBtn", false)]
    public void Only_the_first_tap_counts(string first, string second, bool wins)
    {
        G.Tap(Screen(first));
        G.Step(3);
        G.Tap(Screen(second));
        if (wins) AssertWins();
        else AssertFails();
    }

    [Fact]
    public void A_press_on_the_monkey_released_elsewhere_is_no_tap()
    {
        G.Press(Screen("monkey"));
        G.Step(3);
        G.Release(Screen(Pos("shark")));
        G.Step();
        AssertNoOutcome(2);
        Assert.Equal(Pos("monkeyJump"), Obj("monkey").transform.parent!.position);
        Assert.NotSame(Obj("girl").transform, Obj("monkeyJump").transform.parent);
    }
}
