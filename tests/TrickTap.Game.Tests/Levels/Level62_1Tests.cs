using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level62_1Tests : PlaythroughBase
{
    public Level62_1Tests() : base(Level62_1Template.Prefab) { }

    /// <summary>Piece one onto two, then three onto two.</summary>
    [WinningMove(typeof(Level62_1))]
    internal static void Win(LevelDriver p)
    {
        // From wherever the pieces are: two loose ones meet first, then every piece still loose goes to the middle.
        var l = (Level62_1)p.Level;
        var pieces = new[] { l.One!, l.Two!, l.Three! };
        if (pieces.All(d => d.isOpen))
        {
            p.Carry("One", p.Grip("Two"), 20);
            p.G.StepSeconds(1.2f);
        }
        foreach (var piece in pieces.Where(d => d.isOpen))
        {
            p.Carry(piece.name, LevelDriver.Screen(l.position!.position), 20);
            p.G.StepSeconds(1.2f);
        }
    }

    private DragObject Piece(string name) => Obj(name).GetComponent<DragObject>()!;

    /// <summary>
    /// With release false the finger stays down and no time passes afterwards, so the caller must
    /// call G.Release and step the game before the next drag.
    /// </summary>
    private void Bring(string piece, string to, bool release = true)
    {
        G.Drag(Screen(piece), Screen(to), 20, release);
        if (release) G.StepSeconds(1.2f);
    }

    [Theory]
    [InlineData("One", "Two", "Three")]
    [InlineData("Three", "One", "Two")]
    [InlineData("Two", "Three", "One")]
    public void Any_two_pieces_then_the_third_put_the_robot_together(string first, string second, string last)
    {
        Bring(first, second);
        Assert.False(Piece(first).isOpen);
        Assert.False(Piece(second).isOpen);
        Assert.True(Piece(last).isOpen);
        // Two joined pieces must not decide the level; only the last one, still open here, may do
        // that.
        AssertNoOutcome(1);
        Bring(last, first);
        AssertWins();
        foreach (var piece in new[] { "One", "Two", "Three" })
            Assert.True(Vector3.Distance(Pos("position"), Pos(piece)) < 0.01f, piece + " is not in place");
        // Standing: head above body above legs, in one column.
        Assert.True(Pos("head").Y > Pos("body").Y && Pos("body").Y > Pos("legs").Y);
        Assert.Equal(Pos("head").X, Pos("legs").X, 2);
    }

    [Fact]
    public void A_piece_held_as_it_snaps_into_place_leaves_the_last_piece_free_to_drag()
    {
        Bring("One", "Two", release: false);
        Assert.False(Piece("One").isOpen);
        Assert.False(DragObject.isDrag);
        G.Release();
        G.StepSeconds(1.2f);
        Bring("Three", "Two");
        AssertWins();
    }

    [Fact]
    public void The_last_piece_meeting_both_others_in_one_frame_wins_once()
    {
        Bring("One", "Three");   // head and legs stand at the middle with a gap for the body between them
        var body = Pos("body");
        var gap = Pos("position"); // the body's own place on the robot
        // Slide the body in sideways at the gap's height so it reaches the head and the legs together.
        G.Drag(Screen("Two"), Screen("Two") + (Screen(new Vector3(body.X, gap.Y, 0)) - Screen(body)), 10);
        // The first stroke has moved the body, so the grip must be read again or the next press
        // could miss it.
        var grip = Screen("Two");
        // Both points share gap.Y, so their difference is purely horizontal: the body travels from
        // body.X to gap.X without changing height.
        G.Drag(grip, grip + (Screen(gap) - Screen(new Vector3(body.X, gap.Y, 0))), 6);
        AssertWins();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_held_piece_was_closed_a_restarted_copy_and_the_next_level_can_be_dragged_at_once(bool viaWin)
    {
        Bring("One", "Two", release: false);
        G.Release();
        G.StepSeconds(1.2f);
        if (viaWin)
        {
            Bring("Three", "Two");
            AssertWins();
            NextLevelFromPassPanel();
        }
        else RestartFromTopBar();
        var before = Pos("head");
        // No time is stepped between the level change and this drag, so any drag state left over
        // from the old copy would show as a head that does not move.
        G.Drag(Screen("One"), Screen("One") + new Vector2(80, 0), 10);
        Assert.True(Pos("head").X > before.X + 0.4f, "the head could not be dragged");
    }
}
