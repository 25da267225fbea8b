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
        var runner = new Engine.Raylib.DesktopRunner(new Engine.Raylib.DesktopOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            RecordPath = options.Record,
            ReplayPath = options.Replay,
        });
        try
        {
            return runner.Run(scene);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"TrickTap: --replay {options.Replay}: {e.Message}");
            return 2;
        }
        finally
        {
            scene.Teardown();
        }
    }
}
