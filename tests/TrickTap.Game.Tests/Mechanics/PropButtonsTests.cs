/*
 * Tests a row of props that the player takes by pressing, some of them only after a rewarded
 * video. Each test calls Build first, which boots the game with the chosen ad mode and lays out
 * three props whose listeners write their names to _taken. A press then goes through the scene
 * like a real tap, and the tests compare what was taken, which props are still shown and which
 * notice appears. Videos run over many frames, so tests wait on a condition with a time limit.
 */
using brisko;
using TrickTap.Engine.UI;
using TrickTap.Game.Ads;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Mechanics;

public class SpecialPropsTests : IDisposable
{
    /// <summary>
    /// Booted in Build and not in a constructor, because the ad mode is a boot setting that differs
    /// between tests. Dispose therefore allows for null.
    /// </summary>
    private HeadlessGame _g = null!;
    private SpecialProps _props = null!;
    /// <summary>
    /// Names are added in the order the props are handed out, and a prop handed out twice would
    /// appear twice.
    /// </summary>
    private readonly List<string> _taken = new();

    public void Dispose() => _g?.Dispose();

    /// <summary>Three props in a row; those named in <paramref name="badged"/> carry the video badge.</summary>
    private void Build(SpecialProps.ButtonModeType mode, AdMode ads = AdMode.instant, params int[] badged) => Build(mode, ads, false, badged);

    private void Build(SpecialProps.ButtonModeType mode, AdMode ads, bool freeWithoutVideo, params int[] badged)
    {
        // The network is reported as reachable in each case, so the ad mode is what varies between
        // tests.
        _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>(), Ads = ads, Network = () => Reachability.LocalArea });
        _g.ClearScreens();
        GameState.GameStart();
        using (_g.Scene.Build())
        {
            var row = new SceneObject("props", null, _g.Scene);
            _props = row.AddComponent<SpecialProps>();
            _props.buttonModeType = mode;
            _props.freeWithoutVideo = freeWithoutVideo;
            for (int i = 0; i < 3; i++)
            {
                var o = new SceneObject("prop" + i, row.transform);
                o.transform.position = new Vector3(-2 + 2 * i, -3, 0);
                o.AddComponent<SpriteRenderer>().sprite = new Sprite("prop.svg", new Vector2(100, 100));
                o.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
                // A child object with this name is all that sets a badged prop apart from the
                // others here.
                if (badged.Contains(i)) new SceneObject(SpecialProps.BadgeName, o.transform);
                var g = new SpecialProps.ClickGroup { name = "prop" + i, clickObj = o.AddComponent<ClickObject>() };
                // The listener needs its own copy: a for loop shares one variable among its
                // closures, so each prop would otherwise report the final value, 3.
                int n = i;
                g.onClickEvent.AddListener(() => _taken.Add("prop" + n));
                _props.clickGroups.Add(g);
            }
        }
        _g.Step();
    }

    /// <summary>
    /// Marks a single prop as needed, where freeWithoutVideo sets the same leniency for the whole
    /// row.
    /// </summary>
    private void NeededToGoOn(int i) => _props.clickGroups[i].neededToGoOn = true;

    private SceneObject Prop(int i) => _props.clickGroups[i].clickObj!.gameObject;
    /// <summary>
    /// Reads each prop's own active flag, in row order.
    /// </summary>
    private bool[] Shown => _props.clickGroups.Select(g => g.clickObj!.gameObject.activeSelf).ToArray();
    private void Press(int i) => _g.Tap(HeadlessGame.ScreenPointOf(Prop(i)));

    [Fact]
    public void One_by_one_shows_nothing_at_first_then_each_prop_in_turn_and_past_the_last_nothing_more()
    {
        Build(SpecialProps.ButtonModeType.ShowOne);
        Assert.Equal(new[] { false, false, false }, Shown);
        for (int i = 0; i < 3; i++)
        {
            _props.ShowNextButton();
            // After the call with i = 1 the expected row is true, true, false: props already shown
            // stay when the next one appears.
            Assert.Equal(Enumerable.Range(0, 3).Select(k => k <= i), Shown);
            Assert.Same(_props.clickGroups[i], _props.selectClick);
        }
        _props.ShowNextButton();
        Assert.Equal(new[] { true, true, true }, Shown);
        // The index goes on counting past the end, to 4 with three props, and HideThis must still
        // find the last prop.
        Assert.Equal(4, _props.index);
        _props.HideThis();
        Assert.Equal(new[] { true, true, false }, Shown);
    }

    [Fact]
    public void Opening_all_after_closing_all_opens_only_the_props_that_are_shown()
    {
        Build(SpecialProps.ButtonModeType.AllShow);
        Assert.Equal(new[] { true, true, true }, Shown);
        // The prop is hidden directly, without being taken. OpenAllButton has to look at
        // visibility, or it would make a hidden prop pressable again.
        Prop(1).SetActive(false);
        _props.CloseAllButton();
        Assert.All(_props.clickGroups, g => Assert.False(g.clickObj!.interactable));
        _props.OpenAllButton();
        Assert.Equal(new[] { true, false, true }, _props.clickGroups.Select(g => g.clickObj!.interactable));
    }

    [Fact]
    public void Pressing_a_prop_takes_it_once_and_a_closed_prop_cannot_be_taken()
    {
        Build(SpecialProps.ButtonModeType.AllShow);
        _props.clickGroups[2].clickObj!.interactable = false;
        Press(0);
        Press(2);
        Assert.Equal(new[] { "prop0" }, _taken);
        // A taken prop disappears, while the closed one stays visible and merely ignores the
        // press.
        Assert.Equal(new[] { false, true, true }, Shown);
    }

    [Fact]
    public void The_press_itself_takes_the_prop_before_the_finger_lifts()
    {
        Build(SpecialProps.ButtonModeType.AllShow);
        _g.Press(HeadlessGame.ScreenPointOf(Prop(1)));
        _g.Step();
        Assert.Equal(new[] { "prop1" }, _taken);
        // The finger is held for ten frames and then lifted, to show that neither the holding nor
        // the release hands the prop out again.
        _g.Step(10);
        _g.Release();
        _g.Step(2);
        Assert.Equal(new[] { "prop1" }, _taken);
    }

    [Fact]
    public void A_badged_prop_is_handed_out_after_an_instant_video()
    {
        Build(SpecialProps.ButtonModeType.AllShow, AdMode.instant, badged: 1);
        Press(1);
        Assert.True(_g.RunUntil(() => _taken.Count > 0, 2));
        // A further second passes so that a second, late hand-out would show up in the list.
        _g.StepSeconds(1);
        Assert.Equal(new[] { "prop1" }, _taken);
        Assert.False(Prop(1).activeSelf);
    }

    [Fact]
    public void A_badged_prop_waits_for_the_demo_video_to_be_watched_to_the_end()
    {
        Build(SpecialProps.ButtonModeType.AllShow, AdMode.demo, badged: 0);
        // The demo mode's service is reached directly, to watch the state of the video and to find
        // the close button on its card.
        var svc = (StandInAdService)AdsManager.Instance.service!;
        var close = StandInAdService.CloseButtonRect.center;
        Assert.True(_g.RunUntil(() => svc.IsRewardedVideoReady, 10));

        // Closed early: no reward, and the prop is still there to try again.
        Press(0);
        Assert.True(_g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        _g.StepSeconds(1);
        _g.Tap(close);
        _g.StepSeconds(1);
        Assert.Empty(_taken);
        Assert.True(Prop(0).activeSelf);

        // The first video has been used up, so another must become ready before the second try.
        Assert.True(_g.RunUntil(() => svc.IsRewardedVideoReady, 10));
        Press(0);
        Assert.True(_g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        Press(0); // under the card: no second video, nothing taken
        Assert.True(_g.RunUntil(() => svc.RewardGranted, 8));
        // Earning the reward is not enough: the prop is handed out only once the card has been
        // closed.
        Assert.Empty(_taken);
        _g.Tap(close);
        Assert.True(_g.RunUntil(() => _taken.Count > 0, 2));
        _g.StepSeconds(1);
        Assert.Equal(new[] { "prop0" }, _taken);
        Assert.False(Prop(0).activeSelf);
    }

    [Fact]
    public void With_no_video_the_badged_prop_stays_and_the_player_is_told_why_each_time()
    {
        Build(SpecialProps.ButtonModeType.AllShow, AdMode.none, badged: 2);
        // Two rounds make sure that a refusal leaves the prop usable and that the second one is
        // explained as well.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Press(2);
            _g.Step(3);
            Assert.True(Notice.Current!.IsShowing);
            Assert.Equal(UiWord.NoVideo, Notice.Current.showing);
            _g.StepSeconds(2.5f);
        }
        Assert.Empty(_taken);
        Assert.True(Prop(2).activeSelf);
        Assert.True(_props.clickGroups[2].clickObj!.interactable);
        Press(0); // the props without a badge are the player's as ever
        Assert.Equal(new[] { "prop0" }, _taken);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_video_a_prop_the_level_needs_is_handed_out_and_the_player_told_why(bool wholeRow)
    {
        Build(SpecialProps.ButtonModeType.AllShow, AdMode.none, freeWithoutVideo: wholeRow, badged: 2);
        // The two cases reach the same result by different settings, the row's flag or the prop's
        // own, and never by both at once.
        if (!wholeRow) NeededToGoOn(2);
        Press(2);
        _g.Step(3);
        Assert.True(Notice.Current!.IsShowing);
        Assert.Equal(UiWord.NoVideoFree, Notice.Current.showing);
        Assert.Equal(new[] { "prop2" }, _taken);
        Assert.False(Prop(2).activeSelf);
    }

    /// <summary>
    /// The leniency applies only when there is no video to play. Here one is ready, so closing it
    /// early must not give the prop away, whichever flag is set.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prop_the_level_needs_still_waits_for_a_video_that_plays_to_be_watched(bool wholeRow)
    {
        Build(SpecialProps.ButtonModeType.AllShow, AdMode.demo, freeWithoutVideo: wholeRow, badged: 0);
        if (!wholeRow) NeededToGoOn(0);
        var svc = (StandInAdService)AdsManager.Instance.service!;
        Assert.True(_g.RunUntil(() => svc.IsRewardedVideoReady, 10));
        Press(0);
        Assert.True(_g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        Assert.Empty(_taken);
        _g.StepSeconds(1);
        _g.Tap(StandInAdService.CloseButtonRect.center); // closed before the end: nothing for free
        _g.StepSeconds(1);
        Assert.Empty(_taken);
        Assert.True(Prop(0).activeSelf);
    }

    /// <summary>
    /// In the one-by-one mode the next prop normally waits for another call. An unpaid badged prop
    /// would block the row, so the refusal, or the video closed early, brings out the next prop
    /// without hiding the first.
    /// </summary>
    [Theory]
    [InlineData(AdMode.none)]
    [InlineData(AdMode.demo)]
    public void Shown_one_by_one_a_badged_prop_with_no_video_lets_the_next_prop_show_beside_it_once(AdMode ads)
    {
        Build(SpecialProps.ButtonModeType.ShowOne, ads, badged: 0);
        _props.ShowNextButton();
        if (ads == AdMode.demo)
        {
            // a video is there, but closed before its end it pays nothing
            var svc = (StandInAdService)AdsManager.Instance.service!;
            Assert.True(_g.RunUntil(() => svc.IsRewardedVideoReady, 10));
            Press(0);
            Assert.True(_g.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
            _g.StepSeconds(1);
            _g.Tap(StandInAdService.CloseButtonRect.center);
        }
        else Press(0);
        _g.StepSeconds(1);
        Assert.Empty(_taken);
        Assert.Equal(new[] { true, true, false }, Shown);
        Assert.True(_props.clickGroups[1].clickObj!.interactable);
        if (ads == AdMode.none)
        {
            // A second refusal must not uncover prop 2 as well, or repeated presses would open the
            // whole row.
            Press(0);      // refused again: the row does not run on
            _g.StepSeconds(1);
            Assert.Equal(new[] { true, true, false }, Shown);
        }
        // The prop that was brought out has no badge, so a press takes it at once.
        Press(1);
        Assert.Equal(new[] { "prop1" }, _taken);
    }
}
