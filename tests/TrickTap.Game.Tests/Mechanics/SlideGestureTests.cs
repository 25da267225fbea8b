using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Select;
using Dir = TrickTap.Game.Mechanics.SliderObject.SliderDir;

namespace TrickTap.Game.Tests.Mechanics;

public class SliderObjectTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly SliderObject _slider;
    private readonly List<Vector2> _exits = new();
    private int _calls;

    // A 2 x 2 unit shape at the world origin: screen x 275..475, y 567..767.
    private static readonly Vector2 Centre = new(375, 667);

    public SliderObjectTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea });
        _g.ClearScreens();
        var o = new SceneObject("slider", null, _g.Scene);
        o.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        _slider = o.AddComponent<SliderObject>();
        _slider.call.AddListener(() => _calls++);
        _slider.onSliderDir = _exits.Add;
        GameState.GameStart();
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private void Swipe(Vector2 by) => _g.Drag(Centre, Centre + by, frames: 10);

    [Theory]
    [InlineData(Dir.Right, 300, 0, true)]
    [InlineData(Dir.Right, -300, 0, false)]
    [InlineData(Dir.Left, -300, 0, true)]
    [InlineData(Dir.Left, 0, 300, false)]
    [InlineData(Dir.Up, 0, 300, true)]
    [InlineData(Dir.Down, 0, -300, true)]
    [InlineData(Dir.Down, 0, 300, false)]
    public void A_held_finger_leaving_on_the_target_side_counts(Dir dir, float dx, float dy, bool counts)
    {
        _slider.targetDir = dir;
        Swipe(new Vector2(dx, dy));
        Assert.Equal(counts ? 1 : 0, _calls);
        // Every exit is reported, whatever its direction.
        var d = Assert.Single(_exits);
        Axis(dx, d.X);
        Axis(dy, d.Y);

        // The shape is 200 px across: the finger leaves it 100 px from where it entered, plus one 30 px step.
        static void Axis(float swipe, float exit)
        {
            if (swipe == 0) Assert.InRange(exit, -0.01f, 0.01f);
            else Assert.InRange(exit * MathF.Sign(swipe), 100f, 140f);
        }
    }

    [Fact]
    public void Hovering_out_or_swiping_outside_play_does_nothing()
    {
        _slider.targetDir = Dir.Right;
        _g.Move(Centre);
        _g.Step();
        _g.Move(Centre + new Vector2(300, 0));
        _g.Step();
        Assert.Empty(_exits);

        GameState.GamePause();
        Swipe(new Vector2(300, 0));
        Assert.Equal(0, _calls);
        Assert.Empty(_exits);
    }

    // A mouse rests somewhere before it presses. Rows: where it rested, where the press begins, where the drag ends
    // (screen pixels; the shape spans x 275..475, y 567..767), and which way the swipe is judged.
    [Theory]
    [InlineData(300, 700, 450, 600, 400, 850, Dir.Left)]   // rested left of the press, swiped up and to the left
    [InlineData(460, 700, 300, 600, 350, 850, Dir.Right)]  // rested right of the press, swiped up and to the right
    [InlineData(600, 667, 100, 667, 700, 667, Dir.Right)]  // pressed outside: enters where it crosses the left edge
    [InlineData(380, 667, 700, 667, 100, 667, Dir.Left)]   // rested inside, pressed outside on the right, crossed it
    public void The_swipe_is_judged_from_the_press_or_the_crossing_not_from_where_the_pointer_rested(
        float restX, float restY, float pressX, float pressY, float toX, float toY, Dir judged)
    {
        foreach (var dir in new[] { Dir.Left, Dir.Right })
        {
            _calls = 0;
            _slider.targetDir = dir;
            _g.Move(new Vector2(restX, restY));
            _g.Step(3);
            _g.Drag(new Vector2(pressX, pressY), new Vector2(toX, toY), frames: 12);
            Assert.Equal(dir == judged ? 1 : 0, _calls);
        }
    }

    [Fact]
    public void A_once_only_slider_closes_itself_until_the_level_reopens_it()
    {
        _slider.targetDir = Dir.Right;
        _slider.isOnce = true;
        Swipe(new Vector2(300, 0));
        Assert.Equal(1, _calls);
        Assert.False(_slider.isOpen);
        Swipe(new Vector2(300, 0));
        Assert.Equal(1, _calls);

        _slider.isOnce = _slider.isOpen = true;
        Swipe(new Vector2(300, 0));
        Assert.Equal(2, _calls);
        _slider.Trigger();
        Assert.Equal(3, _calls);
    }
}

public class SlideFollowTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly SliderObject _slider;
    private readonly SlideFollow _follow;
    private readonly Transform _view;
    private int _calls;

    // The swipe area: 4 x 2 units at the world origin (screen x 175..575, y 567..767); the picture starts at x 0.
    private static readonly Vector2 Centre = new(375, 667);

    public SlideFollowTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea });
        _g.ClearScreens();
        _view = new SceneObject("view", null, _g.Scene).transform;
        var o = new SceneObject("area", null, _g.Scene);
        o.AddComponent<BoxCollider2D>().size = new Vector2(4, 2);
        _slider = o.AddComponent<SliderObject>();
        _slider.targetDir = SliderObject.SliderDir.Left;
        _slider.isOnce = true;
        _slider.call.AddListener(() => _calls++);
        _follow = o.AddComponent<SlideFollow>();
        _follow.view = _view;
        _follow.reach = 1.5f;
        _follow.enough = 0.8f;
        _follow.inviteEvery = 0;
        GameState.GameStart();
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    // Rows: where the press lands and how far the finger moves (screen pixels, 100 to a unit); where the picture is
    // while held; whether letting go counts.
    [Theory]
    [InlineData(0, -100, -1.0f, true)]    // a pull to the left: the picture follows
    [InlineData(0, -60, -0.6f, false)]    // too short: it springs back
    [InlineData(0, -180, -1.5f, true)]    // past the reach: it stops there (the finger stays inside)
    [InlineData(0, 120, 0f, false)]       // the other way: it does not move
    [InlineData(-300, -100, 0f, false)]   // pressed outside the area: nothing follows
    public void The_picture_follows_a_press_in_the_area_the_swipe_way_only(float pressDx, float dx, float heldX, bool counts)
    {
        var from = Centre + new Vector2(pressDx, 0);
        _g.Drag(from, from + new Vector2(dx, 0), 10, release: false);
        Assert.Equal(heldX, _view.position.X, 3);
        _g.Release();
        _g.Step();
        Assert.Equal(counts ? 1 : 0, _calls);
        if (counts) return;
        _g.StepSeconds(SlideFollow.SpringBack + 0.05f);
        Assert.Equal(0f, _view.position.X, 3);
    }

    [Fact]
    public void Once_the_swipe_is_recognised_the_picture_is_left_alone()
    {
        // Out of the area's left side while held: the slider itself recognises it and closes.
        _g.Drag(Centre, Centre + new Vector2(-260, 0), 13, release: false);
        Assert.Equal(1, _calls);
        var at = _view.position;
        _g.Move(Centre + new Vector2(-100, 0));
        _g.Step(3);
        _g.Release();
        _g.StepSeconds(0.5f);
        Assert.Equal(at, _view.position);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_swipe_recognised_while_a_nudge_is_on_its_way_leaves_the_picture_where_the_level_moves_it()
    {
        // The nudge starts; the swipe comes from the slider itself (a press the follower never took, made while
        // the game stood still), and the level moves the picture on at once.
        _follow.inviteEvery = 0.1f;
        _g.StepSeconds(0.15f);
        Assert.NotEqual(0f, _view.position.X);
        _slider.isOpen = false;
        _view.TweenMoveX(-4.5f, 0.5f);
        _g.StepSeconds(1.5f);
        Assert.Equal(-4.5f, _view.position.X, 3);
    }

    // Rows: how far the finger pulls down (screen pixels, 100 to a unit); the leg's height scale while held; whether
    // letting go counts.
    [Theory]
    [InlineData(20, 0.95f, true)]     // its end follows the finger: 0.2 of a 2-unit leg
    [InlineData(8, 0.89f, false)]     // too short: it springs back
    [InlineData(60, 1.0f, true)]      // past the reach: full length and no more
    [InlineData(-40, 0.85f, false)]   // pushed up: it does not shrink
    public void A_stretching_picture_grows_from_its_pivot_with_the_pull(float dy, float heldScale, bool counts)
    {
        _follow.enabled = false;
        var leg = new SceneObject("leg", null, _g.Scene).transform;
        leg.localScale = new Vector3(1, 0.85f, 1);
        var o = new SceneObject("legArea", null, _g.Scene);
        o.transform.position = new Vector3(0, 3, 0);
        o.AddComponent<BoxCollider2D>().size = new Vector2(1, 3);
        var slider = o.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Down;
        int calls = 0;
        slider.call.AddListener(() => calls++);
        var stretch = o.AddComponent<SlideFollow>();
        stretch.view = leg;
        stretch.stretchLength = 2;
        stretch.reach = 0.3f;
        stretch.enough = 0.1f;
        stretch.inviteEvery = 0;
        _g.Step();

        var from = HeadlessGame.WorldToScreen(new Vector3(0, 3, 0));
        _g.Drag(from, from - new Vector2(0, dy), 10, release: false);
        Assert.Equal(heldScale, leg.localScale.Y, 3);
        Assert.Equal(1f, leg.localScale.X, 3);
        Assert.Equal(Vector3.Zero, leg.position);
        _g.Release();
        _g.Step();
        Assert.Equal(counts ? 1 : 0, calls);
        if (counts) return;
        _g.StepSeconds(SlideFollow.SpringBack + 0.05f);
        Assert.Equal(0.85f, leg.localScale.Y, 3);
    }

    [Fact]
    public void Left_alone_it_nudges_the_swipe_way_and_comes_back_but_not_while_paused()
    {
        _follow.inviteEvery = 1f;
        float least = 0;
        for (int i = 0; i < 100; i++) { _g.Step(); least = Math.Min(least, _view.position.X); }
        Assert.InRange(least, -_follow.inviteDistance - 0.01f, -0.1f);
        Assert.Equal(0f, _view.position.X, 3);

        GameState.GamePause();
        least = 0;
        for (int i = 0; i < 150; i++) { _g.Step(); least = Math.Min(least, _view.position.X); }
        Assert.Equal(0f, least, 3);
    }
}

public class SlideAreaTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly SlideArea2 _area;
    private readonly UIRect _view;
    private readonly List<(bool up, Vector2 move)> _moves = new();

    // The strip: 400 x 200 at the screen centre (x 175..575, y 567..767).
    private static readonly Vector2 Centre = new(375, 667);

    public SlideAreaTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea });
        _g.Step();
        var canvas = _g.Scene.Find("Canvas")!.transform;
        var strip = new SceneObject("Strip", canvas);
        var r = strip.AddComponent<UIRect>();
        r.sizeDelta = new Vector2(400, 200);
        r.anchoredPosition = Vector2.Zero;
        strip.AddComponent<Image>().color = Color.white with { a = 0 };
        var view = new SceneObject("View", strip.transform);
        _view = view.AddComponent<UIRect>();
        _view.sizeDelta = new Vector2(300, 100);
        _view.anchoredPosition = new Vector2(0, 20);
        _area = strip.AddComponent<SlideArea2>();
        _area.viewRect = _view;
        _area.moveEvent = (up, m) => _moves.Add((up, m));
        _area.SetEnable(true);
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    [Fact]
    public void The_strip_follows_the_finger_sideways_only_and_reports_each_frame()
    {
        _g.Drag(Centre, Centre + new Vector2(100, 80), frames: 5);
        Assert.Equal(100, _view.transform.localPosition.X, 3);
        Assert.Equal(20, _view.transform.localPosition.Y, 3);
        Assert.Equal(new[] { false, false, false, false, false, false, true }, _moves.Select(m => m.up));
        float sum = _moves.Where(m => !m.up).Sum(m => m.move.X);
        Assert.Equal(100f / 750f, sum, 4);
        // The release repeats the last held frame's movement.
        Assert.Equal(20f / 750f, _moves[^1].move.X, 4);
    }

    [Fact]
    public void A_finger_that_rested_on_its_last_frame_releases_with_no_movement()
    {
        _g.Drag(Centre, Centre + new Vector2(-60, 0), frames: 3, release: false);
        _g.Step();
        _g.Release();
        _g.Step();
        Assert.True(_moves[^1].up);
        Assert.Equal(Vector2.Zero, _moves[^1].move);
        Assert.Equal(-60, _view.transform.localPosition.X, 3);
    }

    [Fact]
    public void A_press_outside_the_strip_is_not_followed()
    {
        var outside = new Vector2(375, 300);
        _g.Drag(outside, outside + new Vector2(100, 0), frames: 5);
        Assert.Empty(_moves);
        Assert.Equal(0, _view.transform.localPosition.X, 3);
    }

    [Fact]
    public void Switching_off_drops_a_followed_press_without_a_release()
    {
        _g.Drag(Centre, Centre + new Vector2(50, 0), frames: 2, release: false);
        _area.SetEnable(false);
        _g.Move(Centre + new Vector2(150, 0));
        _g.Step();
        _g.Release();
        _g.Step();
        Assert.DoesNotContain(_moves, m => m.up);
        Assert.Equal(50, _view.transform.localPosition.X, 3);
    }

    [Fact]
    public void The_drag_area_reports_the_last_drag_frame_when_the_drag_ends()
    {
        var area = _area.gameObject.AddComponent<SliderArea>();
        var got = new List<Vector2>();
        area.dragDirAction = got.Add;
        _g.Drag(Centre, Centre + new Vector2(100, 0), frames: 5);
        Assert.Equal(new[] { new Vector2(20, 0) }, got);
        Assert.False(area.m_Dragging);
        Assert.True(area.IsActive());
    }
}

public class SlideGestureTests
{
    [Fact]
    public void Movement_is_reported_in_design_pixels_and_zero_while_nothing_is_held()
    {
        // A half-size screen: one screen pixel is two design pixels.
        using var g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea, ScreenWidth = 375, ScreenHeight = 667 });
        var gesture = new SceneObject("gesture", null, g.Scene).AddComponent<SlideGesture>();
        var got = new List<Vector3>();
        gesture.OnSlide = got.Add;
        g.Step(3);
        Assert.Equal(3, got.Count);
        Assert.All(got, v => Assert.Equal(Vector3.Zero, v));

        got.Clear();
        var from = new Vector2(100, 100);
        g.Drag(from, from + new Vector2(30, -15), frames: 3);
        g.Step();
        Assert.Equal(new[] { Vector3.Zero, new Vector3(20, -10, 0), new Vector3(20, -10, 0), new Vector3(20, -10, 0), Vector3.Zero, Vector3.Zero }, got);
    }
}
