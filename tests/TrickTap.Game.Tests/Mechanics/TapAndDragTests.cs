/*
 * Drives clickable, draggable, double-tap and trigger objects with simulated pointer input in a
 * headless game booted without levels. A test places an object with Thing, turns world points into
 * screen points with S, and steps frames so that input becomes events, which listeners collect for
 * comparison. The game state, the current drag and the trigger listener list are static and shared
 * between objects, so each test boots its own game and disposes of it afterwards.
 */
using brisko;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class TapAndDragTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    public TapAndDragTests()
    {
        // Click objects report nothing unless the state is Start, so each test begins there.
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    private SceneObject Thing(string name, Vector3 at, float size = 1)
    {
        var o = new SceneObject(name, null, _g.Scene);
        o.transform.position = at;
        o.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        return o;
    }

    private static Vector2 S(Vector3 w) => HeadlessGame.WorldToScreen(w);

    [Fact]
    public void A_click_object_reports_down_drags_then_up_as_button_then_up_and_only_down_pulses()
    {
        var c = Thing("c", Vector3.Zero).AddComponent<ClickObject>();
        c.interactable = true;
        c.isOpenEffect = true;
        var kinds = new List<PickEventType>();
        c.m_OnClick.AddListener(p => { kinds.Add(p.pickEventType); Assert.Same(c.gameObject, p.pickObj); });
        _g.Step();
        // Only the difference is checked, so pulses already in the list do not matter.
        int before = Haptics.Given.Count;
        _g.Tap(S(Vector3.Zero), holdFrames: 3);
        // Three held frames give one down and two drags; the release over the shape adds
        // mouseUpAsButton before mouseUp.
        Assert.Equal(new[] { PickEventType.mouseDown, PickEventType.MouseDrag, PickEventType.MouseDrag, PickEventType.mouseUpAsButton, PickEventType.mouseUp }, kinds);
        Assert.Equal(before + 1, Haptics.Given.Count);
        Assert.True(Engine.Tweening.Tweens.IsTweening(c.transform)); // the shake
        kinds.Clear();
        _g.Press(S(Vector3.Zero));
        _g.Step();
        _g.Release(S(new Vector3(3, 3, 0)));
        _g.Step();
        // Releasing at (3, 3), outside the 1 x 1 shape, leaves out mouseUpAsButton, and with no
        // held frame between press and release there is no drag either.
        Assert.Equal(new[] { PickEventType.mouseDown, PickEventType.mouseUp }, kinds);
    }

    /// <summary>
    /// Each row breaks one condition alone: the first two use a state other than Start, the last a
    /// closed object in Start.
    /// </summary>
    [Theory]
    [InlineData(GameState.StatrList.Pause, true)]
    [InlineData(GameState.StatrList.None, true)]
    [InlineData(GameState.StatrList.Start, false)]
    public void A_click_object_is_silent_outside_Start_or_while_closed(GameState.StatrList state, bool interactable)
    {
        var c = Thing("c", Vector3.Zero).AddComponent<ClickObject>();
        c.interactable = interactable;
        int events = 0;
        c.m_OnClick.AddListener(_ => events++);
        GameState.CurrentState = state;
        _g.Tap(S(Vector3.Zero));
        Assert.Equal(0, events);
    }

    [Fact]
    public void Only_one_object_drags_at_a_time_and_holding_still_still_reports_moves()
    {
        var a = Thing("a", new Vector3(-1, 0, 0)).AddComponent<DragObject>();
        var b = Thing("b", new Vector3(1, 0, 0)).AddComponent<DragObject>();
        var codes = new List<string>();
        a.dragObjectEvent.AddListener((o, c) => codes.Add("a" + c));
        b.dragObjectEvent.AddListener((o, c) => codes.Add("b" + c));
        _g.Step();
        _g.Press(S(a.transform.position));
        _g.Step(3);
        Assert.True(DragObject.isDrag);
        Assert.Same(a.gameObject, DragObject.pickUpObj);
        // A second press (as a second finger would) cannot start another drag.
        b.SendMessageLikeDown();
        // The code is 1 on pick-up, 0 for each held frame and -1 on release. Three steps give a1,
        // a0, a0 although the pointer rests, and no b1 follows because isDrag is already set.
        Assert.Equal(new[] { "a1", "a0", "a0" }, codes);
        _g.Release();
        _g.Step();
        Assert.Equal("a-1", codes[^1]);
        Assert.False(DragObject.isDrag);
    }

    [Fact]
    public void The_grip_point_stays_under_the_finger_and_a_drag_survives_a_pause()
    {
        var d = Thing("d", new Vector3(0, 1, 0), 2).AddComponent<DragObject>();
        _g.Step();
        var grip = new Vector3(0.5f, 1.5f, 0);
        _g.Press(S(grip));
        _g.Step();
        GameState.GamePause();
        _g.Move(S(grip + new Vector3(2, -1, 0)));
        _g.Step();
        // The grip is (0.5, 0.5) off the centre, and the finger moves by (2, -1), so the centre
        // goes from (0, 1) to (2, 0). Snapping the centre to the finger would give (2.5, 0.5).
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), d.transform.position) < 1e-4f);
        _g.Release();
        _g.Step();
        Assert.False(DragObject.isDrag);
    }

    [Fact]
    public void Back_takes_0_4_s_and_the_object_cannot_be_picked_up_meanwhile()
    {
        var d = Thing("d", Vector3.Zero).AddComponent<DragObject>();
        _g.Step();
        _g.Drag(S(Vector3.Zero), S(new Vector3(2, 0, 0)), 10);
        bool back = false;
        d.Back(() => back = true);
        Assert.False(d.isOpen);
        // The press aims at where the object is now, so it is refused because isOpen is false and
        // not because it misses.
        _g.Press(S(d.transform.position));
        _g.Step();
        Assert.False(DragObject.isDrag);
        _g.Release();
        _g.StepSeconds(0.35f);
        Assert.False(back);
        _g.StepSeconds(0.1f);
        Assert.True(back);
        Assert.True(d.isOpen);
        Assert.Equal(Vector3.Zero, d.transform.position);
    }

    [Fact]
    public void Two_taps_within_the_window_double_tap_and_three_double_tap_twice()
    {
        var t = Thing("t", Vector3.Zero).AddComponent<DoubleTapObject>();
        t.duration = 0.3f;
        int doubles = 0;
        t.doubleTapEvent.AddListener(_ => doubles++);
        _g.Step();
        _g.Click(S(Vector3.Zero));
        _g.StepSeconds(0.5f);
        Assert.Equal(0, doubles);
        _g.Click(S(Vector3.Zero));
        _g.Step(5);
        _g.Click(S(Vector3.Zero));
        _g.Step(5);
        _g.Click(S(Vector3.Zero));
        // The first click has expired after 0.5 s, longer than the 0.3 s window. Of the next
        // three, the second completes a pair and also starts the next, which the third completes.
        Assert.Equal(2, doubles);
    }

    [Fact]
    public void A_vibration_ball_vanishes_only_under_a_held_pointer()
    {
        var ball = Thing("ball", new Vector3(1, 0, 0)).AddComponent<VibTriggerBall>();
        _g.Step();
        _g.Move(S(new Vector3(1, 0, 0))); // hover only
        _g.Step(2);
        Assert.True(ball.gameObject.activeSelf);
        // The path ends at x = 1.2, within the ball's span of 0.5 to 1.5, and the pointer stays
        // down, so the ball must vanish before any release.
        _g.Drag(S(new Vector3(-1, 0, 0)), S(new Vector3(1.2f, 0, 0)), 10, release: false);
        Assert.False(ball.gameObject.activeSelf);
        _g.Release();
        _g.Step();
    }

    [Fact]
    public void Trigger_lists_skip_handlers_whose_subscriber_is_gone()
    {
        var target = Thing("target", Vector3.Zero);
        target.GetComponent<BoxCollider2D>()!.isTrigger = true;
        target.AddComponent<TriggerLinstener>();
        var piece = Thing("piece", new Vector3(5, 0, 0), 0.5f);
        var subscriber = new SceneObject("level", null, _g.Scene).AddComponent<Subscriber>();
        int heard = 0;
        TriggerLinstener.onTriggerEnter2D.AddListener((a, b) => heard++, subscriber);
        EngineObject.Destroy(subscriber.gameObject);
        // This step runs while the piece is still 5 units away, so the overlap can only begin
        // after the subscriber has been destroyed.
        _g.Step();
        piece.transform.position = Vector3.Zero;
        _g.Step();
        Assert.Equal(0, heard);
        // The dead entry has left the static list and was not merely passed over.
        Assert.Equal(0, TriggerLinstener.onTriggerEnter2D.Count);
    }

    /// <summary>
    /// Empty because only its lifetime matters: it is the owner handed to AddListener.
    /// </summary>
    private sealed class Subscriber : Behaviour { }
}

/// <summary>
/// Finds the handler by its name as a string, so renaming OnPointerDown in DragObject still
/// compiles but makes the lookup return null and the call throw.
/// </summary>
internal static class DragTestExtensions
{
    /// <summary>What the engine does for a press on this object's shape, without a pointer.</summary>
    public static void SendMessageLikeDown(this DragObject d) => typeof(DragObject)
        .GetMethod("OnPointerDown", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
        .Invoke(d, null);
}
