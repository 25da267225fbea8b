namespace TrickTap.Engine.Desktop;

/// <summary>
/// The window in the background holds the game still, as a phone does with an app it sends away: while the window
/// is minimised, or has lost the focus it once had, the host does not step the scene at all (so game time, real-time
/// counters and frame-counted steps all wait) and the music is paused. Both resume when the player comes back.
/// A window that never had the focus (a display without a window manager) keeps running.
/// </summary>
public sealed class FocusPause
{
    private bool _everFocused;

    public bool Paused { get; private set; }

    /// <summary>Run once when the game goes still (the settings can be written out here).</summary>
    public Action? WentAway { get; set; }
    /// <summary>Run once when the game moves again.</summary>
    public Action? CameBack { get; set; }

    /// <summary>Told the window's state once a frame; returns whether the scene should be stepped in this frame.</summary>
    public bool Update(bool focused, bool minimised)
    {
        if (focused) _everFocused = true;
        bool away = minimised || (!focused && _everFocused);
        if (away && !Paused)
        {
            Paused = true;
            Audio.Backend.PauseMusic();
            WentAway?.Invoke();
        }
        else if (!away && Paused)
        {
            Paused = false;
            Audio.Backend.ResumeMusic();
            CameBack?.Invoke();
        }
        return !Paused;
    }
}
