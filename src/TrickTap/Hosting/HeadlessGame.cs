using TrickTap.Engine;
using TrickTap.Engine.Desktop;
using TrickTap.Game.Core;

namespace TrickTap.Hosting;

/// <summary>
/// The whole game with no window and no audio device, stepped at exactly 1/60 s with scripted pointer input.
/// Positions are screen pixels with the origin at the lower left (the headless screen is 750 x 1334, so they are
/// also design pixels).
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly List<PointerEvent> _pending = new();
    private readonly List<Key> _keys = new();
    private PointerEvent[] _events = new PointerEvent[8];
    private Key[] _keyBuf = new Key[8];
    private Vector2 _pointer;
    private bool _held;
    private readonly List<Touch> _touches = new(), _standInTouches = new();
    private Touch[] _touchBuf = new Touch[4];
    private readonly TwoFingerStandIn _twoFingers = new();
    private float _wheel;
    private readonly BootConfig _config;
    private bool _focused = true, _minimised;

    public Scene Scene { get; private set; }
    public int Frame { get; private set; }

    /// <summary>The same rule as the window's: in the background the game is not stepped.</summary>
    public FocusPause Focus { get; } = new();

    private readonly Action<string> _gameLog, _tweenLog;

    private HeadlessGame(Scene scene, BootConfig config, Action<string> gameLog, Action<string> tweenLog)
    {
        Scene = scene;
        _config = config;
        _gameLog = gameLog;
        _tweenLog = tweenLog;
    }

    public static HeadlessGame Boot(BootConfig? cfg = null)
    {
        cfg ??= new BootConfig();
        // The log sinks a boot may take over come back when the game is disposed.
        var gameLog = GameLog.Sink;
        var tweenLog = Engine.Tweening.TweenSettings.Log;
        return new(GameBoot.Boot(cfg), cfg, gameLog, tweenLog);
    }

    /// <summary>Plays the window going to the background (unfocused or minimised) and coming back.</summary>
    public void SetWindow(bool focused, bool minimised = false)
    {
        _focused = focused;
        _minimised = minimised;
    }

    /// <summary>Told the CPU time of each step in milliseconds; lets a benchmark time levels while scripts play them.</summary>
    public static Action<double>? StepTimed { get; set; }

    public bool IsHeld => _held;
    public Vector2 PointerPosition => _pointer;

    /// <summary>Runs frames, delivering queued input in the first one.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Vector2? hover = _pointer;
            // The mouse's second finger, exactly as the window makes it.
            _twoFingers.Apply(_pending, _pointer, _wheel, ModifierHeld, _standInTouches, ref hover);
            _wheel = 0;
            _touches.AddRange(_standInTouches);
            if (_events.Length < _pending.Count) _events = new PointerEvent[_pending.Count * 2];
            _pending.CopyTo(_events);
            if (_keyBuf.Length < _keys.Count) _keyBuf = new Key[_keys.Count * 2];
            _keys.CopyTo(_keyBuf);
            if (_touchBuf.Length < _touches.Count) _touchBuf = new Touch[_touches.Count * 2];
            _touches.CopyTo(_touchBuf);
            var input = new FrameInput
            {
                Events = _events, EventCount = _pending.Count, KeysDown = _keyBuf, KeyCount = _keys.Count, Hover = hover,
                Touches = _touchBuf, TouchCount = _touches.Count,
            };
            _pending.Clear();
            _keys.Clear();
            _touches.Clear();
            // As in the window: nothing is read or stepped while the game stands still.
            if (!Focus.Update(_focused, _minimised)) { Frame++; continue; }
            if (StepTimed is { } timed)
            {
                long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
                Scene.Step(FrameTime, input);
                timed(System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            else Scene.Step(FrameTime, input);
            Frame++;
            if (Application.TakeSceneRequest() is { } wanted) SwitchScene(wanted);
        }
    }

    /// <summary>A scene the game asked for replaces the running one, as the window does it.</summary>
    private void SwitchScene(string name)
    {
        var builder = DesktopProgram.SceneBuilder(name, out bool known);
        if (!known) throw new InvalidOperationException($"the game asked for a scene named '{name}', which does not exist");
        Scene.Teardown();
        Scene = GameBoot.Boot(_config with { SceneBuilder = builder });
        _held = false;
        _twoFingers.Reset();
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Round(seconds / FrameTime)));

    /// <summary>Steps until the condition holds; false if it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int max = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    // ---- pointer, in screen pixels (origin lower left) ----

    public void Press(Vector2 screen)
    {
        _pointer = screen;
        _pending.Add(new PointerEvent(PointerAction.Down, screen));
        _held = true;
    }

    public void Move(Vector2 screen)
    {
        _pointer = screen;
        _pending.Add(new PointerEvent(PointerAction.Move, screen));
    }

    public void Release(Vector2? screen = null)
    {
        if (screen is { } s) _pointer = s;
        _pending.Add(new PointerEvent(PointerAction.Up, _pointer));
        _held = false;
    }

    /// <summary>A finger besides the pointer (id 1 and up) in the next frame; give it every frame it stays on the screen.</summary>
    public void Touch(int fingerId, Vector2 screen, TouchPhase phase) => _touches.Add(new Engine.Touch(fingerId, screen, phase));

    /// <summary>Mouse wheel notches at a point in the next frame (up positive), as the window reads them.</summary>
    public void Wheel(Vector2 screen, float notches)
    {
        _pointer = screen;
        _wheel += notches;
    }

    /// <summary>Ctrl or Shift held, as for the window's Ctrl-drag.</summary>
    public bool ModifierHeld { get; set; }

    /// <summary>Press, hold for some frames, release where it was pressed, then one more frame.</summary>
    public void Tap(Vector2 screen, int holdFrames = 2)
    {
        Press(screen);
        Step(Math.Max(1, holdFrames));
        Release(screen);
        Step();
    }

    /// <summary>A press and a release delivered in the same frame.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
        Step();
    }

    /// <summary>Press at one point, move in even steps over some frames, release at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20, bool release = true)
    {
        Press(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (!release) return;
        Release(to);
        Step();
    }

    // ---- world helpers ----

    public static Camera MainCamera => Camera.main ?? throw new InvalidOperationException("no main camera");

    public static Vector2 WorldToScreen(Vector3 world)
    {
        var s = MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public static Vector2 DesignToScreen(float x, float yFromTop) =>
        new(x * Screen.width / 750f, (1334f - yFromTop) * Screen.height / 1334f);

    public void TapWorld(Vector3 world, int holdFrames = 2) => Tap(WorldToScreen(world), holdFrames);
    public void DragWorld(Vector3 from, Vector3 to, int frames = 20, bool release = true) => Drag(WorldToScreen(from), WorldToScreen(to), frames, release);

    public SceneObject Object(string name) =>
        Scene.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");

    /// <summary>Where a player would touch an object: the centre of its hit shape, else its position.</summary>
    public Vector2 ScreenPointOf(string name) => ScreenPointOf(Object(name));

    public static Vector2 ScreenPointOf(SceneObject o)
    {
        var col = o.GetComponent<Collider2D>();
        if (col is not null)
        {
            var (min, max) = col.bounds;
            return WorldToScreen(new Vector3((min + max) / 2, 0));
        }
        return WorldToScreen(o.transform.position);
    }

    public void TapObject(string name, int holdFrames = 2) => Tap(ScreenPointOf(name), holdFrames);

    public void DragObjectTo(string name, Vector3 worldTarget, int frames = 20, bool release = true) =>
        Drag(ScreenPointOf(name), WorldToScreen(worldTarget), frames, release);

    public void PressKey(Key k) => _keys.Add(k);

    // ---- the game's screens ----

    /// <summary>
    /// Boots through the loading screen as a player would and presses play on the start screen (closing the
    /// sign-in panel first if it opened); the current level is then running.
    /// </summary>
    public void PlayFromStartScreen()
    {
        var ui = Game.UI.UIManager.Instance;
        bool Shown(Game.UI.UIBase? p) => p is not null && p.gameObject.activeInHierarchy;
        if (!RunUntil(() => Shown(ui.startPlane) || Shown(ui.dailPanel), 4))
            throw new InvalidOperationException("neither the start screen nor the sign-in panel opened");
        if (Shown(ui.dailPanel)) ui.dailPanel!.Close();
        RunUntil(() => Shown(ui.startPlane), 2);
        Step(20); // its opening animation
        var play = ((Game.UI.StartPlane)ui.startPlane!).playBtn ?? throw new InvalidOperationException("the start screen has no play button");
        Tap(InterfacePoint(play));
        StepSeconds(0.7f); // the covering panels finish closing
    }

    /// <summary>Closes every screen the game opened by itself (loading, start, sign-in), for tests that drive the world directly.</summary>
    public void ClearScreens()
    {
        var ui = Game.UI.UIManager.Instance;
        bool Shown(Game.UI.UIBase? p) => p is not null && p.gameObject.activeInHierarchy;
        // The loading bar opens the next screen when it is full; wait for that first.
        RunUntil(() => Shown(ui.startPlane) || Shown(ui.dailPanel), 4);
        // Closing the sign-in panel opens the start screen, so it goes first.
        ui.dailPanel?.Close();
        ui.levelSelectPanel?.Close();
        ui.CloseAll();
        StepSeconds(0.6f); // closing animations
    }

    /// <summary>The screen point at the centre of an interface element's rectangle.</summary>
    public static Vector2 InterfacePoint(Component element)
    {
        var rect = element.GetComponent<Engine.UI.UIRect>() ?? throw new InvalidOperationException($"{element.name} has no rectangle");
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        return (c[0] + c[1] + c[2] + c[3]) / 4;
    }

    public void Dispose()
    {
        Scene.Teardown();
        // The save is flushed as the desktop flushes it at exit.
        GameBoot.ResetStatics();
        GameLog.Sink = _gameLog;
        Engine.Tweening.TweenSettings.Log = _tweenLog;
    }
}
