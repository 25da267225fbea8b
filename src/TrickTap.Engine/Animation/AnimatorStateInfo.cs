namespace TrickTap.Engine.Animation;

/// <summary>What a layer of an animator is playing, as read at one moment.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, string layerName, double time)
    {
        this.state = state;
        _layerName = layerName;
        if (state is null)
        {
            normalizedTime = 0;
            length = 0;
            speed = 0;
            return;
        }
        float span = state.timingLength;
        normalizedTime = (float)(time / span);
        float s = MathF.Abs(state.speed);
        length = s > 0 ? span / s : span;
        speed = state.speed;
    }

    private readonly string _layerName;

    /// <summary>The state itself; null when the layer plays nothing.</summary>
    public AnimatorState? state { get; }
    public bool isValid => state is not null;
    public string name => state?.name ?? "";
    public int nameHash => state?.nameHash ?? 0;
    public bool loop => state?.loop ?? false;

    /// <summary>
    /// Progress through the state: 0 at its start, 1 at its end; the whole part counts finished loops, and a clip
    /// that plays once keeps counting past 1 while it holds its last pose.
    /// </summary>
    public float normalizedTime { get; }

    /// <summary>
    /// Seconds one pass of the state takes: clip length divided by the state's speed (the animator's own speed is
    /// not included). A state speed of 0 gives the clip length, never infinity.
    /// </summary>
    public float length { get; }

    /// <summary>The state's own speed (not multiplied by the animator's).</summary>
    public float speed { get; }

    /// <summary>Exact comparison with the state's name, or with "layer name.state name".</summary>
    public bool IsName(string name)
    {
        if (state is null || name is null) return false;
        var own = state.name;
        if (string.Equals(name, own, StringComparison.Ordinal)) return true;
        var layer = _layerName ?? "";
        return name.Length == layer.Length + 1 + own.Length
            && name.StartsWith(layer, StringComparison.Ordinal)
            && name[layer.Length] == '.'
            && name.EndsWith(own, StringComparison.Ordinal);
    }

    public override string ToString() => state is null ? "AnimatorStateInfo(none)" : $"AnimatorStateInfo({name} at {normalizedTime:0.###})";
}
