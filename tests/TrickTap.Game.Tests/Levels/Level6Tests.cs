/*
 * Plays level 6 with simulated pointer strokes: an upward swipe across sliderArea lifts the boy,
 * and only then does a tap on the apple win. LiftHim, built on Swipe, is the shared setup of the
 * winning tests, while the theory calls Swipe directly with strokes that must leave him where he
 * is. The swipe has to come first and be given 0.6 s to finish, because a tap on the apple before
 * it has no effect.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level6Tests : PlaythroughBase
{
    public Level6Tests() : base(Level6Template.Prefab) { }

    private Level6 L => (Level6)Level;

    /// <summary>Swipes the boy up, waits for his dad to lift him, and taps the apple.</summary>
    [WinningMove(typeof(Level6))]
    internal static void Win(LevelDriver p)
    {
        // Starting 1.2 units below sliderArea's position, a stroke of 3 units ends 1.8 above it,
        // so it passes right across the area.
        var from = p.Pos("sliderArea") + new Vector3(0, -1.2f, 0);
        p.G.Drag(LevelDriver.Screen(from), LevelDriver.Screen(from + new Vector3(0, 3, 0)), 15);
        p.G.StepSeconds(0.6f);
        p.Tap("apple");
    }

    /// <summary>A stroke over the boy and his dad, from their legs by (dx, dy) world units.</summary>
    private void Swipe(float dx, float dy)
    {
        var from = Pos("sliderArea") + new Vector3(0, -1.2f, 0);
        G.Drag(Screen(from), Screen(from + new Vector3(dx, dy, 0)), 15);
    }

    private void LiftHim()
    {
        Swipe(0, 3);
        // The area switches off as soon as the stroke ends, before more time is stepped; the wait
        // below is for the lift itself.
        Assert.False(Obj("sliderArea").activeSelf);
        G.StepSeconds(0.6f);
    }

    [Fact]
    public void Swiping_up_lifts_the_boy_to_the_apple_and_tapping_it_puts_it_in_his_hand()
    {
        LiftHim();
        // Bone i must land on target i, so both arrays have to keep the same order. Positions are
        // compared to 3 decimals, angles to 1.
        for (int i = 0; i < L.bones.Length; i++)
        {
            Assert.Equal(L.target[i].position.X, L.bones[i].position.X, 3);
            Assert.Equal(L.target[i].position.Y, L.bones[i].position.Y, 3);
            Assert.Equal(L.target[i].eulerAngles.Z, L.bones[i].eulerAngles.Z, 1);
        }
        Assert.True(L.apple!.interactable);
        G.Tap(Screen("apple"));
        Assert.False(L.apple.GetComponent<Collider2D>()!.enabled);
        G.StepSeconds(0.35f);
        Assert.Equal(1.2f, L.apple.transform.localScale.X, 3);
        Assert.Equal("tools", L.apple.GetComponent<SpriteRenderer>()!.sortingLayerName);
        // With the 0.35 s above this makes 0.9 s since the tap, by when the apple must be exactly
        // at appleTarget.
        G.StepSeconds(0.55f);
        Assert.Equal(L.appleTarget!.position, L.apple.transform.position);
        Assert.True(Obj("mouth_open").activeSelf);
        AssertWins();
    }

    [Fact]
    public void The_apple_before_the_swipe_does_nothing_and_the_level_still_plays_on()
    {
        G.Tap(Screen("apple"));
        G.Tap(Screen("apple"));
        AssertNoOutcome(1.5f);
        // An enabled collider and an unchanged scale show that the early taps did not use the
        // apple up; a tap that counts disables the collider at once.
        Assert.True(L.apple!.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(Vector3.One, L.apple.transform.localScale);
        LiftHim();
        G.Tap(Screen("apple"));
        AssertWins();
    }

    [Fact]
    public void After_the_swipe_the_first_press_takes_the_apple_and_nothing_after_it_counts()
    {
        LiftHim();
        var at = Screen("apple");
        G.Press(at);
        G.Step();
        Assert.True(Level.IsDecided);
        G.Step(30); // held on: the same press goes on reporting, to no effect
        G.Release(at);
        G.Step();
        G.Tap(at);
        AssertWins();
        Assert.Equal(1.2f, L.apple!.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(0f, -1.2f)]  // down
    [InlineData(3f, 0f)]     // sideways
    [InlineData(0f, 0.1f)]   // too short to count
    public void Other_strokes_lift_nobody(float dx, float dy)
    {
        // Read before the stroke, since the bone's position is live and would otherwise have
        // nothing to be compared with.
        var boy = L.bones[0].position;
        Swipe(dx, dy);
        G.StepSeconds(1);
        Assert.True(Obj("sliderArea").activeSelf);
        Assert.False(L.apple!.interactable);
        Assert.Equal(boy.Y, L.bones[0].position.Y, 2);
        G.Tap(Screen("apple"));
        AssertNoOutcome(1);
    }
}
