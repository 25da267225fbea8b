/*
 * Runs a sorting level in which two groups of draggable toys share one drop handler. Initialized
 * counts the toys and hooks their events, and Play opens the drags. Each group's listener passes
 * its own toys, points, area and face to OnDragThing, which asks DropArea what lies under the
 * pointer and picks one of three endings. The win is decided at the last correct drop, but its
 * sequence starts only when Check has counted every toy in, so num and _arriving must change
 * together.
 */
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Give each toy to its owner: dropped on its owner a toy goes to them and they grin; on the other child it shakes
/// and comes back while that child looks amazed; anywhere else it just comes back. All placed, both beam.
/// </summary>
public class LevelA56 : LevelItem
{
    public SceneObject? boyArea;
    public SceneObject? girlArea;
    /// <summary>
    /// Runs parallel to bogThingPoints: the toy at index 1 lands on the point at index 1. The
    /// girl's two arrays pair up the same way.
    /// </summary>
    public DragObject?[] dragBoyObjects = Array.Empty<DragObject?>();
    public DragObject?[] dragGirlObjects = Array.Empty<DragObject?>();
    public SceneObject?[] bogThingPoints = Array.Empty<SceneObject?>();
    public SceneObject?[] girlThingPoints = Array.Empty<SceneObject?>();
    public SetFace? boyFace;
    public SetFace? girlFace;
    public int index;
    /// <summary>
    /// Toys not yet counted in. Null slots are left out of the count, so an empty entry cannot hold
    /// up the win.
    /// </summary>
    public int num;
    public string defautLayer = "Chain";
    public string dragLayer = "tools";

    // Toys dropped on their owner whose count has not come in yet: the last of all decides at its drop.
    private int _arriving;

    public override void Initialized()
    {
        base.Initialized();
        num = 0;
        foreach (var d in dragBoyObjects)
        {
            if (d is null) continue;
            d.isOpen = false;
            d.dragObjectEvent.AddListener(OnDragBoyThing, this);
            num++;
        }
        foreach (var d in dragGirlObjects)
        {
            if (d is null) continue;
            d.isOpen = false;
            d.dragObjectEvent.AddListener(OnDragGirlThing, this);
            num++;
        }
        boyFace?.ShowFace("normal");
        girlFace?.ShowFace("normal");
    }

    public override void Play()
    {
        base.Play();
        SetDragObejct(true);
    }

    /// <summary>
    /// Covers delivered toys too; what sets those apart is their collider, which stays disabled.
    /// </summary>
    private void SetDragObejct(bool open)
    {
        foreach (var d in dragBoyObjects) if (d is not null) d.isOpen = open;
        foreach (var d in dragGirlObjects) if (d is not null) d.isOpen = open;
    }

    private void OnDragGirlThing(SceneObject obj, int status) =>
        OnDragThing(obj, status, dragGirlObjects, girlThingPoints, girlArea, girlFace, boyArea, boyFace);

    private void OnDragBoyThing(SceneObject obj, int status) =>
        OnDragThing(obj, status, dragBoyObjects, bogThingPoints, boyArea, boyFace, girlArea, girlFace);

    private void OnDragThing(SceneObject obj, int status, DragObject?[] own, SceneObject?[] points, SceneObject? ownerArea,
        SetFace? ownerFace, SceneObject? otherArea, SetFace? otherFace)
    {
        var drag = obj.GetComponent<DragObject>();
        if (drag is null) return;
        var sprites = obj.GetComponentsInChildren<SpriteRenderer>();
        if (status == 1)
        {
            // Carried toys are drawn on the drag layer; each way a drop can end puts the sprites
            // back on the default layer.
            DragObject.SetSortLayerName(dragLayer, sprites);
            return;
        }
        if (status != -1) return;
        var shape = obj.GetComponent<Collider2D>();
        // Switched off for every drop and on again only after a return, so a toy given to its
        // owner keeps it off.
        if (shape is not null) shape.enabled = false;
        var area = DropArea();
        if (area is null)
        {
            drag.Back(() =>
            {
                DragObject.SetSortLayerName(defautLayer, sprites);
                if (shape is not null) shape.enabled = true;
            });
            return;
        }
        if (ReferenceEquals(area, ownerArea))
        {
            index = Array.IndexOf(own, drag);
            // A toy without a matching point stays where it was dropped: the tween below then runs
            // to its own position, and its completion still counts the toy.
            var spot = index >= 0 && index < points.Length ? points[index] : null;
            _arriving++;
            // Several toys can be in flight at once. With num at 2, the first drop gives 2 - 1 = 1
            // and the second 2 - 2 = 0, which decides the win before either has landed. A landing
            // lowers both numbers by one, so the difference holds.
            if (num - _arriving <= 0) DecideWin();
            obj.transform.TweenMove(spot?.transform.position ?? obj.transform.position, 0.2f).OnComplete(() =>
            {
                ownerFace?.ShowFace("funny");
                DragObject.SetSortLayerName(defautLayer, sprites);
                After(0.4f, () => ownerFace?.ShowFace("normal"));
                _arriving--;
                Check();
            });
            return;
        }
        // The other child: not theirs.
        SetDragObejct(false);
        // All drags stay closed through the shake and the return, and reopen in the last callback.
        After(0.2f, () =>
        {
            otherFace?.ShowFace("amaze");
            After(0.4f, () => otherFace?.ShowFace("normal"));
            obj.transform.ShakeScale(0.4f, new Vector3(1, 1, 1), 10, 90, fadeOut: true).OnComplete(() =>
                drag.Back(() =>
                {
                    DragObject.SetSortLayerName(defautLayer, sprites);
                    if (shape is not null) shape.enabled = true;
                    if (!IsDecided) SetDragObejct(true);
                }));
        });
    }

    /// <summary>The child the pointer let go over, if any.</summary>
    private SceneObject? DropArea()
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(Input.pointerPosition, 0));
        // Should the two areas overlap, the first one the query returns wins. The toy's own
        // collider never matches, as only the areas are compared.
        foreach (var hit in Physics2D.OverlapPointAll(new Vector2(w.X, w.Y)))
            if (ReferenceEquals(hit.gameObject, boyArea) || ReferenceEquals(hit.gameObject, girlArea)) return hit.gameObject;
        return null;
    }

    private void Check()
    {
        num -= 1;
        if (num > 0) return;
        SetDragObejct(false);
        // The delay must stay above the 0.4 seconds after which the last owner's grin is reset, or
        // "normal" would replace the final faces.
        After(0.6f, () =>
        {
            boyFace?.ShowFace("happly");
            girlFace?.ShowFace("happly");
        });
        this.WinSequence(Vector3.Zero, 1.2f, 1.2f);
    }
}
