using Raylib_cs;
using SkiaSharp;
using Svg.Skia;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>The window's icon, rasterised from the game's SVG at the sizes desktops ask for.</summary>
internal static class WindowIcon
{
    private static readonly int[] s_sizes = { 16, 32, 48, 64, 128 };

    /// <summary>Sets the icon from an SVG asset; a missing or broken file is reported and the window keeps the default icon.</summary>
    public static unsafe void Set(string assetPath, Action<string> log)
    {
        var full = Assets.FullPath(assetPath);
        if (!File.Exists(full)) { log($"window icon: {assetPath} not found"); return; }
        var images = new Image[s_sizes.Length];
        int made = 0;
        try
        {
            var (pic, error) = SvgGuard.Load(full);
            if (pic is null) { log($"window icon: {assetPath} could not be read ({error})"); return; }
            using var drawn = pic;
            foreach (int n in s_sizes)
            {
                // The window system wants straight (not premultiplied) RGBA.
                var info = new SKImageInfo(n, n, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var bmp = new SKBitmap(info);
                using (var canvas = new SKCanvas(bmp))
                {
                    canvas.Clear(SKColors.Transparent);
                    canvas.Scale(n / pic.CullRect.Width, n / pic.CullRect.Height);
                    canvas.Translate(-pic.CullRect.Left, -pic.CullRect.Top);
                    canvas.DrawPicture(pic);
                    canvas.Flush();
                }
                var img = Raylib_cs.Raylib.GenImageColor(n, n, new Raylib_cs.Color(0, 0, 0, 0));
                Buffer.MemoryCopy((void*)bmp.GetPixels(), img.Data, n * n * 4, n * n * 4);
                images[made++] = img;
            }
            fixed (Image* p = images) Raylib_cs.Raylib.SetWindowIcons(p, made);
        }
        catch (Exception e)
        {
            log($"window icon: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            for (int i = 0; i < made; i++) Raylib_cs.Raylib.UnloadImage(images[i]);
        }
    }
}
