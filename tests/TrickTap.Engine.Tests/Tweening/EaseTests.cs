/*
 * Pins down the ease curves through Easing.Evaluate alone, without a scene or frames. It checks
 * the exact ends of every ease, midpoints that can be worked out by hand, and the shape of the
 * curves that overshoot or flash.
 */
using TrickTap.Engine.Tweening;

namespace TrickTap.Engine.Tests.Tweening;

public class EaseTests
{
    /// <summary>
    /// Reads the members from the enum, so an ease added there is covered by the end-point test
    /// without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_exactly_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Out of range and NaN progress clamp to the ends rather than extrapolating.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Continuous near both ends: no jump onto the exact values.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// Compared to 5 decimals. InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125 and mirrors to 0.875 at
    /// 0.75; OutCubic at 0.5 is 1 - 0.125 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    public void Known_midpoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Back_and_elastic_overshoot_while_quad_does_not()
    {
        // Samples progress 0.01 to 0.99 and leaves out the ends, where each ease is exactly 0 or
        // 1.
        float Max(Ease e) { float m = 0; for (int i = 1; i < 100; i++) m = MathF.Max(m, Easing.Evaluate(e, i / 100f)); return m; }
        Assert.True(Max(Ease.OutBack) > 1.05f);
        Assert.True(Max(Ease.OutElastic) > 1.05f);
        Assert.True(Max(Ease.OutQuad) <= 1f);
        // A larger overshoot parameter overshoots further.
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f, 3f) > Easing.Evaluate(Ease.OutBack, 0.6f));
    }

    [Fact]
    public void Out_flash_falls_back_less_each_time()
    {
        // Two returns by default, over five equal segments: the first dip is deeper than the second.
        float firstDip = Easing.Evaluate(Ease.OutFlash, 2f / 5f);
        float secondDip = Easing.Evaluate(Ease.OutFlash, 4f / 5f);
        // Segments are 0.2 long: the first peak, at 0.2, reaches the full value, and the dips sit
        // at 0.4 and 0.8.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutFlash, 1f / 5f), 5);
        Assert.True(firstDip < secondDip && secondDip < 1f, $"{firstDip} {secondDip}");
    }
}
