using brisko;
using TrickTap.Engine.Tweening;

namespace TrickTap.Levels;

/// <summary>Tap the biggest animal: the elephant far away on the hill, not the huge-looking mouse in front.</summary>
public class LevelA53 : LevelItem
{
    public ClickObject?[] clickAnimals = Array.Empty<ClickObject?>();
    public ClickObject? targetAnimals;
    /// <summary>The right animal's parent, which brings it near and grows it to <see cref="comeScale"/> once found.</summary>
    public Transform? grows;
    public Transform? comeTo;
    public float comeScale = 1;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var a in clickAnimals)
        {
            if (a is null) continue;
            a.interactable = false;
            a.m_OnClick.AddListener(OnClickAnimal, this);
        }
        targetAnimals?.m_OnClick.AddListener(OnClickAnimal, this);
    }

    public override void Play()
    {
        base.Play();
        SetAllBtn(true);
    }

    private void SetAllBtn(bool open)
    {
        foreach (var a in clickAnimals) if (a is not null) a.interactable = open;
        if (targetAnimals is not null) targetAnimals.interactable = open;
    }

    private void OnClickAnimal(PickObject pick)
    {
        if (pick.pickEventType != PickEventType.mouseUpAsButton || pick.pickObj is null) return;
        var tapped = pick.pickObj;
        SetAllBtn(false);
        var at = tapped.transform.position;
        if (targetAnimals is null || !ReferenceEquals(tapped, targetAnimals.gameObject))
        {
            tapped.transform.PunchScale(new Vector3(0.1f), 0.3f);
            this.RetrySequence(at, 0.2f, 0.4f, () => SetAllBtn(true));
            return;
        }
        if (!DecideWin()) return;
        // Up close it is plain to see who is biggest.
        if (grows is not null && comeTo is not null)
        {
            grows.TweenMove(comeTo.position, 1.2f);
            grows.TweenScale(comeScale, 1.2f);
        }
        this.WinSequence(at, 0.2f, 1.2f);
    }
}
