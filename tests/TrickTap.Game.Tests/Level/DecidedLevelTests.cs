using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Level;

/// <summary>
/// The real levels, played from the start screen: between the winning move and its level-passed panel the bar's
/// buttons leave the level alone, and a win left early still unlocks the next level.
/// </summary>
public class DecidedLevelTests : IDisposable
{
    private readonly HeadlessGame _g;
    private int _passes;

    public DecidedLevelTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Network = () => Reachability.LocalArea, Levels = Levels });
        EventCenter.AddListener(EventType.LevelPass, () => _passes++);
    }

    public void Dispose() => _g.Dispose();

    private static UIManager Ui => UIManager.Instance;
    private static TopPlane Top => (TopPlane)Ui.topPlane!;
    private static LevelItem Current => LevelManager.Instance.curLevelItem!;
    private static bool Shown(UIBase? p) => p is not null && p.gameObject.activeInHierarchy;

    private void PlayLevel(int level, int keys)
    {
        Settings.SetInt(Data.UNLOOK_LEVEL, level);
        Settings.SetInt(Data.CUR_LEVEL, level);
        Settings.SetInt(Data.KEY, keys);
        // A level that falls on a milestone has been opened through its panel before.
        Settings.SetInt(Data.SPECIAL_LEVEL, level);
        _g.PlayFromStartScreen();
        Assert.Equal(level, Current.levelNumber);
    }

    private void Press(Component button) => _g.Tap(HeadlessGame.InterfacePoint(button));

    // The red button first, where no interstitial comes before its level-passed panel.
    private static readonly IReadOnlyList<Prefab> Levels = LevelNumbers.With("Level70", 1);
    private static readonly int RedButton = LevelNumbers.Of(Levels, "Level70"), Sheep = LevelNumbers.Of(Levels, "level84");

    /// <summary>The winning moves of Level70 (tap the red button) and level86 (swipe the street to the right).</summary>
    private void WinningMove(int level)
    {
        if (level == RedButton) _g.Tap(HeadlessGame.ScreenPointOf(Current.transform.FindDeep("red")!.gameObject));
        else _g.Drag(HeadlessGame.WorldToScreen(new Vector3(-2.5f, -0.7f, 0)), HeadlessGame.WorldToScreen(new Vector3(3.4f, -0.7f, 0)), 12);
    }

    [Theory]
    [InlineData("Level70", 0.5f)]
    [InlineData("level86", 1.5f)]
    public void A_hint_tapped_after_the_winning_move_spends_no_key_and_opens_nothing(string template, float after)
    {
        int level = LevelNumbers.Of(Levels, template);
        PlayLevel(level, keys: 2);
        WinningMove(level);
        _g.StepSeconds(after);
        Assert.False(Shown(Ui.toolsPlane), "the mark is already up; the move must be tested before it");
        Press(Top.keyBtn!);
        _g.StepSeconds(0.5f);
        Assert.Equal(2, Data.GetKeyNum);
        Assert.False(Data.IsTipsUnLock(level));
        Assert.False(Shown(Ui.tipsPlane));

        Assert.True(_g.RunUntil(() => Shown(Ui.passPlane), 8), "the level-passed panel never opened");
        Press(((PassPlane)Ui.passPlane!).nextBtn!);
        _g.StepSeconds(1);
        Assert.False(Shown(Ui.tipsPlane));
        Assert.Equal(1, _passes);
    }

    public static TheoryData<string> BarButtons => new() { "restBtn", "homeBtn", "selectLevelBtn", "giftBtn", "videoNextBtn" };

    [Theory]
    [MemberData(nameof(BarButtons))]
    public void No_bar_button_throws_a_decided_win_away(string name)
    {
        PlayLevel(RedButton, keys: 0);
        // The skip button shows 30 s after the hint (a video shows it), the gift button from 80 s to 100 s.
        Press(Top.keyBtn!);
        _g.StepSeconds(0.5f);
        Press(((TipsPlane)Ui.tipsPlane!).button!);
        _g.StepSeconds(81);
        Assert.True(Top.IsSkipButtonShown && Top.IsGiftButtonShown);

        var button = (Button)typeof(TopPlane).GetField(name)!.GetValue(Top)!;
        Assert.True(button.interactable);
        var level = Current;
        WinningMove(RedButton);
        _g.StepSeconds(0.5f);
        Press(button);
        _g.StepSeconds(0.3f);
        Assert.Same(level, Current);
        Assert.False(Shown(Ui.startPlane) || Shown(Ui.levelSelectPanel) || Shown(Ui.giftGetPanel) || Shown(Ui.skippedLevelPanel));
        Assert.True(_g.RunUntil(() => Shown(Ui.passPlane), 6), "the level-passed panel never opened");
        Assert.Equal(RedButton + 1, Data.GetUnLookLevel);
    }

    [Fact]
    public void A_win_left_before_its_panel_still_unlocks_the_next_level_once()
    {
        PlayLevel(RedButton, keys: 1);
        WinningMove(RedButton);
        _g.StepSeconds(0.5f);
        // A way home the bar does not offer (the network panel's control, the keyboard).
        Ui.OnBackHome();
        _g.StepSeconds(3);
        Assert.Equal(0, _passes);
        Assert.Equal(RedButton + 1, Data.GetUnLookLevel);
        Assert.True(Shown(Ui.startPlane));

        // Play goes on at the level after it; the unlock happened once only.
        Press(((StartPlane)Ui.startPlane!).playBtn!);
        _g.StepSeconds(0.7f);
        Assert.Equal(RedButton + 1, Current.levelNumber);
        Assert.Equal(RedButton + 1, Data.GetUnLookLevel);
    }

    [Fact]
    public void A_lost_level_left_early_unlocks_nothing()
    {
        PlayLevel(Sheep, keys: 1);
        // level84: the fan is a wrong answer; the mark goes and play goes on.
        _g.Tap(HeadlessGame.ScreenPointOf(Current.transform.FindDeep("fan")!.gameObject));
        _g.StepSeconds(0.7f);
        Ui.OnBackHome();
        _g.StepSeconds(1);
        Assert.Equal(Sheep, Data.GetUnLookLevel);
    }

    [Fact]
    public void A_wrong_answer_playing_out_after_the_winning_one_does_not_wake_the_bar()
    {
        PlayLevel(Sheep, keys: 1);
        var level = Current;
        _g.Tap(HeadlessGame.ScreenPointOf(level.transform.FindDeep("fan")!.gameObject));
        _g.StepSeconds(0.2f);
        _g.Tap(HeadlessGame.ScreenPointOf(level.transform.FindDeep("sheep")!.gameObject));
        // The wrong answer's mark has come and gone by now: the bar stays off all the same.
        _g.StepSeconds(2.1f);
        Assert.False(Top.restBtn!.interactable);
        Press(Top.restBtn);
        _g.Step(2);
        Assert.Same(level, Current);
        Assert.True(_g.RunUntil(() => Shown(Ui.passPlane), 6), "the level-passed panel never opened");
        Assert.Equal(1, _passes);
    }
}
