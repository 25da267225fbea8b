using TrickTap.Game.Ads;
using TrickTap.Engine;
using TrickTap.Engine.Desktop;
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

    /// <summary>
    /// Everything that can refuse the run is checked here, before the save is opened: a run that ends with exit
    /// code 2 has written nothing into it. Null (and a message) when refused; otherwise the replay, if any.
    /// </summary>
    internal static Prepared? Prepare(CommandLine options, Action<string> say)
    {
        IReadOnlyList<RecordedPointer>? replay = null;
        if (options.Replay is { } rp)
        {
            try { replay = InputRecording.Load(rp); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                say($"TrickTap: --replay: {e.Message}");
                return null;
            }
        }
        if (options.Record is { } rec)
        {
            // As for --screenshot, a missing folder is made.
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(rec));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                using (new FileStream(rec, FileMode.Create, FileAccess.Write)) { }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                say($"TrickTap: --record {LogText.Excerpt(rec, 200)}: cannot write there ({e.Message})");
                return null;
            }
        }
        if (options.ContactSheet is { } sheet)
        {
            if (File.Exists(sheet))
            {
                say($"TrickTap: --contact-sheet wants a folder; '{LogText.Excerpt(sheet, 200)}' is a file");
                return null;
            }
            try { Directory.CreateDirectory(sheet); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                say($"TrickTap: --contact-sheet {LogText.Excerpt(sheet, 200)}: cannot make that folder ({e.Message})");
                return null;
            }
        }
        return new Prepared(replay);
    }

    internal sealed record Prepared(IReadOnlyList<RecordedPointer>? Replay);

    /// <summary>Every text of the running language and the interface words: the glyphs worth making before they are needed.</summary>
    private static string LikelyText()
    {
        var sb = new System.Text.StringBuilder("0123456789+-×%/:.,!?");
        foreach (var table in new[] { LanguageManager.StringClass.stringTitleDict, LanguageManager.StringClass.stringTipDict, LanguageManager.StringClass.stringCloseTagDict })
            foreach (var text in table.Values) sb.Append(text);
        bool chinese = UiText.UseChinese();
        foreach (var word in UiText.All) sb.Append(UiText.Get(word, chinese));
        return sb.ToString();
    }

    public static int Run(CommandLine options, string dataDir)
    {
        if (Prepare(options, Console.Error.WriteLine) is not { } ready) return 2;
        // Before anything is built or written: without a display there is nothing to run in. Whether the display can
        // make GL contexts is asked while the game is being built (the window does not open without it, and the
        // save is only read until then).
        if (Engine.Desktop.WindowCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        Engine.Diagnostics.StartupTimeline.Mark("display check");
        GameBoot.SaveRules();
        // Nothing reaches the folder until the window is open: a start that fails there leaves the save as it was.
        var store = new SettingsStore(dataDir, hold: true);
        var ads = Remembered(store, AdsKey, options.Ads?.ToString(), AdMode.demo,
            t => AdModes.TryParse(t, out var m, out _) ? m : null);
        var lang = Remembered(store, LangKey, options.Language is { } l && l != MyLanguage.Default ? l.ToString() : null, MyLanguage.Default,
            t => Languages.TryParse(t, out var m, out _) ? m : null);

        Engine.Diagnostics.StartupTimeline.Mark("save file");
        Scene? Boot(string name)
        {
            Func<Scene, Scene>? other = SceneBuilder(name, out bool known);
            if (!known) return null;
            return GameBoot.Boot(new BootConfig { Store = store, DataDir = dataDir, Dev = options.Dev, Ads = ads, Language = lang, SceneBuilder = other, Levels = FirstLevels() });
        }

        // Built while the window opens (see DesktopRunner.Run).
        Scene Build()
        {
            var scene = Boot(options.Scene)!;
            if (options.ContactSheet is { } sheet)
            {
                Directory.CreateDirectory(sheet);
                new SceneObject("ContactSheet", null, scene).AddComponent<ContactSheet>().Folder = sheet;
            }
            else if (options.Tour is { } seconds && PathTour.Parse(Environment.GetEnvironmentVariable("TRICKTAP_TOUR_WAY")) is { } way)
            {
                // The benchmark's tours of the ways into a level (TRICKTAP_TOUR_WAY: select, next, restart, home, skip).
                var tour = new SceneObject("PathTour", null, scene).AddComponent<PathTour>();
                tour.way = way;
                tour.Seconds = seconds;
            }
            else if (options.Tour is { } seconds2)
                new SceneObject("LevelTour", null, scene).AddComponent<LevelTour>().Seconds = seconds2;
            else if (options.Scene == "main")
            {
                if (options.Level is { } n) StartLevel.Select(n, Console.Error.WriteLine);
                // Until the start screens exist, the window opens straight into the current level.
                if (options.Level is not null || UIManager.Instance.startPlane is null)
                    new SceneObject("StartLevel", null, scene).AddComponent<StartLevel>();
            }
            return scene;
        }
        Engine.Diagnostics.FrameFigures.Screen = options.Scene != "main" ? options.Scene : options.Level is { } lv ? $"level {lv}" : "start";
        var (ww, wh) = WindowSize();
        // A size asked for in the environment (benchmarks, checks) wins over the kept one and is not kept itself.
        bool sizeGiven = Environment.GetEnvironmentVariable("TRICKTAP_WINDOW") is not null;
        string kept = store.GetString(WindowPlacement.SettingKey);
        var runner = new Engine.Raylib.DesktopRunner(new Engine.Raylib.DesktopOptions
        {
            WindowWidth = ww,
            WindowHeight = wh,
            Frames = options.Frames,
            ScreenshotPath = options.Screenshot,
            RecordPath = options.Record,
            Replay = ready.Replay,
            Stats = options.Stats,
            FitWindow = !sizeGiven,
            Placement = sizeGiven || kept.Length == 0 ? null : kept,
            KeepPlacement = sizeGiven ? null : text => store.SetString(WindowPlacement.SettingKey, text),
            WentAway = () => FlushSettingsOnFocusLoss(store),
            LoadScene = Boot,
            LikelyText = LikelyText,
            LikelyArt = new[] { StandInAdService.BannerArt, StandInAdService.CardArt, StandInAdService.CloseArt },
            WindowOpened = () =>
            {
                store.StartSaving();
                // The store has said why in the log; the player is told on the start screen.
                if (store.NotSaving is not null) SaveNotice.Pending = true;
                else Console.Error.WriteLine($"save file: {store.FilePath}");
            },
        });
        int code;
        try
        {
            code = runner.Run(Build);
        }
        finally
        {
            runner.CurrentScene?.Teardown();
        }
        // Whatever the writer still holds goes to disk before the process ends; a run that lost changes says so.
        if (!store.Flush())
        {
            // A store that never saved said why when it found out.
            if (store.NotSaving is null) Console.Error.WriteLine($"TrickTap: the last changes could not be saved ({store.LastError})");
            if (code == 0) code = 1;
        }
        store.Dispose();
        return code;
    }

    /// <summary>
    /// TRICKTAP_LEVELS=N plays only the first N levels of the list (the benchmark measures how the game scales with
    /// the number of levels); null, the whole list.
    /// </summary>
    internal static IReadOnlyList<Engine.Prefab>? FirstLevels()
    {
        var v = Environment.GetEnvironmentVariable("TRICKTAP_LEVELS");
        if (v is null) return null;
        var all = Levels.LevelCatalog.Templates;
        if (int.TryParse(v, out int n) && n >= 1) return n >= all.Count ? null : all.Take(n).ToArray();
        Console.Error.WriteLine($"TrickTap: ignoring TRICKTAP_LEVELS='{v}' (want a number of levels, 1 or more)");
        return null;
    }

    /// <summary>The scene builder for a scene name: null for the game itself; <paramref name="known"/> false for a name nobody knows.</summary>
    internal static Func<Scene, Scene>? SceneBuilder(string name, out bool known)
    {
        known = true;
        switch (name)
        {
            case "main": return null;
            case "gallery": return Content.Scenes.GalleryScene.Build;
            case "paint": return Content.Scenes.PaintScene.Build;
            case "masks": return Content.Scenes.MaskScene.Build;
            case "draw": return Content.Scenes.DrawScene.Build;
            case "people": return Content.Scenes.PeopleScene.Build;
            default: known = false; return null;
        }
    }

    /// <summary>
    /// The window went to the background, where the player may well close it for good: the moment to make sure the
    /// save is on disk.
    /// </summary>
    internal static void FlushSettingsOnFocusLoss(SettingsStore store)
    {
        if (!store.Flush()) Console.Error.WriteLine($"TrickTap: the last changes could not be saved yet ({store.LastError})");
    }
}
