using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB50Tests : PlaythroughBase
{
    /// <summary>The level with its goods falling at these fractions of the way between the limits, in turn.</summary>
    internal static Prefab Falling(params double[] xs) => new("LevelB50", p =>
    {
        var root = LevelB50Template.Prefab.Instantiate(p);
        root.GetComponent<LevelB50>()!.zillionaireGame!.random = new ScriptedFalls(xs);
        return root;
    });

    public LevelB50Tests() : base(Falling(0.5)) { }

    private ZillionaireGame Game => Obj("zillionaireGame").GetComponent<ZillionaireGame>()!;
    private string Label => Obj("text").GetComponent<Text>()!.text;

    /// <summary>Holds the piggy bank and keeps it under the lowest good still falling above it, until the level is decided.</summary>
    [WinningMove(typeof(LevelB50))]
    internal static void Win(LevelDriver p)
    {
        var game = p.Obj("zillionaireGame").GetComponent<ZillionaireGame>()!;
        var pig = p.Obj("collectMode").transform;
        var at = p.Screen("collectMode");
        p.G.Press(at);
        p.G.Step();
        for (int frame = 0; frame < 60 * 40 && !p.Level.IsDecided; frame++)
        {
            ZillionaireGame.ZillionaireGood? lowest = null;
            foreach (var g in game.moveGoods)
                if (g.good.transform.position.Y > pig.position.Y && (lowest is null || g.good.transform.position.Y < lowest.good.transform.position.Y))
                    lowest = g;
            if (lowest is not null)
            {
                // A hand moves some way a frame, not across the screen at once.
                float want = LevelDriver.Screen(lowest.good.transform.position).X;
                at.X += Math.Clamp(want - at.X, -25f, 25f);
            }
            p.G.Move(at);
            p.G.Step();
        }
        p.G.Release();
        p.G.Step();
    }

    [Fact]
    public void Five_caught_in_the_piggy_bank_win_with_the_sign_at_five()
    {
        Assert.Equal("0/5", Label);
        Win(P);
        AssertWins();
        Assert.Equal("5/5", Label);
        Assert.True(Obj("happy").activeSelf);
    }

    [Fact]
    public void Catches_beyond_the_target_leave_the_sign_at_five_and_pass_once()
    {
        // Every good straight above the piggy bank: it catches them without being moved.
        Assert.True(G.RunUntil(() => Level.IsDecided, 15));
        G.StepSeconds(2.5f);
        Assert.True(Game._collect!.collectCount > 5, "the game went on after the pass");
        Assert.Equal("5/5", Label);
        Assert.True(G.RunUntil(() => Passes > 0, 6));
        Assert.Equal(1, Passes);
    }

    [Fact]
    public void Counting_up_the_sign_shows_every_catch()
    {
        var seen = new List<string> { Label };
        Assert.True(G.RunUntil(() => { if (seen[^1] != Label) seen.Add(Label); return Level.IsDecided; }, 15));
        Assert.Equal(new[] { "0/5", "1/5", "2/5", "3/5", "4/5", "5/5" }, seen);
    }

    [Fact]
    public void Nothing_falls_while_a_panel_covers_the_level()
    {
        G.StepSeconds(2);
        var good = Game.moveGoods[0].good.transform;
        PressButton(((TopPlane)UIManager.Instance.topPlane!).keyBtn!);
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        var y = good.position.Y;
        G.StepSeconds(2);
        Assert.Equal(y, good.position.Y);
    }
}

/// <summary>The goods fall far from where the piggy bank is left standing.</summary>
public class LevelB50MissedTests : PlaythroughBase
{
    public LevelB50MissedTests() : base(LevelB50Tests.Falling(0, 1)) { }

    [Fact]
    public void Goods_left_to_fall_past_it_count_nothing_and_go_back_to_the_pool()
    {
        var game = Obj("zillionaireGame").GetComponent<ZillionaireGame>()!;
        AssertNoOutcome(12);
        Assert.Equal("0/5", Obj("text").GetComponent<Text>()!.text);
        Assert.NotEmpty(game.recoverGoods);
        Assert.All(game.recoverGoods, g => Assert.False(g.good.activeSelf));
        Assert.Equal(game.MostOnScreen(), Obj("createLine").transform.childCount);
    }

    [Fact]
    public void A_press_on_the_bar_does_not_grip_the_piggy_bank()
    {
        var pig = Obj("collectMode").transform;
        var x = pig.position.X;
        // Down on the level number's strip of the bar, then along it.
        var from = HeadlessGame.DesignToScreen(375, 1180);
        G.Drag(from, from + new Vector2(200, 0), 10);
        Assert.Equal(x, pig.position.X);
    }
}
