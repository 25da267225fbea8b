using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Two fingers spreading or pinching over the object. Each frame their spread changes it reports the change
/// (<see cref="lastFactor"/>, the spread now over the spread a frame ago) and then, while its built-in action is on,
/// scales the object by it within <see cref="minScale"/>..<see cref="maxScale"/>. Listeners of <see cref="onPinch"/> run
/// first, so one that switches the action off for this change (the game is paused) keeps the object as it is; those of
/// <see cref="afterPinch"/> run once the change has been applied, and see the scale it left. It needs multi-touch on;
/// with a mouse the engine's two-finger stand-in (wheel, Ctrl- or Shift-drag) makes the second finger.
/// </summary>
public class PinchGesture : Behaviour, ILevelInput
{
    public sealed class PinchEvent : EventList<PinchGesture> { }

    /// <summary>Fingers closer than this (design pixels) are not a pinch yet: a Ctrl-drag starts with both on one point.</summary>
    public const float MinSpan = 40f;

    public bool builtInAction = true;
    public float minScale = 0.1f, maxScale = 10f;
    /// <summary>Only a pinch whose middle starts over one of the object's hit shapes counts.</summary>
    public bool startOverObject = true;
    public readonly PinchEvent onPinch = new();
    public readonly PinchEvent afterPinch = new();
    /// <summary>The spread now over the spread at the last report.</summary>
    public float lastFactor = 1f;

    private bool _tracking, _refused;
    private float _span;

    public void CloseInput() => enabled = false;

    protected override void OnDisable()
    {
        _tracking = false;
        _refused = false;
    }

    protected override void Update()
    {
        if (Input.touchCount < 2)
        {
            _tracking = false;
            _refused = false;
            return;
        }
        var a = Input.GetTouch(0).position;
        var b = Input.GetTouch(1).position;
        float span = Vector2.Distance(a, b);
        if (!_tracking)
        {
            if (_refused || span < MinSpan * Screen.height / 1334f) return;
            // Decided once per pinch: started elsewhere, it stays another's until the fingers lift.
            if (startOverObject && !Over((a + b) / 2)) { _refused = true; return; }
            _tracking = true;
            _span = span;
            return;
        }
        if (span == _span || _span <= 0) return;
        lastFactor = span / _span;
        _span = span;
        onPinch.Invoke(this);
        if (builtInAction && enabled)
        {
            var s = transform.localScale;
            float k = Math.Clamp(s.X * lastFactor, minScale, maxScale);
            float ratio = s.X == 0 ? 1 : k / s.X;
            transform.localScale = new Vector3(k, s.Y * ratio, s.Z);
        }
        afterPinch.Invoke(this);
    }

    private bool Over(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var p = new Vector2(w.X, w.Y);
        foreach (var c in GetComponentsInChildren<Collider2D>())
            if (c.enabled && c.OverlapPoint(p)) return true;
        return false;
    }
}

/// <summary>
/// A sideways swipe that turns its object about the vertical axis while the finger moves, drawn as a turn: the object
/// narrows, is edge-on at 90 degrees and mirrored beyond. A press must start inside <see cref="area"/> (when given),
/// in the play area and off the interface, while the game runs. Let go, the object swings back to where it rested.
/// </summary>
public class SwipeTurn : Behaviour, ILevelInput
{
    /// <summary>What turns (its own object when not set).</summary>
    public Transform? target;
    /// <summary>Where a swipe may start; anywhere in the play area when not set.</summary>
    public Collider2D? area;
    /// <summary>Degrees of turn for each design pixel the finger moves sideways.</summary>
    public float degreesPerPixel = 0.6f;
    public bool builtInAction = true;
    /// <summary>Seconds to swing back after a swipe that let go.</summary>
    public float swingBack = 0.25f;

    private bool _active;
    private float _startX, _restY;

    public bool IsSwiping => _active;

    private Transform Target => target is not null && target.IsAlive ? target : transform;

    public void CloseInput() => enabled = false;

    protected override void OnDisable() => _active = false;

    protected override void Update()
    {
        if (GameState.CurrentState != GameState.StatrList.Start)
        {
            // Time stands still under a panel; the swipe does not go on behind it.
            if (_active) Let();
            return;
        }
        if (Input.GetMouseButtonDown(0) && Accepts(Input.pressPosition))
        {
            _active = true;
            _startX = Input.pressPosition.X;
            Target.KillTweens(complete: false);
            _restY = Target.localEulerAngles.Y;
            if (_restY > 180f) _restY -= 360f;
        }
        if (!_active) return;
        if (Input.GetMouseButton(0) && builtInAction)
        {
            float dx = (Input.pointerPosition.X - _startX) * 1334f / Screen.height;
            var e = Target.localEulerAngles;
            Target.localEulerAngles = e with { Y = _restY - dx * degreesPerPixel };
        }
        if (Input.GetMouseButtonUp(0)) Let();
    }

    private void Let()
    {
        _active = false;
        if (!builtInAction) return;
        var e = Target.localEulerAngles;
        Target.TweenLocalRotate(e with { Y = _restY }, swingBack);
    }

    private bool Accepts(Vector2 screen)
    {
        if (InterfaceInput.Current?.IsOver(screen) == true) return false;
        var cam = Camera.main;
        if (cam is null) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var p = new Vector2(w.X, w.Y);
        if (PlayArea.World() is { } play && (p.Y < play.min.Y || p.Y > play.max.Y)) return false;
        return area is null || (area.IsAlive && area.OverlapPoint(p));
    }
}
