using System.Numerics;

namespace TrickTap.Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: dragging anywhere on it (on a raycast target inside it, e.g. a transparent image on the view)
/// moves <see cref="content"/> inside <see cref="viewport"/>, which clips what lies outside. After a release the
/// content glides on (<see cref="inertia"/>) and, when elastic, springs back inside the view. Runs on real time so
/// that menus move while the game time stands still.
/// <see cref="normalizedPosition"/> is 0 at the left/bottom end and 1 at the right/top end; the content is
/// expected to be a child of the viewport.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private UIRect? _viewport;
    private Vector2 _pointerStart, _contentStart;
    private Vector2 _velocity;
    private Vector2 _prevPosition;
    private bool _dragging, _hasPrev, _reportedLayout;

    public UIRect? content { get; set; }
    /// <summary>The clipping view; this object's own rectangle when not set.</summary>
    public UIRect? viewport
    {
        get => _viewport is not null && _viewport.IsAlive ? _viewport : GetComponent<UIRect>();
        set { _viewport = value; EnsureMask(); }
    }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Clip the content to the viewport (adds a <see cref="RectMask"/> to it).</summary>
    public bool clipContent { get; set; } = true;

    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content has moved.</summary>
    public EventList<Vector2> onValueChanged { get; } = new();

    /// <summary>Content speed in design pixels per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }
    public bool isDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void OnEnable() { EnsureMask(); _hasPrev = false; }
    protected internal override void OnDisable() { _dragging = false; _velocity = Vector2.Zero; }

    private void EnsureMask()
    {
        if (!clipContent || !IsAlive) return;
        var v = viewport;
        if (v is not null && v.GetComponent<RectMask>() is null) v.gameObject.AddComponent<RectMask>();
    }

    // ---- positions ----

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(value, 0); }
    public float verticalNormalizedPosition { get => Normalized(1); set => SetNormalized(value, 1); }

    private float Normalized(int axis)
    {
        if (!Bounds(out var vMin, out var vMax, out var cMin, out var cMax)) return 0;
        float view = Get(vMax - vMin, axis), size = Get(cMax - cMin, axis);
        if (size <= view + 0.0001f) return Get(vMin, axis) > Get(cMin, axis) + 0.0001f ? 1 : 0;
        return (Get(vMin, axis) - Get(cMin, axis)) / (size - view);
    }

    private void SetNormalized(float value, int axis)
    {
        if (float.IsNaN(value) || content is null || !Bounds(out var vMin, out var vMax, out var cMin, out var cMax)) return;
        float hidden = Get(cMax - cMin, axis) - Get(vMax - vMin, axis);
        float wantMin = Get(vMin, axis) - value * hidden;
        float d = wantMin - Get(cMin, axis);
        if (MathF.Abs(d) < 0.0001f) return;
        var ap = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? ap with { X = ap.X + d } : ap with { Y = ap.Y + d };
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// View and content bounds in the viewport's space. Content smaller than the view is widened to the view's
    /// size about its pivot, so a short list rests at its pivot side.
    /// </summary>
    private bool Bounds(out Vector2 vMin, out Vector2 vMax, out Vector2 cMin, out Vector2 cMax)
    {
        vMin = vMax = cMin = cMax = default;
        var vp = viewport;
        var c = content;
        if (vp is null || c is null || !c.IsAlive) return false;
        var vr = vp.localRect;
        vMin = new Vector2(vr.x, vr.y);
        vMax = new Vector2(vr.xMax, vr.yMax);
        if (!c.transform.IsChildOf(vp.transform))
        {
            if (!_reportedLayout)
            {
                _reportedLayout = true;
                Assets.Log($"warning: scroll view '{name}': its content '{c.name}' is not inside its viewport '{vp.name}'; it will not scroll");
            }
            return false;
        }
        _ = c.anchoredPosition; // bring the content up to date with its parent
        var m = UIMath.LocalToAncestor(c.transform, vp.transform);
        var cr = c.localRect;
        Span<Vector2> p = stackalloc Vector2[4];
        p[0] = Vector2.Transform(new Vector2(cr.x, cr.y), m);
        p[1] = Vector2.Transform(new Vector2(cr.xMax, cr.y), m);
        p[2] = Vector2.Transform(new Vector2(cr.xMax, cr.yMax), m);
        p[3] = Vector2.Transform(new Vector2(cr.x, cr.yMax), m);
        cMin = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        cMax = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        var excess = (vMax - vMin) - (cMax - cMin);
        var pivot = c.pivot;
        if (excess.X > 0) { cMin.X -= excess.X * pivot.X; cMax.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { cMin.Y -= excess.Y * pivot.Y; cMax.Y += excess.Y * (1 - pivot.Y); }
        return true;
    }

    /// <summary>How far the content must move (after moving it by delta) to cover the view again.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || !Bounds(out var vMin, out var vMax, out var cMin, out var cMax)) return Vector2.Zero;
        cMin += delta; cMax += delta;
        var o = Vector2.Zero;
        if (horizontal)
        {
            if (cMin.X > vMin.X) o.X = vMin.X - cMin.X;
            else if (cMax.X < vMax.X) o.X = vMax.X - cMax.X;
        }
        if (vertical)
        {
            if (cMax.Y < vMax.Y) o.Y = vMax.Y - cMax.Y;
            else if (cMin.Y > vMin.Y) o.Y = vMin.Y - cMin.Y;
        }
        return o;
    }

    // ---- dragging ----

    public void OnBeginDrag(PointerEventData e)
    {
        if (!isActiveAndEnabled || content is null) return;
        // From the press, so the content stays under the finger over the first few pixels too.
        if (!PointerInContentParent(e.pressPosition, out _pointerStart)) return;
        _contentStart = content.anchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || content is null || !PointerInContentParent(e.position, out var p)) return;
        var d = p - _pointerStart;
        if (!horizontal) d.X = 0;
        if (!vertical) d.Y = 0;
        var pos = _contentStart + d;
        var cur = content.anchoredPosition;
        var off = Offset(pos - cur);
        pos += off;
        if (movementType == MovementType.Elastic && Bounds(out var vMin, out var vMax, out _, out _))
        {
            // Past the end the content follows the finger less and less.
            var view = vMax - vMin;
            if (off.X != 0) pos.X -= RubberDelta(off.X, view.X);
            if (off.Y != 0) pos.Y -= RubberDelta(off.Y, view.Y);
        }
        content.anchoredPosition = pos;
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0 ? overStretch : (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    private bool PointerInContentParent(Vector2 screen, out Vector2 p)
    {
        p = default;
        var parent = content?.transform.parent;
        if (parent is null) return false;
        var c = Canvas.RootOf(parent);
        var m = c is null ? parent.World2D() : UIMath.LocalToAncestor(parent, c.transform) * c.CanvasToScreenMatrix();
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        p = Vector2.Transform(screen, inv);
        return true;
    }

    // ---- per frame ----

    protected internal override void LateUpdate()
    {
        if (content is null || !content.IsAlive) return;
        float dt = Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        if (!_dragging && dt > 0)
        {
            var off = Offset(Vector2.Zero);
            if (off != Vector2.Zero || _velocity != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    float o = Get(off, axis), v = Get(_velocity, axis), x = Get(pos, axis);
                    if (movementType == MovementType.Elastic && o != 0)
                        x = SmoothDamp(x, x + o, ref v, elasticity, dt);
                    else if (inertia)
                    {
                        v *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                        if (MathF.Abs(v) < 1) v = 0;
                        x += v * dt;
                    }
                    else v = 0;
                    if (axis == 0) { pos.X = x; _velocity.X = v; } else { pos.Y = x; _velocity.Y = v; }
                }
                if (!horizontal) { _velocity.X = 0; pos.X = content.anchoredPosition.X; }
                if (!vertical) { _velocity.Y = 0; pos.Y = content.anchoredPosition.Y; }
                if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
                content.anchoredPosition = pos;
            }
        }
        if (_dragging && inertia && dt > 0 && _hasPrev)
        {
            var now = (pos - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, now, Math.Clamp(dt * 10, 0, 1));
        }
        var p = content.anchoredPosition;
        if (_hasPrev && p != _prevPosition) onValueChanged.Invoke(normalizedPosition);
        _prevPosition = p;
        _hasPrev = true;
    }

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        if ((target - current > 0) == (result > target)) { result = target; velocity = 0; }
        return result;
    }
}
