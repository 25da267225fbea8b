using TrickTap.Engine.Animation;
using TrickTap.Game.Ads;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

/// <summary>The level played as it comes: the tools one at a time, the last behind a video of the given kind.</summary>
public abstract class LevelB20_sPlay : PlaythroughBase
{
    protected LevelB20_sPlay(AdMode ads) : base(LevelB20_sTemplate.Prefab, ads) { }

    protected LevelB20_s L => (LevelB20_s)Level;

    public static readonly string[] Props = { "prop_rag", "prop_hummer", "prop_fireBox" };

    /// <summary>
    /// Presses whichever tool is on offer, as often as it takes for the ice to break; a video asked for (by this or
    /// by earlier play) is watched to its reward and closed.
    /// </summary>
    [WinningMove(typeof(LevelB20_s))]
    internal static void Win(LevelDriver p)
    {
        var ads = AdsManager.Instance.service as StandInAdService;
        for (int i = 0; i < 8 && !p.Level.IsDecided; i++)
        {
            p.G.StepSeconds(0.7f);
            if (ads is { Showing: not AdCardKind.None })
            {
                if (ads.Showing == AdCardKind.RewardedVideo) p.G.RunUntil(() => ads.RewardGranted, 8);
                p.G.RunUntil(() => ads.CanClose, 8);
                p.G.Tap(StandInAdService.CloseButtonRect.center);
                continue;
            }
            var shown = Props.FirstOrDefault(n => p.Level.transform.FindDeep(n)?.gameObject.activeInHierarchy == true);
            if (shown is not null) p.Tap(shown);
        }
    }

    protected bool Shown(string name) => Level.transform.FindDeep(name)?.gameObject.activeInHierarchy == true;

    /// <summary>The rag, then the mallet: the ice is fogged and cracked, and the extinguisher is on offer.</summary>
    protected void RagThenMallet()
    {
        Assert.Equal(new[] { true, false, false }, Props.Select(Shown));
        P.Tap("prop_rag");
        Assert.True(Obj("ragTran").activeSelf);
        G.StepSeconds(0.6f);
        Assert.False(Obj("ragTran").activeSelf);
        // Wiped, and only fogged: the ice is still there, greyer.
        Assert.Equal(L._color, L.glassOutSpriteRenderer!.color);
        Assert.True(L.glassOutSpriteRenderer.gameObject.activeSelf);
        Assert.Equal(new[] { false, true, false }, Props.Select(Shown));

        P.Tap("prop_hummer");
        Assert.Equal(1, L._glassStatus);
        Assert.True(L.hummerTran!.activeSelf);
        G.StepSeconds(0.6f);
        // The first crack shows.
        Assert.False(L.glassOutSpriteRenderer.gameObject.activeSelf);
        Assert.True(L.glassExpoSpriteRenderer!.gameObject.activeSelf);
        Assert.False(L.hummerTran.activeSelf);
        Assert.False(Level.IsDecided);
        Assert.Equal(new[] { false, false, true }, Props.Select(Shown));
    }

    protected void AssertFreed()
    {
        Assert.Equal(2, L._glassStatus);
        Assert.True(Level.IsDecided);
        AssertWins();
        Assert.False(L.glassExpoSpriteRenderer!.gameObject.activeSelf);
        Assert.True(L.boyAnimator!.enabled && L.dogAnimator!.enabled);
        Assert.True(L.girlWin!.gameObject.activeSelf);
        Assert.False(L.girl!.gameObject.activeSelf);
    }
}

public class LevelB20_sTests : LevelB20_sPlay
{
    public LevelB20_sTests() : base(AdMode.instant) { }

    [Fact]
    public void The_rag_fogs_the_ice_the_mallet_cracks_it_and_the_extinguisher_after_a_video_breaks_it()
    {
        Assert.False(L.boyAnimator!.enabled);
        RagThenMallet();
        P.Tap("prop_fireBox");
        Assert.True(G.RunUntil(() => L._glassStatus == 2, 1));
        AssertFreed();
    }

    [Fact]
    public void The_soaks_winning_move_frees_them_from_the_start()
    {
        Win(P);
        AssertFreed();
    }
}

public class LevelB20_sDemoAdsTests : LevelB20_sPlay
{
    public LevelB20_sDemoAdsTests() : base(AdMode.demo) { }

    [Fact]
    public void The_extinguisher_comes_once_its_video_has_been_watched()
    {
        RagThenMallet();
        var svc = (StandInAdService)AdsManager.Instance.service!;
        Assert.True(G.RunUntil(() => svc.IsRewardedVideoReady, 10));
        P.Tap("prop_fireBox");
        Assert.True(G.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        Assert.True(G.RunUntil(() => svc.RewardGranted, 8));
        Assert.Equal(1, L._glassStatus);
        G.Tap(StandInAdService.CloseButtonRect.center);
        Assert.True(G.RunUntil(() => L._glassStatus == 2, 2));
        AssertFreed();
    }
}

public class LevelB20_sNoAdsTests : LevelB20_sPlay
{
    public LevelB20_sNoAdsTests() : base(AdMode.none) { }

    [Fact]
    public void With_no_video_to_be_had_the_player_is_told_and_the_extinguisher_is_theirs()
    {
        RagThenMallet();
        P.Tap("prop_fireBox");
        G.Step(2);
        Assert.Equal(UiWord.NoVideoFree, Notice.Current!.showing);
        Assert.Equal(2, L._glassStatus);
        AssertFreed();
    }
}

/// <summary>Every tool on offer at once, so they can be used in any order.</summary>
public class LevelB20_sAllToolsTests : PlaythroughBase
{
    public LevelB20_sAllToolsTests() : base(new Prefab("LevelB20_s", p =>
    {
        var root = LevelB20_sTemplate.Prefab.Instantiate(p);
        var props = root.GetComponentInChildren<SpecialProps>()!;
        props.buttonModeType = SpecialProps.ButtonModeType.AllShow;
        foreach (var g in props.clickGroups) g.clickObj!.gameObject.SetActive(true);
        return root;
    })) { }

    private LevelB20_s L => (LevelB20_s)Level;

    private void Use(string tool)
    {
        P.Tap("prop_" + tool);
        G.StepSeconds(0.7f);
    }

    [Theory]
    [InlineData("hummer fireBox", 2, false)]
    [InlineData("fireBox hummer", 2, false)]     // the two whack alike: any two break it
    [InlineData("hummer rag fireBox", 2, true)]  // the rag on cracked ice fogs it too
    [InlineData("hummer fireBox rag", 2, false)] // broken: the rag has nothing to wipe
    [InlineData("rag", 0, true)]
    [InlineData("fireBox", 1, false)]
    public void Any_two_whacks_break_the_ice_and_the_rag_only_ever_fogs_it(string tools, int status, bool fogged)
    {
        foreach (var t in tools.Split(' ')) Use(t);
        Assert.Equal(status, L._glassStatus);
        var ice = status == 0 ? L.glassOutSpriteRenderer! : L.glassExpoSpriteRenderer!;
        Assert.Equal(fogged ? L._color : Color.white, ice.color);
        Assert.False(L.ragTran!.activeSelf);
        if (status == 2) AssertWins();
        else AssertNoOutcome(1);
    }
}
