namespace TrickTap.Engine.Raylib.Tests;

/// <summary>The disc picture a stroke's joints and caps are cut from: the same core and fading rim as its segments.</summary>
public class StrokeDiscTests
{
    private const int K = StrokeMesh.DiscTexelsPerPixel;

    /// <summary>Coverage at a distance (window pixels) from the centre, read along the row through the middle.</summary>
    private static float At(byte[] a, int size, float distance)
    {
        int x = (int)MathF.Floor(size / 2f + distance * K);
        return a[(size / 2) * size + Math.Clamp(x, 0, size - 1)] / 255f;
    }

    [Theory]
    [InlineData(0.25f, 1.25f)] // a hairline keeps a thin core
    [InlineData(4.5f, 5.5f)] // the drawing levels' line at the design size
    [InlineData(12f, 13f)]
    [InlineData(30.75f, 31.75f)]
    public void Solid_inside_the_core_clear_beyond_the_rim_and_fading_between(float core, float outer)
    {
        var a = StrokeMesh.DiscAlpha(outer, core, out int size);
        Assert.Equal(size * size, a.Length);
        Assert.True(size / 2f / K >= outer, "the square holds the whole disc");

        Assert.Equal(1f, At(a, size, 0), 2);
        Assert.Equal(1f, At(a, size, core - 0.3f), 2);
        Assert.Equal(0f, At(a, size, outer + 0.3f), 2);
        // Halfway through the rim, half covered (within a texel of the ramp).
        Assert.InRange(At(a, size, (core + outer) / 2), 0.5f - 1.5f / K, 0.5f + 1.5f / K);

        // Clear all round the edge, so clamped sampling stays clear outside the square.
        for (int i = 0; i < size; i++)
        {
            Assert.Equal(0, a[i]);
            Assert.Equal(0, a[(size - 1) * size + i]);
            Assert.Equal(0, a[i * size]);
            Assert.Equal(0, a[i * size + size - 1]);
        }
        // Round: the same coverage in every direction, mirrored both ways.
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Assert.Equal(a[y * size + x], a[y * size + (size - 1 - x)]);
                Assert.Equal(a[y * size + x], a[(size - 1 - y) * size + x]);
                Assert.Equal(a[y * size + x], a[x * size + y]);
            }
    }
}
