using System.Globalization;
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
}

/// <summary>What a run did and what it cost per frame.</summary>
public sealed class SoakReport
{
    public int Seed;
    /// <summary>Random actions of a restless player (taps, drags, holds, waits).</summary>
    public long Inputs;
    public long Frames;
    public int LevelsWon, Probes, NetworkDrops, ClockJumps, RefusedWrites, AppRestarts, Adverts;
    public readonly HashSet<AdMode> Modes = new();
    /// <summary>Milestone levels passed by a skip that the game does not open again without a video.</summary>
    public readonly List<string> NotReplayed = new();
    public readonly FrameHistogram FrameCost = new();

    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: {Inputs} inputs, {Frames} frames, {LevelsWon} levels won by their moves, {Probes} stuck probes, " +
        $"{NetworkDrops} network drops, {ClockJumps} clock jumps over midnight, {RefusedWrites} refused writes, {AppRestarts} restarts, " +
        $"{Adverts} adverts, modes {string.Join("/", Modes.OrderBy(m => m))}; frame cost median {FrameCost.Percentile(0.5):F0} µs, " +
        $"p99 {FrameCost.Percentile(0.99):F0} µs, max {FrameCost.Max:F0} µs");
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
}

/// <summary>
/// A restless player on every level, through the real screens, while the world changes under the game: random
/// presses, drags, holds and waits; the network dropping and returning; the clock jumping over midnight; the
/// disk refusing a write now and then; the game restarted in each advertising mode. Each level is then restarted
/// and won with its winning move. Checked all the way: no exception, no error in the log, no stuck screen, no drag
/// flag or listener left behind, and progress in memory and on disk never going backwards.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private static readonly AdMode[] s_modes = { AdMode.demo, AdMode.instant, AdMode.none };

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
    private volatile bool _diskFlaky;
    private int _level;
    private string _doing = "booting";

    public SoakRun(SoakSettings settings)
    {
        _s = settings;
        _rng = new Random(settings.Seed);
        _diskRng = new Random(settings.Seed ^ 0x5EED);
        _report.Seed = settings.Seed;
        Directory.CreateDirectory(_dir);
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
        HeadlessGame.StepTimed = ms => { _report.FrameCost.Add(ms * 1000); _report.Frames++; };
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
                _doing = $"restarting level {_level} ({name})";
                if (Reach(_level, restart: true))
                {
                    _doing = $"winning level {_level} ({name}) with its move";
                    WinIt(name);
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
        _game = HeadlessGame.Boot(new BootConfig { DataDir = _dir, Network = _net.Probe, Ads = _mode, Log = OnLog });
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

    private void RefuseNowAndThen(string tmp, byte[] bytes)
    {
        if (!_diskFlaky) return;
        bool refuse;
        lock (_diskRng) refuse = _diskRng.Next(12) == 0;
        if (!refuse) return;
        Interlocked.Increment(ref _report.RefusedWrites);
        throw new IOException("the disk refused the write (soak)");
    }

    /// <summary>Network back, disk well: what follows must work.</summary>
    private void Calm()
    {
        _net.ClearPlan();
        _net.State = Reachability.LocalArea;
        _diskFlaky = false;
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
        if (IsError(line)) _errors.Add(line);
    }

    /// <summary>Lines that say something went wrong; the ones the soak's own world causes are expected.</summary>
    public static bool IsError(string line)
    {
        if (line.Contains("(soak)", StringComparison.Ordinal)) return false;
        if (line.StartsWith("rewarded video failed (", StringComparison.Ordinal) || line.StartsWith("interstitial failed (", StringComparison.Ordinal)) return false;
        return line.Contains("exception", StringComparison.OrdinalIgnoreCase)
            || line.Contains("error", StringComparison.OrdinalIgnoreCase)
            || line.Contains("failed", StringComparison.OrdinalIgnoreCase)
            || line.Contains("   at ", StringComparison.Ordinal);
    }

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

    /// <summary>What is shown, in so far as a button press could change it.</summary>
    private string Signature()
    {
        var sb = new StringBuilder();
        sb.Append(GameState.CurrentState).Append('|');
        var level = LevelManager.Instance.curLevelItem;
        sb.Append(level is null ? "-" : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(level).ToString(CultureInfo.InvariantCulture)).Append('|');
        sb.Append(AdService?.Showing).Append('|');
        foreach (var p in G.Scene.FindObjectsOfType<UIBase>()) sb.Append(p.name).Append(',');
        sb.Append('|').Append(Shown(Ui.netWorkPanel?.transform)).Append('|');
        foreach (var b in G.Scene.FindObjectsOfType<Button>()) sb.Append(b.name).Append(b.IsInteractable() ? '+' : '-');
        sb.Append('|');
        foreach (var t in G.Scene.FindObjectsOfType<Text>()) sb.Append(t.text).Append('/');
        if (Ui.levelSelectPanel is LevelSelectPanel sel && Shown(sel)) sb.Append("page").Append(sel._curPage);
        return sb.ToString();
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

    /// <summary>
    /// Never stuck: something a player does must change what is shown. Live buttons are pressed one at a time
    /// (an advert's close button first) until the screen changes; a screen on which nothing responds fails.
    /// </summary>
    private void ProbeNotStuck()
    {
        _report.Probes++;
        if (G.IsHeld) { G.Release(); Step(); }
        var before = Signature();
        bool Changed() => Signature() != before;
        if (AdService is { Showing: not AdCardKind.None } ads)
        {
            StepUntil(() => ads.CanClose, 6);
            G.Tap(StandInAdService.CloseButtonRect.center);
            if (StepUntil(Changed, 1.5f)) return;
        }
        // One press at a time, each on a button live at that moment: a press may move the others.
        var tried = new HashSet<Button>();
        int pressed = 0;
        for (; pressed < 8; pressed++)
        {
            var live = LiveButtons().Where(b => !tried.Contains(b)).ToList();
            if (live.Count == 0) break;
            var b = live[_rng.Next(live.Count)];
            tried.Add(b);
            G.Tap(HeadlessGame.InterfacePoint(b));
            if (StepUntil(Changed, 1.5f)) return;
        }
        var buttons = tried.ToList();
        // Nothing pressed changed it; some screens change by themselves (a win's walk off, a mark that fills, an
        // advert that loads), the longest of them in some eight seconds.
        if (StepUntil(Changed, 15)) return;
        var why = string.Join(", ", G.Scene.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled).Select(b =>
            $"{b.name}{(b.IsInteractable() ? "" : " (off)")}{(InterfaceInput.Current?.Raycast(HeadlessGame.InterfacePoint(b)) is { } h && !h.gameObject.transform.IsChildOf(b.transform) ? " under " + h.gameObject.name : "")}"));
        if (Ui.levelSelectPanel is LevelSelectPanel sel && Shown(sel))
            why += $"; level select state {sel._state}, busy {sel._stopOperate}, tweening {Engine.Tweening.Tweens.IsTweening(sel.view?.transform)}, offset {sel.CurOffset():F3}, time scale {Time.timeScale}";
        Fail((buttons.Count == 0 ? "stuck: no live button and nothing changes" : $"stuck: none of {buttons.Count} live buttons changes the screen") + $" (buttons shown: {why})");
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

    /// <summary>A level just loaded starts clean: no drag held over from before.</summary>
    private void CheckFreshLevel()
    {
        if (DragObject.isDrag && !G.IsHeld) Fail("the level started with a drag flag left over");
    }

    // ---- winning and leaving ----

    private void WinIt(string template)
    {
        Note($"(win {template})");
        int passes = 0;
        CallBack count = () => passes++;
        EventCenter.AddListener(EventType.LevelPass, count);
        try
        {
            if (!WinningMoves.ByTemplate.TryGetValue(template, out var move))
                Fail($"{template} has no winning move: mark the win of its playthrough test [WinningMove(typeof({template}))]");
            StepSeconds(0.3f);
            move(new LevelDriver(G));
            if (!StepUntil(() => passes > 0, 12)) Fail("the level cannot be won any more by its move");
            StepUntil(() => Shown(Ui.passPlane) && Live(((PassPlane)Ui.passPlane!).nextBtn), 6);
            _report.LevelsWon++;
        }
        finally { EventCenter.RemoveListener(EventType.LevelPass, count); }
    }

    private void Leave()
    {
        _progress.CheckMemory(this);
        _progress.CheckDisk(this);
        if (_level == LevelManager.Instance.levels.Count) return;
        int r = _rng.Next(8);
        if (r == 0) { Restart(); return; }
        if (r is 1 or 2 && Shown(Ui.passPlane) && Ui.passPlane is PassPlane pass && Live(pass.homeBtn))
        {
            Press(pass.homeBtn);
            StepSeconds(0.8f);
            // Home cleared nothing on the pass panel; at the start screen the bar's level is gone from view.
            CheckNoLeftovers();
        }
        // Otherwise the next level is reached through the pass panel's next button.
    }

    /// <summary>With no level loaded, nothing of the last one is left listening.</summary>
    private void CheckNoLeftovers()
    {
        if (LevelManager.Instance.curLevelItem is not null) return;
        Step(2);
        if (EventCenter.DeadReceivers().Any()) Fail("destroyed receivers are still on the event bus");
        if (TriggerLinstener.onTriggerEnter2D.Count + TriggerLinstener.onTriggerStay2D.Count + TriggerLinstener.onTriggerExit2D.Count > 0)
            Fail("trigger listeners of a cleared level are left");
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
