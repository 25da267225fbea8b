using TrickTap.Game.Level;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// Viewport positions of interface elements. An overlay canvas has no camera: its world space is screen pixels,
/// so the viewport is that divided by the screen size. A camera canvas goes through its camera.
/// </summary>
public static class UiViewport
{
    public static Camera? CameraOf(Transform t) => Canvas.RootOf(t)?.EventCamera;

    public static Vector3 WorldToViewport(Camera? cam, Vector3 world) =>
        cam is null ? new Vector3(world.X / Math.Max(1, Screen.width), world.Y / Math.Max(1, Screen.height), world.Z) : cam.WorldToViewportPoint(world);

    /// <summary>A viewport point as a world point; for an overlay the depth is taken as it stands.</summary>
    public static Vector3 ViewportToWorld(Camera? cam, Vector3 viewport) =>
        cam is null ? new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z) : cam.ViewportToWorldPoint(viewport);

    public static Vector3 PointerViewport =>
        new(Input.pointerPosition.X / Math.Max(1, Screen.width), Input.pointerPosition.Y / Math.Max(1, Screen.height), 0);
}

/// <summary>
/// An interface strip that follows the finger horizontally while a press that began on this element is held,
/// and reports the movement of each frame (the level select pages with it). Polls the primary pointer.
/// </summary>
public class SlideArea2 : Behaviour, ILevelInput
{
    public void CloseInput() => SetEnable(false);

    private InterfaceInput? _raycaster;
    private Camera? _camera;

    public UIRect? viewRect;
    public Vector3 _viewRectViewPoint;
    public Vector3 _offset;
    /// <summary>Viewport movement of the last held frame.</summary>
    public Vector2 moveDir;
    /// <summary>(released, movement): every held frame with false, the release with true.</summary>
    public Action<bool, Vector2>? moveEvent;
    public bool _isOpen;
    public Vector3 _mouseDownPos;
    public bool _isDown;

    protected override void Start()
    {
        _raycaster = InterfaceInput.Existing(gameObject.Scene);
        _camera = UiViewport.CameraOf(transform);
    }

    public void SetEnable(bool isOpen)
    {
        _isOpen = isOpen;
        _isDown = false;
    }

    protected override void Update()
    {
        if (!_isOpen) return;
        if (Input.GetMouseButtonDown(0) && RayCastUI(gameObject))
        {
            GameLog.Trace("点击到了 。。。。");
            Down();
            _mouseDownPos = Input.mousePosition;
            moveDir = Vector2.Zero;
        }
        if (Input.GetMouseButton(0) && _isDown && viewRect is not null)
        {
            var q = UiViewport.PointerViewport + _offset;
            var world = UiViewport.ViewportToWorld(_camera, q with { Z = ViewportDepth(viewRect.transform) });
            var t = viewRect.transform;
            var inParent = t.parent is null ? world : t.parent.InverseTransformPoint(world);
            var lp = t.localPosition;
            t.localPosition = new Vector3(inParent.X, lp.Y, lp.Z);
            var m = q - _viewRectViewPoint;
            moveDir = new Vector2(m.X, m.Y);
            Move(false);
        }
        if (Input.GetMouseButtonUp(0) && _isDown)
        {
            _isDown = false;
            Move(true);
            moveDir = Vector2.Zero;
        }
    }

    /// <summary>Re-bases: the strip's viewport position and its offset from the pointer now.</summary>
    public void Down()
    {
        if (viewRect is null) return;
        _viewRectViewPoint = UiViewport.WorldToViewport(_camera, viewRect.transform.position);
        _offset = _viewRectViewPoint - UiViewport.PointerViewport;
        _isDown = true;
    }

    public void Move(bool ismouseUp)
    {
        moveEvent?.Invoke(ismouseUp, moveDir);
        if (!ismouseUp) Down();
    }

    /// <summary>Whether the interface ray cast at the pointer hits <paramref name="target"/> among its results.</summary>
    public bool RayCastUI(SceneObject target)
    {
        var ii = _raycaster ?? InterfaceInput.Existing(gameObject.Scene);
        return ii is not null && ii.IsPointerOver(target);
    }

    /// <summary>Whether the ray cast at the pointer hits any interface element.</summary>
    public bool IsRayCastUI => (_raycaster ?? InterfaceInput.Existing(gameObject.Scene))?.IsPointerOverInterface() == true;

    // For an overlay the viewport depth is the world depth; a camera canvas keeps its distance to the camera.
    private float ViewportDepth(Transform t) => UiViewport.WorldToViewport(_camera, t.position).Z;
}

/// <summary>Reports the pointer movement of the last frame of an interface drag on this element, when it ends.</summary>
public class SliderArea : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<Vector2>? dragDirAction;
    public Vector2 m_PointerStartLocalCursor;
    public Vector2 m_ContentStartPosition;
    public bool m_Dragging;
    /// <summary>Pointer movement of the last drag frame, in pixels.</summary>
    public Vector2 deltaValue;
    private UIRect? _rect;

    protected override void Awake() => _rect = GetComponent<UIRect>();

    public bool IsActive() => gameObject.activeInHierarchy;

    public void OnBeginDrag(PointerEventData e)
    {
        GameLog.Trace("an 到了");
        m_Dragging = true;
        m_PointerStartLocalCursor = e.position;
        deltaValue = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e) => deltaValue = e.delta;

    public void OnEndDrag(PointerEventData e)
    {
        if (!m_Dragging) return;
        m_Dragging = false;
        dragDirAction?.Invoke(deltaValue);
        GameLog.Trace("--->" + deltaValue.X.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>Reports every frame how far the held primary pointer moved, scaled to the 750 x 1334 design screen.</summary>
public class SlideGesture : Behaviour
{
    public bool _down;
    public Vector3 _downPos;
    public Action<Vector3>? OnSlide;

    protected override void Update()
    {
        var p = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            _down = true;
            _downPos = p;
        }
        bool released = Input.GetMouseButtonUp(0);
        if (released) _down = false;
        else if (_down)
        {
            var d = p - _downPos;
            OnSlide?.Invoke(new Vector3(d.X * 750f / Math.Max(1, Screen.width), d.Y * 1334f / Math.Max(1, Screen.height), d.Z));
            _downPos = p;
            return;
        }
        OnSlide?.Invoke(Vector3.Zero);
    }
}
