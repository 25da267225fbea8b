using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>What outlines a <see cref="SpriteMask"/>.</summary>
public enum MaskShapeKind { Sprite, Box, Circle }

/// <summary>
/// Defines a mask area in the world: the opaque part of a sprite (alpha above one half), or a box or circle of <see cref="size"/> world
/// units around the object (plus <see cref="offset"/>). Renderers whose <see cref="Renderer.maskInteraction"/> asks for
/// it show only inside (or only outside) the union of the active masks that reach them. A mask reaches every renderer,
/// or with <see cref="isCustomRangeActive"/> only those drawn after its back and up to its front
/// (layer, then order): a lens can hide what lies under it and leave the rest of the scene alone.
/// </summary>
public sealed class SpriteMask : Behaviour, IMaskShape
{
    private bool _registered;

    /// <summary>Reach only the renderers within the front and back range below.</summary>
    public bool isCustomRangeActive { get; set; }
    public int frontSortingLayerID { get; set; } = SortingLayers.IdOf("Default");
    /// <summary>Renderers at this layer and order or behind it, ...</summary>
    public int frontSortingOrder { get; set; }
    public int backSortingLayerID { get; set; } = SortingLayers.IdOf("Default");
    /// <summary>... and in front of this layer and order, are reached.</summary>
    public int backSortingOrder { get; set; }

    /// <summary>Turns the range on: renderers on <paramref name="layer"/> with an order above <paramref name="back"/> and up to <paramref name="front"/>.</summary>
    public void SetRange(string layer, int back, int front)
    {
        int id = SortingLayers.IdOf(layer);
        isCustomRangeActive = true;
        backSortingLayerID = frontSortingLayerID = id;
        backSortingOrder = back;
        frontSortingOrder = front;
    }

    /// <summary>Whether this mask reaches a renderer: always without a range, else back &lt; renderer &lt;= front.</summary>
    public bool Affects(Renderer r)
    {
        if (!isCustomRangeActive) return true;
        long key = Key(r.sortingLayerIndex, r.sortingOrder);
        return key > Key(SortingLayers.PositionOf(backSortingLayerID), backSortingOrder)
            && key <= Key(SortingLayers.PositionOf(frontSortingLayerID), frontSortingOrder);
    }

    private static long Key(int layerPosition, int order) => ((long)layerPosition << 32) + order;

    public MaskShapeKind shape { get; set; } = MaskShapeKind.Sprite;
    public Sprite? sprite { get; set; }
    /// <summary>Box width and height, or the circle's diameter in x; for a sprite, overrides its own size when set.</summary>
    public Vector2? size { get; set; }
    public Vector2 offset { get; set; }
    public bool MaskActive => isActiveAndEnabled && (shape != MaskShapeKind.Sprite || sprite is not null);

    public Vector2 DrawSize => size ?? (shape == MaskShapeKind.Sprite ? sprite?.Size ?? Vector2.One : Vector2.One);

    /// <summary>Maps the unit square (or the unit circle's bounding square) to world space.</summary>
    public Matrix3x2 UnitToWorld()
    {
        var s = DrawSize;
        var pivot = shape == MaskShapeKind.Sprite ? sprite?.Pivot ?? new Vector2(0.5f, 0.5f) : new Vector2(0.5f, 0.5f);
        return Matrix3x2.CreateTranslation(-pivot.X, -pivot.Y) * Matrix3x2.CreateScale(s.X, s.Y)
             * Matrix3x2.CreateTranslation(offset) * transform.World2D();
    }

    /// <summary>
    /// Whether a world point lies in the mask's outline. A sprite counts where its image is more than half opaque when
    /// <see cref="SpriteAlpha"/> can read images, else as its whole rectangle.
    /// </summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(UnitToWorld(), out var inv)) return false;
        var u = Vector2.Transform(world, inv);
        if (shape == MaskShapeKind.Circle) return Vector2.DistanceSquared(u, new Vector2(0.5f, 0.5f)) <= 0.25f;
        if (u.X < 0 || u.X > 1 || u.Y < 0 || u.Y > 1) return false;
        return shape != MaskShapeKind.Sprite || sprite is null || SpriteAlpha.At(sprite, u) > 0.5f;
    }

    public void DrawMaskShape(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        var m = UnitToWorld() * worldToScreen;
        switch (shape)
        {
            case MaskShapeKind.Sprite when sprite is not null:
                ctx.DrawImage(sprite, m, Color.white, RectF.Unit);
                break;
            case MaskShapeKind.Box:
                Span<Vector2> box = stackalloc Vector2[4];
                box[0] = Vector2.Transform(new Vector2(0, 0), m);
                box[1] = Vector2.Transform(new Vector2(1, 0), m);
                box[2] = Vector2.Transform(new Vector2(1, 1), m);
                box[3] = Vector2.Transform(new Vector2(0, 1), m);
                ctx.FillPolygon(box, Color.white);
                break;
            case MaskShapeKind.Circle:
                float rpx = 0.5f * MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
                int n = Math.Clamp((int)MathF.Ceiling(rpx * 0.6f), 12, 96);
                Span<Vector2> fan = stackalloc Vector2[n];
                for (int i = 0; i < n; i++)
                {
                    float a = i * MathF.Tau / n;
                    fan[i] = Vector2.Transform(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)), m);
                }
                ctx.FillPolygon(fan, Color.white);
                break;
        }
    }

    protected internal override void OnEnable()
    {
        if (_registered) return;
        gameObject.Scene.MaskShapes.Add(this);
        _registered = true;
    }

    protected internal override void OnDisable()
    {
        if (!_registered) return;
        gameObject.Scene.MaskShapes.Remove(this);
        _registered = false;
    }

    protected internal override void OnDestroy() => OnDisable();
}
