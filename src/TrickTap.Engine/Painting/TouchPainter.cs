using System.Numerics;

namespace TrickTap.Engine.Painting;

/// <summary>
/// Turns the held pointer into brush dabs on a cover. Every pointer position of the frame is used, and the path
/// between two positions is filled with dabs (at most <see cref="maxDabsPerSegment"/>, never closer than one
/// surface pixel), so a quick rub leaves no gaps and a wild one cannot stall a frame.
/// A dab lands only where the cover's hit shape is (switch the shape off and nothing is rubbed) and not where an
/// interface element lies over the finger. It paints after the frame's updates, so a script that switches the hit
/// shape off in its update is obeyed in the same frame.
/// With a <see cref="tip"/> the brush is a tool the finger holds: while the pointer is held the dabs follow the tip
/// (a sponge's pad, a spade's blade) instead of the finger, so the cover goes where the tool is, wherever it was
/// grabbed.
/// </summary>
public sealed class TouchPainter : Behaviour
{
    private SurfaceRenderer? _target;
    private Collider2D? _hitShape;
    private bool _hitShapeLooked;
    private SphereBrush? _brush;
    private bool _stroking, _hasLast;
    private Vector2 _last;

    /// <summary>The cover; by default the first one on this object or above it.</summary>
    public SurfaceRenderer? target
    {
        get => _target is not null && _target.IsAlive ? _target : (_target = GetComponentInParent<SurfaceRenderer>());
        set => _target = value;
    }

    /// <summary>Where touches count; by default the hit shape on the cover's object, else the cover's rectangle.</summary>
    public Collider2D? hitShape
    {
        get
        {
            if (_hitShape is not null && _hitShape.IsAlive) return _hitShape;
            if (_hitShapeLooked) return null;
            _hitShapeLooked = true;
            return _hitShape = target?.GetComponent<Collider2D>();
        }
        set { _hitShape = value; _hitShapeLooked = true; }
    }

    /// <summary>The brush; by default the one on this object.</summary>
    public SphereBrush? brush
    {
        get => _brush is not null && _brush.IsAlive ? _brush : (_brush = GetComponent<SphereBrush>());
        set => _brush = value;
    }

    /// <summary>
    /// The working end of a held tool; when set, strokes follow its position (read after the frame's updates, so
    /// after the drag has moved it) for as long as the pointer is held, and the finger itself rubs nothing.
    /// </summary>
    public Transform? tip { get; set; }

    /// <summary>Distance between dabs along a stroke, as a share of the brush radius.</summary>
    public float spacing { get; set; } = 0.3f;

    /// <summary>Most dabs filled in between two pointer positions.</summary>
    public int maxDabsPerSegment { get; set; } = 64;

    /// <summary>When true (the default), touches over interface elements rub nothing.</summary>
    public bool blockedByInterface { get; set; } = true;

    public int DabsThisFrame { get; private set; }
    public int PixelsRubbedThisFrame { get; private set; }
    public bool IsStroking => _stroking;

    protected internal override void LateUpdate()
    {
        DabsThisFrame = 0;
        PixelsRubbedThisFrame = 0;
        var cover = target;
        var b = brush;
        var cam = Camera.main;
        if (cover is null || b is null || cam is null || !cover.isActiveAndEnabled)
        {
            EndStroke();
            return;
        }
        if (tip is { IsAlive: true } held)
        {
            FollowTip(cam, cover, b, held);
            return;
        }
        foreach (var e in Input.Events)
        {
            switch (e.Action)
            {
                case PointerAction.Down:
                    _stroking = true;
                    _hasLast = false;
                    Touch(cam, cover, b, e.Position);
                    break;
                case PointerAction.Move:
                    if (_stroking) Touch(cam, cover, b, e.Position);
                    break;
                case PointerAction.Up:
                    if (_stroking) Touch(cam, cover, b, e.Position);
                    EndStroke();
                    break;
            }
        }
        // A finger that was already down when painting was switched on starts rubbing where it is.
        if (!_stroking && Input.IsHeld)
        {
            _stroking = true;
            _hasLast = false;
            Touch(cam, cover, b, Input.pointerPosition);
        }
    }

    protected internal override void OnDisable() => EndStroke();

    /// <summary>One stroke per press: the tip's path from frame to frame, its last place on the frame of the release.</summary>
    private void FollowTip(Camera cam, SurfaceRenderer cover, SphereBrush b, Transform held)
    {
        bool touched = Input.IsHeld;
        foreach (var e in Input.Events)
            if (e.Action is PointerAction.Down or PointerAction.Up) touched = true;
        if (!touched)
        {
            EndStroke();
            return;
        }
        if (!_stroking)
        {
            _stroking = true;
            _hasLast = false;
        }
        var at = held.position;
        var screen = cam.WorldToScreenPoint(at);
        Touch(cam, cover, b, new Vector2(screen.X, screen.Y));
        if (!Input.IsHeld) EndStroke();
    }

    private void EndStroke()
    {
        _stroking = false;
        _hasLast = false;
    }

    private void Touch(Camera cam, SurfaceRenderer cover, SphereBrush b, Vector2 screen)
    {
        if (blockedByInterface && gameObject.Scene.Pointer.Interface?.IsOver(screen) == true)
        {
            _hasLast = false;
            return;
        }
        var w3 = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var w = new Vector2(w3.X, w3.Y);
        if (!_hasLast) DabAt(cover, b, w);
        else
        {
            var d = w - _last;
            float len = d.Length();
            if (len > 0 && float.IsFinite(len))
            {
                float step = MathF.Max(b.radius * MathF.Max(0.01f, spacing), PixelInWorld(cover));
                int n = (int)MathF.Min(MathF.Ceiling(len / step), Math.Max(1, maxDabsPerSegment));
                for (int i = 1; i <= n; i++) DabAt(cover, b, _last + d * (i / (float)n));
            }
        }
        _last = w;
        _hasLast = true;
    }

    private void DabAt(SurfaceRenderer cover, SphereBrush b, Vector2 world)
    {
        var shape = hitShape;
        bool hit = shape is not null ? shape.isActiveAndEnabled && shape.OverlapPoint(world) : cover.ContainsWorldPoint(world);
        if (!hit) return;
        PixelsRubbedThisFrame += b.Dab(cover, world);
        DabsThisFrame++;
    }

    /// <summary>World size of the cover's smaller pixel side, so dabs are never packed closer than a pixel.</summary>
    private static float PixelInWorld(SurfaceRenderer cover)
    {
        var m = cover.UnitToWorld();
        var s = cover.surface;
        float u = new Vector2(m.M11, m.M12).Length() / s.Width, v = new Vector2(m.M21, m.M22).Length() / s.Height;
        float px = MathF.Min(u, v);
        return float.IsFinite(px) && px > 0 ? px : 0.01f;
    }
}
