using brisko;
using TrickTap.Game.Ads;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would: once for each kind of advert,
// since the shears are handed out only after a rewarded video.

public abstract class LevelB16_SPlay : PlaythroughBase
{
    protected LevelB16_SPlay(AdMode ads, Prefab? template = null) : base(template ?? LevelB16_STemplate.Prefab, ads) { }

    protected LevelB16_S L => (LevelB16_S)Level;

    /// <summary>Brush, shears (a video closed at once where one shows), hand, and a swipe across the curtains.</summary>
    [WinningMove(typeof(LevelB16_S))]
    internal static void Win(LevelDriver p)
    {
        // From wherever play has got to: the tools already used have done their work.
        var l = (LevelB16_S)p.Level;
        if (l.count == 0) Take(p, "prop_brush");
        // The brush in hand until the mud is gone.
        if (l._isDraw) Scrub(p);
        if (l.count == 1)
        {
            Take(p, "prop_shears");
            p.G.Step(3);
            if (AdsManager.Instance.service is StandInAdService { Showing: AdCardKind.RewardedVideo })
            {
                p.G.StepSeconds(1);
                p.G.Tap(StandInAdService.CloseButtonRect.center);
            }
        }
        if (!l.sliderObject!.isOpen) Take(p, "prop_hand", 6);
        SwipeAcross(p);
    }

    /// <summary>Waits for a tool's card to be out and open, then presses it.</summary>
    protected static void Take(LevelDriver p, string card, float within = 3)
    {
        var click = p.Obj(card).GetComponent<ClickObject>()!;
        Assert.True(p.G.RunUntil(() => click.isActiveAndEnabled && click.interactable, within), $"the {card} card never came out");
        p.Tap(card);
        p.G.Step(2);
    }

    protected static void Scrub(LevelDriver p)
    {
        var (min, max) = Rubbing.Bounds(((LevelB16_S)p.Level).erasureBaffle!.gameObject);
        Rubbing.Rows(p.G, min, max, rowStep: 0.7f);
    }

    /// <summary>From the left curtain to the right one, across the middle of the window.</summary>
    protected static void SwipeAcross(LevelDriver p)
    {
        var mid = ((LevelB16_S)p.Level).sliderObject!.transform.position;
        p.G.Drag(LevelDriver.Screen(mid - new Vector3(2f, 0, 0)), LevelDriver.Screen(mid + new Vector3(2f, 0, 0)), 16);
    }

    /// <summary>Presses the shears card as the advert mode allows; whether the shears came.</summary>
    protected abstract bool GetShears();

    [Fact]
    public void Every_tool_in_turn_and_then_the_curtains_shut_for_the_night()
    {
        Assert.True(Obj("prop_brush").activeSelf);
        Assert.False(Obj("prop_shears").activeSelf || Obj("prop_hand").activeSelf);
        Take(P, "prop_brush");
        Assert.True(L.brushMode!.activeSelf && L._isDraw);
        Scrub(P);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf || L.brushMode.activeSelf);
        Assert.Equal(BedtimeWindow.GirlWaves, L.girl!.GetCurrentAnimatorStateInfo(0).name);
        Assert.False(Level.IsDecided);

        bool cut = GetShears();
        G.StepSeconds(4);
        Assert.Equal(cut, L.rattans.All(v => !v.activeSelf));
        if (!cut) Assert.True(L.rattans.All(v => v.activeSelf));
        Assert.Equal(cut ? 2 : 1, L.count);

        Take(P, "prop_hand");
        Assert.True(L.hand!.activeSelf);
        Assert.False(Level.IsDecided);
        SwipeAcross(P);
        Assert.True(Level.IsDecided);
        G.StepSeconds(0.5f);
        Assert.False(L.curtainOpen!.activeSelf || L.hand.activeSelf);
        Assert.True(L.curtainClose!.activeSelf);
        AssertWins();
    }
}

public class LevelB16_SInstantTests : LevelB16_SPlay
{
    public LevelB16_SInstantTests() : base(AdMode.instant) { }

    protected override bool GetShears()
    {
        Take(P, "prop_shears");
        return true;
    }

    private void ToTheCurtains()
    {
        Take(P, "prop_brush");
        Scrub(P);
        GetShears();
        Take(P, "prop_hand", 6);
    }

    [Theory]
    [InlineData(2.5f, 0f)]     // out to the right
    [InlineData(-2.5f, 0f)]    // out to the left
    [InlineData(0f, 2.6f)]     // up and out
    [InlineData(0.3f, -2.6f)]  // down and out
    public void Any_stroke_that_leaves_the_window_shuts_the_curtains(float dx, float dy)
    {
        ToTheCurtains();
        var mid = L.sliderObject!.transform.position;
        G.Drag(Screen(mid), Screen(mid + new Vector3(dx, dy, 0)), 16);
        Assert.True(Level.IsDecided);
        AssertWins();
    }

    [Fact]
    public void The_curtains_cannot_be_swiped_before_the_hand_comes()
    {
        Take(P, "prop_brush");
        SwipeAcross(P);
        Assert.False(Level.IsDecided);
        Assert.True(L.curtainOpen!.activeSelf);
        AssertNoOutcome(1);
    }
}

public class LevelB16_SDemoTests : LevelB16_SPlay
{
    public LevelB16_SDemoTests() : base(AdMode.demo) { }

    /// <summary>The video watched to its end, then closed.</summary>
    protected override bool GetShears()
    {
        var svc = (StandInAdService)AdsManager.Instance.service!;
        Assert.True(G.RunUntil(() => svc.IsRewardedVideoReady && Obj("prop_shears").activeSelf, 10));
        Take(P, "prop_shears");
        Assert.True(G.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        Assert.False(L.shearsTran!.activeSelf);
        Assert.True(G.RunUntil(() => svc.RewardGranted, 8));
        G.Tap(StandInAdService.CloseButtonRect.center);
        Assert.True(G.RunUntil(() => L.shearsTran.activeSelf, 2), "the video was watched but no shears came");
        return true;
    }
}

public class LevelB16_SNoVideoTests : LevelB16_SPlay
{
    public LevelB16_SNoVideoTests() : base(AdMode.none) { }

    /// <summary>No video to be had: the player is told, the shears stay, and the hand comes out beside them.</summary>
    protected override bool GetShears()
    {
        Take(P, "prop_shears");
        G.Step(3);
        Assert.True(Notice.Current!.IsShowing);
        Assert.Equal(UiWord.NoVideo, Notice.Current.showing);
        Assert.True(Obj("prop_shears").activeSelf);
        Assert.False(L.shearsTran!.activeSelf);
        Assert.True(Obj("prop_hand").activeSelf);
        return false;
    }
}

/// <summary>The vines listed out of their order across the window: the shears pass the second on the way to the third.</summary>
public class LevelB16_SVineOrderTests : LevelB16_SPlay
{
    public LevelB16_SVineOrderTests() : base(AdMode.instant, new Prefab("LevelB16_S", p =>
    {
        var root = LevelB16_STemplate.Prefab.Instantiate(p);
        var vines = root.GetComponent<LevelB16_S>()!.rattans;
        (vines[1], vines[2]) = (vines[2], vines[1]);
        return root;
    })) { }

    protected override bool GetShears()
    {
        Take(P, "prop_shears");
        return true;
    }

    [Fact]
    public void Vines_fall_in_list_order_each_as_the_shears_pass_close()
    {
        Take(P, "prop_brush");
        Scrub(P);
        var start = L.rattans.Select(v => v.transform.position).ToArray();
        var shears = L.shearsTran!.transform;
        var fell = new List<int>();
        Take(P, "prop_shears");
        bool passedSecondEarly = false;
        for (int frame = 0; frame < 200; frame++)
        {
            G.Step();
            for (int i = 0; i < L.rattans.Count; i++)
            {
                if (fell.Contains(i) || L.rattans[i].transform.position == start[i]) continue;
                fell.Add(i);
                // it starts to drop within 0.1 of the shears (plus one frame of their flight)
                Assert.InRange(Vector3.Distance(shears.position, start[i]), 0, 0.16f);
            }
            // on its way to the third vine the shears cross the second, which waits its turn
            if (fell.Count == 1 && Vector3.Distance(shears.position, start[2]) < 0.05f) passedSecondEarly = true;
        }
        Assert.True(passedSecondEarly);
        Assert.Equal(new[] { 0, 1, 2, 3 }, fell);
        Assert.All(L.rattans, v => Assert.False(v.activeSelf));
    }
}

/// <summary>The hand card also opens the swipe once more (after two tools): the curtains still shut once.</summary>
public class LevelB16_SOpenedTwiceTests : LevelB16_SPlay
{
    public LevelB16_SOpenedTwiceTests() : base(AdMode.instant, new Prefab("LevelB16_S", p =>
    {
        var root = LevelB16_STemplate.Prefab.Instantiate(p);
        var level = root.GetComponent<LevelB16_S>()!;
        level.specialProps!.clickGroups[2].onClickEvent.AddListener(level.Last);
        return root;
    })) { }

    protected override bool GetShears()
    {
        Take(P, "prop_shears");
        return true;
    }
}
