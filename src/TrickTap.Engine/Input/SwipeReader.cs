using System.Numerics;
using TrickTap.Engine.Physics;

namespace TrickTap.Engine;

/// <summary>What a <see cref="SwipeReader"/> saw this frame; a press and a release in one frame give all three.</summary>
[Flags]
public enum SwipeStep
{
    None = 0,
    Began = 1,
    Held = 2,
    Ended = 4,
}

/// <summary>
/// Reads the primary pointer as one straight swipe in world units: where the press began, where the pointer is
/// now, and the release that ends it. Only a swipe whose press was accepted ends in <see cref="SwipeStep.Ended"/>,
/// so a release after a press on a button (or while the reader was told to refuse) is no swipe at all.
/// </summary>
public sealed class SwipeReader
{
    private bool _active;

    public Vector2 Start { get; private set; }
    public Vector2 End { get; private set; }
    public bool IsSwiping => _active;
    public CutLine Line => new(Start, End);

    /// <summary>
    /// Call once a frame. <paramref name="refuse"/> keeps a press of this frame from starting a swipe (the pointer is
    /// over the interface, or the caller is busy); it does not stop a swipe already under way.
    /// </summary>
    public SwipeStep Read(Camera? cam, bool refuse = false)
    {
        if (cam is null) return SwipeStep.None;
        var step = SwipeStep.None;
        if (Input.GetMouseButtonDown(0) && !refuse)
        {
            _active = true;
            Start = End = World(cam, Input.pressPosition);
            step |= SwipeStep.Began;
        }
        if (!_active) return step;
        if (Input.GetMouseButton(0))
        {
            End = World(cam, Input.pointerPosition);
            step |= SwipeStep.Held;
        }
        if (Input.GetMouseButtonUp(0))
        {
            End = World(cam, Input.pointerPosition);
            _active = false;
            step |= SwipeStep.Ended;
        }
        return step;
    }

    /// <summary>Drops the swipe under way; its release will report nothing.</summary>
    public void Cancel() => _active = false;

    private static Vector2 World(Camera cam, Vector2 screen)
    {
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }
}
