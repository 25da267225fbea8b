using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>One interface element under a screen point.</summary>
public readonly record struct UIRaycastResult(SceneObject gameObject, Graphic graphic, Canvas canvas, Vector2 screenPosition)
{
    public bool isValid => gameObject is not null && gameObject.IsAlive;
}

/// <summary>
/// The state of one press as the interface sees it; the same object is handed to every notification of that
/// press. Positions are screen pixels, origin lower left.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous notification of this press.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>The element under the pointer (topmost), updated as it moves; at release, the element it was released over.</summary>
    public SceneObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press (it gets up and click).</summary>
    public SceneObject? pointerPress { get; internal set; }
    /// <summary>The element hit by the press, whether or not it handles it.</summary>
    public SceneObject? rawPointerPress { get; internal set; }
    /// <summary>The object that receives the drag notifications.</summary>
    public SceneObject? pointerDrag { get; internal set; }
    public UIRaycastResult pointerCurrentRaycast { get; internal set; }
    public UIRaycastResult pointerPressRaycast { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>A release over the pressed object still counts as a click (cleared when a drag takes over).</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>The camera of the canvas under the pointer; null for an overlay canvas.</summary>
    public Camera? enterEventCamera { get; internal set; }
    /// <summary>The camera of the canvas the press began on; null for an overlay canvas.</summary>
    public Camera? pressEventCamera { get; internal set; }
    public int button => 0;
    public bool used { get; private set; }
    public void Use() => used = true;

    /// <summary>A screen point in the plane of an element, in world (transform) space.</summary>
    public bool ProjectOnto(UIRect rect, out Vector3 world) => rect.ScreenToWorld(position, out world);
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Released over the same object that took the press.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
/// <summary>The pointer moved a few pixels with the press held.</summary>
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>A drag ended over this object.</summary>
public interface IDropHandler { void OnDrop(PointerEventData e); }
