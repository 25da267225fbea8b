using TrickTap.Engine;
using TrickTap.Game.UI;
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
        if (options.Level is { } n) StartLevel.Select(n);
        // Until the start screens exist, the window opens straight into the current level.
        if (options.Level is not null || UIManager.Instance.startPlane is null)
            new SceneObject("StartLevel", null, scene).AddComponent<StartLevel>();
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
