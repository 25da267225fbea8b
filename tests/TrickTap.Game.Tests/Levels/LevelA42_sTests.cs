/*
 * Plays level A42_s, where each tool comes from its own button and the next button shows only when
 * the last tool has finished. The shears' button may lead to a rewarded video first, so the
 * winning path watches one if a card is up and otherwise goes straight on. The first class checks
 * the order and timing of the buttons. The second boots a game of its own for each advert mode and
 * checks that the shears arrive and the level passes exactly once.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Ads;
using TrickTap.Game.Core;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelA42_sTests : PlaythroughBase
{
    public LevelA42_sTests() : base(LevelA42_sTemplate.Prefab) { }

    private LevelA42_s L => (LevelA42_s)Level;

    /// <summary>Each button in turn, each tool onto the doorway; the shears' video watched if one plays.</summary>
    [WinningMove(typeof(LevelA42_s))]
    internal static void Win(LevelDriver p)
    {
        // The waits of 1.3 s and 1.0 s let the fire and the hammer finish, since the next button
        // is hidden until then.
        var door = p.Pos("targetPoint");
        p.Tap("fireBtn");
        p.Drag("dragFire", door);
        p.G.StepSeconds(1.3f);
        p.Tap("hammerBtn");
        p.Drag("dragHammer", door);
        p.G.StepSeconds(1.0f);
        p.Tap("shearsBtn");
        WatchAnyVideo(p.G);
        p.G.RunUntil(() => p.Obj("dragShears").activeSelf, 3);
        p.Drag("dragShears", door);
    }

    /// <summary>When a video card is up, sees it to its reward and closes it.</summary>
    private static void WatchAnyVideo(HeadlessGame g)
    {
        // Two frames give the card time to appear before it is looked for.
        g.Step(2);
        // Leaves when there is no such service or when no rewarded video is up, so the same
        // winning moves work whether or not a video plays.
        if (AdsManager.Instance.service is not StandInAdService svc || svc.Showing != AdCardKind.RewardedVideo) return;
        // The card is closed only after the reward is granted, as the shears depend on the video
        // being watched.
        g.RunUntil(() => svc.RewardGranted, 10);
        g.Tap(StandInAdService.CloseButtonRect.center);
        g.Step(2);
    }

    private bool Shown(string button) => Obj(button).activeSelf;

    [Fact]
    public void Each_button_shows_only_once_the_last_tool_has_done_its_work_and_the_shears_win()
    {
        var door = Pos("targetPoint");
        Assert.True(Shown("fireBtn"));
        Assert.False(Shown("hammerBtn") || Shown("shearsBtn"));
        Assert.False(L.dragFire!.gameObject.activeSelf);

        P.Tap("fireBtn");
        Assert.False(Shown("fireBtn"));
        Assert.True(L.dragFire.gameObject.activeSelf);
        // The tool appears just where its button was, so the player can go on dragging from there.
        Assert.True(Vector3.Distance(LevelArt.World(LevelA42_sArt.FireBtn.Centre), L.dragFire.transform.position) < 0.01f);
        P.Drag("dragFire", door);
        // The fire takes 0.2 s to reach the door, 0.2 s to catch, 0.5 s to burn the wall and 0.2 s to die down.
        G.StepSeconds(1f);
        // Those four spans add up to 1.1 s: at 1.0 s the button must still be hidden, at 1.25 s it
        // must show.
        Assert.False(Shown("hammerBtn"));
        G.StepSeconds(0.25f);
        Assert.True(Shown("hammerBtn"));

        P.Tap("hammerBtn");
        P.Drag("dragHammer", door);
        G.StepSeconds(0.8f);
        // The hammer's work is bracketed the same way: not done at 0.8 s, done by 1.0 s.
        Assert.False(Shown("shearsBtn"));
        G.StepSeconds(0.2f);
        Assert.True(Shown("shearsBtn"));
        Assert.NotNull(Obj("shearsBtn").transform.Find(TrickTap.Game.Mechanics.SpecialProps.BadgeName));

        P.Tap("shearsBtn");
        Assert.True(G.RunUntil(() => L.dragShears!.gameObject.activeSelf, 2));
        P.Drag("dragShears", door);
        Assert.True(Level.IsDecided);
        AssertWins();
        Assert.False(L.curtain!.activeSelf);
    }
}

/// <summary>The shears' button behind a video in every advert mode: watched, at once, or not to be had at all.</summary>
public class LevelA42_sAdvertTests
{
    [Theory]
    [InlineData(AdMode.instant)]
    [InlineData(AdMode.demo)]
    [InlineData(AdMode.none)]
    public void The_shears_come_in_every_advert_mode_and_the_level_is_won(AdMode mode)
    {
        // The advert mode is part of the boot settings, so each case needs its own game, which is
        // disposed at the end of the test.
        using var g = HeadlessGame.Boot(new BootConfig { Levels = new[] { LevelA42_sTemplate.Prefab }, Ads = mode, Network = () => Reachability.LocalArea });
        int passes = 0;
        // Listens before play starts, so that no pass is missed and a second one would be counted.
        EventCenter.AddListener(EventType.LevelPass, () => passes++);
        g.PlayFromStartScreen();
        var p = new LevelDriver(g);
        if (mode == AdMode.demo)
        {
            var svc = (StandInAdService)AdsManager.Instance.service!;
            // Waits for a video to be ready before playing on, because this case expects the card
            // to open when the shears' button is tapped.
            Assert.True(g.RunUntil(() => svc.IsRewardedVideoReady, 10));
        }
        var door = p.Pos("targetPoint");
        p.Tap("fireBtn");
        p.Drag("dragFire", door);
        g.StepSeconds(1.3f);
        p.Tap("hammerBtn");
        p.Drag("dragHammer", door);
        g.StepSeconds(1.0f);
        p.Tap("shearsBtn");
        g.Step(3);
        var shears = p.Obj("dragShears");
        // Instant mode has no case of its own: no card or notice is checked, and it goes on to the
        // wait for the shears.
        switch (mode)
        {
            case AdMode.demo:
                var svc = (StandInAdService)AdsManager.Instance.service!;
                Assert.Equal(AdCardKind.RewardedVideo, svc.Showing);
                Assert.False(shears.activeSelf);                 // not before the video is watched
                Assert.True(g.RunUntil(() => svc.RewardGranted, 10));
                g.Tap(StandInAdService.CloseButtonRect.center);
                break;
            case AdMode.none:
                Assert.Equal(UiWord.NoVideoFree, Notice.Current!.showing);   // told, and the shears come all the same
                break;
        }
        Assert.True(g.RunUntil(() => shears.activeSelf, 2), "the shears never came");
        p.Drag("dragShears", door);
        // Runs until the first pass is heard, for at most 8 s; the count must then be exactly one.
        Assert.True(g.RunUntil(() => passes > 0, 8));
        Assert.Equal(1, passes);
    }
}
