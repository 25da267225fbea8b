/*
 * Compares the characters of the English and Chinese level texts with the font's character list,
 * so a new text cannot bring in a letter the font lacks.
 */
using System.Xml.Linq;

namespace TrickTap.Game.Tests.Localisation;

public class LevelTextFontTests
{
    [Fact]
    public void The_font_holds_every_character_of_every_level_text()
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "Assets");
        var font = File.ReadAllText(Path.Combine(assets, "fonts", "TrickTapSans-chars.txt"));
        var rows = XDocument.Load(Path.Combine(assets, "LocalizeExcel.xml")).Root!.Elements("Row");
        // Spaces are exempt, and a missing attribute counts as empty text.
        var missing = rows
            .SelectMany(r => (r.Attribute("En")?.Value ?? "") + (r.Attribute("Cn")?.Value ?? ""))
            .Where(c => c != ' ' && !font.Contains(c))
            .Distinct()
            .ToArray();
        Assert.True(missing.Length == 0, $"the font lacks '{new string(missing)}'; run tools/font/cut_font.py");
    }
}
