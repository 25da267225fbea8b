using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Drag the bone to the dog: it counts while still carried within reach of him. A press on empty ground shows the
/// wrong mark and holds the bone until the mark has gone; a press on the bone, the dog or the interface shows nothing.
/// </summary>
public class levelB49 : LevelItem
{
    public DragObject? dragSkeleton;
    public SwipeSprite? dogSprite;
    /// <summary>The reach around the dog.</summary>
    public float radis = 1.2f;
    public bool _isFish;
    /// <summary>Input on hold while a wrong mark shows.</summary>
    public bool _isPause;

    public override void Initialized()
    {
        base.Initialized();
        _isFish = false;
        if (dragSkeleton is null) return;
        dragSkeleton.isOpen = false;
        dragSkeleton.dragObjectEvent.AddListener(Drag, this);
    }

    public override void Play()
    {
        base.Play();
        if (dragSkeleton is not null) dragSkeleton.isOpen = true;
        _isPause = false;
    }

    public override void GameRuning()
    {
        base.GameRuning();
        if (_isPause || !Input.GetMouseButtonDown(0)) return;
        var at = Input.pressPosition;
        if (InputManager.Instance.IsRayCastUIAt(at)) return;
        var cam = Camera.main;
        if (cam is null) return;
        var w = cam.ScreenToWorldPoint(new Vector3(at, 0));
        if (Physics2D.OverlapPoint(new Vector2(w.X, w.Y)) is not null) return;
        _isPause = true;
        dragSkeleton?.Close();
        this.RetrySequence(new Vector3(w.X, w.Y, transform.position.Z), 0.2f, 0.5f, () =>
        {
            _isPause = false;
            if (dragSkeleton is not null) dragSkeleton.isOpen = true;
        });
    }

    private void Drag(SceneObject obj, int code)
    {
        if (code != 0 || dragSkeleton is null || !ReferenceEquals(obj, dragSkeleton.gameObject) || _isFish || dogSprite is null) return;
        var bone = dragSkeleton.transform.position;
        if (Vector3.Distance(dogSprite.transform.position, bone) > radis) return;
        if (!DecideWin()) return;
        _isFish = true;
        _isPause = true;
        dogSprite.NextSprite();
        dragSkeleton.gameObject.SetActive(false);
        LevelHelpers.Smoke(bone, new Vector3(1.5f, 1.5f, 1.5f));
        this.WinSequence(dogSprite.transform.position, 1.2f, 1.2f);
    }
}
