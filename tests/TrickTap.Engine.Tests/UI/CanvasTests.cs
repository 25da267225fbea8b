/*
 * Tests how each canvas mode places its elements on the screen and where it falls in the drawing
 * order. Placement is checked through the canvas conversions, through world positions and through
 * the commands a recording context collects from Draw. The design screen is 750 by 1334 with its
 * origin in the centre, and 100 design pixels match one world unit.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.UI;
using static TrickTap.Engine.Tests.UI.UIRectTests;

namespace TrickTap.Engine.Tests.UI;

public class CanvasTests : UiTest
{
    /// <summary>
    /// The scale is the smaller of w / 750 and h / 1334, and the space left over is halved. For
    /// 1334 by 1334 the ratios are 1.78 and 1, so the scale is 1 and each side margin is (1334 -
    /// 750) / 2 = 292.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 1f, 0f, 0f)]
    [InlineData(1500, 2668, 2f, 0f, 0f)]
    [InlineData(375, 667, 0.5f, 0f, 0f)]
    [InlineData(1334, 1334, 1f, 292f, 0f)]      // wider: the height decides, centred sideways
    [InlineData(750, 2000, 1f, 0f, 333f)]       // taller: the width decides, centred vertically
    public void Canvas_scales_by_the_smaller_ratio_and_centres(int w, int h, float scale, float marginX, float marginY)
    {
        Screen.width = w; Screen.height = h;
        var canvas = NewCanvas();
        Assert.Equal(scale, canvas.scaleFactor, 4);

        // The design screen's corners land inside the margins.
        AssertNear(new Vector2(marginX, marginY), Canvas.CanvasToScreenPoint(new Vector2(-375, -667)));
        AssertNear(new Vector2(w - marginX, h - marginY), Canvas.CanvasToScreenPoint(new Vector2(375, 667)));
        // The static conversion and the canvas's own must agree, here and on the way back.
        AssertNear(new Vector2(marginX, marginY), canvas.CanvasToScreen(new Vector2(-375, -667)));

        // And back.
        var p = new Vector2(w * 0.3f, h * 0.8f);
        // An off-centre point would expose a swapped axis or a lost margin that the symmetric
        // corners could hide.
        AssertNear(p, Canvas.CanvasToScreenPoint(Canvas.ScreenToCanvasPoint(p)));
        AssertNear(Canvas.ScreenToCanvasPoint(p), canvas.ScreenToCanvas(p));
    }

    [Fact]
    public void Canvas_follows_a_screen_resize()
    {
        var canvas = NewCanvas();
        var box = ImageAt("box", canvas.transform, new Vector2(100, 0), new Vector2(50, 50));
        Screen.width = 1500; Screen.height = 2668;
        Step();
        // Overlay world space is screen pixels, so scripts see the new place at once.
        AssertNear(new Vector2(750 + 200, 1334), new Vector2(box.transform.position.X, box.transform.position.Y));

        var ctx = Draw();
        // An image without a sprite is recorded as a polygon, and points 0 and 2 are opposite
        // corners. Across, the box runs from (100 - 25) * 2 = 150 to (100 + 25) * 2 = 250 px right
        // of the centre.
        var img = Assert.Single(ctx.OfKind("polygon"));
        AssertNear(new Vector2(750 + 150, 1334 - 50), img.Points![0]);   // a 100 px box on screen
        AssertNear(new Vector2(750 + 250, 1334 + 50), img.Points![2]);
    }

    [Fact]
    public void Camera_canvas_puts_elements_where_the_camera_sees_them()
    {
        var camGo = new SceneObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        // The camera stands off the origin so that a canvas which ignored its position would fail.
        camGo.transform.position = new Vector3(2, 1, -10);
        var canvas = NewCanvas(mode: RenderMode.ScreenSpaceCamera);
        var box = Element("box", canvas.transform, new Vector2(100, -200), new Vector2(10, 10));

        var world = box.transform.position;
        var screen = cam.WorldToScreenPoint(world);
        // Projecting the element's world position back through the same camera must give the pixel
        // its design position stands for.
        AssertNear(S(100, -200), new Vector2(screen.X, screen.Y));
        Assert.Equal(0f, world.Z, 4);      // 10 in front of the camera
        // 100 design pixels are one world unit on the design screen.
        Assert.Equal(2f + 1f, world.X, 3);
    }

    [Fact]
    public void World_canvas_is_drawn_among_the_world_renderers()
    {
        var camGo = new SceneObject("Main Camera") { tag = "MainCamera" };
        camGo.AddComponent<Camera>();
        var behind = new SceneObject("behind").AddComponent<SpriteRenderer>();
        behind.sprite = new Sprite("behind.svg", new Vector2(100, 100));
        behind.sortingOrder = 1;
        var front = new SceneObject("front").AddComponent<SpriteRenderer>();
        front.sprite = new Sprite("front.svg", new Vector2(100, 100));
        front.sortingOrder = 3;

        var canvas = NewCanvas("answers", mode: RenderMode.WorldSpace);
        // Order 2 puts the canvas between the two sprites. It is created last, so drawing in
        // creation order would give a different sequence.
        canvas.sortingOrder = 2;
        canvas.transform.localScale = new Vector3(0.01f, 0.01f, 1);    // one design pixel per hundredth of a unit
        canvas.rectTransform.sizeDelta = new Vector2(400, 200);
        var answer = ImageAt("answer", canvas.transform, Vector2.Zero, new Vector2(100, 100));
        answer.sprite = new Sprite("answer.svg", new Vector2(100, 100));

        var ctx = Draw();
        Assert.Equal(new[] { "behind", "answer", "front" }, ctx.OfKind("image").Select(c => c.Sprite!.name).ToArray());
        var a = ctx.OfKind("image").Single(c => c.Sprite!.name == "answer");
        // 100 design pixels = 1 unit = 100 screen pixels, centred on the screen.
        AssertNear(S(-50, -50), Vector2.Transform(Vector2.Zero, a.Transform));
        AssertNear(S(50, 50), Vector2.Transform(Vector2.One, a.Transform));
    }

    [Fact]
    public void Screen_canvases_draw_after_the_world_by_their_order()
    {
        // The canvas with the higher order is created first, so the expected colours can come only
        // from sorting.
        var top = NewCanvas("top", order: 5);
        ImageAt("t", top.transform, Vector2.Zero, new Vector2(10, 10)).color = Color.red;
        var bottom = NewCanvas("bottom", order: -1);
        ImageAt("b", bottom.transform, Vector2.Zero, new Vector2(10, 10)).color = Color.green;

        var ctx = Draw();
        Assert.Equal(new[] { Color.green, Color.red }, ctx.OfKind("polygon").Select(c => c.Tint).ToArray());

        top.enabled = false;
        // A disabled canvas draws none of its children, which leaves the one box of the other
        // canvas.
        Assert.Single(Draw().OfKind("polygon"));
    }
}
