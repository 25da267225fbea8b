using TrickTap.Engine.UI;
using TrickTap.Game.Ads;

namespace TrickTap.Game.UI;

/// <summary>The buttons a screen lends to the keyboard; a missing one means the key does nothing there.</summary>
public readonly record struct KeyButtons(Button? Back = null, Button? Default = null, Button? Left = null, Button? Right = null);

/// <summary>
/// The keyboard on a desktop: Escape is the phone's back button for the topmost screen, Enter and Space press its
/// default button, Left and Right page where there are pages. Every key works through a button the player could
/// press, so a key does nothing that the pointer could not do at that moment (a disabled or hidden button stays
/// unpressed). Escape never quits the game. Space is also a developer time key with --dev: it is taken here only when
/// it pressed a button.
/// </summary>
public sealed class KeyboardControls : Behaviour
{
    /// <summary>A screen of its own (the painting screen) answers instead of the game's panels.</summary>
    public Func<KeyButtons?>? screen;

    protected override void Update()
    {
        bool back = Input.GetKeyDown(Key.Escape);
        bool enter = Input.GetKeyDown(Key.Enter);
        bool space = Input.GetKeyDown(Key.Space);
        bool left = Input.GetKeyDown(Key.Left), right = Input.GetKeyDown(Key.Right);
        if (!(back || enter || space || left || right)) return;

        if (ShowingAdvert() is { } ad)
        {
            // The card's close button, when it works yet; nothing behind the card is reachable.
            if (back) ad.PressClose();
            return;
        }
        if ((screen is not null ? screen() : TopPanel()) is not { } keys) return;
        if (back) { Press(keys.Back); return; }
        if ((enter || space) && Press(keys.Default))
        {
            if (space) Input.UseKey(Key.Space);
            return;
        }
        if (left) Press(keys.Left);
        else if (right) Press(keys.Right);
    }

    /// <summary>Presses the button as a click on it would, if a click would work now.</summary>
    public static bool Press(Button? b)
    {
        if (!IsLive(b)) return false;
        b!.onClick.Invoke();
        return true;
    }

    public static bool IsLive(Button? b) => b is not null && b.IsAlive && b.isActiveAndEnabled && b.IsInteractable();

    private static StandInAdService? ShowingAdvert() =>
        AdsManager.HasInstance && AdsManager.Instance.service is StandInAdService { Showing: not AdCardKind.None } s ? s : null;

    /// <summary>
    /// The keys of the panel drawn on top of all the open ones; null when none is open. Every open panel counts, also
    /// one this class does not know: it then takes the keys and does nothing, rather than letting Escape reach the
    /// panel under it.
    /// </summary>
    public static KeyButtons? TopPanel()
    {
        if (!UIManager.HasInstance) return null;
        var ui = UIManager.Instance;
        // The network notice covers everything and has nothing to press.
        if (ui.netWorkPanel is { IsAlive: true, activeInHierarchy: true }) return new KeyButtons();
        UIBase? top = null;
        foreach (var p in ui.gameObject.Scene.FindObjectsOfType<UIBase>())
        {
            // The right/wrong mark is an overlay, not a panel; a page of the level select belongs to its panel.
            if (p is ToolsPlane || InsidePanel(p)) continue;
            if (top is null || DrawnAfter(p.transform, top.transform)) top = p;
        }
        return top is null ? null : ButtonsOf(top);
    }

    private static bool InsidePanel(UIBase p)
    {
        for (var t = p.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<UIBase>() is not null) return true;
        return false;
    }

    /// <summary>What a panel lends the keyboard (each panel says so itself).</summary>
    public static KeyButtons ButtonsOf(UIBase panel) => panel.Keys;

    /// <summary>Whether <paramref name="a"/> is drawn after (over) <paramref name="b"/>: later in the depth-first hierarchy order.</summary>
    public static bool DrawnAfter(Transform a, Transform b)
    {
        var pa = Path(a);
        var pb = Path(b);
        for (int i = 0; i < Math.Min(pa.Count, pb.Count); i++)
            if (pa[i] != pb[i]) return pa[i] > pb[i];
        return pa.Count > pb.Count;
    }

    // Sibling indices from the root down; made only on a key press.
    private static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (var c = t; c is not null; c = c.parent) path.Add(c.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}
