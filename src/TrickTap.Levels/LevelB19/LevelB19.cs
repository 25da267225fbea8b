using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Drag the red box out from under the pile: the boxes drop into its place, and the girl on top with them.</summary>
public class LevelB19 : LevelItem
{
    public SceneObject? box;
    public SceneObject? girl1;
    public SceneObject? girl2;
    public SceneObject? redBox;
    public DragObject? _dragObject;
    public SceneObject? downPoint;
    public SceneObject? fallDown;
    public string sortingLayerName = "";

    private SpriteRenderer? RedSprite => redBox?.GetComponent<SpriteRenderer>();

    public override void Initialized()
    {
        base.Initialized();
        girl1?.SetActive(true);
        girl2?.SetActive(false);
        sortingLayerName = RedSprite?.sortingLayerName ?? "";
        _dragObject = redBox?.GetComponent<DragObject>();
        _dragObject?.dragObjectEvent.AddListener(OnDrag, this);
    }

    public override void Play()
    {
        base.Play();
        if (_dragObject is not null) _dragObject.isOpen = true;
    }

    private void OnDrag(SceneObject obj, int status)
    {
        if (redBox is null || downPoint is null || !ReferenceEquals(obj, redBox)) return;
        var sprite = RedSprite;
        if (status == 1)
        {
            if (sprite is not null) sprite.sortingLayerName = "tools";
            return;
        }
        if (status != -1) return;
        if (Vector3.Distance(redBox.transform.position, downPoint.transform.position) < 0.1f)
        {
            if (sprite is not null) sprite.sortingLayerName = sortingLayerName;
            return;
        }
        // Let go still in the pile's way, the pile would fall into it: it slides back to its place instead.
        if (InThePilesWay())
        {
            _dragObject?.Back(() => { if (sprite is not null) sprite.sortingLayerName = sortingLayerName; });
            return;
        }
        if (!DecideWin()) return;
        if (sprite is not null) sprite.sortingOrder = 10;
        _dragObject?.Close();
        float floor = downPoint.transform.position.Y;
        // Let go in the air, the chest drops to the floor too.
        if (redBox.transform.position.Y > floor) redBox.transform.TweenMoveY(floor, 0.4f).SetEase(Ease.InQuad);
        Fall();
    }

    /// <summary>
    /// The pile falls as things fall: gathering speed, and it stops dead where the chest was, with a puff of dust;
    /// the girl, left standing on air for a moment, follows.
    /// </summary>
    private void Fall()
    {
        if (box is null || downPoint is null) return;
        box.transform.TweenMoveY(downPoint.transform.position.Y, 0.5f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            LevelHelpers.Smoke(new Vector3(box.transform.position.X, downPoint.transform.position.Y - 0.6f, 0), 1f);
            girl1?.SetActive(false);
            girl2?.SetActive(true);
            if (girl2 is null || fallDown is null)
            {
                this.WinSequence(Vector3.Zero, 1.5f, 1.5f);
                return;
            }
            girl2.transform.TweenMoveY(fallDown.transform.position.Y, 0.5f).SetEase(Ease.InQuad)
                .OnComplete(() => this.WinSequence(Vector3.Zero, 1.5f, 1.5f));
        });
    }

    /// <summary>Whether the chest, where it was let go, is still under (or over) the pile.</summary>
    private bool InThePilesWay()
    {
        var hit = redBox?.GetComponent<Collider2D>();
        var pile = box?.GetComponent<SpriteRenderer>();
        if (hit is null || pile is null || box is null) return false;
        var (min, max) = hit.bounds;
        float half = pile.DrawSize.X / 2;
        float pileX = box.transform.position.X;
        return max.X > pileX - half && min.X < pileX + half;
    }
}
