/*
 * Assembles the level-passed panel in code and leaves it hidden until something activates it.
 * Build lays the veil, box, texts and buttons under one root, then adds PassPlane and points its
 * fields at those widgets, so the widgets have to exist first. The finished panel is both returned
 * and stored in ui.passPlane, and a second call would replace that reference.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The level-passed panel: the brain number, the closing remark, a key for a video, home and next.</summary>
public static class PassPlaneBuilder
{
    public static PassPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "PassPlane", out var group);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: true, 375, 640);
        PanelKit.Title(box.transform, UiWord.WellDone, 820, 360);
        PanelKit.KeyCounter(box.transform, new Vector2(232, 340), 48, 32);

        PanelKit.Word(box.transform, "BrainLabel", UiWord.BrainPower, new Vector2(0, 250), new Vector2(400, 44), 30, PanelKit.SoftInk);
        var brain = UiKit.Label(box.transform, "BrainText", "0", new Vector2(0, 170), new Vector2(400, 130), 84, UiKit.Orange);
        var remark = PanelKit.Body(box.transform, "TipsView", "", new Vector2(0, 30), new Vector2(540, 170));

        // Starts hidden and needs other code to activate it. Its slot (y -190 to -90) lies clear
        // between the remark above and the bottom row, so showing it moves nothing else.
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
        root.SetActive(false);
        ui.passPlane = plane;
        return plane;
    }
}
