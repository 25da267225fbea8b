using System.Numerics;

namespace TrickTap.Engine;

/// <summary>
/// A desktop has one pointer; this plays a second finger for scenes that listen to two (multi-touch on). Both hosts
/// feed their mouse through it, so a pinch made with the wheel reads exactly like one made with two fingers.
/// <list type="bullet">
/// <item>Mouse wheel: the first notch puts two fingers down either side of the pointer, each notch then spreads them
/// (wheel up) or pinches them (wheel down) about the pointer by a tenth; a third of a second without a notch, or a
/// press of the button, lifts both.</item>
/// <item>Ctrl-drag (or Shift-drag): the pointer is one finger and a second one moves mirrored through the press point,
/// so dragging away from where you pressed spreads, dragging back pinches.</item>
/// </list>
/// With multi-touch off nothing changes: the wheel does nothing and a Ctrl-drag is a plain drag.
/// </summary>
public sealed class TwoFingerStandIn
{
    /// <summary>Distance between the two wheel fingers when they touch down, in design pixels.</summary>
    public const float StartGap = 160f;
    /// <summary>How much one wheel notch spreads the fingers apart (or, turned the other way, pinches them).</summary>
    public const float NotchFactor = 1.1f;
    /// <summary>Frames without a notch after which the wheel fingers lift.</summary>
    public const int RestFrames = 20;

    private enum Mode { None, Wheel, Drag }

    private readonly List<PointerEvent> _scratch = new();
    private Mode _mode;
    private Vector2 _centre, _f0, _f1;
    private float _gap, _pending;
    private int _quiet;
    private bool _realHeld;

    public bool Pinching => _mode != Mode.None;
    /// <summary>Where the stand-in's second finger is while it pinches.</summary>
    public Vector2 SecondFinger => _f1;

    private static float Scale => Screen.height / 1334f;

    /// <summary>
    /// Rewrites one frame of mouse input: <paramref name="events"/> are the pointer happenings the host read (the
    /// primary finger), <paramref name="pointer"/> where the mouse is now, <paramref name="wheel"/> the notches turned
    /// this frame (up positive), <paramref name="modifier"/> whether Ctrl or Shift is held. The second finger, if any,
    /// goes into <paramref name="touches"/>; <paramref name="hover"/> becomes the primary finger's place while the wheel
    /// holds it.
    /// </summary>
    public void Apply(List<PointerEvent> events, Vector2 pointer, float wheel, bool modifier, List<Touch> touches, ref Vector2? hover)
    {
        touches.Clear();
        if (!Input.multiTouchEnabled && _mode == Mode.None)
        {
            TrackReal(events);
            return;
        }
        if (!float.IsFinite(wheel)) wheel = 0;

        if (_mode == Mode.Wheel)
        {
            StepWheel(events, pointer, wheel, touches, ref hover);
            return;
        }
        if (_mode == Mode.Drag) StepDrag(events, pointer, touches);
        else if (_mode == Mode.None)
        {
            bool down = false;
            foreach (var e in events) if (e.Action == PointerAction.Down) { down = true; _centre = e.Position; }
            if (down && modifier && Input.multiTouchEnabled)
            {
                _mode = Mode.Drag;
                _f1 = _centre;
                touches.Add(new Touch(1, _f1, TouchPhase.Began));
                TrackReal(events);
                if (_realHeld) return;
                // Pressed and let go in one frame: the second finger goes with it.
                touches[0] = new Touch(1, _f1, TouchPhase.Ended);
                _mode = Mode.None;
                return;
            }
            TrackReal(events);
            if (wheel != 0 && !_realHeld && !down && Input.multiTouchEnabled) StartWheel(events, pointer, wheel, touches, ref hover);
        }
    }

    private void TrackReal(List<PointerEvent> events)
    {
        foreach (var e in events)
        {
            if (e.Action == PointerAction.Down) _realHeld = true;
            else if (e.Action == PointerAction.Up) _realHeld = false;
        }
    }

    private void StartWheel(List<PointerEvent> events, Vector2 pointer, float wheel, List<Touch> touches, ref Vector2? hover)
    {
        _mode = Mode.Wheel;
        _centre = pointer;
        _gap = StartGap * Scale;
        Place();
        // The fingers land now; the notch that brought them spreads or pinches them in the next frame.
        _pending = wheel;
        _quiet = 0;
        events.Clear();
        events.Add(new PointerEvent(PointerAction.Down, _f0));
        touches.Add(new Touch(1, _f1, TouchPhase.Began));
        hover = _f0;
    }

    private void StepWheel(List<PointerEvent> events, Vector2 pointer, float wheel, List<Touch> touches, ref Vector2? hover)
    {
        bool realPress = false;
        foreach (var e in events) if (e.Action == PointerAction.Down) realPress = true;
        if (realPress || !Input.multiTouchEnabled)
        {
            // A press of the button lifts the wheel's fingers first; the press itself goes on as usual.
            _scratch.Clear();
            _scratch.Add(new PointerEvent(PointerAction.Up, _f0));
            _scratch.AddRange(events);
            events.Clear();
            events.AddRange(_scratch);
            touches.Add(new Touch(1, _f1, TouchPhase.Ended));
            _mode = Mode.None;
            TrackReal(events);
            return;
        }

        var old0 = _f0;
        var old1 = _f1;
        _pending += wheel;
        _centre = pointer;
        if (_pending != 0)
        {
            float s = Scale;
            _gap = Math.Clamp(_gap * MathF.Pow(NotchFactor, _pending), 20f * s, 2000f * s);
            _pending = 0;
            _quiet = 0;
        }
        else _quiet++;
        Place();
        events.Clear();
        hover = _f0;
        if (_quiet >= RestFrames)
        {
            events.Add(new PointerEvent(PointerAction.Up, _f0));
            touches.Add(new Touch(1, _f1, TouchPhase.Ended));
            _mode = Mode.None;
            return;
        }
        if (_f0 != old0) events.Add(new PointerEvent(PointerAction.Move, _f0));
        touches.Add(new Touch(1, _f1, _f1 != old1 ? TouchPhase.Moved : TouchPhase.Stationary));
    }

    private void StepDrag(List<PointerEvent> events, Vector2 pointer, List<Touch> touches)
    {
        var old1 = _f1;
        var at = pointer;
        bool up = false;
        foreach (var e in events)
        {
            at = e.Position;
            if (e.Action == PointerAction.Up) up = true;
        }
        _f1 = 2 * _centre - at;
        TrackReal(events);
        if (up)
        {
            touches.Add(new Touch(1, _f1, TouchPhase.Ended));
            _mode = Mode.None;
            return;
        }
        touches.Add(new Touch(1, _f1, _f1 != old1 ? TouchPhase.Moved : TouchPhase.Stationary));
    }

    private void Place()
    {
        var half = new Vector2(_gap / 2f, 0);
        _f0 = _centre - half;
        _f1 = _centre + half;
    }

    /// <summary>Forgets a pinch in progress (a new game, a lost window).</summary>
    public void Reset()
    {
        _mode = Mode.None;
        _realHeld = false;
        _pending = 0;
    }
}
