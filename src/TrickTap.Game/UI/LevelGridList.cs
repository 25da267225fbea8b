/*
 * Shows the levels as a scrolling grid of numbered buttons and starts the one the player presses.
 * LevelPlane is the outer panel: its Initialized sets up LevelGroup, which creates the buttons
 * once, and its Open passes on to the group, which only refills the buttons already made, so
 * Initialized has to come before Open. A press travels from LevelItemBtn through onClickCallBack
 * to LevelGroup.UpdateSelect, which stores the choice, restarts the level and closes grid and
 * panel. On opening, ScrollCenterOnItem brings the selected button into the middle of the view.
 */
using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>One button of the grid list of levels.</summary>
public class LevelItemBtn : Behaviour
{
    public enum ItemBgType
    {
        gray = 0,
        yellow = 1,
        purple = 2,
    }

    public sealed class ClickEvent : EventList<int> { }

    public Text? numText;
    public List<Image?> bgImages = new();
    public SceneObject? passImage;
    public ItemBgType curItemBgType;
    public Button? button;
    /// <summary>
    /// The number given by the last SetItem; it is read at press time, so a button can be
    /// renumbered without wiring its listeners again.
    /// </summary>
    public int curNum;
    public readonly ClickEvent onClickCallBack = new();

    private bool _wired;

    /// <summary>
    /// The flag keeps a repeated call from adding the listener twice, which would report one press
    /// two times. It stays false while no button is found, so a later call can still wire it.
    /// </summary>
    public void Initialized()
    {
        button ??= GetComponent<Button>();
        if (_wired || button is null) return;
        _wired = true;
        button.onClick.AddListener(OnClickBtn, this);
    }

    /// <summary>
    /// The button marks itself before the event goes out; the listener in LevelGroup then only has
    /// to clear the mark on the previously selected one.
    /// </summary>
    public void OnClickBtn()
    {
        Select();
        onClickCallBack.Invoke(curNum);
    }

    public void Select() => passImage?.SetActive(true);

    public void UnSelect() => passImage?.SetActive(false);

    /// <summary>
    /// In this overload passImage marks the current level, which is pressable even if isUnLock is
    /// false.
    /// </summary>
    public void SetItem(int num, bool isCurLevel, bool isUnLock)
    {
        curNum = num;
        SetNumber(num);
        passImage?.SetActive(isCurLevel);
        bool pressable = isCurLevel || isUnLock;
        if (button is not null) button.interactable = pressable;
        ShowBg(pressable ? ItemBgType.yellow : ItemBgType.gray);
    }

    /// <summary>
    /// Here passImage follows isPass instead of the selection, and a passed level is pressable even
    /// when unLock is false. Purple needs both isSpecial and a pressable level; a locked special
    /// one stays grey.
    /// </summary>
    public void SetItem(int setNum, bool unLock, bool isPass, bool isSpecial)
    {
        curNum = setNum;
        SetNumber(setNum);
        passImage?.SetActive(isPass);
        bool pressable = unLock || isPass;
        if (button is not null) button.interactable = pressable;
        ShowBg(!pressable ? ItemBgType.gray : isSpecial ? ItemBgType.purple : ItemBgType.yellow);
    }

    /// <summary>Image 0 grey, 1 yellow, 3 purple (image 2 is never shown).</summary>
    public void ShowBg(ItemBgType bgType)
    {
        foreach (var img in bgImages) img?.gameObject.SetActive(false);
        // The enum value cannot serve as the index, because purple is 2 but its image is 3. A list
        // shorter than four entries therefore leaves a purple button with no background and logs a
        // warning, while curItemBgType is still recorded.
        int index = bgType switch { ItemBgType.gray => 0, ItemBgType.yellow => 1, _ => 3 };
        if (index < bgImages.Count && bgImages[index] is { } shown) shown.gameObject.SetActive(true);
        else GameLog.Warn($"LevelItemBtn '{gameObject.name}': no background image {index} for {bgType}");
        curItemBgType = bgType;
    }

    private void SetNumber(int n)
    {
        if (numText is not null) numText.text = n.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>The grid of level buttons, one per level, inside a scroll view.</summary>
public class LevelGroup : UIBase
{
    public Prefab? levelItemBtn;
    /// <summary>
    /// Entry i stands for level i + 1.
    /// </summary>
    public List<LevelItemBtn> _levelItemBtns = new();
    public ScrollCenterOnItem? scrollCenterOnItem;
    /// <summary>
    /// A level number counted from 1, so its button is at selectNum - 1.
    /// </summary>
    public int selectNum;
    /// <summary>The list panel this grid belongs to, closed with it when a level is chosen.</summary>
    public LevelPlane? plane;

    /// <summary>
    /// Used only to work out the height; it is not handed to the grid layout, whose column count
    /// has to agree with it.
    /// </summary>
    private const int PerRow = 3;

    public override void Initialized()
    {
        base.Initialized();
        var grid = GetComponent<GridLayoutGroup>();
        var rect = GetComponent<UIRect>();
        if (grid is not null && rect is not null) AdaptSize(Data.GetTopLevel, grid, rect, PerRow);
        InitLoadItem();
    }

    public void AdaptSize(int count, GridLayoutGroup gridLayoutGroup, UIRect rect, int row)
    {
        int perRow = Math.Max(1, row);
        // Rounds up so a part-filled last row gets its full height: 10 levels at 3 per row give
        // (10 + 2) / 3 = 4 rows.
        int rows = (Math.Max(0, count) + perRow - 1) / perRow;
        rect.sizeDelta = new Vector2(0, rows * (gridLayoutGroup.cellSize.Y + gridLayoutGroup.spacing.Y));
    }

    public void InitLoadItem()
    {
        _levelItemBtns = new List<LevelItemBtn>();
        if (levelItemBtn is null)
        {
            GameLog.Warn("LevelGroup: no button template; the grid stays empty");
            return;
        }
        for (int i = 0; i < Data.GetTopLevel; i++)
        {
            var copy = levelItemBtn.Instantiate(transform);
            var btn = copy.GetComponent<LevelItemBtn>();
            if (btn is null)
            {
                GameLog.Warn("LevelGroup: the button template has no LevelItemBtn");
                EngineObject.Destroy(copy);
                // Further copies of the same template would lack the component too, so the loop
                // ends here.
                return;
            }
            btn.Initialized();
            btn.onClickCallBack.AddListener(UpdateSelect, this);
            _levelItemBtns.Add(btn);
        }
    }

    public override void Open()
    {
        base.Open();
        int u = Data.GetUnLookLevel;
        // The result stays within the buttons: with 30 of them, level 30 gives 30 and level 31
        // gives 0, raised to 1. Adding one to the count also avoids dividing by zero when the grid
        // is empty.
        selectNum = Math.Max(1, Data.GetCurLevel % (_levelItemBtns.Count + 1));
        GameLog.Trace("LevelGroup: selected " + selectNum.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < _levelItemBtns.Count; i++)
        {
            // With u = 5, buttons 1 to 5 are unlocked. A selected level beyond that is left grey
            // and unmarked.
            if (i < u) _levelItemBtns[i].SetItem(i + 1, i == selectNum - 1, true);
            else _levelItemBtns[i].SetItem(i + 1, false, false);
        }
        // Lay the buttons out now so the centring below measures where they really are.
        GetComponent<GridLayoutGroup>()?.SetLayout();
        if (selectNum - 1 < _levelItemBtns.Count && _levelItemBtns[selectNum - 1].GetComponent<UIRect>() is { } target)
            scrollCenterOnItem?.CenterOnItem(target);
    }

    public override void Close()
    {
        base.Close();
        TopRefresh();
    }

    public void UpdateSelect(int num)
    {
        Haptics.Pulse(HapticKind.LightImpact);
        if (num != selectNum)
        {
            if (selectNum - 1 >= 0 && selectNum - 1 < _levelItemBtns.Count) _levelItemBtns[selectNum - 1].UnSelect();
            selectNum = num;
        }
        Data.SelectLevel(num);
        if (UIManager.HasInstance)
        {
            UIManager.Instance.CloseAll();
            // Opened after CloseAll, so that call cannot close it again.
            UIManager.Instance.topPlane?.Open();
        }
        LevelManager.Instance.RestLevel();
        // Calling the base skips the top bar refresh in this class's own Close; closing the plane
        // below runs that Close in full.
        base.Close();
        // The list's own backdrop would otherwise stay over the level just loaded.
        if (plane is not null && plane._state != UIState.Close) plane.Close();
    }

    internal static void TopRefresh()
    {
        if (UIManager.HasInstance) UIManager.Instance.topPlane?.UpdateInfo();
    }
}

/// <summary>The self-contained grid list of levels; its back button opens the start screen.</summary>
public class LevelPlane : UIBase
{
    public override KeyButtons Keys => new(Back: backBtn);

    public Button? backBtn;
    public LevelGroup? levelGroup;

    private bool _wired;

    public override void Initialized()
    {
        if (!_wired && backBtn is not null)
        {
            _wired = true;
            backBtn.onClick.AddListener(OnClickBackBtn, this);
        }
        base.Initialized();
        if (levelGroup is not null) levelGroup.plane = this;
        levelGroup?.Initialized();
    }

    public override void Open()
    {
        base.Open();
        levelGroup?.Open();
    }

    public override void Close()
    {
        levelGroup?.Close();
        base.Close();
        // Refreshes once more now that the panel itself is closed, which also covers a panel
        // without a group.
        LevelGroup.TopRefresh();
    }

    public void OnClickBackBtn()
    {
        Haptics.Pulse(HapticKind.LightImpact);
        if (UIManager.HasInstance) UIManager.Instance.startPlane?.Open();
        Close();
    }
}

/// <summary>Scrolls the scroll view on its object so that an item comes to the middle of the viewport.</summary>
public class ScrollCenterOnItem : Behaviour
{
    public float duration = 0.3f;
    public UIRect? contentTransform;
    public ScrollRect? scrollRect;
    public UIRect? viewPointTransform;
    public Transform? targetTranform;

    protected override void Awake()
    {
        // References already assigned are kept. The scroll view is resolved first because the
        // other two are taken from it.
        scrollRect ??= GetComponent<ScrollRect>();
        contentTransform ??= scrollRect?.content;
        viewPointTransform ??= scrollRect?.viewport;
    }

    /// <summary>World position of the centre of a rectangle.</summary>
    public Vector3 GetWidgetWorldPoint(UIRect target)
    {
        var size = target.size;
        // Moves from the pivot to the centre: a 100 by 40 rectangle with pivot (0, 0) shifts by
        // (50, 20). The sum is in the parent's space, so the parent converts it to world space.
        var p = target.transform.localPosition + new Vector3((0.5f - target.pivot.X) * size.X, (0.5f - target.pivot.Y) * size.Y, 0);
        var parent = target.transform.parent;
        return parent is null ? p : parent.TransformPoint(p);
    }

    public Vector3 GetWorldPointInWidget(Transform target, Vector3 worldPoint) => target.InverseTransformPoint(worldPoint);

    public void CenterOnItem(UIRect target)
    {
        var sr = scrollRect;
        var content = contentTransform;
        var viewport = viewPointTransform;
        if (sr is null || content is null || viewport is null) return;
        // Stops a scroll still running, which would otherwise compete with the new one over the
        // same position.
        sr.KillTweens();
        var i = GetWorldPointInWidget(sr.transform, GetWidgetWorldPoint(target));
        var v = GetWorldPointInWidget(sr.transform, GetWidgetWorldPoint(viewport));
        GameLog.Trace("Target Anchor Pos In Scroll " + v);
        var d = v - i;
        var n = new Vector2(Ratio(d.X, content.size.X - viewport.size.X), Ratio(d.Y, content.size.Y - viewport.size.Y));
        // The distance was measured at the current scroll, so it is subtracted from the current
        // position. With content 1000 high, a view of 400 and an item 150 below the middle, 150 /
        // 600 = 0.25 and position 1 becomes 0.75. Items near an end overshoot and are clamped to
        // the edge.
        var goal = sr.normalizedPosition - n;
        goal = new Vector2(Math.Clamp(goal.X, 0f, 1f), Math.Clamp(goal.Y, 0f, 1f));
        Tween.To(sr, () => sr.normalizedPosition, p => sr.normalizedPosition = p, goal, duration);
    }

    // Content no larger than the view on an axis cannot scroll on it: no movement there.
    private static float Ratio(float d, float span) => MathF.Abs(span) < 0.0001f ? 0f : d / span;
}
