using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Hanging over the shark: the cord lets her up to safety; the monkey's help drops her in the water.</summary>
public class Level33A : LevelItem
{
    public Animator? girlAnimator;
    public Animator? monkeyAnimator;
    public ClickObject? _monkeyBtn;
    public SpriteRenderer? cordDown;
    public ClickObject? cordBtn;
    public SceneObject? shark;
    public Transform? jumpPoint;
    public Transform? fallDownPoint;
    public Transform? savePoint;
    /// <summary>Shown where she ducks under, so the shark only ever bites the air.</summary>
    public SceneObject? splash;

    public override void Initialized()
    {
        base.Initialized();
        _monkeyBtn = monkeyAnimator?.GetComponent<ClickObject>();
        cordDown?.gameObject.SetActive(false);
        _monkeyBtn?.m_OnClick.AddListener(OnMonkeyClick, this);
        cordBtn?.m_OnClick.AddListener(OnCordClick, this);
        SetBtn(false);
    }

    public override void Play()
    {
        base.Play();
        SetBtn(true);
    }

    public void SetBtn(bool open)
    {
        if (_monkeyBtn is not null) _monkeyBtn.interactable = open;
        if (cordBtn is not null) cordBtn.interactable = open;
    }

    private static bool IsTapOn(PickObject pick, Component? c) =>
        c is not null && pick.pickEventType == PickEventType.mouseUpAsButton && ReferenceEquals(pick.pickObj, c.gameObject);

    private void OnMonkeyClick(PickObject pick)
    {
        if (!IsTapOn(pick, _monkeyBtn)) return;
        SetBtn(false);
        DecideLoss();
        var hop = monkeyAnimator?.transform.parent;
        var girl = girlAnimator?.transform;
        if (hop is null || girl is null || jumpPoint is null) return;
        hop.TweenJump(jumpPoint.position, 1.2f, 1, 0.5f).OnComplete(() =>
        {
            // Too heavy: she slips down into the water with the monkey on her head.
            hop.SetParent(girl, worldPositionStays: true);
            if (fallDownPoint is not null) girl.TweenMove(fallDownPoint.position, 0.6f);
            After(0.1f, SharkSnaps);
        });
    }

    private void SharkSnaps()
    {
        if (shark is null) { Fail(); return; }
        var t = shark.transform;
        t.TweenJump(t.position, 1.2f, 1, 0.6f);
        t.TweenLocalRotate(new Vector3(0, 0, 90), 0.2f).OnComplete(() =>
        {
            girlAnimator?.gameObject.SetActive(false);
            splash?.SetActive(true);
            t.TweenLocalRotate(new Vector3(0, 0, 360), 0.4f).OnComplete(Fail);
        });
    }

    private void Fail() => ShowWrongImg(0.4f, Vector3.Zero, () => Wrong(1.2f));

    private void OnCordClick(PickObject pick)
    {
        if (!IsTapOn(pick, cordBtn)) return;
        SetBtn(false);
        DecideWin();
        var own = cordBtn!.GetComponent<SpriteRenderer>();
        if (own is not null) own.enabled = false;
        cordDown?.gameObject.SetActive(true);
        var girl = girlAnimator?.transform;
        if (girl is null || savePoint is null) return;
        girl.TweenJump(savePoint.position, 1.2f, 1, 0.4f).OnComplete(() =>
        {
            girlAnimator?.Play("happly");
            monkeyAnimator?.Play("happly");
            ShowRightImg(1.5f, Vector3.Zero, () => Right(1.2f));
        });
    }
}
