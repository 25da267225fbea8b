using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Tap the key: it flies into the lock, the door opens frame by frame and the girl walks in.</summary>
public class LevelB69 : LevelItem
{
    public Transform? keyTran;
    public ClickObject? clickObject;
    public Transform? lockTran;
    /// <summary>The door's frames in order; the scene shows the first one at the start.</summary>
    public List<SpriteRenderer> doorFrames = new();
    public Animator? girlAnimator;
    public Transform? girlMoveTargetTran;

    public override void Initialized()
    {
        base.Initialized();
        clickObject?.m_OnClick.AddListener(Tap, this);
    }

    public override void Play()
    {
        base.Play();
        if (clickObject is not null) clickObject.interactable = true;
    }

    private void Tap(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton || keyTran is null || lockTran is null) return;
        if (!DecideWin()) return;
        _isPass = true;
        if (clickObject is not null) clickObject.interactable = false;
        var key = keyTran;
        key.ShakeScale(0.4f, new Vector3(0.1f), 10, 90, fadeOut: true).OnComplete(() =>
            key.TweenMoveY(key.position.Y + 1, 0.4f).OnComplete(() =>
                key.TweenMove(lockTran.position, 0.5f).OnComplete(() =>
                {
                    key.gameObject.SetActive(false);
                    After(0.2f, () => StartRoutine(Door(0.2f, Exit)));
                })));
    }

    /// <summary>Each frame in turn replaces the one before, <paramref name="interval"/> s apart; then <paramref name="then"/>.</summary>
    private System.Collections.IEnumerator Door(float interval, Action then)
    {
        for (int i = 0; i + 1 < doorFrames.Count; i++)
        {
            doorFrames[i].gameObject.SetActive(false);
            doorFrames[i + 1].gameObject.SetActive(true);
            yield return new WaitSeconds(interval);
        }
        then();
    }

    private void Exit()
    {
        girlAnimator?.Play("69Animation2kaiMen");
        if (girlAnimator is not null && girlMoveTargetTran is not null)
        {
            var girl = girlAnimator.transform;
            girl.TweenMove(girlMoveTargetTran.position, 1f).OnComplete(() =>
            {
                foreach (var sprite in girl.GetComponentsInChildren<SpriteRenderer>())
                    sprite.TweenColor(new Color(1, 1, 1, 0), 0.5f);
            });
        }
        this.WinSequence(new Vector3(1, 1, 1), 1.2f, 1.2f);
    }
}
