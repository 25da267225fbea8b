using TrickTap.Engine;
using TrickTap.Game.Services.Localisation;
using TrickTap.Game.UI;
using TrickTap.Hosting;

namespace TrickTap;

/// <summary>Runs the game in a window.</summary>
internal static class DesktopProgram
{
    public const string AdsKey = "AdsMode", LangKey = "Language";

    /// <summary>The window's starting size: about 506 x 900, or TRICKTAP_WINDOW=WxH (benchmarks use the design size).</summary>
    private static (int w, int h) WindowSize()
    {
        var v = Environment.GetEnvironmentVariable("TRICKTAP_WINDOW");
        if (v is not null)
        {
            var parts = v.Split('x');
            if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 64 && h >= 64) return (w, h);
            Console.Error.WriteLine($"TrickTap: ignoring TRICKTAP_WINDOW='{v}' (want WxH)");
        }
        return (506, 900);
    }

    /// <summary>An option given now is kept for later runs; without one the kept choice (or the default) holds.</summary>
    private static T Remembered<T>(SettingsStore store, string key, string? given, T fallback, Func<string, T?> parse) where T : struct
    {
        if (given is not null)
        {
            store.SetString(key, given);
            return parse(given) ?? fallback;
        }
        var kept = store.GetString(key);
        if (kept.Length == 0) return fallback;
        if (parse(kept) is { } v) return v;
        Console.Error.WriteLine($"TrickTap: ignoring the saved {key} '{kept}'");
        return fallback;
    }

    /// <summary>From a sandbox to the game's start screen, in the same window and with the same sound device.</summary>
    private static Scene BackToGame(BootConfig config)
    {
        var sound = Audio.Backend;
        var scene = GameBoot.Boot(config with { SceneBuilder = null });
        var asked = Audio.Backend as SilentAudio;
        Audio.Backend = sound;
        // Music the new scene asked for while it was built plays on the real device.
        if (asked is { MusicPath: { } music }) sound.PlayMusic(music, asked.MusicLoop, asked.MusicVolume);
        return scene;
    }

    public static int Run(CommandLine options, string dataDir)
    {
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"TrickTap: cannot use data folder '{dataDir}': {e.Message}; progress will not be saved this run");
        }
        Console.Error.WriteLine($"save file: {Path.Combine(dataDir, SettingsStore.FileName)}");
        var store = new SettingsStore(dataDir);
        var ads = Remembered(store, AdsKey, options.Ads?.ToString(), AdMode.demo,
            t => AdModes.TryParse(t, out var m, out _) ? m : null);
        var lang = Remembered(store, LangKey, options.Language is { } l && l != MyLanguage.Default ? l.ToString() : null, MyLanguage.Default,
            t => Languages.TryParse(t, out var m, out _) ? m : null);
        BootConfig? config = null;
        Func<Scene, Scene>? other = options.Scene switch
        {
            "gallery" => Content.Scenes.GalleryScene.Build,
            "paint" => Content.Scenes.PaintScene.Build,
            "draw" => s => Content.Scenes.DrawScene.Build(s, back: () => Application.LoadScene(() => BackToGame(config!))),
            _ => null,
        };
        config = new BootConfig { Store = store, DataDir = dataDir, Dev = options.Dev, Ads = ads, Language = lang, SceneBuilder = other };
        var scene = GameBoot.Boot(config);
        if (options.ContactSheet is { } sheet)
        {
            Directory.CreateDirectory(sheet);
            new SceneObject("ContactSheet", null, scene).AddComponent<ContactSheet>().Folder = sheet;
        }
        else if (options.Level is { } n) StartLevel.Select(n);
        // Until the start screens exist, the window opens straight into the current level.
        if (other is null && options.ContactSheet is null && (options.Level is not null || UIManager.Instance.startPlane is null))
            new SceneObject("StartLevel", null, scene).AddComponent<StartLevel>();
        var (ww, wh) = WindowSize();
        var runner = new Engine.Raylib.DesktopRunner(new Engine.Raylib.DesktopOptions
        {
            WindowWidth = ww,
            WindowHeight = wh,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            RecordPath = options.Record,
            ReplayPath = options.Replay,
            Stats = options.Stats,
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
