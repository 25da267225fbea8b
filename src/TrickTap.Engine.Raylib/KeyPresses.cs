namespace TrickTap.Engine.Raylib;

/// <summary>
/// The keys pressed since the last frame. Polling a key's state sees only keys still down at the frame; a quick tap
/// pressed and let go between two frames shows only in the window's queue of presses, so both are asked.
/// </summary>
internal sealed class KeyPresses
{
    // The window queues at most a handful of presses a frame; a stuck source must not keep the frame here.
    private const int MaxPerFrame = 32;
    private readonly List<int> _queued = new();

    /// <summary>Takes this frame's queued presses from <paramref name="next"/> (0: none left).</summary>
    public void Read(Func<int> next)
    {
        _queued.Clear();
        for (int k; _queued.Count < MaxPerFrame && (k = next()) != 0;) _queued.Add(k);
    }

    public bool Pressed(int key, bool pressedAtPoll) => pressedAtPoll || _queued.Contains(key);
}
