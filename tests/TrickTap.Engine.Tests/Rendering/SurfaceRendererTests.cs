/*
 * Checks the erasable cover that SurfaceRenderer paints into a PaintSurface. Cover builds a filled
 * surface, EraseCircle takes world positions and radii and returns how many pixels it newly
 * uncovered, and RemainingFraction reports the share still covered. The tests compare that running
 * count with areas worked out by hand or with a full count of the pixels, and look at the dirty
 * rows that mark what has to be uploaded. The last one checks where the surface is drawn.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class SurfaceRendererTests
{
    /// <summary>A 4 x 4 unit cover at 25 px per unit (100 x 100 pixels), filled opaque.</summary>
    private static SurfaceRenderer Cover(Vector3? at = null, Vector3? scale = null)
    {
        TestScene.Fresh();
        var go = new SceneObject("Cover");
        go.transform.position = at ?? Vector3.Zero;
        go.transform.localScale = scale ?? Vector3.One;
        var s = go.AddComponent<SurfaceRenderer>();
        s.size = new Vector2(4, 4);
        s.resolution = 25;
        s.Fill(Color.Hex("#B8B2C2"));
        // The fill marks rows as dirty itself, so the marks are reset to let a test see only those
        // of its own dabs.
        s.surface.ClearDirty();
        return s;
    }

    /// <summary>
    /// Counts from scratch what the surface keeps as a running total. Pixels take four bytes with
    /// alpha in the fourth, and one counts as covered when its alpha is above 127.
    /// </summary>
    private static int CountCovered(PaintSurface s)
    {
        int n = 0;
        for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 127) n++;
        return n;
    }

    [Fact]
    public void A_fresh_fill_covers_everything_and_a_clear_fill_nothing()
    {
        var s = Cover();
        Assert.Equal(100, s.surface.Width);
        Assert.Equal(1f, s.RemainingFraction);
        s.Fill(Color.clear);
        Assert.Equal(0f, s.RemainingFraction);
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(0.5f)]
    public void Erasing_a_circle_removes_about_its_share_of_the_area(float radius)
    {
        var s = Cover();
        s.EraseCircle(Vector2.Zero, radius);
        // The cover has 16 square units, so radius 1 leaves about 0.804 and radius 0.5 about
        // 0.951. The slack of 0.01 is 100 of the 10,000 pixels and absorbs the jagged edge.
        float expected = 1f - MathF.PI * radius * radius / 16f;
        Assert.InRange(s.RemainingFraction, expected - 0.01f, expected + 0.01f);
    }

    [Fact]
    public void Rubbing_the_same_place_again_is_not_counted_twice()
    {
        var s = Cover();
        int first = s.EraseCircle(new Vector2(1, 1), 0.5f);
        int second = s.EraseCircle(new Vector2(1, 1), 0.5f);
        Assert.True(first > 0);
        Assert.Equal(0, second);
    }

    [Fact]
    public void The_counter_matches_the_pixels_after_many_overlapping_and_soft_dabs()
    {
        var s = Cover(at: new Vector3(2, -1, 0));
        // The fixed seed repeats the same dabs on every run, so a mismatch can be reproduced.
        var rng = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            // Offsets reach 2.5 units from the centre while the cover ends at 2, so dabs can also
            // hang over the edge, where clipping could upset the count.
            var p = new Vector2(2 + (float)(rng.NextDouble() * 5 - 2.5), -1 + (float)(rng.NextDouble() * 5 - 2.5));
            s.EraseCircle(p, 0.2f + (float)rng.NextDouble() * 0.6f, (float)rng.NextDouble());
        }
        Assert.Equal(CountCovered(s.surface), s.CoveredPixels);
        Assert.True(s.RemainingFraction < 1f);
    }

    [Fact]
    public void Only_the_rows_the_circle_touches_are_marked_for_upload()
    {
        var s = Cover();
        s.EraseCircle(new Vector2(0, 1), 0.4f); // centre at pixel row 75, radius 10 px
        // Row 75 less and plus 10 gives 65 and 85, with one row of tolerance for rounding at
        // either end.
        Assert.InRange(s.surface.DirtyMinY, 64, 66);
        Assert.InRange(s.surface.DirtyMaxY, 84, 86);
    }

    [Theory]
    [InlineData(10f, 10f)]     // far outside the cover
    [InlineData(0f, 0f, 0f)]   // no radius
    public void Dabs_that_touch_nothing_change_nothing(float x, float y, float radius = 1f)
    {
        var s = Cover();
        Assert.Equal(0, s.EraseCircle(new Vector2(x, y), radius));
        Assert.Equal(1f, s.RemainingFraction);
        // A minimum of -1 means that no row is dirty, so a dab that misses causes no upload.
        Assert.Equal(-1, s.surface.DirtyMinY);
    }

    [Fact]
    public void A_soft_brush_uncovers_less_than_a_hard_one()
    {
        var hard = Cover();
        hard.EraseCircle(Vector2.Zero, 1f, 1f);
        var soft = Cover();
        soft.EraseCircle(Vector2.Zero, 1f, 0f);
        // Linear fall-off from the centre: alpha drops below a half inside half the radius, a quarter of the disc.
        float hardShare = 1f - hard.RemainingFraction, softShare = 1f - soft.RemainingFraction;
        Assert.InRange(softShare / hardShare, 0.2f, 0.3f);
    }

    [Fact]
    public void A_scaled_cover_takes_the_radius_in_world_units()
    {
        var s = Cover(scale: new Vector3(2, 1, 1)); // 8 x 4 units now, same pixels
        // Stretching halves the pixels per unit across to 12.5 and leaves 25 upwards, so the world
        // circle has to become an ellipse in pixels. A pixel circle of radius 25 would remove
        // twice the expected area.
        s.EraseCircle(Vector2.Zero, 1f);
        float expected = 1f - MathF.PI / 32f; // a unit circle on 32 square units
        Assert.InRange(s.RemainingFraction, expected - 0.01f, expected + 0.01f);
    }

    [Fact]
    public void The_surface_is_drawn_over_its_world_rectangle()
    {
        var s = Cover(at: new Vector3(1, 1, 0));
        var ctx = new RecordingDrawContext();
        SceneDrawer.Draw(s.gameObject.Scene, ctx);
        var call = Assert.Single(ctx.Of("Surface"));
        Assert.Same(s.surface, call.Target);
        // A cover 4 units wide and centred on (1, 1) runs from -1 to 3 on both axes.
        Assert.Equal(TestScene.ToScreen(-1, -1), call.Points[0]);
        Assert.Equal(TestScene.ToScreen(3, 3), call.Points[2]);
    }
}
