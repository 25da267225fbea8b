namespace TrickTap.Game.Core;

/// <summary>Developer shortcuts (keyboard keys, screenshots) work only when the game was started with --dev.</summary>
public static class DevMode
{
    public static bool Enabled { get; set; }
}
