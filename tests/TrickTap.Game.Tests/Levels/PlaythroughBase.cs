using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

/// <summary>Loads one level template in the headless game and watches what the player would see.</summary>
public abstract class PlaythroughBase : IDisposable
{
    protected readonly HeadlessGame G;
    protected readonly LevelDriver P;
    protected int Passes;
    /// <summary>How often a level asked the overlay for the right mark.</summary>
    protected int RightMarks;

    /// <param name="ads">how the stand-in adverts behave (a level whose tools hide behind a video plays in each)</param>
    protected PlaythroughBase(Prefab template, AdMode ads = AdMode.instant)
    {
        G = HeadlessGame.Boot(new BootConfig { Levels = new[] { template }, Network = () => Reachability.LocalArea, Ads = ads });
        P = new LevelDriver(G);
        EventCenter.AddListener(EventType.LevelPass, () => Passes++);
        EventCenter.AddListener<ToolType, Vector3, Action?>(EventType.ToolsUi, (kind, _, _) => { if (kind == ToolType.rightImg) RightMarks++; });
        G.PlayFromStartScreen();
        Assert.NotNull(LevelManager.Instance.curLevelItem);
    }

    public void Dispose() => G.Dispose();

    protected LevelItem Level => LevelManager.Instance.curLevelItem!;
    protected ToolsPlane Overlay => (ToolsPlane)UIManager.Instance.toolsPlane!;
    protected bool RightMarkShown => Overlay.gameObject.activeSelf && Overlay.rightImg!.gameObject.activeSelf;
    protected bool WrongMarkShown => Overlay.gameObject.activeSelf && Overlay.wrongImg!.gameObject.activeSelf;

    protected SceneObject Obj(string name) => P.Obj(name);
    protected Vector3 Pos(string name) => P.Pos(name);

    /// <summary>
    /// Waits for the whole win: right mark, then the pass event, exactly once. Called right after the winning move,
    /// it also checks that the move decided the level at once, so the bar no longer acts on it.
    /// </summary>
    protected void AssertWins(float within = 12)
    {
        Assert.True(Level.IsDecided, "the winning move did not decide the level");
        var top = (TopPlane)UIManager.Instance.topPlane!;
        Assert.All(new[] { top.restBtn, top.homeBtn, top.selectLevelBtn, top.keyBtn, top.videoNextBtn, top.giftBtn },
            b => Assert.False(b!.interactable, b.name + " still acts on a decided level"));
        Assert.True(G.RunUntil(() => RightMarkShown, within), "the right mark never showed");
        Assert.True(G.RunUntil(() => Passes > 0, 6), "the level was never passed");
        G.StepSeconds(2);
        Assert.Equal(1, Passes);
        Assert.Equal(1, RightMarks);
    }

    /// <summary>The fail: the wrong mark, then a fresh copy of the level in place of this one, and no pass.</summary>
    protected void AssertFails(float within = 8)
    {
        var copy = Level;
        Assert.True(G.RunUntil(() => WrongMarkShown, within), "the wrong mark never showed");
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, copy), 6), "the level was not rebuilt");
        Assert.Equal(0, Passes);
    }

    /// <summary>The retry: the wrong mark, then the overlay goes and the same copy plays on.</summary>
    protected void AssertRetry(float within = 8)
    {
        var copy = Level;
        Assert.True(G.RunUntil(() => WrongMarkShown, within), "the wrong mark never showed");
        Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 4), "the wrong mark never went");
        Assert.Same(copy, Level);
        Assert.Equal(0, Passes);
    }

    protected void AssertNoOutcome(float seconds = 3)
    {
        G.StepSeconds(seconds);
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.Equal(0, Passes);
    }

    protected Vector2 Screen(string name) => P.Screen(name);

    /// <summary>
    /// Where a player can still touch an object: the middle of the part of its hit shape that lies in the play area
    /// (between the bars). Fails when less than 40 design pixels of it are there on either axis.
    /// </summary>
    protected Vector2 Reachable(string name)
    {
        var (min, max) = Obj(name).GetComponent<Collider2D>()!.bounds;
        var lo = Screen(new Vector3(min, 0));
        var hi = Screen(new Vector3(max, 0));
        var areaLo = HeadlessGame.DesignToScreen(PlayArea.Left, PlayArea.Bottom);
        var areaHi = HeadlessGame.DesignToScreen(PlayArea.Right, PlayArea.Top);
        var a = Vector2.Max(lo, areaLo);
        var b = Vector2.Min(hi, areaHi);
        Assert.True(b.X - a.X >= 40 && b.Y - a.Y >= 40, $"'{name}' is out of reach: {lo}..{hi}");
        return (a + b) / 2;
    }
    protected static Vector2 Screen(Vector3 world) => LevelDriver.Screen(world);

    /// <summary>Presses an interface button as the player would.</summary>
    protected void PressButton(Engine.UI.Button button) => G.Tap(HeadlessGame.InterfacePoint(button));

    /// <summary>The top bar's restart button; returns once a fresh copy of the level is running.</summary>
    protected void RestartFromTopBar()
    {
        var old = Level;
        PressButton(((TopPlane)UIManager.Instance.topPlane!).restBtn!);
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, old) && l._isPlaying, 3),
            "no fresh copy of the level started");
    }

    /// <summary>After a win: the level-passed panel's next button; returns once the next level is running.</summary>
    protected void NextLevelFromPassPanel()
    {
        var old = Level;
        var pass = (PassPlane)UIManager.Instance.passPlane!;
        Assert.True(G.RunUntil(() => pass.gameObject.activeInHierarchy && pass.nextBtn!.interactable, 6), "the level-passed panel never offered next");
        G.StepSeconds(1.5f); // its count-up
        PressButton(pass.nextBtn!);
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && !ReferenceEquals(l, old) && l._isPlaying, 4),
            "the next level never started");
    }
}
