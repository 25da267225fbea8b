/*
 * Runs a drag puzzle in which the box gives access to the key and the key opens the door.
 * Initialized closes the three draggable items and sends their events to OnDrag; Play opens the
 * box and crowbar, leaving the key closed until the box is released. While the key is dragged,
 * CheckLock measures its distance to the lock and, on success, chains the key, smoke and door
 * steps into Win. The _unlockDoor flag keeps that chain from starting twice.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Move the box, take the key under it, and unlock the door; the crowbar can be moved but does nothing.</summary>
public class LevelB39 : LevelItem
{
    public SceneObject? lockPoint;
    public DragObject? dragKey;
    public DragObject? dragBox;
    public DragObject? crowfoot;
    public SceneObject? door;
    public SceneObject? doorTarget;
    public string _defaultSortName = "Bg";
    /// <summary>
    /// Distance in world units, replaced by LevelB39Template when it builds the level.
    /// </summary>
    public float radis = 0.2f;
    public bool _unlockDoor;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var d in new[] { dragBox, dragKey, crowfoot })
        {
            if (d is null) continue;
            SetDragObject(d, false);
            d.dragObjectEvent.AddListener(OnDrag, this);
        }
        _unlockDoor = false;
    }

    public override void Play()
    {
        base.Play();
        if (dragBox is not null) SetDragObject(dragBox, true);
        if (crowfoot is not null) SetDragObject(crowfoot, true);
    }

    private static void SetDragObject(DragObject d, bool open) => d.isOpen = open;

    private static void Layer(SceneObject o, string name) => DragObject.SetSortLayerName(name, o.GetComponentsInChildren<SpriteRenderer>());

    private void OnDrag(SceneObject obj, int status)
    {
        // Status 1 lifts the item to the tools layer, 0 tests the key against the lock, and other
        // values are handled as a release.
        if (status == 1)
        {
            Layer(obj, "tools");
            return;
        }
        bool isKey = dragKey is not null && ReferenceEquals(obj, dragKey.gameObject);
        if (status == 0)
        {
            if (isKey) CheckLock();
            return;
        }
        if (dragBox is not null && ReferenceEquals(obj, dragBox.gameObject))
        {
            // The _unlockDoor test stops a late release of the box from reopening the key after
            // the win.
            if (dragKey is not null && !dragKey.isOpen && !_unlockDoor) SetDragObject(dragKey, true);
            Layer(obj, _defaultSortName);
        }
        else if (crowfoot is not null && ReferenceEquals(obj, crowfoot.gameObject)) Layer(obj, _defaultSortName);
    }

    private void CheckLock()
    {
        if (_unlockDoor || dragKey is null || lockPoint is null) return;
        // The distance must be strictly less than radis.
        if (Vector3.Distance(dragKey.transform.position, lockPoint.transform.position) >= radis) return;
        if (!DecideWin()) return;
        _unlockDoor = true;
        // Closing the items keeps the player from pulling the key away while the tween carries it
        // into the lock.
        foreach (var d in new[] { dragBox, dragKey, crowfoot }) d?.Close();
        var key = dragKey.gameObject;
        key.transform.TweenMove(lockPoint.transform.position, 0.2f).OnComplete(() =>
        {
            key.SetActive(false);
            LevelHelpers.Smoke(lockPoint.transform.position);
            After(0.2f, () =>
            {
                // Without a door or a target there is nothing to slide, so the win follows at
                // once.
                if (door is null || doorTarget is null) { Win(); return; }
                door.transform.TweenMoveX(doorTarget.transform.position.X, 0.5f).OnComplete(Win);
            });
        });
    }

    private void Win() => this.WinSequence(new Vector3(0, -2, 0), 1.2f, 1.2f);
}
