using TrickTap.Game.Ads;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB36_STests : PlaythroughBase
{
    public LevelB36_STests() : base(LevelB36_STemplate.Prefab) { }

    /// <summary>Each tool's button comes once the tool before it has done its work.</summary>
    internal static void TakeTool(LevelDriver p, string prop)
    {
        Assert.True(p.G.RunUntil(() => p.Obj(prop).activeInHierarchy, 4), prop + " never came");
        p.Tap(prop);
    }

    /// <summary>The three tools in turn; a video the shears ask for is watched to its end and closed.</summary>
    [WinningMove(typeof(LevelB36_S))]
    internal static void Win(LevelDriver p)
    {
        // The tools already used have done their work: the next one is where play goes on.
        foreach (var prop in new[] { "prop_bat", "prop_key", "prop_shears" }.Skip(((LevelB36_S)p.Level)._unLockCount)) TakeTool(p, prop);
        if (AdsManager.Instance.service is not StandInAdService svc) return;
        p.G.Step(2);
        if (svc.Showing != AdCardKind.RewardedVideo) return;
        Assert.True(p.G.RunUntil(() => svc.RewardGranted, 10), "the video never paid");
        p.G.Tap(StandInAdService.CloseButtonRect.center);
    }

    private bool Shown(string name) => Obj(name).activeInHierarchy;
    private LevelB36_S Rescue => (LevelB36_S)Level;

    [Fact]
    public void The_tools_come_one_at_a_time_each_does_its_job_once_and_the_third_frees_her()
    {
        Assert.Equal(new[] { true, false, false }, new[] { "prop_bat", "prop_key", "prop_shears" }.Select(Shown));
        TakeTool(P, "prop_bat");
        G.StepSeconds(0.5f);
        Assert.False(Shown("boyHapply"));
        Assert.True(Shown("boyDizzy"));
        Assert.False(Shown("bat"));
        Assert.Equal(1, Rescue._unLockCount);

        TakeTool(P, "prop_key");
        Assert.False(Shown("cuffs"));
        G.StepSeconds(0.6f);
        Assert.True(Obj("girl").GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("unLockFootAnimation"));
        Assert.Equal(2, Rescue._unLockCount);
        Assert.False(Level.IsDecided);

        TakeTool(P, "prop_shears");
        AssertWins();
        Assert.Equal(3, Rescue._unLockCount);
        Assert.False(Shown("cord"));
        Assert.False(Shown("girl"));
        Assert.True(Shown("girlHapply"));
    }

    [Fact]
    public void Pressing_where_a_used_tool_was_takes_nothing_more()
    {
        TakeTool(P, "prop_bat");
        G.Tap(Screen(Obj("prop_bat").transform.position)); // the key's button is not out yet
        G.StepSeconds(0.5f);
        Assert.Equal(1, Rescue._unLockCount);
        Assert.True(G.RunUntil(() => Shown("prop_key"), 2));
        AssertNoOutcome();
    }
}

/// <summary>With no video to be had, the shears still come: the player is told, and the rescue goes on.</summary>
public class LevelB36_SNoVideoTests : PlaythroughBase
{
    public LevelB36_SNoVideoTests() : base(LevelB36_STemplate.Prefab, AdMode.none) { }

    [Fact]
    public void The_shears_are_handed_out_with_a_word_and_she_is_freed()
    {
        LevelB36_STests.Win(P);
        G.Step(3);
        Assert.Equal(UiWord.NoVideoFree, Notice.Current!.showing);
        AssertWins();
    }
}

/// <summary>With a video ready, the shears come only once it has been watched to the end.</summary>
public class LevelB36_SDemoVideoTests : PlaythroughBase
{
    public LevelB36_SDemoVideoTests() : base(LevelB36_STemplate.Prefab, AdMode.demo) { }

    [Fact]
    public void The_shears_wait_for_the_video_and_then_free_her()
    {
        var svc = (StandInAdService)AdsManager.Instance.service!;
        LevelB36_STests.TakeTool(P, "prop_bat");
        LevelB36_STests.TakeTool(P, "prop_key");
        Assert.True(G.RunUntil(() => svc.IsRewardedVideoReady && Obj("prop_shears").activeInHierarchy, 10));
        P.Tap("prop_shears");
        Assert.True(G.RunUntil(() => svc.Showing == AdCardKind.RewardedVideo, 2));
        Assert.False(Level.IsDecided);
        Assert.True(G.RunUntil(() => svc.RewardGranted, 8));
        G.Tap(StandInAdService.CloseButtonRect.center);
        AssertWins();
    }
}
