using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

/// <summary>A random source that gives the numbers it was handed, in turn, and the last one after that.</summary>
public sealed class ScriptedFalls : Random
{
    private readonly Queue<double> _xs;
    private readonly Queue<int> _looks;
    private double _lastX = 0.5;
    private int _lastLook;

    public ScriptedFalls(IEnumerable<double> xs, IEnumerable<int>? looks = null)
    {
        _xs = new Queue<double>(xs);
        _looks = new Queue<int>(looks ?? Array.Empty<int>());
    }

    public override double NextDouble() => _xs.Count > 0 ? _lastX = _xs.Dequeue() : _lastX;

    public override int Next(int minValue, int maxValue) =>
        Math.Clamp(_looks.Count > 0 ? _lastLook = _looks.Dequeue() : _lastLook, minValue, maxValue - 1);
}

public class ZillionaireGameTests : IDisposable
{
    // Spawn line at y 5, limits at x -3 and 3, collector at y -3, recover line at y -6: a good falls for 5.5 s.
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly ZillionaireGame _game;
    private readonly Transform _collector, _spawn;
    private readonly List<int> _counts = new();
    private int _passes;

    private sealed class Driver : Behaviour
    {
        public ZillionaireGame? game;
        protected override void Update() => game?.UpdateGame();
    }

    /// <summary>A good with three looks (a coin, a note, a gem).</summary>
    private static readonly Prefab Good = new("good", p =>
    {
        var o = new SceneObject("good", p);
        foreach (var look in new[] { "coin", "note", "gem" }) new SceneObject(look, o.transform);
        return o;
    });

    public ZillionaireGameTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
        var root = new SceneObject("catch", null, _g.Scene).transform;
        Transform At(string name, float x, float y)
        {
            var t = new SceneObject(name, root).transform;
            t.position = new Vector3(x, y, 0);
            return t;
        }
        _spawn = At("createLine", 0, 5);
        _collector = At("collectMode", 0, -3);
        _game = root.gameObject.AddComponent<ZillionaireGame>();
        _game.createLine = _spawn;
        _game.leftLimit = At("leftLimit", -3, 0);
        _game.rightLimit = At("rightLimit", 3, 0);
        _game.recoverLine = At("recoverLine", 0, -6);
        _game.collectMode = _collector;
        _game.perfab = Good;
        _game.collectNum.AddListener(_counts.Add);
        _game.gamePass.AddListener(() => _passes++);
        root.gameObject.AddComponent<Driver>().game = _game;
    }

    public void Dispose() => _g.Dispose();

    private static Vector2 S(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>Starts the game with goods falling at these fractions of the way from the left limit to the right.</summary>
    private void Start(params double[] xs)
    {
        _game.random = new ScriptedFalls(xs, new[] { 2, 0, 1 });
        _game.Init();
        _game._isGameStart = true;
    }

    private int GoodsMade => _spawn.childCount + _collector.childCount;

    [Fact]
    public void The_first_good_falls_a_second_after_the_start_then_one_every_second_where_the_random_source_says()
    {
        Start(0.5, 0, 1);
        _g.Step(59);
        Assert.Empty(_game.moveGoods);
        _g.Step();
        var first = Assert.Single(_game.moveGoods);
        // Placed on the spawn line, and falling from the frame it appears.
        Assert.Equal(new Vector3(0, 5 - 2f / 60, 0), first.good.transform.position);
        Assert.Equal(2, first.index);
        Assert.True(first.good.transform.GetChild(2).gameObject.activeSelf);
        Assert.False(first.good.transform.GetChild(0).gameObject.activeSelf);
        _g.Step(60);
        Assert.Equal(2, _game.moveGoods.Count);
        Assert.Equal(-3, _game.moveGoods[1].good.transform.position.X, 4);
        _g.Step(60);
        Assert.Equal(3, _game.moveGoods.Count);
        Assert.Equal(3, _game.moveGoods[2].good.transform.position.X, 4);
        // Two world units a second: the first good has fallen for 121 frames.
        Assert.Equal(5 - 121 * 2f / 60, _game.moveGoods[0].good.transform.position.Y, 3);
    }

    [Fact]
    public void A_missed_good_falls_out_of_sight_back_into_the_pool_and_comes_again_with_its_look()
    {
        Start(0.95);
        int made = GoodsMade;
        Assert.True(made >= _game.MostOnScreen() && made > 0, "the pool is filled when the game starts");
        _g.Step(60);
        var first = _game.moveGoods[0];
        // 11 units at 2 a second: below the recover line after 5.5 s.
        _g.StepSeconds(5.6f);
        Assert.False(first.good.activeSelf);
        Assert.DoesNotContain(first, _game.moveGoods);
        Assert.Contains(first, _game.recoverGoods);
        Assert.Equal(0, _collector.childCount);
        Assert.Empty(_counts.Skip(1));

        // Falling on for a minute: the pool takes turns and never grows.
        _g.StepSeconds(60);
        Assert.Equal(made, GoodsMade);
        Assert.True(_game.moveGoods.Count <= _game.MostOnScreen());
        Assert.All(_game.moveGoods, g => Assert.True(g.good.activeSelf));
        Assert.All(_game.recoverGoods, g => Assert.False(g.good.activeSelf));
        Assert.Equal(2, first.index);
    }

    [Fact]
    public void Five_caught_pass_once_and_later_catches_only_raise_the_count()
    {
        // Every good straight above the collector.
        Start(0.5);
        _g.StepSeconds(13);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, _counts.Take(6));
        Assert.Equal(1, _passes);
        Assert.True(_game.isPass);
        Assert.True(_counts[^1] >= 7, "the game goes on after the pass");
        Assert.Equal(1, _passes);
        // Caught goods come back to the pool: catching makes no new ones.
        Assert.True(GoodsMade <= _game.MostOnScreen());
    }

    [Fact]
    public void A_caught_good_flies_into_the_collector_in_a_fifth_of_a_second_and_is_counted_when_it_lands()
    {
        Start(0.5);
        _g.Step(60);
        var good = _game.moveGoods[0];
        // It enters the collector's reach (one unit, both radii) at y -2: 3.5 s later.
        Assert.True(_g.RunUntil(() => ReferenceEquals(good.good.transform.parent, _collector), 4));
        Assert.DoesNotContain(good, _game.moveGoods);
        Assert.DoesNotContain(good, _game.collectAreas);
        Assert.True(good.good.activeSelf);
        Assert.Equal(new[] { 0 }, _counts);
        _g.Step(12);
        Assert.Equal(new[] { 0, 1 }, _counts);
        Assert.False(good.good.activeSelf);
        Assert.Contains(good, _game.recoverGoods);
    }

    [Fact]
    public void Two_goods_in_reach_in_the_same_frame_are_caught_in_two_frames_in_a_row()
    {
        // Goods two units apart and a reach of 2.5: both can touch the collector at once.
        _game.goodRadis = 1.5f;
        _game._collectRadis = 1f;
        Start(0);
        _collector.position = new Vector3(3, -3, 0);
        Assert.True(_g.RunUntil(() => _game.moveGoods.Count > 0 && _game.moveGoods[0].good.transform.position.Y <= -3f, 8));
        var (first, second) = (_game.moveGoods[0], _game.moveGoods[1]);
        Assert.Equal(new[] { first, second }, _game.collectAreas);
        _collector.position = new Vector3(-3, -3, 0);
        _g.Step();
        Assert.Same(_collector, first.good.transform.parent);
        Assert.Contains(second, _game.moveGoods);
        _g.Step();
        Assert.Same(_collector, second.good.transform.parent);
        Assert.Equal(2, _collector.childCount);
    }

    [Fact]
    public void The_collector_stops_at_a_limit_however_far_the_pointer_goes_and_comes_back_at_once()
    {
        Start(0.5);
        // Gripped anywhere: a press two units to the right of it.
        _g.Press(S(2, 0));
        _g.Step();
        _g.Move(S(1, 0));
        _g.Step();
        Assert.Equal(new Vector3(-1, -3, 0), _collector.position);
        // Far past the left edge of the window.
        _g.Move(new Vector2(-4000, 300));
        _g.Step();
        Assert.Equal(-3, _collector.position.X, 4);
        Assert.Equal(-3, _collector.position.Y, 4);
        // Back a unit: it follows at once, not after the pointer has come all the way back.
        var back = HeadlessGame.MainCamera.ScreenToWorldPoint(new Vector3(-4000, 300, 0)).X + 1;
        _g.Move(S(back, 0));
        _g.Step();
        Assert.Equal(-2, _collector.position.X, 3);
        _g.Release();
        _g.Step();
        // A press elsewhere later grips it again where it is; nothing jumps.
        _g.Press(S(-2.5f, 2));
        _g.Step();
        Assert.Equal(-2, _collector.position.X, 3);
    }

    [Fact]
    public void Shut_for_input_the_collector_stays_while_the_goods_go_on_falling()
    {
        Start(0.9);
        _game.CloseInput();
        _g.Drag(S(0, 0), S(2, 0), 10);
        Assert.Equal(0, _collector.position.X);
        _g.StepSeconds(2);
        Assert.NotEmpty(_game.moveGoods);
    }
}
