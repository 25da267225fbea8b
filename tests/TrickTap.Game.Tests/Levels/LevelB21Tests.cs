/*
 * Plays the level in which a short leg has to be pulled out to full length. Win and Pull both grip
 * the leg 0.8 units below showLeg's position and drag it over 15 frames. The tests then read the
 * leg's Y scale, the slider and the faces to tell a finished stretch from a stroke that leaves the
 * leg short.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB21Tests : PlaythroughBase
{
    public LevelB21Tests() : base(LevelB21Template.Prefab) { }

    private LevelB21 L => (LevelB21)Level;

    /// <summary>Presses on the short leg and pulls it down past the floor.</summary>
    [WinningMove(typeof(LevelB21))]
    internal static void Win(LevelDriver p)
    {
        var leg = p.Pos("showLeg") + new Vector3(0, -0.8f, 0);
        p.G.Drag(LevelDriver.Screen(leg), LevelDriver.Screen(leg + new Vector3(0, -1.5f, 0)), 15);
    }

    private void Pull(float dx, float dy, bool release = true)
    {
        // With release false the finger stays down, so the caller can go on with G.Move and must
        // call G.Release itself.
        var leg = Pos("showLeg") + new Vector3(0, -0.8f, 0);
        G.Drag(Screen(leg), Screen(leg + new Vector3(dx, dy, 0)), 15, release);
    }

    [Fact]
    public void Pulling_the_short_leg_down_stretches_it_out_and_the_robot_stands_on_both_feet()
    {
        Assert.Equal(LevelB21.Short, Obj("showLeg").transform.localScale.Y, 3);
        // The standing leg stays off until the win, when showLeg is hidden and this one takes its
        // place.
        Assert.False(L.bodyLegs[0].enabled);
        // Held: the foot comes down with the finger, no further than the leg's full length.
        Pull(0, -0.15f, release: false);
        Assert.InRange(Obj("showLeg").transform.localScale.Y, LevelB21.Short + 0.05f, 0.95f);
        // This is 1.8 below the grip, further than the 1.5 that wins, so a scale of exactly 1
        // shows the stretch is capped.
        G.Move(Screen(Pos("showLeg") + new Vector3(0, -2.6f, 0)));
        G.Step(3);
        Assert.Equal(1f, Obj("showLeg").transform.localScale.Y, 3);
        G.Release();
        G.Step();
        Assert.True(Level.IsDecided);
        Assert.False(L.sliderObject!.enabled);
        AssertWins();
        Assert.False(Obj("showLeg").activeSelf);
        Assert.True(L.bodyLegs[0].enabled);
        Assert.True(Obj("face_happly").activeSelf);
        Assert.False(Obj("face_worried").activeSelf);
    }

    [Theory]
    [InlineData(0f, 1.5f)]     // pushed up
    [InlineData(1.5f, 0f)]     // sideways
    [InlineData(0f, -0.1f)]    // a nudge too small to count
    public void Other_strokes_leave_the_leg_short(float dx, float dy)
    {
        Pull(dx, dy);
        AssertNoOutcome(1.5f);
        Assert.Equal(LevelB21.Short, Obj("showLeg").transform.localScale.Y, 2);
        Assert.True(L.sliderObject!.isOpen);
        // A failed stroke must leave the level winnable.
        Win(P);
        AssertWins();
    }

    [Fact]
    public void A_second_pull_after_the_first_changes_nothing()
    {
        Win(P);
        Win(P);
        AssertWins();
        Assert.True(L.bodyLegs[0].enabled);
    }
}
