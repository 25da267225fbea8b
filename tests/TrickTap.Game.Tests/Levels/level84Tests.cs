using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class level84Tests : PlaythroughBase
{
    public level84Tests() : base(level84Template.Prefab) { }

    private level84 L => (level84)Level;

    /// <summary>The sheep's wool.</summary>
    [WinningMove(typeof(level84))]
    internal static void Win(LevelDriver p) => p.Tap("sheep");

    [Fact]
    public void The_fan_and_the_lolly_show_the_wrong_mark_and_let_her_choose_again_and_the_sheep_wins()
    {
        var copy = L;
        foreach (var wrong in new[] { "fan", "icecream" })
        {
            G.Tap(Screen(wrong));
            Assert.True(G.RunUntil(() => WrongMarkShown, 2));
            Assert.Equal(new Vector2(375, 667), Overlay.wrongImg!.transform.position.XY()); // the screen centre
            Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
            Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
            Assert.Same(copy, LevelManager.Instance.curLevelItem); // the same copy plays on
            Assert.False(L.cloth!.activeSelf);
        }

        G.Tap(Screen("sheep"));
        G.StepSeconds(0.3f);
        Assert.True(L.cloth!.activeSelf);
        Assert.Equal("84GAUN 2 Animation", L.Girl!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }

    // The fan first, then the sheep while the fan's wrong answer is still on its way (before its mark shows): the
    // sheep wins once, and once the bar has gone off for the win it stays off until the pass.
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.7f)]
    public void The_sheep_chosen_while_a_wrong_answer_is_pending_wins_once_and_the_bar_stays_off(float after)
    {
        var top = (TrickTap.Game.UI.TopPlane)TrickTap.Game.UI.UIManager.Instance.topPlane!;
        G.Tap(Screen("fan"));
        G.StepSeconds(after);
        G.Tap(Screen("sheep"));
        Assert.True(G.RunUntil(() => RightMarkShown, 4));
        int rightMarks = 1;
        bool wasShown = true;
        while (Passes == 0)
        {
            G.Step();
            Assert.False(top.restBtn!.interactable, $"retry came back on at frame {G.Frame}");
            Assert.False(top.homeBtn!.interactable);
            Assert.False(WrongMarkShown);
            if (RightMarkShown && !wasShown) rightMarks++;
            wasShown = RightMarkShown;
            Assert.True(G.Frame < 60 * 30, "never passed");
        }
        G.StepSeconds(2);
        Assert.Equal(1, rightMarks);
        Assert.Equal(1, Passes);
    }
}
