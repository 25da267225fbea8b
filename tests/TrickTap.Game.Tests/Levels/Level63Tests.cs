/*
 * Plays a level that is won by touching nothing while a bomb counts down from five. The tests wait
 * on the Countdown component through UntilCounted and then press at a chosen moment of the count.
 * A press on the scene sets the bomb off and brings a fresh copy of the level, whereas presses in
 * the first moment, on the top bar or on the banner strip must leave the count running to its win.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Levels;

public class Level63Tests : PlaythroughBase
{
    public Level63Tests() : base(Level63Template.Prefab) { }

    /// <summary>Touch nothing until the count has ended.</summary>
    [WinningMove(typeof(Level63))]
    internal static void Win(LevelDriver p) => p.G.StepSeconds(5.5f);

    private SpriteRenderer Face => Obj("text").GetComponent<SpriteRenderer>()!;
    /// <summary>The number the bomb shows: its drawn numeral's name ends in it.</summary>
    private string Number => Face.sprite!.name[^1..];

    /// <summary>Runs until the count has been going for <paramref name="seconds"/> (the level began before the test).</summary>
    private void UntilCounted(float seconds)
    {
        // Remaining runs down from 5, so 1.3 s counted means 3.7 s remaining. The first check
        // makes a call that comes too late fail, because otherwise the wait would end at once and
        // the press would land at the wrong moment. The 0.001 absorbs rounding in the summed frame
        // times.
        var count = Obj("text").GetComponent<Countdown>()!;
        Assert.True(count.Remaining > 5 - seconds, "the count is already further on");
        Assert.True(G.RunUntil(() => 5 - count.Remaining >= seconds - 0.001f, 6));
    }

    [Fact]
    public void Keeping_still_until_the_count_ends_wins_and_the_count_was_there_to_see()
    {
        var seen = new List<string>();
        var count = Obj("text").GetComponent<Countdown>()!;
        Assert.Equal(5, count.from);
        for (int frame = 0; frame < 60 * 5 + 10; frame++)
        {
            // A numeral is noted when it is visible and differs from the last one noted, so the
            // many frames showing 5 give a single entry.
            if (Face.enabled && Face.gameObject.activeInHierarchy && (seen.Count == 0 || seen[^1] != Number)) seen.Add(Number);
            G.Step();
        }
        // The count began when the level did, a moment before this test looked.
        Assert.Equal(new[] { "5", "4", "3", "2", "1" }.SkipWhile(n => n != seen[0]), seen);
        // The comparison above would also accept a list starting at 3; this one limits the start
        // to 5 or 4.
        Assert.Contains("4", seen);
        Assert.False(Face.enabled);
        AssertWins();
        Assert.False(Obj("bomb").activeSelf);
        Assert.True(Obj("women").activeSelf);
        Assert.True(Obj("confetti_floor").activeSelf);
        Assert.True(Obj("eyes_happy").activeSelf);
    }

    /// <summary>
    /// The numeral is the remaining time rounded up: 1.3 s leaves 3.7 and shows 4, 2.5 s leaves 2.5
    /// and shows 3, 4.9 s leaves 0.1 and shows 1.
    /// </summary>
    [Theory]
    [InlineData(1.3f, "bomb", "4")]
    [InlineData(2.5f, "women", "3")]
    [InlineData(4.9f, "bg", "1")]
    public void A_touch_anywhere_during_the_count_sets_it_off_and_the_level_starts_again(float at, string what, string frozen)
    {
        var first = Level;
        UntilCounted(at);
        G.Press(Screen(what == "bg" ? new Vector3(-3f, -3f, 0) : Pos(what)));
        G.Step();
        G.Release();
        G.Step();
        Assert.True(Obj("effcet2").activeSelf);
        Assert.True(G.RunUntil(() => WrongMarkShown, 2));
        // Read while the wrong mark shows, before the new copy arrives and its numeral is back at
        // 5.
        Assert.Equal(frozen, Number);
        Assert.False(Obj("bomb").activeSelf);
        // Never just gone: she is there, sooty and dazed.
        Assert.True(Obj("women").activeSelf);
        Assert.True(Obj("soot").activeSelf);
        Assert.True(Obj("stars").activeSelf);
        Assert.True(Obj("eyes_dizzy").activeSelf);
        Assert.False(Obj("eyes_surprised").activeSelf);
        // The restart is recognised by Level returning another instance than the one touched.
        Assert.True(G.RunUntil(() => !ReferenceEquals(Level, first), 3), "the level did not start again");
        G.Step(2);
        Assert.Equal("5", Number);
        Assert.Equal(0, Passes);
    }

    [Fact]
    public void Touches_in_the_first_moment_are_ignored()
    {
        // Taps at 0.8 and 1.1 s must do nothing, while the theory above has one at 1.3 s set the
        // bomb off, so the limit lies between them.
        UntilCounted(0.8f);
        G.Tap(Screen(Pos("bomb")));
        UntilCounted(1.1f);
        G.Tap(Screen(Pos("women")));
        Assert.False(Obj("effcet2").activeSelf);
        Assert.True(G.RunUntil(() => Level.IsDecided, 6), "waiting did not win");
        AssertWins(within: 6);
    }

    [Fact]
    public void Pressing_the_bar_never_sets_it_off()
    {
        UntilCounted(1.5f);
        var bar = HeadlessGame.DesignToScreen(375, 90);
        // Without this check a point that missed the bar would test a different thing.
        Assert.True(InputManager.Instance.IsRayCastUI || G.Scene.Pointer.Interface!.IsOver(bar), "the point is not on the bar");
        G.Tap(bar);
        G.StepSeconds(0.5f);
        Assert.False(Obj("effcet2").activeSelf);
        Assert.True(G.RunUntil(() => Level.IsDecided, 6), "waiting did not win");
        AssertWins(within: 6);
    }

    /// <summary>The advert banner strip along the bottom, and its button: interface, not the scene.</summary>
    [Theory]
    [InlineData(120, 1290)]
    [InlineData(375, 1310)]
    [InlineData(622, 1278)]   // its play button
    public void Pressing_the_banner_strip_never_sets_it_off(float x, float y)
    {
        UntilCounted(1.5f);
        // The tap has to wait for the banner, as before it shows there is no strip to press.
        Assert.True(G.RunUntil(() => Game.Ads.AdsManager.Instance.service is Game.Ads.StandInAdService { BannerVisible: true }, 1),
            "the banner never showed");
        G.Tap(HeadlessGame.DesignToScreen(x, y));
        G.StepSeconds(0.5f);
        Assert.False(Obj("effcet2").activeSelf);
        Assert.False(Level.IsDecided, "a press on the banner set the bomb off");
        Assert.True(G.RunUntil(() => Level.IsDecided, 6), "waiting did not win");
        AssertWins(within: 6);
    }
}
