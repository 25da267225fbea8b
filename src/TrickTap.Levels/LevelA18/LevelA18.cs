using TrickTap.Engine.Tweening;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>
/// Drag the winter garments off the woman and the man: let go anywhere, each slides sideways onto its owner's coat
/// stand. A figure is done once all of its garments are off, whatever the order; both done wins.
/// </summary>
public class LevelA18 : LevelItem
{
    public DragObject[] womanDragCloths = Array.Empty<DragObject>();
    public SceneObject? womanClothsTarget;
    /// <summary>The garment whose removal completed her (the last of hers to come off).</summary>
    public SceneObject? lastWomanCloth;
    public SpriteRenderer[] womanPassSprites = Array.Empty<SpriteRenderer>();
    public DragObject[] manDragCloths = Array.Empty<DragObject>();
    public SceneObject? manClothsTarget;
    public SceneObject? lastManCloth;
    public int index;

    // Garments let go so far; a garment counts once, and each figure completes once.
    private readonly HashSet<SceneObject> _off = new();

    public override void Initialized()
    {
        base.Initialized();
        foreach (var s in womanPassSprites) s.enabled = false;
        foreach (var d in womanDragCloths)
        {
            d.gameObject.SetActive(true);
            d.dragObjectEvent.AddListener(OnWomanCloth, this);
        }
        foreach (var d in manDragCloths)
        {
            d.gameObject.SetActive(true);
            d.dragObjectEvent.AddListener(OnManCloth, this);
        }
    }

    public override void Play()
    {
        base.Play();
        foreach (var d in womanDragCloths) d.isOpen = true;
        foreach (var d in manDragCloths) d.isOpen = true;
    }

    private void OnWomanCloth(SceneObject cloth, int status)
    {
        if (status == -1) TakeOff(cloth, womanDragCloths, womanClothsTarget, woman: true);
    }

    private void OnManCloth(SceneObject cloth, int status)
    {
        if (status == -1) TakeOff(cloth, manDragCloths, manClothsTarget, woman: false);
    }

    private static bool AllOff(DragObject[] cloths, HashSet<SceneObject> off)
    {
        foreach (var d in cloths) if (!off.Contains(d.gameObject)) return false;
        return cloths.Length > 0;
    }

    private void TakeOff(SceneObject cloth, DragObject[] cloths, SceneObject? target, bool woman)
    {
        if (target is null || !_off.Add(cloth)) return;
        // A garment on its stand stays there, and takes no press from a garment still worn beneath it.
        cloth.GetComponent<DragObject>()?.Close();
        var grip = cloth.GetComponent<Collider2D>();
        if (grip is not null) grip.enabled = false;
        bool completes = AllOff(cloths, _off);
        // The move that takes the second figure's last garment off is the winning one.
        if (completes && AllOff(woman ? manDragCloths : womanDragCloths, _off)) DecideWin();
        cloth.transform.TweenMoveX(target.transform.position.X, 0.5f).OnComplete(() =>
        {
            if (!completes) return;
            if (woman)
            {
                lastWomanCloth = cloth;
                foreach (var s in womanPassSprites) s.enabled = true;
            }
            else lastManCloth = cloth;
            Count();
        });
    }

    private void Count()
    {
        index += 1;
        if (index > 1) this.WinSequence(Vector3.Zero, 1f, 1.5f);
    }
}
