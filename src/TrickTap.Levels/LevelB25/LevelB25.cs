using TrickTap.Engine.Tweening;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag each piece of the doll to its place; once all are in, she wakes up.</summary>
public class LevelB25 : LevelItem
{
    public List<DragObject> dragObjects = new();
    /// <summary>The place of each piece, by the same index.</summary>
    public List<SceneObject> bodyPoints = new();
    public SceneObject? girl;
    public int num;
    public float radis = 1f;

    // Pieces let go on their place: the last of them decides the level at once, before it has glided in.
    private int _placed;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var d in dragObjects) d.dragObjectEvent.AddListener(OnDragObejct, this);
        num = 0;
    }

    public override void Play()
    {
        base.Play();
        foreach (var d in dragObjects) d.isOpen = true;
    }

    private void OnDragObejct(SceneObject obj, int status)
    {
        int i = dragObjects.FindIndex(d => ReferenceEquals(d.gameObject, obj));
        var sprite = obj.GetComponent<SpriteRenderer>();
        if (status == 1)
        {
            // Above every piece already in place.
            if (sprite is not null) sprite.sortingOrder = num + 1;
            return;
        }
        if (status != -1) return;
        if (i < 0 || i >= bodyPoints.Count)
        {
            if (i >= 0) dragObjects[i].Back();
            return;
        }
        var drag = dragObjects[i];
        var place = bodyPoints[i].transform.position;
        if (Vector2.Distance(new Vector2(obj.transform.position.X, obj.transform.position.Y), new Vector2(place.X, place.Y)) > radis)
        {
            drag.Back();
            return;
        }
        drag.Close();
        if (++_placed == dragObjects.Count) DecideWin();
        obj.transform.TweenMove(place, 0.5f).OnComplete(() =>
        {
            if (sprite is not null) sprite.sortingOrder = 0;
            num += 1;
            if (num < dragObjects.Count) return;
            bodyPoints[i].transform.parent?.gameObject.SetActive(false);
            obj.transform.parent?.gameObject.SetActive(false);
            girl?.SetActive(true);
            this.WinSequence(new Vector3(0, -3, 0), 1.2f, 1.2f);
        });
        Haptics.Pulse(HapticKind.LightImpact);
    }
}
