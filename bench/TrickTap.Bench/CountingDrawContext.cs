using System.Numerics;
using TrickTap.Engine;
using TrickTap.Engine.Rendering;

namespace TrickTap.Bench;

/// <summary>A backend that draws nothing and counts what it is asked for, so a headless frame includes the drawer's walk.</summary>
internal sealed class CountingDrawContext : IDrawContext
{
    /// <summary>Images asked for; mask shapes begun; every call, a line counting its points.</summary>
    public int Images, MaskBuilds, Calls;
    public int Width => Screen.width;
    public int Height => Screen.height;
    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) { Images++; Calls++; }
    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) { Images++; Calls++; }
    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) => Calls++;
    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) => Calls += screenPoints.Length;
    public void DrawText(string text, Vector2 origin, float sizePx, Color color) => Calls++;
    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) => Calls++;
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }
    public void BeginMaskShape() => MaskBuilds++;
    public void EndMaskShape() { }
    public void SetMaskInteraction(MaskInteraction mode) { }
    public void ClearMask() { }
}
