/*
 * Plays a sorting board in a headless game: items stacked in boxes are lifted from the top and
 * dropped on other boxes by simulated drags. Build makes a board from a layout string, and Layout
 * reads the stacks back in the same notation, so a move is checked by comparing strings. Stacks
 * change at the drop itself while the items still glide, so tests let time pass before they check
 * positions. Two counters, fed by the board's events, tell the moment of solving from the later
 * report that it is finished.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using static TrickTap.Game.Mechanics.InterpolaterGood;

namespace TrickTap.Game.Tests.Mechanics;

public class InterpolaterTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    /// <summary>
    /// Null until a test builds its board, so nothing below may use it earlier.
    /// </summary>
    private Interpolater _board = null!;
    /// <summary>
    /// _solved goes up with the drop that solves the board, _finished only after the delay that
    /// follows.
    /// </summary>
    private int _finished, _solved;

    // Boxes stand 2 units apart; a box's hit shape is 1.2 wide and reaches from below its bottom item to above a
    // fifth one, so a press anywhere on a box (on its bottom item too) is a press on the box.
    private const float Spacing = 2f, Bottom = -2f, Interval = 0.5f;

    public InterpolaterTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// A board of boxes written bottom first, "|" between boxes: "gy|r|" is a box with a green under a yellow, a box
    /// with a red and an empty box.
    /// </summary>
    private void Build(string layout, bool mutex = false, bool open = true)
    {
        // The boxes, their items and the board's settings are all in place before this scope
        // closes and the first frame runs, so set-up finds a complete board.
        using (_g.Scene.Build())
        {
            var root = new SceneObject("board", null, _g.Scene);
            _board = root.AddComponent<Interpolater>();
            _board.isMutex = mutex;
            _board.interval = Interval;
            // Split keeps empty parts, so a trailing "|" gives an empty box: "gyr|" makes two
            // boxes, the second without items.
            var boxes = layout.Split('|');
            for (int i = 0; i < boxes.Length; i++)
            {
                var o = new SceneObject("box" + i, root.transform);
                o.transform.position = new Vector3(X(i), Bottom, 0);
                var c = o.AddComponent<BoxCollider2D>();
                c.size = new Vector2(1.2f, 3f);
                // With the box at y = -2, the shape is centred at -1 and reaches from -2.5 to 0.5.
                // Neighbours are 2 apart and 1.2 wide, which leaves 0.8 of empty space between
                // them.
                c.offset = new Vector2(0, 1f);
                var box = o.AddComponent<InterpolaterBox>();
                int n = 0;
                foreach (var ch in boxes[i])
                {
                    var item = new SceneObject($"item{i}_{n++}_{ch}", root.transform);
                    item.transform.position = new Vector3(-5, 5, 0); // set-up stacks it
                    item.AddComponent<SpriteRenderer>().sprite = new Sprite("sweet.svg", new Vector2(60, 40));
                    var good = item.AddComponent<InterpolaterGood>();
                    // Any letter other than g or y makes a red item.
                    good._type = ch switch { 'g' => InterpolaterGoodType.green, 'y' => InterpolaterGoodType.yellow, _ => InterpolaterGoodType.red };
                    box.interpolaterGoods.Add(good);
                }
            }
        }
        _board.finshDO.AddListener(() => _finished++);
        _board.solvedDO.AddListener(() => _solved++);
        // The board is opened or shut only after the listeners are attached, and a frame passes
        // before any input.
        _board.isOpen = open;
        _g.Step();
    }

    /// <summary>
    /// Boxes 0 to 4 stand at x = -3, -1, 1, 3 and 5.
    /// </summary>
    private static float X(int box) => -3 + Spacing * box;
    private InterpolaterBox Box(int i) => _board.interpolaterBoxes[i];
    private static Vector2 S(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));
    /// <summary>
    /// The height is counted from the bottom item. The default 0.2 is a press low on the box, and
    /// the 1.5 used for drops is the height of a fourth item.
    /// </summary>
    private static Vector2 OnBox(int i, float up = 0.2f) => S(X(i), Bottom + up);
    /// <summary>
    /// This point is 4 units above the top of the boxes' hit shapes, so a drop here meets no box.
    /// </summary>
    private static readonly Vector2 Nowhere = S(0, 4.5f);

    /// <summary>What every box holds, bottom first, as the layout strings read.</summary>
    private string Layout() => string.Join("|", _board.interpolaterBoxes.Select(b =>
        new string(b._goodsStack.Reverse().Select(g => g.GetCurGoodType.ToString()[0]).ToArray())));

    /// <summary>
    /// Half a second after the drop covers the glide, whether the item lands or is sent home.
    /// </summary>
    private void Move(Vector2 from, Vector2 to)
    {
        _g.Drag(from, to, frames: 8);
        _g.StepSeconds(0.5f);
    }

    [Fact]
    public void Set_up_stacks_each_box_from_its_bottom_upwards_in_list_order_and_takes_the_board_values()
    {
        Build("gyr|");
        var items = Box(0).interpolaterGoods;
        for (int k = 0; k < 3; k++)
        {
            // With an interval of 0.5, the items of "gyr" stand at y = -2, -1.5 and -1, and their
            // sorting order rises with them so that upper ones are drawn in front.
            Assert.Equal(new Vector3(X(0), Bottom + k * Interval, 0), items[k].transform.position);
            Assert.Equal(k, items[k].Renderer!.sortingOrder);
        }
        Assert.Equal(3, Box(0).curIndex);
        Assert.Same(items[2], Box(0).GetTop());
        // Point is the place of the topmost item held, at curIndex - 1 intervals, and not the next
        // free place above it.
        Assert.Equal(new Vector3(X(0), Bottom + 2 * Interval, 0), Box(0).Point);
        Assert.All(_board.interpolaterBoxes, b => Assert.Equal((3, Interval), (b.maxSize, b.interval)));
    }

    [Fact]
    public void A_box_already_listed_is_kept_once_and_the_rest_are_found_among_the_children()
    {
        using (_g.Scene.Build())
        {
            var root = new SceneObject("board", null, _g.Scene);
            var listed = new SceneObject("listed", root.transform).AddComponent<InterpolaterBox>();
            new SceneObject("found", root.transform).AddComponent<InterpolaterBox>();
            _board = root.AddComponent<Interpolater>();
            // One child is listed by hand before set-up. Gathering the children must skip it, or
            // it would be there twice, and must put the found one after it.
            _board.interpolaterBoxes.Add(listed);
        }
        _g.Step();
        Assert.Equal(new[] { "listed", "found" }, _board.interpolaterBoxes.Select(b => b.name));
    }

    [Fact]
    public void The_top_item_follows_the_finger_in_front_of_everything_wherever_the_box_was_pressed()
    {
        Build("gyr|");
        var top = Box(0).GetTop();
        var grip = OnBox(0, up: 0f); // on the bottom item
        _g.Press(grip);
        _g.Step();
        Assert.Same(top, _board.curPickGood);
        Assert.Equal("tools", top.Renderer!.sortingLayerName);
        var before = top.transform.position;
        // The difference of two screen points stands for a world offset of (1, 1). The item must
        // move by that offset from where it was; the grip is a unit below it, so snapping to the
        // finger would show in the Y check.
        _g.Move(grip + (S(1, 1) - S(0, 0)));
        _g.Step();
        Assert.Equal(before.X + 1, top.transform.position.X, 3);
        Assert.Equal(before.Y + 1, top.transform.position.Y, 3);
        // The finger is now at (-2, -1), between box 0, which ends at x = -2.4, and box 1, which
        // starts at -1.6, so the item goes home.
        _g.Release();
        _g.StepSeconds(0.5f);
        Assert.Equal("Bg", top.Renderer.sortingLayerName);
        Assert.Equal("gyr|", Layout());
    }

    /// <summary>
    /// Boxes report a maxSize of 3, yet a box with three items accepts one more and only a box with
    /// four refuses. With mutex on, the incoming item has to match the top of a box that is not
    /// empty, as in the last row, where green lands on green above a yellow.
    /// </summary>
    public static TheoryData<string, bool, int, int, string> Drops => new()
    {
        // layout, mutex, from box, to box (-1: empty space), layout afterwards
        { "gyr|", false, 0, 1, "gy|r" },
        { "gyr|", false, 0, 0, "gyr|" },          // its own box
        { "gyr|", false, 0, -1, "gyr|" },         // empty space
        { "g|", false, 1, 0, "g|" },              // an empty box lifts nothing
        { "g|rrr", false, 0, 1, "|rrrg" },        // three still take a fourth
        { "g|rrrr", false, 0, 1, "g|rrrr" },      // four are full
        { "g|r", true, 0, 1, "g|r" },             // one colour at a time
        { "g|", true, 0, 1, "|g" },               // an empty box takes any colour
        { "rg|yg", true, 0, 1, "r|ygg" },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_lands_where_the_rules_allow_and_otherwise_glides_home(string layout, bool mutex, int from, int to, string after)
    {
        Build(layout, mutex);
        // An empty source box has no top to ask for, so null marks the row in which nothing is
        // lifted.
        var moved = Box(from).curIndex > 0 ? Box(from).GetTop() : null;
        _g.Drag(OnBox(from), to < 0 ? Nowhere : OnBox(to, up: 1.5f), frames: 8);
        // The stacks are compared straight after the drop, before any glide has ended.
        Assert.Equal(after, Layout());
        _g.StepSeconds(Interpolater.BackTime + 0.05f);
        Assert.Null(_board.curPickGood);
        Assert.All(_board.interpolaterBoxes, b => Assert.True(b._collider!.enabled));
        if (moved is null) return;
        var home = _board.interpolaterBoxes.First(b => b._goodsStack.Contains(moved));
        Assert.Equal(home.Point, moved.transform.position);
        // The item's order is its index from the bottom, so the one on top has curIndex - 1.
        Assert.Equal(home.curIndex - 1, moved.Renderer!.sortingOrder);
        Assert.Equal("Bg", moved.Renderer.sortingLayerName);
    }

    [Fact]
    public void A_refused_item_takes_the_longer_glide_home_and_a_landing_the_short_one()
    {
        Build("g|r|", mutex: true);
        var green = Box(0).GetTop();
        _g.Drag(OnBox(0), OnBox(1, up: 1.5f), frames: 8);
        _g.StepSeconds(Interpolater.PutDownTime + 0.05f);
        Assert.NotEqual(Box(0).Point, green.transform.position);
        // With the wait above, this adds up to BackTime plus 0.05 seconds since the drop, just
        // past the end of the long glide.
        _g.StepSeconds(Interpolater.BackTime - Interpolater.PutDownTime);
        Assert.Equal(Box(0).Point, green.transform.position);

        _g.Drag(OnBox(0), OnBox(2, up: 1.5f), frames: 8);
        _g.StepSeconds(Interpolater.PutDownTime + 0.02f);
        Assert.Equal(Box(2).Point, green.transform.position);
    }

    /// <summary>
    /// In the first row the last red joins two others, leaving three full boxes and an empty one.
    /// In the third, red on "ry" gives three items of two colours. In the fifth, a fourth red
    /// spoils a box that was already sorted.
    /// </summary>
    public static TheoryData<string, int, int, bool> Finishing => new()
    {
        // layout, from box, to box, whether that drop solves the board
        { "ggg|yyy|rr|r", 3, 2, true },   // the box left empty counts as sorted
        { "ggg|yy|rrr|y", 3, 1, true },
        { "ggg|yyy|ry|r", 3, 2, false },  // three of mixed colours
        { "ggg|yyy|r|r", 3, 2, false },   // two
        { "ggg|yyy|rrr|r", 3, 2, false }, // four
        { "ggg|yyy|rrr|r|", 3, 4, false }, // one
    };

    [Theory]
    [MemberData(nameof(Finishing))]
    public void The_board_is_solved_when_every_box_is_empty_or_holds_three_of_one_colour(string layout, int from, int to, bool solved)
    {
        Build(layout);
        _g.Drag(OnBox(from), OnBox(to, up: 1.5f), frames: 8);
        // Even a solving drop has not reported yet at this point.
        Assert.Equal(0, _finished);
        _g.StepSeconds(0.5f);
        Assert.Equal(solved ? 1 : 0, _finished);
        // Solving shuts the board by itself; otherwise it stays open for the next move.
        Assert.Equal(!solved, _board.isOpen);
    }

    [Fact]
    public void A_solved_board_reports_once_after_a_fifth_of_a_second_and_takes_no_more_lifts()
    {
        Build("ggg|yyy|rr|r");
        _g.Drag(OnBox(3), OnBox(2, up: 1.5f), frames: 8);
        Assert.False(_board.isOpen);
        Assert.Equal(1, _solved); // the drop itself says so
        // At 60 frames a second, a delay of 0.2 seconds is 12 frames. The event must be missing
        // after 10 and there after 13, which leaves a little room for rounding.
        _g.Step((int)(Interpolater.FinishDelay * 60) - 2);
        Assert.Equal(0, _finished);
        _g.Step(3);
        Assert.Equal(1, _finished);
        // Box 3 is empty and would take the green, so only the closed board can be what stops this
        // move.
        Move(OnBox(0), OnBox(3, up: 1.5f));
        Assert.Equal("ggg|yyy|rrr|", Layout());
        Assert.Equal((1, 1), (_solved, _finished));
    }

    [Theory]
    [InlineData(false, GameState.StatrList.Start)]
    [InlineData(true, GameState.StatrList.Pause)]
    public void A_closed_board_or_a_paused_game_lifts_nothing(bool open, GameState.StatrList state)
    {
        Build("g|", open: open);
        if (state == GameState.StatrList.Pause) GameState.GamePause();
        // An open board in a running game would allow this move, so the unchanged layout comes
        // from the closed board or the pause.
        Move(OnBox(0), OnBox(1, up: 1.5f));
        Assert.Equal("g|", Layout());
    }

    [Fact]
    public void Shutting_the_board_while_an_item_is_carried_sends_it_home()
    {
        Build("gy|");
        var top = Box(0).GetTop();
        _g.Press(OnBox(0));
        _g.Step();
        // The item hangs over an empty box that would accept it. Closing the input must send it
        // home instead, and the release that follows must not drop it there.
        _g.Move(OnBox(1, up: 1.5f));
        _g.Step();
        ((Game.Level.ILevelInput)_board).CloseInput();
        _g.Release();
        _g.StepSeconds(0.5f);
        Assert.Equal("gy|", Layout());
        Assert.Equal(Box(0).Point, top.transform.position);
        Assert.False(_board._isDown);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_puts_the_item_back_where_it_was()
    {
        Build("gy|");
        // With no frame between press and release, the item is lifted and let go without ever
        // being moved, and must still end exactly at its place.
        _g.Click(OnBox(0));
        _g.StepSeconds(0.5f);
        Assert.Equal("gy|", Layout());
        Assert.Equal(Box(0).Point, Box(0).GetTop().transform.position);
    }
}
