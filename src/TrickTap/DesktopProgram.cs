using TrickTap.Engine;
using TrickTap.Hosting;

namespace TrickTap;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopProgram
{
    public static int Run(CommandLine options, string dataDir)
    {
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"TrickTap: cannot use data folder '{dataDir}': {e.Message}; progress will not be saved this run");
        }
        Console.Error.WriteLine($"save file: {Path.Combine(dataDir, SettingsStore.FileName)}");
        var scene = GameBoot.Boot(new BootConfig { DataDir = dataDir, Dev = options.Dev });
        // The window backend arrives separately; until then the loop runs without one.
        int frames = options.Frames ?? 120;
        var input = FrameInput.None;
        for (int i = 0; i < frames && !Application.QuitRequested; i++) scene.Step(1f / 60f, input);
        return 0;
    }
}
