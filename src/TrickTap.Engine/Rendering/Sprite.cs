using System.Numerics;
using System.Xml;

namespace TrickTap.Engine.Rendering;

/// <summary>
/// An image asset: its file (relative to the asset root), its size in design pixels and its pivot.
/// The size is known without a window (read from the SVG view box or the PNG header), so a headless game lays out
/// exactly as the window does.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string path, Vector2 pixelSize, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, bool missing = false)
    {
        Path = path;
        PixelSize = pixelSize;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit <= 0 ? DefaultPixelsPerUnit : pixelsPerUnit;
        IsMissing = missing;
    }

    /// <summary>Asset path with forward slashes, relative to the asset root, e.g. "art/levels/Level70/window.svg".</summary>
    public string Path { get; }
    public Vector2 PixelSize { get; }
    /// <summary>0..1 from the lower left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>True when the file could not be found or read: the backend draws a placeholder.</summary>
    public bool IsMissing { get; }
    public string name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    public override string ToString() => $"Sprite({Path} {PixelSize.X}x{PixelSize.Y}{(IsMissing ? " missing" : "")})";
}

/// <summary>
/// Finds asset files and reads what can be known without drawing them. Missing or broken files are logged once,
/// with their path, and give a placeholder sprite; nothing throws.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_reported = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, (Vector2 size, bool ok)> s_sizes = new(StringComparer.Ordinal);

    /// <summary>Folder that holds the asset tree; hosts set it (default: "Assets" next to the program).</summary>
    public static string Root { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Assets");

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    /// <summary>Told of every sprite the first time it is asked for (a window prepares its image in the background).</summary>
    public static event Action<Sprite>? SpriteMade;

    /// <summary>Every sprite asked for so far (a scene built is a scene whose images are known).</summary>
    public static IReadOnlyCollection<Sprite> KnownSprites => s_sprites.Values;

    public static string FullPath(string path) => System.IO.Path.Combine(Root, path.Replace('/', System.IO.Path.DirectorySeparatorChar));

    public static bool Exists(string path) => File.Exists(FullPath(path));

    /// <summary>Text of an asset file, or null (logged) when it is missing.</summary>
    public static string? ReadText(string path)
    {
        try { return File.ReadAllText(FullPath(path)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(path, e.Message);
            return null;
        }
    }

    public static Sprite Sprite(string path, Vector2? pivot = null, float pixelsPerUnit = Rendering.Sprite.DefaultPixelsPerUnit)
    {
        string key = path + "|" + (pivot?.ToString() ?? "") + "|" + pixelsPerUnit;
        if (s_sprites.TryGetValue(key, out var s)) return s;
        // The same image asked for with another pivot: its file is not read again.
        if (!s_sizes.TryGetValue(path, out var known)) s_sizes[path] = known = (ReadSize(path, out bool read), read);
        var (size, ok) = known;
        s = new Sprite(path, size, pivot, pixelsPerUnit, !ok);
        s_sprites[key] = s;
        if (ok) SpriteMade?.Invoke(s);
        return s;
    }

    private static Vector2 ReadSize(string path, out bool ok)
    {
        ok = false;
        var full = FullPath(path);
        try
        {
            if (path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            {
                var size = SvgSize(full);
                if (size is { } v) { ok = true; return v; }
                Report(path, "no usable width/height or viewBox");
            }
            else if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                using var fs = File.OpenRead(full);
                Span<byte> h = stackalloc byte[24];
                if (fs.Read(h) == 24 && h[1] == (byte)'P' && h[2] == (byte)'N' && h[3] == (byte)'G')
                {
                    int w = (h[16] << 24) | (h[17] << 16) | (h[18] << 8) | h[19];
                    int hh = (h[20] << 24) | (h[21] << 16) | (h[22] << 8) | h[23];
                    ok = w > 0 && hh > 0;
                    if (ok) return new Vector2(w, hh);
                }
                Report(path, "not a PNG file");
            }
            else Report(path, "unknown image type");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            Report(path, e.Message);
        }
        return new Vector2(100, 100);
    }

    /// <summary>Width and height of an SVG in its own units (the view box, else width/height).</summary>
    public static Vector2? SvgSize(string fullPath)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        using var r = XmlReader.Create(fullPath, settings);
        while (r.Read())
        {
            if (r.NodeType != XmlNodeType.Element) continue;
            if (r.LocalName != "svg") return null;
            var vb = r.GetAttribute("viewBox");
            if (vb is not null)
            {
                var parts = vb.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && float.TryParse(parts[2], System.Globalization.CultureInfo.InvariantCulture, out var w) &&
                    float.TryParse(parts[3], System.Globalization.CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0)
                    return new Vector2(w, h);
            }
            if (Num(r.GetAttribute("width")) is { } ww && Num(r.GetAttribute("height")) is { } hh) return new Vector2(ww, hh);
            return null;
        }
        return null;

        static float? Num(string? s)
        {
            if (s is null) return null;
            s = s.Trim().Replace("px", "");
            return float.TryParse(s, System.Globalization.CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
        }
    }

    public static void Report(string path, string why)
    {
        if (s_reported.Add(path)) Log($"warning: asset '{path}' ({FullPath(path)}): {why}; drawing a placeholder");
    }

    public static void ClearCache() { s_sprites.Clear(); s_sizes.Clear(); s_reported.Clear(); s_expected.Clear(); }

    private static readonly Queue<string> s_expected = new();

    /// <summary>
    /// Set by a host that prepares images ahead (the window): only then does <see cref="ExpectFolder"/> queue
    /// anything, and that host calls <see cref="MakeExpected"/> once a frame.
    /// </summary>
    public static bool PreparesAhead { get; set; }

    /// <summary>Images waiting to be made known (see <see cref="ExpectFolder"/>).</summary>
    public static int ExpectedCount => s_expected.Count;

    /// <summary>
    /// The SVG images in <paramref name="folder"/> (an asset path) are likely to be shown soon, say the next level's
    /// while the level-passed panel is up: queued, to be made known a few a frame so that the window rasterises them
    /// in the background before the level needs them. A missing folder queues nothing.
    /// </summary>
    public static void ExpectFolder(string folder)
    {
        if (!PreparesAhead) return;
        string[] files;
        try { files = Directory.GetFiles(FullPath(folder), "*.svg"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return; }
        Array.Sort(files, StringComparer.Ordinal);
        string prefix = folder.TrimEnd('/') + "/";
        foreach (var f in files) s_expected.Enqueue(prefix + System.IO.Path.GetFileName(f));
    }

    /// <summary>
    /// Makes up to <paramref name="max"/> queued images known, which tells <see cref="SpriteMade"/>. One already known
    /// (a level opened again) costs no reading: it is told again at once, not counted, so a host can make its image
    /// again if it let it go.
    /// </summary>
    public static void MakeExpected(int max)
    {
        int made = 0;
        while (made < max && s_expected.Count > 0)
        {
            var path = s_expected.Dequeue();
            if (s_sizes.TryGetValue(path, out var known))
            {
                if (known.ok && s_sprites.TryGetValue(path + "||" + Rendering.Sprite.DefaultPixelsPerUnit, out var s)) SpriteMade?.Invoke(s);
                else Sprite(path);
                continue;
            }
            Sprite(path);
            made++;
        }
    }
}
