using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Every SVG the game draws is checked here before the renderer sees it: the renderer would follow a reference out
/// of the file (an image or a use pointing at a web address or another folder, a style sheet, an entity), and wait
/// for a server that does not answer. A file that refers to anything but itself, or declares a document type, is
/// not drawn: the game shows a placeholder and the log says why.
/// </summary>
internal static partial class SvgGuard
{
    /// <summary>The largest image the game draws is some tens of kilobytes; this leaves room for anything honest.</summary>
    public const long MaxBytes = 8 << 20;

    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersFromEntities = 0,
        MaxCharactersInDocument = MaxBytes,
        IgnoreComments = true,
    };

    /// <summary>Reads and checks an SVG file, then makes its picture; null with the reason when it is not drawn.</summary>
    public static (SKPicture? picture, string? error) Load(string path)
    {
        byte[] bytes;
        try { bytes = PlayerFile.ReadAll(path, MaxBytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return (null, e.Message); }
        if (Check(bytes) is { } problem) return (null, problem);
        try
        {
            var svg = new SKSvg();
            using var stream = new MemoryStream(bytes, writable: false);
            var pic = svg.Load(stream);
            if (pic is null || pic.CullRect.Width <= 0 || pic.CullRect.Height <= 0) return (null, "the SVG could not be read");
            return (pic, null);
        }
        catch (Exception ex)
        {
            // Any parser error: the frame goes on with a placeholder.
            return (null, ex.GetType().Name + ": " + ex.Message);
        }
    }

    /// <summary>Why the file must not be drawn, or null when it refers to nothing outside itself.</summary>
    public static string? Check(byte[] bytes)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(bytes, writable: false), s_settings);
            int styleDepth = -1;
            while (reader.Read())
            {
                switch (reader.NodeType)
                {
                    case XmlNodeType.ProcessingInstruction when reader.Name == "xml-stylesheet":
                        return "it asks for a style sheet from outside";
                    case XmlNodeType.Element:
                        if (reader.LocalName == "style" && !reader.IsEmptyElement) styleDepth = reader.Depth;
                        if (Attributes(reader) is { } bad) return bad;
                        break;
                    case XmlNodeType.Text or XmlNodeType.CDATA when styleDepth >= 0:
                        if (ReachesOut(reader.Value)) return $"its style reaches outside the file (\"{LogText.Excerpt(reader.Value.Trim(), 60)}\")";
                        break;
                    case XmlNodeType.EndElement when reader.Depth == styleDepth:
                        styleDepth = -1;
                        break;
                }
            }
            return null;
        }
        catch (XmlException e)
        {
            // A document type (and so any entity) is refused by the reader itself.
            return $"not a plain SVG ({e.Message})";
        }
    }

    private static string? Attributes(XmlReader reader)
    {
        if (!reader.HasAttributes) return null;
        while (reader.MoveToNextAttribute())
        {
            var value = reader.Value;
            if (reader.LocalName == "href" && !Local(value))
                return $"it refers to {LogText.Excerpt(value.Trim(), 60)}, outside the file";
            if (ReachesOut(value)) return $"its {reader.LocalName} reaches outside the file (\"{LogText.Excerpt(value.Trim(), 60)}\")";
        }
        reader.MoveToElement();
        return null;
    }

    /// <summary>A reference into the file itself (#id) or data carried in it.</summary>
    private static bool Local(string href)
    {
        var t = href.Trim();
        return t.Length == 0 || t[0] == '#' || t.StartsWith("data:", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A url() that is not a fragment of the file, or an @import.</summary>
    private static bool ReachesOut(string css)
    {
        if (css.Contains("@import", StringComparison.OrdinalIgnoreCase)) return true;
        foreach (Match m in UrlPattern().Matches(css))
            if (!Local(m.Groups[1].Value.Trim().Trim('\'', '"'))) return true;
        return false;
    }

    [GeneratedRegex(@"url\s*\(\s*([^)]*)\)", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();
}
