// Renders SVG art to PNG for a look, with the renderer the game uses.
//   SvgRender OUTDIR file.svg ...          one PNG per file, at its view-box size (checker behind)
//   SvgRender --scene LAYOUT OUT.png       composes a 750x1334 scene from a layout file whose lines are
//                                          "file.svg centreX centreY [scale] [rotationDegrees]" in design
//                                          pixels, y from the top; '#' starts a comment; paths are relative
//                                          to the layout file.
using SkiaSharp;
using Svg.Skia;

if (args.Length >= 3 && args[0] == "--scene")
    return Scene(args[1], args[2]);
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
    canvas.DrawRect(0, 0, 750, 180, band);
    canvas.DrawRect(0, 1180, 750, 154, band);
    Save(surface, output);
    return 0;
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
