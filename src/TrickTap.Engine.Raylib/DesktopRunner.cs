using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using TrickTap.Engine.Rendering;
using RKey = Raylib_cs.KeyboardKey;

namespace TrickTap.Engine.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    public int WindowWidth { get; init; } = 506;
    public int WindowHeight { get; init; } = 900;
    public string Title { get; init; } = "TrickTap";
    /// <summary>Quit after this many frames (null: run until closed).</summary>
    public int? Frames { get; init; }
    /// <summary>PNG written from the window after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Writes every pointer happening to this file (format: <see cref="InputRecording"/>).</summary>
    public string? RecordPath { get; init; }
    /// <summary>Plays this recording instead of the real mouse.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Asset folder (fonts, images, sounds); null keeps <see cref="Assets.Root"/>.</summary>
    public string? AssetRoot { get; init; }
    /// <summary>Opens the sound device and installs it as <see cref="Audio.Backend"/> for the run.</summary>
    public bool EnableAudio { get; init; } = true;
    /// <summary>Log frame figures at the end: frames per second, per-frame work time, peak working set.</summary>
    public bool Stats { get; init; }
    /// <summary>Colour of the bars around the letter-boxed game.</summary>
    public Rendering.Color BarColor { get; init; } = Rendering.Color.Hex("#2E2433");
}

/// <summary>
/// The frame loop of the desktop game: a resizable window showing the portrait design screen letter-boxed, the
/// mouse as the finger, a few keys, 60 frames a second.
/// </summary>
public sealed class DesktopRunner
{
    private static readonly (RKey ray, Key key)[] s_keys =
    {
        (RKey.Space, Key.Space), (RKey.A, Key.A), (RKey.B, Key.B), (RKey.L, Key.L), (RKey.Q, Key.Q), (RKey.V, Key.V),
        (RKey.Escape, Key.Escape), (RKey.Enter, Key.Enter), (RKey.KpEnter, Key.Enter),
        (RKey.Left, Key.Left), (RKey.Right, Key.Right), (RKey.Up, Key.Up), (RKey.Down, Key.Down), (RKey.F12, Key.F12),
        (RKey.Zero, Key.D0), (RKey.One, Key.D1), (RKey.Two, Key.D2), (RKey.Three, Key.D3), (RKey.Four, Key.D4),
        (RKey.Five, Key.D5), (RKey.Six, Key.D6), (RKey.Seven, Key.D7), (RKey.Eight, Key.D8), (RKey.Nine, Key.D9),
    };

    private readonly DesktopOptions _options;
    private readonly List<PointerEvent> _events = new();
    private readonly List<Key> _keys = new();
    private PointerEvent[] _eventArray = new PointerEvent[8];
    private Key[] _keyArray = new Key[8];
    private bool _pressInside;
    private Vector2? _lastScreen;

    public DesktopRunner(DesktopOptions? options = null) => _options = options ?? new DesktopOptions();

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    private readonly List<string> _captures = new();

    /// <summary>
    /// Runs <paramref name="scene"/> until the window closes, the game quits or the frame limit is reached.
    /// <paramref name="beforeFrame"/> is called with the frame time before every step. Returns the process exit code.
    /// A malformed replay file throws <see cref="FormatException"/> before the window opens.
    /// </summary>
    public int Run(Scene scene, Action<float>? beforeFrame = null)
    {
        var first = scene;
        var started = Stopwatch.StartNew();
        double sinceProcessStart = ProcessAgeMs();
        if (_options.AssetRoot is { } root) Assets.Root = root;
        InputRecording.Player? replay = _options.ReplayPath is { } rp ? new InputRecording.Player(InputRecording.Load(rp)) : null;

        var fontFile = FontSetup.Locate(Assets.Root);
        if (TextMetrics.Measurer is TextMetrics.Approximate && fontFile is not null)
            TextMetrics.Measurer = FontSetup.CreateMeasurer(Assets.Root);

        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib_cs.Raylib.InitWindow(Math.Max(64, _options.WindowWidth), Math.Max(64, _options.WindowHeight), _options.Title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Log("window: could not open a window (is there a display?)");
            return 1;
        }
        Raylib_cs.Raylib.SetExitKey(RKey.Null); // Escape belongs to the game
        Raylib_cs.Raylib.SetTargetFPS(60);

        InputRecording.Writer? recorder = null;
        RaylibAudio? audio = null;
        var previousAudio = Audio.Backend;
        var textures = new TextureCache();
        var ctx = new RaylibDrawContext(textures, fontFile, Log);
        try
        {
            if (_options.RecordPath is { } path)
            {
                try { recorder = new InputRecording.Writer(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log($"record: cannot write {path}: {e.Message}"); }
            }
            if (_options.EnableAudio)
            {
                audio = new RaylibAudio(Log);
                Audio.Backend = audio;
                // Music asked for while the scene was built (before the device was open) starts now.
                if (previousAudio is SilentAudio { MusicPath: { } music } silent) audio.PlayMusic(music, silent.MusicLoop, silent.MusicVolume);
            }

            int frame = 0;
            var work = new List<double>();
            var wall = Stopwatch.StartNew();
            var frameWork = new Stopwatch();
            while (!Raylib_cs.Raylib.WindowShouldClose() && !Application.QuitRequested)
            {
                frameWork.Restart();
                if (_options.Frames is { } max && frame >= max) break;
                var vp = Letterbox.Fit(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
                Screen.width = vp.Width;
                Screen.height = vp.Height;

                float dt = Raylib_cs.Raylib.GetFrameTime();
                var input = replay is not null ? ReplayInput(replay, frame) : MouseInput(vp);
                ReadKeys(ref input);
                if (recorder is not null) Record(recorder, frame, input);

                beforeFrame?.Invoke(dt);
                scene.Step(dt, input);
                Audio.Backend.Update();

                bool last = _options.Frames is { } m2 && frame + 1 >= m2;
                Raylib_cs.Raylib.BeginDrawing();
                Raylib_cs.Raylib.ClearBackground(ToRay(_options.BarColor));
                var bg = Camera.main?.backgroundColor ?? new Rendering.Color(0.96f, 0.93f, 0.86f);
                Raylib_cs.Raylib.DrawRectangle(vp.X, vp.Y, vp.Width, vp.Height, ToRay(bg with { a = 1 }));
                ctx.BeginFrame(vp);
                SceneDrawer.Draw(scene, ctx);
                ctx.EndFrame();
                if (last && _options.ScreenshotPath is { } shot) Screenshot(shot);
                if (ScreenCapture.TakePending(_captures))
                {
                    foreach (var c in _captures) Screenshot(c);
                    _captures.Clear();
                }
                // Work time stops before the frame-rate wait inside EndDrawing.
                Rlgl.DrawRenderBatchActive();
                if (frame > 0) work.Add(frameWork.Elapsed.TotalMilliseconds);
                Raylib_cs.Raylib.EndDrawing();

                if (frame == 0)
                    Log($"first frame after {Math.Round(sinceProcessStart + started.Elapsed.TotalMilliseconds)} ms");
                frame++;
                SwitchScene(ref scene);
            }
            if (_options.Frames is null && _options.ScreenshotPath is { } s2) Log($"screenshot: {s2} is written only with a frame limit");
            if (_options.Stats && work.Count > 0)
            {
                work.Sort();
                double fps = (frame - 1) / Math.Max(1e-6, wall.Elapsed.TotalSeconds);
                Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"stats: frames={frame} fps={fps:F1} work_median_ms={work[work.Count / 2]:F3} work_p99_ms={work[Math.Min(work.Count - 1, (int)(work.Count * 0.99))]:F3} peak_working_set_mb={Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1} managed_heap_mb={GC.GetTotalMemory(false) / 1048576.0:F1}"));
            }
            return 0;
        }
        finally
        {
            if (!ReferenceEquals(scene, first)) scene.Teardown();
            recorder?.Dispose();
            ctx.Dispose();
            textures.Dispose();
            if (audio is not null)
            {
                if (ReferenceEquals(Audio.Backend, audio)) Audio.Backend = previousAudio;
                audio.Dispose();
            }
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>A scene asked for another (a sandbox's way back): the old one ends, the new one runs from the next frame.</summary>
    private static void SwitchScene(ref Scene scene)
    {
        if (Application.TakeSceneRequest() is not { } build) return;
        // The old scene ends before the new one is built, so that nothing of it runs on (ending one twice is harmless).
        scene.Teardown();
        scene = build();
    }

    private static double ProcessAgeMs()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return 0; }
    }

    private static Raylib_cs.Color ToRay(Rendering.Color c) =>
        new((byte)Math.Round(Math.Clamp(c.r, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.g, 0, 1) * 255),
            (byte)Math.Round(Math.Clamp(c.b, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.a, 0, 1) * 255));

    /// <summary>The mouse as the finger, in viewport pixels; a press on the bars is ignored along with its release.</summary>
    private FrameInput MouseInput(PixelRect vp)
    {
        _events.Clear();
        var window = Raylib_cs.Raylib.GetMousePosition();
        var screen = Letterbox.WindowToScreen(vp, window);
        bool inside = Letterbox.Contains(vp, window);
        bool pressed = Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib_cs.Raylib.IsMouseButtonReleased(MouseButton.Left);

        bool moved = _lastScreen != screen && (inside || _pressInside);
        if (moved) _events.Add(new PointerEvent(PointerAction.Move, screen));
        if (pressed && inside)
        {
            _pressInside = true;
            _events.Add(new PointerEvent(PointerAction.Down, screen));
        }
        if (released && _pressInside)
        {
            _pressInside = false;
            _events.Add(new PointerEvent(PointerAction.Up, screen));
        }
        if (moved || inside) _lastScreen = screen;
        return Pack(inside || _pressInside ? screen : _lastScreen);
    }

    private FrameInput ReplayInput(InputRecording.Player replay, int frame)
    {
        _events.Clear();
        replay.Take(frame, _events, Screen.width, Screen.height);
        if (_events.Count > 0) _lastScreen = _events[^1].Position;
        return Pack(_lastScreen);
    }

    private FrameInput Pack(Vector2? hover)
    {
        if (_eventArray.Length < _events.Count) _eventArray = new PointerEvent[_events.Count * 2];
        _events.CopyTo(_eventArray);
        return new FrameInput { Events = _eventArray, EventCount = _events.Count, Hover = hover };
    }

    private void ReadKeys(ref FrameInput input)
    {
        _keys.Clear();
        foreach (var (ray, key) in s_keys)
            if (Raylib_cs.Raylib.IsKeyPressed(ray) && !_keys.Contains(key)) _keys.Add(key);
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Middle)) _keys.Add(Key.MouseMiddle);
        if (_keys.Count == 0) return;
        if (_keyArray.Length < _keys.Count) _keyArray = new Key[_keys.Count * 2];
        _keys.CopyTo(_keyArray);
        input.KeysDown = _keyArray;
        input.KeyCount = _keys.Count;
    }

    private static void Record(InputRecording.Writer w, int frame, in FrameInput input)
    {
        for (int i = 0; i < input.EventCount; i++)
        {
            var e = input.Events![i];
            w.Write(frame, e.Action, Letterbox.ScreenToDesign(e.Position, Screen.width, Screen.height));
        }
    }

    private static void Screenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var img = Raylib_cs.Raylib.LoadImageFromScreen();
            bool ok = Raylib_cs.Raylib.ExportImage(img, path);
            Raylib_cs.Raylib.UnloadImage(img);
            Log(ok ? $"screenshot: {path}" : $"screenshot: could not write {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log($"screenshot: could not write {path}: {e.Message}");
        }
    }
}
