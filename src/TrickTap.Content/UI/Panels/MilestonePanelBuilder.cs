/*
 * Builds the milestone panel and makes sure the scene holds the list of milestone pictures. Build
 * first calls EnsurePictures, then lays out the panel, passes its parts to a SpecialLevelPanel and
 * registers it, inactive, with the manager.
 */
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>
/// The milestone panel with the milestone's picture, and the milestone pictures themselves (the
/// <see cref="SpriteMananger"/>, made here when the scene has none).
/// </summary>
public static class MilestonePanelBuilder
{
    /// <summary>
    /// Pictures are numbered from 0, so 10 means that milestone_0 to milestone_9 must exist as
    /// assets.
    /// </summary>
    public const int MilestonePictures = 10;

    public static string PicturePath(int index) => $"art/milestones/milestone_{index}.svg";

    public static SpecialLevelPanel Build(Transform canvas, UIManager ui)
    {
        EnsurePictures(canvas.gameObject.Scene);

        var root = PanelKit.Root(canvas, "SpecialLevelPanel", out _);
        PanelKit.Veil(root.transform);
        var box = PanelKit.Box(root.transform, large: true, 375, 640);
        PanelKit.Title(box.transform, UiWord.MilestoneTitle, 820, 440);
        // Shares the title's row: the title sits at 820 / 2 - 70 = 340, so a new box height means
        // moving this button too.
        var home = PanelKit.Icon(box.transform, "HomeBtn", "home", new Vector2(-250, 340), 90);
        // Picture 0 only fills the frame at build time; imageView lets the panel replace it.
        var picture = UiKit.Image(box.transform, "ImageView", PicturePath(0), new Vector2(0, 120), new Vector2(400, 300));
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        PanelKit.Word(box.transform, "Text", UiWord.MilestoneText, new Vector2(0, -100), new Vector2(520, 100), PanelKit.BodySize);
        var ok = PanelKit.WordButton(box.transform, "OkBtn", "green", new Vector2(0, -220), UiWord.Unlock, new Vector2(320, 110), video: true);
        var no = PanelKit.TextButton(box.transform, "NoBtn", UiWord.NoThanks, new Vector2(0, -335), new Vector2(300, 60));
        no.gameObject.SetActive(false);

        var plane = root.AddComponent<SpecialLevelPanel>();
        plane.homeBtn = home;
        plane.okBtn = ok;
        plane.noBtn = no;
        plane.imageView = picture;
        plane.box = box.transform;
        root.SetActive(false);
        ui.specialLevel = plane;
        return plane;
    }

    private static void EnsurePictures(Scene scene)
    {
        // Inactive objects count too, so a disabled holder is not doubled. One that is found keeps
        // its own list untouched.
        if (scene.FindObjectOfType<SpriteMananger>(includeInactive: true) is not null) return;
        var o = new SceneObject("SpriteMananger", null, scene);
        var sm = o.AddComponent<SpriteMananger>();
        sm.sprites = new List<Sprite>();
        // Added in rising order so that a picture's place in the list equals the number in its
        // path.
        for (int i = 0; i < MilestonePictures; i++) sm.sprites.Add(Assets.Sprite(PicturePath(i)));
    }
}
