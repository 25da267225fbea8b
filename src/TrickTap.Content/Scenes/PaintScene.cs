using TrickTap.Content.UI;
using TrickTap.Engine.Painting;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Scenes;

/// <summary>
/// The free-hand painting screen: a sheet of paper to paint on with the finger, a row of colour swatches, two
/// brushes, a size slider and a clear button. All of it is one overlay canvas driven by a <see cref="PaintView"/>.
/// </summary>
public static class PaintScene
{
    public static readonly Color[] Swatches =
    {
        Color.Hex("#3B2A4A"), Color.Hex("#E8505B"), Color.Hex("#F5A623"), Color.Hex("#FFD35C"),
        Color.Hex("#5CC46A"), Color.Hex("#4FA3E0"), Color.Hex("#9B7FD1"), Color.Hex("#FFFFFF"),
    };

    /// <summary>Toolbar band at the bottom of the design screen (y from the top).</summary>
    public const float ToolbarTop = 1044f;

    public static Scene Build(Scene scene)
    {
        using (scene.Build())
        {
            var camObj = new SceneObject("Main Camera", null, scene) { tag = "MainCamera" };
            camObj.transform.position = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            cam.orthographicSize = MainScene.DesignHeight / MainScene.PixelsPerUnit / 2f;
            cam.backgroundColor = Color.Hex("#F7E3C8");

            var root = new SceneObject("PaintCanvas", null, scene);
            root.AddComponent<Canvas>();
            var view = root.AddComponent<PaintView>();

            // The paper, and the canvas over it that catches the strokes.
            UiKit.Fill(root.transform, "Paper", Color.Hex("#FFFDF8")).raycastTarget = false;
            var sheet = UiKit.Stretch(root.transform, "Canvas");
            var canvasImage = sheet.AddComponent<SurfaceImage>();
            var relay = sheet.AddComponent<PointerRelay>();
            relay.onDown.AddListener(e => view.DragUpdate(e), view);
            relay.onDrag.AddListener(e => view.DragUpdate(e), view);
            relay.onUp.AddListener(_ => view.DragEnd(), view);
            relay.onEndDrag.AddListener(_ => view.DragEnd(), view);
            view._paintCanvas = canvasImage;

            var round = BrushTips.Round(64, 0.85f);
            var spray = BrushTips.Spray(64);
            view._defaultBrushTex = round;
            view._defaultColor = Swatches[0];

            BuildTopBar(root.transform, view, round);
            BuildToolbar(root.transform, view, round, spray);
        }
        return scene;
    }

    private static void BuildTopBar(Transform root, PaintView view, PaintSurface tip)
    {
        var bar = UiKit.Image(root, "TopBar", null, UiKit.At(375, 60), new Vector2(750, 120), Color.white);
        UiKit.Image(bar.transform, "Line", null, new Vector2(0, -58), new Vector2(750, 4), UiKit.Ink).raycastTarget = false;
        UiKit.Label(bar.transform, "Title", "Paint with your finger", new Vector2(40, 0), new Vector2(480, 70), 38);

        // What the next stroke will look like: the colour and the brush tip.
        Framed(bar.transform, "ColorPreview", new Vector2(-315, 0), 70, out var colorBox);
        colorBox.color = view._defaultColor;
        view._defaultColorImage = colorBox;
        Framed(bar.transform, "BrushPreview", new Vector2(-230, 0), 70, out var brushBox);
        brushBox.color = Color.white;
        var preview = new SceneObject("Tip", brushBox.transform).AddComponent<SurfaceImage>();
        preview.rectTransform.sizeDelta = new Vector2(56, 56);
        preview.color = UiKit.Ink;
        preview.texture = tip;
        preview.raycastTarget = false;
        view._defaultBrushRawImage = preview;
    }

    private static void BuildToolbar(Transform root, PaintView view, PaintSurface round, PaintSurface spray)
    {
        float h = 1334f - ToolbarTop;
        var bar = UiKit.Image(root, "Toolbar", null, UiKit.At(375, ToolbarTop + h / 2), new Vector2(750, h), Color.white);
        UiKit.Image(bar.transform, "Line", null, new Vector2(0, h / 2 - 2), new Vector2(750, 4), UiKit.Ink).raycastTarget = false;

        // Colour swatches.
        for (int i = 0; i < Swatches.Length; i++)
        {
            var at = new Vector2(-315 + i * 90, h / 2 - 62);
            var frame = Framed(bar.transform, "Swatch" + i, at, 74, out var swatch);
            swatch.color = Swatches[i];
            var button = frame.gameObject.AddComponent<Button>();
            button.targetGraphic = swatch;
            var chosen = swatch;
            button.onClick.AddListener(() => view.SelectColor(chosen), view);
        }

        // Two brushes: round and spray.
        BrushButton(bar.transform, "BrushRound", new Vector2(-315, h / 2 - 170), round, view);
        BrushButton(bar.transform, "BrushSpray", new Vector2(-220, h / 2 - 170), spray, view);

        // Brush size: 1 (largest) to 100 (smallest).
        var slider = BuildSlider(bar.transform, new Vector2(40, h / 2 - 170));
        slider.onValueChanged.AddListener(_ => view.BrushSizeChanged(slider), view);

        var clear = UiKit.Button(bar.transform, "Clear", "red", new Vector2(290, h / 2 - 170), "Clear", new Vector2(130, 80), 30);
        clear.onClick.AddListener(view.ClearCanvas, view);
    }

    private static void BrushButton(Transform parent, string name, Vector2 at, PaintSurface tip, PaintView view)
    {
        var frame = Framed(parent, name, at, 80, out var face);
        face.color = Color.white;
        var img = new SceneObject("Tip", face.transform).AddComponent<SurfaceImage>();
        img.rectTransform.sizeDelta = new Vector2(64, 64);
        img.texture = tip;
        img.color = UiKit.Ink;
        img.raycastTarget = false;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(() => view.SelectBrush(img), view);
    }

    /// <summary>The slider with its track ("Background"), the value label under it ("Background/Text"), fill and handle.</summary>
    private static Slider BuildSlider(Transform parent, Vector2 at)
    {
        var o = UiKit.Node(parent, "SizeSlider", at, new Vector2(300, 60));
        var slider = o.AddComponent<Slider>();
        var track = UiKit.Image(o.transform, "Background", null, Vector2.Zero, new Vector2(300, 18), UiKit.Grey);
        UiKit.Label(track.transform, "Text", "1.00", new Vector2(0, -38), new Vector2(200, 44), 26);
        UiKit.Label(o.transform, "Caption", "Size", new Vector2(0, 44), new Vector2(200, 44), 26);
        var fill = UiKit.Image(track.transform, "Fill", null, Vector2.Zero, Vector2.Zero, UiKit.Green);
        fill.raycastTarget = false;
        slider.fillRect = fill.rectTransform;
        var handle = UiKit.Image(o.transform, "Handle", null, Vector2.Zero, new Vector2(34, 52), UiKit.Blue);
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = track;
        slider.minValue = 1;
        slider.maxValue = 100;
        slider.SetValueWithoutNotify(1);
        return slider;
    }

    /// <summary>A square face with an ink frame; returns the frame, the face comes out.</summary>
    private static Image Framed(Transform parent, string name, Vector2 at, float size, out Image face)
    {
        var frame = UiKit.Image(parent, name, null, at, new Vector2(size, size), UiKit.Ink);
        face = UiKit.Image(frame.transform, "Face", null, Vector2.Zero, new Vector2(size - 10, size - 10));
        return frame;
    }
}
