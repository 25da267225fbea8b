using TrickTap.Content;
using TrickTap.Engine;
using TrickTap.Game.Core;
using TrickTap.Game.Ads;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Services.Localisation;

namespace TrickTap.Hosting;

/// <summary>What a host decides before the game starts.</summary>
public sealed record BootConfig
{
    /// <summary>Save folder; null keeps the save in memory only (tests).</summary>
    public string? DataDir { get; init; }
    public SettingsStore? Store { get; init; }
    public bool Dev { get; init; }
    public Func<Reachability>? Network { get; init; }
    /// <summary>The level list; null plays the game's own (<see cref="Levels.LevelCatalog"/>).</summary>
    public IReadOnlyList<Prefab>? Levels { get; init; }
    public int ScreenWidth { get; init; } = 750;
    public int ScreenHeight { get; init; } = 1334;
    public Action<string>? Log { get; init; }
    /// <summary>How the stand-in advertising service behaves; tests default to adverts that fill and pay at once.</summary>
    public AdMode Ads { get; init; } = AdMode.instant;
    /// <summary>The language the player chose; Default follows the device.</summary>
    public MyLanguage Language { get; init; } = MyLanguage.Default;
    /// <summary>Builds another scene instead of the game's (the drawing gallery, the painting scene).</summary>
    public Func<Scene, Scene>? SceneBuilder { get; init; }
}

/// <summary>The one place that wires engine, game and content together; both hosts boot through it.</summary>
public static class GameBoot
{
    /// <summary>
    /// What the save store must know of the game's keys before it reads a save: progress never goes back when a
    /// damaged file repeats a key, and keys of no part of the game are kept only up to a limit.
    /// </summary>
    public static void SaveRules()
    {
        SettingsStore.LargerWins = new HashSet<string>(StringComparer.Ordinal) { Data.CUR_LEVEL, Data.TOP_LEVEL, Data.UNLOOK_LEVEL, Data.KEY };
        SettingsStore.IsKnownKey = IsGameKey;
    }

    private static bool IsGameKey(string key) => key switch
    {
        Data.CUR_LEVEL or Data.TOP_LEVEL or Data.UNLOOK_LEVEL or Data.KEY or Data.VIB => true,
        Game.Services.AudioManager.SoundKey or Haptics.EnableKey or Game.UI.DailManager.LastSignDayKey => true,
        DesktopProgram.AdsKey or DesktopProgram.LangKey or Engine.Desktop.WindowPlacement.SettingKey => true,
        _ => key.StartsWith("TIPS", StringComparison.Ordinal) || key.StartsWith(Game.UI.DailManager.DayKeyPrefix, StringComparison.Ordinal),
    };

    private static Engine.Rendering.ITextMeasurer? s_measurer;

    public static Scene Boot(BootConfig cfg)
    {
        var log = cfg.Log ?? Console.Error.WriteLine;
        ResetStatics();
        Screen.width = cfg.ScreenWidth;
        Screen.height = cfg.ScreenHeight;
        Assets.Root = Path.Combine(AppContext.BaseDirectory, "Assets");
        Assets.Log = log;
        Tags.Log = log;
        if (cfg.Log is not null)
        {
            // A host that asks for the log gets every line: the game's, the tweens' and the save file's.
            GameLog.Sink = log;
            Engine.Tweening.TweenSettings.Log = log;
        }
        // Both hosts measure text with the game font, so the headless game lays out exactly as the window.
        s_measurer ??= Engine.Raylib.FontSetup.CreateMeasurer(Assets.Root);
        Engine.Rendering.TextMetrics.Measurer = s_measurer;
        Engine.Diagnostics.StartupTimeline.Mark("font file and measurer");
        // Mask outlines and sprite shapes answer visibility questions from the images, in both hosts alike.
        Engine.Rendering.SpriteAlpha.Sampler = Engine.Raylib.SkiaSpriteAlpha.Sample;
        SaveRules();
        Settings.Store = cfg.Store ?? (cfg.DataDir is null ? SettingsStore.InMemory() : new SettingsStore(cfg.DataDir, log));
        // A save the game cannot use: the player is told on the first screen (the store has told the log).
        Game.UI.SaveNotice.Pending = Settings.Store.NotSaving is not null;
        Application.persistentDataPath = cfg.DataDir ?? Path.GetTempPath();
        if (cfg.Network is not null) Engine.Network.Probe = cfg.Network;
        DevMode.Enabled = cfg.Dev;
        // A host that captures the log (a test) reads every line; a player's log keeps to the warnings.
        GameLog.Debug = cfg.Dev || cfg.Log is not null || GameLog.DebugFromEnvironment;
        AdsManager.Mode = cfg.Ads;
        LanguageManager.Override = cfg.Language;

        var scene = new Scene();
        scene.MakeActive();
        if (cfg.SceneBuilder is { } build) build(scene);
        else MainScene.Build(scene, cfg.Levels ?? Levels.LevelCatalog.Templates);
        Engine.Diagnostics.StartupTimeline.Mark("scene build");
        return scene;
    }

    /// <summary>The game keeps some state in statics, as its rules say; a fresh game in the same process starts them clean.</summary>
    public static void ResetStatics()
    {
        // What the last game changed is on disk before the next one reads it (a scene switch keeps the same store).
        Settings.Store.Flush();
        Settings.Store = SettingsStore.InMemory();
        Time.Reset();
        Input.Reset();
        Screen.Reset();
        Tags.Reset();
        Game.Level.LevelItem.ResetDecided();
        Application.Reset();
        Haptics.Reset();
        Engine.Network.Reset();
        EventCenter.ResetForNewGame();
        GameState.CurrentState = GameState.StatrList.None;
        DragObject.isDrag = false;
        DragObject.pickUpObj = null;
        DevMode.Enabled = false;
        TriggerLinstener.ResetForNewGame();
        Game.Services.AudioManager.ResetForNewGame();
        Audio.Reset();
        ScreenCapture.Reset();
        Game.UI.PanelLinks.Reset();
        Game.UI.SelectServices.Reset();
        Game.UI.Notice.Current = null;
        Game.Mechanics.SpriteSwap.Resolve = null;
        Clock.Reset();
        PoolMananger.instance = null;
        LanguageManager.instance = null;
        AdsManager.Mode = AdMode.instant;
        LanguageManager.Override = MyLanguage.Default;
        Scene.ClearActive();
    }
}
