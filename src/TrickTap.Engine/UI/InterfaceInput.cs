using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>
/// An interface pointer handler that sits in front of another one and forwards to it when it has nothing to do.
/// Code that installs its own handler should look through <see cref="Inner"/> instead of replacing the chain.
/// </summary>
public interface IChainedInterfacePointer : IInterfacePointer
{
    IInterfacePointer? Inner { get; set; }
}

/// <summary>
/// The interface layer's pointer handling for one scene, serving every canvas. It is installed into the scene's
/// pointer system the first time a canvas is enabled, so it sees each press before the world: a press on a
/// raycast target is taken and the world behind gets nothing.
/// Notifications go to the first object, from the hit element up to its canvas, that has an enabled component
/// handling them; every such component on that object is told. A release sends up, then click (when released
/// over the object that took the press), then drop and end of drag.
/// </summary>
public sealed class InterfaceInput : IInterfacePointer
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _order = new();
    private readonly List<UIRaycastResult> _hits = new();
    private readonly List<UIRaycastResult> _scratch = new();
    private readonly List<UIRaycastResult> _query = new();
    private readonly List<SceneObject> _hover = new();
    private readonly List<SceneObject> _newHover = new();
    private readonly PointerEventData _hoverData = new();
    private PointerEventData? _press;
    private static bool s_reportedForeign;

    /// <summary>Movement in screen pixels, with the press held, before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The press in progress, if it began on the interface.</summary>
    public PointerEventData? CurrentPress => _press;

    /// <summary>The interface input of the active scene, if a canvas has installed one.</summary>
    public static InterfaceInput? Current => Scene.Active is { } s ? Existing(s) : null;

    /// <summary>The interface input of a scene, installing it when the scene has none.</summary>
    public static InterfaceInput? For(Scene scene)
    {
        // A handler in front (an advertisement card) keeps ours behind it as its inner handler.
        IChainedInterfacePointer? front = null;
        var h = scene.Pointer.Interface;
        while (h is IChainedInterfacePointer c) { front = c; h = c.Inner; }
        switch (h)
        {
            case InterfaceInput ii: return ii;
            case null:
                var n = new InterfaceInput();
                if (front is not null) front.Inner = n;
                else scene.Pointer.Interface = n;
                return n;
            default:
                if (!s_reportedForeign)
                {
                    s_reportedForeign = true;
                    Assets.Log("warning: another interface pointer handler is installed; canvases are drawn but get no pointer input");
                }
                return null;
        }
    }

    public static InterfaceInput? Existing(Scene scene)
    {
        var h = scene.Pointer.Interface;
        while (h is IChainedInterfacePointer c) h = c.Inner;
        return h as InterfaceInput;
    }

    internal void Add(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Remove(Canvas c) => _canvases.Remove(c);

    // ---- ray casting ----

    /// <summary>Interface elements under a screen point, topmost first: by canvas order, then later in the hierarchy first.</summary>
    public void RaycastAll(Vector2 screen, List<UIRaycastResult> results)
    {
        results.Clear();
        _order.Clear();
        foreach (var c in _canvases) if (c.IsAlive && c.AcceptsRays) _order.Add(c);
        for (int i = 1; i < _order.Count; i++)
        {
            var x = _order[i];
            int j = i - 1;
            while (j >= 0 && Canvas.CompareFront(_order[j], x) > 0) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = x;
        }
        foreach (var c in _order)
        {
            _scratch.Clear();
            UIWalker.Raycast(c, screen, _scratch);
            for (int i = _scratch.Count - 1; i >= 0; i--) results.Add(_scratch[i]);
        }
        _scratch.Clear();
        _order.Clear();
    }

    /// <summary>The topmost interface element under a screen point, if any.</summary>
    public UIRaycastResult? Raycast(Vector2 screen)
    {
        RaycastAll(screen, _query);
        return _query.Count == 0 ? null : _query[0];
    }

    /// <summary>Whether an interface element that takes presses lies under this screen point.</summary>
    public bool IsOver(Vector2 screen)
    {
        RaycastAll(screen, _query);
        return _query.Count > 0;
    }

    /// <summary>Whether the pointer is over the interface now.</summary>
    public bool IsPointerOverInterface() => IsOver(Input.pointerPosition);

    /// <summary>Whether <paramref name="target"/> is among the elements under the pointer.</summary>
    public bool IsPointerOver(SceneObject target)
    {
        RaycastAll(Input.pointerPosition, _query);
        foreach (var h in _query) if (ReferenceEquals(h.gameObject, target)) return true;
        return false;
    }

    // ---- pointer happenings ----

    public bool Handle(in PointerEvent e)
    {
        // Enter and exit first, so an element knows the pointer is over it before it hears of a press there.
        UpdateHover(e.Position);
        switch (e.Action)
        {
            case PointerAction.Down: return Press(e.Position);
            case PointerAction.Move: Move(e.Position); return false;
            default: Release(e.Position); return false;
        }
    }

    private bool Press(Vector2 pos)
    {
        // A press whose release never came (a host that lost it) ends here rather than blocking the interface.
        if (_press is not null) Release(_press.position, cancelled: true);
        RaycastAll(pos, _hits);     // again: enter handlers may have changed what lies here
        if (_hits.Count == 0) return false;
        var top = _hits[0];
        var go = top.gameObject;
        var stop = top.canvas.gameObject;
        var cam = top.canvas.EventCamera;
        var d = new PointerEventData
        {
            position = pos, pressPosition = pos, delta = Vector2.Zero,
            pointerCurrentRaycast = top, pointerPressRaycast = top,
            rawPointerPress = go, pointerEnter = go,
            eligibleForClick = true, pressEventCamera = cam, enterEventCamera = cam,
        };
        var down = Find<IPointerDownHandler>(go, stop);
        d.pointerPress = down ?? Find<IPointerClickHandler>(go, stop);
        d.pointerDrag = Find<IDragHandler>(go, stop) ?? Find<IBeginDragHandler>(go, stop);
        _press = d;
        if (down is not null) Send(down, d, s_down);
        return true;
    }

    private void Move(Vector2 pos)
    {
        var d = _press;
        if (d is null || pos == d.position) return;
        d.delta = pos - d.position;
        d.position = pos;
        if (!d.dragging && d.pointerDrag is not null && Vector2.Distance(pos, d.pressPosition) >= dragThreshold)
        {
            d.dragging = true;
            Send(d.pointerDrag, d, s_beginDrag);
            // A drag takes the press over from a different object (a button inside a scroll view).
            if (d.pointerPress is not null && !ReferenceEquals(d.pointerPress, d.pointerDrag))
            {
                Send(d.pointerPress, d, s_up);
                d.pointerPress = null;
                d.eligibleForClick = false;
            }
        }
        if (d.dragging && d.pointerDrag is not null) Send(d.pointerDrag, d, s_drag);
    }

    private void Release(Vector2 pos, bool cancelled = false)
    {
        var d = _press;
        if (d is null) return;
        if (cancelled) d.eligibleForClick = false;
        Move(pos);
        RaycastAll(pos, _hits);
        SceneObject? over = null;
        SceneObject? stop = null;
        if (_hits.Count > 0)
        {
            var top = _hits[0];
            over = top.gameObject;
            stop = top.canvas.gameObject;
            d.pointerCurrentRaycast = top;
            d.enterEventCamera = top.canvas.EventCamera;
        }
        else d.pointerCurrentRaycast = default;
        d.pointerEnter = over;
        d.delta = Vector2.Zero;

        var press = d.pointerPress;
        if (press is not null)
        {
            Send(press, d, s_up);
            var click = over is null ? null : Find<IPointerClickHandler>(over, stop!);
            if (d.eligibleForClick && click is not null && ReferenceEquals(click, press)) Send(press, d, s_click);
        }
        if (d.dragging)
        {
            var drop = over is null ? null : Find<IDropHandler>(over, stop!);
            if (drop is not null && !cancelled) Send(drop, d, s_drop);
            if (d.pointerDrag is not null) Send(d.pointerDrag, d, s_endDrag);
        }
        d.dragging = false;
        d.eligibleForClick = false;
        _press = null;
    }

    public void AfterEvents(Vector2 screen, bool held)
    {
        UpdateHover(screen);
        _ = held;
    }

    /// <summary>Ray cast at the pointer (into <see cref="_hits"/>) and tell elements the pointer entered or left.</summary>
    private void UpdateHover(Vector2 screen)
    {
        RaycastAll(screen, _hits);
        _newHover.Clear();
        if (_hits.Count > 0)
        {
            var top = _hits[0];
            var stop = top.canvas.transform;
            for (var t = top.gameObject.transform; t is not null; t = t.parent)
            {
                _newHover.Add(t.gameObject);
                if (ReferenceEquals(t, stop)) break;
            }
        }
        var data = _press ?? _hoverData;
        if (_press is null) { _hoverData.position = screen; _hoverData.pressPosition = screen; }
        data.pointerEnter = _newHover.Count > 0 ? _newHover[0] : null;

        for (int i = 0; i < _hover.Count; i++)
        {
            var o = _hover[i];
            if (!_newHover.Contains(o) && o.IsAlive) Send(o, data, s_exit);
        }
        for (int i = _newHover.Count - 1; i >= 0; i--)
        {
            var o = _newHover[i];
            if (!_hover.Contains(o)) Send(o, data, s_enter);
        }
        _hover.Clear();
        _hover.AddRange(_newHover);
    }

    // ---- delivery ----

    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IDropHandler, PointerEventData> s_drop = static (h, e) => h.OnDrop(e);

    /// <summary>The first object from <paramref name="go"/> up to <paramref name="stop"/> with a live handler of T.</summary>
    private static SceneObject? Find<T>(SceneObject go, SceneObject stop) where T : class
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var o = t.gameObject;
            if (HasHandler<T>(o)) return o;
            if (ReferenceEquals(o, stop)) break;
        }
        return null;
    }

    private static bool HasHandler<T>(SceneObject o) where T : class
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i] is Behaviour b && b.isActiveAndEnabled) return true;
        return false;
    }

    private static void Send<T>(SceneObject o, PointerEventData d, Action<T, PointerEventData> call) where T : class
    {
        if (!o.IsAlive) return;
        var comps = o.components;
        // Index loop: a handler may add or remove components.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T h && comps[i] is Behaviour b && b.isActiveAndEnabled) call(h, d);
    }
}
