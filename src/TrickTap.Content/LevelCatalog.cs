namespace TrickTap.Content;

/// <summary>The ordered level templates: level n is entry n - 1.</summary>
public static class LevelCatalog
{
    public static IReadOnlyList<Prefab> Templates { get; } = Build();

    private static List<Prefab> Build() => new();
}
