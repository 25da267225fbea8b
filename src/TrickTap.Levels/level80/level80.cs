using TrickTap.Engine.Animation;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag her down along the trunk; close enough to the ground she hops down and he comes over.</summary>
public class level80 : LevelItem
{
    public DragObject? Girl;
    public Animator? Man;
    public Transform? position;
    public Transform? position3;

    public override void Initialized()
    {
        base.Initialized();
        Girl?.dragObjectEvent.AddListener(OnDrag, this);
        if (Girl is not null) Girl.isOpen = false;
    }

    public override void Play()
    {
        base.Play();
        if (Girl is not null) Girl.isOpen = true;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        Clamp();
    }

    private void Clamp()
    {
        if (Girl is null) return;
        var p = Girl.transform.position;
        Girl.transform.position = new Vector3(Math.Clamp(p.X, 2.5f, 3.5f), Math.Clamp(p.Y, -3.8f, 3f), 0);
    }

    private void OnDrag(SceneObject obj, int code)
    {
        if (Girl is null) return;
        if (code == -1)
        {
            Girl.Back();
            return;
        }
        if (code != 0) return;
        // Measured where she is shown: a finger that wanders off the trunk still brings her down along it.
        Clamp();
        // The win closes her for dragging and ends the drag.
        if (position is null || Vector3.Distance(Girl.transform.position, position.position) >= 1.5f || !DecideWin()) return;
        Girl.transform.TweenMove(position.position, 1f).OnComplete(() =>
        {
            if (Man is null || position3 is null) return;
            Man.transform.TweenMove(position3.position, 1f).OnComplete(() =>
            {
                Man.Play("HONG  Animation 2");
                this.SuccessEnding(0.5f, 0.5f, 0.5f);
            });
        });
    }
}
