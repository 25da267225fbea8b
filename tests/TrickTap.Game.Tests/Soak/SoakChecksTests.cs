using brisko;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Levels;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Soak;

/// <summary>
/// A small level for the soak's own checks: a lamp whose switch always answers, and a bell that wins when tapped.
/// Each kind plants one fault a check must catch.
/// </summary>
public sealed class SoakFixture : LevelItem
{
    public enum Fault
    {
        None,
        /// <summary>Nothing answers any press.</summary>
        Deaf,
        /// <summary>Nothing answers, but a clock hand ticks round by itself.</summary>
        DeafTicking,
        /// <summary>A lambda on the event bus that the level never takes off again.</summary>
        BusListenerLeft,
        /// <summary>A trigger handler that no object owns.</summary>
        TriggerHandlerLeft,
        /// <summary>After two seconds of play the bell no longer rings, though the lamp still answers.</summary>
        BellBreaks,
        /// <summary>A line of the log that says something went wrong, in the soak's own words.</summary>
        WarnsInSoakWords,
        FailsInSoakWords,
    }

    public Fault fault;
    public ClickObject? bell, lamp;
    public SceneObject? light, hand;
    private float _played, _tick;
    private int _heard;

    public override void Initialized()
    {
        base.Initialized();
        bell!.m_OnClick.AddListener(p => { if (p.pickEventType == PickEventType.mouseUpAsButton) Ring(); }, this);
        lamp!.m_OnClick.AddListener(p => { if (p.pickEventType == PickEventType.mouseUpAsButton) light!.SetActive(!light.activeSelf); }, this);
        if (fault == Fault.BusListenerLeft) EventCenter.AddListener<int>(EventType.GameFish, _ => _heard++);
        if (fault == Fault.TriggerHandlerLeft) TriggerLinstener.onTriggerEnter2D.AddListener(static (_, _) => { });
    }

    public override void Play()
    {
        base.Play();
        bool deaf = fault is Fault.Deaf or Fault.DeafTicking;
        bell!.interactable = lamp!.interactable = !deaf;
        if (fault == Fault.WarnsInSoakWords) GameLog.Warn("warning: the lamp flickered (soak)");
        if (fault == Fault.FailsInSoakWords) GameLog.Warn("the lamp failed to light (soak)");
    }

    protected override void Update()
    {
        if (!_isPlaying || GameState.CurrentState != GameState.StatrList.Start) return;
        _played += Time.deltaTime;
        if (fault == Fault.BellBreaks && _played > 2) bell!.interactable = false;
        if (fault != Fault.DeafTicking) return;
        _tick += Time.deltaTime;
        if (_tick < 0.5f) return;
        _tick = 0;
        hand!.transform.Rotate(-30);
    }

    private void Ring()
    {
        if (!DecideWin()) return;
        this.WinSequence(new Vector3(0, -2, 0), 0.3f, 0.5f);
    }

    /// <summary>Taps the bell.</summary>
    public static void Win(LevelDriver p) => p.Tap("bell");

    public static Prefab Template(Fault fault) => new("SoakFixture" + fault, parent =>
    {
        var root = new SceneObject("SoakFixture" + fault, parent);
        var level = root.AddComponent<SoakFixture>();
        level.fault = fault;
        level.fallbackTitle = "Ring the bell";
        level.bell = Shape(root, "bell", new Vector3(-2, 1, 0));
        level.lamp = Shape(root, "lamp", new Vector3(2, 1, 0));
        level.light = new SceneObject("light", level.lamp.transform);
        level.hand = new SceneObject("hand", root.transform);
        level.hand.transform.localPosition = new Vector3(0, -2, 0);
        return root;
    });

    private static ClickObject Shape(SceneObject root, string name, Vector3 at)
    {
        var o = new SceneObject(name, root.transform);
        o.transform.localPosition = at;
        o.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
        return o.AddComponent<ClickObject>();
    }
}

/// <summary>Each check of the soak fails on a level or a game that has the fault it is there for, and passes without it.</summary>
public class SoakChecksTests
{
    private static readonly IReadOnlyDictionary<string, Action<LevelDriver>> BellMoves =
        Enum.GetValues<SoakFixture.Fault>().ToDictionary(f => "SoakFixture" + f, _ => (Action<LevelDriver>)SoakFixture.Win);

    private static SoakReport Soak(SoakFixture.Fault fault, int seed = 3, IReadOnlyDictionary<string, Action<LevelDriver>>? moves = null,
        Action? afterFrame = null, float seconds = 8)
    {
        using var run = new SoakRun(new SoakSettings
        {
            Seed = seed, SecondsPerLevel = seconds, Levels = new[] { SoakFixture.Template(fault), SoakFixture.Template(fault) },
            Moves = moves ?? BellMoves, AfterFrame = afterFrame,
        });
        return run.Run();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_sound_level_passes_every_check(int seed)
    {
        var report = Soak(SoakFixture.Fault.None, seed);
        Assert.Equal(2, report.LevelsWon);
        Assert.True(report.Probes > 0);
    }

    [Theory]
    [InlineData(SoakFixture.Fault.Deaf, "the level ignores the player")]
    [InlineData(SoakFixture.Fault.DeafTicking, "the level ignores the player")]
    [InlineData(SoakFixture.Fault.BusListenerLeft, "handlers of destroyed objects are still on the event bus (SoakFixtureBusListenerLeft)")]
    [InlineData(SoakFixture.Fault.TriggerHandlerLeft, "a trigger handler of no object is left")]
    [InlineData(SoakFixture.Fault.WarnsInSoakWords, "the log reports: warning: the lamp flickered (soak)")]
    [InlineData(SoakFixture.Fault.FailsInSoakWords, "the log reports: the lamp failed to light (soak)")]
    public void A_planted_fault_fails_the_soak(SoakFixture.Fault fault, string says)
    {
        // Long enough for the stuck probes to find the level uncovered.
        var e = Assert.Throws<SoakFailure>(() => Soak(fault, seconds: 30));
        Assert.Contains(says, e.Message);
    }

    [Fact]
    public void A_move_that_no_longer_wins_after_random_play_fails_though_it_wins_a_fresh_copy()
    {
        // Seed 1 leaves both copies undecided after random play (some seeds have random play ring the bell first).
        var e = Assert.Throws<SoakFailure>(() => Soak(SoakFixture.Fault.BellBreaks, seed: 1));
        Assert.Contains("with its move from where random play left it: the level cannot be won any more by its move", e.Message);
    }

    [Fact]
    public void A_level_with_no_winning_move_fails()
    {
        var e = Assert.Throws<SoakFailure>(() => Soak(SoakFixture.Fault.None, moves: new Dictionary<string, Action<LevelDriver>>()));
        Assert.Contains("SoakFixtureNone has no winning move", e.Message);
    }

    [Fact]
    public void A_pass_panel_whose_next_button_never_works_fails()
    {
        static void Jam()
        {
            if (UIManager.HasInstance && UIManager.Instance.passPlane is PassPlane { nextBtn: { } next } pass && pass.gameObject.activeInHierarchy)
                next.interactable = false;
        }
        var e = Assert.Throws<SoakFailure>(() => Soak(SoakFixture.Fault.None, afterFrame: Jam));
        Assert.Contains("the level-passed panel's next button did not become pressable", e.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Refused_writes_are_listed_as_warnings_word_for_word_under_a_fixed_name(int seed)
    {
        var report = Soak(SoakFixture.Fault.None, seed);
        var refused = $"warning: cannot write save file <save folder>{Path.DirectorySeparatorChar}{SettingsStore.FileName}: the disk refused the write (soak)";
        Console.WriteLine($"seed {seed}: {report.Outcome()}");
        Assert.Equal(report.RefusedWrites > 0, report.Warnings.ContainsKey(refused));
    }

    [Fact]
    public void One_seed_gives_the_same_run_twice()
    {
        // Through every screen, with the network, the clock, the disk and the adverts all playing up: what a run did
        // is the seed's alone.
        static string Once()
        {
            using var run = new SoakRun(new SoakSettings
            {
                Seed = 20261223, SecondsPerLevel = 60, Moves = BellMoves,
                Levels = Enumerable.Range(0, 3).Select(_ => SoakFixture.Template(SoakFixture.Fault.None)).ToList(),
            });
            return run.Run().Outcome();
        }
        var first = Once();
        Assert.Equal(first, Once());
        Assert.Equal(first, Once());
    }
}
