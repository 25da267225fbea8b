using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Fit the lens over each silhouette in turn: let go near the current one and the lens snaps onto it.</summary>
public class LevelA13 : LevelItem
{
    public MatchingSadow?[] matchingSadows = Array.Empty<MatchingSadow?>();
    public FindMatchingShadow? findMatchingShadow;
    public DragInScreen? _dragInScreen;
    public MatchingSadow? _curMatchingSadow;
    public SceneObject? girlMode;
    public Animator? girlAnimator;
    public Animator? eggplantAnimator;
    public int index;
    public float radis;

    /// <summary>Where the lens lies at the start; after each match it goes back there before the next outline shows.</summary>
    private Vector3 _lensHome;

    public override void Initialized()
    {
        base.Initialized();
        findMatchingShadow?.Init();
        _dragInScreen = findMatchingShadow?.GetComponent<DragInScreen>();
        if (findMatchingShadow is not null) _lensHome = findMatchingShadow.transform.position;
        foreach (var s in matchingSadows) s?.SetShow(false);
        girlAnimator?.gameObject.SetActive(false);
        index = 0;
    }

    public override void Play()
    {
        base.Play();
        Select(index);
    }

    private void Select(int i)
    {
        if (i < 0 || i >= matchingSadows.Length) return;
        _curMatchingSadow = matchingSadows[i];
        _curMatchingSadow?.SetShow(true);
        findMatchingShadow?.SelectSpriteMask(i);
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!Input.GetMouseButtonUp(0) || _dragInScreen is null || !_dragInScreen.enabled) return;
        if (findMatchingShadow is null || _curMatchingSadow is null) return;
        var lens = findMatchingShadow.transform;
        var at = _curMatchingSadow.transform.position;
        if (Vector2.Distance(new Vector2(lens.position.X, lens.position.Y), new Vector2(at.X, at.Y)) > radis) return;
        _dragInScreen.enabled = false;
        if (index == matchingSadows.Length - 1) DecideWin(); // the last shadow: what follows only plays it out
        var matched = _curMatchingSadow;
        lens.TweenMove(new Vector3(at.X, at.Y, lens.position.Z), 0.2f).OnComplete(() =>
        {
            matched.ApplySortingLayer();
            index++;
            if (index < matchingSadows.Length)
            {
                // The next outline is not drawn over the friend just found: the lens goes back to its place first.
                findMatchingShadow.HideAllMask();
                After(0.3f, () => lens.TweenMove(_lensHome, 0.35f).OnComplete(() =>
                {
                    Select(index);
                    _dragInScreen.enabled = true;
                }));
                return;
            }
            _curMatchingSadow = null;
            findMatchingShadow.HideAllMask();
            girlMode?.SetActive(false);
            if (girlAnimator is not null)
            {
                girlAnimator.gameObject.SetActive(true);
                girlAnimator.Play("level13_girl_None");
            }
            eggplantAnimator?.Play("level13_eggplant_Said");
            ShowRightImg(1f, Vector3.Zero, () => Right(1.5f));
        });
    }
}
