using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// Reads how opaque a sprite's image is at a point. The engine draws nothing itself, so a host that can read images
/// installs <see cref="Sampler"/>; without one every sprite counts as an opaque rectangle.
/// </summary>
public static class SpriteAlpha
{
    /// <summary>Opacity 0..1 of a sprite at an image point (0..1, origin lower left), or null when the image cannot be read.</summary>
    public static Func<Sprite, Vector2, float?>? Sampler { get; set; }

    public static float At(Sprite sprite, Vector2 uv)
    {
        if (sprite.IsMissing) return 1f;
        return Sampler?.Invoke(sprite, uv) ?? 1f;
    }
}

/// <summary>
/// What the window would show, asked without a window: whether a renderer's picture shows at a world point once the
/// masks that reach it have had their say. Other pictures drawn over it are not considered.
/// </summary>
public static class MaskVisibility
{
    private static List<IMaskShape>? t_masks;

    /// <summary>Whether the masks that reach <paramref name="r"/> let it show at <paramref name="world"/>.</summary>
    public static bool PassesMasks(Renderer r, Vector2 world)
    {
        if (r.maskInteraction == MaskInteraction.None) return true;
        var masks = t_masks ??= new List<IMaskShape>();
        SceneDrawer.MasksReaching(r.gameObject.Scene, r, masks);
        bool inside = false;
        foreach (var m in masks)
            if (m.ContainsWorldPoint(world)) { inside = true; break; }
        masks.Clear();
        return r.maskInteraction == MaskInteraction.VisibleInsideMask ? inside : !inside;
    }

    /// <summary>
    /// Whether a sprite shows at a world point: it is drawn (active, enabled, not fully transparent), its image is more
    /// than half opaque there (see <see cref="SpriteAlpha"/>) and its masks let it through.
    /// </summary>
    public static bool IsShownAt(SpriteRenderer r, Vector2 world)
    {
        if (!r.IsAlive || !r.isActiveAndEnabled || r.sprite is null || r.color.a <= 0) return false;
        if (!Matrix3x2.Invert(r.UnitToWorld(), out var inv)) return false;
        var u = Vector2.Transform(world, inv);
        if (u.X < 0 || u.X > 1 || u.Y < 0 || u.Y > 1) return false;
        if (SpriteAlpha.At(r.sprite, u) <= 0.5f) return false;
        return PassesMasks(r, world);
    }
}
