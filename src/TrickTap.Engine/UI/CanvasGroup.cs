namespace TrickTap.Engine.UI;

/// <summary>
/// Settings for a whole interface subtree: its alpha multiplies everything below, a non-interactable group
/// disables the buttons below, and with <see cref="blocksRaycasts"/> off the pointer passes through the subtree
/// to whatever lies behind it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0..1, clamped.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>Groups above this one no longer apply to its subtree.</summary>
    public bool ignoreParentGroups { get; set; }
}

/// <summary>Clips the drawing and the pointer hits of its children to its own rectangle.</summary>
public sealed class RectMask : Behaviour
{
}
