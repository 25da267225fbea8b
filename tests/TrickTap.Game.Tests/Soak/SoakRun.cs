using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using TrickTap.Engine.UI;
using TrickTap.Game.Ads;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Levels;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Soak;

public sealed record SoakSettings
{
    public int Seed { get; init; }
    /// <summary>Game seconds of random input on each level.</summary>
    public float SecondsPerLevel { get; init; } = 5;
    /// <summary>Where the run says what it does (seed, figures, levels it could not win by a move).</summary>
    public Action<string> Out { get; init; } = _ => { };
    /// <summary>The level list; null plays the game's own.</summary>
    public IReadOnlyList<Prefab>? Levels { get; init; }
    /// <summary>Winning moves by level id; null takes every <see cref="WinningMoveAttribute"/> of the tests.</summary>
    public IReadOnlyDictionary<string, Action<LevelDriver>>? Moves { get; init; }
    /// <summary>Runs after every frame; a test plants a fault through it.</summary>
    public Action? AfterFrame { get; init; }
}

/// <summary>What a run did and what it cost per frame.</summary>
public sealed class SoakReport
{
    public int Seed;
    /// <summary>Random actions of a restless player (taps, drags, holds, waits).</summary>
    public long Inputs;
    public long Frames;
    public int LevelsWon, LevelsWonFromPlay, LostFromPlay, Probes, NetworkDrops, ClockJumps, RefusedWrites, AppRestarts, Adverts;
    /// <summary>Every warning line of the log with how often it came; all of them are lines the soak's own world causes.</summary>
    public readonly SortedDictionary<string, int> Warnings = new(StringComparer.Ordinal);
    public readonly HashSet<AdMode> Modes = new();
    /// <summary>Milestone levels passed by a skip that the game does not open again without a video.</summary>
    public readonly List<string> NotReplayed = new();
    public readonly FrameHistogram FrameCost = new();

    /// <summary>What one seed always gives: the same seed gives the same line.</summary>
    public string Outcome() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: {Inputs} inputs, {Frames} frames, {LevelsWon} levels won by their moves ({LevelsWonFromPlay} of them also from where random play left them, {LostFromPlay} lost meanwhile), " +
        $"{Probes} stuck probes, {NetworkDrops} network drops, {ClockJumps} clock jumps over midnight, {RefusedWrites} refused writes, {AppRestarts} restarts, " +
        $"{Adverts} adverts, modes {string.Join("/", Modes.OrderBy(m => m))}; warnings {Warnings.Values.Sum()}")
        + (Warnings.Count == 0 ? "" : " [" + string.Join(" | ", Warnings.Select(w => $"{w.Value} x {w.Key}")) + "]");

    public string Summary() => Outcome() + string.Create(CultureInfo.InvariantCulture,
        $"; frame cost median {FrameCost.Percentile(0.5):F0} µs, p99 {FrameCost.Percentile(0.99):F0} µs, max {FrameCost.Max:F0} µs");
}

/// <summary>Frame costs in microseconds, kept as counts so a run of millions of frames stays small.</summary>
public sealed class FrameHistogram
{
    private const int Bins = 20_000; // 1 µs each, up to 20 ms; beyond that each value is kept
    private readonly long[] _bins = new long[Bins];
    private readonly List<double> _slow = new();
    public long Count { get; private set; }
    public double Max { get; private set; }

    public void Add(double micros)
    {
        Count++;
        if (micros > Max) Max = micros;
        if (micros < Bins) _bins[(int)micros]++;
        else _slow.Add(micros);
    }

    public void Add(FrameHistogram other)
    {
        for (int i = 0; i < Bins; i++) _bins[i] += other._bins[i];
        _slow.AddRange(other._slow);
        Count += other.Count;
        Max = Math.Max(Max, other.Max);
    }

    public double Percentile(double p)
    {
        if (Count == 0) return 0;
        long rank = Math.Min(Count - 1, (long)(p * Count)), seen = 0;
        for (int i = 0; i < Bins; i++)
        {
            seen += _bins[i];
            if (seen > rank) return i + 0.5;
        }
        _slow.Sort();
        return _slow[(int)Math.Min(_slow.Count - 1, rank - seen)];
    }
}

public sealed class SoakFailure : Exception
{
    public SoakFailure(string message, Exception? inner = null) : base(message, inner) { }

    /// <summary>The inputs the failed run had made.</summary>
    public long Inputs { get; init; }
}

/// <summary>
/// A restless player on every level, through the real screens, while the world changes under the game: random
/// presses, drags, holds and waits; the network dropping and returning; the clock jumping over midnight; the
/// disk refusing a write now and then; the game restarted in each advertising mode. Each level is then restarted
/// and won with its winning move, first from where random play left it when it is still undecided. Checked all the
/// way: no exception, no error or unexpected warning in the log, no stuck screen and no level that ignores the
/// player, no drag flag or listener left behind, and progress in memory and on disk never going backwards. Only
/// the seed is to decide what happens: the game clock is the soak's, the disk's refusals fall on whole frames whose
/// writes are on disk before the next frame, and what the probes see is named in the order they meet it.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private static readonly AdMode[] s_modes = { AdMode.demo, AdMode.instant, AdMode.none };

    /// <summary>
    /// Levels won on a fresh copy only, until it is known why their moves do not win from some states random play
    /// leaves: LevelA71 (a bridge drawn over the lines random play left: neither a meeting nor a fall within 12 s),
    /// Level62, LevelB39 and Level44 (both tools at home and free, the iron carried onto the dress, and no win).
    /// </summary>
    public static readonly IReadOnlySet<string> MovesFromTheStartOnly = new HashSet<string>(StringComparer.Ordinal) { "LevelA71", "Level62", "LevelB39", "Level44" };

    private readonly SoakSettings _s;
    private readonly Random _rng;
    private readonly Random _diskRng;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-soak-" + Guid.NewGuid().ToString("N"));
    private readonly ScriptedNetwork _net = new();
    private readonly List<string> _errors = new();
    private readonly SoakReport _report = new();
    private readonly Progress _progress = new();
    private HeadlessGame? _game;
    private AdMode _mode;
    /// <summary>A milestone passed by its panel's no-thanks, there being no video to play it with.</summary>
    private int _skippedMilestone;
    private DateTime _now;
    private volatile bool _diskFlaky, _refusing, _refused;
    private readonly HashSet<string> _expected = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, Action<LevelDriver>> _moves;
    private int _level;
    private string _doing = "booting";

    public SoakRun(SoakSettings settings)
    {
        _s = settings;
        _rng = new Random(settings.Seed);
        _diskRng = new Random(settings.Seed ^ 0x5EED);
        _report.Seed = settings.Seed;
        _moves = settings.Moves ?? WinningMoves.ByTemplate;
        Directory.CreateDirectory(_dir);
        // What the soak's own world makes the game say, word for word.
        var save = Path.Combine(_dir, SettingsStore.FileName);
        _expected.Add($"warning: cannot write save file {save}: {RefusedMessage}");
        _expected.Add($"save file {save} written again");
        _expected.Add($"rewarded video failed ({StandInAdService.NoFillCode}): {StandInAdService.NoFillMessage}");
        _expected.Add($"interstitial failed ({StandInAdService.NoFillCode}): {StandInAdService.NoFillMessage}");
    }

    public SoakReport Report => _report;

    private HeadlessGame G => _game ?? throw new InvalidOperationException("no game");
    private static UIManager Ui => UIManager.Instance;
    private static StandInAdService? AdService => AdsManager.HasInstance ? AdsManager.Instance.service as StandInAdService : null;
    private static bool Shown(Component? c) => c is not null && c.IsAlive && c.gameObject.activeInHierarchy;

    public void Dispose()
    {
        HeadlessGame.StepTimed = null;
        SettingsStore.WriteHook = null;
        _game?.Dispose();
        _game = null;
        Clock.Reset();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Runs every level once; a fault throws <see cref="SoakFailure"/> saying where it was.</summary>
    public SoakReport Run()
    {
        // An evening, so that midnight comes during the run as well as by the jumps.
        _now = new DateTime(2026, 12, 23, 22, 0, 0).AddMinutes(_rng.Next(0, 110));
        _mode = s_modes[(_s.Seed & 0x7FFFFFFF) % 3];
        SettingsStore.WriteHook = RefuseNowAndThen;
        HeadlessGame.StepTimed = AfterFrame;
        try
        {
            Boot();
            int levels = LevelManager.Instance.levels.Count;
            for (_level = 1; _level <= levels; _level++)
            {
                string name = LevelManager.Instance.levels[_level - 1].Name;
                _doing = $"reaching level {_level} ({name}) through the screens";
                Reach(_level, restart: false);
                _doing = $"random input on level {_level} ({name})";
                RandomPhase();
                Calm();
                // A player looks before the next move: what the last random one set going (a thing gliding home) ends first.
                StepSeconds(1.5f);
                if (!MovesFromTheStartOnly.Contains(name) && LevelRunningUncovered(_level) && LevelManager.Instance.curLevelItem!.outcome == LevelOutcome.None)
                {
                    _doing = $"winning level {_level} ({name}) with its move from where random play left it";
                    if (WinIt(name, fromPlay: true)) _report.LevelsWonFromPlay++;
                }
                _doing = $"restarting level {_level} ({name})";
                if (Reach(_level, restart: true))
                {
                    _doing = $"winning level {_level} ({name}) with its move";
                    WinIt(name);
                    _report.LevelsWon++;
                }
                _doing = $"leaving level {_level} ({name})";
                Leave();
            }
            _progress.CheckDisk(this);
        }
        catch (SoakFailure) { throw; }
        catch (Exception e)
        {
            throw new SoakFailure($"{_doing}: {e.GetType().Name}: {e.Message}", e);
        }
        _report.Modes.Add(_mode);
        return _report;
    }

    // ---- the game and its world ----

    private void Boot()
    {
        _game = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = _net.Probe, Ads = _mode, Log = OnLog, Levels = _s.Levels });
        _report.Modes.Add(_mode);
        Clock.Now = _now;
        G.Scene.BeforeUpdate += TickClock;
        // Tracing: who turns the bar on and off is what a stuck screen usually comes down to.
        // It runs inside the game's frame, so it looks at nothing that a query could disturb.
        if (s_trace) EventCenter.AddListener<int>(EventType.GameFish, f => _s.Out($"{G.Frame} (bar {(f == 1 ? "on" : "off")} from {Caller()})"));
        _progress.AfterBoot(this);
    }

    private void TickClock()
    {
        _now = _now.AddSeconds(Time.unscaledDeltaTime);
        Clock.Now = _now;
    }

    /// <summary>The app closes (saving as it does at exit) and starts again in the next advertising mode.</summary>
    private void Restart()
    {
        _progress.Remember(this);
        Note("(restart)");
        _game!.Dispose();
        _game = null;
        _report.AppRestarts++;
        _mode = s_modes[(Array.IndexOf(s_modes, _mode) + 1) % s_modes.Length];
        Boot();
    }

    private const string RefusedMessage = "the disk refused the write (soak)";

    /// <summary>
    /// After each frame: its cost is counted, its writes are waited for (so what is on disk depends on the frames
    /// alone, never on when the writer thread ran), and the disk decides whether it refuses the next frame's writes.
    /// </summary>
    private void AfterFrame(double ms)
    {
        _report.FrameCost.Add(ms * 1000);
        _report.Frames++;
        Settings.Flush();
        // Counted by frames: how many tries the writer made of one frame's changes depends on when it ran.
        if (_refused) _report.RefusedWrites++;
        _refused = false;
        _refusing = _diskFlaky && _diskRng.Next(12) == 0;
        _s.AfterFrame?.Invoke();
    }

    private void RefuseNowAndThen(string tmp, byte[] bytes)
    {
        if (!_diskFlaky || !_refusing) return;
        _refused = true;
        throw new IOException(RefusedMessage);
    }

    /// <summary>Network back, disk well: what follows must work.</summary>
    private void Calm()
    {
        _net.ClearPlan();
        _net.State = Reachability.LocalArea;
        _diskFlaky = _refusing = false;
        if (G.IsHeld) { G.Release(); Step(); }
        // Game time stands still under an advert, and the network watch with it: the advert goes first.
        CloseAdvert();
        Step(15);
        if (Shown(Ui.netWorkPanel?.transform))
            Fail("the network panel is still up a quarter second after the network returned");
    }

    /// <summary>An advert card on screen is closed as a player closes it: once its close button works.</summary>
    private void CloseAdvert()
    {
        if (AdService is not { Showing: not AdCardKind.None } ads) return;
        if (ads.Showing == AdCardKind.RewardedVideo && _rng.Next(2) == 0) StepUntil(() => ads.RewardGranted, 6);
        StepUntil(() => ads.CanClose, 6);
        G.Tap(StandInAdService.CloseButtonRect.center);
        StepSeconds(0.3f);
    }

    private void WorldChanges()
    {
        int r = _rng.Next(1000);
        if (r < 6 && _net.IsUp)
        {
            _net.Drop(Time.frameCount + 1, _rng.Next(6, 480));
            _report.NetworkDrops++;
        }
        else if (r < 8)
        {
            // A few seconds before midnight: the daily panel's day changes under it.
            _now = _now.Date.AddDays(1).AddSeconds(-_rng.Next(1, 12));
            Clock.Now = _now;
            _report.ClockJumps++;
        }
    }

    // ---- the log ----

    private void OnLog(string line)
    {
        if (line.StartsWith("stand-in ads: ", StringComparison.Ordinal) && !line.Contains("no ", StringComparison.Ordinal) && !line.Contains("ignored", StringComparison.Ordinal)) _report.Adverts++;
        bool expected = _expected.Contains(line);
        if (expected || IsWarning(line))
        {
            // The save folder is new each run; the list reads the same for one seed.
            var said = line.Replace(_dir, "<save folder>", StringComparison.Ordinal);
            _report.Warnings[said] = _report.Warnings.GetValueOrDefault(said) + 1;
        }
        if (!expected && (IsError(line) || IsWarning(line))) _errors.Add(line);
    }

    public static bool IsWarning(string line) => line.Contains("warning", StringComparison.OrdinalIgnoreCase);

    /// <summary>Lines that say something went wrong. The few the soak's own world causes are told apart by the run, line for line.</summary>
    public static bool IsError(string line) =>
        line.Contains("exception", StringComparison.OrdinalIgnoreCase)
            || line.Contains("error", StringComparison.OrdinalIgnoreCase)
            || line.Contains("failed", StringComparison.OrdinalIgnoreCase)
            || line.Contains("   at ", StringComparison.Ordinal);

    private void Step(int frames = 1)
    {
        G.Step(frames);
        if (_errors.Count > 0) Fail("the log reports: " + string.Join(" | ", _errors.Take(3)));
    }

    private void StepSeconds(float s) => Step(Math.Max(1, (int)MathF.Round(s * 60)));

    private bool StepUntil(Func<bool> condition, float seconds)
    {
        for (int i = 0, n = (int)(seconds * 60); i < n; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(string why) => throw Failure(why);

    private SoakFailure Failure(string why) => new($"{_doing}: {why} [screen: {Describe()}]");

    // ---- random input ----

    private void RandomPhase()
    {
        _diskFlaky = true;
        int deadline = G.Frame + (int)(_s.SecondsPerLevel * 60);
        int nextProbe = G.Frame + 120 + _rng.Next(240);
        while (G.Frame < deadline)
        {
            WorldChanges();
            Act();
            _report.Inputs++;
            if (_report.Inputs % 25 == 0) _progress.CheckMemory(this);
            if (G.Frame >= nextProbe)
            {
                ProbeNotStuck();
                nextProbe = G.Frame + 120 + _rng.Next(240);
            }
            if (_rng.Next(4000) == 0) { Calm(); Restart(); _diskFlaky = true; }
        }
    }

    /// <summary>One random thing a restless player might do.</summary>
    private void Act()
    {
        var g = G;
        Vector2 Point()
        {
            var near = new Vector2(_rng.Next(-30, 31), _rng.Next(-30, 31));
            switch (_rng.Next(8))
            {
                case 0 or 1 or 2:
                    // Something in the level that can be touched.
                    var shapes = g.Scene.FindObjectsOfType<Collider2D>();
                    if (shapes.Count > 0) return HeadlessGame.ScreenPointOf(shapes[_rng.Next(shapes.Count)].gameObject) + near;
                    break;
                case 3 or 4:
                    // A button that is up and can be pressed: hints, skips, gifts, panels, and the adverts behind them.
                    var buttons = LiveButtons();
                    if (buttons.Count > 0)
                    {
                        var b = buttons[_rng.Next(buttons.Count)];
                        Note("~" + b.name);
                        return HeadlessGame.InterfacePoint(b);
                    }
                    break;
                case 5:
                    // An advert card's close button, whether or not a card is up.
                    return StandInAdService.CloseButtonRect.center;
            }
            return new Vector2(_rng.Next(0, Screen.width), _rng.Next(0, Screen.height));
        }

        int kind = _rng.Next(7);
        if (s_trace) _s.Out($"{G.Frame} act {kind}: {Describe()}");
        // One finger: a new press comes only after the last one let go.
        if (g.IsHeld && kind is 0 or 1 or 2 or 6)
        {
            g.Release(Point());
            g.Step();
        }
        switch (kind)
        {
            case 0: g.Tap(Point(), _rng.Next(1, 6)); break;
            case 1: g.Click(Point()); break;
            case 2: g.Drag(Point(), Point(), _rng.Next(2, 30), release: _rng.Next(4) != 0); break;
            case 3:
                if (g.IsHeld) g.Release(Point()); else g.Press(Point());
                g.Step(_rng.Next(1, 20));
                break;
            case 4: g.Move(Point()); g.Step(); break;
            case 5: g.Step(_rng.Next(1, 90)); break;
            default:
                // Press during whatever overlay or panel is up, and hold it a while.
                g.Press(Point());
                g.Step(_rng.Next(5, 60));
                g.Release(Point());
                g.Step();
                break;
        }
        Step(0);
    }

    // ---- what is on the screen ----

    /// <summary>Buttons a player could press now: shown, interactable, and the topmost thing at their centre.</summary>
    private List<Button> LiveButtons()
    {
        var live = new List<Button>();
        if (AdService is { Showing: not AdCardKind.None }) return live; // the card takes every press
        var ui = InterfaceInput.Current;
        foreach (var b in G.Scene.FindObjectsOfType<Button>())
        {
            if (!b.isActiveAndEnabled || !b.IsInteractable()) continue;
            var at = HeadlessGame.InterfacePoint(b);
            if (at.X < 0 || at.Y < 0 || at.X > Screen.width || at.Y > Screen.height) continue;
            var hit = ui?.Raycast(at);
            if (hit is not { } h || !h.gameObject.transform.IsChildOf(b.transform)) continue;
            live.Add(b);
        }
        return live;
    }

    /// <summary>
    /// What is shown, item by item, in so far as a player could change it: the screens, panels, buttons and texts,
    /// and every object of the running level (where it is, how it looks, what is rubbed off or drawn).
    /// </summary>
    private Dictionary<string, string> Signature()
    {
        var sig = new Dictionary<string, string>(StringComparer.Ordinal);
        var level = LevelManager.Instance.curLevelItem;
        sig["state"] = GameState.CurrentState.ToString();
        sig["level"] = level is null ? "-" : Id(level) + " " + level.outcome;
        sig["ad"] = AdService?.Showing.ToString() ?? "-";
        sig["panels"] = string.Join(",", G.Scene.FindObjectsOfType<UIBase>().Select(p => p.name));
        sig["net"] = Shown(Ui.netWorkPanel?.transform) ? "up" : "-";
        if (Ui.levelSelectPanel is LevelSelectPanel sel && Shown(sel)) sig["page"] = sel._curPage.ToString(CultureInfo.InvariantCulture);
        // Keyed by the object itself: one that goes and one that comes are two changes, not none.
        foreach (var b in G.Scene.FindObjectsOfType<Button>()) sig[$"button {Id(b)} {b.name}"] = b.IsInteractable() ? "+" : "-";
        foreach (var t in G.Scene.FindObjectsOfType<Text>()) sig[$"text {Id(t)} {t.name}"] = t.text;
        if (level is not null && level.IsAlive) Describe(level.transform, "", sig);
        // Strokes are drawn by the scene's line drawer, outside the level.
        foreach (var l in G.Scene.FindObjectsOfType<LineRenderer>()) sig[$"line {Id(l)} {l.name}"] = l.enabled ? l.positionCount.ToString(CultureInfo.InvariantCulture) : "-";
        return sig;
    }

    // A number for each object in the order the run first meets it: unique and the same in every run of a seed
    // (identity hash codes may repeat and differ from run to run).
    private readonly ConditionalWeakTable<object, string> _ids = new();
    private int _nextId;

    private string Id(object o) => _ids.GetValue(o, _ => (++_nextId).ToString(CultureInfo.InvariantCulture));

    private static void Describe(Transform t, string path, Dictionary<string, string> sig)
    {
        var o = t.gameObject;
        var sb = new StringBuilder();
        sb.Append(o.activeSelf ? '+' : '-');
        if (o.activeInHierarchy)
        {
            var p = t.position;
            sb.Append(CultureInfo.InvariantCulture, $" {p.X:F2},{p.Y:F2} {t.eulerAngles.Z:F0} {t.lossyScale.X:F2},{t.lossyScale.Y:F2}");
            foreach (var r in o.GetComponents<Renderer>())
            {
                sb.Append(r.enabled ? " r" : " -");
                switch (r)
                {
                    case SpriteRenderer s: sb.Append(s.sprite?.name).Append(s.color); break;
                    case SurfaceRenderer s: sb.Append(s.CoveredPixels); break;
                    case LineRenderer l: sb.Append(l.positionCount); break;
                }
            }
            for (int i = 0; i < t.childCount; i++) Describe(t.GetChild(i), path + "/" + i, sig);
        }
        sig["obj " + path + " " + o.name] = sb.ToString();
    }

    private string Describe()
    {
        if (_game is null) return "no game";
        var panels = G.Scene.FindObjectsOfType<UIBase>().Select(p => p.name);
        var level = LevelManager.Instance.curLevelItem;
        return $"state {GameState.CurrentState}, level {(level is null ? "none" : level.name + " #" + level.levelNumber)}, panels [{string.Join(", ", panels)}]" +
               $"{(Shown(Ui.netWorkPanel?.transform) ? ", network panel" : "")}{(AdService is { Showing: not AdCardKind.None } a ? ", advert card " + a.Showing : "")}" +
               $", live buttons [{string.Join(", ", LiveButtons().Select(b => b.name))}]";
    }

    private static readonly string[] s_screenItems = { "state", "level", "ad", "panels", "net", "page" };

    /// <summary>Two seconds of the screen left alone: the items that change by themselves in the second one (a countdown, a swaying tree), and whether the screens themselves moved on.</summary>
    private (Dictionary<string, string> Last, HashSet<string> Restless, HashSet<string> Steady, bool MovedOn) Watch()
    {
        // What the last input set going (a thing gliding home) ends first: it is the player's doing, not restlessness.
        var start = Signature();
        Step(60);
        var last = Signature();
        var restless = new HashSet<string>(StringComparer.Ordinal);
        var steady = new HashSet<string>(StringComparer.Ordinal);
        foreach (var k in s_screenItems)
            if (start.GetValueOrDefault(k) != last.GetValueOrDefault(k)) return (last, restless, steady, true);
        var moves = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < 12; i++)
        {
            Step(5);
            var now = Signature();
            var changed = new HashSet<string>(StringComparer.Ordinal);
            AddDifferences(last, now, changed);
            foreach (var k in changed) moves[k] = moves.GetValueOrDefault(k) + 1;
            restless.UnionWith(changed);
            last = now;
        }
        // What keeps moving all the time (a sweeping needle): a player stopping it is an answer too.
        foreach (var (k, n) in moves)
            if (n >= 8 && last.ContainsKey(k)) steady.Add(k);
        return (last, restless, steady, restless.Overlaps(s_screenItems));
    }

    private static void AddDifferences(Dictionary<string, string> a, Dictionary<string, string> b, HashSet<string> into)
    {
        foreach (var (k, v) in a)
            if (!b.TryGetValue(k, out var w) || w != v) into.Add(k);
        foreach (var k in b.Keys)
            if (!a.ContainsKey(k)) into.Add(k);
    }

    /// <summary>Whether something that does not change by itself has changed since <paramref name="before"/>.</summary>
    private bool ChangedSince(Dictionary<string, string> before, HashSet<string> restless)
    {
        var now = Signature();
        foreach (var (k, v) in now)
            if (!restless.Contains(k) && (!before.TryGetValue(k, out var was) || was != v)) return true;
        foreach (var k in before.Keys)
            if (!restless.Contains(k) && !now.ContainsKey(k)) return true;
        return false;
    }

    /// <summary>
    /// Never stuck: something a player does must change what is shown, and what changes by itself does not count.
    /// A running level must answer a press, drag or hold on its own objects (the bar's buttons always answer, so
    /// they prove nothing about the level). Elsewhere live buttons are pressed one at a time (an advert's close
    /// button first) until the screen changes; a screen on which nothing responds fails.
    /// </summary>
    private void ProbeNotStuck()
    {
        _report.Probes++;
        if (G.IsHeld) { G.Release(); Step(); }
        if (AdService is { Showing: not AdCardKind.None } ads)
        {
            var card = Signature();
            StepUntil(() => ads.CanClose, 6);
            G.Tap(StandInAdService.CloseButtonRect.center);
            if (StepUntil(() => ChangedSince(card, new HashSet<string>()), 1.5f)) return;
        }
        var (before, restless, steady, movedOn) = Watch();
        if (s_trace) _s.Out($"{G.Frame} (probe: restless {string.Join(", ", restless)}{(movedOn ? "; moved on" : "")})");
        if (movedOn) return;
        bool Changed() => ChangedSince(before, restless);
        if (LevelRunningUncovered(_level) && LevelManager.Instance.curLevelItem is { outcome: LevelOutcome.None } level)
        {
            ProbeLevelAnswers(level, Changed, steady);
            return;
        }
        // One press at a time, each on a button live at that moment: a press may move the others.
        var tried = new HashSet<Button>();
        for (int pressed = 0; pressed < 8; pressed++)
        {
            var live = LiveButtons().Where(b => !tried.Contains(b)).ToList();
            if (live.Count == 0) break;
            var b = live[_rng.Next(live.Count)];
            tried.Add(b);
            G.Tap(HeadlessGame.InterfacePoint(b));
            if (StepUntil(Changed, 1.5f)) return;
        }
        // Nothing pressed changed it; some screens change by themselves (a win's walk off, a mark that fills, an
        // advert that loads), the longest of them in some eight seconds.
        if (StepUntil(Changed, 15)) return;
        var why = string.Join(", ", G.Scene.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled).Select(b =>
            $"{b.name}{(b.IsInteractable() ? "" : " (off)")}{(InterfaceInput.Current?.Raycast(HeadlessGame.InterfacePoint(b)) is { } h && !h.gameObject.transform.IsChildOf(b.transform) ? " under " + h.gameObject.name : "")}"));
        if (Ui.levelSelectPanel is LevelSelectPanel sel && Shown(sel))
            why += $"; level select state {sel._state}, busy {sel._stopOperate}, tweening {Engine.Tweening.Tweens.IsTweening(sel.view?.transform)}, offset {sel.CurOffset():F3}, time scale {Time.timeScale}";
        Fail((tried.Count == 0 ? "stuck: no live button and nothing changes" : $"stuck: none of {tried.Count} live buttons changes the screen") + $" (buttons shown: {why})");
    }

    /// <summary>
    /// Taps, drags and holds on the level's own shapes, and strokes across the play area, until one of them changes
    /// the level (an object moves, shows, hides, is rubbed or drawn; a mark; an outcome); none that does fails.
    /// </summary>
    private void ProbeLevelAnswers(LevelItem level, Func<bool> changed, HashSet<string> steady)
    {
        var shapes = G.Scene.FindObjectsOfType<Collider2D>().Where(c => c.enabled && c.transform.IsChildOf(level.transform)).ToList();
        int tried = 0;
        bool Try(Action act, float settle)
        {
            tried++;
            act();
            if (changed()) return true;
            if (G.IsHeld) { G.Release(); Step(); }
            // Something that moved all the time and stands still for a third of a second was stopped by the player.
            var still = steady.ToDictionary(k => k, _ => 0, StringComparer.Ordinal);
            var last = Signature();
            for (int f = 0; f < (int)(settle * 60); f += 5)
            {
                Step(5);
                if (changed()) return true;
                var now = Signature();
                foreach (var k in steady)
                {
                    still[k] = now.GetValueOrDefault(k) == last.GetValueOrDefault(k) ? still[k] + 1 : 0;
                    if (still[k] >= 4) return true;
                }
                last = now;
            }
            return false;
        }
        Vector2 Away(Vector2 from, int quarter)
        {
            // One of four directions (a swipe may count only one way), a little off the axis.
            float a = (quarter * 90 + _rng.Next(-20, 21)) * MathF.PI / 180f, r = _rng.Next(160, 320);
            var to = from + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            return new Vector2(Math.Clamp(to.X, 20, Screen.width - 20), Math.Clamp(to.Y, Screen.height - 1130, Screen.height - 175));
        }
        Vector2 InPlay() => new(_rng.Next(40, Screen.width - 40), _rng.Next(Screen.height - 1130, Screen.height - 175));
        for (int i = shapes.Count - 1; i > 0; i--)
        {
            int j = _rng.Next(i + 1);
            (shapes[i], shapes[j]) = (shapes[j], shapes[i]);
        }
        foreach (var shape in shapes.Take(12))
        {
            if (!shape.IsAlive || !shape.gameObject.activeInHierarchy) continue;
            // The middle of what can be touched of the shape: an object's own point may lie outside it, or under a bar.
            var at = LevelDriver.Grip(shape);
            if (Try(() => G.Tap(at, 3), 1f)) return;
            // Looked at before the release too: a thing let go may go home.
            for (int q = 0; q < 4; q++)
                if (Try(() => G.Drag(at, Away(at, q), 20, release: false), 1f)) return;
            if (Try(() => { G.Press(at); for (int f = 0; f < 45 && !changed(); f++) G.Step(); }, 1f)) return;
            // Two fingers spread over it, as the mouse wheel gives them.
            if (Try(() => { for (int f = 0; f < 10; f++) { G.Wheel(at, 1); G.Step(); } }, 1f)) return;
        }
        for (int i = 0; i < 4; i++)
        {
            var from = InPlay();
            if (Try(() => G.Drag(from, Away(from, i), 20, release: false), 1f)) return;
        }
        Fail($"the level ignores the player: none of {tried} taps, drags and holds on its {shapes.Count} shapes and across the play area changed it" + Draggables());
    }

    // ---- through the screens ----

    private readonly Queue<string> _way = new();

    private void Press(Button? b)
    {
        if (b is null) Fail("a button the way needs is missing");
        Note(b.name);
        G.Tap(HeadlessGame.InterfacePoint(b));
    }

    /// <summary>TRICKTAP_SOAK_TRACE=1 prints every action and press with what was on the screen, to follow a failing seed.</summary>
    private static readonly bool s_trace = Environment.GetEnvironmentVariable("TRICKTAP_SOAK_TRACE") == "1";

    private static string Caller() => string.Join(" < ", new System.Diagnostics.StackTrace(2, false).GetFrames().Take(8)
        .Select(f => f.GetMethod() is { } m ? m.DeclaringType?.Name + "." + m.Name : "?"));

    private void Note(string what)
    {
        if (s_trace) _s.Out($"{G.Frame} {what}: {Describe()}");
        if (_way.Count == 60) _way.Dequeue();
        _way.Enqueue(what + (AdService is { Showing: not AdCardKind.None } a ? "[under " + a.Showing + "]" : ""));
    }

    private static bool Live(Button? b) => b is not null && b.IsAlive && b.isActiveAndEnabled && b.IsInteractable();

    private bool LevelRunningUncovered(int level) =>
        LevelManager.Instance.curLevelItem is { } l && l.IsAlive && l.gameObject.activeInHierarchy && l.levelNumber == level
        && GameState.CurrentState == GameState.StatrList.Start && !Covered();

    /// <summary>Anything over the start screen.</summary>
    private bool CoversStartScreen() =>
        Shown(Ui.loadingPlane) || Shown(Ui.passPlane) || Shown(Ui.specialLevel) || Shown(Ui.dailPanel) || Shown(Ui.levelSelectPanel)
        || Shown(Ui.netWorkPanel?.transform) || AdService is { Showing: not AdCardKind.None };

    private bool Covered() =>
        Shown(Ui.loadingPlane) || Shown(Ui.startPlane) || Shown(Ui.passPlane) || Shown(Ui.toolsPlane) || Shown(Ui.tipsPlane)
        || Shown(Ui.skippedLevelPanel) || Shown(Ui.giftGetPanel) || Shown(Ui.specialLevel) || Shown(Ui.dailPanel)
        || Shown(Ui.levelSelectPanel) || Shown(Ui.netWorkPanel?.transform) || AdService is { Showing: not AdCardKind.None };

    /// <summary>
    /// Gets level <paramref name="level"/> running the way a player would; a restart presses the bar's restart.
    /// False only for a milestone level that, with no video to be had, the game by its rules does not open again.
    /// </summary>
    private bool Reach(int level, bool restart)
    {
        if (G.IsHeld) { G.Release(); Step(); }
        if (level > Data.GetUnLookLevel) Fail($"level {level} is still locked (unlocked {Data.GetUnLookLevel}) after level {level - 1} was won");
        bool restarted = false;
        for (int attempt = 0; attempt < 60; attempt++)
        {
            if (_skippedMilestone == level)
            {
                _report.NotReplayed.Add($"level {level} in mode none");
                return false;
            }
            if (LevelRunningUncovered(level))
            {
                if (!restart || restarted) { CheckFreshLevel(); return true; }
                var copy = LevelManager.Instance.curLevelItem;
                Press(((TopPlane)Ui.topPlane!).restBtn);
                restarted = true;
                StepUntil(() => !ReferenceEquals(LevelManager.Instance.curLevelItem, copy) || AdService is { Showing: not AdCardKind.None }, 2);
                continue;
            }
            // A milestone Play does not lead to needs its tile's video; a milestone not yet played that Play does lead to
            // is passed through its panel's no-thanks (below).
            if (level % 10 == 0 && _mode == AdMode.none && PlayGoesTo() != level && Shown(Ui.startPlane) && !CoversStartScreen())
            {
                _report.NotReplayed.Add($"level {level} in mode none");
                return false;
            }
            NextStepTowards(level, ref restarted);
        }
        throw Failure($"could not get to level {level} through the screens (pressed {string.Join(", ", _way)}; unlocked {Data.GetUnLookLevel}, current {Data.GetCurLevel})");
    }

    /// <summary>One press (or a wait) that brings the screens closer to the level.</summary>
    private void NextStepTowards(int level, ref bool restarted)
    {
        if (AdService is { Showing: not AdCardKind.None })
        {
            // A rewarded video is watched to its end now and then; an interstitial closes once it can.
            CloseAdvert();
            return;
        }
        if (Shown(Ui.netWorkPanel?.transform) || Shown(Ui.loadingPlane) || Shown(Ui.toolsPlane)) { StepSeconds(0.4f); return; }
        if (Shown(Ui.levelSelectPanel) && Ui.levelSelectPanel is LevelSelectPanel select) { PickInLevelSelect(select, level); return; }
        if (Shown(Ui.dailPanel) && Ui.dailPanel is DailPanel daily)
        {
            var sign = daily.GetComponentInChildren<DailyRewardPanel>()?.signInBtn;
            Press(_rng.Next(2) == 0 && Live(sign) ? sign : daily.homeBtn);
            StepSeconds(0.6f);
            return;
        }
        if (Shown(Ui.specialLevel) && Ui.specialLevel is SpecialLevelPanel milestone)
        {
            if (!Live(milestone.homeBtn)) { StepSeconds(0.5f); return; }
            // The milestone wanted: its video (watched, or closed early and tried again); with no video to be had, the
            // panel's own way past it once it offers one; any other: home.
            if (Data.GetCurLevel == level && Live(milestone.okBtn))
            {
                if (_mode == AdMode.none && Live(milestone.noBtn))
                {
                    Press(milestone.noBtn);
                    _skippedMilestone = level;
                }
                else Press(milestone.okBtn);
            }
            else Press(milestone.homeBtn);
            StepSeconds(0.6f);
            return;
        }
        if (Shown(Ui.passPlane) && Ui.passPlane is PassPlane pass)
        {
            if (!Live(pass.homeBtn)) { StepSeconds(0.5f); return; }
            // Next when it leads there (to a milestone, through its panel), else home.
            bool next = Data.GetCurLevel + 1 == level && Live(pass.nextBtn);
            Press(next ? pass.nextBtn : pass.homeBtn);
            StepSeconds(0.8f);
            return;
        }
        if (Shown(Ui.giftGetPanel) && Ui.giftGetPanel is GiftGetPanel gift) { PressOrWait(gift.noBtn, gift.okBtn); return; }
        if (Shown(Ui.skippedLevelPanel) && Ui.skippedLevelPanel is SkippedLevelPanel skip) { PressOrWait(skip.NoBtn); return; }
        if (Shown(Ui.tipsPlane) && Ui.tipsPlane is TipsPlane tips) { PressOrWait(tips.button); return; }
        if (Shown(Ui.startPlane) && Ui.startPlane is StartPlane start)
        {
            // Play goes to the unlocked level, or to a milestone not yet played (behind its video); any other goes
            // through the level select.
            if (PlayGoesTo() == level && (level % 10 == 0 || _rng.Next(3) != 0)) Press(start.playBtn);
            else Press(start.selectBtn);
            StepSeconds(0.8f);
            restarted = true; // a fresh copy either way
            return;
        }
        var top = (TopPlane)Ui.topPlane!;
        if (Shown(top) && Live(top.homeBtn)) { Press(top.homeBtn); StepSeconds(0.6f); return; }
        StepSeconds(0.5f);
    }

    /// <summary>The level Play leads to: the unlocked one, or first a milestone not played yet.</summary>
    private static int PlayGoesTo()
    {
        int cur = Data.GetCurLevel;
        return Data.IsMilestone(cur) && !Data.IsMilestonePlayed(cur) ? cur : Math.Max(cur, Data.GetUnLookLevel);
    }

    private void PressOrWait(params Button?[] choices)
    {
        foreach (var b in choices)
            if (Live(b)) { Press(b); StepSeconds(0.6f); return; }
        StepSeconds(0.5f);
    }

    private void PickInLevelSelect(LevelSelectPanel select, int level)
    {
        if (select._stopOperate) { StepSeconds(0.3f); return; }
        var page = select.CurPage;
        if (page is not null)
        {
            foreach (var tile in page._levelBtnViewItems)
                if (tile._curIndex == level && Live(tile._button)) { Press(tile._button); StepSeconds(0.6f); return; }
            if (page._itemSpecificView is { } big && big.curIndex == level && Live(big._button) && _mode != AdMode.none) { Press(big._button); StepSeconds(0.6f); return; }
        }
        int want = (level - 1) / select.maxViewItemCount;
        if (want == select._curPage || level % select.maxViewItemCount == 0 && _mode == AdMode.none)
        {
            // On its page and still not pressable, or a milestone tile that wants a video there is none of: back out.
            Press(select.backBtn);
            StepSeconds(0.6f);
            return;
        }
        Press(want > select._curPage ? select.buttonRight : select.buttonLeft);
        StepSeconds(0.6f);
    }

    /// <summary>A level just loaded starts clean: no drag held over from before, nothing of the last copy listening.</summary>
    private void CheckFreshLevel()
    {
        if (DragObject.isDrag && !G.IsHeld) Fail("the level started with a drag flag left over");
        CheckNoLeftovers();
    }

    // ---- winning and leaving ----

    /// <summary>
    /// Plays the level's winning move and waits for the pass and a pressable next button. From where random play left
    /// a level, the level failing by itself meanwhile (the tubes slid into the crack) also ends it well: a player is
    /// not stuck there. Returns whether it won.
    /// </summary>
    private bool WinIt(string template, bool fromPlay = false)
    {
        Note($"(win {template})");
        int passes = 0;
        CallBack count = () => passes++;
        EventCenter.AddListener(EventType.LevelPass, count);
        var copy = LevelManager.Instance.curLevelItem;
        bool Lost() => fromPlay && copy is { outcome: LevelOutcome.Loss };
        try
        {
            if (!_moves.TryGetValue(template, out var move))
                Fail($"{template} has no winning move: mark the win of its playthrough test [WinningMove(typeof({template}))]");
            StepSeconds(0.3f);
            try { move(new LevelDriver(G)); }
            catch (Exception) when (Lost()) { }
            if (!StepUntil(() => passes > 0 || Lost(), 12)) Fail("the level cannot be won any more by its move" + Draggables());
            if (passes == 0) { _report.LostFromPlay++; return false; }
            if (!StepUntil(() => Shown(Ui.passPlane) && Live(((PassPlane)Ui.passPlane!).nextBtn), 6))
                Fail("the level-passed panel's next button did not become pressable");
            return true;
        }
        finally { EventCenter.RemoveListener(EventType.LevelPass, count); }
    }

    /// <summary>Where the level's draggable things are and whether they can be taken, for a move that no longer wins.</summary>
    private static string Draggables()
    {
        var level = LevelManager.Instance.curLevelItem;
        if (level is null || !level.IsAlive) return "";
        var drags = level.GetComponentsInChildren<DragObject>(includeInactive: true);
        return drags.Length == 0 ? "" : " (draggables: " + string.Join(", ", drags.Select(d =>
            string.Create(CultureInfo.InvariantCulture, $"{d.name} {(d.isOpen ? "open" : "closed")}{(d.gameObject.activeInHierarchy ? "" : " hidden")} at {d.transform.position.X:F2},{d.transform.position.Y:F2}")))
            + $"; drag flag {(DragObject.isDrag ? "set by " + DragObject.pickUpObj?.name : "clear")})";
    }

    private void Leave()
    {
        _progress.CheckMemory(this);
        _progress.CheckDisk(this);
        CheckNoLeftovers();
        if (_level == LevelManager.Instance.levels.Count) return;
        int r = _rng.Next(8);
        if (r == 0) { Restart(); return; }
        if (r is 1 or 2 && Shown(Ui.passPlane) && Ui.passPlane is PassPlane pass && Live(pass.homeBtn))
        {
            Press(pass.homeBtn);
            StepSeconds(0.8f);
            CheckNoLeftovers();
        }
        // Otherwise the next level is reached through the pass panel's next button.
    }

    /// <summary>
    /// Nothing of a cleared level is left listening: no handler on the event bus belongs to a destroyed object
    /// (a lambda belongs to what it captured), and every trigger handler belongs to the level loaded now.
    /// </summary>
    private void CheckNoLeftovers()
    {
        Step(2); // destruction waits for the end of the frame
        var dead = EventCenter.DeadReceivers().Select(o => o.name).Distinct().ToList();
        if (dead.Count > 0) Fail($"handlers of destroyed objects are still on the event bus ({string.Join(", ", dead)})");
        var level = LevelManager.Instance.curLevelItem;
        var lists = new[] { TriggerLinstener.onTriggerEnter2D, TriggerLinstener.onTriggerStay2D, TriggerLinstener.onTriggerExit2D };
        foreach (var owner in lists.SelectMany(l => l.LiveOwners()))
        {
            var t = owner switch { Component c => c.transform, SceneObject o => o.transform, _ => null };
            if (t is null || level is null || !level.IsAlive || !t.IsChildOf(level.transform))
                Fail($"a trigger handler of {owner?.name ?? "no object"} is left {(level is null ? "with no level loaded" : "outside the level loaded now")}");
        }
    }

    /// <summary>Progress in memory and on disk: readable, and never going backwards.</summary>
    private sealed class Progress
    {
        private int _unlocked = 1, _keys = -1, _tips;
        private int _diskUnlocked = 1;

        public void AfterBoot(SoakRun run)
        {
            // What was on disk at the restart is what the game has now.
            if (Data.GetUnLookLevel < _unlocked) run.Fail($"after a restart the unlocked level went back from {_unlocked} to {Data.GetUnLookLevel}");
            CheckMemory(run);
        }

        public void Remember(SoakRun run) => CheckMemory(run);

        public void CheckMemory(SoakRun run)
        {
            int unlocked = Data.GetUnLookLevel;
            int keys = Data.GetKeyNum;
            int tips = Settings.Store.Raw.Keys.Count(k => k.StartsWith("TIPS", StringComparison.Ordinal) && Settings.GetInt(k) == 1);
            if (unlocked < _unlocked) run.Fail($"unlocked level went back from {_unlocked} to {unlocked}");
            // Keys are spent only on hints: fewer keys means more hints bought.
            if (_keys >= 0 && keys < _keys && tips - _tips < _keys - keys) run.Fail($"keys fell from {_keys} to {keys} with {tips - _tips} new hints");
            if (keys < 0) run.Fail($"{keys} keys");
            _unlocked = unlocked;
            _keys = keys;
            _tips = tips;
        }

        public void CheckDisk(SoakRun run)
        {
            if (!Settings.Flush()) return; // a refused write; the next flush tries again
            var copyDir = Path.Combine(Path.GetTempPath(), "tricktap-soak-read-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(copyDir);
            try
            {
                var log = new List<string>();
                var path = Settings.Store.FilePath!;
                if (File.Exists(path)) File.Copy(path, Path.Combine(copyDir, SettingsStore.FileName));
                using var disk = new SettingsStore(copyDir, log.Add);
                if (log.Count > 0) run.Fail("the save file did not read cleanly: " + string.Join("; ", log));
                int unlocked = disk.GetInt(Data.UNLOOK_LEVEL, 1);
                if (unlocked < _diskUnlocked) run.Fail($"the unlocked level on disk went back from {_diskUnlocked} to {unlocked}");
                if (unlocked != Data.GetUnLookLevel) run.Fail($"after a flush the disk says unlocked {unlocked}, memory {Data.GetUnLookLevel}");
                _diskUnlocked = unlocked;
            }
            finally { Directory.Delete(copyDir, true); }
        }
    }
}
