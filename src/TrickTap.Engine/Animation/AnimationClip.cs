namespace TrickTap.Engine.Animation;

/// <summary>How a key blends into the next one.</summary>
public enum KeyInterpolation
{
    Linear,
    /// <summary>Eases in and out of the key (smoothstep).</summary>
    Smooth,
    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>What a clip does once its time passes its length.</summary>
public enum ClipWrap
{
    /// <summary>Plays once and holds the last pose.</summary>
    Once,
    Loop,
    /// <summary>Plays forward, then backward, and so on.</summary>
    PingPong,
}

/// <summary>A value at a time of a clip; <see cref="interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe<T>(float time, T value, KeyInterpolation interpolation = KeyInterpolation.Linear);

/// <summary>A named marker on a clip; when playback crosses it the animator calls the handlers of that name.</summary>
public readonly record struct AnimationEvent(float time, string name);

/// <summary>
/// An animation authored in code: tracks of keys addressed by a child path relative to the animated object,
/// plus named events. Clips are shared data; every animator keeps its own playback state.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, float length = 1f, ClipWrap wrap = ClipWrap.Once)
    {
        this.name = name ?? "";
        this.length = length;
        wrapMode = wrap;
    }

    public string name { get; set; }

    /// <summary>Seconds; negative or invalid values count as 0.</summary>
    public float length
    {
        get => _length;
        set => _length = float.IsFinite(value) && value > 0 ? value : 0;
    }

    public ClipWrap wrapMode { get; set; }

    /// <summary>True for clips that repeat (loop or ping-pong).</summary>
    public bool loop
    {
        get => wrapMode != ClipWrap.Once;
        set => wrapMode = value ? (wrapMode == ClipWrap.Once ? ClipWrap.Loop : wrapMode) : ClipWrap.Once;
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events sorted by time; events at the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Seconds that one pass of the clip takes for timing (normalised time, exit times, loops). A clip of length 0
    /// (a single pose) counts as one second, so that it still ends and loops.
    /// </summary>
    public float TimingLength => _length > 0 ? _length : 1f;

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds an event. Playback treats a time past the clip's length as the length.</summary>
    public AnimationClip AddEvent(float time, string eventName)
    {
        if (!float.IsFinite(time) || time < 0) time = 0;
        var e = new AnimationEvent(time, eventName ?? "");
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > time) i--;
        _events.Insert(i, e);
        return this;
    }

    /// <summary>Time of event <paramref name="i"/> as playback sees it (inside 0..length).</summary>
    internal float EventTime(int i) => Math.Min(_events[i].time, _length);

    /// <summary>Maps a playback time (seconds, any value) to a time on the clip, by the wrap mode.</summary>
    public float SampleTime(double playbackTime)
    {
        if (_length <= 0) return 0;
        double len = _length;
        switch (wrapMode)
        {
            case ClipWrap.Loop:
            {
                double m = playbackTime - Math.Floor(playbackTime / len) * len;
                return (float)Math.Clamp(m, 0, len);
            }
            case ClipWrap.PingPong:
            {
                double period = 2 * len;
                double m = playbackTime - Math.Floor(playbackTime / period) * period;
                return (float)Math.Clamp(m <= len ? m : period - m, 0, len);
            }
            default:
                return (float)Math.Clamp(playbackTime, 0, len);
        }
    }

    public override string ToString() => $"AnimationClip({name}, {_length}s, {wrapMode})";
}
