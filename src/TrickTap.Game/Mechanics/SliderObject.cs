using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A swipe across an object's hit shape: the held finger enters it somewhere and leaves it on the side of
/// <see cref="targetDir"/>. The entry and exit points decide the direction, not the speed.
/// </summary>
public class SliderObject : Behaviour
{
    public enum SliderDir
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>Pointer position (screen pixels) when it entered the shape.</summary>
    public Vector3 startPos;
    public readonly EventList call = new();
    public SliderDir targetDir;
    public bool isOnce;
    public bool isOpen = true;
    /// <summary>Told the movement of every exit, whatever its direction, before the direction test.</summary>
    public Action<Vector2>? onSliderDir;

    private const float Threshold = 0.2f;

    protected override void OnPointerEnter() => startPos = Input.mousePosition;

    // A mouse hovers into the shape wherever it happens to be; a finger enters where it lands.
    protected override void OnPointerDown() => startPos = new Vector3(Input.pressPosition, 0);

    protected override void OnPointerExit()
    {
        if (GameState.CurrentState != GameState.StatrList.Start || !isOpen || !IsHeld()) return;
        var d = Input.mousePosition - startPos;
        onSliderDir?.Invoke(new Vector2(d.X, d.Y));
        bool counts = targetDir switch
        {
            SliderDir.Left => d.X < -Threshold,
            SliderDir.Right => d.X > Threshold,
            SliderDir.Up => d.Y > Threshold,
            SliderDir.Down => d.Y < -Threshold,
            _ => false,
        };
        if (counts) Trigger();
    }

    /// <summary>Recognises a swipe without input.</summary>
    public void Trigger()
    {
        if (isOnce)
        {
            isOnce = false;
            isOpen = false;
        }
        call.Invoke();
    }

    private static bool IsHeld() => InputManager.HasInstance ? InputManager.Instance.IsMouseDown : Input.GetMouseButton(0);
}
