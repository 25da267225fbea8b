/*
 * Checks that a SpotPainter rubs its target cover clear along the way its object moves, and only
 * while its condition holds and it is enabled. Each test moves the spot, calls Step so that the
 * painter sees the new place, and reads the cover's alpha: 0 is rubbed away, 255 untouched.
 */
using System.Numerics;
using TrickTap.Engine.Painting;
using TrickTap.Engine.Rendering;
using TrickTap.Engine.Tests.Core;

namespace TrickTap.Engine.Tests.Painting;

public class SpotPainterTests : EngineTestBase
{
    /// <summary>
    /// The spot asks for this through its when callback, so a test can switch it after Setup.
    /// </summary>
    private bool _on = true;

    /// <summary>A 6 x 2 unit cover at the origin and a painting spot (brush radius 0.2) that starts at its left end.</summary>
    private (SurfaceRenderer cover, SpotPainter spot) Setup()
    {
        var go = new SceneObject("Cover", null, Scene);
        var cover = go.AddComponent<SurfaceRenderer>();
        cover.size = new Vector2(6, 2);
        cover.Fill(Color.Hex("#8A5A3C"));
        var s = new SceneObject("Spot", null, Scene);
        s.transform.position = new Vector3(-2.5f, 0, 0);
        s.AddComponent<SphereBrush>().radius = 0.2f;
        var spot = s.AddComponent<SpotPainter>();
        spot.target = cover;
        spot.when = () => _on;
        return (cover, spot);
    }

    /// <summary>
    /// Pixels hold four bytes each with alpha last, hence the + 3. A point without a pixel throws
    /// here.
    /// </summary>
    private static byte AlphaAt(SurfaceRenderer c, float x, float y)
    {
        var px = c.WorldToPixel(new Vector2(x, y))!.Value;
        return c.surface.Pixels[((int)px.Y * c.surface.Width + (int)px.X) * 4 + 3];
    }

    [Fact]
    public void A_moving_spot_rubs_a_clean_track_from_frame_to_frame()
    {
        var (cover, spot) = Setup();
        Step();
        spot.transform.position = new Vector3(2.5f, 0.5f, 0);
        Step();
        // The spot jumped about 5 units with a brush of radius 0.2, so dabs at the two ends alone
        // would leave the middle covered.
        for (float t = 0; t <= 1; t += 0.02f) Assert.Equal(0, AlphaAt(cover, -2.5f + 5 * t, 0.5f * t));
        Assert.Equal(255, AlphaAt(cover, 0, -0.7f));
    }

    [Fact]
    public void A_spot_that_is_off_rubs_nothing_and_starts_afresh_where_it_is_when_it_comes_on()
    {
        var (cover, spot) = Setup();
        _on = false;
        Step();
        int covered = cover.CoveredPixels;
        spot.transform.position = new Vector3(0, 0, 0);
        Step();
        Assert.Equal(covered, cover.CoveredPixels);
        Assert.False(spot.IsPainting);
        _on = true;
        spot.transform.position = new Vector3(2, 0, 0);
        Step();
        // Only where it came on: nothing of the way it moved while off.
        Assert.Equal(0, AlphaAt(cover, 2, 0));
        Assert.Equal(255, AlphaAt(cover, 1, 0));
        Assert.Equal(255, AlphaAt(cover, -2.5f, 0));
        // The condition still holds here, so only the disabled component can stop the rubbing.
        spot.enabled = false;
        spot.transform.position = new Vector3(-1, 0, 0);
        Step();
        Assert.Equal(255, AlphaAt(cover, -1, 0));
    }
}
