using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Move the bowl, find the remote, switch the television on: its pictures flick past, then the show.</summary>
public class LevelB46 : LevelItem
{
    public DragObject? dragBowl;
    public SceneObject? bowlShadow;
    public ClickObject? clickRemoteControl;
    public SpriteRenderer? lightRed, lightGreen;
    public bool _isMoveOut;
    /// <summary>The least distance between the bowl and the remote once the bowl has been moved.</summary>
    public float dis = 1f;
    /// <summary>The television's pictures, shown in turn.</summary>
    public SceneObject[] televisonContexts = Array.Empty<SceneObject>();
    public SceneObject? win;
    public int index;

    public override void Initialized()
    {
        base.Initialized();
        if (dragBowl is not null)
        {
            dragBowl.isOpen = false;
            dragBowl.dragObjectEvent.AddListener(Drag, this);
        }
        if (clickRemoteControl is not null)
        {
            clickRemoteControl.interactable = false;
            clickRemoteControl.m_OnClick.AddListener(Tap, this);
        }
        lightRed?.gameObject.SetActive(false);
        lightGreen?.gameObject.SetActive(false);
        index = 0;
    }

    public override void Play()
    {
        base.Play();
        if (dragBowl is not null) dragBowl.isOpen = true;
    }

    private void Drag(SceneObject obj, int code)
    {
        if (code != -1 || _isMoveOut || dragBowl is null || clickRemoteControl is null) return;
        _isMoveOut = true;
        var bowl = dragBowl.transform;
        var remote = clickRemoteControl.transform.position;
        var d = bowl.position - remote;
        bowlShadow?.SetActive(false);
        clickRemoteControl.interactable = true;
        if (d.Length() >= dis) return;
        dragBowl.isOpen = false;
        // Dropped right on top of the remote there is no way out to follow: it slides up, off the remote.
        var away = d.Length() > 1e-4f ? Vector3.Normalize(d) : Vector3.UnitY;
        bowl.TweenMove(remote + away * dis, 0.4f).OnComplete(() => dragBowl.isOpen = true);
    }

    private void Tap(PickObject pick)
    {
        if (clickRemoteControl is null || !ReferenceEquals(pick.pickObj, clickRemoteControl.gameObject)) return;
        if (pick.pickEventType != PickEventType.mouseUpAsButton) return;
        if (!DecideWin()) return;
        clickRemoteControl.interactable = false;
        clickRemoteControl.transform.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.3f, 6);
        After(0.2f, () =>
        {
            lightRed?.gameObject.SetActive(false);
            lightGreen?.gameObject.SetActive(false);
            ShowPictures(0.4f, WinStep);
        });
    }

    /// <summary>Each picture from <see cref="index"/> on for <paramref name="duration"/> s, then <paramref name="then"/>.</summary>
    private void ShowPictures(float duration, Action then)
    {
        if (index >= televisonContexts.Length)
        {
            then();
            return;
        }
        var picture = televisonContexts[index];
        picture.SetActive(true);
        After(duration, () =>
        {
            picture.SetActive(false);
            index++;
            ShowPictures(duration, then);
        });
    }

    private void WinStep()
    {
        win?.SetActive(true);
        this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
    }
}
