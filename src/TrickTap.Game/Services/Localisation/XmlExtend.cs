using System.Xml;
using TrickTap.Game.Core;

namespace TrickTap.Game.Services.Localisation;

/// <summary>Where <see cref="XmlExtend.GetXmlNodeList"/> reads from.</summary>
public enum XmlPathType
{
    /// <summary>The path argument is the XML text itself.</summary>
    Content = 0,
    /// <summary>The file persistent data folder + "/" + path + ".xml".</summary>
    Local = 1,
    /// <summary>The text asset path + ".xml" among the game's assets.</summary>
    Resources = 2,
}

public static class XmlExtend
{
    private static readonly XmlReaderSettings s_settings = new()
    {
        // Text files only: no document type, nothing fetched from elsewhere.
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Loads an XML document into <paramref name="xml"/> and returns the child nodes of its element
    /// <paramref name="rootName"/>; null, with a log line, when the source is missing, is not XML or has no such element.
    /// </summary>
    public static XmlNodeList? GetXmlNodeList(XmlDocument xml, string path, string rootName, XmlPathType type)
    {
        ArgumentNullException.ThrowIfNull(xml);
        string? text;
        string source;
        switch (type)
        {
            case XmlPathType.Content:
                text = path;
                source = "inline XML";
                break;
            case XmlPathType.Local:
                source = Application.persistentDataPath + "/" + path + ".xml";
                try { text = File.ReadAllText(source); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    GameLog.Warn($"xml '{source}' cannot be read: {e.Message}");
                    return null;
                }
                break;
            case XmlPathType.Resources:
                source = "asset " + path + ".xml";
                text = Assets.ReadText(path + ".xml");
                if (text is null)
                {
                    GameLog.Warn($"xml {source} is missing");
                    return null;
                }
                break;
            default:
                GameLog.Warn($"xml source kind {(int)type} is not known");
                return null;
        }

        try
        {
            xml.XmlResolver = null;
            using var reader = XmlReader.Create(new StringReader(text ?? ""), s_settings);
            xml.Load(reader);
        }
        catch (XmlException e)
        {
            GameLog.Warn($"xml {source} is not readable: {e.Message}");
            return null;
        }

        var root = xml.DocumentElement is { } d && d.Name == rootName ? d : null;
        if (root is null)
        {
            GameLog.Warn($"xml {source} has no element '{rootName}'");
            return null;
        }
        return root.ChildNodes;
    }
}
