/*
 * Drags three numbered blocks onto three places and checks how the level judges a full row. The
 * row wins when the first two blocks add up to the third; the other rows tried bring the wrong
 * mark and send the blocks home. Script.seatStatus mirrors the row: the index is the place minus
 * one, the value is the block's number, and -1 means empty. Several tests also hold a block during
 * judging, to check that the static drag flag doesn't stay set.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Levels;

public class Level58Tests : PlaythroughBase
{
    public Level58Tests() : base(Level58Template.Prefab) { }

    /// <summary>Blocks 1, 2 and 3 onto places 1, 2 and 3.</summary>
    [WinningMove(typeof(Level58))]
    internal static void Win(LevelDriver p)
    {
        for (int i = 1; i <= 3; i++)
        {
            p.G.Drag(p.Screen("tile" + i), LevelDriver.Screen(p.Pos("seat" + i)), 12);
            p.G.StepSeconds(0.5f);
        }
    }

    private Level58 Script => (Level58)Level;

    /// <summary>Drags block <paramref name="value"/> onto place <paramref name="seat"/> (1..3) and lets it settle.</summary>
    private void Put(int value, int seat, bool settle = true)
    {
        // The drag starts from wherever the block is now, so Put also moves one that is already
        // seated. Pass settle: false for the block that fills the row, so the caller can watch the
        // verdict from its start.
        G.Drag(Screen("tile" + value), Screen(Pos("seat" + seat)), 12);
        if (settle) G.StepSeconds(0.5f);
    }

    private bool AtHome(int value) => Vector3.Distance(Pos("tile" + value), Pos("backPoint" + value)) < 0.01f;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_true_sum_wins(int first, int second)
    {
        Put(first, 1);
        Put(second, 2);
        Put(3, 3, settle: false);
        AssertWins();
        // Both orders are sums: 1 + 2 = 3 and 2 + 1 = 3.
        Assert.Equal(new[] { first, second, 3 }, Script.seatStatus);
    }

    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(1, 3, 2)]
    public void Any_other_full_row_shows_the_wrong_mark_sends_every_block_home_and_play_goes_on(int a, int b, int c)
    {
        // None of these rows adds up: 3 + 1 is not 2, 2 + 3 is not 1, and 1 + 3 is not 2.
        Put(a, 1);
        Put(b, 2);
        Put(c, 3, settle: false);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        // Home positions are checked only once the overlay has gone and 0.7 s more has passed,
        // which leaves time for the blocks to travel.
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
        G.StepSeconds(0.7f);
        Assert.True(AtHome(1) && AtHome(2) && AtHome(3));
        Assert.Equal(new[] { -1, -1, -1 }, Script.seatStatus);
        Assert.Equal(0, Passes);
        Put(1, 1);
        Put(2, 2);
        Put(3, 3, settle: false);
        AssertWins();
    }

    [Fact]
    public void A_block_dropped_on_a_taken_place_or_away_from_every_place_goes_home()
    {
        Put(1, 1);
        Put(2, 1);
        Assert.True(AtHome(2));
        // Block 1 keeps the place; the refused block must not overwrite its entry.
        Assert.Equal(new[] { 1, -1, -1 }, Script.seatStatus);
        G.Drag(Screen("tile3"), Screen(new Vector3(0, -1.2f, 0)), 12);
        G.StepSeconds(0.6f);
        Assert.True(AtHome(3));
        AssertNoOutcome(1);
    }

    [Fact]
    public void Dragging_a_seated_block_away_frees_its_place()
    {
        Put(1, 3);
        Assert.Equal(new[] { -1, -1, 1 }, Script.seatStatus);
        // Moving block 1 from place 3 to place 1 must clear index 2 as well as fill index 0.
        Put(1, 1);
        Assert.Equal(new[] { 1, -1, -1 }, Script.seatStatus);
        Put(3, 3);
        Assert.Equal(new[] { 1, -1, 3 }, Script.seatStatus);
    }

    [Fact]
    public void A_block_held_while_the_row_is_judged_does_not_lock_every_block_afterwards()
    {
        Put(2, 1);
        Put(3, 2);
        Put(1, 3, settle: false);
        // While the last block glides into its place, the player grabs a seated one and keeps holding it.
        G.Press(Screen("tile2"));
        G.Step();
        Assert.True(DragObject.isDrag);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        // The finger is still down here, so it is the judging, not a release, that must end the
        // drag.
        Assert.False(DragObject.isDrag);
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
        G.StepSeconds(1);
        // This late release belongs to a drag already ended; the winning row after it shows that
        // the blocks still respond.
        G.Release();
        G.Step();
        Put(1, 1);
        Put(2, 2);
        Put(3, 3, settle: false);
        AssertWins();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_held_block_was_closed_a_restarted_copy_and_the_next_level_can_be_dragged_at_once(bool viaWin)
    {
        if (viaWin)
        {
            Put(1, 1);
            Put(2, 2);
            Put(3, 3, settle: false);
            G.Press(Screen("tile1"));   // held while the winning row closes every block
            G.StepSeconds(0.6f);
            G.Release();
            AssertWins();
            NextLevelFromPassPanel();
        }
        else
        {
            Put(2, 1);
            Put(3, 2);
            Put(1, 3, settle: false);
            G.Press(Screen("tile2"));
            Assert.True(G.RunUntil(() => WrongMarkShown, 2));
            G.Release();
            Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
            RestartFromTopBar();
        }
        Put(1, 1);
        // Script reads Level again on each use, and its cast throws unless a Level58 is there,
        // after the restart and after the pass panel alike.
        Assert.Equal(new[] { 1, -1, -1 }, Script.seatStatus);
    }
}
