/*
 * Runs a drag puzzle in which the flower must reach the hive while taps on the click objects count
 * as wrong. Initialized gathers the bee's renderers and hooks up the listeners with the flower
 * locked, and Play opens the input. From then on OnDragFlower or OnWrongTap decides the outcome,
 * and both lock all input before they animate. A win stays locked and chains the bee's two
 * flights, while a wrong tap unlocks again through the callback given to RetrySequence.
 */
using brisko;
using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Bring the flower to the hive and the bee comes out to it; tapping anything else is wrong.</summary>
public class LevelA26 : LevelItem
{
    public SceneObject? honeyTran;
    public SceneObject? flyOutPoint;
    public SpriteRenderer[] _honeyBodyspriteRenderers = Array.Empty<SpriteRenderer>();
    public SceneObject? flowerTran;
    public SceneObject? flyPoint;
    public DragObject? _dragFlower;
    public SceneObject? targethoneycombTran;
    public float honeycombRadis = 0.5f;
    public readonly List<ClickObject> ClickObjects = new();

    public override void Initialized()
    {
        base.Initialized();
        if (honeyTran is not null)
        {
            var active = new List<SpriteRenderer>();
            // Only renderers active at this moment are kept, so one switched on later would not
            // follow the bee's layer changes.
            foreach (var s in honeyTran.GetComponentsInChildren<SpriteRenderer>())
                if (s.gameObject.activeInHierarchy) active.Add(s);
            _honeyBodyspriteRenderers = active.ToArray();
            SetBeeLayer("Default");
        }
        flyPoint = flowerTran?.transform.Find("flyPoint")?.gameObject;
        _dragFlower = flowerTran?.GetComponent<DragObject>();
        if (_dragFlower is not null)
        {
            _dragFlower.isOpen = false;
            _dragFlower.dragObjectEvent.AddListener(OnDragFlower, this);
        }
        foreach (var c in ClickObjects) c.m_OnClick.AddListener(OnWrongTap, this);
    }

    public override void Play()
    {
        base.Play();
        SetAllClickObject(true);
    }

    private void SetBeeLayer(string layer)
    {
        foreach (var s in _honeyBodyspriteRenderers) s.sortingLayerName = layer;
    }

    /// <summary>Opens or locks every click object and the flower; a flower locked while held is let go where it is.</summary>
    private void SetAllClickObject(bool open)
    {
        foreach (var c in ClickObjects) c.interactable = open;
        if (_dragFlower is null) return;
        if (open) _dragFlower.isOpen = true;
        else _dragFlower.Close();
    }

    private void OnDragFlower(SceneObject dragged, int status)
    {
        if (_dragFlower is null || !ReferenceEquals(dragged, _dragFlower.gameObject)) return;
        if (status == -1)
        {
            _dragFlower.Back();
            return;
        }
        if (status != 0 || targethoneycombTran is null) return;
        // Depth is ignored: with a radius of 0.5, an offset of (0.3, 0.4) measures 0.5 and still
        // counts as reached.
        var d = dragged.transform.position - targethoneycombTran.transform.position;
        if (new Vector2(d.X, d.Y).Length() > honeycombRadis) return;
        if (!DecideWin()) return;
        SetAllClickObject(false);
        if (honeyTran is null || flyOutPoint is null) return;
        var bee = honeyTran.transform;
        bee.TweenMove(flyOutPoint.transform.position, 0.5f).OnComplete(() =>
        {
            // The layer changes only once the bee is at flyOutPoint, so it keeps its first layer
            // while leaving the hive.
            SetBeeLayer("Chain");
            // Read when the first flight ends, not when it starts, so the bee heads for where the
            // flower is by then.
            var to = flyPoint?.transform.position ?? dragged.transform.position;
            bee.TweenMove(to, 0.6f).OnComplete(() =>
            {
                bee.PunchScale(new Vector3(0.2f), 0.4f);
                this.WinSequence(new Vector3(0, -2, 0), 1.5f, 1.5f);
            });
        });
    }

    private void OnWrongTap(PickObject pick)
    {
        // A click that arrives during a drag is ignored, so holding the flower over the hive costs
        // no retry.
        if (pick.pickObj is null || DragObject.isDrag) return;
        if (!DecideRetry()) return;
        SetAllClickObject(false);
        var at = pick.pickObj.transform.position;
        pick.pickObj.transform.PunchScale(new Vector3(0.15f), 0.3f);
        this.RetrySequence(at, 0.2f, 1f, () => SetAllClickObject(true));
    }
}
