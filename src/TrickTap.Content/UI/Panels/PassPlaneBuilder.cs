/*
 * Builds one panel box holding two alternative contents, a view for an ordinary level and a view
 * for the end of the game. Both fill the same area of the box, and only the level view starts
 * active. Title, key counter and buttons hang on the box itself, so switching views leaves them
 * alone. Build hands the finished, hidden panel to the manager and also returns it.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>
/// The level-passed panel: the brain number, the closing remark, a key for a video, home and next; after the last
/// level it tells that every level is done.
/// </summary>
public static class PassPlaneBuilder
{
    /// <summary>The picture of the game's end: fireworks over a winner's ribbon.</summary>
    public const string EndPicture = "art/milestones/finale.svg";

    public static PassPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "PassPlane", out var group);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: true, 375, 640);
        // Narrower than the default 480 because the key counter shares this row: 820 / 2 - 70 =
        // 340.
        var title = PanelKit.Title(box.transform, UiWord.WellDone, 820, 360);
        PanelKit.KeyCounter(box.transform, new Vector2(232, 340), 48, 32);

        // After any level but the last.
        var levelView = UiKit.Node(box.transform, "LevelView", Vector2.Zero, new Vector2(600, 800));
        PanelKit.Word(levelView.transform, "BrainLabel", UiWord.BrainPower, new Vector2(0, 250), new Vector2(400, 44), 30, PanelKit.SoftInk);
        var brain = UiKit.Label(levelView.transform, "BrainText", "0", new Vector2(0, 170), new Vector2(400, 130), 84, UiKit.Orange);
        var remark = PanelKit.Body(levelView.transform, "TipsView", "", new Vector2(0, 30), new Vector2(540, 170));

        // After the last level: every level is done.
        var endView = UiKit.Node(box.transform, "EndView", Vector2.Zero, new Vector2(600, 800));
        var endText = PanelKit.Body(endView.transform, "EndText", "", new Vector2(0, 262), new Vector2(540, 76), 30);
        var picture = UiKit.Image(endView.transform, "EndPicture", EndPicture, new Vector2(0, 140), new Vector2(232, 174));
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        // Covers y -86 to 42, ending just above the video button, whose top edge is at -140 + 50 =
        // -90.
        var endRemark = PanelKit.Body(endView.transform, "EndTipsView", "", new Vector2(0, -22), new Vector2(540, 128), 28);
        endView.SetActive(false);

        // The badge takes min(64, 100 - 30) = 64 px, leaving the label 300 - 64 - 44 = 192 px of
        // width.
        var keyVideo = PanelKit.WordButton(box.transform, "GetKeyVideoBtn", "blue", new Vector2(0, -140), UiWord.KeyForVideo, new Vector2(300, 100), video: true);
        keyVideo.gameObject.SetActive(false);
        var home = PanelKit.Icon(box.transform, "HomeBtn", "home", new Vector2(-200, -290), 100);
        var next = PanelKit.WordButton(box.transform, "NextBtn", "green", new Vector2(60, -290), UiWord.Next, new Vector2(320, 110), fontSize: 44);

        var plane = root.AddComponent<PassPlane>();
        plane.group = group;
        plane.box = box.transform;
        plane.homeBtn = home;
        plane.nextBtn = next;
        plane.getKeyVideoBtn = keyVideo;
        plane.tipsView = remark;
        plane.brainText = brain;
        // PanelKit.Title puts the UiLabel on the text object itself, whereas a word button carries
        // it on its child "Text", hence the search through children for the next button.
        plane.titleLabel = title.GetComponent<UiLabel>();
        plane.nextLabel = next.GetComponentInChildren<UiLabel>();
        plane.levelView = levelView;
        plane.endView = endView;
        plane.endText = endText;
        plane.endTipsView = endRemark;
        root.SetActive(false);
        ui.passPlane = plane;
        return plane;
    }
}
