/*
 * Builds the gift panel under the canvas, hands its buttons and pictures to a GiftGetPanel
 * component and registers that with the manager. The panel is left inactive, so whoever opens it
 * must activate its root.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The gift panel: a gift box that turns into a key for a video; "No thanks" comes after a while.</summary>
public static class GiftGetPanelBuilder
{
    public static GiftGetPanel Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "GiftGetPanel", out _);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: true, 375, 640);
        PanelKit.Title(box.transform, UiWord.GiftTitle, 820, 560);
        var gift = PanelKit.Picture(box.transform, "Gift", "art/ui/icon_gift.svg", new Vector2(0, 130), 250);
        var key = PanelKit.Picture(box.transform, "Key", "art/ui/icon_key.svg", new Vector2(0, 130), 250);
        // Gift and key share the same place and size, so only one of them should be active at a
        // time.
        key.gameObject.SetActive(false);
        PanelKit.Word(box.transform, "Text", UiWord.GiftText, new Vector2(0, -70), new Vector2(520, 110), PanelKit.BodySize);
        // The video badge takes 64 of the 320 width, which leaves the label 320 - 64 - 44 = 212.
        var ok = PanelKit.WordButton(box.transform, "OkBtn", "green", new Vector2(0, -200), UiWord.Open, new Vector2(320, 110), video: true);
        var no = PanelKit.TextButton(box.transform, "NoBtn", UiWord.NoThanks, new Vector2(0, -320), new Vector2(300, 60));
        no.gameObject.SetActive(false);

        var plane = root.AddComponent<GiftGetPanel>();
        plane.okBtn = ok;
        plane.noBtn = no;
        plane.key = key;
        plane.gift = gift;
        plane.box = box.transform;
        root.SetActive(false);
        ui.giftGetPanel = plane;
        return plane;
    }
}
