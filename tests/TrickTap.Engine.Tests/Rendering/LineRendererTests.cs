/*
 * Checks the points a LineRenderer stores and what it asks the draw context for. Each drawing test
 * starts a fresh scene, sets up lines, lets SceneDrawer draw into a RecordingDrawContext and
 * compares the recorded calls. An open line of even width gives one Strip, a tapering one a Strip
 * per segment, and a closed one a LoopStrip.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class LineRendererTests
{
    [Fact]
    public void Position_count_grows_with_zeros_and_shrinks_from_the_end()
    {
        // Comes before the line is made, because an object created without a parent or scene joins
        // the active scene.
        TestScene.Fresh();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.SetPosition(1, new Vector3(1, 2, 0));
        // Growing from 2 to 4 adds points 2 and 3 at zero and must leave point 1 as it was set.
        line.positionCount = 4;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Equal(new Vector3(1, 2, 0), line.GetPosition(1));
        // Only index 0 is left, so reading index 1 has to throw instead of returning the old
        // point.
        line.positionCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.Zero));
    }

    [Fact]
    public void A_world_space_line_is_drawn_through_the_camera_with_its_width_in_pixels()
    {
        var scene = TestScene.Fresh();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.transform.position = new Vector3(5, 5, 0); // ignored in world space
        line.color = Color.red;
        line.positionCount = 3;
        line.SetPosition(0, new Vector3(0, 0, 0));
        line.SetPosition(1, new Vector3(1, 0, 0));
        line.SetPosition(2, new Vector3(1, 1, 0));

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        var strip = Assert.Single(ctx.Of("Strip"));
        // The camera shows 100 pixels per unit around (375, 667), so the last point (1, 1) lands
        // at (475, 767).
        Assert.Equal(new[] { TestScene.ToScreen(0, 0), TestScene.ToScreen(1, 0), TestScene.ToScreen(1, 1) }, strip.Points);
        Assert.Equal(10f, strip.Width, 3); // 0.1 units at 100 px per unit
        Assert.Equal(Color.red, strip.Color);
    }

    [Fact]
    public void A_local_space_line_follows_its_object()
    {
        var scene = TestScene.Fresh();
        var go = new SceneObject("Line");
        go.transform.position = new Vector3(1, -1, 0);
        go.transform.localScale = new Vector3(2, 2, 1);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = false;
        // SetPositions also sets the count, which is why positionCount is not assigned first.
        line.SetPositions(new[] { Vector3.Zero, new Vector3(1, 0, 0) });

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        var strip = Assert.Single(ctx.Of("Strip"));
        Assert.Equal(TestScene.ToScreen(1, -1), strip.Points[0]);
        // The local point (1, 0) is doubled by the scale and then moved by (1, -1), giving (3,
        // -1).
        Assert.Equal(TestScene.ToScreen(3, -1), strip.Points[1]);
        Assert.Equal(20f, strip.Width, 3); // the object's scale widens the line too
        Assert.Equal(new Vector2(3, -1), line.WorldPoint(1));
    }

    [Fact]
    public void A_tapering_line_is_drawn_segment_by_segment_with_interpolated_widths()
    {
        var scene = TestScene.Fresh();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.startWidth = 0.1f;
        line.endWidth = 0.3f;
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX, new Vector3(2, 0, 0) });

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        var segs = ctx.Of("Strip").ToList();
        Assert.Equal(2, segs.Count);
        // The width runs from 0.1 over 0.2 at the middle point to 0.3. Each segment takes the mean
        // of its two ends: 0.15 and 0.25 units, or 15 and 25 pixels.
        Assert.Equal(15f, segs[0].Width, 3);
        Assert.Equal(25f, segs[1].Width, 3);
        // The second segment starts at the shared middle point, so no gap opens between the two.
        Assert.Equal(TestScene.ToScreen(1, 0), segs[1].Points[0]);
    }

    [Fact]
    public void A_loop_closes_and_an_empty_or_disabled_line_draws_nothing()
    {
        var scene = TestScene.Fresh();
        var loop = new SceneObject("Loop").AddComponent<LineRenderer>();
        loop.loop = true;
        loop.SetPositions(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY });
        // Gets no points, and must be skipped without an error.
        new SceneObject("Empty").AddComponent<LineRenderer>();
        var off = new SceneObject("Off").AddComponent<LineRenderer>();
        off.SetPositions(new[] { Vector3.Zero, Vector3.UnitX });
        off.enabled = false;

        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(scene, ctx);

        Assert.Single(ctx.Of("LoopStrip"));
        // The loop is recorded under its own kind, so a Strip here could only come from the empty
        // or the disabled line.
        Assert.Empty(ctx.Of("Strip"));
    }
}
