using System.Numerics;

namespace TrickTap.Engine.UI;

/// <summary>How a canvas is placed.</summary>
public enum RenderMode
{
    /// <summary>Over the world in screen pixels: world space of its elements is screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Over the world, laid out in front of a camera: its elements have world positions the camera sees where they are drawn.</summary>
    ScreenSpaceCamera,
    /// <summary>A flat panel in the world, drawn among the world's renderers by its drawing layer and order.</summary>
    WorldSpace,
}

/// <summary>
/// The root of an interface tree. Its space is design pixels with the origin at the canvas centre; a screen
/// canvas is the 750 x 1334 design screen scaled by the smaller of the two screen/design ratios and centred.
/// Screen canvases are drawn after the world by <see cref="Renderer.sortingOrder"/>; a world canvas is a renderer
/// among the others. A canvas inside another canvas is just part of the outer one.
/// </summary>
public sealed class Canvas : Renderer, IScreenDrawable
{
    public static readonly Vector2 DesignResolution = new(750f, 1334f);

    private RenderMode _mode = RenderMode.ScreenSpaceOverlay;
    private bool _registered;
    private RenderMode _registeredMode;
    private UIRect? _rect;

    public RenderMode renderMode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            if (_registered) Unregister();
            _mode = value;
            if (_rect is not null) _rect.drivenByCanvas = false;
            if (value == RenderMode.WorldSpace) RestorePlacement();
            if (isActiveAndEnabled) { Register(); Fit(); }
        }
    }

    /// <summary>The design screen this canvas lays out on.</summary>
    public Vector2 referenceResolution { get; set; } = DesignResolution;

    /// <summary>Camera of a <see cref="RenderMode.ScreenSpaceCamera"/> or world canvas; the main camera when not set.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>How far in front of its camera a camera canvas is placed (world units).</summary>
    public float planeDistance { get; set; } = 10f;

    /// <summary>The canvas's own rectangle (added when missing).</summary>
    public UIRect rectTransform => _rect is not null && _rect.IsAlive ? _rect : (_rect = GetComponent<UIRect>() ?? AddComponent<UIRect>());

    /// <summary>Screen pixels per design pixel for the current screen (screen canvases).</summary>
    public float scaleFactor => ScaleFactorFor(Screen.width, Screen.height, referenceResolution);

    /// <summary>The smaller of the two ratios screen/design, so the whole design screen fits.</summary>
    public static float ScaleFactorFor(int screenWidth, int screenHeight, Vector2 reference)
    {
        if (reference.X <= 0 || reference.Y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        return MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
    }

    /// <summary>A screen point (pixels, origin lower left) as a point of a screen canvas on the current screen (design pixels from its centre).</summary>
    public static Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        float s = ScaleFactorFor(Screen.width, Screen.height, DesignResolution);
        return (screen - new Vector2(Screen.width / 2f, Screen.height / 2f)) / s;
    }

    /// <summary>A point of a screen canvas (design pixels from its centre) as a screen point on the current screen.</summary>
    public static Vector2 CanvasToScreenPoint(Vector2 canvasPoint)
    {
        float s = ScaleFactorFor(Screen.width, Screen.height, DesignResolution);
        return canvasPoint * s + new Vector2(Screen.width / 2f, Screen.height / 2f);
    }

    /// <summary>Maps this canvas's space to screen pixels.</summary>
    public Matrix3x2 CanvasToScreenMatrix()
    {
        Fit();
        return transform.World2D() * WorldToScreen();
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToScreenMatrix());

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Matrix3x2.Invert(CanvasToScreenMatrix(), out var inv) ? Vector2.Transform(screen, inv) : screen;

    /// <summary>The camera whose view maps this canvas's world to the screen, or null for an overlay.</summary>
    public Camera? EventCamera => _mode == RenderMode.ScreenSpaceOverlay ? null : (worldCamera is not null && worldCamera.IsAlive ? worldCamera : Camera.main);

    private Matrix3x2 WorldToScreen()
    {
        if (_mode == RenderMode.ScreenSpaceOverlay) return Matrix3x2.Identity;
        var cam = EventCamera;
        return cam is null ? Matrix3x2.Identity : cam.WorldToScreenMatrix();
    }

    /// <summary>
    /// Places a screen canvas: an overlay at the screen centre scaled to screen pixels, a camera canvas in front of
    /// its camera scaled to world units. Writes the transform only when something changed.
    /// </summary>
    internal void Fit()
    {
        if (_mode == RenderMode.WorldSpace || IsNested) return;
        var r = rectTransform;
        SavePlacement();
        r.drivenByCanvas = true;
        if (r.anchorMin != new Vector2(0.5f, 0.5f)) r.anchorMin = new Vector2(0.5f, 0.5f);
        if (r.anchorMax != new Vector2(0.5f, 0.5f)) r.anchorMax = new Vector2(0.5f, 0.5f);
        if (r.pivot != new Vector2(0.5f, 0.5f)) r.pivot = new Vector2(0.5f, 0.5f);
        if (r.sizeDelta != referenceResolution) r.sizeDelta = referenceResolution;

        float s = scaleFactor;
        Vector3 pos;
        Quaternion rot = Quaternion.Identity;
        float scale;
        var cam = _mode == RenderMode.ScreenSpaceCamera ? EventCamera : null;
        if (cam is null)
        {
            pos = new Vector3(Screen.width / 2f, Screen.height / 2f, 0);
            scale = s;
        }
        else
        {
            var c = cam.transform.position;
            pos = new Vector3(c.X, c.Y, c.Z + planeDistance);
            rot = cam.transform.rotation;
            scale = s * cam.UnitsPerPixel;
        }
        var t = transform;
        if (t.position != pos) t.position = pos;
        if (t.rotation != rot) t.rotation = rot;
        var parentScale = t.parent?.lossyScale ?? Vector3.One;
        var ls = new Vector3(Div(scale, parentScale.X), Div(scale, parentScale.Y), Div(1f, parentScale.Z));
        if (t.localScale != ls) t.localScale = ls;

        static float Div(float a, float b) => b == 0 ? a : a / b;
    }

    // A screen canvas owns its transform; the placement it had before is given back when it becomes a world canvas.
    private bool _saved;
    private Vector3 _savedPos, _savedScale;
    private Quaternion _savedRot;

    private void SavePlacement()
    {
        if (_saved) return;
        _saved = true;
        var t = transform;
        _savedPos = t.localPosition; _savedRot = t.localRotation; _savedScale = t.localScale;
    }

    private void RestorePlacement()
    {
        if (!_saved) return;
        _saved = false;
        var t = transform;
        t.localPosition = _savedPos; t.localRotation = _savedRot; t.localScale = _savedScale;
    }

    /// <summary>True when another enabled canvas lies above this one; the outer canvas draws it.</summary>
    public bool IsNested
    {
        get
        {
            for (var p = transform.parent; p is not null; p = p.parent)
            {
                var c = p.gameObject.GetComponent<Canvas>();
                if (c is not null && c.enabled) return true;
            }
            return false;
        }
    }

    /// <summary>The outermost enabled canvas above or on t, or null.</summary>
    public static Canvas? RootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.parent)
        {
            var c = p.gameObject.GetComponent<Canvas>();
            if (c is not null && c.enabled) found = c;
        }
        return found;
    }

    // ---- registration ----

    protected internal override void OnEnable()
    {
        Register();
        Fit();
        InterfaceInput.For(gameObject.Scene)?.Add(this);
    }

    protected internal override void OnDisable()
    {
        Unregister();
        InterfaceInput.Existing(gameObject.Scene)?.Remove(this);
    }

    private void Register()
    {
        if (_registered) return;
        _registered = true;
        _registeredMode = _mode;
        if (_mode == RenderMode.WorldSpace) gameObject.Scene.Renderers.Add(this);
        else gameObject.Scene.ScreenDrawables.Add(this);
    }

    private void Unregister()
    {
        if (!_registered) return;
        _registered = false;
        if (_registeredMode == RenderMode.WorldSpace) gameObject.Scene.Renderers.Remove(this);
        else gameObject.Scene.ScreenDrawables.Remove(this);
    }

    // The screen may change size at any time; keep the elements' world positions current for scripts.
    protected internal override void Update() => Fit();

    // ---- drawing ----

    public int ScreenOrder => sortingOrder;
    public bool ScreenVisible => _mode != RenderMode.WorldSpace && isActiveAndEnabled && !IsNested;

    public void DrawScreen(IDrawContext ctx)
    {
        if (_mode == RenderMode.WorldSpace || IsNested) return;
        var m = CanvasToScreenMatrix();
        UIWalker.Draw(this, ctx, m);
    }

    public override void Draw(IDrawContext ctx, in Matrix3x2 worldToScreen)
    {
        if (_mode != RenderMode.WorldSpace || IsNested) return;
        UIWalker.Draw(this, ctx, transform.World2D() * worldToScreen);
    }

    /// <summary>Whether this canvas takes pointer input now (its raycaster, if it has one, is on).</summary>
    internal bool AcceptsRays
    {
        get
        {
            if (!isActiveAndEnabled || IsNested) return false;
            var gr = GetComponent<GraphicRaycaster>();
            return gr is null || gr.enabled;
        }
    }

    /// <summary>Front to back: higher first. Screen canvases are in front of world canvases.</summary>
    internal static int CompareFront(Canvas a, Canvas b)
    {
        bool aw = a._mode == RenderMode.WorldSpace, bw = b._mode == RenderMode.WorldSpace;
        if (aw != bw) return aw ? 1 : -1;
        if (aw) return -CompareDrawOrder(a, b);
        int c = b.sortingOrder.CompareTo(a.sortingOrder);
        return c != 0 ? c : b.creationOrder.CompareTo(a.creationOrder);
    }
}

/// <summary>Switches pointer input for its object's interface subtree on or off (on a canvas: for the whole canvas).</summary>
public sealed class GraphicRaycaster : Behaviour
{
}
