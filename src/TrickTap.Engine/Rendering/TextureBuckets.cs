using System.Numerics;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// Chooses the scale at which a vector image is rasterised for the size it is drawn at. Scales come in steps of
/// a quarter octave, rounded up, so an image is never drawn enlarged from a smaller raster; a raster already made
/// is kept while the drawn scale stays within a band around it, so small tweens do not re-rasterise every frame.
/// </summary>
public static class TextureBuckets
{
    /// <summary>Ratio between neighbouring buckets (2^(1/4), about 1.19).</summary>
    public static readonly float Step = MathF.Pow(2f, 0.25f);
    /// <summary>A raster is kept while the needed scale is at least this fraction of it (about 25 % smaller).</summary>
    public const float KeepBelow = 0.75f;
    /// <summary>... and at most this much above it (slight enlargement stays sharp enough).</summary>
    public const float KeepAbove = 1.08f;
    public const int MaxPixels = 2048;

    /// <summary>The bucket scale at or just above <paramref name="scale"/>.</summary>
    public static float RoundUp(float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) return 1f;
        int k = (int)MathF.Ceiling(MathF.Log(scale) / MathF.Log(Step) - 1e-4f);
        return MathF.Pow(Step, k);
    }

    /// <summary>
    /// Raster scale to use for an image of <paramref name="designSize"/> pixels drawn at <paramref name="neededScale"/>,
    /// given the scale of the raster it has now (0 for none). Returns <paramref name="currentScale"/> when that raster is good enough.
    /// </summary>
    public static float Choose(float neededScale, float currentScale, Vector2 designSize, int maxPixels = MaxPixels)
    {
        float cap = CapScale(designSize, maxPixels);
        float need = MathF.Min(neededScale > 0 && !float.IsInfinity(neededScale) ? neededScale : 1f, cap);
        if (currentScale > 0 && need >= currentScale * KeepBelow && need <= currentScale * KeepAbove) return currentScale;
        return MathF.Min(RoundUp(need), cap);
    }

    /// <summary>Largest scale that keeps the longer side within <paramref name="maxPixels"/>.</summary>
    public static float CapScale(Vector2 designSize, int maxPixels = MaxPixels)
    {
        float longest = MathF.Max(designSize.X, designSize.Y);
        return longest <= 0 ? 1f : maxPixels / longest;
    }

    /// <summary>Raster size in whole pixels (at least 1, at most <paramref name="maxPixels"/> a side).</summary>
    public static (int width, int height) PixelSize(Vector2 designSize, float scale, int maxPixels = MaxPixels)
    {
        int w = (int)Math.Clamp(MathF.Ceiling(designSize.X * scale - 1e-3f), 1, maxPixels);
        int h = (int)Math.Clamp(MathF.Ceiling(designSize.Y * scale - 1e-3f), 1, maxPixels);
        return (w, h);
    }

    /// <summary>How many screen pixels one image pixel covers under a unit-square-to-screen transform.</summary>
    public static float DrawnScale(in Matrix3x2 unitToScreen, Vector2 designSize)
    {
        float sx = new Vector2(unitToScreen.M11, unitToScreen.M12).Length() / MathF.Max(1e-6f, designSize.X);
        float sy = new Vector2(unitToScreen.M21, unitToScreen.M22).Length() / MathF.Max(1e-6f, designSize.Y);
        return MathF.Max(sx, sy);
    }
}
