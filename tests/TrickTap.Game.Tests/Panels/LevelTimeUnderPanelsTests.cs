/*
 * Checks level time under a covering panel by comparing a countdown or a bird's position before
 * and after seconds of simulated play. A test calls Boot with one level, then Open, steps the
 * frames, compares, and calls Close, which waits until the level is running again. Boot has to
 * come first, because G and the singleton accessors read what it creates. The scripted network
 * doubles as the switch for the network panel, and the pass and fail counters are fed by game
 * events.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Panels;

/// <summary>
/// A level's game time stands still under every panel that covers it: a countdown does not run out and a bird does
/// not fly on behind the hint, the skip or gift panel, the level select or the network panel; closed, the level goes
/// on from where it was.
/// </summary>
public class LevelTimeUnderPanelsTests : IDisposable
{
    private readonly ScriptedNetwork _net = new();
    private HeadlessGame? _g;
    private int _passes, _fails;

    private HeadlessGame G => _g!;
    private static UIManager Ui => UIManager.Instance;
    private static TopPlane Top => (TopPlane)Ui.topPlane!;
    private static LevelItem Level => LevelManager.Instance.curLevelItem!;
    private static bool Shown(Component? c) => c is not null && c.gameObject.activeInHierarchy;

    public void Dispose() => _g?.Dispose();

    private void Boot(Prefab level)
    {
        // The network goes in as a probe, so changing _net.State later is enough to raise or clear
        // the network panel in the running game.
        _g = HeadlessGame.Boot(new BootConfig { Levels = new[] { level }, Network = _net.Probe });
        EventCenter.AddListener(EventType.LevelPass, () => _passes++);
        EventCenter.AddListener(EventType.RestLevel, () => _fails++);
        G.PlayFromStartScreen();
    }

    private void Press(Component? element) => G.Tap(HeadlessGame.InterfacePoint(element!));

    public enum Panel { Hint, Skip, Gift, LevelSelect, Network }

    /// <summary>
    /// Hint and level select are opened by taps on the top bar, skip and gift by calling Open on
    /// the panel, and the network panel by cutting the scripted connection.
    /// </summary>
    private void Open(Panel panel)
    {
        switch (panel)
        {
            case Panel.Hint: Press(Top.keyBtn); break;
            case Panel.Skip: Ui.skippedLevelPanel!.Open(); break;
            case Panel.Gift: Ui.giftGetPanel!.Open(); break;
            case Panel.LevelSelect: Press(Top.selectLevelBtn); break;
            case Panel.Network: _net.State = Reachability.None; break;
        }
        Assert.True(G.RunUntil(() => Up(panel), 1), $"the {panel} panel never opened");
        G.StepSeconds(0.6f); // its opening
    }

    /// <summary>
    /// The network panel is checked by its own active flag, the others by being active in the
    /// hierarchy.
    /// </summary>
    private static bool Up(Panel panel) => panel switch
    {
        Panel.Hint => Shown(Ui.tipsPlane),
        Panel.Skip => Shown(Ui.skippedLevelPanel),
        Panel.Gift => Shown(Ui.giftGetPanel),
        Panel.LevelSelect => Shown(Ui.levelSelectPanel),
        _ => Ui.netWorkPanel!.activeSelf,
    };

    private void Close(Panel panel)
    {
        switch (panel)
        {
            case Panel.Hint: Press(((TipsPlane)Ui.tipsPlane!).button); break;
            case Panel.Skip: Press(((SkippedLevelPanel)Ui.skippedLevelPanel!).NoBtn); break;
            case Panel.Gift: Press(((GiftGetPanel)Ui.giftGetPanel!).noBtn); break;
            case Panel.LevelSelect: Press(((LevelSelectPanel)Ui.levelSelectPanel!).backBtn); break;
            case Panel.Network: _net.State = Reachability.LocalArea; break;
        }
        // Waits for the Start state and not for the panel to vanish, so time stepped by the caller
        // is time the level really runs.
        Assert.True(G.RunUntil(() => GameState.CurrentState == GameState.StatrList.Start, 1), $"closing the {panel} panel did not resume the level");
    }

    [Theory]
    [InlineData(Panel.Hint)]
    [InlineData(Panel.Skip)]
    [InlineData(Panel.Gift)]
    [InlineData(Panel.LevelSelect)]
    [InlineData(Panel.Network)]
    public void The_bomb_does_not_count_down_under_a_panel(Panel panel)
    {
        Boot(Level63Template.Prefab);
        var count = Level.transform.FindDeep("text")!.GetComponent<Countdown>()!;
        // With at most 3.5 s left, the 8 s spent under the panel would run the count out if it
        // were still ticking.
        Assert.True(G.RunUntil(() => count.Remaining <= 3.5f, 3));
        // Keeping the instance lets the later check tell a resumed level from a reloaded one.
        var copy = Level;
        Open(panel);
        float left = count.Remaining;
        int shown = count.Shown;
        G.StepSeconds(8);
        Assert.Equal(left, count.Remaining, 3);
        Assert.Equal(shown, count.Shown);
        Assert.False(copy.IsDecided, "the bomb went off behind the panel");
        Close(panel);
        Assert.Same(copy, Level);
        // It goes on from where it stood: still counting a moment before what was left, then the pop.
        G.StepSeconds(left - 0.3f);
        Assert.True(count.IsRunning);
        Assert.True(G.RunUntil(() => _passes == 1, 4), "the level was not won once the count ran out");
        Assert.Equal(0, _fails);
    }

    [Theory]
    [InlineData(Panel.Hint)]
    [InlineData(Panel.Network)]
    public void The_bird_does_not_fly_on_under_a_panel(Panel panel)
    {
        Boot(Level59Template.Prefab);
        var bird = Level.transform.FindDeep("Bird")!.transform;
        G.StepSeconds(1.5f);
        Open(panel);
        // Read after Open, because Open itself steps frames while the panel appears.
        var at = bird.position;
        G.StepSeconds(5);
        Assert.Equal(at, bird.position);
        Close(panel);
        G.StepSeconds(0.3f);
        Assert.NotEqual(at, bird.position);
    }
}
