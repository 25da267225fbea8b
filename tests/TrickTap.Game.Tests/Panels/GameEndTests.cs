/*
 * Plays the last level to its win and checks the panel that follows, in both languages, and what
 * the player keeps afterwards. Playing prepares the saved progress and brings the game into a
 * level. The tests then leave the pass panel by its next button or its home button, and
 * AssertNothingLost compares the saved data with what Playing stored.
 */
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class GameEndTests
{
    private const int Levels = 12;

    private static PanelGame Playing(int level, bool chinese = false)
    {
        var p = new PanelGame(Levels);
        if (chinese) UiText.UseChinese = static () => true;
        // Text comes back for the CloseTag type alone, so "Remark 12" on the panel also shows that
        // this type was asked for.
        PanelLinks.LevelText = (n, type) => type == LevelTextType.CloseTag ? "Remark " + n : "";
        // Progress, keys and the hint are stored before the start screen opens and play begins.
        // All 12 levels are unlocked whatever level is played, and AssertNothingLost relies on
        // these same values: 12, 3 and hint 5.
        PanelGame.SetProgress(level, Levels);
        Settings.SetInt(Data.KEY, 3);
        Data.UnLockTip(5);
        p.ToStartScreen();
        p.Play();
        p.G.StepSeconds(0.6f);
        return p;
    }

    private static string Label(Component c) => c.GetComponentInChildren<Engine.UI.Text>()!.text;

    /// <summary>Nothing the player earned is gone: every level open, the keys and the bought hint kept.</summary>
    private static void AssertNothingLost()
    {
        Assert.Equal(Levels, Data.GetUnLookLevel);
        Assert.Equal(3, Data.GetKeyNum);
        Assert.True(Data.IsTipsUnLock(5));
    }

    [Theory]
    [InlineData(false, "You did it!", "You have solved every level, all 12 of them! Play them again from level 1?", "Play again")]
    [InlineData(true, "全部通关！", "12 个关卡，你全都解开了！要从第 1 关再玩一遍吗？", "再玩一遍")]
    public void After_the_last_level_the_panel_says_every_level_is_done_and_play_goes_on_from_level_one(
        bool chinese, string title, string text, string next)
    {
        using var p = Playing(Levels, chinese);
        p.WinLevel();
        Assert.True(PanelGame.Shown(p.Pass.endView?.transform));
        Assert.False(PanelGame.Shown(p.Pass.levelView?.transform));
        Assert.Equal(title, p.Pass.titleLabel!.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal(text, p.Pass.endText!.text);
        Assert.Equal("Remark " + Levels, p.Pass.endTipsView!.text);
        Assert.Equal(next, Label(p.Pass.nextBtn!));
        AssertNothingLost();

        p.Press(p.Pass.nextBtn!);
        Assert.Equal(1, p.Level!.number);
        // The current level goes back to 1 while the unlocked count must stay at 12; the two are
        // stored apart.
        Assert.Equal(1, Data.GetCurLevel);
        AssertNothingLost();

        // Once: from level 1 the panel is the usual one again.
        p.G.StepSeconds(0.6f);
        p.WinLevel();
        Assert.False(PanelGame.Shown(p.Pass.endView?.transform));
        Assert.True(PanelGame.Shown(p.Pass.levelView?.transform));
        Assert.Equal(chinese ? "太棒了！" : "Well done!", p.Pass.titleLabel!.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal(chinese ? "下一关" : "Next", Label(p.Pass.nextBtn!));
        p.Press(p.Pass.nextBtn!);
        // The ordinary step of one level, so the restart at level 1 does not repeat.
        Assert.Equal(2, p.Level!.number);
    }

    [Fact]
    public void Home_after_the_end_leaves_every_level_open_in_the_level_select()
    {
        using var p = Playing(Levels);
        p.WinLevel();
        p.G.StepSeconds(0.5f);
        p.Press(p.Pass.homeBtn!);
        Assert.True(PanelGame.Shown(p.Start));
        AssertNothingLost();

        p.Press(p.Start.selectBtn!);
        p.G.StepSeconds(0.6f);
        var select = (LevelSelectPanel)p.Ui.levelSelectPanel!;
        Assert.True(PanelGame.Shown(select));
        // It opens on the page of the last level (home did not go on to level 1); the first page is one arrow away.
        Assert.Equal("2/2", select.curPageText!.text);
        p.Press(select.buttonLeft!);
        p.G.StepSeconds(0.6f);
        var tiles = select.CurPage!._levelBtnViewItems;
        Assert.All(tiles, t => Assert.True(t._button!.interactable, $"level {t._curIndex} is locked"));
        // Tiles count from 0 and levels from 1, so tile 6 starts level 7.
        p.Press(tiles[6]._button!);
        p.G.Step(2);
        Assert.Equal(7, p.Level!.number);
    }
}
