/*
 * Compares SVG drawing done by SvgRaster's workers with the same drawing done on the test's own
 * thread. A job comes from Start, its results are read after Complete, and its bitmap is then
 * freed either by disposing it or through Abandon. The art is found by walking up from the test
 * output folder, so the tests must run from inside the source tree.
 */
using SkiaSharp;

namespace TrickTap.Engine.Raylib.Tests;

public class SvgRasterTests
{
    private static string ArtFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var art = Path.Combine(d.FullName, "src", "TrickTap.Content", "Assets", "art");
            if (Directory.Exists(art)) return art;
        }
        throw new DirectoryNotFoundException("the game's art folder");
    }

    /// <summary>
    /// Copies the pixels out of native memory, so the array stays valid after the bitmap is
    /// disposed.
    /// </summary>
    private static unsafe byte[] Bytes(SKBitmap b) => new ReadOnlySpan<byte>((void*)b.GetPixels(), b.ByteCount).ToArray();

    /// <summary>The game's own art, read and drawn by several workers at once, comes out byte for byte as one thread draws it.</summary>
    [Fact]
    public void Art_made_in_the_background_is_exactly_what_one_thread_makes()
    {
        var files = Directory.GetFiles(ArtFolder(), "*.svg", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToArray();
        Assert.True(files.Length > 50);
        using var raster = new SvgRaster(3);
        // The height is fixed at 300 and the width follows the picture's proportions, rounded up:
        // a 100 by 80 picture gets 375 by 300.
        var sizes = files.Select(f =>
        {
            var b = SvgRaster.Read(f).picture!.CullRect;
            return ((int)Math.Ceiling(b.Width * 300 / b.Height), 300);
        }).ToList();
        // ToList starts the whole set of jobs before the first is completed, which lets the
        // workers overlap. A lazy Select would start each job just before waiting for it.
        var jobs = files.Select((f, i) => raster.Start(f, null, default, sizes[i].Item1, sizes[i].Item2)).ToList();
        foreach (var (job, file) in jobs.Zip(files))
        {
            raster.Complete(job);
            Assert.True(job.Picture is not null, $"{file}: {job.Error}");
            Assert.NotNull(job.Pixels);
            var (serial, _) = SvgRaster.Read(file);
            var b = serial!.CullRect;
            int w = job.Width, h = job.Height;
            using var whole = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var c = new SKCanvas(whole))
            {
                c.Clear(SKColors.Transparent);
                c.Scale(w / b.Width, h / b.Height);
                // Skia applies this before the scale above, so the shift is in picture units and
                // bounds that don't begin at 0 still land on the first pixel.
                c.Translate(-b.Left, -b.Top);
                c.DrawPicture(serial);
            }
            Assert.True(Bytes(whole).AsSpan().SequenceEqual(Bytes(job.Pixels!)), $"{Path.GetFileName(file)} differs when made in the background");
            job.Pixels!.Dispose();
        }
    }

    [Fact]
    public void A_broken_file_says_why_and_an_abandoned_job_frees_its_pixels()
    {
        var bad = Path.Combine(Path.GetTempPath(), $"tricktap-bad-{Guid.NewGuid():N}.svg");
        File.WriteAllText(bad, "<svg xmlns='http://www.w3.org/2000/svg'><rect");
        try
        {
            using var raster = new SvgRaster(1);
            // A broken file does not make Start or Complete throw; the failure is read from the
            // job afterwards.
            var job = raster.Start(bad, null, default, 10, 10);
            raster.Complete(job);
            Assert.Null(job.Picture);
            Assert.Null(job.Pixels);
            Assert.False(string.IsNullOrEmpty(job.Error));

            var good = Directory.GetFiles(ArtFolder(), "*.svg", SearchOption.AllDirectories)[0];
            var done = raster.Start(good, null, default, 32, 32);
            raster.Complete(done);
            Assert.NotNull(done.Pixels);
            SvgRaster.Abandon(done);
            Assert.Null(done.Pixels);
        }
        finally { File.Delete(bad); }
    }
}
