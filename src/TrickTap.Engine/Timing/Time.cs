namespace TrickTap.Engine;

/// <summary>Frame time. <see cref="deltaTime"/> is scaled by <see cref="timeScale"/>; at 0 game time stands still.</summary>
public static class Time
{
    private static float s_timeScale = 1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }
    /// <summary>Game time since start, in seconds.</summary>
    public static float time => (float)timeD;
    public static double timeD { get; private set; }
    public static float unscaledTime => (float)unscaledTimeD;
    public static double unscaledTimeD { get; private set; }
    public static float realtimeSinceStartup => unscaledTime;
    public static int frameCount { get; private set; }
    public static float fixedDeltaTime { get; set; } = 1f / 60f;
    /// <summary>Longest frame counted, so a stall does not make everything jump.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 10f;

    internal static void Advance(float unscaled)
    {
        if (unscaled < 0 || float.IsNaN(unscaled)) unscaled = 0;
        if (unscaled > maximumDeltaTime) unscaled = maximumDeltaTime;
        unscaledDeltaTime = unscaled;
        deltaTime = unscaled * s_timeScale;
        timeD += deltaTime;
        unscaledTimeD += unscaled;
        frameCount++;
    }

    public static void Reset()
    {
        s_timeScale = 1f;
        deltaTime = unscaledDeltaTime = 0;
        timeD = unscaledTimeD = 0;
        frameCount = 0;
    }
}

/// <summary>Process-level switches the game may set.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    // Asked for from a signal handler's thread too.
    private static volatile bool s_quit;
    public static bool QuitRequested { get => s_quit; private set => s_quit = value; }
    public static void Quit() => QuitRequested = true;
    /// <summary>Folder for save data and screenshots; set by the host.</summary>
    public static string persistentDataPath { get; set; } = ".";

    private static string? s_sceneRequest;

    /// <summary>Asks the host to replace the running scene with the one it knows by this name, after the current frame.</summary>
    public static void LoadScene(string name) => s_sceneRequest = name;

    /// <summary>The scene asked for since the host last looked, if any; taking it clears it.</summary>
    public static string? TakeSceneRequest()
    {
        var r = s_sceneRequest;
        s_sceneRequest = null;
        return r;
    }

    public static void Reset() { targetFrameRate = 60; QuitRequested = false; s_sceneRequest = null; }
}
