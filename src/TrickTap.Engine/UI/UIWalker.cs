/*
 * Draws a canvas tree or collects the hits under a screen point, using two recursive walks that
 * share one way of computing child frames. Draw and Raycast seed a State at the root; DrawNode and
 * HitNode derive a new State from each object's components and pass it down by value, so siblings
 * cannot affect each other. Matrices map local space to screen space, and clips are kept in screen
 * space. Both walks must treat masks and child frames alike, or what is hit would no longer match
 * what is seen.
 */
using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>
/// Walks a canvas's tree depth first in hierarchy order (parent before children, earlier siblings first):
/// drawing goes back to front in that order, hits are collected in it and read backwards.
/// Inactive objects and disabled components are skipped; group alpha multiplies; masks clip.
/// </summary>
internal static class UIWalker
{
    private readonly struct State
    {
        public readonly float Alpha;
        /// <summary>
        /// Kept apart from Alpha so that a disabled selectable fades only the Text graphics at or
        /// below it, not its images.
        /// </summary>
        public readonly float LabelAlpha;
        public readonly bool Blocked;
        /// <summary>
        /// Tells "no mask yet" from a real clip that has shrunk to an empty rectangle.
        /// </summary>
        public readonly bool HasClip;
        public readonly RectF Clip;
        /// <summary>The target of a pressed button whose pressed sprite already shows the lowered face: drawn unshifted.</summary>
        public readonly Graphic? Unshifted;
        /// <summary>
        /// The press offset in screen units, meaningful only together with Unshifted.
        /// </summary>
        public readonly Vector2 Shift;

        public State(float alpha, float labelAlpha, bool blocked, bool hasClip, RectF clip, Graphic? unshifted = null, Vector2 shift = default)
        {
            Alpha = alpha; LabelAlpha = labelAlpha; Blocked = blocked; HasClip = hasClip; Clip = clip; Unshifted = unshifted; Shift = shift;
        }
    }

    // ---- drawing ----

    public static void Draw(Canvas canvas, IDrawContext ctx, in Matrix3x2 canvasToScreen)
    {
        if (!canvas.gameObject.activeInHierarchy) return;
        var rootRect = canvas.rectTransform.localRect;
        var st = new State(1f, 1f, false, false, default);
        DrawNode(canvas.transform, ctx, canvasToScreen, canvasToScreen, rootRect, st);
    }

    /// <summary>
    /// Takes m by value because a press moves it, while canvasM stays the root matrix for the whole
    /// walk.
    /// </summary>
    private static void DrawNode(Transform t, IDrawContext ctx, Matrix3x2 m, in Matrix3x2 canvasM, RectF rect, State st)
    {
        var go = t.gameObject;
        float alpha = st.Alpha, labelAlpha = st.LabelAlpha;
        bool hasClip = st.HasClip;
        var clip = st.Clip;
        var unshifted = st.Unshifted;
        var shift = st.Shift;

        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsAlive && g.enabled:
                    // With a parent alpha of 0.5 and a group alpha of 0.5 the result is 0.25, or
                    // 0.5 when the group ignores its parents.
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case Selectable s when s.IsAlive && s.enabled:
                    var target = s.targetGraphic;
                    if (s.ShowsPressed)
                    {
                        // The offset is scaled by the canvas matrix alone, so the object's own
                        // scale or rotation does not alter it; TransformNormal leaves out the
                        // translation. At a plain canvas scale of 2, an offset of (0, -4) becomes
                        // (0, -8).
                        var d = Vector2.TransformNormal(s.pressedOffset, canvasM);
                        m *= Matrix3x2.CreateTranslation(d);
                        // The target may be a descendant, so it travels down in State until the
                        // walk reaches it.
                        if (s.pressedSprite is not null && target is not null) { unshifted = target; shift = d; }
                    }
                    else if (!s.IsInteractable()) labelAlpha *= s.disabledLabelAlpha;
                    break;
            }
        }
        // Ends the whole subtree, and does so before any clip is pushed, which keeps PushClip and
        // PopClip paired.
        if (alpha <= 0f) return;

        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.IsAlive && g.enabled)
            {
                // The target's matrix already contains the press shift, so the opposite
                // translation cancels it.
                var gm = ReferenceEquals(g, unshifted) ? m * Matrix3x2.CreateTranslation(-shift) : m;
                g.DrawGraphic(ctx, gm, rect, g is Text ? alpha * labelAlpha : alpha);
            }

        bool pushed = false;
        // Comes after the object's own graphics, so a mask clips its descendants but not itself.
        if (go.GetComponent<RectMask>() is { enabled: true })
        {
            var b = UIMath.ScreenBounds(rect, m);
            clip = hasClip ? clip.Intersect(b) : b;
            hasClip = true;
            ctx.PushClip(clip);
            pushed = true;
        }

        var next = new State(alpha, labelAlpha, false, hasClip, clip, unshifted, shift);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            // activeSelf is enough here, because the walk only gets this far through active
            // ancestors.
            if (!c.gameObject.activeSelf || !c.IsAlive) continue;
            ChildFrame(c, m, rect, out var cm, out var cr);
            DrawNode(c, ctx, cm, canvasM, cr, next);
        }
        if (pushed) ctx.PopClip();
    }

    /// <summary>A child's matrix and rectangle from its parent's; a plain child passes the parent's rectangle on.</summary>
    private static void ChildFrame(Transform c, in Matrix3x2 parentM, in RectF parentRect, out Matrix3x2 m, out RectF rect)
    {
        var ui = c.gameObject.GetComponent<UIRect>();
        if (ui is not null)
        {
            // Sync must come before LocalRect and Local2D, so that both read the state it leaves
            // for this parent rectangle.
            ui.Sync(parentRect);
            rect = ui.LocalRect(parentRect);
        }
        else rect = parentRect;
        m = UIMath.Local2D(c) * parentM;
    }

    // ---- hits ----

    /// <summary>Adds the raycast targets of a canvas under a screen point, back to front.</summary>
    public static void Raycast(Canvas canvas, Vector2 screen, List<UIRaycastResult> into)
    {
        if (!canvas.gameObject.activeInHierarchy) return;
        var m = canvas.CanvasToScreenMatrix();
        var rootRect = canvas.rectTransform.localRect;
        HitNode(canvas, canvas.transform, screen, m, rootRect, new State(1, 1, false, false, default), into);
    }

    /// <summary>
    /// Selectables are not looked at here, so the hit area stays in place while a button is drawn
    /// shifted.
    /// </summary>
    private static void HitNode(Canvas canvas, Transform t, Vector2 screen, in Matrix3x2 m, RectF rect, State st, List<UIRaycastResult> into)
    {
        var go = t.gameObject;
        bool blocked = st.Blocked;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.IsAlive && g.enabled:
                    // Blocking suppresses only this object's own hits; the walk goes on, because a
                    // deeper group that ignores its parents can unblock its subtree.
                    blocked = g.ignoreParentGroups ? !g.blocksRaycasts : blocked || !g.blocksRaycasts;
                    break;
                case GraphicRaycaster r when r.IsAlive && !r.enabled:
                    // A disabled raycaster removes its whole subtree from the hits; an object
                    // without one is walked as usual.
                    return;
            }
        }

        // A matrix flattened by a zero scale has no inverse, so the point cannot be mapped back
        // and the object takes no hit.
        bool inverted = Matrix3x2.Invert(m, out var inv);
        var local = inverted ? Vector2.Transform(screen, inv) : default;
        bool clipped = st.HasClip && !st.Clip.Contains(screen);

        if (!blocked && inverted && !clipped)
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Graphic g && g.IsAlive && g.enabled && g.raycastTarget && g.HitTest(local, rect))
                {
                    into.Add(new UIRaycastResult(go, g, canvas, screen));
                    // One entry per object is enough, even if several of its graphics contain the
                    // point.
                    break;
                }
        }

        bool hasClip = st.HasClip;
        var clip = st.Clip;
        if (go.GetComponent<RectMask>() is { enabled: true })
        {
            var b = UIMath.ScreenBounds(rect, m);
            clip = hasClip ? clip.Intersect(b) : b;
            hasClip = true;
            // Descendants can only narrow this clip, so none of them could be hit.
            if (!clip.Contains(screen)) return;
        }

        // The alpha values are fillers, as hit testing never reads them.
        var next = new State(1, 1, blocked, hasClip, clip);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.gameObject.activeSelf || !c.IsAlive) continue;
            ChildFrame(c, m, rect, out var cm, out var cr);
            HitNode(canvas, c, screen, cm, cr, next, into);
        }
    }
}
