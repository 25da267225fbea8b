using TrickTap.Content.UI;
using TrickTap.Engine.Painting;
using TrickTap.Engine.UI;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Services.Localisation;
using TrickTap.Game.UI;

namespace TrickTap.Content.Scenes;

/// <summary>
/// The free-hand painting screen: a sheet of paper to paint on with the finger, a row of colour swatches ending in an
/// eraser, two brushes, a size slider, a clear button and a way back to the game (the back button, or Escape). All of
/// it is one overlay canvas driven by a <see cref="PaintView"/>.
/// </summary>
public static class PaintScene
{
    /// <summary>The scene the back button returns to.</summary>
    public const string BackTo = "main";

    /// <summary>The paper's colour; the eraser paints it.</summary>
    public static readonly Color Paper = Color.Hex("#FFFDF8");

    /// <summary>The swatches; the last is the eraser (white would only draw pale bars on the paper).</summary>
    public static readonly Color[] Swatches =
    {
        Color.Hex("#3B2A4A"), Color.Hex("#E8505B"), Color.Hex("#F5A623"), Color.Hex("#FFD35C"),
        Color.Hex("#5CC46A"), Color.Hex("#4FA3E0"), Color.Hex("#9B7FD1"), Paper,
    };

    public static int EraserIndex => Swatches.Length - 1;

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
            // The screen's words follow the game's language.
            new SceneObject("LanguageManager", null, scene).AddComponent<LanguageManager>();
            UiText.UseChinese = () => LanguageManager.instance?.ReadsChinese == true;

            var root = new SceneObject("PaintCanvas", null, scene);
            root.AddComponent<Canvas>();
            var view = root.AddComponent<PaintView>();

            // The paper, and the canvas over it that catches the strokes.
            UiKit.Fill(root.transform, "Paper", Paper).raycastTarget = false;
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

            var eraserMark = BuildTopBar(root.transform, view, round, out var back);
            BuildToolbar(root.transform, view, round, spray, eraserMark);

            // Escape is the back button here too.
            new SceneObject("Keyboard", null, scene).AddComponent<KeyboardControls>().screen = () => new KeyButtons(Back: back);
        }
        return scene;
    }

    private static SceneObject BuildTopBar(Transform root, PaintView view, PaintSurface tip, out Button back)
    {
        var bar = UiKit.Image(root, "TopBar", null, UiKit.At(375, 60), new Vector2(750, 120), Color.white);
        UiKit.Image(bar.transform, "Line", null, new Vector2(0, -58), new Vector2(750, 4), UiKit.Ink).raycastTarget = false;
        Word(UiKit.Label(bar.transform, "Title", UiText.Get(UiWord.PaintTitle), new Vector2(25, 0), new Vector2(410, 70), 34), UiWord.PaintTitle);

        // What the next stroke will look like: the colour and the brush tip.
        Framed(bar.transform, "ColorPreview", new Vector2(-315, 0), 70, out var colorBox);
        colorBox.color = view._defaultColor;
        view._defaultColorImage = colorBox;
        // Erasing paints the paper's colour, which would show as an empty box: the eraser says what it is.
        var eraserMark = UiKit.Image(colorBox.transform, "Eraser", "art/ui/eraser.svg", Vector2.Zero, new Vector2(60, 60));
        eraserMark.raycastTarget = false;
        eraserMark.gameObject.SetActive(false);
        Framed(bar.transform, "BrushPreview", new Vector2(-230, 0), 70, out var brushBox);
        brushBox.color = Color.white;
        var preview = new SceneObject("Tip", brushBox.transform).AddComponent<SurfaceImage>();
        preview.rectTransform.sizeDelta = new Vector2(56, 56);
        preview.color = UiKit.Ink;
        preview.texture = tip;
        preview.raycastTarget = false;
        view._defaultBrushRawImage = preview;

        back = UiKit.Icon(bar.transform, "Back", "back", new Vector2(315, 0), 90);
        back.onClick.AddListener(() => Application.LoadScene(BackTo), view);
        return eraserMark.gameObject;
    }

    private static void BuildToolbar(Transform root, PaintView view, PaintSurface round, PaintSurface spray, SceneObject eraserMark)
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
            bool eraser = i == EraserIndex;
            if (eraser) UiKit.Image(swatch.transform, "Eraser", "art/ui/eraser.svg", Vector2.Zero, new Vector2(64, 64)).raycastTarget = false;
            var button = frame.gameObject.AddComponent<Button>();
            button.targetGraphic = swatch;
            var chosen = swatch;
            button.onClick.AddListener(() =>
            {
                view.SelectColor(chosen);
                eraserMark.SetActive(eraser);
            }, view);
        }

        // Two brushes: round and spray.
        BrushButton(bar.transform, "BrushRound", new Vector2(-315, h / 2 - 170), round, view);
        BrushButton(bar.transform, "BrushSpray", new Vector2(-220, h / 2 - 170), spray, view);

        // Brush size: its value runs 1 (largest) to 100 (smallest), so the slider runs right to left and reads thin
        // on the left, thick on the right.
        float row = h / 2 - 170;
        Word(UiKit.Label(bar.transform, "SizeCaption", UiText.Get(UiWord.PaintSize), new Vector2(-137.5f, row), new Vector2(75, 44), 28), UiWord.PaintSize);
        var slider = BuildSlider(bar.transform, new Vector2(25, row));
        slider.onValueChanged.AddListener(_ => view.BrushSizeChanged(slider), view);

        var clear = UiKit.Button(bar.transform, "Clear", "red", new Vector2(290, row), UiText.Get(UiWord.PaintClear), new Vector2(130, 80), 30);
        if (clear.transform.Find("Text") is { } clearText) Word(clearText.gameObject.GetComponent<Text>()!, UiWord.PaintClear);
        clear.onClick.AddListener(view.ClearCanvas, view);
    }

    private static void Word(Text label, UiWord word) => label.gameObject.AddComponent<UiLabel>().word = word;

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

    /// <summary>Width of the slider's track, and the size of its knob.</summary>
    public const float TrackWidth = 200f;
    public static readonly Vector2 KnobSize = new(30, 44);

    /// <summary>
    /// The slider with its track ("Background"), the size it reads to the right of the track ("Background/Text"),
    /// fill and handle. The caption sits to the left, clear of the knob at either end.
    /// </summary>
    private static Slider BuildSlider(Transform parent, Vector2 at)
    {
        var o = UiKit.Node(parent, "SizeSlider", at, new Vector2(TrackWidth, 60));
        var slider = o.AddComponent<Slider>();
        var track = UiKit.Image(o.transform, "Background", null, Vector2.Zero, new Vector2(TrackWidth, 18), UiKit.Grey);
        UiKit.Label(track.transform, "Text", PaintView.SizeReading(1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(TrackWidth / 2 + 55, 0), new Vector2(60, 44), 26);
        var fill = UiKit.Image(track.transform, "Fill", null, Vector2.Zero, Vector2.Zero, UiKit.Green);
        fill.raycastTarget = false;
        slider.fillRect = fill.rectTransform;
        var handle = UiKit.Image(o.transform, "Handle", null, Vector2.Zero, KnobSize, UiKit.Blue);
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = track;
        slider.reversed = true;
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
