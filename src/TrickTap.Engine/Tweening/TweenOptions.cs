namespace TrickTap.Engine.Tweening;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself with its own type, so chains such as
/// <c>t.TweenMove(p, 0.4f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c> keep their type.
/// Callbacks replace any set before. Settings meant for the start (delay) are ignored once it has started.
/// </summary>
public static class TweenOptions
{
    public static TT SetEase<TT>(this TT t, Ease ease) where TT : Tween
    {
        t.ease = ease;
        t.curve = null;
        t.easeParam1 = t.easeParam2 = float.NaN;
        return t;
    }

    /// <summary>With the family's parameter: Back overshoot, Elastic amplitude and period, or the number of Flash returns.</summary>
    public static TT SetEase<TT>(this TT t, Ease ease, float parameter, float period = float.NaN) where TT : Tween
    {
        t.ease = ease;
        t.curve = null;
        t.easeParam1 = parameter;
        t.easeParam2 = period;
        return t;
    }

    /// <summary>A hand-made curve: progress 0..1 in, shaped progress out (it should run from 0 to 1).</summary>
    public static TT SetEase<TT>(this TT t, Func<float, float> curve) where TT : Tween
    {
        if (curve is null) { TweenSettings.Log("tween: null ease curve ignored"); return t; }
        t.curve = curve;
        return t;
    }

    public static TT SetDelay<TT>(this TT t, float seconds) where TT : Tween
    {
        if (t.Started || t.parent is not null) { TweenSettings.Log("tween: SetDelay after the tween started or joined a sequence is ignored"); return t; }
        t.delay = Tween.Sanitize(seconds, "delay");
        return t;
    }

    /// <summary>
    /// <paramref name="loops"/> of -1 loops for ever (a tween that takes no time still plays once);
    /// 0 or less than -1 counts as one loop. Set it before adding the tween to a sequence.
    /// </summary>
    public static TT SetLoops<TT>(this TT t, int loops, LoopType type = LoopType.Restart) where TT : Tween
    {
        if (loops == 0 || loops < -1)
        {
            TweenSettings.Log($"tween: {loops} loops makes no sense, playing once");
            loops = 1;
        }
        if (t.parent is not null) { TweenSettings.Log("tween: loops of a tween inside a sequence are fixed when it is added"); return t; }
        t.loops = loops;
        t.loopType = type;
        return t;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time, so it moves while the game time is stopped.</summary>
    public static TT SetUpdate<TT>(this TT t, bool unscaled) where TT : Tween
    {
        t.unscaled = unscaled;
        return t;
    }

    /// <summary>Without auto-kill a finished tween stays, so it can be restarted; kill it yourself.</summary>
    public static TT SetAutoKill<TT>(this TT t, bool autoKill = true) where TT : Tween
    {
        t.autoKill = autoKill;
        return t;
    }

    /// <summary>Seed of the tween's random numbers (shakes); by default each scene hands out seeds in order.</summary>
    public static TT SetSeed<TT>(this TT t, int seed) where TT : Tween
    {
        t.seed = unchecked((uint)seed);
        return t;
    }

    public static TT OnStart<TT>(this TT t, Action action) where TT : Tween { t.onStart = action; return t; }
    public static TT OnUpdate<TT>(this TT t, Action action) where TT : Tween { t.onUpdate = action; return t; }
    public static TT OnComplete<TT>(this TT t, Action action) where TT : Tween { t.onComplete = action; return t; }
    /// <summary>Runs when the tween is killed, including the auto-kill after it completes; not when its owner is gone.</summary>
    public static TT OnKill<TT>(this TT t, Action action) where TT : Tween { t.onKill = action; return t; }
}
