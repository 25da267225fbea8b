/*
 * Tests the pieces used to pick a level: the small and large tiles of the carousel, and the
 * scrolling grid that lists the levels. The tile tests open the carousel just to get real tiles,
 * then call SetItem on them directly and tap. The grid tests share one panel, built on first use
 * by Open, which saves the progress, opens the panel and waits for the scroll to settle. Group and
 * Scroll read that panel, so Open has to come before them.
 */
using TrickTap.Content.UI.Select;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;
using LevelType = TrickTap.Game.UI.LevelItemSpecificView.LevelType;

namespace TrickTap.Game.Tests.Select;

public class LevelTileTests
{
    [Fact]
    public void A_small_tile_given_level_minus_one_hides_and_keeps_its_number_and_press()
    {
        using var s = new SelectGame(30);
        s.OpenSelect(1, 30);
        var tile = s.Small(2);
        var got = new List<int>();
        tile.SetItem(LevelType.Normal, false, 7, got.Add);
        // Level -1 means there is no level for this tile. SetItem then hides it and leaves the
        // number and the press from the call before untouched.
        tile.SetItem(LevelType.Lock, false, -1, _ => got.Add(-99));
        Assert.False(tile.gameObject.activeSelf);
        Assert.Equal(7, tile._curIndex);
        Assert.Equal("7", tile.indexText!.text);
        // Shown again by hand, as a hidden tile cannot be tapped. A single 7 in the list shows
        // that neither the lock nor the second press took hold.
        tile.gameObject.SetActive(true);
        s.TapElement(tile);
        Assert.Equal(new[] { 7 }, got);
    }

    [Fact]
    public void Refilling_a_tile_replaces_its_press()
    {
        using var s = new SelectGame(30);
        s.OpenSelect(1, 30);
        var tile = s.Small(3);
        var got = new List<string>();
        tile.SetItem(LevelType.Normal, false, 4, n => got.Add("a" + n));
        tile.SetItem(LevelType.Special, true, 5, n => got.Add("b" + n));
        Assert.True(tile.bgImgs![2]!.gameObject.activeSelf);
        Assert.True(tile.passImage!.activeSelf);
        // A press that was added instead of replaced would also have logged a4.
        s.TapElement(tile);
        Assert.Equal(new[] { "b5" }, got);
    }

    [Theory]
    [InlineData(LevelType.Lock, 0, true, false, false)]
    [InlineData(LevelType.Normal, 1, false, true, true)]
    [InlineData(LevelType.Special, 2, false, true, true)]
    public void The_large_tile_shows_cover_or_video_symbol_by_kind(LevelType kind, int bg, bool cover, bool video, bool pressable)
    {
        using var s = new SelectGame(30);
        s.OpenSelect(1, 30);
        var big = s.Big;
        var got = new List<int>();
        var picture = SelectServices.MilestonePicture(3);
        // The backgrounds are indexed by kind: 0 locked, 1 normal, 2 special. A locked tile still
        // shows its number and picture but lies under the cover and ignores the press.
        big.SetItem(kind, false, 40, got.Add, picture);
        Assert.Same(picture, big.loadImgView!.sprite);
        Assert.Equal("40", big._indexText!.text);
        Assert.Equal(cover, big._whiteNoneObj!.activeSelf);
        Assert.Equal(video, big.videoIcon!.activeSelf);
        Assert.True(big.gameObject.activeSelf);
        for (int i = 0; i < 3; i++) Assert.Equal(i == bg, big._bgImages![i]!.gameObject.activeSelf);
        s.TapElement(big);
        Assert.Equal(pressable ? new[] { 40 } : Array.Empty<int>(), got);
    }
}

public class LevelGridListTests : IDisposable
{
    private readonly SelectGame _s;
    private LevelPlane? _plane;

    public LevelGridListTests() => _s = new SelectGame(31);

    public void Dispose() => _s.Dispose();

    private LevelPlane Open(int current, int unlocked)
    {
        // Progress goes in before Open, which reads it to decide which buttons are unlocked and
        // which row to scroll to. The half second afterwards lets the centring finish, so that
        // positions can be measured.
        SelectGame.SetProgress(current, unlocked);
        if (_plane is null)
        {
            _plane = LevelPlaneBuilder.Build(_s.Canvas);
            _plane.Initialized();
        }
        _plane.Open();
        _s.G.StepSeconds(0.5f);
        return _plane;
    }

    private LevelGroup Group => _plane!.levelGroup!;
    private ScrollRect Scroll => Group.scrollCenterOnItem!.scrollRect!;

    private float ViewportCentreY()
    {
        var r = Scroll.GetComponent<UIRect>()!;
        return SelectGame.ScreenOf(r).Y;
    }

    [Fact]
    public void Thirty_one_levels_make_eleven_rows_and_the_current_one_is_marked_and_centred()
    {
        Open(16, 20);
        var buttons = Group._levelItemBtns;
        Assert.Equal(31, buttons.Count);
        var grid = Group.GetComponent<GridLayoutGroup>()!;
        // With three columns, 31 buttons fill ten rows and put one button in an eleventh.
        Assert.Equal((3, 11), grid.GridSize(buttons.Count));
        // The content height counts a gap after the last row as well, so it is rows times cell
        // plus spacing, with nothing taken off.
        Assert.Equal(11 * (grid.cellSize.Y + grid.spacing.Y), Group.GetComponent<UIRect>()!.sizeDelta.Y);
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            Assert.Equal(i + 1, b.curNum);
            // Indexes run from 0 and levels from 1, so i < 20 covers levels 1 to 20, and index 15
            // is the current level 16.
            Assert.Equal(i < 20, b.button!.interactable);
            Assert.Equal(i < 20 ? LevelItemBtn.ItemBgType.yellow : LevelItemBtn.ItemBgType.gray, b.curItemBgType);
            Assert.Equal(i == 15, b.passImage!.activeSelf);
        }
        Assert.InRange(SelectGame.ScreenOf(buttons[15]).Y - ViewportCentreY(), -1f, 1f);
    }

    [Theory]
    [InlineData(1, 1f)]   // the first row cannot come to the middle: the top end
    [InlineData(31, 0f)]  // the last one: the bottom end
    public void Centring_past_an_end_stops_at_that_end(int current, float normalized)
    {
        Open(current, 31);
        // Near an end the content is too short to bring the row to the middle, so the scroll is
        // held at its limit: 1 is the top, 0 the bottom.
        Assert.Equal(normalized, Scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Centring_an_item_already_in_the_middle_leaves_the_scroll_where_it_is()
    {
        // Level 16 lies in the sixth of eleven rows, the exact middle, and opening has already
        // centred it. Centring again must therefore find nothing to move.
        Open(16, 31);
        float before = Scroll.verticalNormalizedPosition;
        Group.scrollCenterOnItem!.CenterOnItem(Group._levelItemBtns[15].GetComponent<UIRect>()!);
        _s.G.StepSeconds(0.5f);
        Assert.Equal(before, Scroll.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_grey_button_does_nothing_and_an_unlocked_one_loads_its_level_and_closes_the_list()
    {
        Open(2, 6);
        // Index 8 is level 9, beyond the six unlocked ones; index 4 further down is level 5 and
        // can be pressed.
        _s.TapElement(Group._levelItemBtns[8]);
        Assert.Equal(2, Data.GetCurLevel);
        Assert.True(_plane!.gameObject.activeSelf);

        // Counted after the grey press, so the single pulse expected below belongs to the unlocked
        // button.
        int pulses = Haptics.Given.Count;
        _s.TapElement(Group._levelItemBtns[4]);
        Assert.Equal(5, Data.GetCurLevel);
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
        Assert.Equal(pulses + 1, Haptics.Given.Count);
        Assert.Equal(5, Group.selectNum);
        // The marker leaves level 2, which was current until the press.
        Assert.False(Group._levelItemBtns[1].passImage!.activeSelf);
        Assert.NotNull(LevelManager.Instance.curLevelItem);
        Assert.False(_plane.gameObject.activeSelf);
    }

    [Fact]
    public void The_back_button_closes_the_list()
    {
        Open(2, 6);
        _s.TapElement(_plane!.backBtn!);
        Assert.False(_plane.gameObject.activeSelf);
        Assert.Equal(HapticKind.LightImpact, Haptics.Given[^1].Kind);
    }
}
