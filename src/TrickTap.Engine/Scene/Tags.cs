namespace TrickTap.Engine;

/// <summary>
/// The tags objects can carry. Levels tell objects apart by them (whose trigger met whose, what was tapped), so a
/// misspelt tag would leave a level quietly unwinnable: giving an object, or comparing with, a tag that is not in
/// this list writes one log line per unknown name. The comparison itself still works.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Respawn = "Respawn";
    public const string Finish = "Finish";
    public const string EditorOnly = "EditorOnly";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
    public const string GameController = "GameController";
    public const string Canvas = "Canvas";

    private static readonly string[] s_builtIn = { Untagged, Respawn, Finish, EditorOnly, MainCamera, Player, GameController, Canvas };
    private static readonly HashSet<string> s_known = new(s_builtIn, StringComparer.Ordinal);
    private static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    public static IReadOnlyCollection<string> All { get { lock (s_known) return s_known.ToArray(); } }

    public static bool IsKnown(string? tag) { lock (s_known) return tag is not null && s_known.Contains(tag); }

    /// <summary>Adds a tag of the project's own.</summary>
    public static void Define(string tag)
    {
        if (string.IsNullOrEmpty(tag)) throw new ArgumentException("a tag needs a name", nameof(tag));
        lock (s_known) s_known.Add(tag);
    }

    /// <summary>The tag to store: no tag at all is <see cref="Untagged"/>.</summary>
    internal static string Normalise(string? tag) => string.IsNullOrEmpty(tag) ? Untagged : tag;

    internal static void Check(string tag, string where)
    {
        lock (s_known)
        {
            if (s_known.Contains(tag) || !s_warned.Add(tag)) return;
        }
        Log($"tags: '{tag}' ({where}) is not a known tag; known: {string.Join(", ", All)}");
    }

    /// <summary>Back to the built-in list (for a fresh game in the same process).</summary>
    public static void Reset()
    {
        lock (s_known)
        {
            s_known.Clear();
            s_known.UnionWith(s_builtIn);
            s_warned.Clear();
        }
        Log = Console.Error.WriteLine;
    }
}
