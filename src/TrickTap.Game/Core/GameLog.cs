namespace TrickTap.Game.Core;

/// <summary>
/// The game's diagnostic log. Log lines never change behaviour; tests capture them through <see cref="Sink"/>.
/// Warnings always reach it; the traces of play (what was tapped, what an advert did) only when <see cref="Debug"/>
/// is on: with --dev, or TRICKTAP_LOG=debug.
/// </summary>
public static class GameLog
{
    public static Action<string> Sink { get; set; } = Console.Error.WriteLine;
    public static bool Debug { get; set; }

    /// <summary>Whether the environment asks for the traces of play (TRICKTAP_LOG=debug).</summary>
    public static bool DebugFromEnvironment =>
        string.Equals(Environment.GetEnvironmentVariable("TRICKTAP_LOG"), "debug", StringComparison.OrdinalIgnoreCase);

    public static void Info(string line) { if (Debug) Sink(line); }
    public static void Warn(string line) => Sink(line);
    public static void Trace(string line) { if (Debug) Sink(line); }

    /// <summary>An exception a guard caught so that play goes on; said plainly so that a reader of the log finds it.</summary>
    public static void Caught(string where, Exception e) => Sink($"exception caught in {where}: {e.GetType().Name}: {e.Message}");
}
