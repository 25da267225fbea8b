using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class GameEndTests
{
    private const int Levels = 12;

    private static PanelGame PlayingLast(bool chinese = false)
    {
        var p = new PanelGame(Levels);
        if (chinese) UiText.UseChinese = static () => true;
        PanelGame.SetProgress(Levels, Levels);
        Settings.SetInt(Data.KEY, 3);
        Data.UnLockTip(5);
        p.ToStartScreen();
        p.Play();
        p.G.StepSeconds(0.6f);
        return p;
    }

    private static GameEndPanel End => UIManager.Instance.Panel<GameEndPanel>()!;

    /// <summary>Wins the last level and presses next: the end of the game, grown in and ready.</summary>
    private static void ToTheEnd(PanelGame p)
    {
        var passed = p.Level!;
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        Assert.True(PanelGame.Shown(End));
        Assert.False(PanelGame.Shown(p.Pass));
        Assert.False(PanelGame.Shown(p.Special));
        // Nothing is loaded behind it yet: the passed level waits, put away, as under the milestone panel.
        Assert.Same(passed, p.Level);
        Assert.False(passed.gameObject.activeSelf);
        p.G.StepSeconds(GameEndPanel.OpenTime + 0.1f);
    }

    /// <summary>Nothing the player earned is gone: every level open, the keys and the bought hint kept.</summary>
    private static void AssertNothingLost()
    {
        Assert.Equal(Levels, Data.GetUnLookLevel);
        Assert.Equal(3, Data.GetKeyNum);
        Assert.True(Data.IsTipsUnLock(5));
    }

    [Theory]
    [InlineData(false, "You have solved every level, all 12 of them! Play them again from level 1?")]
    [InlineData(true, "12 个关卡，你全都解开了！要从第 1 关再玩一遍吗？")]
    public void After_the_last_level_the_player_is_told_every_level_is_done_and_play_goes_on_from_level_one(bool chinese, string text)
    {
        using var p = PlayingLast(chinese);
        ToTheEnd(p);
        Assert.Equal(text, End.countText!.text);
        Assert.Equal(1, Data.GetCurLevel);
        AssertNothingLost();

        p.Press(End.againBtn!);
        Assert.False(PanelGame.Shown(End));
        Assert.Equal(1, p.Level!.number);
        Assert.Equal("Level 1", p.Top.levelText!.text);
        Assert.True(p.Ads.Banner[^1]);
        AssertNothingLost();

        // Once: from level 1 the game goes on as before, the end only comes again after the last level.
        p.G.StepSeconds(0.6f);
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        Assert.False(PanelGame.Shown(End));
        Assert.Equal(2, p.Level!.number);
    }

    [Fact]
    public void A_press_while_the_panel_grows_does_nothing()
    {
        using var p = PlayingLast();
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        p.Press(End.againBtn!);
        Assert.True(PanelGame.Shown(End));
        Assert.Equal(Levels, p.Level!.number);
    }

    [Fact]
    public void Home_from_the_end_leaves_every_level_open_in_the_level_select()
    {
        using var p = PlayingLast();
        ToTheEnd(p);
        p.Press(End.homeBtn!);
        Assert.True(PanelGame.Shown(p.Start));
        Assert.False(PanelGame.Shown(End));
        AssertNothingLost();

        p.Press(p.Start.selectBtn!);
        p.G.StepSeconds(0.6f);
        var select = (LevelSelectPanel)p.Ui.levelSelectPanel!;
        Assert.True(PanelGame.Shown(select));
        // The current level is 1 again: its page shows, every tile on it open.
        var tiles = select.CurPage!._levelBtnViewItems;
        Assert.All(tiles, t => Assert.True(t._button!.interactable, $"level {t._curIndex} is locked"));
        p.Press(tiles[6]._button!);
        p.G.Step(2);
        Assert.Equal(7, p.Level!.number);
    }
}
