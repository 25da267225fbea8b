using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// An erasable cover: a <see cref="PaintSurface"/> shown over a world rectangle of <see cref="size"/> units centred on
/// the object. It is filled with a colour, then rubbed away by circular brush dabs; <see cref="RemainingFraction"/>
/// tells how much is still covered (pixels with more than half alpha), kept up to date by each dab rather than by
/// scanning the surface.
/// </summary>
public sealed class SurfaceRenderer : Renderer
{
    private PaintSurface? _surface;
    private int _opaque;
    private Vector2 _size = Vector2.One;
    private float _resolution = 100f;

    /// <summary>Covered rectangle in world units (local to the object, before its scale).</summary>
    public Vector2 size
    {
        get => _size;
        set { if (value != _size) { _size = new Vector2(MathF.Max(1e-4f, value.X), MathF.Max(1e-4f, value.Y)); _surface = null; } }
    }

    /// <summary>Surface pixels per world unit (100 = one per design pixel).</summary>
    public float resolution
    {
        get => _resolution;
        set { value = Math.Clamp(value, 1f, 400f); if (value != _resolution) { _resolution = value; _surface = null; } }
    }

    public Color color { get; set; } = Color.white;

    /// <summary>The surface (made on first use from <see cref="size"/> and <see cref="resolution"/>); setting one counts its cover once.</summary>
    public PaintSurface surface
    {
        get => EnsureSurface();
        set
        {
            _surface = value ?? throw new ArgumentNullException(nameof(value));
            _opaque = 0;
            var px = value.Pixels;
            for (int i = 3; i < px.Length; i += 4) if (px[i] > 127) _opaque++;
        }
    }

    /// <summary>Pixels whose alpha is above one half.</summary>
    public int CoveredPixels { get { EnsureSurface(); return _opaque; } }

    /// <summary>Fraction of the surface still covered, 0..1.</summary>
    public float RemainingFraction
    {
        get
        {
            var s = EnsureSurface();
            return (float)_opaque / (s.Width * s.Height);
        }
    }

    private PaintSurface EnsureSurface()
    {
        if (_surface is not null) return _surface;
        int w = Math.Clamp((int)MathF.Round(_size.X * _resolution), 1, 4096);
        int h = Math.Clamp((int)MathF.Round(_size.Y * _resolution), 1, 4096);
        _surface = new PaintSurface(w, h);
        _opaque = 0;
        return _surface;
    }

    /// <summary>Covers the whole surface with one colour (alpha included).</summary>
    public void Fill(Color c)
    {
        var s = EnsureSurface();
        byte r = ToByte(c.r), g = ToByte(c.g), b = ToByte(c.b), a = ToByte(c.a);
        var px = s.Pixels;
        for (int i = 0; i < px.Length; i += 4) { px[i] = r; px[i + 1] = g; px[i + 2] = b; px[i + 3] = a; }
        _opaque = a > 127 ? s.Width * s.Height : 0;
        s.MarkAllDirty();
    }

    /// <summary>Maps the unit square of the surface to world space.</summary>
    public Matrix3x2 UnitToWorld() =>
        Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(_size.X, _size.Y) * transform.World2D();

    /// <summary>A world point in surface pixels (x right, y up from the bottom row), or null when the mapping is degenerate.</summary>
    public Vector2? WorldToPixel(Vector2 world)
    {
        if (!Matrix3x2.Invert(UnitToWorld(), out var inv)) return null;
        var u = Vector2.Transform(world, inv);
        var s = EnsureSurface();
        return new Vector2(u.X * s.Width, u.Y * s.Height);
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(UnitToWorld(), out var inv)) return false;
        var u = Vector2.Transform(world, inv);
        return u.X >= 0 && u.X <= 1 && u.Y >= 0 && u.Y <= 1;
    }

    /// <summary>
    /// Rubs away a circle of <paramref name="radius"/> world units at a world point. <paramref name="hardness"/> 1 (or
    /// more) erases the whole disc; lower values keep the inner <c>hardness</c> part fully erased and fade out to the
    /// rim. Returns how many pixels stopped counting as covered.
    /// </summary>
    public int EraseCircle(Vector2 worldPoint, float radius, float hardness = 1f)
    {
        if (!(radius > 0) || !float.IsFinite(radius)) return 0;
        var s = EnsureSurface();
        var center = WorldToPixel(worldPoint);
        if (center is not { } c || !float.IsFinite(c.X) || !float.IsFinite(c.Y)) return 0;

        // The radius in pixels along each surface axis (the object may be scaled unevenly).
        var m = UnitToWorld();
        float unitsPerU = new Vector2(m.M11, m.M12).Length(), unitsPerV = new Vector2(m.M21, m.M22).Length();
        if (unitsPerU <= 0 || unitsPerV <= 0) return 0;
        float rx = radius / unitsPerU * s.Width, ry = radius / unitsPerV * s.Height;
        float hard = float.IsNaN(hardness) ? 1f : Math.Clamp(hardness, 0f, 1f);

        int x0 = Math.Max(0, (int)MathF.Floor(c.X - rx)), x1 = Math.Min(s.Width - 1, (int)MathF.Ceiling(c.X + rx));
        int y0 = Math.Max(0, (int)MathF.Floor(c.Y - ry)), y1 = Math.Min(s.Height - 1, (int)MathF.Ceiling(c.Y + ry));
        if (x0 > x1 || y0 > y1) return 0;

        var px = s.Pixels;
        int lost = 0, w = s.Width;
        int changedMin = -1, changedMax = -1;
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - c.Y) / ry;
            bool rowChanged = false;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - c.X) / rx;
                float d = MathF.Sqrt(dx * dx + dy * dy); // 0 at the centre, 1 at the rim
                if (d > 1f) continue;
                float strength = d <= hard || hard >= 1f ? 1f : 1f - (d - hard) / (1f - hard);
                int ai = (y * w + x) * 4 + 3;
                byte a = px[ai];
                if (a == 0) continue;
                byte na = (byte)MathF.Round(a * (1f - strength));
                if (na == a) continue;
                px[ai] = na;
                rowChanged = true;
                if (a > 127 && na <= 127) lost++;
            }
            if (rowChanged) { if (changedMin < 0) changedMin = y; changedMax = y; }
        }
        if (changedMin >= 0) s.MarkDirty(changedMin, changedMax);
        _opaque -= lost;
        return lost;
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        if (color.a <= 0) return;
        var s = EnsureSurface();
        ctx.SetMaskInteraction(maskInteraction);
        ctx.DrawSurface(s, UnitToWorld() * worldToScreen, color);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
