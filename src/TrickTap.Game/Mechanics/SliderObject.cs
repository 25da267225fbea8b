using TrickTap.Game.Level;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A swipe across an object's hit shape: the held finger enters it somewhere and leaves it on the side of
/// <see cref="targetDir"/>. The entry and exit points decide the direction, not the speed.
/// </summary>
public class SliderObject : Behaviour, ILevelInput
{
    public void CloseInput() => isOpen = false;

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
    private int _pressSeen = -1;
    // Whether the current press has been inside the shape: it began there, or the held pointer crossed in.
    private bool _heldInside;

    // A finger enters where it lands; a mouse hovers in long before it presses. A press that begins inside the
    // shape therefore counts as entering it at the press point, and a held pointer that crosses in enters there.
    protected override void OnPointerEnter()
    {
        TakePressAsEntry();
        if (!IsHeld())
        {
            startPos = Input.mousePosition;
            return;
        }
        // Still inside since the press (a shape drawn over this one was crossed): the press point stands.
        if (_heldInside) return;
        _heldInside = true;
        startPos = Input.mousePosition;
    }

    protected override void Update() => TakePressAsEntry();

    private void TakePressAsEntry()
    {
        if (_pressSeen == Time.frameCount || !Input.GetMouseButtonDown(0)) return;
        _pressSeen = Time.frameCount;
        var press = Input.pressPosition;
        _heldInside = Contains(press);
        if (_heldInside) startPos = new Vector3(press.X, press.Y, 0);
    }

    private bool Contains(Vector2 screen)
    {
        var cam = Camera.main;
        var shape = GetComponent<Collider2D>();
        if (cam is null || shape is null || !shape.isActiveAndEnabled) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return shape.OverlapPoint(new Vector2(w.X, w.Y));
    }

    // A mouse hovers into the shape wherever it happens to be; a finger enters where it lands.
    protected override void OnPointerDown() => startPos = new Vector3(Input.pressPosition, 0);

    protected override void OnPointerExit()
    {
        // A press can land outside while the pointer still counted as over the shape (a finger lifted inside and
        // put down elsewhere), or press and leave in one frame: both are settled before the exit is judged.
        TakePressAsEntry();
        bool wasInside = _heldInside;
        _heldInside = false;
        if (!wasInside) return;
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
