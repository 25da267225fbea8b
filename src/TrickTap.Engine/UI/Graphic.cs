using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>Something an interface element shows: an image or a label. It is what the pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    private UIRect? _rect;

    /// <summary>Tint; its alpha multiplies with the groups above.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether a press on it counts as a press on the interface (and never reaches the world behind).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's rectangle (added when missing).</summary>
    public UIRect rectTransform => _rect is not null && _rect.IsAlive ? _rect : (_rect = GetComponent<UIRect>() ?? AddComponent<UIRect>());

    public Canvas? canvas => Canvas.RootOf(transform);

    /// <summary>Alpha of <see cref="color"/>, for tweens that fade an element.</summary>
    public float alpha
    {
        get => color.a;
        set => color = color with { a = value };
    }

    /// <summary>
    /// Draws the graphic. <paramref name="localToScreen"/> maps the element's local space (pivot at the origin)
    /// to screen pixels; <paramref name="rect"/> is its rectangle there; <paramref name="alpha"/> comes from the
    /// groups above.
    /// </summary>
    protected internal abstract void DrawGraphic(IDrawContext ctx, in Matrix3x2 localToScreen, in RectF rect, float alpha);

    /// <summary>Whether a local point hits this graphic; by default anywhere in its rectangle.</summary>
    protected internal virtual bool HitTest(Vector2 local, in RectF rect) => rect.Contains(local);

    /// <summary>A button that changes how this graphic looks (pressed, disabled), if any.</summary>
    internal Selectable? stateDriver;

    internal static readonly Vector2[] s_quad = new Vector2[4];

    /// <summary>Fills a local rectangle with a plain colour.</summary>
    protected static void FillRect(IDrawContext ctx, in RectF r, in Matrix3x2 m, Color c)
    {
        var q = s_quad;
        q[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        q[1] = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        q[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        q[3] = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        ctx.FillPolygon(q, c);
    }
}
