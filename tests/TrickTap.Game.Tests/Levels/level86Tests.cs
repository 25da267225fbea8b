using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class level86Tests : PlaythroughBase
{
    public level86Tests() : base(level86Template.Prefab) { }

    private level86 L => (level86)Level;

    /// <summary>Swipe her across to the right.</summary>
    [WinningMove(typeof(level86))]
    internal static void Win(LevelDriver p) => p.G.Drag(LevelDriver.Screen(new Vector3(-2.5f, -0.7f, 0)), LevelDriver.Screen(new Vector3(3.4f, -0.7f, 0)), 12);

    [Fact]
    public void A_swipe_the_wrong_way_does_nothing_and_a_right_swipe_walks_her_across()
    {
        var start = L.Girl!.transform.position;
        G.Drag(Screen(new Vector3(2.5f, -0.7f, 0)), Screen(new Vector3(-3.4f, -0.7f, 0)), 12);
        AssertNoOutcome(1);
        Assert.Equal(start, L.Girl.transform.position);
        Assert.True(L.sliderobject!.isOpen);

        G.Drag(Screen(new Vector3(-2.5f, -0.7f, 0)), Screen(new Vector3(3.4f, -0.7f, 0)), 12);
        AssertWins();
        Assert.Equal(L.position_girl!.position, L.Girl.transform.position);
        Assert.Equal(L.target!.position.X, L.view!.position.X, 3);
    }

    // The mouse rests over the road (where the start screen's play button was) before the player presses.
    // Rows: a drag in design pixels, and whether it wins (only a rightward swipe does).
    [Theory]
    [InlineData(650, 700, 550, 480, false)]
    [InlineData(100, 700, 200, 480, true)]
    public void A_swipe_is_judged_from_where_the_press_lands(float fx, float fy, float tx, float ty, bool wins)
    {
        G.Move(HeadlessGame.DesignToScreen(375, 900));
        G.Step(3);
        G.Drag(HeadlessGame.DesignToScreen(fx, fy), HeadlessGame.DesignToScreen(tx, ty), 20);
        if (wins)
        {
            AssertWins();
            return;
        }
        AssertNoOutcome(3);
        Assert.True(L.sliderobject!.isOpen);
    }
}
