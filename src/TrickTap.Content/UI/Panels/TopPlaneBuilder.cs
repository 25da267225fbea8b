using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>
/// The in-level bar: the question hangs from the top edge; a tool strip above the banner carries home, levels and
/// restart on the left, the level number and key count in the middle, gift, skip and hint on the right. Both keep
/// clear of the scene (design y 180 to 1140).
/// </summary>
public static class TopPlaneBuilder
{
    public const float StripTop = 1140, StripBottom = 1234, ButtonY = 1187, ButtonSize = 86;
    public static readonly float[] Slots = { 58, 150, 242, 508, 600, 692 };

    /// <summary>
    /// The small video sign on a button's upper right: within the button's own square, so that it never covers
    /// the neighbouring button 6 px away.
    /// </summary>
    public static readonly Vector2 BadgeAt = new(ButtonSize / 2 - BadgeSize / 2 - 1, 27);
    public const float BadgeSize = 36;

    /// <summary>Where the hint button sits; the hint box grows out of it.</summary>
    public static Vector2 HintButtonAt => UiKit.At(Slots[5], ButtonY);

    public static TopPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "TopPlane", out var group);
        // Presses between the two bars reach the level.
        var bar = UiKit.Image(root.transform, "Bar", "art/ui/topbar.svg", UiKit.At(375, 90), new Vector2(750, 180));
        var tip = UiKit.Label(bar.transform, "TipText", TopPlane.TipPlaceholder, new Vector2(0, 2), new Vector2(670, 136), 38);
        tip.resizeTextForBestFit = true;
        tip.minSize = 26;

        float stripH = StripBottom - StripTop;
        var strip = UiKit.Image(root.transform, "Strip", null, UiKit.At(375, StripTop + stripH / 2), new Vector2(750, stripH), UiKit.Cream);
        UiKit.Image(strip.transform, "Edge", null, new Vector2(0, stripH / 2), new Vector2(750, 5), UiKit.Ink).raycastTarget = false;

        var home = Icon(root.transform, "HomeBtn", "home", 0);
        var select = Icon(root.transform, "SelectLevelBtn", "levels", 1);
        var rest = Icon(root.transform, "RestBtn", "restart", 2);

        var level = UiKit.Label(root.transform, "LevelText", TopPlane.LevelPlaceholder, UiKit.At(375, 1166), new Vector2(200, 50), 32);
        level.resizeTextForBestFit = true;
        level.minSize = 24;

        var gift = Icon(root.transform, "GiftBtn", "gift", 3);
        var giftAnim = gift.gameObject.AddComponent<AttentionPulse>();
        giftAnim.style = AttentionPulse.Style.Wiggle;
        giftAnim.amount = 0.1f;
        gift.gameObject.SetActive(false);

        var skip = Icon(root.transform, "VideoNextBtn", "skip", 4);
        PanelKit.Picture(skip.transform, "Video", "art/ui/icon_video.svg", BadgeAt, BadgeSize);
        skip.gameObject.SetActive(false);

        var key = Icon(root.transform, "KeyBtn", "hint", 5);
        var keyAnim = key.gameObject.AddComponent<AttentionPulse>();
        keyAnim.amount = 0.1f;
        keyAnim.enabled = false;
        // With no key the hint costs a video: the small badge on the hint button says so.
        var badge = PanelKit.Picture(key.transform, "Video", "art/ui/icon_video.svg", BadgeAt, BadgeSize);
        PanelKit.KeyCounter(root.transform, UiKit.At(375, 1209), 36, 28, badge);

        var plane = root.AddComponent<TopPlane>();
        plane.group = group;
        plane.levelText = level;
        plane.tipText = tip;
        plane.restBtn = rest;
        plane.homeBtn = home;
        plane.selectLevelBtn = select;
        plane.keyBtn = key;
        plane.videoNextBtn = skip;
        plane.giftBtn = gift;
        root.SetActive(false);
        ui.topPlane = plane;
        return plane;
    }

    private static Button Icon(Transform parent, string name, string icon, int slot) =>
        PanelKit.Icon(parent, name, icon, UiKit.At(Slots[slot], ButtonY), ButtonSize);
}
