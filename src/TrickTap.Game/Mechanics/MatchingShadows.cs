namespace TrickTap.Game.Mechanics;

/// <summary>
/// A lens that shows, through one of several shaped masks, what lies beneath it: the selected mask hides the sprites
/// given to it (they show only outside the mask) within its front and back range, and the lens is drawn just in front.
/// </summary>
public class FindMatchingShadow : Behaviour
{
    public SpriteMask?[] spriteMasks = Array.Empty<SpriteMask?>();
    public SpriteMask? curSpriteMask;
    public int sortingLayerID;
    public int orderInLayer;
    public SpriteRenderer? _spriteRenderer;

    public void Init()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        HideAllMask();
    }

    /// <summary>Shows mask <paramref name="index"/> (clamped to the masks there are) and hides the others; the lens takes the mask's front place.</summary>
    public void SelectSpriteMask(int index)
    {
        if (spriteMasks.Length == 0) return;
        index = Math.Clamp(index, 0, spriteMasks.Length - 1);
        curSpriteMask = spriteMasks[index];
        if (curSpriteMask is not null)
        {
            sortingLayerID = curSpriteMask.frontSortingLayerID;
            orderInLayer = curSpriteMask.frontSortingOrder;
        }
        for (int i = 0; i < spriteMasks.Length; i++) Show(spriteMasks[i], i == index);
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.sortingLayerID = sortingLayerID;
            _spriteRenderer.sortingOrder = orderInLayer;
        }
    }

    public void HideAllMask()
    {
        foreach (var m in spriteMasks) Show(m, false);
    }

    public SpriteMask? GetSpriteMaskByIndex(int index) => index >= 0 && index < spriteMasks.Length ? spriteMasks[index] : null;

    /// <summary>
    /// Makes <paramref name="sprites"/> show only outside <paramref name="mask"/>, all on layer
    /// <paramref name="sortingLayerID"/>; the mask's range spans their orders (and 0) with one to spare on each side,
    /// and the lens is drawn at its front.
    /// </summary>
    public void SetShowInMashBySprite(SpriteRenderer?[]? sprites, int sortingLayerID, SpriteMask? mask)
    {
        int hi = 0, lo = 0;
        if (sprites is not null)
        {
            foreach (var s in sprites)
            {
                if (s is null) continue;
                s.maskInteraction = MaskInteraction.VisibleOutsideMask;
                s.sortingLayerID = sortingLayerID;
                hi = Math.Max(hi, s.sortingOrder);
                lo = Math.Min(lo, s.sortingOrder);
            }
        }
        if (mask is not null)
        {
            mask.isCustomRangeActive = true;
            mask.frontSortingLayerID = sortingLayerID;
            mask.frontSortingOrder = hi + 1;
            mask.backSortingLayerID = sortingLayerID;
            mask.backSortingOrder = lo - 1;
        }
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (_spriteRenderer is null) return;
        _spriteRenderer.sortingLayerID = sortingLayerID;
        _spriteRenderer.sortingOrder = hi + 1;
    }

    private void Show(SpriteMask? m, bool show)
    {
        if (m is null) return;
        // A mask on its own object goes with everything drawn on that object (its outline).
        if (ReferenceEquals(m.gameObject, gameObject)) m.enabled = show;
        else m.gameObject.SetActive(show);
    }
}

/// <summary>A shadow picture to be matched: the renderers that make it up, and the layer they move to once matched.</summary>
public class MatchingSadow : Behaviour
{
    public SpriteRenderer?[] spriteRenderers = Array.Empty<SpriteRenderer?>();
    public string sortingLayerName = "Default";

    public void SetShow(bool isShow)
    {
        foreach (var r in spriteRenderers) if (r is not null) r.enabled = isShow;
    }

    public void SetSortingLayer(string sortingLayerName)
    {
        foreach (var r in spriteRenderers) if (r is not null) r.sortingLayerName = sortingLayerName;
    }

    public void ApplySortingLayer()
    {
        SetSortingLayer(sortingLayerName);
        gameObject.SetActive(false);
    }
}
