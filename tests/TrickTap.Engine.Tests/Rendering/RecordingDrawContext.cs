/*
 * Stands in for the drawing backend in tests and sets up the scene they draw. TestScene.Fresh
 * resets the engine's static state and builds a scene with a known camera; a test then draws it
 * into a RecordingDrawContext and reads the calls back in order, or by kind through Of.
 * TestScene.ToScreen gives the pixel positions to compare with, and is right only for the camera
 * that Fresh sets up.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

/// <summary>Writes down every drawing call, so a test can check what a renderer asked the backend for.</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    /// <summary>
    /// One shape serves all kinds of call, so the fields vary in meaning: Width holds the font size
    /// for Text, and Target holds the sprite, the surface or the string drawn.
    /// </summary>
    public sealed record Call(string Kind, Vector2[] Points, float Width = 0, Color Color = default, object? Target = null, MaskInteraction Mask = MaskInteraction.None);

    public List<Call> Calls { get; } = new();
    public int Width => Screen.width;
    public int Height => Screen.height;

    public IEnumerable<Call> Of(string kind) => Calls.Where(c => c.Kind == kind);

    /// <summary>
    /// Maps the unit square to the screen, going round from (0, 0) over (1, 0) and (1, 1) to (0,
    /// 1), so tests can compare corners instead of matrices.
    /// </summary>
    private static Vector2[] Corners(in Matrix3x2 m) => new[]
    {
        Vector2.Transform(new Vector2(0, 0), m), Vector2.Transform(new Vector2(1, 0), m),
        Vector2.Transform(new Vector2(1, 1), m), Vector2.Transform(new Vector2(0, 1), m),
    };

    public void DrawImage(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, RectF uv) => Calls.Add(new("Image", Corners(unitToScreen), 0, tint, sprite));
    /// <summary>
    /// Points holds texture coordinates here, not screen positions; the matrix is not recorded.
    /// ToArray is needed because a span cannot be kept in a record and its memory may be reused
    /// after the call.
    /// </summary>
    public void DrawImageFan(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, ReadOnlySpan<Vector2> uvFan) => Calls.Add(new("ImageFan", uvFan.ToArray(), 0, tint, sprite));
    public void FillPolygon(ReadOnlySpan<Vector2> screenFan, Color color) => Calls.Add(new("Polygon", screenFan.ToArray(), 0, color));
    public void DrawLineStrip(ReadOnlySpan<Vector2> screenPoints, float width, Color color, bool loop = false) => Calls.Add(new(loop ? "LoopStrip" : "Strip", screenPoints.ToArray(), width, color));
    public void DrawText(string text, Vector2 origin, float sizePx, Color color) => Calls.Add(new("Text", new[] { origin }, sizePx, color, text));
    public void DrawSurface(PaintSurface surface, in Matrix3x2 unitToScreen, Color tint) => Calls.Add(new("Surface", Corners(unitToScreen), 0, tint, surface));
    /// <summary>
    /// Records only that a clip was pushed, not its rectangle.
    /// </summary>
    public void PushClip(RectF screenRect) => Calls.Add(new("PushClip", Array.Empty<Vector2>()));
    public void PopClip() => Calls.Add(new("PopClip", Array.Empty<Vector2>()));
    public void BeginMaskShape() => Calls.Add(new("BeginMask", Array.Empty<Vector2>()));
    public void EndMaskShape() => Calls.Add(new("EndMask", Array.Empty<Vector2>()));
    public void SetMaskInteraction(MaskInteraction mode) => Calls.Add(new("Interaction", Array.Empty<Vector2>(), Mask: mode));
    public void ClearMask() => Calls.Add(new("ClearMask", Array.Empty<Vector2>()));
}

/// <summary>A fresh active scene with the game's camera: 100 px per unit on the 750 x 1334 screen, centred at the origin.</summary>
internal static class TestScene
{
    public static Scene Fresh()
    {
        Time.Reset();
        Engine.Input.Reset();
        Screen.Reset();
        Camera.ResetMain();
        var scene = new Scene();
        // Makes this the scene that objects created without one are added to.
        scene.MakeActive();
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // The orthographic size is half the visible height: 667 pixels over 6.67 units gives 100
        // pixels per unit, the factor ToScreen uses.
        cam.AddComponent<Camera>().orthographicSize = 6.67f;
        return scene;
    }

    /// <summary>World point to screen pixels under the test camera.</summary>
    public static Vector2 ToScreen(float x, float y) => new(375 + x * 100, 667 + y * 100);
}
