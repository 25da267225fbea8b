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
    void DrawMaskShape(IDrawContext ctx, in Matrix3x2 worldToScreen);
}

/// <summary>Draws a scene through any backend: world renderers back to front, then screen drawables.</summary>
public static class SceneDrawer
{
    private static readonly List<IScreenDrawable> s_screen = new();
    private static readonly Comparison<IScreenDrawable> s_byOrder = (a, b) => a.ScreenOrder.CompareTo(b.ScreenOrder);

    public static void Draw(Scene scene, IDrawContext ctx)
    {
        var cam = Camera.main;
        if (cam is not null)
        {
            var w2s = cam.WorldToScreenMatrix();
            bool maskBuilt = false;
            foreach (var r in scene.Renderers.Sorted())
            {
                if (!r.isActiveAndEnabled) continue;
                if (r.maskInteraction != MaskInteraction.None && !maskBuilt)
                {
                    BuildMask(scene, ctx, w2s);
                    maskBuilt = true;
                }
                r.Draw(ctx, w2s);
            }
            ctx.SetMaskInteraction(MaskInteraction.None);
            if (maskBuilt) ctx.ClearMask();
        }
        s_screen.Clear();
        foreach (var d in scene.ScreenDrawables) if (d.ScreenVisible) s_screen.Add(d);
        s_screen.Sort(s_byOrder);
        foreach (var d in s_screen) d.DrawScreen(ctx);
        s_screen.Clear();
    }

    private static void BuildMask(Scene scene, IDrawContext ctx, in Matrix3x2 w2s)
    {
        ctx.BeginMaskShape();
        foreach (var m in scene.MaskShapes) if (m.MaskActive) m.DrawMaskShape(ctx, w2s);
        ctx.EndMaskShape();
    }
}
