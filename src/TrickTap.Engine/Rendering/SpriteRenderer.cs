using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted and optionally flipped.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    /// <summary>Drawn size in world units when set; otherwise the sprite's own size.</summary>
    public Vector2? size { get; set; }

    public Vector2 DrawSize => size ?? sprite?.Size ?? Vector2.Zero;

    /// <summary>Maps the sprite's unit square to world space.</summary>
    public Matrix3x2 UnitToWorld()
    {
        var s = DrawSize;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var m = Matrix3x2.CreateTranslation(-pivot.X, -pivot.Y) * Matrix3x2.CreateScale(s.X, s.Y);
        if (flipX) m *= Matrix3x2.CreateScale(-1, 1);
        if (flipY) m *= Matrix3x2.CreateScale(1, -1);
        return m * transform.World2D();
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        if (sprite is null || color.a <= 0) return;
        ctx.SetMaskInteraction(maskInteraction);
        ctx.DrawImage(sprite, UnitToWorld() * worldToScreen, color, RectF.Unit);
    }

    /// <summary>Whether a world point falls on the sprite's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(UnitToWorld(), out var inv)) return false;
        var u = Vector2.Transform(world, inv);
        return u.X >= 0 && u.X <= 1 && u.Y >= 0 && u.Y <= 1;
    }
}
