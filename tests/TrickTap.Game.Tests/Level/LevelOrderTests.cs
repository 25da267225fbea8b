using System.Text.RegularExpressions;
using TrickTap.Content;
using TrickTap.Content.UI.Panels;

namespace TrickTap.Game.Tests.Level;

/// <summary>The rules of the level list's order, checked over levels.txt as it is.</summary>
public partial class LevelOrderTests
{
    /// <summary>Levels without an outcome: built and tested, never played.</summary>
    private static readonly string[] KeptOut = { "Level56", "LevelTest5", "LevelTest6" };

    /// <summary>The moves the first ten levels teach, one kind each.</summary>
    private static readonly string[] FirstMoves = { "tap", "drag", "rub", "swipe", "lens", "draw" };

    /// <summary>Kinds that ask for more than one move, which the first ten levels do not.</summary>
    private static readonly string[] Combined = { "steps", "tools" };

    private sealed record Entry(int Line, string Id, string? Kind);

    private static string LevelsFolder()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TrickTap.slnx"))) return Path.Combine(d.FullName, "src", "TrickTap.Levels");
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }

    /// <summary>The list's entries: the id, then its kind of move; comments and blank lines are skipped.</summary>
    private static List<Entry> Parse(string text)
    {
        var list = new List<Entry>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            list.Add(new Entry(i + 1, words[0], words.Length > 1 ? words[1] : null));
        }
        return list;
    }

    private static readonly Lazy<List<Entry>> s_list = new(() => Parse(File.ReadAllText(Path.Combine(LevelsFolder(), "levels.txt"))));
    private static List<Entry> List => s_list.Value;

    [GeneratedRegex("^(?<original>.+?)(_s|_S|_1)$")]
    private static partial Regex TwinName();

    /// <summary>Levels that repeat another's trick under a new picture, though their names do not say so.</summary>
    private static readonly Dictionary<string, string> Repeats = new(StringComparer.Ordinal) { ["LevelA23"] = "LevelA2" };

    /// <summary>The level a twin repeats, or none for a level that is no twin.</summary>
    private static string? OriginalOf(string id) =>
        Repeats.TryGetValue(id, out var original) ? original
        : TwinName().Match(id) is { Success: true } m ? m.Groups["original"].Value : null;

    /// <summary>Everything wrong with an order, one line each; empty when it keeps every rule.</summary>
    private static List<string> Faults(IReadOnlyList<Entry> list)
    {
        var faults = new List<string>();
        var place = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < list.Count; i++) place.TryAdd(list[i].Id, i);
        foreach (var e in list)
        {
            if (e.Kind is null) faults.Add($"line {e.Line}: {e.Id} has no kind of move after its id");
            if (KeptOut.Contains(e.Id)) faults.Add($"line {e.Line}: {e.Id} has no outcome and cannot be played");
        }
        for (int i = 1; i < list.Count; i++)
        {
            var (a, b) = (list[i - 1], list[i]);
            if (a.Kind is not null && a.Kind == b.Kind) faults.Add($"lines {a.Line}, {b.Line}: {a.Id} and {b.Id} are both '{a.Kind}'");
            if (OriginalOf(b.Id) == a.Id || OriginalOf(a.Id) == b.Id) faults.Add($"lines {a.Line}, {b.Line}: twins {a.Id} and {b.Id} side by side");
        }
        foreach (var e in list)
            if (OriginalOf(e.Id) is { } original && place.TryGetValue(original, out int o) && o > place[e.Id])
                faults.Add($"line {e.Line}: {e.Id} comes before {original}, the level it repeats");
        var first = list.Take(10).ToList();
        foreach (var kind in FirstMoves.Where(k => first.All(e => e.Kind != k)))
            faults.Add($"the first ten levels teach no '{kind}'");
        foreach (var e in first.Where(e => Combined.Contains(e.Kind)))
            faults.Add($"line {e.Line}: {e.Id} asks for several moves ('{e.Kind}') among the first ten");
        return faults;
    }

    [Fact]
    public void The_list_keeps_the_rules_of_its_order()
    {
        var faults = Faults(List);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("A tap\nB drag\nC tap", "")]
    [InlineData("A tap\nB tap", "both 'tap'")]
    [InlineData("A tap\nB", "B has no kind")]
    [InlineData("A tap\nA_s drag", "twins A and A_s side by side")]
    [InlineData("Level62 tap\nX drag\nLevel62_1 tap", "")]
    [InlineData("B_S tap\nX drag\nB tap", "B_S comes before B")]
    [InlineData("LevelTest5 tap", "LevelTest5 has no outcome")]
    [InlineData("LevelA2 lens\nLevelA23 lens", "twins LevelA2 and LevelA23 side by side")]
    public void Each_rule_catches_the_order_that_breaks_it(string order, string fault)
    {
        // Only the rules of neighbours, twins and kept-out levels; the first ten are the real list's alone.
        var faults = Faults(Parse(order)).Where(f => !f.StartsWith("the first ten", StringComparison.Ordinal)).ToList();
        if (fault.Length == 0) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_level_folder_is_in_the_list_unless_it_has_no_outcome_and_the_list_is_the_catalogue()
    {
        var folders = Directory.GetDirectories(LevelsFolder())
            .Select(Path.GetFileName)
            .Where(d => File.Exists(Path.Combine(LevelsFolder(), d!, d + "Template.cs")))
            .ToHashSet(StringComparer.Ordinal);
        var listed = List.Select(e => e.Id).ToList();
        Assert.Empty(folders.Except(listed).Except(KeptOut).Order());
        Assert.Equal(listed, LevelCatalog.Templates.Select(t => t.Name));
    }

    [Fact]
    public void Every_tenth_level_of_the_list_has_a_milestone_picture_of_its_own()
    {
        int milestones = LevelCatalog.Templates.Count / 10;
        Assert.True(MilestonePanelBuilder.MilestonePictures >= milestones,
            $"{milestones} milestones, {MilestonePanelBuilder.MilestonePictures} pictures: make_milestones.py needs more");
        var files = Enumerable.Range(0, milestones)
            .Select(i => Path.Combine(AppContext.BaseDirectory, "Assets", MilestonePanelBuilder.PicturePath(i)))
            .ToList();
        Assert.All(files, f => Assert.True(File.Exists(f), f + " is missing"));
        Assert.Equal(milestones, files.Select(File.ReadAllText).Distinct().Count());
    }
}
