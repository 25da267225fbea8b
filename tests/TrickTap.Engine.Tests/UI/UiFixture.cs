/*
 * Lets interface tests run a scene and check what it draws without a real renderer. Constructing a
 * UiTest resets the engine's static state and activates a fresh scene; the builder helpers then
 * create canvases, images and buttons. Step sends pointer events through one frame, and Draw has
 * the scene drawn into a new RecordingDrawContext, whose call list the test reads. Time, Input,
 * Screen, the main camera and the text measurer are static, so tests using them at the same time
 * would disturb each other.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;

namespace TrickTap.Engine.Tests.UI;

/// <summary>What a backend was asked to draw, in order.</summary>
public sealed class RecordingDrawContext : IDrawContext
{
    /// <summary>
    /// One record serves all kinds of call, and parameters that a kind does not fill keep their
    /// defaults, so check Kind before reading the rest. Record equality compares Points by
    /// reference, so two polygons with equal corners are still unequal calls.
    /// </summary>
    public sealed record Call(string Kind, Sprite? Sprite = null, Matrix3x2 Transform = default, Color Tint = default,
        Vector2[]? Points = null, string? Text = null, Vector2 Origin = default, float Size = 0, RectF Clip = default);

    public List<Call> Calls { get; } = new();
    public int Width => Screen.width;
    public int Height => Screen.height;

    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) => Calls.Add(new("image", sprite, unitToScreen, tint));
    /// <summary>
    /// The span is only valid during the call, so its points are copied into an array. Here Points
    /// holds texture coordinates, while a "polygon" call holds screen positions.
    /// </summary>
    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) =>
        Calls.Add(new("fan", sprite, unitToScreen, tint, uvFan.ToArray()));
    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) => Calls.Add(new("polygon", Tint: color, Points: screenFan.ToArray()));
    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) => Calls.Add(new("line", Tint: color));
    public void DrawText(string text, Vector2 origin, float sizePx, Color color) => Calls.Add(new("text", Tint: color, Text: text, Origin: origin, Size: sizePx));
    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) => Calls.Add(new("surface", Transform: unitToScreen, Tint: tint));
    /// <summary>
    /// Clips go into the same list as the drawing calls, so a test can tell from the order what was
    /// drawn between a push and its pop.
    /// </summary>
    public void PushClip(RectF screenRect) => Calls.Add(new("push", Clip: screenRect));
    public void PopClip() => Calls.Add(new("pop"));
    public void BeginMaskShape() { }
    public void EndMaskShape() { }
    public void SetMaskInteraction(MaskInteraction mode) { }
    public void ClearMask() { }

    /// <summary>
    /// Evaluated lazily: enumerating the result again after more drawing includes the new calls.
    /// </summary>
    public IEnumerable<Call> OfKind(string kind) => Calls.Where(c => c.Kind == kind);
}

/// <summary>A fresh scene with the design screen and a stand-in text measurer; helpers to build interface trees and press on them.</summary>
public abstract class UiTest
{
    protected readonly Scene scene;

    protected UiTest()
    {
        // Static values outlive a test, so they are reset before the scene is created and made
        // active.
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Camera.ResetMain();
        TextMetrics.Measurer = new TextMetrics.Approximate();
        scene = new Scene();
        scene.MakeActive();
    }

    protected static Canvas NewCanvas(string name = "Canvas", int order = 0, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new SceneObject(name);
        var c = go.AddComponent<Canvas>();
        c.renderMode = mode;
        c.sortingOrder = order;
        return c;
    }

    /// <summary>An element with a rectangle of the given size centred at <paramref name="pos"/> (point anchors at the parent's centre).</summary>
    protected static UIRect Element(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var go = new SceneObject(name, parent);
        var r = go.AddComponent<UIRect>();
        r.sizeDelta = size;
        r.anchoredPosition = pos;
        return r;
    }

    protected static Image ImageAt(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var r = Element(name, parent, pos, size);
        return r.gameObject.AddComponent<Image>();
    }

    protected static Button ButtonAt(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        // The button goes on the image's own object, so both share one rectangle.
        var img = ImageAt(name, parent, pos, size);
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>Screen point of a canvas point on the design screen (the canvas centre is the screen centre).</summary>
    protected static Vector2 S(float x, float y) => new(375 + x, 667 + y);

    /// <summary>
    /// Without arguments this is a plain frame of a sixtieth of a second. Events passed together
    /// arrive in the same frame, so use separate calls for a press held over several frames.
    /// </summary>
    protected void Step(params PointerEvent[] events) =>
        scene.Step(1f / 60f, new FrameInput { Events = events, EventCount = events.Length });

    protected static PointerEvent Down(Vector2 p) => new(PointerAction.Down, p);
    protected static PointerEvent MoveTo(Vector2 p) => new(PointerAction.Move, p);
    protected static PointerEvent Up(Vector2 p) => new(PointerAction.Up, p);

    protected RecordingDrawContext Draw()
    {
        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);
        return ctx;
    }
}
