using System.Globalization;
using TrickTap.Engine.Painting;
using TrickTap.Engine.UI;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// A free-hand painter: brush dabs along the finger's path into a canvas the size of the design screen, with a
/// chosen brush tip, colour and size. Its operations are bound to the painting screen's swatches, brush buttons,
/// size slider and the canvas's pointer notifications.
/// </summary>
public class PaintView : Behaviour
{
    /// <summary>Most dabs filled in between two finger positions, so one wild stroke cannot stall a frame.</summary>
    public const int MaxLerpDabs = 256;

    public PaintShader? _paintBrushShader = PaintShader.Brush;
    public PaintShader? _clearBrushShader = PaintShader.Clear;
    public PaintMaterial? _paintBrushMat;
    public PaintMaterial? _clearBrushMat;
    public PaintSurface? _defaultBrushTex;
    public SurfaceImage? _defaultBrushRawImage;
    public Color _defaultColor = Color.black;
    public Image? _defaultColorImage;
    public PaintSurface? _renderTex;
    public SurfaceImage? _paintCanvas;
    /// <summary>Where each dab goes; the canvas itself when not set.</summary>
    public PaintSurface? _RenderTexture;
    public Text? _brushSizeText;
    public float _brushSize;
    public int _screenWidth, _screenHeight;
    public float _brushLerpSize;
    public Vector2 _lastPoint;

    /// <summary>Dabs drawn since the counter was last cleared (for tests and the benchmark).</summary>
    public int DabCount { get; set; }

    // The painting screen opens ready to paint.
    protected override void Start()
    {
        InitData();
        UpadteBrushMaterial();
    }

    public void InitData()
    {
        _brushSize = 300;
        _brushLerpSize = _defaultBrushTex is null ? 0 : (_defaultBrushTex.Width + _defaultBrushTex.Height) * 0.5f / _brushSize;
        _lastPoint = Vector2.Zero;
        _clearBrushMat ??= new PaintMaterial(_clearBrushShader);
        if (_renderTex is not null && (_screenWidth <= 0 || _screenHeight <= 0))
        {
            _screenWidth = _renderTex.Width;
            _screenHeight = _renderTex.Height;
        }
        if (_renderTex is null)
        {
            // The canvas covers the design screen, so a stroke lands alike on every window size.
            _screenWidth = (int)Canvas.DesignResolution.X;
            _screenHeight = (int)Canvas.DesignResolution.Y;
            _renderTex = new PaintSurface(_screenWidth, _screenHeight);
            if (_paintCanvas is not null) _paintCanvas.texture = _renderTex;
        }
        _clearBrushMat.Blit(_renderTex);
    }

    public void UpadteBrushMaterial()
    {
        _paintBrushMat = new PaintMaterial(_paintBrushShader);
        _paintBrushMat.SetTexture("_BrushTex", _defaultBrushTex);
        _paintBrushMat.SetColor("_Color", _defaultColor);
        _paintBrushMat.SetFloat("_Size", _brushSize);
    }

    public void SetBrushSize(float size)
    {
        _brushSize = size;
        _paintBrushMat?.SetFloat("_Size", size);
    }

    public void SetBrushTexture(PaintSurface? texture)
    {
        _defaultBrushTex = texture;
        _paintBrushMat?.SetTexture("_BrushTex", texture);
        if (_defaultBrushRawImage is not null) _defaultBrushRawImage.texture = texture;
    }

    public void SetBrushColor(Color color)
    {
        _defaultColor = color;
        _paintBrushMat?.SetColor("_Color", color);
        if (_defaultColorImage is not null) _defaultColorImage.color = color;
    }

    public void SelectColor(Image? image)
    {
        if (image is not null) SetBrushColor(image.color);
    }

    public void SelectBrush(SurfaceImage? rawImage)
    {
        if (rawImage is not null) SetBrushTexture(rawImage.texture);
    }

    /// <summary>
    /// Slider 1..100 onto brush sizes 300..30: a higher value gives a smaller brush. The label shows the size as the
    /// player reads it, the other way round: 100 for the thickest brush, 1 for the finest.
    /// </summary>
    public void BrushSizeChanged(Slider? slider)
    {
        if (slider is null) return;
        float v = slider.value;
        SetBrushSize((v - 1) / -99f * 270f + 300f);
        _brushSizeText ??= slider.transform.Find("Background/Text")?.GetComponent<Text>();
        if (_brushSizeText is not null) _brushSizeText.text = SizeReading(v).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The size a slider value reads as: 1..100 turned round, so a bigger number is a thicker stroke.</summary>
    public static int SizeReading(float sliderValue) => (int)MathF.Round(101 - Math.Clamp(sliderValue, 1f, 100f));

    /// <summary>Maps 1..100 onto <paramref name="startValue"/>..<paramref name="enValue"/>.</summary>
    public static float Remap(float value, float startValue, float enValue) => (value - 1) / 99f * (enValue - startValue) + startValue;

    /// <summary>Bound to the canvas's drag (and press) notifications: paints towards the finger.</summary>
    public void DragUpdate(PointerEventData? e = null)
    {
        // Held at some point of this frame: the last move before a release still paints.
        bool held = Input.GetMouseButton(0) || Input.GetMouseButtonUp(0);
        if (_renderTex is null || _paintBrushMat is null || !held) return;
        LerpPaint(ToCanvas(e?.position ?? Input.pointerPosition));
    }

    /// <summary>Bound to the end of a drag (and the release): the next stroke starts afresh.</summary>
    public void DragEnd()
    {
        if (Input.GetMouseButtonUp(0)) _lastPoint = Vector2.Zero;
    }

    public void LerpPaint(Vector2 point)
    {
        DrawPaint(point);
        if (_lastPoint != Vector2.Zero)
        {
            // Dabs never closer than a pixel, and only so many per segment (a long one spreads them out).
            float step = MathF.Max(_brushLerpSize, 1f);
            float d = Vector2.Distance(point, _lastPoint);
            if (d > step && float.IsFinite(d))
            {
                int n = (int)(d / step);
                if (n > MaxLerpDabs) { n = MaxLerpDabs; step = d / n; }
                var u = Vector2.Normalize(point - _lastPoint);
                for (int i = 1; i <= n; i++) DrawPaint(_lastPoint + u * i * step);
            }
        }
        _lastPoint = point;
    }

    public void DrawPaint(Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > _screenWidth || point.Y > _screenHeight) return;
        if (_paintBrushMat is null || _screenWidth <= 0 || _screenHeight <= 0) return;
        _paintBrushMat.SetVector("_UV", new Vector4(point.X / _screenWidth, point.Y / _screenHeight, 0, 0));
        _paintBrushMat.Blit(_RenderTexture ?? _renderTex);
        DabCount++;
    }

    /// <summary>Wipes the canvas (the painting screen's clear button).</summary>
    public void ClearCanvas()
    {
        if (_renderTex is null) return;
        _clearBrushMat ??= new PaintMaterial(_clearBrushShader);
        _clearBrushMat.Blit(_renderTex);
        _lastPoint = Vector2.Zero;
    }

    /// <summary>A screen point in canvas pixels: through the canvas image when there is one.</summary>
    private Vector2 ToCanvas(Vector2 screen)
    {
        var img = _paintCanvas;
        if (img is null || !img.IsAlive || !img.rectTransform.ScreenToLocal(screen, out var local)) return screen;
        var r = img.rectTransform.localRect;
        if (r.width <= 0 || r.height <= 0) return screen;
        return new Vector2((local.X - r.x) / r.width * _screenWidth, (local.Y - r.y) / r.height * _screenHeight);
    }
}
