/*
 * Builds a scrolling level list whose buttons are not made here. Build sets up the screen, the
 * scroll view and an empty grid, then gives LevelGroup the ButtonTemplate from which level buttons
 * can be made. LevelPlane reaches the grid through levelGroup. The screen is returned hidden, and
 * the caller must keep the reference because no UIManager field is set.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Select;

/// <summary>
/// The grid list of levels: a scroll view of three buttons a row, one per level, with a back button. Complete in
/// itself; the panel manager does not hold it.
/// </summary>
public static class LevelPlaneBuilder
{
    /// <summary>
    /// Three columns need 3 * 170 + 2 * 30 = 570 of the 600 wide view. Cell also sizes the
    /// template's images, so grid and button art change together.
    /// </summary>
    public static readonly Vector2 Cell = new(170, 170);
    public static readonly Vector2 Spacing = new(30, 30);
    public static readonly Vector2 ViewSize = new(600, 960);

    public static LevelPlane Build(Transform canvas)
    {
        var root = UiKit.Stretch(canvas, "LevelPlane");
        root.AddComponent<Image>().color = UiKit.Cream;
        var plane = root.AddComponent<LevelPlane>();
        SelectUi.Fixed(UiKit.Label(root.transform, "Title", SelectText.Get(SelectText.Id.LevelsTitle), UiKit.At(375, 120), new Vector2(520, 80), 48), SelectText.Id.LevelsTitle);
        plane.backBtn = UiKit.Icon(root.transform, "BackBtn", "back", UiKit.At(78, 120), 96);

        var scroll = UiKit.Node(root.transform, "ScrollView", UiKit.At(375, 700), ViewSize);
        // A fully transparent image, there to give the scroll area a surface that drags can hit,
        // even between buttons.
        scroll.AddComponent<Image>().color = Color.white with { a = 0 };
        var sr = scroll.AddComponent<ScrollRect>();
        sr.horizontal = false;

        var content = new SceneObject("LevelGroup", scroll.transform);
        var rect = content.AddComponent<UIRect>();
        // Anchored along the view's top edge with the pivot at top centre, so the content keeps
        // the view's width (sizeDelta.X is 0) and extra height extends downwards. The view's
        // height is only the starting value.
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.pivot = new Vector2(0.5f, 1);
        rect.sizeDelta = new Vector2(0, ViewSize.Y);
        rect.anchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = Spacing;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new Padding(0, 0, Spacing.Y / 2, 0);
        sr.content = rect;

        var group = content.AddComponent<LevelGroup>();
        group.levelItemBtn = ButtonTemplate;
        group.scrollCenterOnItem = scroll.AddComponent<ScrollCenterOnItem>();
        plane.levelGroup = group;

        root.SetActive(false);
        return plane;
    }

    /// <summary>One grid button: grey, yellow, (unused), purple backgrounds, the selection ring, the number.</summary>
    public static Prefab ButtonTemplate { get; } = new("LevelItemBtn", parent =>
    {
        // The parent is required here: the null-forgiving mark silences the compiler but checks
        // nothing.
        var o = UiKit.Node(parent!, "LevelItemBtn", Vector2.Zero, Cell);
        var button = o.AddComponent<Button>();
        var btn = o.AddComponent<LevelItemBtn>();
        btn.button = button;
        // The order is the contract, since backgrounds are picked by index: 0 grey, 1 yellow, 2
        // unused, 3 purple. Removing the unused one would shift purple to 2. All start inactive,
        // so a new button shows no background until one is chosen.
        btn.bgImages.Add(UiKit.Image(o.transform, "Gray", "art/ui/tile_locked.svg", Vector2.Zero, Cell));
        btn.bgImages.Add(UiKit.Image(o.transform, "Yellow", "art/ui/tile.svg", Vector2.Zero, Cell));
        btn.bgImages.Add(UiKit.Image(o.transform, "Unused", "art/ui/tile.svg", Vector2.Zero, Cell));
        btn.bgImages.Add(UiKit.Image(o.transform, "Purple", "art/ui/tile_star.svg", Vector2.Zero, Cell));
        foreach (var img in btn.bgImages) img!.gameObject.SetActive(false);
        btn.passImage = UiKit.Image(o.transform, "PassImage", "art/ui/tile_current.svg", Vector2.Zero, Cell).gameObject;
        btn.passImage.SetActive(false);
        btn.numText = UiKit.Label(o.transform, "NumText", "1", new Vector2(0, 4), new Vector2(Cell.X - 10, 96), 60);
        return o;
    });
}
