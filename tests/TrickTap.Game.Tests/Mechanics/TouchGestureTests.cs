using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class TouchGestureTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    public TouchGestureTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
        Input.multiTouchEnabled = true;
    }

    public void Dispose() => _g.Dispose();

    private static Vector2 S(float x, float y) => HeadlessGame.WorldToScreen(new Vector3(x, y, 0));

    /// <summary>A 2 x 2 object at the origin, at scale 0.5, with a pinch on it.</summary>
    private PinchGesture Pinch()
    {
        var o = new SceneObject("person", null, _g.Scene);
        o.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        o.AddComponent<BoxCollider2D>().size = new Vector2(4, 4);
        var p = o.AddComponent<PinchGesture>();
        p.minScale = 0.25f;
        p.maxScale = 1.2f;
        _g.Step();
        return p;
    }

    /// <summary>Wheel notches a frame apart at a point, then the fingers left to lift.</summary>
    private void Notches(Vector2 at, int n)
    {
        for (int i = 0; i < Math.Abs(n); i++)
        {
            _g.Wheel(at, Math.Sign(n));
            _g.Step();
        }
        _g.Step(2 * TwoFingerStandIn.RestFrames);
    }

    [Theory]
    // The first notch puts the fingers down and spreads them in the next frame; each notch spreads them a tenth.
    [InlineData(0f, 4, 0.5f * 1.4641f)]
    [InlineData(0f, -4, 0.5f / 1.4641f)]
    // Clamped at the ends of its range.
    [InlineData(0f, 12, 1.2f)]
    [InlineData(0f, -12, 0.25f)]
    // Begun beside the object: not its pinch.
    [InlineData(4f, 6, 0.5f)]
    public void The_wheel_over_the_object_scales_it_by_the_spread_within_its_range(float x, int notches, float scale)
    {
        var p = Pinch();
        Notches(S(x, 0), notches);
        Assert.Equal(scale, p.transform.localScale.X, 3);
        Assert.Equal(scale, p.transform.localScale.Y, 3);
    }

    [Fact]
    public void A_listener_that_switches_the_action_off_keeps_the_object_as_it_is()
    {
        var p = Pinch();
        int reports = 0;
        var after = new List<float>();
        p.onPinch.AddListener(g => { reports++; g.builtInAction = GameState.CurrentState == GameState.StatrList.Start; });
        p.afterPinch.AddListener(g => after.Add(g.transform.localScale.X));
        GameState.GamePause();
        Notches(S(0, 0), 5);
        Assert.Equal(0.5f, p.transform.localScale.X);
        Assert.Equal(4, reports);
        GameState.GameStart();
        Notches(S(0, 0), 2);
        Assert.Equal(0.605f, p.transform.localScale.X, 3);
        // Told after each change, with the scale it left: the last report is the scale now.
        Assert.Equal(5, after.Count);
        Assert.Equal(0.605f, after[^1], 3);
    }

    [Fact]
    public void A_ctrl_drag_spreads_from_the_press_point_without_a_jump_from_nothing()
    {
        var p = Pinch();
        _g.ModifierHeld = true;
        var at = S(0, 0);
        float unit = S(1, 0).X - at.X;
        _g.Press(at);
        _g.Step();
        // Fingers 2 x 0.15 units apart: not yet a pinch.
        _g.Move(at + new Vector2(0.15f * unit, 0));
        _g.Step();
        Assert.Equal(0.5f, p.transform.localScale.X);
        // From 2 x 0.4 to 2 x 0.8 units apart: twice the spread, twice the size (up to its largest).
        _g.Move(at + new Vector2(0.4f * unit, 0));
        _g.Step();
        Assert.Equal(0.5f, p.transform.localScale.X);
        _g.Move(at + new Vector2(0.8f * unit, 0));
        _g.Step();
        Assert.Equal(1f, p.transform.localScale.X, 3);
        _g.Release();
        _g.Step();
        _g.ModifierHeld = false;
    }

    [Fact]
    public void Without_multi_touch_or_once_shut_nothing_scales()
    {
        var p = Pinch();
        Input.multiTouchEnabled = false;
        Notches(S(0, 0), 5);
        Assert.Equal(0.5f, p.transform.localScale.X);
        Input.multiTouchEnabled = true;
        p.CloseInput();
        Notches(S(0, 0), 5);
        Assert.Equal(0.5f, p.transform.localScale.X);
    }

    /// <summary>A 3 x 2 horse at the origin with a swipe on it that turns 0.6 degrees a design pixel.</summary>
    private (SwipeTurn swipe, BoxCollider2D body) Horse()
    {
        var o = new SceneObject("horse", null, _g.Scene);
        var body = o.AddComponent<BoxCollider2D>();
        body.size = new Vector2(3, 2);
        var s = o.AddComponent<SwipeTurn>();
        _g.Step();
        return (s, body);
    }

    private static float Width(BoxCollider2D c) => c.bounds.max.X - c.bounds.min.X;

    [Fact]
    public void A_sideways_swipe_turns_it_as_a_turn_narrowing_then_mirrored_and_it_swings_back_when_let_go()
    {
        var (swipe, body) = Horse();
        var at = S(0, 0);
        // 100 design pixels: 60 degrees, drawn at half its width.
        _g.Drag(at, at + new Vector2(-100, 0), 10, release: false);
        Assert.Equal(60, swipe.transform.localEulerAngles.Y, 2);
        Assert.Equal(1.5f, Width(body), 1);
        Assert.False(swipe.transform.IsMirrored());
        // 250 design pixels: 150 degrees, mirrored.
        _g.Drag(at + new Vector2(-100, 0), at + new Vector2(-250, 0), 10, release: false);
        Assert.True(swipe.transform.IsMirrored());
        Assert.Equal(3 * MathF.Cos(30 * MathF.PI / 180), Width(body), 1);
        _g.Release();
        _g.StepSeconds(0.4f);
        Assert.Equal(0, swipe.transform.localEulerAngles.Y, 2);
        Assert.Equal(3, Width(body), 1);
    }

    [Fact]
    public void A_swipe_begun_outside_its_area_or_over_a_paused_game_turns_nothing()
    {
        var (swipe, _) = Horse();
        var area = new SceneObject("field", null, _g.Scene).AddComponent<BoxCollider2D>();
        area.size = new Vector2(2, 2);
        swipe.area = area;
        _g.Drag(S(0, 3), S(-2, 3), 10, release: false);
        Assert.Equal(0, swipe.transform.localEulerAngles.Y);
        _g.Release();
        _g.Step();
        GameState.GamePause();
        _g.Drag(S(0, 0), S(-2, 0), 10, release: false);
        Assert.Equal(0, swipe.transform.localEulerAngles.Y);
        _g.Release();
        _g.Step();
        GameState.GameStart();
        _g.Drag(S(0, 0), S(-0.5f, 0), 10, release: false);
        Assert.Equal(30, swipe.transform.localEulerAngles.Y, 1);
    }
}
