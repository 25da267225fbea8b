using TrickTap.Game.Level;
using brisko;
using TrickTap.Game.UI;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A row of props (tools the player may take in a level), shown all at once or revealed one by one. Pressing a
/// prop takes it: its callbacks run and it goes. A prop with a video badge (a child named "icon") is handed out
/// only after a rewarded video; with no video to be had the player is told so and the prop stays where it is, unless
/// the row hands it out free then (<see cref="freeWithoutVideo"/>).
/// </summary>
public class SpecialProps : Behaviour, ILevelInput
{
    public void CloseInput() => CloseAllButton();

    public enum ButtonModeType
    {
        AllShow = 0,
        ShowOne = 1,
    }

    [Serializable]
    public class ClickGroup
    {
        public string name = "";
        public ClickObject? clickObj;
        public readonly EventList onClickEvent = new();
    }

    public const string BadgeName = "icon";

    public List<ClickGroup> clickGroups = new();
    /// <summary>
    /// For props the level cannot be won without: when no video can be had at the press, the player is told and gets
    /// the prop all the same, so the level can still be finished in a game without adverts.
    /// </summary>
    public bool freeWithoutVideo;
    public ButtonModeType buttonModeType;
    public int index;
    public ClickGroup? selectClick;

    // One video at a time: the rest of the press, or another press while it plays, asks for no second one.
    private ClickGroup? _waitingForVideo;

    protected override void Awake()
    {
        index = 0;
        foreach (var g in clickGroups)
        {
            if (g.clickObj is null) continue;
            g.clickObj.interactable = true;
            var group = g;
            g.clickObj.m_OnClick.AddListener(p => OnProp(group, p), this);
            if (buttonModeType == ButtonModeType.ShowOne) g.clickObj.gameObject.SetActive(false);
        }
    }

    public static bool HasBadge(ClickGroup g) => g.clickObj?.transform.Find(BadgeName) is not null;

    private void OnProp(ClickGroup g, PickObject pick)
    {
        // The press takes the prop; the hold and release of the same press do nothing more.
        if (pick.pickEventType != PickEventType.mouseDown) return;
        if (!HasBadge(g))
        {
            Take(g);
            return;
        }
        if (_waitingForVideo is not null) return;
        if (freeWithoutVideo && !PanelLinks.RewardReady())
        {
            Notice.Say(UiWord.NoVideoFree);
            Take(g);
            return;
        }
        _waitingForVideo = g;
        PanelLinks.ShowReward(ok =>
        {
            _waitingForVideo = null;
            if (!ok || !IsAlive) return;
            Take(g);
        });
    }

    private static void Take(ClickGroup g)
    {
        g.onClickEvent.Invoke();
        g.clickObj?.gameObject.SetActive(false);
    }

    public void CloseAllButton()
    {
        foreach (var g in clickGroups)
            if (g.clickObj is not null) g.clickObj.interactable = false;
    }

    /// <summary>Opens the props that are shown; hidden ones stay as they are.</summary>
    public void OpenAllButton()
    {
        foreach (var g in clickGroups)
            if (g.clickObj is not null && g.clickObj.gameObject.activeSelf) g.clickObj.interactable = true;
    }

    public void ShowNextButton()
    {
        if (index < clickGroups.Count)
        {
            selectClick = clickGroups[index];
            if (selectClick.clickObj is not null)
            {
                selectClick.clickObj.interactable = true;
                selectClick.clickObj.gameObject.SetActive(true);
            }
        }
        index++;
    }

    public void HideThis() => selectClick?.clickObj?.gameObject.SetActive(false);
}
