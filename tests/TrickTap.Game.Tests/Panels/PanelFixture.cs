using brisko;
using TrickTap.Content.UI.Panels;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Panels;

/// <summary>A level with one thing to tap ("yes", at the world origin) that wins it.</summary>
public sealed class TapLevel : LevelItem
{
    public int number;
    public ClickObject? yes;

    public override void Initialized()
    {
        base.Initialized();
        yes!.m_OnClick.AddListener(p => { if (p.pickEventType == PickEventType.mouseUpAsButton) Win(); }, this);
    }

    public override void Play()
    {
        base.Play();
        yes!.interactable = true;
    }

    private void Win()
    {
        yes!.interactable = false;
        ShowRightImg(0.2f, Vector3.Zero, () => Right(0.3f));
    }

    public static Prefab Template(int n) => new("Level" + n, parent =>
    {
        var root = new SceneObject("Level" + n, parent);
        var level = root.AddComponent<TapLevel>();
        level.number = n;
        level.fallbackTitle = "Question " + n;
        var o = new SceneObject("yes", root.transform);
        o.AddComponent<BoxCollider2D>().size = new Vector2(1.5f, 1.5f);
        level.yes = o.AddComponent<ClickObject>();
        return root;
    });
}

/// <summary>A stand-in for the advertising service: counts requests and answers as told.</summary>
public sealed class FakeAds
{
    public bool InterstitialReady = true;
    public bool RewardReady = true;
    /// <summary>Answers of the next rewarded videos; past the end, <see cref="DefaultReward"/>.</summary>
    public readonly Queue<bool> RewardResults = new();
    public bool DefaultReward = true;
    /// <summary>Interstitials stay on screen (game time stopped) until <see cref="CloseInterstitial"/>.</summary>
    public bool HoldInterstitials;
    public int Interstitials, Rewards;
    public readonly List<bool> Banner = new();
    private CallBack? _open;

    public void Install()
    {
        PanelLinks.ShowInterstitial = cb =>
        {
            Interstitials++;
            if (!InterstitialReady || !HoldInterstitials) { cb?.Invoke(); return; }
            Time.timeScale = 0;
            _open = cb;
        };
        PanelLinks.ShowReward = cb =>
        {
            Rewards++;
            if (!RewardReady) { cb?.Invoke(false); return; }
            cb?.Invoke(RewardResults.Count > 0 ? RewardResults.Dequeue() : DefaultReward);
        };
        PanelLinks.ShowBanner = Banner.Add;
    }

    public bool InterstitialOpen => _open is not null;

    public void CloseInterstitial()
    {
        Time.timeScale = 1;
        var cb = _open;
        _open = null;
        cb?.Invoke();
    }
}

/// <summary>
/// The whole game with the panels built on its canvas in their stacking order, as the main canvas builds them,
/// and the fake advertising installed. The game has not run a frame yet.
/// </summary>
public sealed class PanelGame : IDisposable
{
    public HeadlessGame G { get; }
    public FakeAds Ads { get; } = new();
    public UIManager Ui => UIManager.Instance;

    public PanelGame(int levels = 12, Func<Transform, UIManager, UIBase?>? daily = null)
    {
        PanelLinks.Reset();
        UiText.UseChinese = static () => false;
        G = HeadlessGame.Boot(new BootConfig
        {
            Levels = Enumerable.Range(1, levels).Select(TapLevel.Template).ToArray(),
            Network = () => Reachability.LocalArea,
            Log = _ => { },
        });
        GameLog.Sink = _ => { };
        // These tests use their own stand-ins for the adverts and level texts.
        PanelLinks.Reset();
        var canvas = SceneObject.Find("Canvas")!.transform;
        var ui = Ui;
        // The game's own daily panel is replaced by the test's (or left out).
        ui.dailPanel?.gameObject.SetActive(false);
        ui.dailPanel = null;
        PanelLinks.CanSignIn = null;
        if (daily is not null)
        {
            ui.dailPanel = daily(canvas, ui);
            ui.dailPanel?.Initialized();
            ui.loadingPlane!.transform.SetAsLastSibling();
            ui.netWorkPanel!.transform.SetAsLastSibling();
        }
        Ads.Install();
        EventCenter.AddListener<int>(EventType.GameFish, s => { if (s == 1) AttemptFrame = G.Frame; });
    }

    /// <summary>The frame of the last GameFish 1: the start of the current attempt.</summary>
    public int AttemptFrame { get; private set; }

    /// <summary>Seconds since the current attempt began.</summary>
    public float AttemptSeconds => (G.Frame - AttemptFrame) / 60f;

    public TopPlane Top => (TopPlane)Ui.topPlane!;
    public StartPlane Start => (StartPlane)Ui.startPlane!;
    public LoadingPlane Loading => (LoadingPlane)Ui.loadingPlane!;
    public PassPlane Pass => (PassPlane)Ui.passPlane!;
    public SpecialLevelPanel Special => (SpecialLevelPanel)Ui.specialLevel!;
    public TipsPlane Tips => (TipsPlane)Ui.tipsPlane!;
    public SkippedLevelPanel Skip => (SkippedLevelPanel)Ui.skippedLevelPanel!;
    public GiftGetPanel Gift => (GiftGetPanel)Ui.giftGetPanel!;
    public TapLevel? Level => LevelManager.Instance.curLevelItem as TapLevel;

    /// <summary>Boots through the loading screen to the start screen.</summary>
    public void ToStartScreen()
    {
        G.Step();
        Assert.True(G.RunUntil(() => Start.gameObject.activeSelf, 3), "the start screen never opened");
        G.StepSeconds(0.3f);
    }

    public static void SetProgress(int current, int unlocked)
    {
        Settings.SetInt(Data.UNLOOK_LEVEL, unlocked);
        Settings.SetInt(Data.CUR_LEVEL, current);
    }

    /// <summary>From the start screen, play: the current level (or the unlocked one) loads under the top bar.</summary>
    public void Play()
    {
        Press(Start.playBtn!);
        G.Step(2);
        Assert.NotNull(Level);
    }

    /// <summary>Taps the level's answer and waits for the level-passed panel.</summary>
    public void WinLevel()
    {
        G.TapObject("yes");
        Assert.True(G.RunUntil(() => Pass.gameObject.activeSelf, 3), "the level-passed panel never opened");
    }

    /// <summary>A player's tap on an interface element, at the centre of its rectangle.</summary>
    public void Press(Component element) => G.Tap(ScreenPointOf(element));

    public static Vector2 ScreenPointOf(Component element)
    {
        var rect = element.GetComponent<UIRect>() ?? throw new InvalidOperationException($"{element.name} has no rectangle");
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        return (c[0] + c[1] + c[2] + c[3]) / 4;
    }

    public static bool Shown(Component? c) => c is not null && c.gameObject.activeInHierarchy;

    public static string KeyText(Component panel) => panel.GetComponentInChildren<KeyCount>(includeInactive: true)!._text!.text;

    public void Dispose()
    {
        G.Dispose();
        PanelLinks.Reset();
        UiText.UseChinese = static () => false;
        Clock.Reset();
        GameLog.Sink = Console.Error.WriteLine;
    }
}
