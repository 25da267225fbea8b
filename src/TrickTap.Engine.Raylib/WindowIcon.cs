using Raylib_cs;
using SkiaSharp;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>The window's icon, rasterised from the game's SVG at the sizes desktops ask for.</summary>
internal static class WindowIcon
{
    private static readonly int[] s_sizes = { 16, 32, 48, 64, 128 };

    /// <summary>The icon's pictures, straight RGBA at each size; made on any thread, set on the window's.</summary>
    public sealed record Pictures(IReadOnlyList<(int size, byte[] rgba)> Sizes);

    /// <summary>Rasterises the icon (any thread); null, reported, when the file is missing or broken.</summary>
    public static Pictures? Make(string assetPath, Action<string> log)
    {
        var full = Assets.FullPath(assetPath);
        if (!File.Exists(full)) { log($"window icon: {assetPath} not found"); return null; }
        try
        {
            var (pic, error) = SvgGuard.Load(full);
            if (pic is null) { log($"window icon: {assetPath} could not be read ({error})"); return null; }
            using var drawn = pic;
            var sizes = new List<(int, byte[])>();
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
                sizes.Add((n, bmp.Bytes));
            }
            return new Pictures(sizes);
        }
        catch (Exception e)
        {
            log($"window icon: {e.GetType().Name}: {e.Message}");
            return null;
        }
    }

    /// <summary>Gives the open window the icon made by <see cref="Make"/>.</summary>
    public static unsafe void Set(Pictures pictures, Action<string> log)
    {
        var images = new Image[pictures.Sizes.Count];
        int made = 0;
        try
        {
            foreach (var (n, rgba) in pictures.Sizes)
            {
                var img = Raylib_cs.Raylib.GenImageColor(n, n, new Raylib_cs.Color(0, 0, 0, 0));
                fixed (byte* src = rgba) Buffer.MemoryCopy(src, img.Data, n * n * 4, n * n * 4);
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
