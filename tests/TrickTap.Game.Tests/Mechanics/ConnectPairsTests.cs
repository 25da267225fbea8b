using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class ConnectPairsTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private ConnectLineLeftToRight _board = null!;
    private readonly Dictionary<string, ConnectGood> _items = new();
    private int _passes;

    public ConnectPairsTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// A board of <paramref name="pairs"/> rows: L0.. at x = -2 and R0.. at x = 2, one row a unit apart; Li belongs
    /// with Ri. Each item has a round hit shape and a marker that starts off.
    /// </summary>
    private void Board(int pairs = 3, int leftItems = -1)
    {
        if (leftItems < 0) leftItems = pairs;
        using var build = _g.Scene.Build();
        var root = new SceneObject("board", null, _g.Scene);
        var l = new SceneObject("left", root.transform);
        var r = new SceneObject("right", root.transform);
        for (int i = 0; i < pairs; i++)
        {
            if (i < leftItems) Item(l.transform, "L" + i, ConnectGood.ConnectGroupType.Left, i, -2);
            Item(r.transform, "R" + i, ConnectGood.ConnectGroupType.Right, i, 2);
        }
        _board = root.AddComponent<ConnectLineLeftToRight>();
        _board.left = l.transform;
        _board.right = r.transform;
        _board.isOpen = true;
        _board.finshConnectEvent.AddListener(() => _passes++);
    }

    private void Item(Transform parent, string name, ConnectGood.ConnectGroupType side, int index, float x)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = new Vector3(x, 1 - index, 0);
        o.AddComponent<CircleCollider2D>().radius = 0.3f;
        var marker = new SceneObject("green", o.transform).AddComponent<SpriteRenderer>();
        marker.enabled = false;
        var g = o.AddComponent<ConnectGood>();
        g.groupType = side;
        g.indexNum = index;
        g.green = marker;
        _items[name] = g;
    }

    private static Vector2 S(Vector3 w) => HeadlessGame.WorldToScreen(w);
    private static readonly Vector3 Empty = new(0, -3, 0);
    private Vector3 At(string name) => name == "-" ? Empty : _items[name].transform.position;
    private bool Marked(string name) => _items[name].green!.enabled;
    private IEnumerable<LineRenderer> ShownLines => _board.lines.Select(o => o.GetComponent<LineRenderer>()!).Where(l => l.enabled);

    /// <summary>Plays a script of steps such as "drag L0 R1", "tap L1", "tap -" (empty space).</summary>
    private void Play(string script)
    {
        foreach (var step in script.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var w = step.Split(' ');
            if (w[0] == "tap") _g.Tap(S(At(w[1])));
            else _g.Drag(S(At(w[1])), S(At(w[2])), frames: 12);
        }
    }

    /// <summary>The pairs on the board as "L0-R1 L2-R2", by left item.</summary>
    private string Pairs()
    {
        var seen = new List<string>();
        foreach (var (name, g) in _items.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            if (g.target is null) continue;
            Assert.Same(g, g.target.target);
            Assert.Same(g.lineRenderer, g.target.lineRenderer);
            if (g.groupType == ConnectGood.ConnectGroupType.Left) seen.Add(name + "-" + g.target.name);
        }
        return string.Join(" ", seen);
    }

    [Theory]
    // Dragging one item onto one of the other column joins them, from either side.
    [InlineData("drag L0 R1", "L0-R1", false)]
    [InlineData("drag R2 L0", "L0-R2", false)]
    // A tap, then a tap on the other column; a release on empty space between them keeps the choice.
    [InlineData("tap L1, tap R0", "L1-R0", false)]
    [InlineData("drag L1 -, tap R0", "L1-R0", false)]
    // A tap on empty space cancels the choice, so the next tap only selects.
    [InlineData("tap L1, tap -, tap R0", "", false)]
    // A second tap in the same column moves the choice.
    [InlineData("tap L0, tap L2, tap R2", "L2-R2", false)]
    // A join within one column is refused.
    [InlineData("drag L0 L1", "", false)]
    [InlineData("drag R0 R2, tap L1", "L1-R0", false)]
    // Joining an item again breaks its old pair, on either side.
    [InlineData("drag L0 R1, drag L2 R1", "L2-R1", false)]
    [InlineData("drag L0 R1, drag L0 R2", "L0-R2", false)]
    [InlineData("tap L0, tap R1, tap R1, tap L1", "L1-R1", false)]
    // A full board with a wrong pair waits; putting the pairs right passes it.
    [InlineData("drag L0 R1, drag L1 R0, drag L2 R2", "L0-R1 L1-R0 L2-R2", false)]
    [InlineData("drag L0 R1, drag L1 R0, drag L2 R2, drag L0 R0, drag L1 R1", "L0-R0 L1-R1 L2-R2", true)]
    [InlineData("tap R2, tap L2, tap L0, tap R0, drag L1 R1", "L0-R0 L1-R1 L2-R2", true)]
    public void Joins_by_drag_and_by_taps(string script, string pairs, bool passed)
    {
        Board();
        Play(script);
        Assert.Equal(pairs, Pairs());
        Assert.Equal(passed ? 1 : 0, _passes);
        Assert.Equal(!passed, _board.isOpen);
        // Every pair has one line of its own, shown, and both its items marked.
        int joined = pairs.Length == 0 ? 0 : pairs.Split(' ').Length;
        Assert.Equal(joined, ShownLines.Count(l => _items.Values.Any(g => ReferenceEquals(g.lineRenderer, l))));
        foreach (var g in _items.Values.Where(g => g.target is not null)) Assert.True(g.green!.enabled, g.name + " lost its marker");
    }

    [Fact]
    public void The_line_follows_the_finger_from_the_item_and_joins_as_soon_as_it_reaches_the_partner()
    {
        Board();
        _g.Press(S(At("L0")));
        _g.Step();
        Assert.True(Marked("L0"));
        var line = Assert.Single(ShownLines);
        Assert.Equal((0.1f, 0.1f), (line.startWidth, line.endWidth));
        var mid = new Vector3(0, 0.5f, 0);
        _g.Move(S(mid));
        _g.Step();
        Assert.Equal(At("L0"), line.GetPosition(0));
        Assert.Equal(mid.X, line.GetPosition(1).X, 3);
        Assert.Equal(mid.Y, line.GetPosition(1).Y, 3);
        Assert.Null(_items["L0"].target);

        _g.Move(S(At("R1")));
        _g.Step();
        // Still held: already joined, the line from item to item.
        Assert.Same(_items["R1"], _items["L0"].target);
        Assert.Equal(At("R1"), line.GetPosition(1));
        // Moving on while still held changes nothing.
        _g.Move(S(At("R2")));
        _g.Step();
        _g.Release();
        _g.Step();
        Assert.Equal("L0-R1", Pairs());
        Assert.Equal(At("R1"), line.GetPosition(1));
        Assert.False(Marked("R2"));
    }

    [Fact]
    public void A_tapped_item_stays_marked_without_a_line_and_empty_space_clears_both()
    {
        Board();
        _g.Tap(S(At("L1")));
        Assert.True(Marked("L1"));
        Assert.Empty(ShownLines);
        _g.Drag(S(At("L1")), S(Empty), frames: 6, release: false);
        Assert.Single(ShownLines);
        _g.Release();
        _g.Step();
        Assert.Empty(ShownLines);
        Assert.True(Marked("L1"));
        _g.Tap(S(Empty));
        Assert.False(Marked("L1"));
        Assert.Null(_board.selectFirst);
    }

    [Fact]
    public void A_broken_pair_loses_its_marker_and_its_line_is_used_again()
    {
        Board();
        Play("drag L0 R1");
        var first = _items["L0"].lineRenderer!;
        Play("drag L2 R1");
        Assert.False(Marked("L0"));
        Assert.Null(_items["L0"].lineRenderer);
        // The line of the new pair is a hidden one taken again, not a new one each time.
        Play("drag L0 R0, drag L1 R2");
        Assert.Equal(3, _board.lines.Count);
        Assert.Contains(first, new[] { _items["L0"].lineRenderer, _items["L1"].lineRenderer, _items["L2"].lineRenderer });
    }

    [Fact]
    public void Once_right_the_board_is_closed_and_passes_only_once()
    {
        Board();
        Play("drag L0 R0, drag L1 R1, drag L2 R2");
        Assert.Equal(1, _passes);
        Play("drag L0 R1, tap L2, tap R0");
        Assert.Equal("L0-R0 L1-R1 L2-R2", Pairs());
        Assert.Equal(1, _passes);
    }

    [Fact]
    public void A_board_with_no_left_items_passes_at_the_first_join()
    {
        Board(pairs: 2, leftItems: 0);
        _g.Step();
        Item(_board.transform, "X", ConnectGood.ConnectGroupType.Left, 5, -2);
        _g.Step();
        Play("drag X R1");
        Assert.Equal(1, _passes);
    }

    [Fact]
    public void Outside_play_presses_are_ignored_and_a_held_drag_stands_still()
    {
        Board();
        GameState.GamePause();
        _g.Tap(S(At("L0")));
        Assert.False(Marked("L0"));
        GameState.GameStart();

        _g.Drag(S(At("L0")), S(new Vector3(0, 1, 0)), frames: 4, release: false);
        var line = Assert.Single(ShownLines);
        var end = line.GetPosition(1);
        GameState.GamePause();
        _g.Move(S(At("R0")));
        _g.Step(3);
        Assert.Equal(end, line.GetPosition(1));
        Assert.Null(_items["L0"].target);
        // Let go while paused: back in play the line does not follow a finger that is gone.
        _g.Release();
        _g.Step();
        GameState.GameStart();
        _g.Move(S(At("R2")));
        _g.Step(2);
        Assert.Null(_items["L0"].target);
        Assert.Empty(ShownLines);
        Assert.True(Marked("L0"));
    }

    [Fact]
    public void A_closed_board_takes_no_presses_and_closing_it_ends_a_drag()
    {
        Board();
        _g.Drag(S(At("L0")), S(new Vector3(0, 1, 0)), frames: 4, release: false);
        _board.CloseInput();
        _g.Move(S(At("R0")));
        _g.Step(2);
        _g.Release();
        _g.Step();
        Assert.Equal("", Pairs());
        Assert.Empty(ShownLines);
        Assert.False(Marked("L0"));
        Play("drag L1 R1, tap L2, tap R2");
        Assert.Equal("", Pairs());
    }
}
