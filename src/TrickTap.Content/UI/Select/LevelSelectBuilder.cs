/*
 * Builds the level select screen as a three-page carousel. Build makes the drag strip, a clipping
 * window inside it and a view inside that, then has BuildPage fill the view with three pages side
 * by side. Each page holds nine small tiles from SmallTileAt above one large tile from BigTileAt,
 * ten levels in all. The drag component and the panel share the same view rect, so both act on one
 * position. The screen ends up hidden and registered in ui.levelSelectPanel.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Select;

/// <summary>
/// The level select screen: a title, the close button, the carousel window with its three pages, and the page
/// arrows around the page number.
/// </summary>
public static class LevelSelectBuilder
{
    /// <summary>Page slot spacing: 0.6 of the design width, the most the drag-time swap test allows.</summary>
    public const float PageSpacing = 450f;
    /// <summary>
    /// The height holds the 400 grid and the 370 large tile with 30 left between them. Enlarging
    /// either tile uses up that gap first.
    /// </summary>
    public const float PageWidth = 420f, PageHeight = 800f;
    public const float SmallTile = 120f, SmallGap = 20f;
    public static readonly Vector2 BigTile = new(420, 370);
    public static readonly Vector2 Picture = new(380, 285);

    /// <summary>Centre of the carousel on the design screen (x, y from the top).</summary>
    public static readonly Vector2 CarouselCentre = new(375, 650);
    /// <summary>
    /// The 104 high arrows start at y 1068, just below the drag strip, which ends at 650 + 410 =
    /// 1060.
    /// </summary>
    public const float PageTextY = 1120f;

    public static LevelSelectPanel Build(Transform canvas, UIManager ui)
    {
        var root = UiKit.Stretch(canvas, "LevelSelectPanel");
        // Opaque: the panel also opens over a running level.
        root.AddComponent<Image>().color = UiKit.Cream;
        var panel = root.AddComponent<LevelSelectPanel>();

        SelectUi.Fixed(UiKit.Label(root.transform, "Title", SelectText.Get(SelectText.Id.LevelsTitle), UiKit.At(375, 120), new Vector2(520, 80), 48), SelectText.Id.LevelsTitle);
        panel.backBtn = UiKit.Icon(root.transform, "BackBtn", "close", UiKit.At(672, 120), 96);

        // The strip takes drags across the whole width; the window shows one page and clips the neighbours.
        var strip = UiKit.Node(root.transform, "SlideArea", UiKit.At(CarouselCentre.X, CarouselCentre.Y), new Vector2(750, PageHeight + 20));
        strip.AddComponent<Image>().color = Color.white with { a = 0 };
        var slide = strip.AddComponent<SlideArea2>();
        // At rest a neighbour page begins 450 - 210 = 240 from the centre, beyond the window's
        // half width of 222, so only the middle page shows until a drag moves the view.
        var window = UiKit.Node(strip.transform, "Window", Vector2.Zero, new Vector2(PageWidth + 24, PageHeight + 20));
        window.AddComponent<RectMask>();
        var view = UiKit.Node(window.transform, "View", Vector2.Zero, new Vector2(PageWidth, PageHeight));
        slide.viewRect = view.GetComponent<UIRect>();
        panel.slideArea2 = slide;
        // The same rect the drag component got; keep the two references identical, or dragging and
        // paging would act on different objects.
        panel.view = slide.viewRect;

        // Places pages 0, 1 and 2 at x -450, 0 and 450, so index 1 is the visible one. The panel's
        // levelItemViews must already have three slots, as nothing is allocated here.
        for (int i = 0; i < 3; i++) panel.levelItemViews[i] = BuildPage(view.transform, "Page" + i, (i - 1) * PageSpacing);

        panel.buttonLeft = UiKit.Icon(root.transform, "ButtonLeft", "next", UiKit.At(215, PageTextY), 104);
        // The left arrow is the right one mirrored, so its lit side and bottom edge stay where the others have them.
        panel.buttonLeft.transform.localScale = new Vector3(-1, 1, 1);
        panel.buttonRight = UiKit.Icon(root.transform, "ButtonRight", "next", UiKit.At(535, PageTextY), 104);
        panel.curPageText = UiKit.Label(root.transform, "CurPageText", "1/1", UiKit.At(375, PageTextY), new Vector2(200, 70), 44);

        root.SetActive(false);
        ui.levelSelectPanel = panel;
        return panel;
    }

    /// <summary>
    /// Builds one page and hands LevelItemView only the two group nodes, not the tiles. In page
    /// coordinates the grid fills y 0 to 400 and the large tile -400 to -30.
    /// </summary>
    private static LevelItemView BuildPage(Transform view, string name, float x)
    {
        var page = UiKit.Node(view, name, new Vector2(x, 0), new Vector2(PageWidth, PageHeight));
        var item = page.AddComponent<LevelItemView>();

        float gridSize = 3 * SmallTile + 2 * SmallGap;
        float upY = PageHeight / 2 - gridSize / 2;
        var up = UiKit.Node(page.transform, "ViewUp", new Vector2(0, upY), new Vector2(gridSize, gridSize));
        for (int i = 0; i < 9; i++)
        {
            // Tiles run left to right, then down, at 140 apart. For i = 5, col is 2 and row is 1,
            // which gives (140, 0), the right end of the middle row. Subtracting row from 1 puts
            // row 0 at the top, since y grows upwards.
            int col = i % 3, row = i / 3;
            var at = new Vector2((col - 1) * (SmallTile + SmallGap), (1 - row) * (SmallTile + SmallGap));
            SmallTileAt(up.transform, "Tile" + (i + 1), at);
        }
        float downY = -PageHeight / 2 + BigTile.Y / 2;
        var down = UiKit.Node(page.transform, "ViewDown", new Vector2(0, downY), BigTile);
        BigTileAt(down.transform, "Special", Vector2.Zero);

        item.viewUpTran = up.transform;
        item.viewDownTran = down.transform;
        return item;
    }

    /// <summary>
    /// Build order is drawing order: backgrounds, then the pass image, then the number, which has
    /// to stay last to be readable.
    /// </summary>
    private static LevelBtnViewItem SmallTileAt(Transform parent, string name, Vector2 at)
    {
        var size = new Vector2(SmallTile, SmallTile);
        var o = UiKit.Node(parent, name, at, size);
        var button = o.AddComponent<Button>();
        var tile = o.AddComponent<LevelBtnViewItem>();
        // Indexed by state: 0 locked, 1 plain, 2 star. The list in LevelPlaneBuilder has its star
        // art at 3, so indexes cannot be shared between the two. All three stay active here,
        // stacked at one size, and later code has to pick one.
        tile.bgImgs = new Image?[]
        {
            UiKit.Image(o.transform, "Bg0", "art/ui/tile_locked.svg", Vector2.Zero, size),
            UiKit.Image(o.transform, "Bg1", "art/ui/tile.svg", Vector2.Zero, size),
            UiKit.Image(o.transform, "Bg2", "art/ui/tile_star.svg", Vector2.Zero, size),
        };
        tile.passImage = UiKit.Image(o.transform, "PassImage", "art/ui/tile_current.svg", Vector2.Zero, size).gameObject;
        tile.indexText = UiKit.Label(o.transform, "IndexText", "1", new Vector2(0, 3), new Vector2(SmallTile - 10, 72), 46);
        tile._button = button;
        return tile;
    }

    /// <summary>
    /// The large counterpart of SmallTileAt, with the same three-step background order but tinted
    /// plates in place of tile art. Everything is placed from the tile's centre.
    /// </summary>
    private static LevelItemSpecificView BigTileAt(Transform parent, string name, Vector2 at)
    {
        var o = UiKit.Node(parent, name, at, BigTile);
        var button = o.AddComponent<Button>();
        var tile = o.AddComponent<LevelItemSpecificView>();
        tile._bgImages = new Image?[]
        {
            Plate(o.transform, "Bg0", UiKit.Grey),
            Plate(o.transform, "Bg1", Color.Hex("#FFD35C")),
            Plate(o.transform, "Bg2", Color.Hex("#9B7FD1")),
        };
        tile.passImage = Plate(o.transform, "PassImage", UiKit.Green).gameObject;

        // The picture hangs 20 below the tile's top edge: 185 - 20 - 142.5 puts its centre at y
        // 22.5. It starts with no sprite, ready for the level's image.
        var picAt = new Vector2(0, BigTile.Y / 2 - 20 - Picture.Y / 2);
        tile.loadImgView = UiKit.Image(o.transform, "LoadImgView", null, picAt, Picture);

        // Matches the picture's place and size and veils it in 70% white. The lock is its child,
        // so switching _whiteNoneObj shows or hides both.
        var cover = UiKit.Image(o.transform, "WhiteNone", null, picAt, Picture, Color.white with { a = 0.7f });
        var lockIcon = UiKit.Image(cover.transform, "Lock", "art/ui/icon_lock.svg", Vector2.Zero, new Vector2(120, 120));
        lockIcon.raycastTarget = false;
        tile._whiteNoneObj = cover.gameObject;

        // Centres the number in the strip left under the picture: 370 - 20 - 285 = 65 high, so its
        // middle is at -185 + 32.5 = -152.5.
        float numberY = -BigTile.Y / 2 + (BigTile.Y - 20 - Picture.Y) / 2;
        tile._indexText = UiKit.Label(o.transform, "IndexText", "10", new Vector2(0, numberY), new Vector2(300, 72), 46);

        var video = UiKit.Image(o.transform, "VideoIcon", "art/ui/icon_video.svg", new Vector2(BigTile.X / 2 - 36, BigTile.Y / 2 - 36), new Vector2(100, 100));
        video.raycastTarget = false;
        tile.videoIcon = video.gameObject;
        tile._button = button;
        return tile;
    }

    /// <summary>The large tile's coloured plate: the white small panel tinted.</summary>
    private static Image Plate(Transform parent, string name, Color tint) =>
        UiKit.Image(parent, name, "art/ui/panel_small.svg", Vector2.Zero, BigTile, tint);
}
