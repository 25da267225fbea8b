using System.Numerics;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Painting;

/// <summary>An interface element that shows a paint surface (a canvas, a brush tip) stretched over its rectangle.</summary>
public sealed class SurfaceImage : Graphic
{
    public PaintSurface? texture { get; set; }

    protected internal override void DrawGraphic(IDrawContext ctx, in Matrix3x2 localToScreen, in RectF rect, float alpha)
    {
        var t = texture;
        if (t is null || rect.width == 0 || rect.height == 0) return;
        var tint = color with { a = color.a * alpha };
        if (tint.a <= 0f) return;
        var unitToScreen = Matrix3x2.CreateScale(rect.width, rect.height) * Matrix3x2.CreateTranslation(rect.x, rect.y) * localToScreen;
        ctx.DrawSurface(t, unitToScreen, tint);
    }
}
