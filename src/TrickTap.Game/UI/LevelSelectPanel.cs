using System.Globalization;
using TrickTap.Engine.Tweening;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.UI;

/// <summary>
/// The level select: an endless carousel of pages of ten levels made of three page objects. The page that leaves
/// on one side is moved to the other side and refilled, so any number of pages needs only three.
/// </summary>
public class LevelSelectPanel : UIBase
{
    public override KeyButtons Keys => new(Back: backBtn, Left: buttonLeft, Right: buttonRight);

    public Button? backBtn;
    public Button? buttonLeft, buttonRight;
    public Text? curPageText;
    public LevelItemView?[] levelItemViews = new LevelItemView?[3];
    public int _curIndex;
    public Vector2 _curAnchoredPosition;
    /// <summary>Distance between neighbouring page slots in the container, measured from the layout.</summary>
    public float screenX;
    public int _maxCount = 3;
    public int maxViewItemCount = 10;
    public SlideArea2? slideArea2;
    /// <summary>Milestone picture by page index; null past the end of the list.</summary>
    public Func<int, Sprite?>? _spriteMananger;
    public UIRect? view;
    public bool _stopOperate;
    public int _curPage;
    public int _maxPage;

    private bool _wired;
    // The drag in progress: where the container was when it began, and the ring turns made on the way.
    private bool _dragging;
    private float _dragStartViewport, _dragStartLocalX;
    private int _dragSwaps;

    public override void Initialized()
    {
        base.Initialized();
        foreach (var page in levelItemViews) page?.Initialized();
        if (Slot(0) is { } p0 && Slot(1) is { } p1)
            screenX = MathF.Abs(p0.transform.localPosition.X - p1.transform.localPosition.X);
        if (levelItemViews.Length < _maxCount || levelItemViews.Any(p => p is null))
            GameLog.Warn($"LevelSelectPanel: the carousel needs {_maxCount} page objects; missing ones stay empty");
        _spriteMananger = SelectServices.MilestonePicture;
        if (_wired) return;
        _wired = true;
        // Until an opener installs its own back action the button just closes the panel.
        SetBackBtn(null);
        if (slideArea2 is not null) slideArea2.moveEvent += SliderArea;
        buttonRight?.onClick.AddListener(() => { if (!_stopOperate) ForwardPage(); }, this);
        buttonLeft?.onClick.AddListener(() => { if (!_stopOperate) NextPage(); }, this);
    }

    public override void Open()
    {
        base.Open();
        // A visit that ended while the carousel was settling starts clean.
        view?.transform.KillTweens();
        _stopOperate = false;
        _dragging = false;
        int level = Data.GetCurLevel;
        _curPage = level / maxViewItemCount;
        if (level % maxViewItemCount == 0) _curPage--;
        InitLevelItemViews();
        // A damaged save can point before the first page or past the last.
        _curPage = Math.Clamp(_curPage, 0, _maxPage);
        UpdateView();
        slideArea2?.SetEnable(true);
    }

    /// <summary>Installs the back action: unless the carousel is settling, run it, then close.</summary>
    public void SetBackBtn(CallBack? onClikBtn)
    {
        if (backBtn is null) return;
        backBtn.onClick.RemoveAllListeners();
        backBtn.onClick.AddListener(() =>
        {
            if (_stopOperate) return;
            onClikBtn?.Invoke();
            Close();
        }, this);
    }

    /// <summary>The click action of every tile.</summary>
    public void ClickBtn(int selectLevel)
    {
        if (_stopOperate) return;
        if (MathF.Abs(CurOffset()) >= 0.01f) return;
        if (selectLevel % maxViewItemCount != 0)
        {
            LoadLevel(selectLevel);
            return;
        }
        SelectServices.ShowReward(ok =>
        {
            if (ok && IsAlive) LoadLevel(selectLevel);
        });
    }

    public void LoadLevel(int selectLevel)
    {
        Data.SelectLevel(selectLevel);
        LevelManager.Instance.RestLevel();
        if (UIManager.HasInstance && UIManager.Instance.topPlane is { } top)
        {
            // Opened from the start screen there is no top bar yet: without it the level has no question and no way home.
            if (!top.gameObject.activeSelf) top.Open();
            top.UpdateInfo();
        }
        GameState.GameStart();
        Close();
    }

    /// <summary>
    /// The drag area's move event: the ring turns while dragging so that a page is always there to see; on release
    /// the carousel settles exactly one page the way the strip was dragged, however far, or back where it was after
    /// a drag of two hundredths of the width or less.
    /// </summary>
    public void SliderArea(bool isHandUp, Vector2 moveDis)
    {
        if (!isHandUp)
        {
            if (!_dragging)
            {
                _dragging = true;
                _dragStartViewport = ViewViewportX();
                _dragStartLocalX = view?.transform.localPosition.X ?? 0;
                _dragSwaps = 0;
            }
            // The strip goes with the finger as far as the neighbouring page and no further.
            if (view is not null && screenX > 0)
            {
                var t = view.transform;
                var lp = t.localPosition;
                float x = Math.Clamp(lp.X, _dragStartLocalX - screenX, _dragStartLocalX + screenX);
                if (x != lp.X) t.localPosition = lp with { X = x };
            }
            UpdateLevelPanelView();
            return;
        }
        _stopOperate = true;
        float moved = _dragging ? ViewViewportX() - _dragStartViewport : CurOffset();
        _dragging = false;
        // Judged by the whole drag, not by where the page ended up: the turns made on the way leave a neighbour
        // current, and judging its offset would send a medium drag back or a long one two pages on.
        int want = MathF.Abs(moved) > 0.02f ? (moved < 0 ? 1 : -1) : 0;
        for (int guard = 0; _dragSwaps < want && guard < 64; guard++) { LeftReplaceRight(); _dragSwaps++; }
        for (int guard = 0; _dragSwaps > want && guard < 64; guard++) { RightReplaceLeft(); _dragSwaps--; }
        // Presses while it settles are dropped: a press on the moving strip would otherwise re-judge the
        // half-way offset and flip the page back.
        slideArea2?.SetEnable(false);
        RestCenter(() => slideArea2?.SetEnable(true), 0.25f);
    }

    public void UpdateLevelPanelView()
    {
        float a = CurOffset();
        float abs = MathF.Abs(a);
        if (abs <= 0.3f || abs > 1f) return;
        if (a > 0) { RightReplaceLeft(); _dragSwaps--; }
        else { LeftReplaceRight(); _dragSwaps++; }
    }

    /// <summary>The container's origin as the interface camera sees it, in screen widths.</summary>
    private float ViewViewportX()
    {
        if (view is null) return 0;
        var cam = UiViewport.CameraOf(view.transform);
        return UiViewport.WorldToViewport(cam, view.transform.position).X;
    }

    /// <summary>Left arrow: one page back.</summary>
    public void NextPage() => ArrowStep(RightReplaceLeft);

    /// <summary>Right arrow: one page forward.</summary>
    public void ForwardPage() => ArrowStep(LeftReplaceRight);

    private void ArrowStep(Action rotate)
    {
        slideArea2?.SetEnable(false);
        view?.transform.KillTweens();
        rotate();
        RestCenter(() => slideArea2?.SetEnable(true), 0.4f);
    }

    /// <summary>Tweens the container so that the current page sits at the screen centre; busy until it ends.</summary>
    public void RestCenter(CallBack? callBack, float duration)
    {
        _stopOperate = true;
        var page = CurPage;
        if (view is null || page is null)
        {
            _stopOperate = false;
            callBack?.Invoke();
            return;
        }
        var cam = UiViewport.CameraOf(view.transform);
        var vp = UiViewport.WorldToViewport(cam, page.transform.position);
        var centre = UiViewport.ViewportToWorld(cam, vp with { X = 0.5f });
        var vt = view.transform;
        var d = vt.InverseTransformPoint(page.transform.position) - vt.InverseTransformPoint(centre);
        vt.TweenLocalMove(vt.localPosition - d, duration).OnComplete(() =>
        {
            _stopOperate = false;
            callBack?.Invoke();
        });
    }

    /// <summary>Towards the following page: the left page object goes to the right end.</summary>
    public void LeftReplaceRight()
    {
        int prev = GetForwordIndex(_curIndex), next = GetNextIndex(_curIndex);
        var moved = Slot(prev);
        var right = Slot(next);
        if (moved is null || right is null) return;
        var p = moved.transform.localPosition;
        moved.transform.localPosition = new Vector3(right.transform.localPosition.X + screenX, p.Y, p.Z);
        _curPage = PageStep(_curPage, 1);
        Fill(moved, PageStep(_curPage, 1));
        _curIndex = next;
        UpdateCurPageText();
    }

    /// <summary>Towards the preceding page: the right page object goes to the left end.</summary>
    public void RightReplaceLeft()
    {
        int prev = GetForwordIndex(_curIndex), next = GetNextIndex(_curIndex);
        var moved = Slot(next);
        var left = Slot(prev);
        if (moved is null || left is null) return;
        var p = moved.transform.localPosition;
        moved.transform.localPosition = new Vector3(left.transform.localPosition.X - screenX, p.Y, p.Z);
        _curPage = PageStep(_curPage, -1);
        Fill(moved, PageStep(_curPage, -1));
        _curIndex = prev;
        UpdateCurPageText();
    }

    /// <summary>Refills the three pages around <see cref="_curPage"/> and the page text.</summary>
    public void UpdateView()
    {
        Fill(Slot(_curIndex), _curPage);
        Fill(Slot(GetNextIndex(_curIndex)), PageStep(_curPage, 1));
        Fill(Slot(GetForwordIndex(_curIndex)), PageStep(_curPage, -1));
        UpdateCurPageText();
    }

    public void UpdateCurPageText()
    {
        if (curPageText is null) return;
        curPageText.text = (_curPage + 1).ToString(CultureInfo.InvariantCulture) + "/" + (_maxPage + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void InitLevelItemViews()
    {
        _curIndex = 1;
        _curAnchoredPosition = Vector2.Zero;
        if (view is not null)
        {
            var lp = view.transform.localPosition;
            view.transform.localPosition = new Vector3(0, lp.Y, lp.Z);
        }
        int pages = Math.Max(1, (Data.GetTopLevel + maxViewItemCount - 1) / maxViewItemCount);
        _maxPage = pages - 1;
        Place(1, 0);
        Place(2, screenX);
        Place(0, -screenX);
    }

    private void Place(int slot, float x)
    {
        var page = Slot(slot);
        if (page is null) return;
        var lp = page.transform.localPosition;
        page.transform.localPosition = new Vector3(x, 0, lp.Z);
    }

    private void Fill(LevelItemView? page, int pageIndex) =>
        page?.SetInfo(pageIndex, maxViewItemCount, _spriteMananger?.Invoke(pageIndex), ClickBtn);

    private int PageStep(int page, int add) => GetPageIndexNext(page, add, 0, _maxPage);

    /// <summary>Page wrap: below min gives max, above max gives min.</summary>
    public static int GetPageIndexNext(int baseNum, int addNum, int min, int max)
    {
        if (addNum == 0) return baseNum;
        int s = baseNum + addNum;
        if (s < min) return max;
        if (s > max) return min;
        return s;
    }

    public int GetNextIndex(int i) => i + 1 >= _maxCount ? 0 : i + 1;

    public int GetForwordIndex(int i) => i - 1 < 0 ? _maxCount - 1 : i - 1;

    public LevelItemView? CurPage => Slot(_curIndex);

    /// <summary>The page object in a ring slot; none when the layout has fewer than the ring needs.</summary>
    private LevelItemView? Slot(int i) => i >= 0 && i < levelItemViews.Length && levelItemViews[i] is { IsAlive: true } p ? p : null;

    /// <summary>How far the current page sits from the screen centre, in screen widths (positive: to the right).</summary>
    public float CurOffset()
    {
        var page = CurPage;
        if (page is null) return 0;
        var cam = UiViewport.CameraOf(page.transform);
        return UiViewport.WorldToViewport(cam, page.transform.position).X - 0.5f;
    }
}

/// <summary>One page of the level select: nine small tiles above and the large tile of the tenth level below.</summary>
public class LevelItemView : UIBase
{
    public int _startIndexBase;
    public int _maxCount;
    public int _curUnLockIndex;
    public int _count;
    public Transform? viewUpTran;
    public Transform? viewDownTran;
    public List<LevelBtnViewItem> _levelBtnViewItems = new();
    public LevelItemSpecificView? _itemSpecificView;
    public Sprite? _sprite;
    /// <summary>The page index last filled in.</summary>
    public int page = -1;

    private const int SmallTiles = 9;

    public override void Initialized()
    {
        base.Initialized();
        _levelBtnViewItems.Clear();
        if (viewUpTran is not null)
            foreach (var c in viewUpTran.Children)
                if (c.gameObject.GetComponent<LevelBtnViewItem>() is { } tile) _levelBtnViewItems.Add(tile);
        _itemSpecificView = viewDownTran?.gameObject.GetComponentInChildren<LevelItemSpecificView>(true);
        if (_levelBtnViewItems.Count != SmallTiles) GameLog.Warn($"LevelItemView '{gameObject.name}': {_levelBtnViewItems.Count} small tiles, expected {SmallTiles}");
    }

    public void SetInfo(int page, int num, Sprite? sprite, CallBack<int>? clickActon)
    {
        this.page = page;
        int b = page * num;
        _startIndexBase = b;
        _maxCount = NonNegative(Data.GetTopLevel - b);
        _curUnLockIndex = NonNegative(Data.GetUnLookLevel - b);
        int select = NonNegative(Data.GetCurLevel - b);
        _sprite = sprite;
        SetAllBtn(clickActon, select, _curUnLockIndex, _maxCount, sprite);
    }

    private static int NonNegative(int v) => v < 0 ? -1 : v;

    /// <summary>The fill rule: hidden past the last level, locked past the unlocked one, the current one marked.</summary>
    public void SetAllBtn(CallBack<int>? clikAction, int selectIndex, int unLockCount, int maxCount, Sprite? sprite)
    {
        _count = 0;
        for (int a = 1; a <= SmallTiles; a++)
        {
            _count = a;
            var tile = a - 1 < _levelBtnViewItems.Count ? _levelBtnViewItems[a - 1] : null;
            if (tile is null) continue;
            if (maxCount < a) tile.SetItem(LevelItemSpecificView.LevelType.Lock, false, -1, clikAction);
            else if (unLockCount < a) tile.SetItem(LevelItemSpecificView.LevelType.Lock, false, _startIndexBase + a, clikAction);
            else tile.SetItem(LevelItemSpecificView.LevelType.Normal, selectIndex == a, _startIndexBase + a, clikAction);
        }
        _count = SmallTiles + 1;
        var big = _itemSpecificView;
        if (big is null) return;
        int level = _startIndexBase + SmallTiles + 1;
        if (maxCount < SmallTiles) big.SetItem(LevelItemSpecificView.LevelType.Lock, false, 0, clikAction, null);
        else if (unLockCount < SmallTiles + 1) big.SetItem(LevelItemSpecificView.LevelType.Lock, false, level, clikAction, sprite);
        else
        {
            // Only level 20 has the special look, not every twentieth level.
            var kind = level == 20 ? LevelItemSpecificView.LevelType.Special : LevelItemSpecificView.LevelType.Normal;
            big.SetItem(kind, selectIndex == SmallTiles + 1, level, clikAction, sprite);
        }
    }
}
