/*
 * Builds the hint panel, with an empty text for the hint, and registers it, hidden, in
 * ui.tipsPlane. Besides the box it creates two marker nodes for the ends of the box's travel, and
 * TipsPlane receives both with the box.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The hint panel: a box that grows out of the hint button to the middle of the screen.</summary>
public static class TipsPlaneBuilder
{
    public static TipsPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "TipsPlane", out _);
        PanelKit.Veil(root.transform);
        // The markers have no size and hang from the root, not the box, so they stay put while the
        // box moves. HidePoint reads HintButtonAt, so it follows any change to the tool strip's
        // slots.
        var show = UiKit.Node(root.transform, "ShowPoint", UiKit.At(375, 640), Vector2.Zero);
        var hide = UiKit.Node(root.transform, "HidePoint", TopPlaneBuilder.HintButtonAt, Vector2.Zero);

        var box = PanelKit.Box(root.transform, large: false, 375, 640);
        PanelKit.Picture(box.transform, "Bulb", "art/ui/icon_hint.svg", new Vector2(0, 250), 110);
        PanelKit.Title(box.transform, UiWord.HintTitle, 500).rectTransform.anchoredPosition = new Vector2(0, 150);
        var tips = PanelKit.Body(box.transform, "Tips", "", new Vector2(0, 20), new Vector2(520, 190), 34);
        var ok = PanelKit.WordButton(box.transform, "Button", "green", new Vector2(0, -160), UiWord.GotIt, new Vector2(260, 100));
        // Not pressable as built; other code must enable it before the panel can be closed with
        // it.
        ok.interactable = false;

        var plane = root.AddComponent<TipsPlane>();
        plane.tips = tips;
        plane.button = ok;
        plane.box = box.transform;
        plane.showPoint = show.transform;
        plane.hidePoint = hide.transform;
        root.SetActive(false);
        ui.tipsPlane = plane;
        return plane;
    }
}
