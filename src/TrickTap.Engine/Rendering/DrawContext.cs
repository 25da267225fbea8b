using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>How a masked drawing relates to the mask shape.</summary>
public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }

/// <summary>
/// What a backend must be able to draw. All coordinates are screen pixels with the origin at the lower left
/// (the engine's screen convention); the backend flips them for its window. A transform maps an image's unit
/// square (0,0 lower left to 1,1 upper right) onto the screen.
/// </summary>
public interface IDrawContext
{
    int Width { get; }
    int Height { get; }

    /// <summary>The whole image, or the part given by <paramref name="uv"/> (0..1, origin lower left).</summary>
    void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv);

    /// <summary>A triangle fan of image points (uv 0..1); used for partly filled images.</summary>
    void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan);

    /// <summary>A filled convex polygon (triangle fan) in screen pixels.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color);

    /// <summary>A polyline of the given width in pixels, with rounded joints.</summary>
    void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false);

    /// <summary>Text whose layout box's lower left corner is at <paramref name="origin"/>; lines are laid out by <see cref="TextLayout"/>.</summary>
    void DrawText(string text, Vector2 origin, float sizePx, Color color);

    /// <summary>A paintable surface (an erasable cover) mapped like an image.</summary>
    void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint);

    /// <summary>Only what is drawn inside this screen rectangle shows until <see cref="PopClip"/>.</summary>
    void PushClip(RectF screenRect);
    void PopClip();

    /// <summary>Starts a mask: the shapes drawn until <see cref="EndMaskShape"/> define it (they are not shown).</summary>
    void BeginMaskShape();
    void EndMaskShape();
    /// <summary>Drawings from now on show only inside (or only outside) the current mask.</summary>
    void SetMaskInteraction(MaskInteraction mode);
    void ClearMask();
}

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public static RectF Unit => new(0, 0, 1, 1);
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y), x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

/// <summary>
/// A paintable surface kept in memory (RGBA, row 0 at the bottom): erasing happens here, exactly alike in the
/// window and headless; the backend uploads only the changed rows.
/// </summary>
public sealed class PaintSurface
{
    public PaintSurface(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
        MarkAllDirty();
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    /// <summary>Rows changed since the backend last uploaded (inclusive range), or -1 when clean.</summary>
    public int DirtyMinY { get; private set; } = -1;
    public int DirtyMaxY { get; private set; } = -1;
    /// <summary>Bumped on every change, so the backend can tell that it must upload.</summary>
    public int Version { get; private set; }

    public void MarkDirty(int y0, int y1)
    {
        y0 = Math.Clamp(y0, 0, Height - 1); y1 = Math.Clamp(y1, 0, Height - 1);
        if (DirtyMinY < 0 || y0 < DirtyMinY) DirtyMinY = y0;
        if (y1 > DirtyMaxY) DirtyMaxY = y1;
        Version++;
    }

    public void MarkAllDirty() => MarkDirty(0, Height - 1);
    public void ClearDirty() { DirtyMinY = DirtyMaxY = -1; }
}
