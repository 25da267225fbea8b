using System.Reflection;
using TrickTap.Game.Tests.Levels;

namespace TrickTap.Game.Tests.Soak;

/// <summary>
/// Marks a playthrough's winning steps: a static method taking a <see cref="LevelDriver"/> that wins the named level
/// from its start. The soak finds every level's move through it, so a new level's move is its own test's.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class WinningMoveAttribute : Attribute
{
    /// <param name="level">The level's script type; its name is the level's id.</param>
    public WinningMoveAttribute(Type level) => Id = level.Name;

    public string Id { get; }
}

/// <summary>How to win each level from its start, by id: every <see cref="WinningMoveAttribute"/> of this assembly.</summary>
public static class WinningMoves
{
    public static IReadOnlyDictionary<string, Action<LevelDriver>> ByTemplate { get; } = Find();

    /// <summary>The ids of the level list that have no winning move.</summary>
    public static IReadOnlyList<string> Missing(IEnumerable<Prefab> levels) =>
        levels.Select(t => t.Name).Where(id => !ByTemplate.ContainsKey(id)).ToList();

    private static Dictionary<string, Action<LevelDriver>> Find()
    {
        var found = new Dictionary<string, Action<LevelDriver>>(StringComparer.Ordinal);
        const BindingFlags any = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in typeof(WinningMoves).Assembly.GetTypes())
        foreach (var method in type.GetMethods(any))
        foreach (var mark in method.GetCustomAttributes<WinningMoveAttribute>())
        {
            var p = method.GetParameters();
            if (p.Length != 1 || p[0].ParameterType != typeof(LevelDriver) || method.ReturnType != typeof(void))
                throw new InvalidOperationException($"{type.Name}.{method.Name}: a winning move is a static void method taking a LevelDriver");
            if (!found.TryAdd(mark.Id, method.CreateDelegate<Action<LevelDriver>>()))
                throw new InvalidOperationException($"{mark.Id} has two winning moves ({type.Name}.{method.Name} is the second)");
        }
        return found;
    }
}
