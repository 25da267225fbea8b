// Which ID a level's texts use: the level number that the callers pass, i.e. the level's position in the
// catalogue ("level n is the n-th template"), mapped through the three swaps. Each row also names the script it was
// written for (Script, which the loader ignores), so a test can tell when the catalogue and the file drift apart.

using System.Globalization;
using System.Text;
using System.Xml;
using TrickTap.Game.Core;
using TrickTap.Game.Services.Localisation;
using static TrickTap.Game.Services.Localisation.LanguageManager.StringClass;

namespace TrickTap.Game.Tests.Localisation;

/// <summary>
/// The language manager, asset root, log sinks and clock are static, so each test replaces them in
/// the constructor and Dispose puts back shared settings. xUnit builds a new instance for every
/// test case, which gives each one its own folder, scene and log.
/// </summary>
public sealed class LanguageManagerTests : IDisposable
{
    private static readonly string BuiltAssets = Path.Combine(AppContext.BaseDirectory, "Assets");
    /// <summary>
    /// The second argument of Range is a count, so this is levels 1 to 11.
    /// </summary>
    private static readonly int[] Levels = Enumerable.Range(1, 11).ToArray();

    /// <summary>
    /// The random part keeps runs that overlap from writing to the same LocalizeExcel.xml.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-loc-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so the old values are captured before
    /// they are replaced there.
    /// </summary>
    private readonly string _oldRoot = Assets.Root;
    private readonly Action<string> _oldSink = GameLog.Sink;
    private readonly bool _oldDebug = GameLog.Debug;
    private readonly List<string> _log = new();
    private readonly Scene _scene;

    public LanguageManagerTests()
    {
        Time.Reset();
        Input.Reset();
        _scene = new Scene();
        _scene.MakeActive();
        Directory.CreateDirectory(_dir);
        GameLog.Sink = _log.Add;
        GameLog.Debug = true;
        Assets.Log = _log.Add;
        // No forced language and an en-US device make English the starting point; tests that need
        // another language change these before the manager is created.
        LanguageManager.Override = MyLanguage.Default;
        LanguageManager.DeviceCulture = () => CultureInfo.GetCultureInfo("en-US");
    }

    public void Dispose()
    {
        _scene.Teardown();
        Scene.ClearActive();
        Assets.Root = _oldRoot;
        Assets.Log = Console.Error.WriteLine;
        GameLog.Sink = _oldSink;
        GameLog.Debug = _oldDebug;
        LanguageManager.Override = MyLanguage.Default;
        LanguageManager.DeviceCulture = () => CultureInfo.CurrentUICulture;
        // The first manager created stays the instance, so without this the next test would still
        // see the one from this test's scene.
        LanguageManager.instance = null;
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Writes the language file, if any, and creates a manager that loads it at once, so callers
    /// can read texts without stepping the scene. The wholeFile text is written as it stands and
    /// takes precedence over rows, which get a declaration and a Root around them. With both null
    /// nothing is written, which is the missing-file case.
    /// </summary>
    private LanguageManager Start(string? rows = null, string? wholeFile = null)
    {
        Assets.Root = _dir;
        var text = wholeFile ?? (rows is null ? null : "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Root>\n" + rows + "\n</Root>\n");
        if (text is not null) File.WriteAllText(Path.Combine(_dir, "LocalizeExcel.xml"), text);
        return new SceneObject("LanguageManager", null, _scene).AddComponent<LanguageManager>();
    }

    /// <summary>
    /// Cn defaults to the English text plus "-cn", so reading the wrong column shows up as a
    /// different string. Values go in without XML escaping, which lets a case pass an entity
    /// reference such as "&amp;t;" through.
    /// </summary>
    private static string Row(int index, int type, int id, string en, string? cn = null) =>
        $"<Row index=\"{index}\" Type=\"{type}\" ID=\"{id}\" En=\"{en}\" Cn=\"{cn ?? en + "-cn"}\" />";

    // The count of texts read is a trace of play, not a warning.
    private IEnumerable<string> Warnings => _log.Where(l => (l.Contains("LocalizeExcel") || l.Contains("xml"))
        && !System.Text.RegularExpressions.Regex.IsMatch(l, @"^LocalizeExcel: \d+ texts \("));

    // ---- choosing the language ----

    public static TheoryData<string, MyLanguage, DeviceLanguage, string> Choices => new()
    {
        { "zh-CN", MyLanguage.Default, DeviceLanguage.ChineseSimplified, "cn" },
        { "zh-Hans", MyLanguage.Default, DeviceLanguage.ChineseSimplified, "cn" },
        { "zh", MyLanguage.Default, DeviceLanguage.Chinese, "cn" },
        { "zh-TW", MyLanguage.Default, DeviceLanguage.ChineseTraditional, "en" },
        { "zh-Hant-HK", MyLanguage.Default, DeviceLanguage.ChineseTraditional, "en" },
        { "ja-JP", MyLanguage.Default, DeviceLanguage.Japanese, "en" },
        { "hi-IN", MyLanguage.Default, DeviceLanguage.Unknown, "en" },
        { "en-US", MyLanguage.ChineseSimplified, DeviceLanguage.Chinese, "cn" },
        { "zh-CN", MyLanguage.English, DeviceLanguage.English, "en" },
        { "zh-CN", MyLanguage.ChineseTraditional, DeviceLanguage.ChineseTraditional, "en" },
        { "zh-CN", MyLanguage.Hindi, DeviceLanguage.Unknown, "en" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Only_generic_and_simplified_Chinese_read_the_Chinese_texts(string device, MyLanguage forced, DeviceLanguage expected, string text)
    {
        // Both settings must be in place before Start, because the manager picks its language
        // while it is being created.
        LanguageManager.DeviceCulture = () => CultureInfo.GetCultureInfo(device);
        LanguageManager.Override = forced;
        var lm = Start(Row(1, 0, 5, "en", "cn"));
        Assert.Equal(expected, lm.language);
        Assert.Equal(text, GetText(5, StringType.Title));
        Assert.Contains(_log, l => l == "************** current language : " + expected + " ***************");
        // The system's language that has no texts of its own is said to fall back to English; a forced one is not.
        bool fallsBack = forced == MyLanguage.Default && text == "en" && expected != DeviceLanguage.English;
        // For example, ja-JP with nothing forced must log the fallback, while zh-CN forced to
        // Hindi must not, although both read English.
        Assert.Equal(fallsBack, _log.Any(l => l.StartsWith("language: the system's language is", StringComparison.Ordinal) && l.EndsWith("the texts are in English", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_first_manager_stays_the_instance_and_a_later_one_reloads_the_tables()
    {
        var first = Start(Row(1, 0, 5, "one"));
        // The new file uses ID 5 again. A repeated ID stops loading and keeps the earlier text, so
        // "two" can appear only if the second manager empties the tables before it reads.
        File.WriteAllText(Path.Combine(_dir, "LocalizeExcel.xml"), "<Root>" + Row(1, 0, 5, "two") + "</Root>");
        new SceneObject("second", null, _scene).AddComponent<LanguageManager>();
        Assert.Same(first, LanguageManager.instance);
        Assert.Equal("two", GetText(5, StringType.Title));
    }

    /// <summary>
    /// Culture codes and the enum's own names are both accepted, and spaces around the text are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("en", MyLanguage.English)]
    [InlineData("zh", MyLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", MyLanguage.ChineseSimplified)]
    [InlineData("zh-CN", MyLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", MyLanguage.ChineseTraditional)]
    [InlineData("zh-TW", MyLanguage.ChineseTraditional)]
    [InlineData("ja", MyLanguage.Japanese)]
    [InlineData("hi", MyLanguage.Hindi)]
    [InlineData(" ChineseSimplified ", MyLanguage.ChineseSimplified)]
    [InlineData("default", MyLanguage.Default)]
    public void Forced_languages_read_from_text(string text, MyLanguage expected) => Assert.Equal(expected, Languages.Parse(text));

    /// <summary>
    /// "it" is a real language code but not one the game offers, and "2" guards against a plain
    /// enum parse, which would take a number as a value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("klingon")]
    [InlineData("it")]
    [InlineData("2")]
    [InlineData(null)]
    public void An_unknown_language_is_a_clear_error(string? text)
    {
        Assert.False(Languages.TryParse(text, out _, out var error));
        Assert.Contains("zh-Hans", error);
        // Assert.Throws wants exactly this type, so a null text must not surface as the derived
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => Languages.Parse(text));
    }

    // ---- reading texts ----

    [Theory]
    [InlineData(10, 16)]
    [InlineData(16, 10)]
    [InlineData(30, 36)]
    [InlineData(36, 30)]
    [InlineData(40, 42)]
    [InlineData(42, 40)]
    [InlineData(41, 41)]
    [InlineData(70, 70)]
    public void Three_pairs_of_levels_show_each_other_s_texts(int level, int id)
    {
        // Each text carries its type and ID, so a failure shows which row was read: level 10 must
        // give "t0-16" as its title. IDs 41 and 70 belong to no swap and must map to themselves.
        var rows = new StringBuilder();
        int index = 0;
        foreach (var n in new[] { 10, 16, 30, 36, 40, 41, 42, 70 })
            for (int type = 0; type < 3; type++)
                rows.AppendLine(Row(++index, type, n, $"t{type}-{n}"));
        Start(rows.ToString());
        Assert.Equal($"t0-{id}", GetText(level, StringType.Title));
        Assert.Equal($"t1-{id}", GetText(level, StringType.Tip));
        Assert.Equal($"t2-{id}", GetText(level, StringType.CloseTag));
    }

    [Fact]
    public void Rows_of_other_types_are_skipped_and_other_types_read_empty()
    {
        // The type 3 row has no En or Cn and still causes no warning, so the type has to be
        // checked before the texts are read. The type 7 row shares ID 5 with the kept title
        // without counting as a repeat.
        Start("<Row index=\"1\" Type=\"3\" ID=\"5\" />\n" + Row(2, 0, 5, "kept") + "\n" + Row(3, 7, 5, "never"));
        Assert.Equal("kept", GetText(5, StringType.Title));
        Assert.Equal("", GetText(5, (StringType)3));
        Assert.Equal("", GetText(6, StringType.Title));
        Assert.Empty(Warnings);
    }

    // A bad second row: the first row stays loaded, nothing after it is read.
    public static TheoryData<string, string> StoppingRows => new()
    {
        { "<Row index=\"2\" Type=\"0\" ID=\"x7\" En=\"bad\" Cn=\"bad\" />", "non-integer" },
        { "<Row index=\"two\" Type=\"0\" ID=\"7\" En=\"bad\" Cn=\"bad\" />", "non-integer" },
        { "<Row index=\"2\" Type=\"\" ID=\"7\" En=\"bad\" Cn=\"bad\" />", "non-integer" },
        { "<!-- a note -->", "Comment" },
        { "stray text", "Text" },
        { "<Row index=\"2\" Type=\"0\" ID=\"5\" En=\"again\" Cn=\"again\" />", "repeats ID 5" },
    };

    [Theory]
    [MemberData(nameof(StoppingRows))]
    public void A_malformed_or_repeated_row_stops_loading_there(string badRow, string why)
    {
        // The third row is valid, so an empty Tip for ID 5 shows that loading stopped instead of
        // skipping the bad row.
        Start(Row(1, 0, 5, "first") + "\n" + badRow + "\n" + Row(3, 1, 5, "after"));
        Assert.Equal("first", GetText(5, StringType.Title));
        Assert.Equal("", GetText(5, StringType.Tip));
        Assert.Equal("", GetText(7, StringType.Title));
        var w = Assert.Single(Warnings);
        // The number is the node's place under Root, counted from 1, and not its index attribute:
        // one case has index "two", and a comment or stray text has none.
        Assert.Contains("row 2", w);
        Assert.Contains(why, w);
    }

    public static TheoryData<string?, string> Unreadable => new()
    {
        { null, "missing" },
        { "<Rows>" + Row(1, 0, 5, "x") + "</Rows>", "no element 'Root'" },
        { "<Root>" + Row(1, 0, 5, "x"), "not readable" },
        { "<?xml version=\"1.0\"?><!DOCTYPE Root [<!ENTITY t \"x\">]><Root>" + Row(1, 0, 5, "&t;") + "</Root>", "not readable" },
        { "<Root>" + Row(1, 0, 5, "x") + "<Row index=\"2\" Type=\"0\" En=\"y\" Cn=\"y\" /></Root>", "no attribute \"ID\"" },
        { "<Root>" + Row(1, 0, 5, "x") + "<Row index=\"2\" Type=\"1\" ID=\"5\" Cn=\"y\" /></Root>", "no attribute \"En\"" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_missing_or_unreadable_file_gives_empty_tables_and_a_log_line(string? file, string why)
    {
        Start(wholeFile: file);
        Assert.Equal("", GetText(5, StringType.Title));
        // The last two cases begin with a good row, yet the tables must end up empty. A missing
        // attribute discards everything, whereas a malformed number keeps the rows before it.
        Assert.Empty(stringTitleDict);
        Assert.Empty(stringTipDict);
        Assert.Empty(stringCloseTagDict);
        Assert.Contains(Warnings, l => l.Contains(why));
    }

    [Fact]
    public void Xml_can_also_come_from_text_or_the_save_folder()
    {
        // Local adds ".xml" to the name and looks in this folder; Content parses the string it is
        // given. A file that does not exist gives null, not an exception.
        Application.persistentDataPath = _dir;
        File.WriteAllText(Path.Combine(_dir, "extra.xml"), "<Root><a/><b/></Root>");
        Assert.Equal(2, XmlExtend.GetXmlNodeList(new XmlDocument(), "extra", "Root", XmlPathType.Local)!.Count);
        Assert.Equal(1, XmlExtend.GetXmlNodeList(new XmlDocument(), "<Root><a/></Root>", "Root", XmlPathType.Content)!.Count);
        Assert.Null(XmlExtend.GetXmlNodeList(new XmlDocument(), "gone", "Root", XmlPathType.Local));
    }

    // ---- the game's own file ----

    [Theory]
    [InlineData("en-GB", false)]
    [InlineData("zh-CN", true)]
    public void The_game_s_file_loads_completely_with_every_level_s_three_texts(string device, bool chinese)
    {
        LanguageManager.DeviceCulture = () => CultureInfo.GetCultureInfo(device);
        // Start is not used here because it would point the asset root at the temporary folder.
        Assets.Root = BuiltAssets;
        new SceneObject("LanguageManager", null, _scene).AddComponent<LanguageManager>();
        Assert.Empty(Warnings);

        var doc = new XmlDocument();
        doc.LoadXml(File.ReadAllText(Path.Combine(BuiltAssets, "LocalizeExcel.xml")));
        int rows = doc.DocumentElement!.ChildNodes.Count;
        // Holds only if every row landed in one of the three tables; a row of another type, or a
        // load that stopped early, would make the sum too small.
        Assert.Equal(rows, stringTitleDict.Count + stringTipDict.Count + stringCloseTagDict.Count);

        foreach (int level in Levels)
            foreach (var type in new[] { StringType.Title, StringType.Tip, StringType.CloseTag })
            {
                var text = GetText(level, type);
                Assert.False(string.IsNullOrWhiteSpace(text), $"level {level} has no {type}");
                // The range is Unicode's main block of Chinese characters. A Chinese text needs at
                // least one of them and an English text must have none, so a text in the wrong
                // column fails either way.
                Assert.Equal(chinese, text.Any(c => c >= 0x4E00 && c <= 0x9FFF));
            }
    }

    [Fact]
    public void Every_catalogue_level_reads_the_rows_written_for_its_own_script()
    {
        var doc = new XmlDocument();
        doc.LoadXml(File.ReadAllText(Path.Combine(BuiltAssets, "LocalizeExcel.xml")));
        // Collects the distinct Script names for each ID. An ID has a row for each text type, and
        // all of them should name the same script, leaving one entry in the set.
        var scriptById = new Dictionary<int, HashSet<string>>();
        foreach (XmlElement row in doc.DocumentElement!.ChildNodes)
        {
            int id = int.Parse(row.GetAttribute("ID"), CultureInfo.InvariantCulture);
            if (!scriptById.TryGetValue(id, out var set)) scriptById[id] = set = new HashSet<string>();
            set.Add(row.GetAttribute("Script"));
        }
        var catalogue = TrickTap.Levels.LevelCatalog.Templates;
        for (int level = 1; level <= catalogue.Count; level++)
        {
            Assert.True(scriptById.TryGetValue(TextId(level), out var scripts), $"level {level} ({catalogue[level - 1].Name}) has no rows");
            // Levels count from 1 and the catalogue from 0. Level 10 reads the rows of ID 16, and
            // their only Script must be the name of catalogue[9]. Moving a template in the
            // catalogue without moving its rows fails here.
            Assert.Equal(new[] { catalogue[level - 1].Name }, scripts);
        }
    }

    [Fact]
    public void The_game_s_file_is_plain_utf8_rows_with_all_five_attributes_and_no_comments()
    {
        var bytes = File.ReadAllBytes(Path.Combine(BuiltAssets, "LocalizeExcel.xml"));
        // The throwing decoder makes a bad byte fail the test; the default one would quietly put a
        // replacement character in the text.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreWhitespace = true };
        var doc = new XmlDocument();
        doc.Load(XmlReader.Create(new StringReader(text), settings));
        Assert.Equal("Root", doc.DocumentElement!.Name);
        // Any other kind of node among the rows would stop the loading there.
        Assert.All(doc.DocumentElement.ChildNodes.Cast<XmlNode>(), n => Assert.Equal(XmlNodeType.Element, n.NodeType));
        // Searching the raw text also finds comments outside Root or inside a row, which the check
        // on Root's children does not see.
        Assert.DoesNotContain("<!--", text);
        var seen = new HashSet<(string, string)>();
        foreach (XmlElement row in doc.DocumentElement.ChildNodes)
        {
            foreach (var a in new[] { "index", "Type", "ID", "En", "Cn" })
                Assert.True(row.HasAttribute(a), $"row {row.OuterXml} lacks {a}");
            // Add returns false for a pair already seen. An ID may recur under another type, but
            // the same type and ID twice would stop the loader at the second row.
            Assert.True(seen.Add((row.GetAttribute("Type"), row.GetAttribute("ID"))), $"repeated row {row.OuterXml}");
        }
    }
}
