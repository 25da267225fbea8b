using TrickTap.Game.Level;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Lets the player pick up an object, move it with the pointer and drop it. One drag at a time, game-wide. The level
/// alone decides what a drop means.
/// </summary>
public class DragObject : Behaviour, ILevelInput
{
    public void CloseInput() => Close();

    public sealed class DragObjectEvent : EventList<SceneObject, int> { }

    public static bool isDrag;
    public static SceneObject? pickUpObj;

    public Vector3 offset;
    public bool isOpen = true;
    public Vector3 backPos;
    /// <summary>
    /// Let go partly under a bar or past the window's edge, the object glides up (or in) until the whole of its hit
    /// shape is in the play area: for a figure whose feet must not end under the bottom bar.
    /// </summary>
    public bool keepInside;
    public readonly DragObjectEvent dragObjectEvent = new();

    private static Camera? Cam => Camera.main;

    protected override void Start() => backPos = transform.position;

    protected override void OnPointerDown()
    {
        if (GameState.CurrentState != GameState.StatrList.Start || isDrag || !isOpen) return;
        var cam = Cam;
        if (cam is null) return;
        isDrag = true;
        Haptics.Pulse(HapticKind.LightImpact);
        var screen = cam.WorldToScreenPoint(transform.position);
        offset = screen - new Vector3(Input.pointerPosition, 0); // keeps the object's screen depth
        pickUpObj = gameObject;
        dragObjectEvent.Invoke(gameObject, 1);
        backPos = transform.position;
    }

    protected override void OnPointerHeld()
    {
        if (!isOpen || !isDrag || !ReferenceEquals(pickUpObj, gameObject)) return;
        var cam = Cam;
        if (cam is null) return;
        transform.position = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0) + offset);
        KeepGripped();
        dragObjectEvent.Invoke(gameObject, 0);
    }

    protected override void OnPointerUp()
    {
        if (!isDrag || !isOpen) return;
        isDrag = false;
        pickUpObj = null;
        dragObjectEvent.Invoke(gameObject, -1);
        // Unless the level has sent it somewhere else meanwhile.
        if (keepInside && isOpen && IsAlive && !Tweens.IsTweening(transform)) SettleInside();
    }

    private void SettleInside()
    {
        var shape = GetComponent<Collider2D>();
        if (shape is null || !shape.enabled) return;
        var (min, max) = shape.bounds;
        var push = PlayArea.KeepInside(min, max);
        if (push != Vector2.Zero) transform.TweenMove(transform.position + new Vector3(push, 0), 0.25f);
    }

    /// <summary>
    /// Dragged under a bar or past the window's edge, the object stops where enough of it is still inside the play
    /// area to be picked up again; it follows the finger once that comes back.
    /// </summary>
    private void KeepGripped()
    {
        var shape = GetComponent<Collider2D>();
        if (shape is null || !shape.enabled) return;
        var (min, max) = shape.bounds;
        var push = PlayArea.KeepGripped(min, max);
        if (push != Vector2.Zero) transform.position += new Vector3(push, 0);
    }

    public void Back(Action? callBack = null)
    {
        isOpen = false;
        transform.TweenMove(backPos, 0.4f).OnComplete(() =>
        {
            isOpen = true;
            callBack?.Invoke();
        });
    }

    /// <summary>
    /// Closes the object for dragging. If the player is holding it, the game-wide drag ends here too: its release no
    /// longer clears the flag once it is closed, and nothing could be picked up again.
    /// </summary>
    public void Close()
    {
        isOpen = false;
        LetGo(this);
    }

    /// <summary>Ends the game-wide drag if the player is holding <paramref name="obj"/>; it stops following the finger.</summary>
    public static void LetGo(DragObject? obj)
    {
        if (obj is null || !isDrag || !ReferenceEquals(pickUpObj, obj.gameObject)) return;
        isDrag = false;
        pickUpObj = null;
    }

    public static void SetSortLayerName(string targetName, SpriteRenderer?[]? renderers)
    {
        if (renderers is null) return;
        foreach (var r in renderers) if (r is not null) r.sortingLayerName = targetName;
    }

    public void Limit() { }
}

/// <summary>Moves its object with the held pointer anywhere on the screen, kept inside a rectangle of the view.</summary>
public class DragInScreen : Behaviour
{
    public Vector2 viewMax = new(1, 1);
    public Vector2 viewMin = new(0, 0);
    public float offset;
    public Vector3 _viewPos;
    public float z;
    public Vector3 offsetView;
    public bool _restOffset;

    protected override void Start() => z = transform.position.Z;

    protected override void Update()
    {
        if (GameState.CurrentState != GameState.StatrList.Start) return;
        var cam = Camera.main;
        if (cam is null) return;
        if (Input.GetMouseButtonDown(0))
            offsetView = cam.WorldToViewportPoint(transform.position) - cam.ScreenToViewportPoint(Input.mousePosition);
        if (InputManager.Instance.IsMouseDown) LimitArea(Input.mousePosition, transform);
    }

    public void LimitArea(Vector3 mousePosition, Transform target)
    {
        var cam = Camera.main;
        if (cam is null) return;
        var p = cam.ScreenToViewportPoint(Input.mousePosition) + offsetView;
        _viewPos = p;
        _restOffset = false;
        if (p.X > viewMax.X) { _viewPos.X = viewMax.X - offset; _restOffset = true; }
        else if (p.X < viewMin.X) { _viewPos.X = viewMin.X + offset; _restOffset = true; }
        if (p.Y > viewMax.Y) { _viewPos.Y = viewMax.Y - offset; _restOffset = true; }
        else if (p.Y < viewMin.Y) { _viewPos.Y = viewMin.Y + offset; _restOffset = true; }
        var w = cam.ViewportToWorldPoint(new Vector3(_viewPos.X, _viewPos.Y, 0));
        target.position = new Vector3(w.X, w.Y, z);
        if (_restOffset) offsetView = GetViewOffset(Input.mousePosition, target.position);
    }

    public Vector3 GetViewOffset(Vector3 mousePosition, Vector3 targetWorldPosition)
    {
        var cam = Camera.main!;
        return cam.WorldToViewportPoint(targetWorldPosition) - cam.ScreenToViewportPoint(Input.mousePosition);
    }

    public void LimitArea()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var v = cam.WorldToViewportPoint(transform.position);
        if (v.X >= viewMin.X && v.X <= viewMax.X && v.Y >= viewMin.Y && v.Y <= viewMax.Y) return;
        float x = Math.Clamp(v.X, viewMin.X, viewMax.X), y = Math.Clamp(v.Y, viewMin.Y, viewMax.Y);
        var w = cam.ViewportToWorldPoint(new Vector3(x, y, 0));
        transform.position = new Vector3(w.X, w.Y, z);
        offsetView = GetViewOffset(Input.mousePosition, transform.position);
    }
}
