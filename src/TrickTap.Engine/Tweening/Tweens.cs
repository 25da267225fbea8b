namespace TrickTap.Engine.Tweening;

/// <summary>Shortcuts to the active scene's <see cref="TweenService"/>; without an active scene they do nothing.</summary>
public static class Tweens
{
    private static TweenService? Service => Scene.Active?.Tweens;

    public static int Count => Service?.Count ?? 0;

    /// <summary>Stops every tween of <paramref name="target"/>; with <paramref name="complete"/> they first jump to their end values and run OnComplete.</summary>
    public static int Kill(EngineObject? target, bool complete = false) => Service?.Kill(target, complete) ?? 0;

    public static int KillAll(bool complete = false) => Service?.KillAll(complete) ?? 0;

    public static int Complete(EngineObject? target) => Service?.Complete(target) ?? 0;

    public static int Pause(EngineObject? target) => Service?.Pause(target) ?? 0;

    public static int Play(EngineObject? target) => Service?.Play(target) ?? 0;

    /// <summary>Lets the paused tweens of <paramref name="target"/> go on from where they were held.</summary>
    public static int Resume(EngineObject? target) => Play(target);

    public static bool IsTweening(EngineObject? target) => Service?.IsTweening(target) ?? false;

    // Extension forms for any owner: transform.KillTweens(), renderer.PauseTweens() ...
    public static int KillTweens(this EngineObject target, bool complete = false) => Kill(target, complete);
    public static int PauseTweens(this EngineObject target) => Pause(target);
    public static int PlayTweens(this EngineObject target) => Play(target);
    public static int ResumeTweens(this EngineObject target) => Play(target);
}

/// <summary>Project-wide tween settings.</summary>
public static class TweenSettings
{
    private static readonly HashSet<string> s_logged = new();

    /// <summary>Ease of every new tween that sets none (sequences excepted: they play their timeline linearly).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Whether a finished tween is killed; set per tween with SetAutoKill(false) to Restart it later.</summary>
    public static bool DefaultAutoKill { get; set; } = true;

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    internal static void LogOnce(string message)
    {
        lock (s_logged) if (!s_logged.Add(message)) return;
        Log(message);
    }

    /// <summary>Back to the defaults (for tests and a fresh boot).</summary>
    public static void Reset()
    {
        DefaultEase = Ease.OutQuad;
        DefaultAutoKill = true;
        Log = Console.Error.WriteLine;
        lock (s_logged) s_logged.Clear();
    }
}
