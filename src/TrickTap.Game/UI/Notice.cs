using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;

namespace TrickTap.Game.UI;

/// <summary>
/// A short passing message over everything (no video right now ...). It never takes a press, so the screen under
/// it stays usable, and a new message replaces the one showing.
/// </summary>
public sealed class Notice : Behaviour
{
    public const float FadeIn = 0.15f, Hold = 1.8f, FadeOut = 0.35f;

    /// <summary>The scene's notice; set by the scene when it builds one.</summary>
    public static Notice? Current { get; set; }

    public Text? label;
    public CanvasGroup? group;
    /// <summary>The last word shown, for as long as it shows.</summary>
    public UiWord? showing;

    private TimerHandle? _hide;

    /// <summary>Shows the word in the current language; nothing when the scene has no notice.</summary>
    public static void Say(UiWord word)
    {
        if (Current is { IsAlive: true } n) n.Show(word);
    }

    public void Show(UiWord word)
    {
        showing = word;
        if (label is not null) label.text = UiText.Get(word);
        gameObject.SetActive(true);
        _hide?.Cancel();
        if (group is not null)
        {
            Tweens.Kill(group);
            Tween.To(group, () => group.alpha, v => group.alpha = v, 1f, FadeIn);
        }
        _hide = After(FadeIn + Hold, Hide);
    }

    private void Hide()
    {
        _hide = null;
        if (group is null) { Gone(); return; }
        Tween.To(group, () => group.alpha, v => group.alpha = v, 0f, FadeOut).OnComplete(Gone);
    }

    private void Gone()
    {
        showing = null;
        gameObject.SetActive(false);
    }

    public bool IsShowing => showing is not null && gameObject.activeInHierarchy;
}
