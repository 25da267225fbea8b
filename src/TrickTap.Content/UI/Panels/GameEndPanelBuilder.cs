/*
 * Builds the closing panel as a tree under the given canvas: veil, box, then the box's contents,
 * with positions measured from the box centre. The GameEndPanel component goes on the root last,
 * when its references exist, and the caller receives it hidden.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The end of the game: fireworks, every level done with their number, play again or go home.</summary>
public static class GameEndPanelBuilder
{
    public const string PicturePath = "art/milestones/finale.svg";

    public static GameEndPanel Build(Transform canvas)
    {
        var root = PanelKit.Root(canvas, "GameEndPanel", out _);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: true, 375, 640);
        // 820 is the box height, which puts the title at 820 / 2 - 70 = 340, level with the home
        // button.
        PanelKit.Title(box.transform, UiWord.AllDoneTitle, 820, 440);
        var home = PanelKit.Icon(box.transform, "HomeBtn", "home", new Vector2(-250, 340), 90);
        var picture = UiKit.Image(box.transform, "ImageView", PicturePath, new Vector2(0, 120), new Vector2(400, 300));
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        var count = PanelKit.Body(box.transform, "CountText", "", new Vector2(0, -100), new Vector2(540, 120));
        var again = PanelKit.WordButton(box.transform, "AgainBtn", "green", new Vector2(0, -255), UiWord.PlayAgain, new Vector2(340, 110), fontSize: 44);

        var plane = root.AddComponent<GameEndPanel>();
        plane.homeBtn = home;
        plane.againBtn = again;
        plane.countText = count;
        plane.box = box.transform;
        root.SetActive(false);
        return plane;
    }
}
