/*
 * Plays the slot machine level by dragging its things about and checks how each drop is judged.
 * Win carries the coin to the machine; the wrong things cost the level, and a drop over bare wall
 * or the cookie sends the coin back. Count, the counter's label, tells the stages apart: "1" with
 * the coin in place, "0" while it is held, then a climb to "10000" after a win. Two of the tests
 * for undecided drops finish with Win, which shows the level is still playable.
 */
using TrickTap.Engine.Rendering;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Ads;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA54Tests : PlaythroughBase
{
    public LevelA54Tests() : base(LevelA54Template.Prefab) { }

    private LevelA54 L => (LevelA54)Level;
    private string Count => L.moneyCountText!.text;

    /// <summary>The coin taken out of the counter and dropped on the slot machine.</summary>
    [WinningMove(typeof(LevelA54))]
    internal static void Win(LevelDriver p) => p.G.Drag(p.Screen("dragMoney"), LevelDriver.Screen(p.Pos("slotMachine")), 20);

    [Fact]
    public void The_coin_from_the_counter_goes_into_the_machine_and_wins_ten_thousand()
    {
        Win(P);
        Assert.True(Level.IsDecided);
        Assert.True(G.RunUntil(() => Obj("reels_win").activeSelf, 4), "the reels never stopped on 7 7 7");
        AssertWins(within: 8);
        Assert.Equal("10000", Count);
        Assert.True(Obj("coins").activeSelf);
        Assert.False(Obj("reels_start").activeSelf);
    }

    [Fact]
    public void Pressing_the_counter_takes_the_coin_out_and_letting_go_over_nothing_puts_it_back()
    {
        var coin = L.dragMoney!.transform.position;
        Assert.Equal("1", Count);
        Assert.False(L._moneySpriteRenderer!.enabled);
        var empty = HeadlessGame.DesignToScreen(90, 700); // bare wall
        // Keeps the pointer down at the end of the drag, so the checks below see the coin in hand;
        // the return starts only at the release.
        G.Drag(Screen("dragMoney"), empty, 10, release: false);
        Assert.Equal("0", Count);
        Assert.Contains("0", Drawn()); // on screen, not only in the label
        Assert.True(L._moneySpriteRenderer.enabled);
        G.Release();
        G.Step();
        Assert.True(G.RunUntil(() => Count == "1", 1), "the counter never read 1 again");
        Assert.Equal(coin, L.dragMoney.transform.position);
        AssertNoOutcome(1);
        Win(P);
        AssertWins(within: 8);
    }

    /// <summary>The texts the scene draws now.</summary>
    private List<string> Drawn()
    {
        var ctx = new RecordingDraw();
        SceneDrawer.Draw(G.Scene, ctx);
        return ctx.Texts;
    }

    [Theory]
    [InlineData("piggy")]
    [InlineData("gumballs")]
    public void The_coin_dropped_into_the_wrong_thing_is_spent_and_the_level_fails(string wrong)
    {
        var at = Screen(wrong);
        G.Drag(Screen("dragMoney"), at, 20);
        // The outcome is a loss as soon as the drag ends, while the mark may take up to 3 seconds
        // more.
        Assert.Equal(LevelOutcome.Loss, Level.outcome);
        Assert.True(G.RunUntil(() => WrongMarkShown, 3), "the wrong mark never showed");
        Assert.True(Vector2.Distance(at, Overlay.wrongImg!.transform.position.XY()) < 4f, "the wrong mark is not at " + wrong);
        AssertFails();
    }

    [Theory]
    [InlineData("cookie", "slotMachine")]
    [InlineData("cap", "piggy")]
    [InlineData("cookie", "gumballs")]
    public void Other_things_always_go_back_and_decide_nothing(string thing, string onto)
    {
        // Taken before the drag, because the return is judged by exact equality with this
        // position.
        var home = Pos(thing);
        P.Drag(thing, Pos(onto));
        Assert.True(G.RunUntil(() => Pos(thing) == home, 1), thing + " did not go back");
        AssertNoOutcome(0.5f);
        Assert.Equal("1", Count);
        Win(P);
        AssertWins(within: 8);
    }

    [Fact]
    public void The_coin_let_go_on_the_cookie_is_passed_over_and_comes_back()
    {
        G.Drag(Screen("dragMoney"), Screen("cookie"), 20);
        Assert.True(G.RunUntil(() => Count == "1", 1));
        AssertNoOutcome(0.5f);
    }

    [Fact]
    public void The_count_up_runs_in_steps_of_a_hundred_overshoots_once_and_ends_on_ten_thousand()
    {
        Win(P);
        Assert.True(G.RunUntil(() => Count == "100", 6), "the count-up never began");
        var seen = new List<string> { Count };
        // "10000" turns up twice, first as the 100th value and again after the overshoot, so the
        // count must pass 100 before it ends the loop.
        while (seen.Count < 200 && !(seen[^1] == "10000" && seen.Count > 100))
        {
            G.Step();
            if (Count != seen[^1]) seen.Add(Count);
        }
        // 101 steps give 100 up to 10100, one step too far, and the appended "10000" is the drop
        // back: 102 values in all.
        var expected = Enumerable.Range(1, 101).Select(i => (i * 100).ToString()).Append("10000");
        Assert.Equal(expected, seen);
    }
}
