/*
 * Checks how TextureBuckets picks the scale at which an image is rasterised. RoundUp moves a scale
 * up to the next bucket so that nearby sizes share a raster, Choose keeps the current raster while
 * it is close enough and caps a new one, and DrawnScale supplies the needed scale from a drawing
 * matrix.
 */
using System.Numerics;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Tests.Rendering;

public class TextureBucketsTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.674f)]
    [InlineData(1f)]
    [InlineData(1.01f)]
    [InlineData(2.5f)]
    public void Rounding_up_never_gives_a_smaller_raster_and_overshoots_by_at_most_a_step(float scale)
    {
        float b = TextureBuckets.RoundUp(scale);
        // The factors 0.9999 and 1.0001 leave room for float rounding when a scale sits exactly on
        // a bucket, as 1 does.
        Assert.True(b >= scale * 0.9999f, $"{b} < {scale}");
        Assert.True(b < scale * TextureBuckets.Step * 1.0001f, $"{b} too far above {scale}");
    }

    [Fact]
    public void Scales_of_one_bucket_share_a_raster()
    {
        Assert.Equal(TextureBuckets.RoundUp(0.9f), TextureBuckets.RoundUp(0.95f));
        Assert.Equal(1f, TextureBuckets.RoundUp(1f), 4);
    }

    [Theory]
    [InlineData(1.0f, 1.0f, true)]
    [InlineData(0.8f, 1.0f, true)]    // 20 % smaller: keep
    [InlineData(1.05f, 1.0f, true)]   // slight enlargement: keep
    [InlineData(0.7f, 1.0f, false)]   // 30 % smaller: re-rasterise smaller
    [InlineData(1.3f, 1.0f, false)]   // 30 % larger: re-rasterise sharper
    [InlineData(0.5f, 0f, false)]     // no raster yet
    public void A_raster_is_kept_within_about_a_quarter(float needed, float current, bool kept)
    {
        float chosen = TextureBuckets.Choose(needed, current, new Vector2(200, 100));
        // A kept raster must come back as exactly the current scale, hence the plain float
        // comparison.
        Assert.Equal(kept, chosen == current);
        if (!kept) Assert.True(chosen >= needed * 0.9999f);
    }

    [Fact]
    public void Rasters_are_capped_at_2048_pixels()
    {
        var design = new Vector2(1500, 600);
        // Scale 3 would need 4500 pixels across, so it is cut to 2048 / 1500, about 1.365. The
        // height is then 819.2, which becomes 820 because it is rounded up.
        float s = TextureBuckets.Choose(3f, 0, design);
        var (w, h) = TextureBuckets.PixelSize(design, s);
        Assert.Equal(2048, w);
        Assert.True(h <= 2048);
        Assert.Equal(820, h);
    }

    [Fact]
    public void Drawn_scale_reads_the_larger_axis_of_a_rotated_mapping()
    {
        // 200 x 100 image drawn at 300 x 100 screen pixels, rotated 90 degrees.
        var m = Matrix3x2.CreateScale(300, 100) * Matrix3x2.CreateRotation(MathF.PI / 2);
        // Across, 300 / 200 gives 1.5 and upwards 100 / 100 gives 1. The rotation moves these
        // lengths to other matrix cells without changing them.
        Assert.Equal(1.5f, TextureBuckets.DrawnScale(m, new Vector2(200, 100)), 4);
    }
}
