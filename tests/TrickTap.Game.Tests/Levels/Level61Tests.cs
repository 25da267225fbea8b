/*
 * Plays a level in which a woman is dragged along a roof until she falls and the hero catches her.
 * Win and DragHerTo turn a wanted world position into a finger movement, and the tests check where
 * that leaves her. They cover the catch itself, the x at which she falls, the delay before the
 * right mark, and the limits that hold her while she is still on the roof.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level61Tests : PlaythroughBase
{
    public Level61Tests() : base(Level61Template.Prefab) { }

    /// <summary>Drag her off the edge.</summary>
    [WinningMove(typeof(Level61))]
    internal static void Win(LevelDriver p)
    {
        var at = p.Pos("women");
        var grip = p.Screen("women");
        p.G.Drag(grip, grip + (LevelDriver.Screen(new Vector3(0.6f, at.Y, 0)) - LevelDriver.Screen(at)), 20, release: false);
        p.G.Release();
        p.G.Step();
    }

    /// <summary>Grabs the woman and moves the finger so that she would be at world x <paramref name="x"/> (and dy higher).</summary>
    private void DragHerTo(float x, float dy = 0, bool release = true)
    {
        // The finger moves by the screen distance between her present place and the wanted one,
        // added to where it grips her, so the result does not depend on where on her body the grip
        // lies.
        var at = Pos("women");
        var grip = Screen("women");
        G.Drag(grip, grip + (Screen(new Vector3(x, at.Y + dy, 0)) - Screen(at)), 20, release);
    }

    [Fact]
    public void Dragged_off_the_edge_she_falls_and_the_hero_catches_her()
    {
        var heroStart = Pos("hero");
        DragHerTo(0.6f, release: false);
        Assert.False(DragObject.isDrag); // let go of while still held
        G.Release();
        G.StepSeconds(0.8f);
        Assert.Equal(Pos("position1").X, Pos("hero").X, 2);
        Assert.NotEqual(heroStart.X, Pos("hero").X);
        AssertWins();
        Assert.True(Obj("women").activeSelf);
        Assert.Equal(Pos("position2"), Pos("women"));
        // Euler angles read from 0 to 360, so a tilt of -60 comes back as 300 and is brought below
        // zero before comparing.
        Assert.Equal(-60f, Obj("women").transform.eulerAngles.Z > 180 ? Obj("women").transform.eulerAngles.Z - 360 : Obj("women").transform.eulerAngles.Z, 1);
    }

    /// <summary>
    /// 1.45 and 1.38 lie close on either side of the 1.4 limit; 1.5 and -1 are the plainer cases.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(1.45f, false)]
    [InlineData(1.38f, true)]
    [InlineData(-1f, true)]
    public void She_falls_once_dragged_to_x_one_point_four_and_the_right_mark_shows_one_point_seven_five_seconds_later(float x, bool falls)
    {
        var drag = Obj("women").GetComponent<DragObject>()!;
        var at = Pos("women");
        var grip = Screen("women");
        var to = grip + (Screen(new Vector3(x, at.Y, 0)) - Screen(at));
        int fell = -1;
        G.Press(grip);
        G.Step();
        for (int i = 1; i <= 20; i++)
        {
            G.Move(Vector2.Lerp(grip, to, i / 20f));
            G.Step();
            // Her DragObject closing marks the fall. Just the first such frame is kept, as the
            // delay to the right mark is measured from it.
            if (fell < 0 && !drag.isOpen) fell = G.Frame;
        }
        G.Release();
        G.Step();
        if (!falls)
        {
            Assert.Equal(-1, fell);
            Assert.Equal(x, Pos("women").X, 1);
            AssertNoOutcome(2);
            return;
        }
        Assert.True(fell > 0, "she did not fall");
        Assert.True(G.RunUntil(() => RightMarkShown, 4));
        // 1.75 s is 105 frames; the range allows 102 to 108.
        Assert.InRange((G.Frame - fell) / 60f, 1.7f, 1.8f);
    }

    [Theory]
    [InlineData(6f, 0f, 3.8f)]    // too far right: held at the roof's end
    [InlineData(2.2f, 2f, 2.2f)]  // up: stays on her line
    [InlineData(2.2f, -2f, 2.2f)] // down: stays on her line
    public void On_the_roof_she_moves_only_sideways_and_only_so_far(float x, float dy, float expectX)
    {
        float y = Pos("women").Y;
        // Still held while her place is read, so the limits are shown to work during the drag and
        // not merely after letting go.
        DragHerTo(x, dy, release: false);
        Assert.Equal(expectX, Pos("women").X, 1);
        Assert.Equal(y, Pos("women").Y, 3);
        G.Release();
        AssertNoOutcome(1);
    }
}
