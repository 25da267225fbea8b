// Renders SVG art to PNG for a look, with the renderer the game uses.
//   SvgRender OUTDIR file.svg ...          one PNG per file, at its view-box size (checker behind)
//   SvgRender --scene LAYOUT OUT.png       composes a 750x1334 scene from a layout file whose lines are
//                                          "file.svg centreX centreY [scale] [rotationDegrees]" in design
//                                          pixels, y from the top; '#' starts a comment; paths are relative
//                                          to the layout file.
//   SvgRender --grid LIST OUT.png [COLS]   a labelled contact sheet: each LIST line is "label<TAB>image.png
//                                          [<TAB>image.png ...]" (PNG or SVG); one cell per line, its images
//                                          side by side at the same height, the label under them.
using SkiaSharp;
using Svg.Skia;

if (args.Length >= 3 && args[0] == "--scene")
    return Scene(args[1], args[2]);
if (args.Length >= 3 && args[0] == "--grid")
    return Grid(args[1], args[2], args.Length > 3 && int.TryParse(args[3], out var cols) && cols > 0 ? cols : 0);
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: SvgRender OUTDIR file.svg ... | SvgRender --scene LAYOUT OUT.png");
    return 2;
}
Directory.CreateDirectory(args[0]);
int failed = 0;
foreach (var file in args.Skip(1))
{
    using var svg = Load(file);
    if (svg?.Picture is null) { failed++; continue; }
    var box = svg.Picture.CullRect;
    using var surface = SKSurface.Create(new SKImageInfo((int)Math.Ceiling(box.Width), (int)Math.Ceiling(box.Height)));
    Checker(surface.Canvas, box.Width, box.Height);
    surface.Canvas.DrawPicture(svg.Picture);
    Save(surface, Path.Combine(args[0], Path.GetFileNameWithoutExtension(file) + ".png"));
}
return failed == 0 ? 0 : 1;

static int Scene(string layout, string output)
{
    using var surface = SKSurface.Create(new SKImageInfo(750, 1334));
    var canvas = surface.Canvas;
    Checker(canvas, 750, 1334);
    string dir = Path.GetDirectoryName(Path.GetFullPath(layout)) ?? ".";
    foreach (var raw in File.ReadAllLines(layout))
    {
        var line = raw.Split('#')[0].Trim();
        if (line.Length == 0) continue;
        var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        using var svg = Load(Path.Combine(dir, p[0]));
        if (svg?.Picture is null) continue;
        var box = svg.Picture.CullRect;
        float cx = float.Parse(p[1]), cy = float.Parse(p[2]);
        float scale = p.Length > 3 ? float.Parse(p[3]) : 1f;
        float rot = p.Length > 4 ? float.Parse(p[4]) : 0f;
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(rot);
        canvas.Scale(scale);
        canvas.Translate(-box.Width / 2, -box.Height / 2);
        canvas.DrawPicture(svg.Picture);
        canvas.Restore();
    }
    // the screen's question bar and banner strip, so art can be judged against what covers it
    using var band = new SKPaint { Color = new SKColor(0x3B, 0x2A, 0x4A, 40) };
    canvas.DrawRect(0, 0, 750, 175, band);
    canvas.DrawRect(0, 1130, 750, 204, band);
    Save(surface, output);
    return 0;
}

static int Grid(string list, string output, int cols)
{
    const int ImageH = 450, Gap = 16, LabelH = 40;
    string dir = Path.GetDirectoryName(Path.GetFullPath(list)) ?? ".";
    var cells = new List<(string label, List<SKBitmap> images)>();
    foreach (var raw in File.ReadAllLines(list))
    {
        var p = raw.Split('\t');
        if (p.Length < 2) continue;
        var images = new List<SKBitmap>();
        foreach (var f in p.Skip(1)) if (Picture(Path.Combine(dir, f)) is { } b) images.Add(b);
        cells.Add((p[0], images));
    }
    if (cells.Count == 0) { Console.Error.WriteLine($"{list}: nothing to show"); return 1; }
    int perCell = cells.Max(c => Math.Max(1, c.images.Count));
    int cellW = perCell * (ImageH * 9 / 16) + (perCell - 1) * 6, cellH = ImageH + LabelH;
    if (cols == 0) cols = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(cells.Count * (double)cellH / cellW)));
    int rows = (cells.Count + cols - 1) / cols;
    using var surface = SKSurface.Create(new SKImageInfo(Gap + cols * (cellW + Gap), Gap + rows * (cellH + Gap)));
    var canvas = surface.Canvas;
    canvas.Clear(new SKColor(0x2E, 0x24, 0x33));
    // The game's own font, found from the working folder up (the labels may be Chinese).
    string? font = null;
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null && font is null; d = d.Parent)
    {
        var f = Path.Combine(d.FullName, "src", "TrickTap.Content", "Assets", "fonts", "TrickTapSans-Bold.otf");
        if (File.Exists(f)) font = f;
    }
    using var typeface = font is not null ? SKTypeface.FromFile(font) : SKTypeface.Default;
    using var skFont = new SKFont(typeface, 24);
    using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
    var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
    for (int i = 0; i < cells.Count; i++)
    {
        float x = Gap + i % cols * (cellW + Gap), y = Gap + i / cols * (cellH + Gap);
        foreach (var b in cells[i].images)
        {
            float w = b.Width * (float)ImageH / b.Height;
            using var img = SKImage.FromBitmap(b);
            canvas.DrawImage(img, new SKRect(x, y, x + w, y + ImageH), sampling);
            x += w + 6;
            b.Dispose();
        }
        canvas.DrawText(cells[i].label, Gap + i % cols * (cellW + Gap), y + ImageH + 30, SKTextAlign.Left, skFont, ink);
    }
    Save(surface, output);
    Console.WriteLine($"{output}: {cells.Count} cells, {cols} columns");
    return 0;
}

static SKBitmap? Picture(string file)
{
    if (!file.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
    {
        var b = SKBitmap.Decode(file);
        if (b is null) Console.Error.WriteLine($"{file}: could not be read");
        return b;
    }
    using var svg = Load(file);
    if (svg?.Picture is null) return null;
    var box = svg.Picture.CullRect;
    var bmp = new SKBitmap((int)Math.Ceiling(box.Width), (int)Math.Ceiling(box.Height));
    using var c = new SKCanvas(bmp);
    c.Clear(SKColors.White);
    c.DrawPicture(svg.Picture);
    return bmp;
}

static SKSvg? Load(string file)
{
    try
    {
        var svg = new SKSvg();
        if (svg.Load(file) is null) { Console.Error.WriteLine($"{file}: could not be read"); svg.Dispose(); return null; }
        return svg;
    }
    catch (Exception e)
    {
        Console.Error.WriteLine($"{file}: {e.Message}");
        return null;
    }
}

static void Checker(SKCanvas canvas, float w, float h)
{
    using var a = new SKPaint { Color = new SKColor(0xE4, 0xE4, 0xE4) };
    canvas.Clear(new SKColor(0xF4, 0xF4, 0xF4));
    for (int y = 0; y < h; y += 16)
        for (int x = (y / 16 % 2) * 16; x < w; x += 32)
            canvas.DrawRect(x, y, 16, 16, a);
}

static void Save(SKSurface surface, string path)
{
    using var image = surface.Snapshot();
    using var data = image.Encode(SKEncodedImageFormat.Png, 100);
    using var f = File.Create(path);
    data.SaveTo(f);
}
