/*
 * Checks that a press on the red button alone decides the level, and that the decoy window never
 * does. Win presses the button, holds for three frames and lets go at the world origin, so a win
 * there cannot depend on releasing over the button.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level70Tests : PlaythroughBase
{
    public Level70Tests() : base(Level70Template.Prefab) { }

    /// <summary>Press the red close button; letting go anywhere wins.</summary>
    [WinningMove(typeof(Level70))]
    internal static void Win(LevelDriver p)
    {
        p.G.Press(p.Screen("red"));
        p.G.Step(3);
        p.G.Release(LevelDriver.Screen(Vector3.Zero));
        p.G.Step();
    }

    [Fact]
    public void Pressing_the_red_close_button_shrinks_the_window_and_wins_even_if_released_elsewhere()
    {
        Win(P);
        AssertWins();
        Assert.False(Obj("window").activeSelf);
    }

    [Fact]
    public void The_decoy_window_only_slides_open_and_shut()
    {
        var sash = Obj("window_move").transform;
        float closed = sash.position.Y;
        G.TapObject("window_click");
        G.StepSeconds(1.2f);
        // The sash must rise by more than one unit, and the second tap must bring it back to its
        // starting height within 3 decimals.
        Assert.True(sash.position.Y > closed + 1);
        G.TapObject("window_click");
        G.StepSeconds(1.2f);
        Assert.Equal(closed, sash.position.Y, 3);
        // No wait separates these taps, unlike the two above.
        for (int i = 0; i < 3; i++) G.TapObject("window_click");
        AssertNoOutcome();
    }
}
