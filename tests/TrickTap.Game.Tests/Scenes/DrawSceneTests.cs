/*
 * Drives the drawing sandbox through simulated drags, taps and keys, and checks strokes as physics
 * bodies, their removal, and the ways out. The constructor boots a game on this scene with a
 * callback that counts requests to leave, and Dispose shuts it down. The tests run a frame before
 * the first input, then let simulated time pass for strokes to fall before looking at them.
 */
using TrickTap.Content.Scenes;
using TrickTap.Engine.UI;

namespace TrickTap.Game.Tests.Scenes;

public class DrawSceneTests : IDisposable
{
    private int _backs;
    private readonly HeadlessGame _g;

    public DrawSceneTests() => _g = HeadlessGame.Boot(new BootConfig { SceneBuilder = s => DrawScene.Build(s, () => _backs++) });

    public void Dispose() => _g.Dispose();

    private DrawScene.Sandbox Box => _g.Scene.FindObjectOfType<DrawScene.Sandbox>()!;

    [Fact]
    public void Strokes_fall_onto_the_shapes_and_pile_up_and_clear_removes_them()
    {
        _g.Step();
        // Three flat strokes over the floor's middle (design y 1190), one after another.
        for (int i = 0; i < 3; i++)
        {
            _g.Drag(HeadlessGame.DesignToScreen(250, 300), HeadlessGame.DesignToScreen(500, 300), frames: 20);
            // Gives the stroke time to land before the next is drawn at the same place, so that
            // they pile up one by one.
            _g.StepSeconds(2.5f);
        }
        Assert.Equal(3, Box.StrokeCount);
        Assert.Equal("3 strokes · 3 条线", Box.count!.text);
        // They came to rest on the shapes and on each other, none through anything.
        var bodies = Box.pen!.GetComponentsInChildren<Rigidbody2D>();
        Assert.True(_g.RunUntil(() => bodies.All(b => b.IsSleeping()), 5), "the pile settles");
        var floorTop = _g.Object("floor").GetComponent<BoxCollider2D>()!.bounds.max.Y;
        // A stroke is one body whose child segments carry the colliders, so its lowest point is
        // the smallest bottom edge among its segments.
        var lows = bodies.Select(b => b.transform.Children.Min(seg => seg.GetComponent<BoxCollider2D>()!.bounds.min.Y)).ToArray();
        Assert.All(lows, y => Assert.True(y > floorTop - 0.06f, $"{y} lies below the floor"));
        // Strokes that passed through one another would rest at about the same height, so a clear
        // spread shows stacking.
        Assert.True(lows.Max() - lows.Min() > 0.08f, "the later strokes lie on the first");

        _g.Tap(HeadlessGame.InterfacePoint(Box.clearButton!));
        _g.Step();
        Assert.Equal(0, Box.StrokeCount);
        Assert.Empty(_g.Scene.FindObjectsOfType<LineRenderer>());
    }

    [Fact]
    public void A_stroke_that_falls_out_of_sight_goes()
    {
        _g.Step();
        // Over the gap beside the floor, at the far left.
        _g.Drag(HeadlessGame.DesignToScreen(20, 1000), HeadlessGame.DesignToScreen(40, 1040), frames: 5);
        Assert.Equal(1, Box.StrokeCount);
        _g.StepSeconds(4);
        Assert.Equal(0, Box.StrokeCount);
    }

    [Fact]
    public void Escape_and_the_back_button_leave()
    {
        _g.Step();
        _g.PressKey(Key.Escape);
        _g.Step();
        Assert.Equal(1, _backs);
        _g.Tap(HeadlessGame.InterfacePoint(Box.backButton!));
        Assert.Equal(2, _backs);
        // The taps and the key press must not have been taken for drawing.
        Assert.Equal(0, Box.StrokeCount);
    }
}
