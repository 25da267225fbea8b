using TrickTap.Engine.UI;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI.Panels;

/// <summary>The loading screen: start background, logo, a bar filling from the left.</summary>
public static class LoadingPlaneBuilder
{
    public static LoadingPlane Build(Transform canvas, UIManager ui)
    {
        var root = PanelKit.Root(canvas, "LoadingPlane", out var group);
        // Its own background: the screen also shows from the shop button, when the shared one is off.
        UiKit.Image(root.transform, "Bg", "art/ui/bg_start.svg", Vector2.Zero, Canvas.DesignResolution);
        UiKit.Image(root.transform, "Logo", "art/ui/logo.svg", UiKit.At(375, 330)).raycastTarget = false;

        PanelKit.Word(root.transform, "Text", UiWord.Loading, UiKit.At(375, 842), new Vector2(500, 56), 36);
        UiKit.Image(root.transform, "BarFrame", "art/ui/bar_frame.svg", UiKit.At(375, 900)).raycastTarget = false;
        var fill = UiKit.Image(root.transform, "BarFill", "art/ui/bar_fill.svg", UiKit.At(375, 900));
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillOrigin = FillOrigin.Left;
        fill.fillAmount = 0;

        var plane = root.AddComponent<LoadingPlane>();
        plane.fillImage = fill;
        plane.group = group;
        root.SetActive(false);
        ui.loadingPlane = plane;
        return plane;
    }
}
