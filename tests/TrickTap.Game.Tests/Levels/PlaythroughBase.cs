using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Levels;

/// <summary>Loads one level template in the headless game and watches what the player would see.</summary>
public abstract class PlaythroughBase : IDisposable
{
    protected readonly HeadlessGame G;
    protected readonly LevelDriver P;
    protected int Passes;

    protected PlaythroughBase(Prefab template)
    {
        G = HeadlessGame.Boot(new BootConfig { Levels = new[] { template }, Network = () => Reachability.LocalArea });
        P = new LevelDriver(G);
        EventCenter.AddListener(EventType.LevelPass, () => Passes++);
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

    /// <summary>Waits for the whole win: right mark, then the pass event, exactly once.</summary>
    protected void AssertWins(float within = 12)
    {
        Assert.True(G.RunUntil(() => RightMarkShown, within), "the right mark never showed");
        Assert.True(G.RunUntil(() => Passes > 0, 6), "the level was never passed");
        G.StepSeconds(2);
        Assert.Equal(1, Passes);
    }

    protected void AssertNoOutcome(float seconds = 3)
    {
        G.StepSeconds(seconds);
        Assert.False(Overlay.gameObject.activeSelf);
        Assert.Equal(0, Passes);
    }

    protected Vector2 Screen(string name) => P.Screen(name);
    protected static Vector2 Screen(Vector3 world) => LevelDriver.Screen(world);
}
