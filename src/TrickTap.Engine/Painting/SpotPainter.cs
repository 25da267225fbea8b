using System.Numerics;

namespace TrickTap.Engine.Painting;

/// <summary>
/// Rubs a cover where its own object is, frame after frame, while it paints: enabled and, when <see cref="when"/> is
/// set, while that says so (a jet that is on). The way from one frame's spot to the next is filled with dabs, so a
/// moving spot leaves a clean track; a spot that stops painting starts afresh where it is when it paints again.
/// It paints after the frame's updates, like the touch painter.
/// </summary>
public sealed class SpotPainter : Behaviour
{
    private SurfaceRenderer? _target;
    private SphereBrush? _brush;
    private bool _hasLast;
    private Vector2 _last;

    public SurfaceRenderer? target
    {
        get => _target is not null && _target.IsAlive ? _target : null;
        set => _target = value;
    }

    /// <summary>The brush; by default the one on this object.</summary>
    public SphereBrush? brush
    {
        get => _brush is not null && _brush.IsAlive ? _brush : (_brush = GetComponent<SphereBrush>());
        set => _brush = value;
    }

    /// <summary>Paints only while this says so; null paints whenever enabled.</summary>
    public Func<bool>? when { get; set; }

    /// <summary>Distance between dabs along the track, as a share of the brush radius.</summary>
    public float spacing { get; set; } = 0.3f;

    /// <summary>Most dabs filled in between two frames' spots.</summary>
    public int maxDabsPerSegment { get; set; } = 64;

    public int PixelsRubbedThisFrame { get; private set; }
    public bool IsPainting { get; private set; }

    protected internal override void LateUpdate()
    {
        PixelsRubbedThisFrame = 0;
        var cover = target;
        var b = brush;
        IsPainting = cover is not null && b is not null && cover.isActiveAndEnabled && (when?.Invoke() ?? true);
        if (!IsPainting)
        {
            _hasLast = false;
            return;
        }
        var p = transform.position;
        var at = new Vector2(p.X, p.Y);
        if (!_hasLast) PixelsRubbedThisFrame += b!.Dab(cover!, at);
        else
        {
            var d = at - _last;
            float len = d.Length();
            if (len > 0 && float.IsFinite(len))
            {
                float step = MathF.Max(b!.radius * MathF.Max(0.01f, spacing), 0.01f);
                int n = (int)MathF.Min(MathF.Ceiling(len / step), Math.Max(1, maxDabsPerSegment));
                for (int i = 1; i <= n; i++) PixelsRubbedThisFrame += b.Dab(cover!, _last + d * (i / (float)n));
            }
        }
        _last = at;
        _hasLast = true;
    }

    protected internal override void OnDisable() => _hasLast = false;
}
