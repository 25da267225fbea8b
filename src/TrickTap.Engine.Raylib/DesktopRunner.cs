using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Numerics;
using Raylib_cs;
using TrickTap.Engine.Desktop;
using TrickTap.Engine.Diagnostics;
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
    /// <summary>A recording already read (and checked) by the caller; it wins over <see cref="ReplayPath"/>.</summary>
    public IReadOnlyList<RecordedPointer>? Replay { get; init; }
    /// <summary>Asset folder (fonts, images, sounds); null keeps <see cref="Assets.Root"/>.</summary>
    public string? AssetRoot { get; init; }
    /// <summary>Opens the sound device and installs it as <see cref="Audio.Backend"/> for the run.</summary>
    public bool EnableAudio { get; init; } = true;
    /// <summary>Log frame figures at the end: frames per second, per-frame work time, peak working set.</summary>
    public bool Stats { get; init; }
    /// <summary>Texts the game is likely to show (those of its language); their glyphs are made in the background.</summary>
    public Func<string>? LikelyText { get; init; }
    /// <summary>Images the game shows that no object of the scene holds yet (asked for when first drawn); made in the background.</summary>
    public IReadOnlyList<string> LikelyArt { get; init; } = Array.Empty<string>();
    /// <summary>Colour of the bars around the letter-boxed game.</summary>
    public Rendering.Color BarColor { get; init; } = Rendering.Color.Hex("#2E2433");
    /// <summary>The placement kept from the last run (<see cref="WindowPlacement"/> text); null or damaged opens at the default size.</summary>
    public string? Placement { get; init; }
    /// <summary>Fits the window to the monitors (and restores <see cref="Placement"/>); off, the size asked for is taken as it is.</summary>
    public bool FitWindow { get; init; } = true;
    /// <summary>Told the windowed placement to keep, when the game goes to the background and when it ends.</summary>
    public Action<string>? KeepPlacement { get; init; }
    /// <summary>Run when the game goes still because the window went to the background, and when it comes back.</summary>
    public Action? WentAway { get; init; }
    public Action? CameBack { get; init; }
    /// <summary>SVG asset of the window icon.</summary>
    public string? IconAsset { get; init; } = "art/ui/app_icon.svg";
    /// <summary>Run once the window is open: from then on the game may write (before, a start that fails writes nothing).</summary>
    public Action? WindowOpened { get; init; }
    /// <summary>Makes the scene a game asked for by name (see <see cref="Application.LoadScene"/>); null when the name is unknown.</summary>
    public Func<string, Scene?>? LoadScene { get; init; }
}

/// <summary>
/// The frame loop of the desktop game: a resizable window showing the portrait design screen letter-boxed, the
/// mouse as the finger, a few keys. It draws up to 60 frames a second and makes exactly 60 game steps a second of
/// real time (<see cref="FixedStepClock"/>), each of exactly 1/60 s, as the headless host does. F11 and Alt+Enter
/// switch full screen; the window's placement is kept between runs; in the background the game stands still.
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

    /// <summary>The smallest window the game can still be played in (0.4 of the design screen).</summary>
    public const int MinWindowWidth = 300, MinWindowHeight = 534;

    private readonly DesktopOptions _options;
    private readonly List<PointerEvent> _events = new();
    private readonly List<Key> _keys = new();
    private PointerEvent[] _eventArray = new PointerEvent[8];
    private Key[] _keyArray = new Key[8];
    private bool _pressInside;
    private Vector2? _lastScreen;
    /// <summary>What the mouse did in frames that made no step, for the next step.</summary>
    private readonly List<PointerEvent> _pending = new();
    private FrameInput _latest;
    private readonly TwoFingerStandIn _twoFingers = new();
    private readonly List<Touch> _touches = new();
    private Touch[] _touchArray = new Touch[2];
    private PixelRect _windowed;
    private readonly FocusPause _focus = new();
    private readonly KeyPresses _presses = new();

    public DesktopRunner(DesktopOptions? options = null) => _options = options ?? new DesktopOptions();

    public static Action<string> Log { get; set; } = Console.Error.WriteLine;

    private static IDisposable StopOnSignals()
    {
        var regs = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { regs.Add(PosixSignalRegistration.Create(signal, OnStopSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return new Registrations(regs);
    }

    /// <summary>The game closes the way the window's close button closes it, from the next frame on.</summary>
    internal static void OnStopSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Application.Quit();
    }

    private sealed class Registrations(List<PosixSignalRegistration> regs) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in regs) r.Dispose();
        }
    }

    /// <summary>What keeps a window from opening here (no display, no GLX), said in one line; null when nothing does.</summary>
    public static string? CannotOpenWindow() => WindowCheck.Problem() ?? GlxProbe.Problem();

    private readonly List<string> _captures = new();

    /// <summary>The scene running now (another one after the game asked for a switch; null until it has been made).</summary>
    public Scene? CurrentScene { get; private set; }

    /// <summary>
    /// Runs <paramref name="scene"/> until the window closes, the game quits or the frame limit is reached.
    /// <paramref name="beforeFrame"/> is called with the step time before every step. Returns the process exit code.
    /// A malformed replay file throws <see cref="FormatException"/> before the window opens.
    /// </summary>
    public int Run(Scene scene, Action<float>? beforeFrame = null) => Run(() => scene, beforeFrame);

    /// <summary>
    /// As <see cref="Run(Scene, Action{float})"/>, with the scene made by <paramref name="makeScene"/> on another
    /// thread while the window opens (opening it takes about as long as building the game). Until the window is
    /// open nothing else touches the scene, the assets or the texture cache.
    /// </summary>
    public int Run(Func<Scene> makeScene, Action<float>? beforeFrame = null)
    {
        // Images the game expects soon (the next level's) are made known a few a frame, then made in the background.
        Assets.PreparesAhead = true;
        // Asked to stop (the session ends, kill, Ctrl+C): the loop ends as on a close, keeping the window's
        // placement and putting the save on disk.
        using var stop = StopOnSignals();
        try { return RunWindow(makeScene, beforeFrame); }
        finally { Assets.PreparesAhead = false; }
    }

    private int RunWindow(Func<Scene> makeScene, Action<float>? beforeFrame)
    {
        var started = Stopwatch.StartNew();
        double sinceProcessStart = ProcessAgeMs();
        NativeHeap.Configure();
        if (_options.AssetRoot is { } root) Assets.Root = root;
        var run = new WindowRun(this, beforeFrame)
        {
            replay = _options.Replay is { } items ? new InputRecording.Player(items)
                : _options.ReplayPath is { } rp ? new InputRecording.Player(InputRecording.Load(rp)) : null,
        };
        // Without a replay (tied to step numbers) or a caller that acts before each step, the first step is made
        // while the window opens too.
        bool stepAhead = run.replay is null && beforeFrame is null;
        var building = StartBuilding(makeScene, run.textures, stepAhead);
        if (OpenWindow(building, run) is { } failed) return failed;
        try
        {
            run.Prepare();
            run.Loop(() => Log($"first frame after {Math.Round(sinceProcessStart + started.Elapsed.TotalMilliseconds)} ms"));
            if (_options.Frames is null && _options.ScreenshotPath is { } s2) Log($"screenshot: {s2} is written only with a frame limit");
            if (_options.Stats) run.Report();
            // A picture asked for that could not be written fails the run, so a script that wanted it notices.
            return run.ScreenshotFailed ? 1 : 0;
        }
        finally
        {
            KeepPlacement();
            run.Dispose();
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Builds the game on a worker while the window opens (opening it takes about as long): the first screen's images
    /// are made in the background meanwhile, and the texts it shows are measured ahead.
    /// </summary>
    private Task<Built> StartBuilding(Func<Scene> makeScene, TextureCache textures, bool stepAhead)
    {
        // The first screen's images are made in the background while the window opens, then every image the
        // scene knows of, and each new one (a level's) as soon as it is asked for.
        textures.WarmUp();
        // The local time zone is read from disk, and date formatting set up, the first time either is used
        // (milliseconds, in whatever frame first shows a date): do both now, off the frame.
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            var now = DateTime.Now;
            _ = now.ToString("dd-MM-yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
            _ = now.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }, null);
        var firstView = Letterbox.Fit(Math.Max(64, _options.WindowWidth), Math.Max(64, _options.WindowHeight));
        return Task.Run(() =>
        {
            StartupTimeline.ThreadStarts();
            var made = makeScene();
            if (stepAhead) FirstStep(made, firstView);
            string text = PrefetchFirstFrame(made, textures, firstView) + _options.LikelyText?.Invoke();
            // Nothing else measures text until the window is open.
            (TextMetrics.Measurer as SkiaTextMeasurer)?.Prepare(text);
            var icon = _options.IconAsset is { } asset ? WindowIcon.Make(asset, Log) : null;
            // The font's size calibration reads every glyph's advance: milliseconds the open window need not wait for.
            float? perEm = null;
            if (FontSetup.Locate(Assets.Root) is { } font && font.Codepoints.Length > 0 && TextMetrics.Measurer is SkiaTextMeasurer skia)
                perEm = RaylibFontSet.Calibrate(font, RaylibFontSet.Sizes(font.Codepoints.Length)[0], skia);
            // The characters of every text the game may show (all of its levels'), read here rather than in the open window.
            return new Built(made, FontSetup.ReadCodepoints(text), icon, stepAhead, perEm);
        });
    }

    /// <summary>What the builder hands to the window: the scene, the characters of the texts it may show, the icon's pictures, the first step made, the font's calibration.</summary>
    private sealed record Built(Scene Scene, int[] Codepoints, WindowIcon.Pictures? Icon, bool Stepped, float? RaySizePerEm);

    /// <summary>
    /// The first game step, made by the builder with no input (a pointer cannot have been pressed in a window that
    /// is not open yet): the first frame then only draws.
    /// </summary>
    private static void FirstStep(Scene scene, PixelRect view)
    {
        Screen.width = view.Width;
        Screen.height = view.Height;
        scene.Step((float)(1.0 / FixedStepClock.DefaultStepsPerSecond), new FrameInput { Events = Array.Empty<PointerEvent>() });
        StartupTimeline.Mark("first step");
    }

    /// <summary>
    /// Opens the window (hidden until it is placed) and takes the built game into <paramref name="run"/>. Returns
    /// the exit code when there is no window to run in, after the one line that says why.
    /// </summary>
    private int? OpenWindow(Task<Built> building, WindowRun run)
    {
        // The game's own scene, once made; on the way out the caller tears it down.
        void Built()
        {
            try
            {
                var built = building.GetAwaiter().GetResult();
                (run.scene, run.likelyCodepoints, run.icon, run.raySizePerEm) = (built.Scene, built.Codepoints, built.Icon, built.RaySizePerEm);
                if (built.Stepped) run.SteppedAhead();
                CurrentScene = run.scene;
            }
            catch
            {
                run.textures.Dispose();
                throw;
            }
        }

        // Without a display raylib would crash inside InitWindow; say so and stop instead. (Asked while the game is
        // being built: the X server takes milliseconds to answer.)
        if ((WindowCheck.Problem() ?? GlxProbe.Problem()) is { } problem)
        {
            Built();
            run.textures.Dispose();
            Log(problem);
            return 1;
        }
        NativeLog.Log = Log;
        NativeLog.Install();
        // Hidden until it has its size, place and icon, so it does not jump on screen.
        // Always run: raylib would otherwise wait inside its close check while the window is minimised, so a close
        // asked for from the taskbar would wait until the window came back. The loop idles by itself meanwhile.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        NativeLog.OpeningWindow = true;
        Raylib_cs.Raylib.InitWindow(Math.Max(64, _options.WindowWidth), Math.Max(64, _options.WindowHeight), _options.Title);
        NativeLog.OpeningWindow = false;
        StartupTimeline.Mark("window and GL context");
        try { Built(); }
        catch
        {
            if (Raylib_cs.Raylib.IsWindowReady()) Raylib_cs.Raylib.CloseWindow();
            throw;
        }
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            run.textures.Dispose();
            Log(WindowCheck.NoContextLine("the window did not open"));
            return 1;
        }
        _options.WindowOpened?.Invoke();
        return null;
    }

    /// <summary>
    /// One run of the window: what it owns (the image cache, the drawing context, the sound device, the recording)
    /// and the frame loop with its clock and figures.
    /// </summary>
    private sealed class WindowRun : IDisposable
    {
        private readonly DesktopRunner _r;
        private readonly DesktopOptions _o;
        private readonly Action<float>? _beforeFrame;
        public readonly TextureCache textures = new();
        public Scene scene = null!;
        public int[] likelyCodepoints = Array.Empty<int>();
        public WindowIcon.Pictures? icon;
        public float? raySizePerEm;
        public InputRecording.Player? replay;
        private InputRecording.Writer? _recorder;
        private RaylibAudio? _audio;
        private IAudioBackend? _previousAudio;
        private RaylibDrawContext? _ctx;
        private Action<Sprite>? _prefetchNew;

        private int _frame;
        private long _steps;
        private readonly List<double> _work = new();
        private readonly Stopwatch _wall = new();
        private readonly Stopwatch _frameWork = new();
        private readonly FrameFigures _figures = new(() => Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        private readonly GarbageGuard _garbage = new();
        private readonly FramePacer _pacer = new(60);
        // Exactly 60 steps a second of real time, however the frames come; the first frame owes one.
        private readonly FixedStepClock _clock = new();
        private double _lastReal;
        /// <summary>Covers a level whose images are still being made (see <see cref="Curtain"/>).</summary>
        private readonly Curtain _curtain = new();
        public bool ScreenshotFailed { get; private set; }

        public WindowRun(DesktopRunner runner, Action<float>? beforeFrame)
        {
            _r = runner;
            _o = runner._options;
            _beforeFrame = beforeFrame;
            _lastReal = -_clock.StepSeconds;
        }

        /// <summary>The open window made ready: font, placement, icon, keys, focus, drawing, recording, sound.</summary>
        public void Prepare()
        {
            var fontFile = FontSetup.Locate(Assets.Root);
            if (TextMetrics.Measurer is TextMetrics.Approximate && fontFile is not null)
            {
                TextMetrics.Measurer = FontSetup.CreateMeasurer(Assets.Root);
                raySizePerEm = null; // worked out for another measurer
            }
            _prefetchNew = s => textures.Prefetch(s, Screen.height / (float)Letterbox.DesignHeight);
            Assets.SpriteMade += _prefetchNew;
            if (_o.FitWindow) _r.PlaceWindow();
            if (icon is not null) WindowIcon.Set(icon, Log);
            // Smaller, the question and the buttons would be too small to read and press.
            Raylib_cs.Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
            Raylib_cs.Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib_cs.Raylib.SetExitKey(RKey.Null); // Escape belongs to the game
            // The loop keeps its own frame schedule (see FramePacer); raylib's limiter stays out of it.
            Raylib_cs.Raylib.SetTargetFPS(0);
            _r._focus.WentAway = () =>
            {
                _r.KeepPlacement();
                _o.WentAway?.Invoke();
            };
            _r._focus.CameBack = _o.CameBack;

            _ctx = new RaylibDrawContext(textures, fontFile, Log, raySizePerEm);
            _ctx.WarmUpGlyphs(likelyCodepoints);
            StartupTimeline.Mark("glyph atlas");
            _recorder = OpenRecording();
            _previousAudio = Audio.Backend;
        }

        /// <summary>The sound device, opened once the first frame is on screen: music asked for before starts then.</summary>
        private void OpenAudio()
        {
            if (!_o.EnableAudio) return;
            _audio = new RaylibAudio(Log);
            InstallAudio(_audio);
        }

        /// <summary>The builder made the first step: the first frame owes none.</summary>
        public void SteppedAhead()
        {
            _steps = 1;
            _lastReal = 0;
        }

        private InputRecording.Writer? OpenRecording()
        {
            if (_o.RecordPath is not { } path) return null;
            try
            {
                var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                return new InputRecording.Writer(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Log($"warning: record: cannot write {path}: {e.Message}; not recording");
                return null;
            }
        }

        /// <summary>Frames until the window closes, the game quits or the frame limit is reached.</summary>
        public void Loop(Action firstFrameShown)
        {
            _wall.Start();
            while (!Raylib_cs.Raylib.WindowShouldClose() && !Application.QuitRequested)
            {
                _frameWork.Restart();
                if (_o.Frames is { } max && _frame >= max) break;
                var vp = Letterbox.Fit(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
                Screen.width = vp.Width;
                Screen.height = vp.Height;
                textures.MemoryBudget = (long)(TextureCache.DesignBudget * ((double)vp.Width * vp.Height / (Letterbox.DesignWidth * Letterbox.DesignHeight)));

                _r._presses.Read(Raylib_cs.Raylib.GetKeyPressed);
                _r.WindowKeys();
                // Not in the first frame, which should be on screen as soon as it can.
                // Under the curtain the level's pictures are all the frames have to do.
                if (_frame > 0) Assets.MakeExpected(_curtain.DrawsWithoutWaiting ? 12 : 2);
                var (running, due) = Steps(vp);
                Audio.Backend.Update();
                if (!running && _frame > 0 && Raylib_cs.Raylib.IsWindowMinimized())
                {
                    // Nothing to show: look for the window's events (a close among them) a few times a second.
                    Raylib_cs.Raylib.WaitTime(0.05);
                    Raylib_cs.Raylib.PollInputEvents();
                    continue;
                }

                Draw(vp);
                Present(running, due);
                if (_frame == 0) FirstFrameShown(firstFrameShown);
                _frame++;
            }
        }

        /// <summary>Input, then as many game steps as real time asks for (none while the game stands still).</summary>
        private (bool running, int due) Steps(PixelRect vp)
        {
            double now = _wall.Elapsed.TotalSeconds;
            // A replay is tied to step numbers, so it never waits for the focus.
            bool running = replay is not null || _r._focus.Update(Raylib_cs.Raylib.IsWindowFocused(), Raylib_cs.Raylib.IsWindowMinimized());
            // Under the curtain game time stands still and the pointer is not read: the player cannot see the level.
            // That time, like time spent standing still in the background, is not owed afterwards.
            bool held = running && _curtain.HoldsTime;
            int due = running && !held ? _clock.Advance(now - _lastReal) : 0;
            _lastReal = now;
            if (!running) return (false, 0);
            if (held) return (true, 1);
            // The mouse is read every frame; what a frame without a step saw waits for the next step.
            if (replay is null) _r.ReadMouse(vp);
            _r.ReadKeys();
            for (int i = 0; i < due; i++)
            {
                var input = replay is not null ? _r.ReplayInput(replay, _steps) : _r.TakeInput(first: i == 0);
                if (i == 0) _r.TakeKeys(ref input);
                if (_recorder is not null) Record(_recorder, _steps, input);

                _beforeFrame?.Invoke(_clock.StepTime);
                scene.Step(_clock.StepTime, input);
                _steps++;
                if (Application.TakeSceneRequest() is { } wanted) scene = _r.SwitchScene(scene, wanted, _audio);
                // A picture asked for in this step shows this step: the rest of the frame's steps wait.
                if (ScreenCapture.Pending && i < due - 1)
                {
                    _clock.GiveBack(due - i - 1);
                    break;
                }
            }
            KeepRecording();
            return (true, due);
        }

        /// <summary>The recording reaches the disk within a second; one the disk refuses stops, and the game goes on.</summary>
        private void KeepRecording()
        {
            if (_recorder is null) return;
            _recorder.Tick();
            if (_recorder.Error is not { } why) return;
            Log($"warning: record: stopped recording to {_o.RecordPath}: {why}");
            _recorder.Dispose();
            _recorder = null;
        }

        /// <summary>The bars, the design screen's background, the scene; the pictures asked for this frame.</summary>
        private void Draw(PixelRect vp)
        {
            bool last = _o.Frames is { } m2 && _frame + 1 >= m2;
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(ToRay(_o.BarColor));
            var bg = Camera.main?.backgroundColor ?? new Rendering.Color(0.96f, 0.93f, 0.86f);
            Raylib_cs.Raylib.DrawRectangle(vp.X, vp.Y, vp.Width, vp.Height, ToRay(bg with { a = 1 }));
            // A level built in the steps just made: the frames do not wait for its images but cover it until they are there.
            if (Curtain.TakeRequest() && _frame > 0) _curtain.Begin(_wall.Elapsed.TotalSeconds);
            textures.WaitForImages = !_curtain.DrawsWithoutWaiting;
            textures.UploadAheadPerFrame = _curtain.HoldsTime ? CurtainUploadPerFrame : AheadUploadPerFrame;
            _ctx!.BeginFrame(vp);
            SceneDrawer.Draw(scene, _ctx, _drawCurtain ??= DrawCurtain);
            _ctx.EndFrame();
            if (last && _o.ScreenshotPath is { } shot && !Screenshot(shot)) ScreenshotFailed = true;
            if (ScreenCapture.TakePending(_r._captures))
            {
                foreach (var c in _r._captures) Screenshot(c);
                _r._captures.Clear();
            }
        }

        /// <summary>Image bytes uploaded between frames: while the curtain is down the frames have little else to do.</summary>
        private const long AheadUploadPerFrame = 2L << 20, CurtainUploadPerFrame = 6L << 20;
        private Action<IDrawContext>? _drawCurtain;
        private static readonly Rendering.Color s_curtainInk = Rendering.Color.Hex("#3B2A4A");

        /// <summary>Between the world and the interface: the curtain, as the images the world asked for allow.</summary>
        private void DrawCurtain(IDrawContext ctx)
        {
            double now = _wall.Elapsed.TotalSeconds;
            // The level's images that are not shown yet count too: one shown a moment later would wait in its frame.
            int waiting = textures.MissingImages + (_curtain.DrawsWithoutWaiting ? textures.ImagesAhead + Assets.ExpectedCount : 0);
            float cover = _curtain.AfterWorld(waiting, now);
            var bg = Camera.main?.backgroundColor ?? new Rendering.Color(0.96f, 0.93f, 0.86f);
            _curtain.Draw(ctx, cover, bg with { a = 1 }, s_curtainInk, now);
        }

        /// <summary>Shows the frame, waits for the next one on the schedule and reads the window's events.</summary>
        private void Present(bool running, int due)
        {
            // Work time stops before the frame is shown and the wait for the next one.
            Rlgl.DrawRenderBatchActive();
            double workMs = _frameWork.Elapsed.TotalMilliseconds;
            if (_frame > 0) _work.Add(workMs);
            // EndDrawing's own limiter waits a frame length after each frame, so every late wake-up and every
            // slow buffer swap pushes all later frames back: the frames come on a schedule instead. Shown at
            // once, then the wait, then the input: the next step reads the freshest input.
            Raylib_cs.Raylib.SwapScreenBuffer();
            // The frame is on screen: young garbage (of reading images, of building a level) is collected in the
            // time left before the next one rather than whenever the collector would stop a frame for it.
            _garbage.AfterFrame();
            FramePacer.Sleep(_pacer.Wait(_wall.Elapsed.TotalSeconds));
            // Frame ends are where the bare window's are taken too: after the wait.
            _figures.Add(FrameFigures.Screen, workMs, _wall.Elapsed.TotalMilliseconds, running ? due : 1);
            if (_frameLog is not null)
            {
                var paused = GC.GetTotalPauseDuration();
                _frameLog.Add((_steps, workMs, (paused - _pausedBefore).TotalMilliseconds, FrameFigures.Screen));
                _pausedBefore = paused;
            }
            Raylib_cs.Raylib.PollInputEvents();
        }

        private void FirstFrameShown(Action shown)
        {
            StartupTimeline.Mark("first draw");
            shown();
            foreach (var art in _o.LikelyArt) Assets.Sprite(art);
            PrefetchKnown(textures);
            OpenAudio();
            StartupTimeline.Mark("after the first frame: known images queued, audio");
            if (_o.Stats) Log(StartupTimeline.Format());
        }

        /// <summary>
        /// Every frame's game step count after it, its work, its screen and the collector's pauses in it, kept when TRICKTAP_FRAME_LOG names a file
        /// (written at the end, so the frames do no writing): the benchmark picks the frames of one action from it.
        /// </summary>
        private TimeSpan _pausedBefore;
        private readonly List<(long steps, double workMs, double gcMs, string screen)>? _frameLog =
            Environment.GetEnvironmentVariable("TRICKTAP_FRAME_LOG") is { Length: > 0 } ? new(1 << 14) : null;

        private void WriteFrameLog()
        {
            if (_frameLog is null || Environment.GetEnvironmentVariable("TRICKTAP_FRAME_LOG") is not { } path) return;
            try
            {
                using var w = new StreamWriter(path);
                w.WriteLine("# frame steps work_ms screen gc_pause_ms");
                for (int i = 0; i < _frameLog.Count; i++)
                {
                    var (steps, work, gc, screen) = _frameLog[i];
                    w.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{i} {steps} {work:F3} {screen.Replace(' ', '_')} {gc:F1}"));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log($"frame log: cannot write {path}: {e.Message}");
            }
        }

        /// <summary>The frame figures of the run (--stats).</summary>
        public void Report()
        {
            if (_work.Count == 0) return;
            _figures.Finish();
            foreach (var section in _figures.Sections) Log(section.Format());
            Log($"font: {_ctx!.GlyphSummary}; images: {textures.Count} kept, {textures.Rasterisations} rasterised");
            _work.Sort();
            double seconds = Math.Max(1e-6, _wall.Elapsed.TotalSeconds);
            double fps = (_frame - 1) / seconds;
            Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"stats: frames={_frame} fps={fps:F1} steps={_steps} steps_per_s={_steps / seconds:F2} dropped_s={_clock.Dropped:F3} work_median_ms={_work[_work.Count / 2]:F3} work_p99_ms={_work[Math.Min(_work.Count - 1, (int)(_work.Count * 0.99))]:F3} peak_working_set_mb={Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F1} managed_heap_mb={GC.GetTotalMemory(false) / 1048576.0:F1}"));
        }

        public void Dispose()
        {
            WriteFrameLog();
            _recorder?.Dispose();
            if (_prefetchNew is not null) Assets.SpriteMade -= _prefetchNew;
            _ctx?.Dispose();
            textures.Dispose();
            if (_audio is not null)
            {
                if (ReferenceEquals(Audio.Backend, _audio) && _previousAudio is not null) Audio.Backend = _previousAudio;
                _audio.Dispose();
            }
        }
    }

    /// <summary>
    /// Asks for the images of the scene as it stands, exactly at the size the first frame draws them. Returns the
    /// texts the first frame shows.
    /// </summary>
    private static string PrefetchFirstFrame(Scene scene, TextureCache textures, PixelRect view)
    {
        var (w, h) = (Screen.width, Screen.height);
        Screen.width = view.Width;
        Screen.height = view.Height;
        var dry = new PrefetchContext(textures, view.Width, view.Height);
        try { SceneDrawer.Draw(scene, dry); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log($"render: could not look ahead at the first frame ({e.Message})");
        }
        (Screen.width, Screen.height) = (w, h);
        return dry.Text;
    }

    /// <summary>Every other image the scene knows of, at the screen's own scale, made in the background.</summary>
    private static void PrefetchKnown(TextureCache textures)
    {
        float scale = Screen.height / (float)Letterbox.DesignHeight;
        foreach (var sprite in Assets.KnownSprites.ToArray()) textures.Prefetch(sprite, scale);
    }

    /// <summary>Puts the sound device in as the game's audio; music asked for before it was there starts now.</summary>
    private static void InstallAudio(RaylibAudio audio)
    {
        if (Audio.Backend is SilentAudio { MusicPath: { } music } silent) audio.PlayMusic(music, silent.MusicLoop, silent.MusicVolume);
        Audio.Backend = audio;
    }

    private Scene SwitchScene(Scene current, string name, RaylibAudio? audio)
    {
        if (_options.LoadScene is not { } load)
        {
            Log($"scene: '{name}' asked for, but this window cannot switch scenes");
            return current;
        }
        current.Teardown();
        Scene? next;
        try { next = load(name); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log($"scene: '{name}' could not be made: {e.Message}");
            next = null;
        }
        if (next is null)
        {
            // The old scene is gone: nothing to go back to, so the window closes cleanly.
            Log($"scene: no scene named '{name}'; closing");
            Application.Quit();
            return current;
        }
        // The new game started with silent audio (a fresh boot resets it); the device takes over again.
        if (audio is not null) InstallAudio(audio);
        _pressInside = false;
        _pending.Clear();
        CurrentScene = next;
        return next;
    }

    // ---- the window ----

    private static List<PixelRect> Monitors()
    {
        var list = new List<PixelRect>();
        int n = Raylib_cs.Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib_cs.Raylib.GetMonitorPosition(i);
            int w = Raylib_cs.Raylib.GetMonitorWidth(i), h = Raylib_cs.Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new PixelRect((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }

    private void PlaceWindow()
    {
        PixelRect? kept = null;
        if (_options.Placement is { } text)
        {
            if (WindowPlacement.TryParse(text, out var r)) kept = r;
            else Log($"window: ignoring the saved placement '{text}'");
        }
        var place = WindowPlacement.Restore(kept, (Math.Max(64, _options.WindowWidth), Math.Max(64, _options.WindowHeight)), Monitors());
        Raylib_cs.Raylib.SetWindowSize(place.Width, place.Height);
        Raylib_cs.Raylib.SetWindowPosition(place.X, place.Y);
        _windowed = place;
    }

    private bool FullScreen => Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib_cs.Raylib.IsWindowFullscreen();

    /// <summary>The window's own placement when it is not full screen; the last windowed one while it is.</summary>
    private PixelRect WindowedPlacement()
    {
        if (FullScreen || Raylib_cs.Raylib.IsWindowMinimized()) return _windowed;
        var p = Raylib_cs.Raylib.GetWindowPosition();
        int w = Raylib_cs.Raylib.GetScreenWidth(), h = Raylib_cs.Raylib.GetScreenHeight();
        if (w >= WindowPlacement.MinSize && h >= WindowPlacement.MinSize) _windowed = new PixelRect((int)p.X, (int)p.Y, w, h);
        return _windowed;
    }

    private void KeepPlacement()
    {
        if (_options.KeepPlacement is not { } keep || !Raylib_cs.Raylib.IsWindowReady()) return;
        keep(WindowPlacement.Format(WindowedPlacement()));
    }

    /// <summary>Keys that belong to the window rather than the game: F11 and Alt+Enter switch full screen.</summary>
    private void WindowKeys()
    {
        bool alt = Raylib_cs.Raylib.IsKeyDown(RKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(RKey.RightAlt);
        bool enter = Pressed(RKey.Enter) || Pressed(RKey.KpEnter);
        if (!Pressed(RKey.F11) && !(alt && enter)) return;
        // Borderless over the whole monitor: the portrait game letter-boxes itself, the monitor's mode stays as it is.
        if (!FullScreen) WindowedPlacement();
        Raylib_cs.Raylib.ToggleBorderlessWindowed();
    }

    private static double ProcessAgeMs()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception) { return 0; }
    }

    private static Raylib_cs.Color ToRay(Rendering.Color c) =>
        new((byte)Math.Round(Math.Clamp(c.r, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.g, 0, 1) * 255),
            (byte)Math.Round(Math.Clamp(c.b, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.a, 0, 1) * 255));

    /// <summary>
    /// The mouse as the finger, in viewport pixels, kept for the next step; a press on the bars is ignored along with
    /// its release.
    /// </summary>
    private void ReadMouse(PixelRect vp)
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
        // A release the window never saw (made over another window, or while the game stood still) still ends the press.
        if (!released && _pressInside && !Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left)) released = true;
        if (released && _pressInside)
        {
            _pressInside = false;
            _events.Add(new PointerEvent(PointerAction.Up, screen));
        }
        if (moved || inside) _lastScreen = screen;
        Vector2? hover = inside || _pressInside ? screen : _lastScreen;
        _latest = WithSecondFinger(Pack(hover), screen, inside);
        _pending.AddRange(_events);
    }

    /// <summary>What the mouse did since the last step; a second step in the same frame gets only where it is.</summary>
    private FrameInput TakeInput(bool first)
    {
        var input = _latest;
        _events.Clear();
        if (first) _events.AddRange(_pending);
        _pending.Clear();
        var packed = Pack(input.Hover);
        packed.Touches = input.Touches;
        packed.TouchCount = input.TouchCount;
        return packed;
    }

    /// <summary>The wheel and Ctrl/Shift-drag as a second finger, for scenes that listen to two (see <see cref="TwoFingerStandIn"/>).</summary>
    private FrameInput WithSecondFinger(FrameInput input, Vector2 screen, bool inside)
    {
        float wheel = inside ? Raylib_cs.Raylib.GetMouseWheelMove() : 0f;
        bool modifier = Raylib_cs.Raylib.IsKeyDown(RKey.LeftControl) || Raylib_cs.Raylib.IsKeyDown(RKey.RightControl)
                        || Raylib_cs.Raylib.IsKeyDown(RKey.LeftShift) || Raylib_cs.Raylib.IsKeyDown(RKey.RightShift);
        var hover = input.Hover;
        _twoFingers.Apply(_events, screen, wheel, modifier, _touches, ref hover);
        input = Pack(hover);
        if (_touches.Count == 0) return input;
        if (_touchArray.Length < _touches.Count) _touchArray = new Touch[_touches.Count * 2];
        _touches.CopyTo(_touchArray);
        input.Touches = _touchArray;
        input.TouchCount = _touches.Count;
        return input;
    }

    private FrameInput ReplayInput(InputRecording.Player replay, long step)
    {
        _events.Clear();
        replay.Take((int)Math.Min(int.MaxValue, step), _events, Screen.width, Screen.height);
        if (_events.Count > 0) _lastScreen = _events[^1].Position;
        return Pack(_lastScreen);
    }

    private FrameInput Pack(Vector2? hover)
    {
        if (_eventArray.Length < _events.Count) _eventArray = new PointerEvent[_events.Count * 2];
        _events.CopyTo(_eventArray);
        return new FrameInput { Events = _eventArray, EventCount = _events.Count, Hover = hover };
    }

    /// <summary>Keys pressed this frame, added to those the next step will get.</summary>
    private void ReadKeys()
    {
        bool alt = Raylib_cs.Raylib.IsKeyDown(RKey.LeftAlt) || Raylib_cs.Raylib.IsKeyDown(RKey.RightAlt);
        foreach (var (ray, key) in s_keys)
        {
            // Alt+Enter is the window's full-screen key, not the game's Enter.
            if (key == Key.Enter && alt) continue;
            if (Pressed(ray) && !_keys.Contains(key)) _keys.Add(key);
        }
        if (Raylib_cs.Raylib.IsMouseButtonPressed(MouseButton.Middle) && !_keys.Contains(Key.MouseMiddle)) _keys.Add(Key.MouseMiddle);
    }

    /// <summary>Down since the last frame: held at the poll, or pressed and let go again in between (the key queue).</summary>
    private bool Pressed(RKey key) => _presses.Pressed((int)key, Raylib_cs.Raylib.IsKeyPressed(key));

    private void TakeKeys(ref FrameInput input)
    {
        if (_keys.Count == 0) return;
        if (_keyArray.Length < _keys.Count) _keyArray = new Key[_keys.Count * 2];
        _keys.CopyTo(_keyArray);
        input.KeysDown = _keyArray;
        input.KeyCount = _keys.Count;
        _keys.Clear();
    }

    private static void Record(InputRecording.Writer w, long step, in FrameInput input)
    {
        for (int i = 0; i < input.EventCount; i++)
        {
            var e = input.Events![i];
            w.Write((int)Math.Min(int.MaxValue, step), e.Action, Letterbox.ScreenToDesign(e.Position, Screen.width, Screen.height));
        }
    }

    /// <summary>Writes the frame as a PNG; false (and a line saying so) when it could not be written.</summary>
    private static bool Screenshot(string path)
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
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log($"screenshot: could not write {path}: {e.Message}");
            return false;
        }
    }
}
