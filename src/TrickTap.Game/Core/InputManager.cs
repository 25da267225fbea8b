namespace TrickTap.Game.Core;

/// <summary>Polls the pointer for the game: the held flag and a pooled tap ripple under every press.</summary>
public sealed class InputManager : MonoSingleton<InputManager>
{
    /// <summary>The camera of the interface layer; levels also use it to convert screen points.</summary>
    public Camera? uiCamera;
    public bool IsMouseDown;
    internal Vector2 _startMousePos;

    /// <summary>Spawns and plays the tap effect; installed by the object pool's owner.</summary>
    public static Action<Vector3>? TapEffect { get; set; }

    public void InputUpdate()
    {
        if (Input.touchCount > 1)
        {
            var t = Input.GetTouch(1);
            if (t.phase == TouchPhase.Began) InputEffect(t.position);
        }
        if (Input.GetMouseButtonDown(0))
        {
            IsMouseDown = true;
            // A press and release in one frame leaves the flag set until the next release.
            _startMousePos = Input.pointerPosition;
            InputEffect(Input.pressPosition);
            return;
        }
        if (IsMouseDown && Vector2.Distance(Input.pointerPosition, _startMousePos) > 0.01f)
            _startMousePos = Input.pointerPosition;
        if (Input.GetMouseButtonUp(0)) IsMouseDown = false;
    }

    public void InputEffect(Vector2 screenPos)
    {
        var cam = uiCamera ?? Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(screenPos, 0));
        TapEffect?.Invoke(new Vector3(w.X, w.Y, cam.transform.position.Z + 10));
    }

    /// <summary>
    /// True when this frame's press belongs to the interface: it was taken by a button, a panel or the banner strip,
    /// or it came down where an interface element lies. Such a press is never a touch of the scene.
    /// </summary>
    public bool IsPressOnUI => gameObject.Scene.Pointer.InterfaceTookPress || IsRayCastUIAt(Input.pressPosition) || IsRayCastUI;

    /// <summary>True when the pointer is over an interface element.</summary>
    public bool IsRayCastUI => IsRayCastUIAt(Input.pointerPosition);

    /// <summary>True when an interface element lies under a screen point.</summary>
    public bool IsRayCastUIAt(Vector2 screen) => gameObject.Scene.Pointer.Interface?.IsOver(screen) == true;
}
