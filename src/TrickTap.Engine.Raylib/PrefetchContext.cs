using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// A drawing pass that draws nothing: it tells the texture cache which images a frame would draw and at what size,
/// so that they can be made in the background before the window is even open, and it collects the frame's texts.
/// </summary>
internal sealed class PrefetchContext : IDrawContext
{
    private readonly TextureCache _textures;
    private readonly System.Text.StringBuilder _text = new();

    public PrefetchContext(TextureCache textures, int width, int height)
    {
        _textures = textures;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }
    public string Text => _text.ToString();

    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) =>
        _textures.Prefetch(sprite, TextureBuckets.DrawnScale(unitToScreen, sprite.PixelSize));

    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) =>
        _textures.Prefetch(sprite, TextureBuckets.DrawnScale(unitToScreen, sprite.PixelSize));

    public void DrawText(string text, Vector2 origin, float sizePx, Color color) => _text.Append(text);

    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) { }
    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) { }
    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) { }
    public void PushClip(RectF screenRect) { }
    public void PopClip() { }
    public void BeginMaskShape() { }
    public void EndMaskShape() { }
    public void SetMaskInteraction(MaskInteraction mode) { }
    public void ClearMask() { }
}
