namespace TrickTap.Engine;

/// <summary>
/// Sound output as the game needs it: one streamed music track and one-shot effects, both named by asset path
/// (relative to <see cref="Rendering.Assets.Root"/>). Implementations never throw for a missing file or a missing
/// device; they log and stay silent.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no sound device could be opened (the game runs on silently).</summary>
    bool Available { get; }
    /// <summary>Starts a track from its beginning, replacing the one playing.</summary>
    void PlayMusic(string assetPath, bool loop, float volume);
    void StopMusic();
    void SetMusicVolume(float volume);
    /// <summary>Holds the music where it is (the window went to the background); <see cref="ResumeMusic"/> goes on from there.</summary>
    void PauseMusic();
    void ResumeMusic();
    /// <summary>Plays an effect once, on top of whatever plays.</summary>
    void PlayEffect(string assetPath, float volume);
    /// <summary>Called once a frame; feeds the music stream.</summary>
    void Update();
}

/// <summary>No device: plays nothing, but remembers what it was asked so a headless game can be checked.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public bool Available => false;
    public string? MusicPath { get; private set; }
    public bool MusicLoop { get; private set; }
    public float MusicVolume { get; private set; }
    public string? LastEffect { get; private set; }
    public int EffectCount { get; private set; }
    public bool MusicPaused { get; private set; }

    public void PlayMusic(string assetPath, bool loop, float volume) { MusicPath = assetPath; MusicLoop = loop; MusicVolume = volume; MusicPaused = false; }
    public void StopMusic() { MusicPath = null; MusicPaused = false; }
    public void PauseMusic() => MusicPaused = MusicPath is not null;
    public void ResumeMusic() => MusicPaused = false;
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void PlayEffect(string assetPath, float volume) { LastEffect = assetPath; EffectCount++; }
    public void Update() { }
}

/// <summary>The sound output in use; a host installs its own (the window installs a device-backed one).</summary>
public static class Audio
{
    public static IAudioBackend Backend { get; set; } = new SilentAudio();
    public static void Reset() => Backend = new SilentAudio();
}
