namespace TrickTap.Engine.Tweening;

/// <summary>Shape of a tween's progress over time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    /// <summary>Overshoots backwards first; the parameter is the overshoot (default 1.70158).</summary>
    InBack, OutBack, InOutBack,
    /// <summary>Springs; the parameters are amplitude (at least 1) and period.</summary>
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    /// <summary>
    /// Reaches the end, falls back and reaches it again; the parameter is how many times it falls back
    /// (default 2). Flash returns all the way each time, InFlash returns further each time, OutFlash less
    /// each time (a settling thud), InOutFlash most in the middle.
    /// </summary>
    Flash, InFlash, OutFlash, InOutFlash,
}

/// <summary>What happens when a tween with several loops reaches the end of one.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays backwards, then forwards again.</summary>
    Yoyo,
    /// <summary>Plays again from where the last loop ended, adding the same change each time.</summary>
    Incremental,
}

/// <summary>How a rotation tween reads its end angles.</summary>
public enum AngleMode
{
    /// <summary>Each angle turns the short way (at most 180 degrees); an end of 360 from 90 turns back to 0.</summary>
    Shortest,
    /// <summary>Angles are taken as written, so 0 to 720 turns twice.</summary>
    Full,
}

/// <summary>How a path joins its waypoints.</summary>
public enum PathKind
{
    Linear,
    CatmullRom,
}

/// <summary>The ease curves: progress 0..1 in, shaped progress out. Both ends are exact.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// Shapes <paramref name="t"/> (0..1). <paramref name="p1"/> is the overshoot (Back), the amplitude
    /// (Elastic) or the number of returns (Flash); <paramref name="p2"/> is the Elastic period.
    /// NaN picks each family's default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float p1 = float.NaN, float p2 = float.NaN)
    {
        // Exact ends, so a finished tween lands on its end value whatever the curve (NaN counts as 0).
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - InPow(2f - 2f * t, 2) * 0.5f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - InPow(1f - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - InPow(2f - 2f * t, 3) * 0.5f;
            case Ease.InQuart: return InPow(t, 4);
            case Ease.OutQuart: return 1f - InPow(1f - t, 4);
            case Ease.InOutQuart: return t < 0.5f ? 8f * InPow(t, 4) : 1f - InPow(2f - 2f * t, 4) * 0.5f;
            case Ease.InQuint: return InPow(t, 5);
            case Ease.OutQuint: return 1f - InPow(1f - t, 5);
            case Ease.InOutQuint: return t < 0.5f ? 16f * InPow(t, 5) : 1f - InPow(2f - 2f * t, 5) * 0.5f;
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) * 0.5f : (2f - MathF.Pow(2f, -20f * t + 10f)) * 0.5f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) * 0.5f
                    : (MathF.Sqrt(1f - InPow(2f - 2f * t, 2)) + 1f) * 0.5f;
            case Ease.InBack: { float s = Overshoot(p1); return t * t * ((s + 1f) * t - s); }
            case Ease.OutBack: { float s = Overshoot(p1); float u = t - 1f; return 1f + u * u * ((s + 1f) * u + s); }
            case Ease.InOutBack:
            {
                float s = Overshoot(p1) * 1.525f;
                float u = 2f * t;
                if (u < 1f) return 0.5f * u * u * ((s + 1f) * u - s);
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            case Ease.InElastic: return 1f - OutElastic(1f - t, p1, Period(p2, 0.3f));
            case Ease.OutElastic: return OutElastic(t, p1, Period(p2, 0.3f));
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * (1f - OutElastic(1f - 2f * t, p1, Period(p2, 0.45f)))
                    : 0.5f * (1f + OutElastic(2f * t - 1f, p1, Period(p2, 0.45f)));
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * (1f + OutBounce(2f * t - 1f));
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return FlashCurve(ease, t, p1);
            default: return t;
        }
    }

    private static float InPow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    private static float Overshoot(float p) => float.IsNaN(p) ? DefaultOvershoot : p;
    private static float Period(float p, float fallback) => float.IsNaN(p) || p <= 0f ? fallback : p;

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Below 1 the curve would not reach the end on its first swing; such amplitudes act as 1.
        float a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        float s = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * (2f * MathF.PI) / period) + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float FlashCurve(Ease ease, float t, float count)
    {
        int n = float.IsNaN(count) ? 2 : Math.Clamp((int)MathF.Round(count), 1, 50);
        int segments = 2 * n + 1;
        float x = t * segments;
        int s = Math.Min((int)x, segments - 1);
        float w = 0.5f * (1f - MathF.Cos(MathF.PI * (x - s)));
        if ((s & 1) == 1) return 1f - FlashDepth(ease, (s + 1) / 2, n) * w; // falling back
        float low = s == 0 ? 0f : 1f - FlashDepth(ease, s / 2, n);
        return low + (1f - low) * w; // rising to the end
    }

    /// <summary>How far the j-th return (1..n) falls back, as a share of the whole change.</summary>
    private static float FlashDepth(Ease ease, int j, int n)
    {
        float k = j / (float)(n + 1);
        return ease switch
        {
            Ease.InFlash => k,
            Ease.OutFlash => 1f - k,
            Ease.InOutFlash => 1f - MathF.Abs(2f * k - 1f),
            _ => 1f,
        };
    }
}
