using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>
/// Layout of an interface element inside its parent's rectangle, in design pixels.
/// The transform stays the truth for position, rotation and scale: the pivot sits at the anchor reference point
/// plus <see cref="anchoredPosition"/>, and reading or writing <see cref="anchoredPosition"/> reads or writes
/// <c>transform.localPosition</c>. A tween on the local position therefore moves the element.
/// Changing anchors, pivot or the parent's size keeps the anchored position, as a layout would.
/// A child of a plain object (one without a UIRect) lays out in the nearest UIRect ancestor's rectangle.
/// </summary>
public sealed class UIRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    // The anchor reference point the local position was last measured against, so that a change of the
    // parent's rectangle can move the element with its anchors.
    private Vector2 _lastRef;
    private Transform? _lastParent;
    private bool _refValid;

    /// <summary>Set while a screen canvas sizes this rectangle itself.</summary>
    internal bool drivenByCanvas;

    public Vector2 anchorMin { get => _anchorMin; set { var ap = anchoredPosition; _anchorMin = value; anchoredPosition = ap; LayoutChanged(); } }
    public Vector2 anchorMax { get => _anchorMax; set { var ap = anchoredPosition; _anchorMax = value; anchoredPosition = ap; LayoutChanged(); } }
    public Vector2 pivot { get => _pivot; set { var ap = anchoredPosition; _pivot = value; anchoredPosition = ap; LayoutChanged(); } }

    /// <summary>Size minus the part the anchors stretch over (for point anchors: the size itself).</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { var ap = anchoredPosition; _sizeDelta = value; anchoredPosition = ap; LayoutChanged(); } }

    /// <summary>The pivot's offset from the anchor reference point; the same as the local position minus that point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var r = Sync(ParentRect());
            var lp = transform.localPosition;
            return new Vector2(lp.X, lp.Y) - r;
        }
        set
        {
            var r = Sync(ParentRect());
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(r.X + value.X, r.Y + value.Y, lp.Z);
        }
    }

    /// <summary>Sets both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        var ap = anchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        anchoredPosition = ap;
        LayoutChanged();
    }

    /// <summary>Stretches over the whole parent rectangle with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        var p = _pivot;
        anchoredPosition = new Vector2(left * (1 - p.X) - right * p.X, bottom * (1 - p.Y) - top * p.Y);
        LayoutChanged();
    }

    /// <summary>Lower left corner relative to the anchors' lower left corner.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            _sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper right corner relative to the anchors' upper right corner.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            _sizeDelta += d;
            anchoredPosition += d * _pivot;
        }
    }

    /// <summary>The rectangle in its own space: the pivot is at the origin. Ignores the element's own scale and rotation.</summary>
    public RectF localRect => LocalRect(ParentRect());

    /// <summary>The rectangle in the parent's space, placed at the current local position.</summary>
    public RectF rect
    {
        get
        {
            var pr = ParentRect();
            Sync(pr);
            var lr = LocalRect(pr);
            var lp = transform.localPosition;
            return new RectF(lp.X + lr.x, lp.Y + lr.y, lr.width, lr.height);
        }
    }

    /// <summary>Width and height in design pixels.</summary>
    public Vector2 size { get { var r = localRect; return new Vector2(r.width, r.height); } }

    /// <summary>Sets the size, keeping the anchors (the size delta takes up the difference).</summary>
    public void SetSize(Vector2 size)
    {
        var pr = ParentRect();
        var stretch = new Vector2(pr.width, pr.height) * (_anchorMax - _anchorMin);
        sizeDelta = size - stretch;
    }

    /// <summary>The canvas this element is drawn by, if any.</summary>
    public Canvas? canvas => Canvas.RootOf(transform);

    /// <summary>
    /// The four corners (lower left, upper left, upper right, lower right) in the canvas's own space: design pixels
    /// from the canvas centre for a screen canvas.
    /// </summary>
    public void GetWorldCorners(Span<Vector2> corners) => GetCorners(corners, toScreen: false);

    /// <summary>The four corners (lower left, upper left, upper right, lower right) in screen pixels.</summary>
    public void GetScreenCorners(Span<Vector2> corners) => GetCorners(corners, toScreen: true);

    private void GetCorners(Span<Vector2> corners, bool toScreen)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var c = canvas;
        Matrix3x2 m;
        if (c is null) m = transform.World2D();
        else
        {
            m = UIMath.LocalToAncestor(transform, c.transform);
            if (toScreen) m *= c.CanvasToScreenMatrix();
        }
        var r = localRect;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.y), m);
    }

    /// <summary>Maps this element's local space to screen pixels (identity scale when it is on no canvas).</summary>
    public Matrix3x2 LocalToScreenMatrix()
    {
        var c = canvas;
        if (c is null) return transform.World2D();
        return UIMath.LocalToAncestor(transform, c.transform) * c.CanvasToScreenMatrix();
    }

    /// <summary>A screen point in this element's local space (the pivot is the origin). False when it cannot be mapped.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (Matrix3x2.Invert(LocalToScreenMatrix(), out var inv)) { local = Vector2.Transform(screen, inv); return true; }
        local = default;
        return false;
    }

    /// <summary>A screen point in the plane of this element, in world (transform) space; for an overlay canvas world space is screen pixels.</summary>
    public bool ScreenToWorld(Vector2 screen, out Vector3 world)
    {
        if (ScreenToLocal(screen, out var l))
        {
            world = transform.TransformPoint(new Vector3(l.X, l.Y, 0));
            return true;
        }
        world = transform.position;
        return false;
    }

    /// <summary>Whether a screen point falls inside this element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var l) && localRect.Contains(l);

    /// <summary>Sets the size to the sprite's pixel size.</summary>
    public void SetNativeSize(Sprite? sprite)
    {
        if (sprite is not null) SetSize(sprite.PixelSize);
    }

    // ---- maths ----

    /// <summary>This rectangle changed: children anchored to it move now, so their transforms are right at once.</summary>
    private void LayoutChanged()
    {
        if (!IsAlive) return;
        var mine = localRect;
        var ch = transform.Children;
        for (int i = 0; i < ch.Count; i++) Propagate(ch[i], mine);
    }

    private static void Propagate(Transform t, in RectF parentRect)
    {
        var ui = t.gameObject.GetComponent<UIRect>();
        if (ui is null)
        {
            for (int i = 0; i < t.Children.Count; i++) Propagate(t.Children[i], parentRect);
            return;
        }
        ui.Sync(parentRect);
        var own = ui.LocalRect(parentRect);
        for (int i = 0; i < t.Children.Count; i++) Propagate(t.Children[i], own);
    }

    /// <summary>The rectangle of the parent this element lays out in (the nearest UIRect above it), in the parent's space.</summary>
    internal RectF ParentRect()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<UIRect>();
            if (r is not null) return r.localRect;
        }
        return default;
    }

    /// <summary>Own rectangle for a given parent rectangle.</summary>
    internal RectF LocalRect(in RectF parent)
    {
        var size = new Vector2(parent.width, parent.height) * (_anchorMax - _anchorMin) + _sizeDelta;
        return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    internal Vector2 AnchorReference(in RectF parent)
    {
        var a = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(parent.x + parent.width * a.X, parent.y + parent.height * a.Y);
    }

    /// <summary>
    /// Brings the local position up to date with the parent's rectangle and returns the anchor reference point.
    /// Re-parenting starts afresh from the current local position.
    /// </summary>
    internal Vector2 Sync(in RectF parent)
    {
        var r = AnchorReference(parent);
        if (drivenByCanvas) return r;
        var p = transform.parent;
        if (!_refValid || !ReferenceEquals(p, _lastParent))
        {
            _refValid = true;
            _lastParent = p;
            _lastRef = r;
            return r;
        }
        if (r != _lastRef)
        {
            var lp = transform.localPosition;
            transform.localPosition = new Vector3(lp.X + r.X - _lastRef.X, lp.Y + r.Y - _lastRef.Y, lp.Z);
            _lastRef = r;
        }
        return r;
    }
}

internal static class UIMath
{
    /// <summary>The 2D part of a transform's local matrix (scale, rotation, translation).</summary>
    public static Matrix3x2 Local2D(Transform t)
    {
        var m = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) * Matrix4x4.CreateTranslation(t.localPosition);
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>Maps t's local space into the space of one of its ancestors (identity when they are the same).</summary>
    public static Matrix3x2 LocalToAncestor(Transform t, Transform ancestor)
    {
        var m = Matrix3x2.Identity;
        for (var x = t; x is not null && !ReferenceEquals(x, ancestor); x = x.parent) m *= Local2D(x);
        return m;
    }

    /// <summary>Screen-aligned bounds of a local rectangle.</summary>
    public static RectF ScreenBounds(in RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Vertical scale of a matrix: how many screen pixels one local pixel of height covers.</summary>
    public static float ScaleY(in Matrix3x2 m) => MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
}
