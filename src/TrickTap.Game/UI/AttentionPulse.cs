using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;

namespace TrickTap.Game.UI;

/// <summary>
/// Draws the eye to a button while enabled: a slow swell, or a side-to-side wiggle for things that want opening.
/// Disabling it puts the button back exactly as it was.
/// </summary>
public sealed class AttentionPulse : Behaviour
{
    public enum Style { Swell, Wiggle }

    public Style style = Style.Swell;
    public float amount = 0.12f;
    public float period = 0.5f;

    private Tween? _tween;
    private Vector3 _restScale = Vector3.One;
    private Vector3 _restEuler;

    public bool IsRunning => _tween is { IsActive: true };

    protected override void OnEnable()
    {
        _restScale = transform.localScale;
        _restEuler = transform.localEulerAngles;
        _tween = style == Style.Swell
            ? transform.TweenScale(_restScale * (1 + amount), period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)
            : Wiggle();
    }

    private Tween Wiggle()
    {
        // Swing evenly about the resting angle: amount 0.12 gives 12 degrees each way.
        var swing = new Vector3(0, 0, amount * 100f);
        transform.localEulerAngles = _restEuler - swing;
        return transform.TweenLocalRotate(_restEuler + swing, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        if (!IsAlive || !gameObject.IsAlive) return;
        if (style == Style.Swell) transform.localScale = _restScale;
        else transform.localEulerAngles = _restEuler;
    }
}

/// <summary>The opening of a panel whose own rules name none: a quick fade with a small swell of its box.</summary>
public static class PanelPop
{
    public const float Duration = 0.25f;

    public static void Play(CanvasGroup? group, Transform? box)
    {
        if (group is not null && group.IsAlive)
        {
            Tweens.Kill(group);
            group.alpha = 0;
            Tween.To(group, () => group.alpha, v => group.alpha = v, 1f, Duration);
        }
        if (box is not null && box.IsAlive)
        {
            Tweens.Kill(box);
            box.localScale = new Vector3(0.85f, 0.85f, 1f);
            box.TweenScale(Vector3.One, Duration).SetEase(Ease.OutBack);
        }
    }
}
