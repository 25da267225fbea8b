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
    /// <summary>The video sign beside the words, for the words about videos only.</summary>
    public SceneObject? videoIcon;
    /// <summary>The last word shown, for as long as it shows.</summary>
    public UiWord? showing;

    private TimerHandle? _hide;

    /// <summary>Shows the word in the current language; nothing when the scene has no notice.</summary>
    public static void Say(UiWord word, float hold = Hold)
    {
        if (Current is { IsAlive: true } n) n.Show(word, hold);
    }

    public void Show(UiWord word, float hold = Hold)
    {
        showing = word;
        if (label is not null) label.text = UiText.Get(word);
        videoIcon?.SetActive(word == UiWord.NoVideo);
        gameObject.SetActive(true);
        _hide?.Cancel();
        if (group is not null)
        {
            Tweens.Kill(group);
            Tween.To(group, () => group.alpha, v => group.alpha = v, 1f, FadeIn);
        }
        _hide = After(FadeIn + hold, Hide);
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

/// <summary>A run that cannot save tells the player once, when the start screen first shows.</summary>
public static class SaveNotice
{
    public static bool Pending { get; set; }

    /// <summary>Long enough to read a sentence.</summary>
    public const float Hold = 5f;

    internal static void ShowIfPending()
    {
        if (!Pending) return;
        Pending = false;
        Notice.Say(UiWord.NotSaving, Hold);
    }
}
