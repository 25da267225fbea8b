/*
 * Plays tap-to-win levels to their end and checks what follows: the interstitial, the level-passed
 * panel with its running count, and the milestone panel before a tenth level. Playing stores the
 * progress, passes the start screen and returns with a level running; the test then wins it and
 * presses the panel's buttons. Results are read from the panels, from the stored progress in Data
 * and from the counters of FakeAds. Panel links and managers are shared static state, so a test
 * builds its own PanelGame and disposes of it at the end.
 */
using TrickTap.Content.UI.Panels;
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class PassPlaneTests
{
    /// <summary>
    /// Progress is stored before Play, which loads the higher of the current and the unlocked
    /// level; both are set to the same number so that exactly this level loads.
    /// </summary>
    private static PanelGame Playing(int level, int levels = 12)
    {
        var p = new PanelGame(levels);
        // Set after the constructor, because building a PanelGame resets the panel links.
        PanelLinks.LevelText = (n, type) => type == LevelTextType.CloseTag ? "Remark " + n : "";
        PanelGame.SetProgress(level, level);
        p.ToStartScreen();
        p.Play();
        p.G.StepSeconds(0.6f);
        return p;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(8, 1)]
    public void An_interstitial_comes_before_the_panel_from_level_three_on(int level, int interstitials)
    {
        using var p = Playing(level);
        p.WinLevel();
        // The fake advert answers at once unless told to hold, so by the time the panel is up the
        // request has been counted.
        Assert.Equal(interstitials, p.Ads.Interstitials);
        Assert.Equal("Remark " + level, p.Pass.tipsView!.text);
        Assert.Equal(level + 1, Data.GetUnLookLevel);
        // The last banner call was a hide: the banner is off while the panel is open.
        Assert.False(p.Ads.Banner[^1]);
        Assert.True(p.G.RunUntil(() => p.Pass.brainText!.text == "138.6", 3));
        Assert.False(p.Pass._isShow);
        Assert.True(PanelGame.Shown(p.Pass.getKeyVideoBtn));
    }

    [Fact]
    public void The_count_ends_even_when_it_starts_in_the_frame_an_advert_closed()
    {
        using var p = Playing(5);
        // Held adverts set the time scale to 0 until CloseInterstitial, so the panel opens right
        // after frames without game time.
        p.Ads.HoldInterstitials = true;
        p.G.TapObject("yes");
        Assert.True(p.G.RunUntil(() => p.Ads.InterstitialOpen, 3));
        p.G.Step(20); // game time stands still under the advert
        Assert.Equal(0f, Time.deltaTime);
        p.Ads.CloseInterstitial();
        // Closing the advert runs its callback directly, so the count has started before another
        // frame is stepped.
        Assert.True(p.Pass._isShow);

        // The count reaches 138.6 instead of never.
        Assert.True(p.G.RunUntil(() => !p.Pass._isShow, 4));
        Assert.Equal("138.6", p.Pass.brainText!.text);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void The_count_takes_as_long_after_an_interstitial_as_without_one(int level, bool interstitial)
    {
        using var p = Playing(level);
        p.Ads.HoldInterstitials = true;
        p.G.TapObject("yes");
        if (interstitial)
        {
            Assert.True(p.G.RunUntil(() => p.Ads.InterstitialOpen, 3));
            p.G.Step(30);
            p.Ads.CloseInterstitial();
        }
        Assert.True(p.G.RunUntil(() => p.Pass._isShow, 3));
        // Measured from the start of the count, not from the tap, so the 30 frames under the
        // advert do not enter the comparison.
        int from = p.G.Frame;
        Assert.True(p.G.RunUntil(() => !p.Pass._isShow, 4));
        // About 1.2 s either way: steps of two at sixty frames a second.
        Assert.InRange(p.G.Frame - from, 68, 72);
    }

    [Fact]
    public void At_sixty_frames_a_second_the_count_runs_in_steps_of_two()
    {
        using var p = Playing(1);
        p.G.TapObject("yes");
        Assert.True(p.G.RunUntil(() => p.Pass._isShow, 3));
        var seen = new List<string>();
        // The cap of 200 ends the loop if the count never finishes, leaving the assertions below
        // to fail.
        while (p.Pass._isShow && seen.Count < 200)
        {
            p.G.Step();
            seen.Add(p.Pass.brainText!.text);
        }
        // Sixty-nine steps of two reach 138 and one more lands on 138.6, about 70 readings in all.
        // The last step is cut to the target, so the number never shows 140.
        Assert.Equal("2", seen[0]);
        Assert.Equal("138", seen[^2]);
        Assert.Equal("138.6", seen[^1]);
        Assert.InRange(seen.Count, 68, 71);
    }

    [Fact]
    public void A_count_cut_short_by_closing_counts_again_on_the_next_pass()
    {
        using var p = Playing(1);
        p.WinLevel();
        // Ten frames bring the count to roughly 20, so pressing next interrupts it well before
        // 138.6.
        p.G.Step(10);
        Assert.True(p.Pass._isShow);
        p.Press(p.Pass.nextBtn!);
        Assert.False(PanelGame.Shown(p.Pass));
        Assert.False(p.Pass._isShow);
        Assert.Equal(2, p.Level!.number);

        p.G.StepSeconds(0.2f);
        p.WinLevel();
        // The first count was cut short, so reading 138.6 here means a second one ran through.
        Assert.True(p.G.RunUntil(() => p.Pass.brainText!.text == "138.6", 3));
    }

    [Theory]
    [InlineData(5, 12, 6)]
    [InlineData(12, 12, 1)] // after the last level comes the first
    public void Next_loads_the_next_level_and_closing_shows_the_banner_again(int level, int levels, int next)
    {
        using var p = Playing(level, levels);
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        Assert.False(PanelGame.Shown(p.Pass));
        Assert.Equal(next, p.Level!.number);
        Assert.Equal(next, Data.GetCurLevel);
        Assert.Equal("Level " + next, p.Top.levelText!.text);
        // The newest banner call is a show, undoing the hide made for the panel.
        Assert.True(p.Ads.Banner[^1]);
        Assert.False(PanelGame.Shown(p.Special));
    }

    /// <summary>
    /// The picture index is the milestone's number divided by ten, less one: after level 19 comes
    /// 20, which gives 1, and after 99 comes 100, which gives 9.
    /// </summary>
    [Theory]
    [InlineData(9, 12, 0)]
    [InlineData(19, 30, 1)]
    [InlineData(99, 100, 9)]
    public void Next_after_a_ninth_level_opens_the_milestone_panel_with_its_picture_instead_of_loading(int level, int levels, int picture)
    {
        using var p = Playing(level, levels);
        var passed = p.Level!;
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        Assert.Equal(level + 1, Data.GetCurLevel);
        // Winning unlocks the following level, and next unlocks one more when that level is a
        // milestone: 9 gives 11. The number of levels is the ceiling, so 99 of 100 gives 100 and
        // not 101.
        Assert.Equal(Math.Min(level + 2, levels), Data.GetUnLookLevel);
        Assert.True(PanelGame.Shown(p.Special));
        Assert.Same(SpriteMananger.Instance.GetSpriteByIndex(picture), p.Special.imageView!.sprite);
        Assert.Equal(MilestonePanelBuilder.PicturePath(picture), p.Special.imageView.sprite!.Path);
        // The won level stays loaded but inactive while the milestone waits for a decision.
        Assert.Same(passed, p.Level);
        Assert.False(passed.gameObject.activeSelf);
    }

    [Fact]
    public void The_milestone_offers_no_thanks_after_three_failed_videos_and_no_thanks_skips_it()
    {
        using var p = Playing(19, 30);
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        // Presses are ignored while the panel grows, so the first video must wait for it.
        p.G.StepSeconds(0.6f);
        p.Ads.DefaultReward = false;

        for (int i = 1; i <= 3; i++)
        {
            // Checked before each press, so the button must still be missing after the first and
            // the second failed video.
            Assert.False(PanelGame.Shown(p.Special.noBtn));
            p.Press(p.Special.okBtn!);
            Assert.True(p.Special.okBtn!.interactable);
            Assert.Equal(i, p.Special.count);
        }
        Assert.True(PanelGame.Shown(p.Special.noBtn));
        Assert.True(PanelGame.Shown(p.Special));

        p.Press(p.Special.noBtn!);
        Assert.False(PanelGame.Shown(p.Special));
        // Refusing moves past level 20 altogether and loads 21 without another video.
        Assert.Equal(21, Data.GetCurLevel);
        Assert.Equal(21, p.Level!.number);
    }

    [Fact]
    public void Home_then_play_opens_the_milestone_behind_its_video_until_it_has_been_played()
    {
        using var p = Playing(9);
        p.WinLevel();
        p.Press(p.Pass.nextBtn!);
        // Nothing can be pressed while the panel grows.
        p.Press(p.Special.homeBtn!);
        Assert.True(PanelGame.Shown(p.Special));
        p.G.StepSeconds(0.5f);
        p.Press(p.Special.homeBtn!);
        Assert.True(PanelGame.Shown(p.Start));
        Assert.Equal(10, Data.GetCurLevel);

        // Play does not skip the milestone: its panel comes again, with its picture, and the level is not loaded.
        var passed = p.Level;
        p.Press(p.Start.playBtn!);
        p.G.StepSeconds(0.6f);
        Assert.True(PanelGame.Shown(p.Special));
        Assert.False(PanelGame.Shown(p.Start));
        Assert.Equal(10, Data.GetCurLevel);
        Assert.Same(passed, p.Level);
        Assert.Same(SpriteMananger.Instance.GetSpriteByIndex(0), p.Special.imageView!.sprite);

        // Its video plays it, with the top bar over it.
        p.Press(p.Special.okBtn!);
        Assert.False(PanelGame.Shown(p.Special));
        Assert.Equal(10, p.Level!.number);
        Assert.True(PanelGame.Shown(p.Top));

        // Played once, home then play goes on at the unlocked level after it.
        p.Press(p.Top.homeBtn!);
        p.G.StepSeconds(0.5f);
        p.Play();
        // Next had already unlocked 11, and play takes the higher of current 10 and unlocked 11.
        Assert.Equal(11, p.Level!.number);
        Assert.False(PanelGame.Shown(p.Special));
    }

    [Fact]
    public void Home_on_the_panel_before_a_milestone_then_play_opens_the_milestone_panel_not_the_milestone()
    {
        using var p = Playing(19, 30);
        p.WinLevel();
        p.G.StepSeconds(1.5f);
        p.Press(p.Pass.homeBtn!);
        p.G.StepSeconds(0.5f);
        // Going home leaves next unpressed, so only the win has counted: 20 is unlocked while 19
        // is still current. Play then picks 20, a milestone, and has to show its panel.
        Assert.Equal(20, Data.GetUnLookLevel);
        p.Press(p.Start.playBtn!);
        p.G.StepSeconds(0.6f);
        Assert.True(PanelGame.Shown(p.Special));
        Assert.Equal(20, Data.GetCurLevel);
        Assert.Same(SpriteMananger.Instance.GetSpriteByIndex(1), p.Special.imageView!.sprite);
        // The milestone is current in the stored progress, yet the loaded level is still 19 until
        // the video is watched or refused.
        Assert.Equal(19, p.Level!.number);
    }

    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, true)]
    public void The_key_video_adds_one_key_or_leaves_the_offer_for_another_try(bool earned, int keysAfter, bool buttonStays)
    {
        using var p = Playing(1);
        // A known starting number of keys makes the results 2 when the video pays and 1 when it
        // does not.
        Settings.SetInt(Data.KEY, 1);
        p.WinLevel();
        p.G.StepSeconds(0.3f);
        p.Ads.DefaultReward = earned;
        p.Press(p.Pass.getKeyVideoBtn!);
        Assert.Equal(keysAfter, Data.GetKeyNum);
        Assert.Equal(buttonStays, PanelGame.Shown(p.Pass.getKeyVideoBtn));
        // A video that did not pay leaves the button to press again, not greyed out.
        Assert.Equal(buttonStays, p.Pass.getKeyVideoBtn!.interactable);
        // The panel and the top bar have separate key displays, and both must follow the stored
        // number.
        Assert.Equal(keysAfter.ToString(), PanelGame.KeyText(p.Pass));
        Assert.Equal(keysAfter.ToString(), PanelGame.KeyText(p.Top));
    }
}
