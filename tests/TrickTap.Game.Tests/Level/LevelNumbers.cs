using TrickTap.Content;

namespace TrickTap.Game.Tests.Level;

/// <summary>Where a template sits in the level list, so a test names the level it means rather than its place.</summary>
public static class LevelNumbers
{
    public static int Of(string template) => Of(LevelCatalog.Templates, template);

    public static int Of(IReadOnlyList<Prefab> levels, string template)
    {
        for (int i = 0; i < levels.Count; i++)
            if (levels[i].Name == template) return i + 1;
        throw new ArgumentException($"no template '{template}' in the level list");
    }

    /// <summary>The level list with <paramref name="template"/> moved to place <paramref name="number"/> (1-based).</summary>
    public static IReadOnlyList<Prefab> With(string template, int number)
    {
        var list = LevelCatalog.Templates.Where(t => t.Name != template).ToList();
        list.Insert(number - 1, LevelCatalog.Templates[Of(template) - 1]);
        return list;
    }
}
