/*
 * Plays the four-piece puzzle by dragging. A piece comes to rest in one of two places: its own
 * slot, where it snaps when it gets near, or its starting place, where it returns when dropped
 * elsewhere. The waits follow those two glides: 0.6 s covers the 0.5 s snap, and 0.45 s covers the
 * 0.4 s return. The level wins only when the fourth piece has settled too.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level77Tests : PlaythroughBase
{
    private readonly Vector3[] _homes;

    public Level77Tests() : base(Level77Template.Prefab)
    {
        // Pos reads the live position, so the homes are stored before any test drags a piece.
        _homes = Enumerable.Range(0, 4).Select(i => Pos($"piece{i}")).ToArray();
    }

    /// <summary>Each piece into its slot.</summary>
    [WinningMove(typeof(Level77))]
    internal static void Win(LevelDriver p)
    {
        var l = (Level77)p.Level;
        for (int i = 0; i < 4; i++)
        {
            p.Drag($"piece{i}", l.position[i]!.position, 12);
            p.G.StepSeconds(0.6f);
        }
    }

    private Level77 L => (Level77)Level;

    private Vector3 Home(int i) => _homes[i];
    private Vector3 Slot(int i) => L.position[i]!.position;

    /// <summary>Drags piece i from where it lies to <paramref name="to"/> and lets go there.</summary>
    private void Put(int i, Vector3 to, int frames = 12) => G.Drag(Screen($"piece{i}"), Screen(to), frames);

    [Fact]
    public void Four_pieces_in_their_slots_make_the_picture_and_the_puppy_pops_out()
    {
        for (int i = 0; i < 3; i++)
        {
            Put(i, Slot(i));
            G.StepSeconds(0.6f);
            Assert.Equal(Slot(i), Pos($"piece{i}"));
            Assert.False(DragObject.isDrag); // snapped while held: nothing is left dragging
        }
        AssertNoOutcome(0.5f);
        Put(3, Slot(3));
        Assert.False(L.Dog!.activeSelf); // the last piece has not settled yet
        AssertWins();
        Assert.True(L.Dog.activeSelf);
    }

    [Fact]
    public void A_piece_snaps_as_soon_as_it_comes_near_its_slot_before_it_is_let_go()
    {
        var slot = Slot(1);
        G.Drag(Screen("piece1"), Screen(slot + new Vector3(0.45f, 0, 0)), 15, release: false);
        // The piece is 0.45 units from its slot with the pointer still down, yet already closed to
        // dragging.
        Assert.False(L.Move[1]!.isOpen);
        G.StepSeconds(0.6f);
        Assert.Equal(slot, Pos("piece1"));
        G.Move(Screen(new Vector3(0, -4, 0)));
        G.Step(3);
        G.Release();
        G.Step();
        Assert.Equal(slot, Pos("piece1")); // the finger no longer moves it
    }

    [Theory]
    [InlineData(0, 3)]   // on another piece's slot
    [InlineData(2, -1)]  // on the empty table
    [InlineData(3, 0)]
    public void A_piece_let_go_anywhere_but_its_own_slot_goes_back_in_four_tenths_of_a_second(int piece, int onSlot)
    {
        // An onSlot of -1 stands for a point on the table; any other value is the index of the
        // slot the piece is dropped on.
        var to = onSlot >= 0 ? Slot(onSlot) : new Vector3(0, -1.5f, 0);
        Put(piece, to);
        Assert.NotEqual(Home(piece), Pos($"piece{piece}"));
        // After 0.3 s the piece must still be on its way; 0.15 s more makes 0.45 s, past the 0.4 s
        // return, and it must be exactly home and open again.
        G.StepSeconds(0.3f);
        Assert.NotEqual(Home(piece), Pos($"piece{piece}"));
        G.StepSeconds(0.15f);
        Assert.Equal(Home(piece), Pos($"piece{piece}"));
        Assert.True(L.Move[piece]!.isOpen);
        AssertNoOutcome(1);
    }

    [Fact]
    public void The_last_drop_away_while_a_snap_finishes_does_not_win()
    {
        Put(0, Slot(0));
        Put(1, Slot(1));
        G.StepSeconds(0.6f);
        Put(2, Slot(2), frames: 8);        // snaps: 0.5 s onto its slot
        Put(3, new Vector3(0, -1.5f, 0), frames: 4); // dropped away at once: returning, closed, when piece 2 settles
        G.StepSeconds(1);
        // When piece 2 settled, all four pieces were closed but only three lay in their slots. A
        // win check that looked at isOpen alone would have passed the level here.
        Assert.False(L.Dog!.activeSelf);
        Assert.False(Level.IsDecided);
        AssertNoOutcome(1);
        // Piece 3 is home and open again by now, so it can still complete the picture.
        Put(3, Slot(3));
        AssertWins();
    }
}
