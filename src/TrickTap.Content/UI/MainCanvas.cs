using TrickTap.Engine.UI;
using TrickTap.Content.UI.Panels;
using TrickTap.Content.UI.Select;
using TrickTap.Game.UI;

namespace TrickTap.Content.UI;

/// <summary>The interface canvas "Canvas" with the background image behind the start screens and the network panel.</summary>
public static class MainCanvas
{
    public static Canvas Build(Scene scene, UIManager ui)
    {
        var root = new SceneObject("Canvas", null, scene);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = 0;

        var bg = UiKit.Image(root.transform, "BgImg", "art/ui/bg_start.svg", Vector2.Zero, Canvas.DesignResolution);
        bg.raycastTarget = false;
        ui.bgImg = bg;

        // Every panel, stacked back to front (a later one draws over an earlier one). The builders of the game's
        // fixed panels hand them to the manager themselves; a new panel is one line here, in its place in the stack:
        // ui.Register(NewPanelBuilder.Build(root.transform, ui)) makes it, and the manager initialises it and closes
        // it when play starts; the keyboard reads the panel's own Keys.
        TopPlaneBuilder.Build(root.transform, ui);
        StartPlaneBuilder.Build(root.transform, ui);
        ui.toolsPlane = BuildToolsPlane(root.transform);
        TipsPlaneBuilder.Build(root.transform, ui);
        SkippedLevelPanelBuilder.Build(root.transform, ui);
        GiftGetPanelBuilder.Build(root.transform, ui);
        PassPlaneBuilder.Build(root.transform, ui);
        MilestonePanelBuilder.Build(root.transform, ui);
        DailyBuilder.Build(root.transform, ui);
        LevelSelectBuilder.Build(root.transform, ui);
        LoadingPlaneBuilder.Build(root.transform, ui);
        ui.netWorkPanel = BuildNetworkPanel(root.transform, ui);
        // Built last so that it draws over everything, the network panel included. It takes no
        // manager because the notice publishes itself through Notice.Current.
        NoticeBuilder.Build(root.transform);
        return canvas;
    }

    private static ToolsPlane BuildToolsPlane(Transform parent)
    {
        var o = UiKit.Stretch(parent, "ToolsPlane");
        var plane = o.AddComponent<ToolsPlane>();
        plane.rightImg = Mark(o.transform, "RightImg", "art/ui/mark_right.svg");
        plane.wrongImg = Mark(o.transform, "WrongImg", "art/ui/mark_wrong.svg");
        o.SetActive(false);
        return plane;
    }

    /// <summary>
    /// A picture that starts both inactive and unfilled: activating it alone shows nothing until
    /// fillAmount rises from 0, which sweeps it in clockwise or round from the top.
    /// </summary>
    private static Image Mark(Transform parent, string name, string sprite)
    {
        var img = UiKit.Image(parent, name, sprite, Vector2.Zero);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = FillOrigin.Radial360Top;
        img.fillAmount = 0;
        img.raycastTarget = false;
        img.gameObject.SetActive(false);
        return img;
    }

    private static SceneObject BuildNetworkPanel(Transform parent, UIManager ui)
    {
        var veil = UiKit.Fill(parent, "NetWorkPanel", UiKit.Veil);
        var panel = UiKit.Image(veil.transform, "Panel", "art/ui/panel_small.svg", Vector2.Zero);
        // In the running language, written each time the panel shows.
        UiKit.Label(panel.transform, "Title", UiText.Get(UiWord.NoNetwork), new Vector2(0, 130), new Vector2(520, 70), 44)
            .gameObject.AddComponent<UiLabel>().word = UiWord.NoNetwork;
        UiKit.Label(panel.transform, "Text", UiText.Get(UiWord.NoNetworkText), new Vector2(0, 0), new Vector2(520, 150), 32)
            .gameObject.AddComponent<UiLabel>().word = UiWord.NoNetworkText;
        // It closes by itself when the network returns; meanwhile the way home stays open.
        ui.netWorkHomeBtn = PanelKit.Icon(panel.transform, "HomeBtn", "home", new Vector2(0, -150), 100);
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }
}
