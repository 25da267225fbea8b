namespace TrickTap.Engine.Animation;

/// <summary>Warnings of the animation and sprite-swap code; they go where the asset warnings go.</summary>
internal static class AnimationLog
{
    public static void Warn(string message) => Assets.Log("warning: " + message);
}

/// <summary>Remembers which warnings an owner has given, so a repeated bad call logs once.</summary>
internal struct WarnOnce
{
    private HashSet<string>? _said;

    public void Warn(string key, string message)
    {
        _said ??= new HashSet<string>(StringComparer.Ordinal);
        if (_said.Add(key)) AnimationLog.Warn(message);
    }
}
