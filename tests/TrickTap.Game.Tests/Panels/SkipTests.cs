using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class SkipTests
{
    /// <summary>Plays the level, opens the hint, waits for the skip button and opens the skip panel.</summary>
    private static PanelGame AtSkipPanel(int level, int unlocked, int levels = 12)
    {
        var p = new PanelGame(levels);
        PanelGame.SetProgress(level, unlocked);
        Settings.SetInt(Data.KEY, 1);
        p.ToStartScreen();
        p.Play();
        p.G.StepSeconds(0.6f);
        p.Press(p.Top.keyBtn!);
        p.G.StepSeconds(0.5f);
        p.Press(p.Tips.button!);
        Assert.True(p.G.RunUntil(() => p.Top.IsSkipButtonShown, 31));
        p.G.StepSeconds(0.4f);
        p.Press(p.Top.videoNextBtn!);
        Assert.True(PanelGame.Shown(p.Skip));
        Assert.False(p.Top.videoNextBtn!.interactable);
        p.G.StepSeconds(0.6f);
        Assert.True(p.Top.videoNextBtn.interactable);
        return p;
    }

    [Theory]
    [InlineData(4, 4, 12, 5, 5)]
    [InlineData(9, 9, 12, 10, 10)]   // onto a milestone: loaded directly, no milestone panel
    [InlineData(12, 12, 12, 1, 12)]  // after the last level comes the first
    [InlineData(6, 5, 12, 7, 7)]     // selected one beyond the unlocked level
    public void A_watched_video_skips_to_the_next_level(int level, int unlocked, int levels, int next, int unlockedAfter)
    {
        using var p = AtSkipPanel(level, unlocked, levels);
        p.Press(p.Skip.yesBtn!);
        Assert.Equal(1, p.Ads.Rewards);
        Assert.Equal(next, Data.GetCurLevel);
        Assert.Equal(next, p.Level!.number);
        Assert.Equal(unlockedAfter, Data.GetUnLookLevel);
        Assert.Equal("Level " + next, p.Top.levelText!.text);
        Assert.False(PanelGame.Shown(p.Special));
        p.G.StepSeconds(0.6f);
        Assert.False(PanelGame.Shown(p.Skip));
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        // A fresh attempt: the skip button waits for the next hint again.
        Assert.False(p.Top.IsSkipButtonShown);
    }

    [Fact]
    public void Without_a_video_nothing_is_skipped_and_not_now_returns_to_the_level()
    {
        using var p = AtSkipPanel(4, 4);
        var level = p.Level;
        p.Ads.RewardReady = false;
        p.Press(p.Skip.yesBtn!);
        Assert.Equal(4, Data.GetCurLevel);
        Assert.True(PanelGame.Shown(p.Skip));

        p.Press(p.Skip.NoBtn!);
        p.G.StepSeconds(0.6f);
        Assert.False(PanelGame.Shown(p.Skip));
        Assert.Same(level, p.Level);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
    }
}
