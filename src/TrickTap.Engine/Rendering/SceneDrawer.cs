using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>Something drawn in screen space over the world (an interface canvas, an advertisement card).</summary>
public interface IScreenDrawable
{
    /// <summary>Higher draws later (in front).</summary>
    int ScreenOrder { get; }
    bool ScreenVisible { get; }
    void DrawScreen(IDrawContext ctx);
}

/// <summary>A shape that defines a mask for renderers that ask to be masked.</summary>
public interface IMaskShape
{
    bool MaskActive { get; }
    /// <summary>Whether the mask reaches this renderer (its sort range holds it).</summary>
    bool Affects(Renderer r);
    bool ContainsWorldPoint(Vector2 world);
    void DrawMaskShape(IDrawContext ctx, in Matrix3x2 worldToScreen);
}

/// <summary>
/// Draws a scene through any backend: world renderers back to front, then screen drawables. A masked renderer is drawn
/// against the union of the masks that reach it; the backend's mask is rebuilt only when that set changes from one
/// masked renderer to the next.
/// </summary>
public static class SceneDrawer
{
    private static List<IMaskShape> s_built = new(), s_want = new();
    private static readonly List<IScreenDrawable> s_screen = new();
    private static readonly Comparison<IScreenDrawable> s_byOrder = (a, b) => a.ScreenOrder.CompareTo(b.ScreenOrder);

    public static void Draw(Scene scene, IDrawContext ctx) => Draw(scene, ctx, null);

    /// <summary>As <see cref="Draw(Scene, IDrawContext)"/>, with <paramref name="afterWorld"/> drawn between the world and the screen drawables.</summary>
    public static void Draw(Scene scene, IDrawContext ctx, Action<IDrawContext>? afterWorld)
    {
        var cam = Camera.main;
        if (cam is not null)
        {
            var w2s = cam.WorldToScreenMatrix();
            bool maskBuilt = false;
            foreach (var r in scene.Renderers.Sorted())
            {
                if (!r.isActiveAndEnabled) continue;
                if (r.maskInteraction != MaskInteraction.None)
                {
                    MasksReaching(scene, r, s_want);
                    if (!maskBuilt || !Same(s_want, s_built))
                    {
                        BuildMask(ctx, w2s, s_want);
                        (s_built, s_want) = (s_want, s_built);
                        maskBuilt = true;
                    }
                }
                r.Draw(ctx, w2s);
            }
            ctx.SetMaskInteraction(MaskInteraction.None);
            if (maskBuilt) ctx.ClearMask();
            s_built.Clear();
            s_want.Clear();
        }
        afterWorld?.Invoke(ctx);
        s_screen.Clear();
        foreach (var d in scene.ScreenDrawables) if (d.ScreenVisible) s_screen.Add(d);
        s_screen.Sort(s_byOrder);
        foreach (var d in s_screen) d.DrawScreen(ctx);
        s_screen.Clear();
    }

    /// <summary>The active masks of the scene that reach <paramref name="r"/>, in the scene's order.</summary>
    public static void MasksReaching(Scene scene, Renderer r, List<IMaskShape> into)
    {
        into.Clear();
        var masks = scene.MaskShapes;
        for (int i = 0; i < masks.Count; i++) if (masks[i].MaskActive && masks[i].Affects(r)) into.Add(masks[i]);
    }

    private static bool Same(List<IMaskShape> a, List<IMaskShape> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++) if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    private static void BuildMask(IDrawContext ctx, in Matrix3x2 w2s, List<IMaskShape> masks)
    {
        ctx.BeginMaskShape();
        foreach (var m in masks) m.DrawMaskShape(ctx, w2s);
        ctx.EndMaskShape();
    }
}
