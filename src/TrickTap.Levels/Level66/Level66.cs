using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Press the numbers 5, 4, 3, 2, 1 in that order; a number out of turn shakes and shows the wrong mark.</summary>
public class Level66 : LevelItem
{
    /// <summary>"number1" ... "number5", in index order 0 ... 4.</summary>
    public ClickObject?[] number = new ClickObject?[5];
    /// <summary>What shows where a number was pressed in its turn, one per number (may be empty).</summary>
    public SceneObject?[] done = Array.Empty<SceneObject?>();
    public Animator? people;
    public bool _isWin;
    public SceneObject? black1;
    public SceneObject? black2;
    public SceneObject? zhe;
    public SceneObject? jietu;
    public Transform? position;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var n in number) n?.m_OnClick.AddListener(Click);
    }

    public override void Play() => base.Play();

    private void Click(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseDown || pick.pickObj is not { } tapped) return;
        int k = tapped.name switch
        {
            "number5" => 5,
            "number4" => 4,
            "number3" => 3,
            "number2" => 2,
            "number1" => 1,
            _ => 0,
        };
        if (k == 0) return;
        if (k == 5 || IsGone(k))
        {
            var click = tapped.GetComponent<ClickObject>();
            if (click is not null) click.interactable = false;
            if (k == 1) DecideWin();
            Shrink(k - 1, k == 1 ? () => _isWin = true : null);
        }
        else WrongStep(tapped);
    }

    /// <summary>
    /// Whether entry <paramref name="index"/> (the next larger number) is gone: hidden, or pressed in its turn and
    /// shrinking. A quick player pressing 5, 4 in a row is right, not told off for not waiting half a second.
    /// </summary>
    private bool IsGone(int index) => index < number.Length && number[index] is { } n && (!n.gameObject.activeSelf || !n.interactable);

    private void Shrink(int index, Action? gone)
    {
        var n = index < number.Length ? number[index] : null;
        if (n is null) return;
        // Each right press shows at once: a tick pops up where the number shrinks away.
        if (index < done.Length && done[index] is { } tick)
        {
            tick.SetActive(true);
            tick.transform.PunchScale(new Vector3(0.35f), 0.4f, 6, 0.6f);
        }
        n.transform.TweenScale(new Vector3(0.01f), 0.5f).OnComplete(() =>
        {
            n.gameObject.SetActive(false);
            gone?.Invoke();
        });
    }

    private void WrongStep(SceneObject tapped)
    {
        var t = tapped.transform;
        t.KillTweens();
        t.ShakeScale(0.5f, new Vector3(0.2f), 6, 0.7f, fadeOut: true).SetEase(Ease.Linear);
        // A countdown finished meanwhile is not told off afterwards.
        After(0.3f, () => { if (outcome != LevelOutcome.Win) this.RetrySequence(new Vector3(0, -1, 0), 0.3f, 0.2f); });
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (!_isWin) return;
        _isWin = false;
        people?.SetBool("isWin", true);
        After(1f, () =>
        {
            if (position is not null)
            {
                black1?.transform.TweenMove(position.position, 0.5f).OnComplete(() => black1.SetActive(false));
                black2?.transform.TweenMove(position.position, 0.5f).OnComplete(() =>
                {
                    black2.SetActive(false);
                    zhe?.SetActive(true);
                    jietu?.SetActive(true);
                    jietu?.transform.TweenScale(new Vector3(0.8f), 1f);
                });
            }
            After(1f, () => this.WinSequence(new Vector3(0, -2, 0), 1f, 1f));
        });
    }
}
