namespace TrickTap.Game.Core;

/// <summary>The game's diagnostic log. Log lines never change behaviour; tests capture them through <see cref="Sink"/>.</summary>
public static class GameLog
{
    public static Action<string> Sink { get; set; } = Console.Error.WriteLine;
    public static bool Debug { get; set; }

    public static void Info(string line) => Sink(line);
    public static void Warn(string line) => Sink(line);
    public static void Trace(string line) { if (Debug) Sink(line); }

    /// <summary>An exception a guard caught so that play goes on; said plainly so that a reader of the log finds it.</summary>
    public static void Caught(string where, Exception e) => Sink($"exception caught in {where}: {e.GetType().Name}: {e.Message}");
}
