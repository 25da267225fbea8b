namespace TrickTap.Engine;

/// <summary>Screenshots asked for by the game; the window backend writes them after the frame is drawn.</summary>
public static class ScreenCapture
{
    private static readonly List<string> s_pending = new();

    /// <summary>Asks for a PNG of the next drawn frame at <paramref name="path"/>.</summary>
    public static void Request(string path) => s_pending.Add(path);

    /// <summary>Whether a picture has been asked for and not yet taken.</summary>
    public static bool Pending => s_pending.Count > 0;

    /// <summary>Hands the pending requests to the backend (which has a picture to write); headless hosts drop them.</summary>
    public static bool TakePending(List<string> into)
    {
        if (s_pending.Count == 0) return false;
        into.AddRange(s_pending);
        s_pending.Clear();
        return true;
    }

    public static void Reset() => s_pending.Clear();
}
