/*
 * Runs a rescue in which three tools are taken one after another and the third wins. Play shows
 * the first tool button; a press goes through Take, plays that tool's effect and ends in
 * CountTool, which shows the next button or starts the win sequence. Two counters keep these
 * moments apart: _taken rises on the press and _unLockCount when the effect is over. The outcome
 * is therefore settled while the last effect is still running.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The same rescue with three tools handed out in turn: bat, key and shears. All three free her.</summary>
public class LevelB36_S : LevelItem
{
    public Animator? girlAnimator;
    public Animator? girlHapplyAnimator;
    public Animator? boyHapplyAnimator;
    public Animator? boyDizzyAnimator;
    public string _girlIdle = "level36_girl_idle";
    public string _girlunlockFoot = "unLockFootAnimation";
    public SceneObject? baseballTran;
    public SceneObject? hitPoint;
    public SpecialProps? specialProps;
    public SceneObject[]? cuffTrans;
    public SceneObject? shaersTran;
    public SceneObject? cordTran;
    public int _unLockCount;

    /// <summary>Set at the win; the level's outcome gate keeps it.</summary>
    public bool _isOver => outcome == LevelOutcome.Win;

    // Tools taken so far. The press that takes the last one is the winning move; its tool's little show plays it out.
    private int _taken;

    public override void Initialized()
    {
        base.Initialized();
        _unLockCount = 0;
        _taken = 0;
        baseballTran?.SetActive(false);
        // Hidden by zero alpha and not by SetActive, because the shears' handler later fades the
        // same sprite in.
        if (shaersTran?.GetComponent<SpriteRenderer>() is { } shears) shears.color = new Color(1, 1, 1, 0);
        girlAnimator?.Play(_girlIdle);
        girlHapplyAnimator?.gameObject.SetActive(false);
        boyDizzyAnimator?.gameObject.SetActive(false);
    }

    public override void Play()
    {
        base.Play();
        specialProps?.ShowNextButton();
    }

    public void OnClickBaseBall()
    {
        if (!Take() || baseballTran is null) return;
        var bat = baseballTran.transform;
        // The bat is set to 20 degrees before it is shown, so it appears at the start of its swing
        // to -20.
        bat.localEulerAngles = new Vector3(0, 0, 20);
        baseballTran.SetActive(true);
        bat.TweenLocalRotate(new Vector3(0, 0, -20), 0.2f).SetEase(Ease.InBounce).OnComplete(() =>
        {
            baseballTran.SetActive(false);
            if (hitPoint is not null) LevelHelpers.Smoke(hitPoint.transform.position, 1);
            boyHapplyAnimator?.gameObject.SetActive(false);
            boyDizzyAnimator?.gameObject.SetActive(true);
            CountTool();
        });
    }

    public void OnClickKeyButton()
    {
        if (!Take()) return;
        foreach (var cuff in cuffTrans ?? Array.Empty<SceneObject>())
        {
            LevelHelpers.Smoke(cuff.transform.position, 0.5f);
            cuff.SetActive(false);
        }
        // The cuffs go at once, but the tool counts only half a second later, when her feet start
        // to move.
        After(0.5f, () =>
        {
            girlAnimator?.Play(_girlunlockFoot);
            CountTool();
        });
    }

    public void OnClickShearsButton()
    {
        if (!Take() || shaersTran is null) return;
        var snip = shaersTran.GetComponent<Animator>();
        // The snipping is held still during the fade and started again in Cut. With a sprite, the
        // tool counts after 0.5 + 0.8 = 1.3 seconds.
        if (snip is not null) snip.enabled = false;
        var sprite = shaersTran.GetComponent<SpriteRenderer>();
        void Cut()
        {
            if (snip is not null) snip.enabled = true;
            After(0.8f, () =>
            {
                shaersTran.SetActive(false);
                LevelHelpers.Smoke(shaersTran.transform.position, 0.5f);
                cordTran?.SetActive(false);
                CountTool();
            });
        }
        // With no sprite there is nothing to fade, so the cut starts straight away.
        if (sprite is null) Cut();
        else sprite.TweenColor(new Color(1, 1, 1, 1), 0.5f).OnComplete(Cut);
    }

    /// <summary>A tool is taken: false once the level is decided. Taking the third decides the win at once.</summary>
    private bool Take()
    {
        if (IsDecided) return false;
        _taken++;
        // Presses one and two only count. After the third has decided the level, a further press
        // gets false and has no effect.
        if (_taken >= 3) DecideWin();
        return true;
    }

    private void CountTool()
    {
        _unLockCount++;
        // The next button waits for the current effect: counts 1 and 2 show another tool, and
        // count 3 falls through to the win.
        if (_unLockCount < 3)
        {
            specialProps?.ShowNextButton();
            return;
        }
        // Only a count of exactly three gets past this line, so a late extra call can't start the
        // win sequence again.
        if (_unLockCount > 3) return;
        girlAnimator?.gameObject.SetActive(false);
        girlHapplyAnimator?.gameObject.SetActive(true);
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }
}
