using TrickTap.Engine.Animation;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A brush that scrubs where the finger holds: while the pointer is held and not over the interface the painter is
/// on, the brush sits under the finger and its scrub animation plays; once the finger lifts (or moves onto the
/// interface) the painter goes off and the brush rests where it was. The level calls <see cref="Step"/> every frame.
/// </summary>
public static class BrushFollow
{
    public static void Step(Transform brush, Animator? animator, Behaviour? eraserInput)
    {
        var input = InputManager.Instance;
        if (input.IsMouseDown && !input.IsRayCastUI)
        {
            if (eraserInput is not null) eraserInput.enabled = true;
            if (Camera.main is { } cam)
            {
                float depth = cam.WorldToScreenPoint(brush.position).Z;
                var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, depth));
                brush.position = new Vector3(w.X, w.Y, brush.position.Z);
            }
            if (animator is not null && !animator.enabled) animator.enabled = true;
        }
        else if (animator is { enabled: true })
        {
            if (eraserInput is not null) eraserInput.enabled = false;
            animator.enabled = false;
        }
    }
}
