using TrickTap.Game.Level;
using brisko;
using TrickTap.Game.UI;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A row of props (tools the player may take in a level), shown all at once or revealed one by one. Pressing a
/// prop takes it: its callbacks run and it goes. A prop with a video badge (a child named "icon") is handed out
/// only after a rewarded video; with no video to be had the player is told so and the prop stays where it is,
/// unless the level cannot go on without it (<see cref="ClickGroup.neededToGoOn"/>, or every prop of the row with
/// <see cref="freeWithoutVideo"/>): then it is handed out all the same, so a game without adverts never leaves a level
/// unwinnable. Shown one by one, a refused prop lets the next one show beside it, so the player can try another.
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
        /// <summary>
        /// Play cannot go on without this prop. When a video is asked for and none can be had at all (the answer
        /// comes at once), the player is told so and gets the prop anyway; a video that plays must still be watched.
        /// </summary>
        public bool neededToGoOn;
    }

    public const string BadgeName = "icon";

    public List<ClickGroup> clickGroups = new();
    public ButtonModeType buttonModeType;
    public int index;
    public ClickGroup? selectClick;
    /// <summary>The level needs every prop of the row: each is treated as <see cref="ClickGroup.neededToGoOn"/>.</summary>
    public bool freeWithoutVideo;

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
        bool needed = g.neededToGoOn || freeWithoutVideo;
        if (needed && !PanelLinks.RewardReady())
        {
            Notice.Say(UiWord.NoVideoFree);
            Take(g);
            return;
        }
        _waitingForVideo = g;
        bool asking = true;
        PanelLinks.ShowReward(ok =>
        {
            _waitingForVideo = null;
            if (!IsAlive) return;
            if (ok)
            {
                Take(g);
                return;
            }
            // Refused at once: there was no video to watch, so a prop the level needs is the player's anyway.
            if (asking && needed)
            {
                Take(g);
                Notice.Say(UiWord.NoVideoFree);
                return;
            }
            OfferAnother(g);
        });
        asking = false;
    }

    // Only for the prop shown last, so that refusing it again does not run through the whole row.
    private void OfferAnother(ClickGroup refused)
    {
        if (buttonModeType == ButtonModeType.ShowOne && ReferenceEquals(selectClick, refused)) ShowNextButton();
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
