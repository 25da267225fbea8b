using TrickTap.Game.Ads;

namespace TrickTap.Game.Tests.Ads;

public class AdsManagerTests
{
    private static StandInAdService Demo() => new(AdMode.demo, loadSeconds: 0.5f);

    /// <summary>
    /// Loading takes 0.5 seconds in Demo, so 0.6 leaves a few frames to spare.
    /// </summary>
    private static void StepUntilLoaded(AdGame a) => a.Game.StepSeconds(0.6f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_nothing_available_the_callback_runs_before_the_request_returns(bool rewarded)
    {
        using var a = new AdGame(new StandInAdService(AdMode.none));
        var results = new List<bool>();
        if (rewarded) a.Ads.ShowReward(r => results.Add(r));
        else a.Ads.ShowInterstitial(() => results.Add(true));

        Assert.Equal(new[] { !rewarded }, results); // a video reports false, an interstitial just runs on
        Assert.Contains(rewarded ? "noReward" : "noAd", a.Log);
        var svc = (StandInAdService)a.Ads.service!;
        // Two seconds is past the 1.2 at which a demo banner comes up, so this also shows that no
        // banner appears in this mode and that no second answer arrives late.
        a.Game.StepSeconds(2);
        Assert.Equal(AdCardKind.None, svc.Showing);
        Assert.False(svc.BannerVisible);
        Assert.Equal(1f, Time.timeScale);
        Assert.Single(results);
    }

    [Fact]
    public void A_demo_advert_is_not_there_until_loaded_and_is_used_up_by_a_show()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        Assert.False(a.Ads.IsHasReward);
        // Nullable, so that a callback that did not run is told apart from one that reported
        // false: Assert.False fails on null.
        bool? early = null;
        a.Ads.ShowReward(r => early = r);
        Assert.False(early); // asked too soon: answered at once

        StepUntilLoaded(a);
        Assert.True(a.Ads.IsHasReward);
        Assert.True(AdsManager.HasInterstitial);
        a.Ads.ShowReward(_ => { });
        // The request only queues the show; the card opens on the next frame.
        a.Game.Step();
        Assert.Equal(AdCardKind.RewardedVideo, svc.Showing);
        Assert.False(a.Ads.IsHasReward);
        Assert.True(AdsManager.HasInterstitial); // the other kind is unaffected
        Assert.True(svc.PressClose());
        // Closing does not bring the used advert back. A new one has to load first, which takes
        // another half second.
        a.Game.Step();
        Assert.False(a.Ads.IsHasReward);
        StepUntilLoaded(a);
        Assert.True(a.Ads.IsHasReward);
    }

    [Fact]
    public void A_video_watched_to_the_end_pays_once_after_game_time_resumes()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        StepUntilLoaded(a);
        bool timerFired = false;
        // This timer runs on game time. It must stay silent through the whole video, although far
        // more than 0.1 seconds of real time pass, and fire soon after the close.
        a.Ads.After(0.1f, () => timerFired = true);
        var results = new List<(bool earned, float scale)>();

        // The scale is read inside the callback, which proves that time was set running before the
        // answer was given and not just by the end of the frame.
        a.Ads.ShowReward(r => results.Add((r, Time.timeScale)));
        Assert.Equal(1f, Time.timeScale); // nothing happens inside the request
        a.Game.Step();
        Assert.Equal(AdCardKind.RewardedVideo, svc.Showing);
        Assert.Equal(0f, Time.timeScale);

        a.Game.StepSeconds(StandInAdService.RewardAfter + 0.1f); // real time runs on while game time stands
        Assert.True(svc.RewardGranted);
        Assert.False(timerFired);
        Assert.Empty(results);

        Assert.True(svc.PressClose());
        Assert.Empty(results); // the close event comes with the next frame
        a.Game.Step();
        Assert.Equal(new[] { (true, 1f) }, results);
        a.Game.StepSeconds(0.2f);
        Assert.True(timerFired);
        Assert.Single(results);
    }

    /// <summary>
    /// The cases close the video in the frame it opened, part way through, and 0.2 seconds short of
    /// the reward.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(StandInAdService.RewardAfter - 0.2f)]
    public void Closing_a_video_before_its_countdown_ends_pays_nothing(float watchSeconds)
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        StepUntilLoaded(a);
        var results = new List<bool>();
        a.Ads.ShowReward(results.Add);
        a.Game.Step();
        if (watchSeconds > 0) a.Game.StepSeconds(watchSeconds);
        Assert.True(svc.PressClose());
        // Waits a whole countdown after the close, so a reward still ticking behind the closed
        // card would show up as a second result.
        a.Game.StepSeconds(StandInAdService.RewardAfter); // nothing late either
        Assert.Equal(new[] { false }, results);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_second_request_before_the_close_replaces_the_first_callback()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        StepUntilLoaded(a);
        var calls = new List<string>();
        // Both requests are made before any frame runs. The first callback is dropped without an
        // answer, not even a false one, and the single video pays the second.
        a.Ads.ShowReward(r => calls.Add("first " + r));
        a.Ads.ShowReward(r => calls.Add("second " + r));
        a.Game.Step();
        a.Game.StepSeconds(StandInAdService.RewardAfter + 0.1f);
        svc.PressClose();
        a.Game.StepSeconds(1);
        Assert.Equal(new[] { "second True" }, calls);
    }

    [Fact]
    public void An_interstitial_closes_only_after_two_seconds_and_then_runs_the_callback()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        StepUntilLoaded(a);
        int calls = 0;
        float scaleAtCall = -1;
        a.Ads.ShowInterstitial(() => { calls++; scaleAtCall = Time.timeScale; });
        Assert.Contains("playAd", a.Log);
        a.Game.Step();
        Assert.Equal(AdCardKind.Interstitial, svc.Showing);
        Assert.Equal(0f, Time.timeScale);

        var close = StandInAdService.CloseButtonRect.center;
        // At 1.5 seconds the tap must be ignored; the further half second brings the card to its
        // two-second limit, and the same tap then closes it.
        a.Game.StepSeconds(1.5f);
        a.Game.Tap(close);
        Assert.Equal(AdCardKind.Interstitial, svc.Showing); // too early: the button does nothing
        a.Game.StepSeconds(0.5f);
        a.Game.Tap(close);
        Assert.Equal(AdCardKind.None, svc.Showing);
        Assert.Equal(1, calls);
        Assert.Equal(1f, scaleAtCall);
        // One more second shows that the close is not reported twice.
        a.Game.StepSeconds(1);
        Assert.Equal(1, calls);
    }

    // The service may send any of these after a request; each must answer exactly once, with time running again.
    public static TheoryData<string, bool> EventOrders => new()
    {
        { "start reward close", true },
        { "start close", false },
        { "reward close", true },
        { "fail", false },
        { "start fail", false },
        { "start fail close", false },
        { "close", false },
    };

    /// <summary>
    /// Each string is split into events that are sent directly, with no frame between them. In
    /// "start fail close" the failure already answers false, so the close that follows must add
    /// nothing; in "reward close" the reward counts although no start was sent.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventOrders))]
    public void Every_rewarded_request_is_answered_once_whatever_the_service_sends(string events, bool expected)
    {
        var svc = new ScriptedAdService();
        using var a = new AdGame(svc);
        // An earlier play that was rewarded but whose close never came: its reward must not pay for this one.
        a.Ads.ShowReward(_ => { });
        // This leaves the wrapper with stopped time and an earned reward from the old request. The
        // new request has to clear that reward, or "start close" would answer true.
        svc.Reward!.OnRewardedVideoPlayStart();
        svc.Reward.OnRewardedVideoRewarded();

        var results = new List<(bool earned, float scale)>();
        a.Ads.ShowReward(r => results.Add((r, Time.timeScale)));
        // The last entry is read because the earlier request is in the list too.
        Assert.Equal("reward:wheel", svc.Calls[^1]);
        foreach (var e in events.Split(' '))
        {
            switch (e)
            {
                // Time must already stand still when the start event returns, without waiting for
                // a frame.
                case "start": svc.Reward.OnRewardedVideoPlayStart(); Assert.Equal(0f, Time.timeScale); break;
                case "reward": svc.Reward.OnRewardedVideoRewarded(); break;
                case "close": svc.Reward.OnRewardedVideoClosed(); break;
                case "fail": svc.Reward.OnRewardedVideoPlayFailed(3, "broken"); break;
            }
        }
        Assert.Equal(new[] { (expected, 1f) }, results);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void While_a_card_shows_nothing_behind_it_can_be_touched()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        var inner = new RecordingInterface();
        // Set before the advert opens, so that the test can check that this same object is back in
        // place after the close.
        a.Game.Scene.Pointer.Interface = inner;
        var target = new SceneObject("target", null, a.Game.Scene);
        target.AddComponent<BoxCollider2D>().size = new Vector2(3, 3);
        var presses = target.AddComponent<PressCounter>();
        var at = HeadlessGame.WorldToScreen(Vector3.Zero);
        StepUntilLoaded(a);

        a.Ads.ShowInterstitial(null);
        a.Game.Step();
        // Both a tap and a drag are tried over the target, because neither the scene object nor
        // the interface layer may receive anything while the card is up.
        a.Game.Tap(at);
        a.Game.Drag(at, at + new Vector2(50, 80));
        Assert.Equal(0, presses.Presses);
        Assert.Equal(0, inner.Events);

        a.Game.StepSeconds(StandInAdService.InterstitialCloseAfter);
        a.Game.Tap(StandInAdService.CloseButtonRect.center);
        Assert.Same(inner, a.Game.Scene.Pointer.Interface);
        a.Game.Tap(at);
        Assert.Equal(1, presses.Presses);
        // Both events come from the last tap alone; the tap on the close button left no trace
        // here.
        Assert.Equal(2, inner.Events);
    }

    [Theory]
    [InlineData(AdMode.demo)]
    [InlineData(AdMode.instant)]
    [InlineData(AdMode.none)]
    public void Service_events_arrive_on_a_later_frame_never_inside_the_request(AdMode mode)
    {
        // With no loading time the demo advert is ready once the game has booted, so the three
        // modes can be asked in the same way.
        var svc = new StandInAdService(mode, loadSeconds: 0);
        using var a = new AdGame(svc);
        var seen = new List<(string e, int frame)>();
        var probe = new EventProbe(seen);
        // Takes the place of the listener that AdsManager registered, so the probe sees the raw
        // events and the wrapper plays no part.
        svc.SetRewardedVideoListener(probe);

        int requestFrame = Time.frameCount;
        svc.ShowRewardedVideo("wheel");
        Assert.Empty(seen);
        a.Game.Step();
        Assert.NotEmpty(seen);
        // Comparing frame numbers catches an event sent too early even if it is only noticed
        // later. Instant mode delivers its three events within the single step above.
        Assert.All(seen, s => Assert.True(s.frame > requestFrame));
        string expected = mode switch
        {
            AdMode.demo => "start",
            AdMode.instant => "start reward close",
            _ => "fail",
        };
        Assert.Equal(expected, string.Join(" ", seen.Select(s => s.e)));
    }

    /// <summary>
    /// Notes each event with the frame in which it came, so that one list shows both order and
    /// timing.
    /// </summary>
    private sealed class EventProbe(List<(string, int)> seen) : IRewardedVideoAdListener
    {
        public void OnRewardedVideoPlayStart() => seen.Add(("start", Time.frameCount));
        public void OnRewardedVideoRewarded() => seen.Add(("reward", Time.frameCount));
        public void OnRewardedVideoClosed() => seen.Add(("close", Time.frameCount));
        public void OnRewardedVideoPlayFailed(int code, string message) => seen.Add(("fail", Time.frameCount));
        public void OnRewardedVideoClicked() => seen.Add(("click", Time.frameCount));
    }

    [Fact]
    public void Instant_mode_pays_on_the_next_frame_without_a_card()
    {
        var svc = new StandInAdService(AdMode.instant);
        using var a = new AdGame(svc);
        var results = new List<bool>();
        a.Ads.ShowReward(results.Add);
        // Even instant mode must not answer inside the request; the result comes with the next
        // step.
        Assert.Empty(results);
        a.Game.Step();
        Assert.Equal(new[] { true }, results);
        Assert.Equal(AdCardKind.None, svc.Showing);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_banner_comes_up_after_one_point_two_seconds_in_the_bottom_strip()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        // The two waits bracket the 1.2 seconds: 1.1 is still too early, and 1.3 in total is late
        // enough.
        a.Game.StepSeconds(1.1f);
        Assert.False(svc.BannerVisible);
        a.Game.StepSeconds(0.2f);
        Assert.True(svc.BannerVisible);

        var banner = svc.BannerDrawing;
        Assert.Contains(banner, a.Game.Scene.ScreenDrawables);
        Assert.True(banner.ScreenVisible);
        var draw = new RecordingDraw();
        // Draws the banner by itself, so the shapes recorded are its own and no others. The limit
        // of 100.5 below allows half a pixel for rounding.
        banner.DrawScreen(draw);
        Assert.NotEmpty(draw.Shapes);
        // 100 design pixels at the bottom: the play area's controls sit above it.
        Assert.All(draw.Shapes, r => Assert.True(r.y >= 0 && r.yMax <= 100.5f, $"banner drawn at {r}"));
        Assert.Equal(new RectF(0, 0, 750, 100), StandInAdService.BannerRect);

        a.Ads.ShowBanner(false);
        Assert.False(banner.ScreenVisible);
    }

    [Fact]
    public void The_card_shows_its_countdown_and_goes_away_when_closed()
    {
        var svc = Demo();
        using var a = new AdGame(svc);
        StepUntilLoaded(a);
        var card = svc.CardDrawing;
        // The card is registered with the scene from the start and merely hidden, so visibility
        // has to be checked apart from presence.
        Assert.Contains(card, a.Game.Scene.ScreenDrawables);
        Assert.False(card.ScreenVisible);
        a.Ads.ShowReward(_ => { });
        a.Game.Step();
        Assert.True(card.ScreenVisible);
        Assert.True(card.ScreenOrder > svc.BannerDrawing.ScreenOrder);
        var draw = new RecordingDraw();
        card.DrawScreen(draw);
        Assert.Contains("Reward in 5 s", draw.Texts);
        // The veil covers the whole screen, so the card reads as in front of everything.
        Assert.Contains(draw.Shapes, r => r.width >= Screen.width && r.height >= Screen.height);

        // After 2.1 of the five seconds 2.9 remain, which the card shows as 3. Three more seconds
        // bring the total to 5.1, past the end of the countdown.
        a.Game.StepSeconds(2.1f);
        // Emptied first, or the texts of the earlier drawing would still be in the list.
        draw.Clear();
        card.DrawScreen(draw);
        Assert.Contains("Reward in 3 s", draw.Texts);

        a.Game.StepSeconds(3);
        draw.Clear();
        card.DrawScreen(draw);
        Assert.Contains(AdCardLabels.English.RewardEarned, draw.Texts);

        svc.PressClose();
        // Checked without a step: the card hides at once, even though the close event waits for
        // the next frame.
        Assert.False(card.ScreenVisible);
    }

    /// <summary>
    /// Letter case and surrounding spaces do not matter: " Instant " reads as instant.
    /// </summary>
    [Theory]
    [InlineData("demo", AdMode.demo)]
    [InlineData(" Instant ", AdMode.instant)]
    [InlineData("NONE", AdMode.none)]
    public void Ad_modes_read_from_text(string text, AdMode expected) => Assert.Equal(expected, AdModes.Parse(text));

    [Theory]
    [InlineData("")]
    [InlineData("fast")]
    [InlineData(null)]
    public void An_unknown_ad_mode_is_a_clear_error(string? text)
    {
        Assert.False(AdModes.TryParse(text, out _, out var error));
        // The message must list the accepted words, and Parse must throw with the very text that
        // TryParse returns.
        Assert.Contains("demo, instant, none", error);
        var e = Assert.Throws<ArgumentException>(() => AdModes.Parse(text));
        Assert.Equal(error, e.Message);
    }
}
