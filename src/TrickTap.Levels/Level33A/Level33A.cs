using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>
/// Hanging over the shark: the cord lets the ladder down and she climbs it to safety; the monkey's help drops her in
/// the water (she pops up in a rubber ring and the monkey swims off, away from the shark).
/// </summary>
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
    /// <summary>Where she catches the ladder, the top of her climb and how many rungs she climbs to get there.</summary>
    public Transform? climbStart;
    public Transform? climbTop;
    public int rungs = 9;
    /// <summary>Where the monkey swims off to, away from the shark.</summary>
    public Transform? monkeySwim;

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
            MonkeySwimsHome();
            girlAnimator?.gameObject.SetActive(false);
            splash?.SetActive(true);
            t.TweenLocalRotate(new Vector3(0, 0, 360), 0.4f).OnComplete(Fail);
        });
    }

    /// <summary>The monkey lets go of her as she ducks under and paddles off, away from the shark, out of the scene.</summary>
    private void MonkeySwimsHome()
    {
        var hop = monkeyAnimator?.transform.parent;
        if (hop is null || monkeySwim is null) return;
        hop.SetParent(transform, worldPositionStays: true);
        hop.TweenJump(monkeySwim.position, 0.2f, 5, 1.6f).SetEase(Ease.Linear);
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
        // She swings over to the ladder, climbs it rung by rung and steps off onto the grass.
        var climb = Tween.Sequence(girl);
        if (climbStart is not null && climbTop is not null)
        {
            climb.Append(girl.TweenJump(climbStart.position, 0.4f, 1, 0.45f));
            climb.AppendCallback(() => girlAnimator?.Play("climb"));
            int n = Math.Max(1, rungs);
            for (int k = 1; k <= n; k++)
                climb.Append(girl.TweenMove(Vector3.Lerp(climbStart.position, climbTop.position, k / (float)n), 0.16f));
        }
        climb.Append(girl.TweenJump(savePoint.position, 0.3f, 1, 0.35f));
        climb.AppendCallback(() =>
        {
            girlAnimator?.Play("happly");
            monkeyAnimator?.Play("happly");
            ShowRightImg(1.5f, Vector3.Zero, () => Right(1.2f));
        });
    }
}
