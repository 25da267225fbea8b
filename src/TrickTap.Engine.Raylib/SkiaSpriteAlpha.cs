using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Reads sprite opacity from the images themselves, rasterised once at their design size with the same SVG library
/// the window draws with. Needs no window, so the headless game answers "is this part of the mask?" as the window draws it.
/// </summary>
public static class SkiaSpriteAlpha
{
    private sealed record AlphaMap(int Width, int Height, byte[] Alpha);

    private const int MaxSide = 512;
    private static readonly ConcurrentDictionary<string, AlphaMap?> s_maps = new(StringComparer.Ordinal);

    /// <summary>Opacity at an image point (0..1, origin lower left); null for an image that cannot be read.</summary>
    public static float? Sample(Sprite sprite, Vector2 uv)
    {
        var map = s_maps.GetOrAdd(sprite.Path, _ => Load(sprite));
        if (map is null) return null;
        int x = Math.Clamp((int)(uv.X * map.Width), 0, map.Width - 1);
        int y = Math.Clamp((int)((1f - uv.Y) * map.Height), 0, map.Height - 1);
        return map.Alpha[y * map.Width + x] / 255f;
    }

    private static AlphaMap? Load(Sprite sprite)
    {
        if (!sprite.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)) return null;
        try
        {
            var (pic, _) = SvgGuard.Load(Assets.FullPath(sprite.Path));
            if (pic is null) return null;
            using var drawn = pic;
            var b = pic.CullRect;
            float k = MathF.Min(1f, MaxSide / MathF.Max(b.Width, b.Height));
            int w = Math.Max(1, (int)MathF.Ceiling(b.Width * k)), h = Math.Max(1, (int)MathF.Ceiling(b.Height * k));
            using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bmp))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / b.Width, h / b.Height);
                canvas.Translate(-b.Left, -b.Top);
                canvas.DrawPicture(pic);
                canvas.Flush();
            }
            var alpha = new byte[w * h];
            var src = bmp.GetPixelSpan();
            int stride = bmp.RowBytes;
            for (int y = 0; y < h; y++) src.Slice(y * stride, w).CopyTo(alpha.AsSpan(y * w, w));
            return new AlphaMap(w, h, alpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or System.Xml.XmlException)
        {
            Assets.Report(sprite.Path, "its opacity could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Forgets every image read (tests that change files on disk).</summary>
    public static void Clear() => s_maps.Clear();
}
