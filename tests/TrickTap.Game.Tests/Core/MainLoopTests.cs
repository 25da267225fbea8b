/*
 * Drives a headless game frame by frame to check what the main loop promises: the manager's turn
 * comes before other behaviours, the running level advances in the Start state, and the network
 * panel follows the connection. Each test boots its own game and disposes it, because the
 * singletons it reads are reached through static Instance properties. Input, state and network are
 * changed between steps, and the effect is read after the next ones.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Core;

public class MainLoopTests
{
    private Reachability _net = Reachability.LocalArea;

    /// <summary>
    /// The probe is a lambda over the field, not a copied value, so a test can change _net after
    /// booting and the running game sees it at its next check.
    /// </summary>
    private HeadlessGame Boot() => HeadlessGame.Boot(new BootConfig { Network = () => _net });

    /// <summary>
    /// Counts the frames in which the level is driven, then hands over to the base, which still has
    /// to set _isPlaying.
    /// </summary>
    private sealed class Recorder : LevelItem
    {
        public int Runs;
        public override void GameRuning() { Runs++; base.GameRuning(); }
    }

    /// <summary>
    /// Logs the manager's copy of the state, not GameState itself, so the log shows whether that
    /// copy was already refreshed when this behaviour ran. The log is static and must be cleared
    /// before use.
    /// </summary>
    private sealed class OrderProbe : Behaviour
    {
        public static readonly List<string> Log = new();
        protected override void Update() => Log.Add("probe:" + GameManager.Instance.gameState);
    }

    [Fact]
    public void Singletons_are_found_once_and_a_missing_one_is_made_on_TempObj()
    {
        using var g = Boot();
        Assert.Same(InputManager.Instance, InputManager.Instance);
        Assert.Equal("InputManager", InputManager.Instance.gameObject.name);
        // Looking up a singleton that the scene already holds must not create the fallback object;
        // the first use of TestSingleton below does.
        Assert.Null(g.Scene.Find("TempObj"));
        var a = TestSingleton.Instance;
        var b = TestSingleton.Instance;
        Assert.Same(a, b);
        Assert.Equal("TempObj", a.gameObject.name);
        Assert.Single(g.Scene.FindObjectsOfType<TestSingleton>());
    }

    public sealed class TestSingleton : MonoSingleton<TestSingleton> { }

    [Fact]
    public void The_game_manager_runs_first_each_frame_and_copies_the_state()
    {
        using var g = Boot();
        OrderProbe.Log.Clear();
        new SceneObject("probe", null, g.Scene).AddComponent<OrderProbe>();
        g.Step();
        GameState.GamePause();
        g.Step();
        // The pause was set between the two steps. Had the manager run after the probe, the second
        // entry would still read None.
        Assert.Equal(new[] { "probe:None", "probe:Pause" }, OrderProbe.Log);
    }

    [Fact]
    public void Starting_without_a_network_shows_the_panel_on_the_first_frame()
    {
        // Set before booting, so the very first check already finds no network.
        _net = Reachability.None;
        using var g = Boot();
        var panel = UIManager.Instance.netWorkPanel!;
        Assert.False(panel.activeSelf);
        g.Step();
        Assert.True(panel.activeSelf);
        // Loading is refused while there is no network.
        Assert.False(GameManager.Instance.IsHaveNetWork());
    }

    [Theory]
    [InlineData(GameState.StatrList.Start)]
    [InlineData(GameState.StatrList.Pause)]
    [InlineData(GameState.StatrList.None)]
    public void Losing_the_network_shows_the_panel_within_a_fifth_of_a_second_and_its_return_hides_it_in_any_state(GameState.StatrList state)
    {
        using var g = Boot();
        g.Step();
        var panel = UIManager.Instance.netWorkPanel!;
        GameState.CurrentState = state;
        _net = Reachability.None;
        // At 60 steps a second, 12 frames are the fifth of a second the test allows.
        g.Step(12);
        Assert.True(panel.activeSelf);
        // A running level stands still under the panel.
        Assert.Equal(state == GameState.StatrList.Start ? GameState.StatrList.Pause : state, GameState.CurrentState);
        _net = Reachability.Carrier;
        g.Step(13);
        Assert.False(panel.activeSelf);
        // Start went to Pause under the panel and must come back as Start, while a state that was
        // already Pause or None must not be turned into Start.
        Assert.Equal(state, GameState.CurrentState);
    }

    [Fact]
    public void The_running_level_is_driven_only_while_the_state_is_Start()
    {
        using var g = Boot();
        var host = new SceneObject("lvl", null, g.Scene);
        var level = host.AddComponent<Recorder>();
        // Assigned directly, without LevelManager, so the count depends on the manager's loop
        // alone.
        GameManager.Instance.readLevelItem = level;
        g.Step(3);
        Assert.Equal(0, level.Runs);
        GameState.GameStart();
        g.Step(2);
        Assert.Equal(2, level.Runs);
        Assert.True(level._isPlaying); // the base starts Play on the first running frame
        EngineObject.Destroy(host); // takes effect at the end of the next frame
        g.Step();
        // Read after the step in which the destruction takes effect, since the level may still be
        // driven during that frame.
        int atDestroy = level.Runs;
        g.Step(2);
        Assert.Equal(atDestroy, level.Runs); // a destroyed level counts as empty
    }

    [Fact]
    public void A_press_and_release_in_one_frame_leaves_the_held_flag_set_until_the_next_release()
    {
        using var g = Boot();
        g.Step();
        g.Click(new Vector2(300, 300));
        Assert.True(InputManager.Instance.IsMouseDown);
        g.Step(3);
        // Three idle frames do not clear the flag; it takes the release of the following tap.
        Assert.True(InputManager.Instance.IsMouseDown);
        g.Tap(new Vector2(300, 300));
        Assert.False(InputManager.Instance.IsMouseDown);
    }

    [Fact]
    public void Boot_counts_the_templates_and_opens_nothing_without_levels()
    {
        using var g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>(), Network = () => _net });
        g.Step(2);
        Assert.Equal(0, Data.GetTopLevel);
        LevelManager.Instance.LoadLevel(); // no templates: logged, nothing loaded
        Assert.Null(LevelManager.Instance.curLevelItem);
    }
}
