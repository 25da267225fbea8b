using System.Collections;
using TrickTap.Engine.UI;

namespace TrickTap.Game.UI;

/// <summary>The loading screen: a bar that fills in 2 s, then the daily sign-in (when open today) or the start screen.</summary>
public class LoadingPlane : UIBase
{
    public const float LoadingTime = 2f;

    public Image? fillImage;
    /// <summary>Fades the screen in when it opens.</summary>
    public CanvasGroup? group;

    public override void Initialized()
    {
        base.Initialized();
        SetFill(0);
    }

    public override void Open()
    {
        bool wasOpen = _state == UIState.Open;
        base.Open();
        if (!wasOpen) PanelPop.Play(group, null);
        StartRoutine(LoadingView(LoadingTime, Next));
    }

    public override void Close()
    {
        SetFill(0);
        base.Close();
    }

    private void Next()
    {
        var ui = UIManager.Instance;
        if (ui.dailPanel is not null && SignInOpen()) ui.dailPanel.Open();
        else ui.startPlane?.Open();
        Close();
    }

    private static bool SignInOpen()
    {
        try { return PanelLinks.CanSignIn?.Invoke() ?? false; }
        catch (Exception e)
        {
            Core.GameLog.Caught("the daily sign-in check", e);
            return false;
        }
    }

    public IEnumerator LoadingView(float duration, Action? callBack)
    {
        float remaining = duration;
        while (remaining >= 0)
        {
            yield return null;
            remaining -= Time.deltaTime;
            SetFill(duration > 0 ? (duration - remaining) / duration : 1);
        }
        SetFill(1);
        // The callback closes this screen, and closing stops the routine that is running it: hand it to a timer
        // that fires later in this same frame instead.
        if (callBack is not null) After(0, callBack);
    }

    private void SetFill(float v)
    {
        if (fillImage is not null) fillImage.fillAmount = v;
    }
}
