/*
 * Plays a rescue in which the first tap settles the ending: the cord lets down a ladder that the
 * girl climbs to the cliff, and the monkey knocks her into the water before a leaping shark. The
 * tests step the game and compare positions, parents and animator states at set moments. The
 * monkey hangs under a carrier object that is attached to the girl for the fall and must be free
 * of her again once she goes under.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.Animation;

namespace TrickTap.Game.Tests.Levels;

public class Level33ATests : PlaythroughBase
{
    public Level33ATests() : base(Level33ATemplate.Prefab) { }

    private Level33A L => (Level33A)Level;

    /// <summary>Let the ladder down by its cord.</summary>
    [WinningMove(typeof(Level33A))]
    internal static void Win(LevelDriver p) => p.Tap("cordBtn");

    [Fact]
    public void Tapping_the_ladders_cord_lets_it_down_and_she_climbs_it_onto_the_cliff()
    {
        G.Tap(Screen("cordBtn"));
        // Only the renderer is checked here; the cord's object itself need not be switched off.
        Assert.False(Obj("cordBtn").GetComponent<SpriteRenderer>()!.enabled);
        Assert.True(Obj("cordDown").activeSelf);
        // She catches the ladder first, then goes up it rung by rung, on the ladder all the way.
        Assert.True(G.RunUntil(() => Vector3.Distance(Pos("girl"), Pos("climbStart")) < 0.01f, 1), "she never caught the ladder");
        // The climbing state is read one frame after she reaches the ladder, once the animator has
        // had a step to switch.
        G.Step();
        Assert.Equal("climb", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        float ladderX = Pos("climbStart").X, y = Pos("girl").Y;
        int steps = 0;
        // Checks every frame of the climb: she keeps to the ladder's X and never drops by more
        // than a rounding error. The limit of 180 frames, 3 s, ends the loop if she gets stuck.
        while (Pos("girl").Y < Pos("climbTop").Y - 0.01f)
        {
            G.Step();
            Assert.Equal(ladderX, Pos("girl").X, 2);
            Assert.True(Pos("girl").Y >= y - 1e-4f, "she slipped down the ladder");
            y = Pos("girl").Y;
            Assert.True(++steps < 60 * 3, "she never got to the top of the ladder");
        }
        // More than 30 frames means the climb lasts over half a second, which rules out a jump
        // straight to the top.
        Assert.True(steps > 30, "she shot up the ladder instead of climbing it");
        G.StepSeconds(0.5f);
        // The top of the ladder is not the end; within half a second she must stand exactly on the
        // save point.
        Assert.Equal(Pos("savePoint"), Pos("girl"));
        Assert.Equal("happly", L.girlAnimator!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("happly", L.monkeyAnimator!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    [Fact]
    public void Tapping_the_monkey_drops_her_in_the_water_and_the_shark_snaps_at_empty_air()
    {
        // Taken before the tap, as the later checks measure both the leap and the shark's return
        // from this height.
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
        // The monkey does not vanish with her: it swims off, away from the shark, until it is out of the scene.
        var monkey = Obj("monkey");
        // The carrier was a child of the girl, who is now inactive. Only activeInHierarchy shows
        // that the monkey was taken off her, since its own flag would stay true under a hidden
        // parent.
        Assert.True(monkey.activeInHierarchy, "the monkey vanished beside the shark");
        float x = Pos("monkeyJump").X;
        G.StepSeconds(0.5f);
        Assert.True(monkey.activeInHierarchy);
        Assert.True(Pos("monkeyJump").X > x + 0.5f, "the monkey is not swimming off");
        Assert.True(Pos("monkeyJump").X > Pos("shark").X + 2f, "the monkey stays by the shark");
        // By about 1.35 s after the tap the shark must be level again and back at its starting
        // height.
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
        // Three frames are enough for the first choice to be under way but far from over, so the
        // second tap falls in the middle of it.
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
        // Press and release land on different objects, which must not count as a tap on either of
        // them.
        G.Release(Screen(Pos("shark")));
        G.Step();
        AssertNoOutcome(2);
        // The carrier is the monkey's parent and has not been attached to the girl, so the jump
        // never began.
        Assert.Equal(Pos("monkeyJump"), Obj("monkey").transform.parent!.position);
        Assert.NotSame(Obj("girl").transform, Obj("monkeyJump").transform.parent);
    }
}
