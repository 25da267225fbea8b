using System.Globalization;
using System.Xml;
using TrickTap.Game.Core;

namespace TrickTap.Game.Services.Localisation;

/// <summary>
/// Picks the language once, when created, and loads the level texts of that language from "LocalizeExcel".
/// Chinese (generic or Simplified) reads the Chinese column; every other language, Traditional Chinese too, English.
/// </summary>
public sealed class LanguageManager : Behaviour
{
    public const string AssetName = "LocalizeExcel";
    public const string RootName = "Root";

    /// <summary>The first language manager created.</summary>
    public static LanguageManager? instance;

    /// <summary>The language forced for the run (a command-line option or a setting); Default leaves the scene's choice.</summary>
    public static MyLanguage Override { get; set; } = MyLanguage.Default;

    /// <summary>The device's interface language; tests stand in other devices here.</summary>
    public static Func<CultureInfo> DeviceCulture { get; set; } = () => CultureInfo.CurrentUICulture;

    /// <summary>Language forced in the scene; Default follows the device.</summary>
    public MyLanguage myLanguage;

    /// <summary>The language in effect.</summary>
    public DeviceLanguage language;

    /// <summary>Whether the texts in effect are the Chinese ones.</summary>
    public bool ReadsChinese => Languages.ReadsChinese(language);

    protected override void Awake()
    {
        if (instance == null) instance = this;
        if (Override != MyLanguage.Default) myLanguage = Override;
        language = myLanguage is > MyLanguage.Default and <= MyLanguage.Romanian
            ? Languages.ToDevice(myLanguage)
            : Languages.FromCulture(DeviceCultureOrInvariant());
        GameLog.Trace("************** current language : " + language + " ***************");
        if (myLanguage == MyLanguage.Default && language != DeviceLanguage.English && !ReadsChinese)
            GameLog.Warn($"language: the system's language is {(language == DeviceLanguage.Unknown ? "not known" : language.ToString())}; the texts are in English");
        LoadStringXml();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private static CultureInfo DeviceCultureOrInvariant()
    {
        try { return DeviceCulture() ?? CultureInfo.InvariantCulture; }
        catch (Exception e)
        {
            GameLog.Caught("the device language", e);
            return CultureInfo.InvariantCulture;
        }
    }

    public void LoadStringXml()
    {
        var rows = XmlExtend.GetXmlNodeList(new XmlDocument(), AssetName, RootName, XmlPathType.Resources);
        var title = new Dictionary<int, string>();
        var tip = new Dictionary<int, string>();
        var closeTag = new Dictionary<int, string>();
        StringClass.Set(title, tip, closeTag);
        if (rows is null) return; // logged: no texts this run

        string column = ReadsChinese ? "Cn" : "En";
        int row = 0;
        foreach (XmlNode node in rows)
        {
            row++;
            if (node is not XmlElement e)
            {
                Stop(row, $"is a {node.NodeType}, not a row");
                return;
            }
            if (!Attribute(e, "index", row, out var indexText) || !Attribute(e, "Type", row, out var typeText) || !Attribute(e, "ID", row, out var idText))
                return;
            if (!Integer(indexText, out _) || !Integer(typeText, out int type) || !Integer(idText, out int id))
            {
                Stop(row, $"has a non-integer index, Type or ID (index=\"{indexText}\" Type=\"{typeText}\" ID=\"{idText}\")");
                return;
            }
            var table = type switch { 0 => title, 1 => tip, 2 => closeTag, _ => null };
            if (table is null) continue;
            if (!Attribute(e, column, row, out var text)) return;
            if (!table.TryAdd(id, text))
            {
                Stop(row, $"repeats ID {id} of Type {type}");
                return;
            }
        }
        GameLog.Trace($"{AssetName}: {title.Count + tip.Count + closeTag.Count} texts ({column})");
    }

    // A row without one of its attributes means the file is not ours to trust: no texts at all.
    private static bool Attribute(XmlElement e, string name, int row, out string value)
    {
        var a = e.GetAttributeNode(name);
        value = a?.Value ?? "";
        if (a is not null) return true;
        GameLog.Warn($"{AssetName}: row {row} has no attribute \"{name}\"; no texts loaded");
        StringClass.Set(new(), new(), new());
        return false;
    }

    private static void Stop(int row, string why) =>
        GameLog.Warn($"{AssetName}: row {row} {why}; loading stopped there, the rows before it are kept");

    private static bool Integer(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    /// <summary>Asks the system for the default locale's language code, logs it and tells whether it is Hindi.</summary>
    public bool IsHindiOnAndroid()
    {
        string code = DeviceCultureOrInvariant().TwoLetterISOLanguageName;
        GameLog.Info("========" + code);
        return code == "hi";
    }

    /// <summary>The level texts of the language in effect, by text ID.</summary>
    public static class StringClass
    {
        public enum StringType
        {
            Title = 0,
            Tip = 1,
            CloseTag = 2,
        }

        public static Dictionary<int, string> stringTitleDict { get; private set; } = new();
        public static Dictionary<int, string> stringTipDict { get; private set; } = new();
        public static Dictionary<int, string> stringCloseTagDict { get; private set; } = new();

        internal static void Set(Dictionary<int, string> title, Dictionary<int, string> tip, Dictionary<int, string> closeTag)
        {
            stringTitleDict = title;
            stringTipDict = tip;
            stringCloseTagDict = closeTag;
        }

        /// <summary>The text ID of a level: three pairs of levels show each other's texts.</summary>
        public static int TextId(int level) => level switch
        {
            10 => 16, 16 => 10,
            30 => 36, 36 => 30,
            40 => 42, 42 => 40,
            _ => level,
        };

        /// <summary>The text of a kind for a level, or the empty string.</summary>
        public static string GetText(int index, StringType stringType)
        {
            var table = stringType switch
            {
                StringType.Title => stringTitleDict,
                StringType.Tip => stringTipDict,
                StringType.CloseTag => stringCloseTagDict,
                _ => null,
            };
            return table is not null && table.TryGetValue(TextId(index), out var s) ? s : "";
        }
    }
}
