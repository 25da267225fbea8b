/*
 * Checks that ShapeRenderer paints the outline of the collider on its own object. Both tests build
 * a small scene, let SceneDrawer.Draw play it into a RecordingDrawContext and read the recorded
 * calls back, so the expected values are screen points, converted from world units with
 * TestScene.ToScreen.
 */
using System.Numerics;
using TrickTap.Engine.Physics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class ShapeRendererTests
{
    /// <summary>
    /// Allows 0.01 pixel of difference, because a rotated corner carries float rounding and would
    /// not compare equal.
    /// </summary>
    private static void Near(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 0.01f, $"{want} vs {got}");

    [Fact]
    public void A_turned_box_is_filled_and_outlined_exactly_where_it_collides()
    {
        var scene = TestScene.Fresh();
        var o = new SceneObject("ramp");
        o.transform.position = new Vector3(1, 1, 0);
        o.transform.eulerAngles = new Vector3(0, 0, 90);
        // The local corner (-1, -0.5) turns by 90 degrees to (0.5, -1); added to the position (1,
        // 1) it gives (1.5, 0), the first point expected below.
        o.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
        var r = o.AddComponent<ShapeRenderer>();
        r.fillColor = Color.red;

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        var fill = Assert.Single(ctx.Of("Polygon"));
        Assert.Equal(Color.red, fill.Color);
        // Turned a quarter: 1 wide and 2 tall around (1, 1).
        Near(TestScene.ToScreen(1.5f, 0), fill.Points[0]);
        Near(TestScene.ToScreen(1.5f, 2), fill.Points[1]);
        Near(TestScene.ToScreen(0.5f, 2), fill.Points[2]);
        var outline = Assert.Single(ctx.Of("LoopStrip"));
        Assert.Equal(fill.Points, outline.Points);
        Assert.Equal(5f, outline.Width, 3);   // 0.05 units at 100 px a unit
    }

    [Fact]
    public void A_circle_is_drawn_as_a_round_outline_of_its_radius_and_no_shape_draws_nothing()
    {
        var scene = TestScene.Fresh();
        var o = new SceneObject("peg");
        o.transform.position = new Vector3(-1, 0, 0);
        o.AddComponent<CircleCollider2D>().radius = 0.5f;
        o.AddComponent<ShapeRenderer>();
        // With no collider beside it this renderer has no shape, and the Single below fails if it
        // still adds a polygon.
        new SceneObject("bare").AddComponent<ShapeRenderer>();

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        var fill = Assert.Single(ctx.Of("Polygon"));
        Assert.True(fill.Points.Length >= 24);
        var centre = TestScene.ToScreen(-1, 0);
        Assert.All(fill.Points, p => Assert.Equal(50f, Vector2.Distance(centre, p), 2));
    }
}
