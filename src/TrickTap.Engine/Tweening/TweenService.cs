namespace TrickTap.Engine.Tweening;

/// <summary>
/// Runs the scene's tweens once per frame on game time (or real time for those that ask for it).
/// Tweens made during a frame start counting on the next one, as timers do. Nothing here allocates
/// while tweens run: the list is compacted in place and every tween is a typed object made at creation.
/// </summary>
public sealed class TweenService
{
    private readonly List<Tween> _tweens = new(256);
    private int _live;
    private uint _seeds;

    /// <summary>Whether an owner's game time is held: its tweens stand where they are.</summary>
    internal Func<EngineObject?, bool>? Held { get; set; }

    /// <summary>Tweens alive at the top level (paused and finished-but-kept ones included; sequence children not).</summary>
    public int Count => _live;

    internal void Add(Tween t)
    {
        t.service = this;
        t.createdFrame = Time.frameCount;
        // Per-scene seeds: the same run gives the same shakes.
        t.seed = unchecked(++_seeds * 2654435761u);
        t.counted = true;
        _live++;
        _tweens.Add(t);
    }

    /// <summary>Stops counting a tween that was killed or taken over by a sequence; the list drops it later.</summary>
    internal void Forget(Tween t)
    {
        if (!t.counted) return;
        t.counted = false;
        _live--;
    }

    internal void Update(float dt, float unscaledDt)
    {
        int frame = Time.frameCount;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.counted) continue;
            // Paused and finished-but-kept tweens go with their owner too, or they would stay in the list for good.
            if (t.hasOwner && !OwnerAlive(t.owner)) { t.Drop(); continue; }
            if (!t.Runnable || t.createdFrame == frame) continue;
            if (t.hasOwner && !t.unscaled && Held?.Invoke(t.owner) == true) continue;
            try
            {
                t.Advance(t.unscaled ? unscaledDt : dt);
            }
            catch (Exception e)
            {
                // One faulty callback must not stop every other animation in the game.
                TweenSettings.Log($"tween callback failed: {e}");
            }
        }
        Compact();
    }

    private void Compact()
    {
        int w = 0, n = _tweens.Count;
        for (int r = 0; r < n; r++)
        {
            var t = _tweens[r];
            if (!t.counted) continue;
            if (w != r) _tweens[w] = t;
            w++;
        }
        if (w < n) _tweens.RemoveRange(w, n - w);
    }

    internal static bool OwnerAlive(EngineObject? o) => EngineObject.Lives(o);

    /// <summary>Whether a tween belongs to <paramref name="target"/>: owned by it, or by a component of that scene object.</summary>
    private static bool Owns(EngineObject target, Tween t)
    {
        if (ReferenceEquals(t.owner, target)) return true;
        return target is SceneObject so && t.owner is Component c && c.IsAlive && ReferenceEquals(c.gameObject, so);
    }

    /// <summary>
    /// Kills every top-level tween of <paramref name="target"/> (tweens inside a sequence go with their
    /// sequence). With <paramref name="complete"/> each first jumps to its end and runs OnComplete; tweens
    /// those callbacks start are left running. Returns how many were killed.
    /// </summary>
    public int Kill(EngineObject? target, bool complete = false)
    {
        if (target is null) return 0;
        int killed = 0;
        int n = _tweens.Count; // callbacks may add tweens; those are not ours to kill
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.counted || !Owns(target, t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.counted) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Jumps the tweens of <paramref name="target"/> to their end, with OnComplete.</summary>
    public int Complete(EngineObject? target) => ForTarget(target, static t => t.Complete());

    public int Pause(EngineObject? target) => ForTarget(target, static t => t.Pause());

    public int Play(EngineObject? target) => ForTarget(target, static t => t.Play());

    public bool IsTweening(EngineObject? target)
    {
        if (target is null) return false;
        foreach (var t in _tweens)
            if (t.counted && t.IsPlaying && Owns(target, t)) return true;
        return false;
    }

    private int ForTarget(EngineObject? target, Action<Tween> act)
    {
        if (target is null) return 0;
        int count = 0;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (!t.counted || !Owns(target, t)) continue;
            act(t);
            count++;
        }
        return count;
    }
}
