using TrickTap.Game.Core;

namespace TrickTap.Game.Services;

/// <summary>A sound player on its own object: music (kind 0) or effects (kind 1).</summary>
public abstract class SoundPlayer : Behaviour
{
    public int kind;
    /// <summary>The player's source volume: 1 with sound on, 0 with it off.</summary>
    public float volume = 1f;

    public virtual void SetVolume(float v) => volume = v;
}

/// <summary>The music player: plays its clip 0 when created and loops it.</summary>
public sealed class BGMManager : SoundPlayer
{
    public static BGMManager? current;
    public List<string>? bgm_clip_list;
    private string? _playing;

    protected override void Awake()
    {
        current = this;
        kind = 0;
        volume = AudioManager.SoundOn ? 1f : 0f;
        PlayBgm(0);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
        if (_playing is not null) Audio.Backend.StopMusic();
    }

    public void PlayBgm(int index)
    {
        if (bgm_clip_list is null || index < 0 || index >= bgm_clip_list.Count) return;
        _playing = bgm_clip_list[index];
        Audio.Backend.PlayMusic(_playing, loop: true, volume);
        GameLog.Trace("AudioManager:PlayBgm" + Path.GetFileNameWithoutExtension(_playing));
    }

    public static void PlayBgmClip(int index) => current?.PlayBgm(index);

    // Music keeps playing silently while the switch is off.
    public override void SetVolume(float v)
    {
        base.SetVolume(v);
        Audio.Backend.SetMusicVolume(v);
    }
}

/// <summary>The effect player: each clip plays once over whatever is playing.</summary>
public sealed class SFXManager : SoundPlayer
{
    public static SFXManager? current;
    public List<string>? clip_list;

    protected override void Awake()
    {
        current = this;
        kind = 1;
        volume = AudioManager.SoundOn ? 1f : 0f;
    }

    protected override void OnDestroy() { if (ReferenceEquals(current, this)) current = null; }

    public void PlayClip(int index)
    {
        if (clip_list is null || index < 0 || index >= clip_list.Count) return;
        Audio.Backend.PlayEffect(clip_list[index], volume);
        GameLog.Trace("AudioManager:PlaySFX" + Path.GetFileNameWithoutExtension(clip_list[index]));
    }

    public static void Play(int index) => current?.PlayClip(index);
}

/// <summary>The sound switch for both players, kept under "SoundOn".</summary>
public sealed class AudioManager : Behaviour
{
    public const string SoundKey = "SoundOn";
    public static AudioManager? Instance;
    public static readonly EventList<bool> OnSwitch = new();
    public SFXManager? sfxManager;
    public BGMManager? bgmManager;
    private static bool _soundon = true;

    public static bool SoundOn
    {
        get => _soundon;
        set
        {
            _soundon = value;
            Settings.SetInt(SoundKey, value ? 1 : 0);
            float v = value ? 1f : 0f;
            Instance?.bgmManager?.SetVolume(v);
            Instance?.sfxManager?.SetVolume(v);
            if (OnSwitch.Count > 0) OnSwitch.Invoke(value);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        SoundOn = Settings.GetInt(SoundKey, 1) == 1;
    }

    protected override void OnDestroy() { if (ReferenceEquals(Instance, this)) Instance = null; }

    public static void Switch() => SoundOn = !SoundOn;

    /// <summary>Subscribes and tells the new subscriber the current state at once.</summary>
    public static void BindEvent(Action<bool> actionEvent, EngineObject? owner = null)
    {
        OnSwitch.AddListener(actionEvent, owner);
        OnSwitch.Invoke(SoundOn);
    }

    public static void PlaySFX(int index) => Instance?.sfxManager?.PlayClip(index);
    public static void PlayBgm(int index) => Instance?.bgmManager?.PlayBgm(index);

    /// <summary>Effect clip numbers of the game's list.</summary>
    public static class Clips
    {
        public const int Click = 0, Pop = 1, Right = 2, Wrong = 3, Win = 4, Coin = 5, Whoosh = 6;
    }

    internal static void ResetForNewGame()
    {
        _soundon = true;
        Instance = null;
        OnSwitch.RemoveAllListeners();
        BGMManager.current = null;
        SFXManager.current = null;
    }
}
