/*
 * Plays one music stream at a time and any number of overlapping effects, with the device opened
 * in the constructor and closed in Dispose. PlayMusic and PlayEffect load on demand, and the host
 * has to call Update regularly: it refills the stream, notices when unlooped music has ended and
 * frees finished effect copies. Without a device the calls remain valid but make no sound, and
 * only the music path is still tracked.
 */
using Raylib_cs;
using TrickTap.Engine.Rendering;

namespace TrickTap.Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device: the music streamed and fed every frame, effects loaded once and kept.
/// Without a device (a build server, a virtual display without sound) it stays silent after one log line.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// A null value records a file that was missing or unreadable, so later plays of that path skip
    /// the disk and the report.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private Music _music;
    /// <summary>
    /// True only from a successful load until StopMusic; _music holds a usable stream only in that
    /// time.
    /// </summary>
    private bool _hasMusic;
    private bool _loop;
    private bool _paused;
    private bool _disposed;
    /// <summary>
    /// Static, so a second instance without a device does not repeat the line.
    /// </summary>
    private static bool s_toldSilent;

    public RaylibAudio(Action<string>? log = null)
    {
        log ??= Console.Error.WriteLine;
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            Available = Raylib_cs.Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
        if (!Available && !s_toldSilent) { s_toldSilent = true; log("audio: no device, running silently"); }
    }

    public bool Available { get; }
    public string? MusicPath { get; private set; }

    public void PlayMusic(string assetPath, bool loop, float volume)
    {
        // Has to come before the path is set, because StopMusic resets MusicPath to null. Asking
        // for the music already playing restarts it.
        StopMusic();
        MusicPath = assetPath;
        if (!Available) return;
        var full = Assets.FullPath(assetPath);
        if (!File.Exists(full)) { Assets.Report(assetPath, "music file not found"); return; }
        var m = Raylib_cs.Raylib.LoadMusicStream(full);
        if (!Raylib_cs.Raylib.IsMusicValid(m)) { Assets.Report(assetPath, "music file could not be read"); return; }
        // Music is a struct, so the flag must be set before the copy into _music.
        m.Looping = loop;
        _music = m;
        _hasMusic = true;
        _loop = loop;
        _paused = false;
        Raylib_cs.Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.PlayMusicStream(_music);
    }

    public void StopMusic()
    {
        // Cleared ahead of the guard because a path can be set with no stream behind it, after a
        // failed load or without a device.
        MusicPath = null;
        if (!_hasMusic) return;
        Raylib_cs.Raylib.StopMusicStream(_music);
        Raylib_cs.Raylib.UnloadMusicStream(_music);
        _hasMusic = false;
        _paused = false;
    }

    public void PauseMusic()
    {
        if (!_hasMusic || _paused) return;
        _paused = true;
        Raylib_cs.Raylib.PauseMusicStream(_music);
    }

    public void ResumeMusic()
    {
        if (!_hasMusic || !_paused) return;
        _paused = false;
        Raylib_cs.Raylib.ResumeMusicStream(_music);
    }

    public void SetMusicVolume(float volume)
    {
        if (_hasMusic) Raylib_cs.Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));
    }

    public void PlayEffect(string assetPath, float volume)
    {
        if (!Available) return;
        if (!_sounds.TryGetValue(assetPath, out var s))
        {
            s = null;
            var full = Assets.FullPath(assetPath);
            if (!File.Exists(full)) Assets.Report(assetPath, "sound file not found");
            else
            {
                var loaded = Raylib_cs.Raylib.LoadSound(full);
                if (Raylib_cs.Raylib.IsSoundValid(loaded)) s = loaded;
                else Assets.Report(assetPath, "sound file could not be read");
            }
            _sounds[assetPath] = s;
        }
        if (s is not { } snd) return;
        // One sound buffer plays once at a time; an alias lets the same effect overlap itself.
        if (Raylib_cs.Raylib.IsSoundPlaying(snd))
        {
            var alias = Raylib_cs.Raylib.LoadSoundAlias(snd);
            // Volume is set on the copy alone, so the instance already playing keeps its own
            // loudness.
            Raylib_cs.Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
            Raylib_cs.Raylib.PlaySound(alias);
            _aliases.Add(alias);
            return;
        }
        Raylib_cs.Raylib.SetSoundVolume(snd, Math.Clamp(volume, 0f, 1f));
        Raylib_cs.Raylib.PlaySound(snd);
    }

    private readonly List<Sound> _aliases = new();

    public void Update()
    {
        if (_hasMusic)
        {
            Raylib_cs.Raylib.UpdateMusicStream(_music);
            // A paused stream is not playing either, but it has not ended.
            if (!_loop && !_paused && !Raylib_cs.Raylib.IsMusicStreamPlaying(_music)) StopMusic();
        }
        // Runs backwards because RemoveAt shifts later entries down: removing index 1 of 3 moves
        // entry 2 to 1, which was already checked.
        for (int i = _aliases.Count - 1; i >= 0; i--)
        {
            if (Raylib_cs.Raylib.IsSoundPlaying(_aliases[i])) continue;
            Raylib_cs.Raylib.UnloadSoundAlias(_aliases[i]);
            _aliases.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        StopMusic();
        // Aliases share the sample data of their source sound, so they go before the sounds, and
        // the device closes last.
        foreach (var a in _aliases) Raylib_cs.Raylib.UnloadSoundAlias(a);
        _aliases.Clear();
        foreach (var s in _sounds.Values) if (s is { } snd) Raylib_cs.Raylib.UnloadSound(snd);
        _sounds.Clear();
        if (Available) Raylib_cs.Raylib.CloseAudioDevice();
    }
}
