/*
 * Offers to skip the current level for a rewarded video. An earned reward runs VideoReward, which
 * advances the level and closes; declining closes and calls GameState.GameStart. Open and Close
 * scale the same transform, so each kills the running tween first.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>The skip panel: one rewarded video skips the current level.</summary>
public class SkippedLevelPanel : UIBase
{
    public override KeyButtons Keys => new(Back: NoBtn, Default: yesBtn);

    public const float ScaleTime = 0.5f;

    public Button? yesBtn;
    public Button? NoBtn;
    /// <summary>What grows and shrinks; the dimmer behind it covers the screen from the first frame.</summary>
    public Transform? box;

    private bool _wired;
    private Transform Pop => box ?? transform;

    public override void Initialized()
    {
        base.Initialized();
        // A repeated call would add the listeners twice, and one press would ask for two videos.
        if (_wired) return;
        _wired = true;
        yesBtn?.onClick.AddListener(() => PanelLinks.ShowReward(ok => { if (ok) VideoReward(); }), this);
        NoBtn?.onClick.AddListener(() =>
        {
            Close();
            GameState.GameStart();
        }, this);
    }

    public override void Open()
    {
        var pop = Pop;
        Tweens.Kill(pop);
        pop.localScale = new Vector3(0, 0, 1);
        pop.TweenScale(Vector3.One, ScaleTime).OnComplete(() => SetButtons(true));
        base.Open();
    }

    public override void Close()
    {
        SetButtons(false);
        var pop = Pop;
        Tweens.Kill(pop);
        // The base close waits for the shrink to end; reopening before then kills the tween and
        // that pending close.
        pop.TweenScale(new Vector3(0, 0, 1), ScaleTime).OnComplete(() => base.Close());
    }

    public void VideoReward()
    {
        // Must precede UpLevel, which changes the current level: at 7 this unlocks 8, afterwards
        // it would unlock 9.
        Data.UpUnLookLevel(Data.GetCurLevel + 1);
        Data.UpLevel();
        LevelManager.Instance.RestLevel();
        base.UpdateInfo();
        Close();
    }

    private void SetButtons(bool on)
    {
        if (yesBtn is not null) yesBtn.interactable = on;
        if (NoBtn is not null) NoBtn.interactable = on;
    }
}
