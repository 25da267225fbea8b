using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>
/// After the last level: every level is done, and how many there are. The progress store has already wrapped to
/// level 1, so play goes on from there; nothing is taken back (every level stays unlocked, the keys and hints stay).
/// </summary>
public class GameEndPanel : UIBase
{
    public override KeyButtons Keys => new(Back: homeBtn, Default: againBtn);

    public const float OpenTime = 0.5f;

    /// <summary>Play on, from level 1.</summary>
    public Button? againBtn;
    public Button? homeBtn;
    /// <summary>Says that all the levels are done, with their number.</summary>
    public Text? countText;
    /// <summary>What grows in; the dimmer behind it covers the screen from the first frame.</summary>
    public Transform? box;

    private bool _wired;

    public override void Initialized()
    {
        base.Initialized();
        if (_wired) return;
        _wired = true;
        againBtn?.onClick.AddListener(OnClickAgainBtn, this);
        homeBtn?.onClick.AddListener(OnClickHomeBtn, this);
    }

    /// <summary>The text for a game of <paramref name="levels"/> levels, in the running language.</summary>
    public static string CountText(int levels) =>
        string.Format(CultureInfo.InvariantCulture, UiText.Get(UiWord.AllDoneText), levels);

    public override void Open()
    {
        base.Open();
        if (countText is not null) countText.text = CountText(Data.GetTopLevel);
        SetButtons(false);
        var pop = box ?? transform;
        Tweens.Kill(pop);
        pop.localScale = new Vector3(0, 0, 1);
        // A press meant for the panel beneath must not land on this one while it grows.
        pop.TweenScale(Vector3.One, OpenTime).OnComplete(() => SetButtons(true));
    }

    public void OnClickAgainBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        LevelManager.Instance.RestLevel();
        Close();
    }

    public void OnClickHomeBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        UIManager.Instance.startPlane?.Open();
        Close();
    }

    private void SetButtons(bool on)
    {
        if (againBtn is not null) againBtn.interactable = on;
        if (homeBtn is not null) homeBtn.interactable = on;
    }
}
