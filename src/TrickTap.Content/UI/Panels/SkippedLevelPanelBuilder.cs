/*
 * Builds the prompt that offers to skip a level, wires its two buttons and box into
 * SkippedLevelPanel, and registers it, hidden, in ui.skippedLevelPanel.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The skip panel: skip the level for a video, or go back to it.</summary>
public static class SkippedLevelPanelBuilder
{
    public static SkippedLevelPanel Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "SkippedLevelPanel", out _);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: false, 375, 640);
        PanelKit.Picture(box.transform, "Icon", "art/ui/icon_skip.svg", new Vector2(0, 250), 110);
        // The title is moved after creation to sit under the icon, which takes up y 195 to 305 of
        // the box.
        PanelKit.Title(box.transform, UiWord.SkipTitle, 500, 520).rectTransform.anchoredPosition = new Vector2(0, 150);
        PanelKit.Word(box.transform, "Text", UiWord.SkipText, new Vector2(0, 30), new Vector2(500, 130), PanelKit.BodySize);
        var yes = PanelKit.WordButton(box.transform, "YesBtn", "green", new Vector2(-130, -150), UiWord.Skip, new Vector2(240, 100), video: true);
        var no = PanelKit.WordButton(box.transform, "NoBtn", "blue", new Vector2(130, -150), UiWord.NotNow, new Vector2(240, 100));
        // Both buttons start dead to presses, so activating the root is not enough: other code
        // must also make them interactable.
        yes.interactable = no.interactable = false;

        var plane = root.AddComponent<SkippedLevelPanel>();
        plane.yesBtn = yes;
        plane.NoBtn = no;
        plane.box = box.transform;
        root.SetActive(false);
        ui.skippedLevelPanel = plane;
        return plane;
    }
}
