/*
 * Exercises the bar above a running level: the hint button and its price, the skip button that
 * follows the first hint, the gift button's cycle, restart, the question text and the layout of
 * the video badges. AtLevel starts a game at a level with a number of keys and waits for the
 * closing panels; the tests then press buttons and step time. The timers belong to one attempt at
 * a level, so a retry clears the skip button and starts the gift cycle afresh. Opening the hint or
 * gift panel pauses the game state, and closing it resumes play.
 */
using TrickTap.Game.Core;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

public class TopPlaneTests
{
    private static PanelGame AtLevel(int level, int keys)
    {
        var p = new PanelGame();
        PanelLinks.LevelText = (n, type) => type == LevelTextType.Tip ? "Hint for " + n : "";
        PanelGame.SetProgress(level, level);
        Settings.SetInt(Data.KEY, keys);
        p.ToStartScreen();
        p.Play();
        // Play closes every panel, and the closings that animate end half a second later.
        p.G.StepSeconds(0.6f);
        return p;
    }

    public static TheoryData<int, bool, bool, bool, int, bool> KeyCases => new()
    {
        // keys, hint unlocked, video earns, hint opens, keys after, TIPS7 after
        { 1, true, false, true, 1, true },   // unlocked: free
        { 3, true, false, true, 3, true },
        { 1, false, false, true, 0, true },  // one key buys it for good
        { 0, false, true, true, 0, false },  // a video shows it once
        { 0, false, false, false, 0, false }, // no video: nothing
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void The_key_button_opens_the_hint_for_free_for_a_key_or_for_a_video(int keys, bool unlocked, bool videoEarns, bool opens, int keysAfter, bool tipsAfter)
    {
        using var p = AtLevel(7, keys);
        // The hint is unlocked after the level was entered, so the bar is closed, updated and
        // reopened below to take the change in.
        if (unlocked) Data.UnLockTip(7);
        p.Top.Close();
        p.Top.UpdateInfo();
        p.Top.Open();
        // The button calls for attention only when a key is there to spend and the hint is not yet
        // bought.
        Assert.Equal(keys > 0 && !unlocked, p.Top.keyAnim!.enabled);
        p.Ads.DefaultReward = videoEarns;
        // Only videos asked for from here on count, so the number is compared as a difference.
        int videos = p.Ads.Rewards;

        p.Press(p.Top.keyBtn!);
        p.G.StepSeconds(0.5f);
        Assert.Equal(opens, PanelGame.Shown(p.Tips));
        Assert.Equal(keysAfter, Data.GetKeyNum);
        Assert.Equal(tipsAfter, Data.IsTipsUnLock(7));
        // A video is asked for only when there is neither a key nor an unlocked hint; in the other
        // cases the count must not change.
        Assert.Equal(keys <= 0 && !unlocked ? 1 : 0, p.Ads.Rewards - videos);
        Assert.Equal(keysAfter.ToString(), PanelGame.KeyText(p.Top));
        Assert.False(p.Top.keyAnim.enabled);
        // The small video sign on the hint button shows exactly while there is no key.
        Assert.Equal(keysAfter <= 0, PanelGame.Shown(p.Top.keyBtn!.transform.Find("Video")!.gameObject.transform));
        if (!opens) return;

        Assert.Equal("Hint for 7", p.Tips.tips!.text);
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        p.Press(p.Tips.button!);
        p.G.StepSeconds(0.5f);
        Assert.False(PanelGame.Shown(p.Tips));
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
    }

    [Fact]
    public void The_skip_button_shows_thirty_seconds_after_the_first_hint_however_often_it_is_opened()
    {
        using var p = AtLevel(4, 2);
        p.Press(p.Top.keyBtn!);
        // The thirty seconds are measured from the press that opens the first hint, not from
        // closing it.
        int first = p.G.Frame;
        p.G.StepSeconds(0.5f);
        p.Press(p.Tips.button!);
        p.G.StepSeconds(10);
        p.Press(p.Top.keyBtn!); // second opening, free now
        p.G.StepSeconds(0.5f);
        p.Press(p.Tips.button!);
        // Two keys minus one: the first opening bought the hint, the second cost nothing.
        Assert.Equal(1, Data.GetKeyNum);

        Assert.True(p.G.RunUntil(() => p.Top.IsSkipButtonShown, 40));
        // A timer restarted by the second opening, about 11 s after the first, would end near 41 s
        // and miss this range.
        Assert.InRange((p.G.Frame - first) / 60f, 29.9f, 30.2f);
    }

    [Fact]
    public void A_retry_after_a_wrong_answer_hides_the_skip_button_and_restarts_the_gift_cycle()
    {
        using var p = AtLevel(4, 2);
        p.Press(p.Top.keyBtn!);
        p.G.StepSeconds(0.5f);
        p.Press(p.Tips.button!);
        // The attempt is now about 32 s old, which is inside the gift button's first window from
        // 30 to 50 s.
        p.G.StepSeconds(31);
        Assert.True(p.Top.IsSkipButtonShown);
        Assert.True(p.Top.IsGiftButtonShown);

        // What the retry sequence broadcasts when its mark goes.
        p.Level!.HindToolPlane(0);
        p.G.Step();
        Assert.False(p.Top.IsSkipButtonShown);
        Assert.False(p.Top.IsGiftButtonShown);
        // Checks at 29.5 s and 30.5 s enclose the new cycle's first appearance. The skip button
        // stays away because no hint has been opened since the retry.
        p.G.StepSeconds(29.5f);
        Assert.False(p.Top.IsGiftButtonShown);
        p.G.StepSeconds(1);
        Assert.True(p.Top.IsGiftButtonShown);
        Assert.False(p.Top.IsSkipButtonShown);
    }

    [Fact]
    public void The_gift_button_is_hidden_thirty_seconds_then_shown_twenty_hidden_thirty_and_so_on()
    {
        using var p = AtLevel(4, 0);
        var seen = new List<(float at, bool shown)>();
        bool last = p.Top.IsGiftButtonShown;
        // 135 s of frames take in the change at 130 s and stop before the next one, due at 150 s.
        for (int i = 0; i < 60 * 135; i++)
        {
            p.G.Step();
            // Only changes are recorded, each with the attempt's own time, so the list is the
            // sequence of switches and not one entry per frame.
            if (p.Top.IsGiftButtonShown == last) continue;
            last = !last;
            seen.Add((p.AttemptSeconds, last));
        }
        var expected = new[] { (30f, true), (50f, false), (80f, true), (100f, false), (130f, true) };
        Assert.Equal(expected.Length, seen.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Item2, seen[i].shown);
            Assert.InRange(seen[i].at, expected[i].Item1 - 0.1f, expected[i].Item1 + 0.1f);
        }
    }

    [Fact]
    public void A_declined_gift_hides_the_button_until_thirty_seconds_after_its_pending_timer()
    {
        using var p = AtLevel(4, 0);
        Assert.True(p.G.RunUntil(() => p.Top.IsGiftButtonShown, 31));
        p.G.StepSeconds(2);
        p.Press(p.Top.giftBtn!);
        Assert.True(PanelGame.Shown(p.Gift));
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);

        // The way out appears 3 s after the opening animation.
        p.G.StepSeconds(0.5f + 2.9f);
        Assert.False(PanelGame.Shown(p.Gift.noBtn));
        p.G.StepSeconds(0.2f);
        Assert.True(PanelGame.Shown(p.Gift.noBtn));
        p.Press(p.Gift.noBtn!);
        Assert.False(p.Top.IsGiftButtonShown);
        p.G.StepSeconds(0.6f);
        Assert.False(PanelGame.Shown(p.Gift));
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        Assert.Equal(0, Data.GetKeyNum);

        // The pending 20 s timer fires at 50 s; 30 s later the button is back.
        Assert.True(p.G.RunUntil(() => p.Top.IsGiftButtonShown, 60));
        // Shown at 30 s, the button has its hiding timer due at 50 s. Declining at about 35 s does
        // not cancel that timer, so the next appearance is 50 + 30 = 80 s, not 65 s.
        Assert.InRange(p.AttemptSeconds, 79.9f, 80.2f);
    }

    [Fact]
    public void A_taken_gift_turns_into_a_key_grants_it_after_a_moment_and_ends_the_cycle()
    {
        using var p = AtLevel(4, 0);
        Assert.True(p.G.RunUntil(() => p.Top.IsGiftButtonShown, 31));
        p.Press(p.Top.giftBtn!);
        p.G.StepSeconds(0.6f);
        p.Press(p.Gift.okBtn!);
        Assert.True(PanelGame.Shown(p.Gift.key));
        Assert.False(PanelGame.Shown(p.Gift.gift));
        // The key takes the gift's exact place, so the swap does not jump.
        Assert.Equal(p.Gift.gift!.rectTransform.anchoredPosition, p.Gift.key!.rectTransform.anchoredPosition);
        p.G.StepSeconds(1.1f);
        // The key is not granted with the press: 1.1 s later the count is still 0, and at 1.3 s it
        // is 1.
        Assert.Equal(0, Data.GetKeyNum);
        p.G.StepSeconds(0.2f);
        Assert.Equal(1, Data.GetKeyNum);
        Assert.Equal("1", PanelGame.KeyText(p.Top));
        Assert.False(p.Top.IsGiftButtonShown);
        p.G.StepSeconds(0.6f);
        Assert.False(PanelGame.Shown(p.Gift));

        // 150 s span three full cycles of 50 s, so a cycle that was still running would show the
        // button again.
        p.G.StepSeconds(150);
        Assert.False(p.Top.IsGiftButtonShown);
        Assert.Equal(1, Data.GetKeyNum);
    }

    [Fact]
    public void Closing_the_gift_panel_early_cancels_its_no_button()
    {
        using var p = AtLevel(4, 0);
        // The handler is called directly because the button itself is still hidden at the start of
        // an attempt.
        p.Top.OnClickGiftBtn();
        p.G.StepSeconds(1);
        p.Gift.Close();
        p.G.StepSeconds(5);
        Assert.False(PanelGame.Shown(p.Gift));
        // activeSelf is the button's own flag, which a closed panel above it does not change, so a
        // late timer that switched it on would be noticed.
        Assert.False(p.Gift.noBtn!.gameObject.activeSelf);
    }

    [Fact]
    public void The_buttons_are_off_while_a_result_shows_and_on_again_when_play_resumes()
    {
        using var p = AtLevel(4, 1);
        var buttons = new[] { p.Top.restBtn!, p.Top.homeBtn!, p.Top.keyBtn!, p.Top.selectLevelBtn!, p.Top.videoNextBtn!, p.Top.giftBtn! };
        Assert.All(buttons, b => Assert.True(b.interactable));
        p.G.TapObject("yes");
        Assert.All(buttons, b => Assert.False(b.interactable));
        p.Press(p.Top.restBtn!);
        // A working restart would show an interstitial, so a count of 0 proves that the press was
        // ignored.
        Assert.Equal(0, p.Ads.Interstitials);
    }

    [Fact]
    public void Restart_shows_an_interstitial_and_rebuilds_the_level_when_it_closes()
    {
        using var p = AtLevel(4, 1);
        p.Ads.HoldInterstitials = true;
        var old = p.Level!;
        p.Press(p.Top.restBtn!);
        Assert.True(p.Ads.InterstitialOpen);
        p.G.Step(10);
        // The old level stays in place while the advert is open; the rebuild waits for it to
        // close.
        Assert.Same(old, p.Level);
        p.Ads.CloseInterstitial();
        p.G.Step();
        Assert.NotSame(old, p.Level);
        Assert.Equal(4, p.Level!.number);
    }

    [Fact]
    public void The_question_comes_from_the_level_texts_and_falls_back_to_the_level_title()
    {
        using var p = new PanelGame();
        PanelLinks.LevelText = (level, type) => type == LevelTextType.Title && level == 2 ? "Which one is the odd one out?" : "";
        PanelGame.SetProgress(2, 3);
        p.ToStartScreen();
        // Play loads the greater of current and unlocked level, so with 3 unlocked it would leave
        // level 2. Both are set to 2 to load the level that has a text.
        Settings.SetInt(Data.CUR_LEVEL, 2);
        Settings.SetInt(Data.UNLOOK_LEVEL, 2);
        p.Play();
        Assert.Equal("Which one is the odd one out?", p.Top.tipText!.text);
        PanelLinks.LevelText = (_, _) => "";
        p.Top.UpdateInfo();
        Assert.Equal("Question 2", p.Top.tipText.text);
    }

    [Fact]
    public void No_video_badge_of_the_bar_covers_a_neighbouring_button()
    {
        using var p = AtLevel(4, 0);
        var buttons = new Engine.UI.Button[] { p.Top.homeBtn!, p.Top.selectLevelBtn!, p.Top.restBtn!, p.Top.giftBtn!, p.Top.videoNextBtn!, p.Top.keyBtn! };
        // The gift and skip buttons are normally hidden; all are switched on so that each possible
        // neighbour is compared.
        foreach (var b in buttons) b.gameObject.SetActive(true);
        p.G.Step();
        int badges = 0;
        foreach (var owner in buttons)
        {
            var badge = owner.transform.Find("Video");
            if (badge is null) continue;
            badges++;
            var (bMin, bMax) = ScreenBox(badge.GetComponent<Engine.UI.UIRect>()!);
            foreach (var other in buttons)
            {
                if (ReferenceEquals(other, owner)) continue;
                var (oMin, oMax) = ScreenBox(other.GetComponent<Engine.UI.UIRect>()!);
                // Two boxes overlap only if they do so on both axes. The strict comparison lets
                // edges touch: a badge ending at x = 100 does not cover a button starting there.
                bool overlap = bMin.X < oMax.X && oMin.X < bMax.X && bMin.Y < oMax.Y && oMin.Y < bMax.Y;
                Assert.False(overlap, $"the video badge of {owner.name} covers {other.name}");
            }
        }
        // Buttons without a badge are passed over above, so this count keeps the test from
        // succeeding when no badge was found.
        Assert.Equal(2, badges); // skip and hint
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(Engine.UI.UIRect r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        // Taking the minimum and maximum over all four corners gives the enclosing box without
        // relying on the order of the corners.
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }
}
