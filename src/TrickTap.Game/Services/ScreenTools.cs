using TrickTap.Engine.UI;
using TrickTap.Game.Core;

namespace TrickTap.Game.Services;

/// <summary>Keeps the 750-wide design visible: a screen narrower than the design gets a taller view.</summary>
public sealed class CameraAdapta : Behaviour, IScreenDrawable
{
    public Camera? _camera;
    public Vector2 designScreen = new(750, 1334);
    public float designOrthographicSize = 6.67f;

    protected override void Awake() => _camera = GetComponent<Camera>();

    protected override void OnEnable() => gameObject.Scene.ScreenDrawables.Add(this);
    protected override void OnDisable() => gameObject.Scene.ScreenDrawables.Remove(this);

    protected override void LateUpdate()
    {
        if (_camera is not null) _camera.orthographicSize = FitSize(Screen.width, Screen.height, designScreen, designOrthographicSize);
    }

    public static float FitSize(int screenWidth, int screenHeight, Vector2 design, float designSize)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || design.Y <= 0) return designSize;
        float d = design.X / design.Y;
        float s = (float)screenWidth / screenHeight;
        return d > s ? designSize / (s / d) : designSize;
    }

    // The resolution read-out is a developer aid: it shows only with --dev.
    public int ScreenOrder => 10_000;
    public bool ScreenVisible => DevMode.Enabled;

    public void DrawScreen(IDrawContext ctx)
    {
        string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}x{1}", Screen.width, Screen.height);
        float size = 60 * Canvas.ScaleFactorFor(Screen.width, Screen.height, designScreen);
        ctx.DrawText(text, new Vector2(12, 12), size, Color.red);
    }
}

/// <summary>The shape of the screen, for layouts that care.</summary>
public static class DeviceInfo
{
    public enum DeviceType
    {
        iPad = 0,
        Normal = 1,
        AndroidNarrow = 2,
        iPhoneX = 3,
        SuperNarrow = 4,
    }

    public static DeviceType CurrentDevice => Classify(Screen.width, Screen.height);

    public static DeviceType Classify(int width, int height)
    {
        if (width <= 0) return DeviceType.Normal;
        float r = (float)height / width;
        if (r > 1.3f && r < 1.4f) return DeviceType.iPad;
        if (r > 1.7f && r < 1.8f) return DeviceType.Normal;
        if (r > 1.8f && r < 2.1f) return DeviceType.AndroidNarrow;
        if (r > 2.1f && r < 2.2f) return DeviceType.iPhoneX;
        if (r > 2.2f) return DeviceType.SuperNarrow;
        return DeviceType.Normal;
    }

    /// <summary>True on a desktop, where the game is being looked at rather than played on a phone.</summary>
    public static bool IsEditor => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();
}

/// <summary>Developer aids: middle button saves a screenshot, Space stops game time, A restarts it (with --dev only).</summary>
public sealed class Jietu : Behaviour
{
    public const string ProductName = "TrickTap";

    protected override void Update()
    {
        if (!DevMode.Enabled) return;
        if (Input.GetKeyDown(Key.MouseMiddle))
        {
            var folder = ShotFolder(Application.persistentDataPath, Screen.width, Screen.height);
            try
            {
                Directory.CreateDirectory(folder);
                var file = $"{Screen.width}x{Screen.height}_{Guid.NewGuid()}.png";
                ScreenCapture.Request(Path.Combine(folder, file));
                GameLog.Info("***Screenshot" + file + "***");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Warn($"screenshot: cannot use {folder}: {e.Message}");
            }
        }
        if (Input.GetKeyDown(Key.Space)) Time.timeScale = 0;
        if (Input.GetKeyDown(Key.A)) Time.timeScale = 1;
    }

    /// <summary>The data folder, then the product name with "_Screenshot", then the resolution.</summary>
    public static string ShotFolder(string dataPath, int w, int h)
    {
        var root = dataPath.Replace("/Assets", "/");
        return Path.Combine(root, ProductName + "_Screenshot", $"{w}x{h}");
    }
}

/// <summary>Stands in for a rewarded video in tests: it always completes, at once.</summary>
public sealed class TestPlayVideo : MonoSingleton<TestPlayVideo>
{
    public void PlayVideo(Action? callBack)
    {
        GameLog.Trace("TestPlayVideo: video done");
        callBack?.Invoke();
    }
}

/// <summary>A drawing test: a 128 x 128 pattern that logs while it is dragged.</summary>
public sealed class Test : Behaviour
{
    protected override void Start()
    {
        var r = GetComponent<SurfaceRenderer>() ?? AddComponent<SurfaceRenderer>();
        var surface = new PaintSurface(128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
            {
                int i = (y * 128 + x) * 4;
                byte v = (x & y) != 0 ? (byte)255 : (byte)128;
                surface.Pixels[i] = surface.Pixels[i + 1] = surface.Pixels[i + 2] = v;
                surface.Pixels[i + 3] = 255;
            }
        surface.MarkAllDirty();
        r.surface = surface;
    }

    protected override void OnPointerHeld() => GameLog.Trace("Aaaaa");
}

/// <summary>A painting test: shows the painted ratio of its change counters (0 when it has none).</summary>
public sealed class TestB : Behaviour
{
    public List<Engine.Painting.ChangeCounter> counters = new();
    public float value;

    protected override void Update() => value = Ratio(counters);

    /// <summary>The counters' ratios taken together: their mean.</summary>
    public static float Ratio(IReadOnlyList<Engine.Painting.ChangeCounter> list)
    {
        if (list.Count == 0) return 0;
        float sum = 0;
        foreach (var c in list) sum += c.ratio;
        return sum / list.Count;
    }
}
