/*
 * Checks that game time, a panel's opening and an advert's countdown stand still while the window
 * is unfocused or minimised. Each test brings the game to a known moment, takes the focus away
 * with SetWindow, steps much longer than the waiting thing would need, and compares. Where the
 * focus is given back, the test also checks that the rest of the wait runs from the point where it
 * stopped. InLevel supplies the started level; the advert test boots its own game with demo
 * adverts.
 */
using TrickTap.Game.Ads;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Tests.Panels;

namespace TrickTap.Game.Tests.Desktop;

public class FocusTests
{
    /// <summary>
    /// Level 4 is the last unlocked one here, which the win test relies on when it expects 4 and
    /// then 5. The caller disposes the returned game.
    /// </summary>
    private static PanelGame InLevel()
    {
        var p = new PanelGame();
        PanelGame.SetProgress(4, 4);
        p.ToStartScreen();
        p.Play();
        p.G.StepSeconds(0.6f);
        return p;
    }

    [Theory]
    [InlineData(false)] // another window has the focus
    [InlineData(true)]  // minimised
    public void In_the_background_the_levels_timers_stand_still_and_the_music_pauses(bool minimised)
    {
        using var p = InLevel();
        int away = 0, back = 0;
        p.G.Focus.WentAway = () => away++;
        p.G.Focus.CameBack = () => back++;
        var music = (SilentAudio)Audio.Backend;
        Assert.NotNull(music.MusicPath);
        // The gift button shows after 30 s of play; 10 s have gone by.
        p.G.StepSeconds(10 - p.AttemptSeconds);
        float gameTime = Time.time;

        p.G.SetWindow(focused: false, minimised);
        // Four times the 30 s the gift button needs, so a timer that kept running would show it
        // here.
        p.G.StepSeconds(120);
        Assert.False(p.Top.IsGiftButtonShown);
        Assert.Equal(gameTime, Time.time);
        Assert.True(music.MusicPaused);
        Assert.Equal(1, away);

        p.G.SetWindow(focused: true);
        p.G.Step();
        Assert.False(music.MusicPaused);
        Assert.NotNull(music.MusicPath);
        Assert.Equal(1, back);
        // Exactly the 20 s that were left, counted from the return.
        p.G.StepSeconds(19.8f);
        // 10 + 19.8 = 29.8 s of play, just too early; the next 0.4 s makes 30.2.
        Assert.False(p.Top.IsGiftButtonShown);
        p.G.StepSeconds(0.4f);
        Assert.True(p.Top.IsGiftButtonShown);
    }

    [Fact]
    public void A_decided_win_waits_in_the_background_and_counts_on_return()
    {
        using var p = InLevel();
        p.G.TapObject("yes");
        p.G.SetWindow(focused: false);
        // Longer than the 3 s the panel is given after the return, so only the missing focus can
        // hold it back.
        p.G.StepSeconds(10);
        Assert.False(PanelGame.Shown(p.Pass));
        Assert.Equal(4, Data.GetUnLookLevel);

        p.G.SetWindow(focused: true);
        Assert.True(p.G.RunUntil(() => PanelGame.Shown(p.Pass), 3));
        p.G.StepSeconds(0.5f);
        Assert.Equal(5, Data.GetUnLookLevel);
    }

    [Fact]
    public void A_panel_opening_in_the_background_stops_where_it_was_and_finishes_on_return()
    {
        using var p = InLevel();
        p.Press(p.Top.keyBtn!);
        p.G.StepSeconds(0.2f);
        float scale = p.Tips.box!.localScale.X;
        // The panel must be caught half open: at its full scale of 1, standing still would prove
        // nothing.
        Assert.InRange(scale, 0.3f, 0.95f);
        Assert.False(p.Tips.button!.interactable);

        p.G.SetWindow(focused: false);
        p.G.StepSeconds(5);
        Assert.Equal(scale, p.Tips.box.localScale.X);
        Assert.False(p.Tips.button.interactable);

        p.G.SetWindow(focused: true);
        p.G.StepSeconds(0.3f);
        Assert.Equal(1f, p.Tips.box.localScale.X, 3);
        Assert.True(p.Tips.button.interactable);
    }

    [Fact]
    public void An_advert_card_keeps_its_countdown_while_the_player_is_away()
    {
        using var g = HeadlessGame.Boot(new BootConfig { Ads = AdMode.demo, Network = () => Reachability.LocalArea, Log = _ => { } });
        g.ClearScreens();
        var svc = (StandInAdService)Game.Ads.AdsManager.Instance.service!;
        Assert.True(g.RunUntil(() => svc.IsRewardedVideoReady, 10));
        UI.PanelLinks.ShowReward(_ => { });
        Assert.True(g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        g.StepSeconds(1);
        float left = svc.CountdownRemaining;

        g.SetWindow(focused: false);
        g.StepSeconds(30);
        Assert.Equal(left, svc.CountdownRemaining);
        Assert.False(svc.RewardGranted);
    }
}
