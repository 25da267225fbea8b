using System.Numerics;
using TrickTap.Engine.Physics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// Draws the hit shape on its object (a box, a circle or a convex outline) as a flat shape with an ink outline, so
/// that what is seen is exactly what things collide with (test scenes, sandboxes).
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    private Vector2[] _world = new Vector2[48];
    private Vector2[] _screen = new Vector2[48];

    public Color fillColor { get; set; } = Color.Hex("#B8B2C2");
    public Color outlineColor { get; set; } = Color.Hex("#3B2A4A");
    /// <summary>Outline width in world units (5 design pixels).</summary>
    public float outlineWidth { get; set; } = 0.05f;

    /// <summary>Corners of the shape in world space (a circle as a polygon); 0 when there is no shape.</summary>
    public int WorldOutline(Span<Vector2> into)
    {
        var m = transform.World2D();
        switch (GetComponent<Collider2D>())
        {
            case BoxCollider2D box:
                var h = box.size / 2;
                var o = box.offset;
                if (into.Length < 4) return 0;
                into[0] = Vector2.Transform(o + new Vector2(-h.X, -h.Y), m);
                into[1] = Vector2.Transform(o + new Vector2(h.X, -h.Y), m);
                into[2] = Vector2.Transform(o + new Vector2(h.X, h.Y), m);
                into[3] = Vector2.Transform(o + new Vector2(-h.X, h.Y), m);
                return 4;
            case CircleCollider2D circle:
                int n = Math.Min(into.Length, 40);
                var s = transform.lossyScale;
                float r = circle.radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                var c = Vector2.Transform(circle.offset, m);
                for (int i = 0; i < n; i++)
                {
                    float a = i * MathF.Tau / n;
                    into[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                }
                return n;
            case PolygonCollider2D poly:
                int k = Math.Min(into.Length, poly.points.Length);
                for (int i = 0; i < k; i++) into[i] = Vector2.Transform(poly.points[i] + poly.offset, m);
                return k;
            default:
                return 0;
        }
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        int n = WorldOutline(_world);
        if (n < 3) return;
        for (int i = 0; i < n; i++) _screen[i] = Vector2.Transform(_world[i], worldToScreen);
        ctx.SetMaskInteraction(maskInteraction);
        if (fillColor.a > 0) ctx.FillPolygon(_screen.AsSpan(0, n), fillColor);
        float px = MathF.Sqrt(MathF.Abs(worldToScreen.M11 * worldToScreen.M22 - worldToScreen.M12 * worldToScreen.M21));
        if (outlineWidth > 0 && outlineColor.a > 0) ctx.DrawLineStrip(_screen.AsSpan(0, n), outlineWidth * px, outlineColor, loop: true);
    }
}
