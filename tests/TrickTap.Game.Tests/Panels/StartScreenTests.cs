/*
 * Follows the game from boot through the loading bar to the start screen or the daily panel, then
 * tries what the start screen offers: play, home, shop, the vibration switch, the hidden unlock
 * and the countdown to midnight. Tests build a PanelGame and usually call ToStartScreen before
 * pressing anything. The sign-in link is set after construction, which clears it, and before the
 * frames in which the screens read it. Clock and panel links are static, so they are reset when a
 * test ends.
 */
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class StartScreenTests
{
    /// <summary>
    /// An empty panel is enough, since these tests ask only whether it was opened.
    /// </summary>
    private sealed class StubDaily : UIBase { }

    private static UIBase MakeDaily(Transform canvas, UIManager ui)
    {
        var o = new SceneObject("DailPanel", canvas);
        var p = o.AddComponent<StubDaily>();
        // Starts hidden, so seeing it later means the end of loading opened it.
        o.SetActive(false);
        return p;
    }

    [Fact]
    public void Boot_shows_the_loading_bar_for_two_seconds_then_the_start_screen()
    {
        using var p = new PanelGame();
        // Building the game runs no frame; the loading screen comes up with this first one.
        p.G.Step();
        Assert.True(PanelGame.Shown(p.Loading));
        Assert.False(PanelGame.Shown(p.Start));
        int opened = p.G.Frame;

        p.G.StepSeconds(1);
        // One second is half of the two-second bar, so the fill should be near 0.5.
        Assert.InRange(p.Loading.fillImage!.fillAmount, 0.45f, 0.55f);
        Assert.True(p.G.RunUntil(() => PanelGame.Shown(p.Start), 2));
        // Two seconds at sixty frames a second are 120 frames, with up to two more allowed.
        Assert.InRange(p.G.Frame - opened, 120, 122);
        Assert.False(PanelGame.Shown(p.Loading));
        // The bar is emptied on closing, so a replay does not begin full.
        Assert.Equal(0f, p.Loading.fillImage.fillAmount);
        Assert.Equal(GameState.StatrList.None, GameState.CurrentState);
    }

    public static TheoryData<bool, bool?, bool> DailyCases => new()
    {
        // daily panel in the scene, sign-in open today (null: no daily manager), daily panel opens
        { false, true, false },
        { true, true, true },
        { true, false, false },
        { true, null, false },
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void Loading_ends_in_the_daily_panel_only_when_there_is_one_and_today_is_open(bool hasDaily, bool? canSignIn, bool dailyOpens)
    {
        using var p = new PanelGame(daily: hasDaily ? MakeDaily : null);
        // The pattern matches non-null values only; for null the link stays unset, as the
        // constructor left it, which stands for having no daily manager.
        if (canSignIn is { } open) PanelLinks.CanSignIn = () => open;
        p.G.Step();
        p.G.StepSeconds(2.2f);
        Assert.False(PanelGame.Shown(p.Loading));
        Assert.Equal(dailyOpens, hasDaily && PanelGame.Shown(p.Ui.dailPanel));
        Assert.Equal(!dailyOpens, PanelGame.Shown(p.Start));
    }

    /// <summary>
    /// Play loads the larger of the two numbers: current 3 with 7 unlocked gives 7, current 8 with
    /// 7 unlocked gives 8.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 7)]
    [InlineData(7, 7, 7)]
    [InlineData(8, 7, 8)] // selected one beyond the unlocked level
    public void Play_continues_at_the_unlocked_level_unless_the_current_one_is_ahead(int current, int unlocked, int loads)
    {
        using var p = new PanelGame();
        PanelGame.SetProgress(current, unlocked);
        p.ToStartScreen();
        p.Play();
        Assert.Equal(loads, p.Level!.number);
        Assert.Equal(loads, Data.GetCurLevel);
        Assert.False(PanelGame.Shown(p.Start));
        Assert.True(PanelGame.Shown(p.Top));
        Assert.Equal("Level " + loads, p.Top.levelText!.text);
        Assert.Equal("Question " + loads, p.Top.tipText!.text);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
    }

    [Fact]
    public void Home_in_the_top_bar_clears_the_level_under_the_start_screen()
    {
        using var p = new PanelGame();
        p.ToStartScreen();
        p.Play();
        var level = p.Level!;
        p.Press(p.Top.homeBtn!);
        Assert.True(PanelGame.Shown(p.Start));
        // The variable still holds a reference, so this passes through the engine's own equality,
        // under which a destroyed object equals null. A pattern test with "is null" would not do.
        Assert.True(level == null);
        Assert.Equal(GameState.StatrList.None, GameState.CurrentState);
        // The start screen covers the bar, so a press on the bar's restart spot does nothing.
        p.Press(p.Top.restBtn!);
        Assert.Null(p.Level);
    }

    [Fact]
    public void The_hidden_hold_unlocks_every_level_only_after_a_full_five_seconds()
    {
        using var p = new PanelGame();
        p.ToStartScreen();
        var logo = p.Start.GetComponentInChildren<UnLockAllBtn>()!;
        var at = PanelGame.ScreenPointOf(logo);
        // The haptics list is shared, so only entries added after this point are counted.
        int before = Haptics.Given.Count;

        p.G.Press(at);
        p.G.StepSeconds(4.9f);
        p.G.Release(at);
        p.G.Step();
        // A hold of 4.9 s falls just short, and letting go must not unlock anything.
        Assert.Equal(1, Data.GetUnLookLevel);

        p.G.Press(at);
        p.G.StepSeconds(5.1f);
        // Read before the release: the unlock comes when the five seconds are full, not when the
        // finger lifts.
        Assert.Equal(Data.GetTopLevel, Data.GetUnLookLevel);
        p.G.Release(at);
        p.G.Step();
        Assert.Equal(new[] { HapticKind.MediumImpact }, Haptics.Given.Skip(before).Select(h => h.Kind));

        // Spent: a second full hold does nothing more.
        Settings.SetInt(Data.UNLOOK_LEVEL, 1);
        p.G.Press(at);
        p.G.StepSeconds(5.1f);
        Assert.Equal(1, Data.GetUnLookLevel);
    }

    [Fact]
    public void Settings_slides_the_vibration_switch_out_and_back_and_the_switch_flips_vibration()
    {
        using var p = new PanelGame();
        p.ToStartScreen();
        var vib = p.Start.vibBtnTran!;
        Assert.False(vib.gameObject.activeSelf);

        p.Press(p.Start.setBtn!);
        Assert.True(vib.gameObject.activeSelf);
        p.G.StepSeconds(0.55f);
        Assert.Equal(StartPlane.VibShowTo, vib.anchoredPosition);
        Assert.Equal(1f, vib.GetComponent<Engine.UI.Image>()!.color.a);

        Assert.True(Haptics.Enabled);
        p.Press(vib);
        Assert.False(Haptics.Enabled);

        p.Press(p.Start.setBtn!);
        // While sliding out the switch is still visible but can no longer be pressed; it is
        // deactivated only when the slide ends.
        Assert.False(vib.GetComponent<Engine.UI.Button>()!.interactable);
        Assert.True(vib.gameObject.activeSelf);
        p.G.StepSeconds(0.55f);
        Assert.False(vib.gameObject.activeSelf);

        // Shown again half-way through hiding: it stays.
        p.Press(p.Start.setBtn!);
        p.G.StepSeconds(0.6f);
        p.Press(p.Start.setBtn!);
        // 0.2 s is partway through the hiding slide. The 0.6 s after the next press would expose a
        // leftover hide that still switched the object off.
        p.G.StepSeconds(0.2f);
        p.Press(p.Start.setBtn!);
        p.G.StepSeconds(0.6f);
        Assert.True(vib.gameObject.activeSelf);
        Assert.Equal(StartPlane.VibShowTo, vib.anchoredPosition);

        // Re-opened, the screen puts the switch where it belongs for its state.
        p.Start.Close();
        p.Start.Open();
        Assert.Equal(StartPlane.VibShown, vib.anchoredPosition);
        p.Press(p.Start.setBtn!);
        p.G.StepSeconds(0.6f);
        p.Start.Close();
        p.Start.Open();
        Assert.Equal(StartPlane.VibHidden, vib.anchoredPosition);
    }

    /// <summary>
    /// The count runs to 23:59:59, not to 24:00:00: 18:30:05 leaves 05:29:54, and midnight itself
    /// reads 23:59:59.
    /// </summary>
    [Theory]
    [InlineData(18, 30, 5, "05:29:54")]
    [InlineData(23, 59, 59, "00:00:00")]
    [InlineData(0, 0, 0, "23:59:59")]
    public void The_count_down_reads_the_time_left_until_midnight(int h, int m, int s, string expected)
    {
        Clock.Now = new DateTime(2026, 12, 23, h, m, s);
        // No PanelGame is disposed of here, so the test has to reset the shared clock itself, even
        // when the assertion fails.
        try { Assert.Equal(expected, WaitTimePanel.GetCurTime()); }
        finally { Clock.Reset(); }
    }

    [Theory]
    [InlineData(true, false, true)]   // signed in today: count-down shown, sign button calm
    [InlineData(false, true, false)]  // sign-in open: the button calls for attention
    public void The_start_screen_shows_the_count_down_once_today_is_claimed(bool claimed, bool pulse, bool countDown)
    {
        using var p = new PanelGame();
        // The lambda captures the parameter, so changing claimed later in the test changes the
        // answer the game receives.
        PanelLinks.CanSignIn = () => !claimed;
        Clock.Now = new DateTime(2026, 12, 23, 18, 30, 5);
        p.ToStartScreen();
        Assert.Equal(countDown, PanelGame.Shown(p.Start.waitTimePanel));
        Assert.Equal(pulse, p.Start.signAnim!.enabled);
        if (!countDown) return;
        Assert.Equal("05:29:54", p.Start.waitTimePanel!._text!.text);

        // Past midnight the sign-in opens again and the count-down takes itself away within a second.
        claimed = false;
        // The clock stays where it was; it is the changed sign-in answer that hides the countdown,
        // and 1.1 s spans its one-second check.
        p.G.StepSeconds(1.1f);
        Assert.False(PanelGame.Shown(p.Start.waitTimePanel));
    }

    [Fact]
    public void The_shop_replays_the_loading_screen_which_ends_on_the_start_screen_again()
    {
        using var p = new PanelGame();
        p.ToStartScreen();
        p.Press(p.Start.shopBtn!);
        Assert.True(PanelGame.Shown(p.Loading));
        Assert.False(PanelGame.Shown(p.Start));
        // Slightly more than the two seconds the loading bar takes.
        p.G.StepSeconds(2.1f);
        Assert.True(PanelGame.Shown(p.Start));
        Assert.False(PanelGame.Shown(p.Loading));
    }
}
