using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Core;

/// <summary>The network goes and comes back while a player is somewhere in the game; the game never stays stuck.</summary>
public class NetworkDropTests : IDisposable
{
    private readonly ScriptedNetwork _net = new();
    private readonly List<string> _log = new();
    private readonly HeadlessGame _g;

    // The red button's level first: one press wins it, and no interstitial comes before its panel.
    public NetworkDropTests() => _g = HeadlessGame.Boot(new BootConfig { Network = _net.Probe, Log = _log.Add, Levels = Tests.Level.LevelNumbers.With("Level70", 1) });

    public void Dispose() => _g.Dispose();

    private static UIManager Ui => UIManager.Instance;
    private static bool PanelUp => Ui.netWorkPanel!.activeSelf;
    private static bool Shown(Component? c) => c is not null && c.gameObject.activeInHierarchy;
    private static LevelItem? Level => LevelManager.Instance.curLevelItem;

    private void Press(Component element) => _g.Tap(HeadlessGame.InterfacePoint(element));

    /// <summary>Level 1 answers a press on the red button with its win; the level-passed panel follows.</summary>
    private bool WinsLevelOne()
    {
        _g.TapObject("red");
        return _g.RunUntil(() => Shown(Ui.passPlane), 6);
    }

    public enum Where { InALevel, UnderTheHint, OnTheStartScreen, OnThePassPanel, InTheLevelSelect }

    private void GoTo(Where where)
    {
        switch (where)
        {
            case Where.OnTheStartScreen:
                Assert.True(_g.RunUntil(() => Shown(Ui.startPlane) || Shown(Ui.dailPanel), 4));
                if (Shown(Ui.dailPanel)) Ui.dailPanel!.Close();
                _g.StepSeconds(0.5f);
                return;
            case Where.InALevel:
                _g.PlayFromStartScreen();
                return;
            case Where.UnderTheHint:
                _g.PlayFromStartScreen();
                Press(((TopPlane)Ui.topPlane!).keyBtn!);
                _g.StepSeconds(0.5f);
                Assert.True(Shown(Ui.tipsPlane));
                return;
            case Where.OnThePassPanel:
                _g.PlayFromStartScreen();
                Assert.True(WinsLevelOne());
                _g.StepSeconds(0.5f);
                return;
            case Where.InTheLevelSelect:
                GoTo(Where.OnTheStartScreen);
                Press(((StartPlane)Ui.startPlane!).selectBtn!);
                _g.StepSeconds(0.5f);
                Assert.True(Shown(Ui.levelSelectPanel));
                return;
        }
    }

    [Theory]
    [InlineData(Where.InALevel)]
    [InlineData(Where.UnderTheHint)]
    [InlineData(Where.OnTheStartScreen)]
    [InlineData(Where.OnThePassPanel)]
    [InlineData(Where.InTheLevelSelect)]
    public void A_four_second_drop_shows_the_panel_and_it_closes_when_the_network_returns(Where where)
    {
        GoTo(where);
        var state = GameState.CurrentState;
        // Four seconds without a network.
        _net.Drop(Time.frameCount + 1, 240);
        _g.Step(13);
        Assert.True(PanelUp, "the panel did not show within a fifth of a second");
        _g.Step(200);
        Assert.True(PanelUp);
        _g.Step(40);
        Assert.False(PanelUp, "the panel stayed after the network came back");
        Assert.Equal(state, GameState.CurrentState);
        if (where == Where.InALevel) Assert.True(WinsLevelOne(), "the level does not answer after the drop");
    }

    [Fact]
    public void A_level_under_the_panel_is_paused_and_resumes_where_it_was()
    {
        GoTo(Where.InALevel);
        var copy = Level;
        _net.State = Reachability.None;
        _g.Step(13);
        Assert.Equal(GameState.StatrList.Pause, GameState.CurrentState);
        // Presses go to the panel, not to the level behind it.
        _g.TapObject("red");
        _g.StepSeconds(2);
        Assert.False(Shown(Ui.toolsPlane));
        _net.State = Reachability.Carrier;
        _g.Step(13);
        Assert.False(PanelUp);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        Assert.Same(copy, Level);
        Assert.True(WinsLevelOne());
    }

    [Fact]
    public void Home_on_the_panel_leads_to_the_start_screen_and_play_waits_for_the_network()
    {
        GoTo(Where.UnderTheHint);
        _net.State = Reachability.None;
        _g.Step(13);
        Press(Ui.netWorkHomeBtn!);
        _g.StepSeconds(0.6f);
        Assert.False(PanelUp);
        Assert.True(Shown(Ui.startPlane));
        Assert.False(Shown(Ui.tipsPlane));
        Assert.Null(Level);

        // Still no network: play asks for one and loads nothing ...
        Press(((StartPlane)Ui.startPlane!).playBtn!);
        _g.Step(2);
        Assert.True(PanelUp);
        Assert.Null(Level);
        // ... until it is back: then the level comes by itself and plays.
        _net.State = Reachability.LocalArea;
        _g.Step(13);
        Assert.False(PanelUp);
        Assert.NotNull(Level);
        Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
        _g.StepSeconds(0.5f);
        Assert.True(WinsLevelOne());
    }

    [Fact]
    public void Starting_with_no_network_recovers_once_it_returns()
    {
        _net.State = Reachability.None;
        _g.Step();
        Assert.True(PanelUp);
        _g.StepSeconds(4);
        Assert.Null(Level);
        _net.State = Reachability.LocalArea;
        _g.PlayFromStartScreen();
        Assert.False(PanelUp);
        Assert.NotNull(Level);
        Assert.True(WinsLevelOne());
    }

    [Fact]
    public void Next_on_the_pass_panel_without_a_network_loads_the_next_level_when_it_returns()
    {
        GoTo(Where.OnThePassPanel);
        _net.State = Reachability.None;
        _g.Step(13);
        // The panel covers the pass panel: home is the one way on meanwhile.
        Assert.Equal(new[] { Ui.netWorkHomeBtn }, Ui.netWorkPanel!.GetComponentsInChildren<Engine.UI.Button>());
        _net.State = Reachability.LocalArea;
        _g.Step(13);
        Press(((PassPlane)Ui.passPlane!).nextBtn!);
        _g.StepSeconds(0.5f);
        Assert.Equal(2, Level!.levelNumber);
        // Next with the network gone just then: nothing loads, and the level comes when it is back.
        _net.State = Reachability.None;
        LevelManager.Instance.RestLevel();
        Assert.Null(Level);
        _g.StepSeconds(1);
        Assert.Null(Level);
        _net.State = Reachability.LocalArea;
        _g.Step(13);
        Assert.Equal(2, Level!.levelNumber);
    }

    [Fact]
    public void A_drop_shorter_than_a_check_still_clears_the_panel_a_refused_load_showed()
    {
        GoTo(Where.InALevel);
        // Down only between two checks, exactly when the level is restarted.
        _g.Step(1);
        _net.State = Reachability.None;
        LevelManager.Instance.RestLevel();
        Assert.True(PanelUp);
        _net.State = Reachability.LocalArea;
        _g.Step(13);
        Assert.False(PanelUp);
        Assert.NotNull(Level);
    }
}
