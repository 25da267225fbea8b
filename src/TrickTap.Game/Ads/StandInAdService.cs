namespace TrickTap.Game.Ads;

/// <summary>What the stand-in service has on screen.</summary>
public enum AdCardKind
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
}

/// <summary>
/// Our own advertising service: house adverts for the game itself, no network. It behaves like a real service as
/// far as the game can tell: it fills after a load, answers requests only through its listeners on a later frame,
/// shows a full-screen card that takes every pointer happening, and a banner strip along the bottom.
/// Countdowns run on real time, since the game's time stands still while a card shows.
/// </summary>
public sealed partial class StandInAdService : IAdService
{
    /// <summary>Seconds before an interstitial's close button works.</summary>
    public const float InterstitialCloseAfter = 2f;
    /// <summary>Seconds a rewarded video must run before it grants its reward.</summary>
    public const float RewardAfter = 5f;
    public const int NoFillCode = 1;
    public const string NoFillMessage = "no advert loaded";

    private enum Ev : byte
    {
        OpenRewarded, OpenInterstitial,
        RewardStart, Rewarded, RewardClosed, RewardFailed, RewardClicked,
        InterShown, InterClosed, InterFailed, InterClicked,
        BannerImpression, Attribution,
    }

    private readonly record struct Pending(int Frame, Ev Kind, int Code, string Message);

    private readonly List<Pending> _queue = new();
    private IRewardedVideoAdListener? _reward;
    private IInterstitialAdListener? _inter;
    private IBannerAdListener? _banner;
    private Action<AdAttribution>? _attribution;
    private Scene? _scene;
    private Action? _pumpHook;

    private float _rewardLoad, _interLoad;
    private bool _rewardFilled, _interFilled;
    // A show asked for and not yet on screen; a second request meanwhile joins it.
    private AdCardKind _requested;

    public StandInAdService(AdMode mode, float loadSeconds = 1f)
    {
        Mode = mode;
        LoadSeconds = float.IsNaN(loadSeconds) || loadSeconds < 0 ? 0 : loadSeconds;
        _rewardLoad = _interLoad = LoadSeconds;
        _rewardFilled = _interFilled = mode == AdMode.instant || (mode == AdMode.demo && LoadSeconds == 0);
        _pointer = new CardPointer(this);
        _cardDrawable = new CardDrawable(this);
        _bannerDrawable = new BannerDrawable(this);
    }

    public AdMode Mode { get; }
    /// <summary>Real seconds a demo advert takes to load, at start and after each show.</summary>
    public float LoadSeconds { get; }
    /// <summary>Where the service's diagnostic lines go; null uses the engine's asset log.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The card on screen, if any.</summary>
    public AdCardKind Showing { get; private set; }
    /// <summary>Real seconds the current card has been on screen.</summary>
    public float CardElapsed { get; private set; }
    /// <summary>Whether the current rewarded video has run to its end.</summary>
    public bool RewardGranted { get; private set; }
    public bool BannerVisible { get; private set; }
    /// <summary>Events waiting for a later frame.</summary>
    public int QueuedEvents => _queue.Count;

    /// <summary>Whether the close button works now: at once on a rewarded video (closing early forfeits the reward), after 2 s on an interstitial.</summary>
    public bool CanClose => Showing switch
    {
        AdCardKind.RewardedVideo => true,
        AdCardKind.Interstitial => CardElapsed >= InterstitialCloseAfter,
        _ => false,
    };

    /// <summary>Seconds left on the card's countdown (the reward, or the close button), 0 when it has run out.</summary>
    public float CountdownRemaining => Showing switch
    {
        AdCardKind.RewardedVideo => MathF.Max(0, RewardAfter - CardElapsed),
        AdCardKind.Interstitial => MathF.Max(0, InterstitialCloseAfter - CardElapsed),
        _ => 0,
    };

    public bool IsRewardedVideoReady => Mode != AdMode.none && _rewardFilled;
    public bool IsInterstitialReady => Mode != AdMode.none && _interFilled;

    // ---- scene ----

    public void Attach(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (ReferenceEquals(_scene, scene)) return;
        Detach();
        _scene = scene;
        _pumpHook ??= () => Pump(Time.unscaledDeltaTime);
        scene.BeforeUpdate += _pumpHook;
        scene.ScreenDrawables.Add(_bannerDrawable);
        scene.ScreenDrawables.Add(_cardDrawable);
        // Code that polls the pointer must not act behind a card either.
        Input.PollingBlocked = () => Showing != AdCardKind.None;
        UpdatePointer();
    }

    public void Detach()
    {
        if (_scene is null) return;
        HideCard();
        _queue.Clear();
        _requested = AdCardKind.None;
        if (_pumpHook is not null) _scene.BeforeUpdate -= _pumpHook;
        _scene.ScreenDrawables.Remove(_bannerDrawable);
        _scene.ScreenDrawables.Remove(_cardDrawable);
        RemovePointer();
        _scene = null;
        Input.PollingBlocked = null;
    }

    // ---- listeners ----

    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) => _reward = listener;
    public void SetInterstitialListener(IInterstitialAdListener? listener) => _inter = listener;
    public void SetBannerListener(IBannerAdListener? listener) => _banner = listener;

    public void SetAttributionListener(Action<AdAttribution>? listener)
    {
        _attribution = listener;
        if (listener is not null && Mode != AdMode.none) Enqueue(Ev.Attribution, later: true);
    }

    // ---- requests ----

    public void ShowRewardedVideo(string placement) => Request(AdCardKind.RewardedVideo, placement);
    public void ShowInterstitial(string placement) => Request(AdCardKind.Interstitial, placement);

    private void Request(AdCardKind kind, string placement)
    {
        bool rewarded = kind == AdCardKind.RewardedVideo;
        string what = rewarded ? "rewarded video" : "interstitial";
        if (Showing != AdCardKind.None || _requested != AdCardKind.None)
        {
            // One full-screen advert at a time; the one under way answers.
            Write($"stand-in ads: {what} for '{placement}' asked while another is under way; ignored");
            return;
        }
        if (!(rewarded ? IsRewardedVideoReady : IsInterstitialReady))
        {
            Write($"stand-in ads: no {what} loaded for '{placement}'");
            Enqueue(rewarded ? Ev.RewardFailed : Ev.InterFailed, later: true, NoFillCode, NoFillMessage);
            return;
        }
        Write($"stand-in ads: {what} for '{placement}'");
        _requested = kind;
        if (Mode == AdMode.instant)
        {
            if (rewarded) { Enqueue(Ev.RewardStart, true); Enqueue(Ev.Rewarded, true); Enqueue(Ev.RewardClosed, true); }
            else { Enqueue(Ev.InterShown, true); Enqueue(Ev.InterClosed, true); }
        }
        else Enqueue(rewarded ? Ev.OpenRewarded : Ev.OpenInterstitial, later: true);
    }

    public void ShowBanner(AdBannerPosition position)
    {
        if (Mode == AdMode.none)
        {
            Write("stand-in ads: no banner to show");
            return;
        }
        BannerVisible = true;
        UpdatePointer();
        Enqueue(Ev.BannerImpression, later: true);
    }

    public void HideBanner()
    {
        BannerVisible = false;
        _pressOnBanner = false;
        UpdatePointer();
    }

    /// <summary>
    /// Presses the card's close button, as a tap on it would. Returns false (and does nothing) when no card shows or
    /// the button does not work yet. The close event follows in the next delivery, not inside this call.
    /// </summary>
    public bool PressClose()
    {
        if (!CanClose) return false;
        var kind = Showing;
        HideCard();
        StartReload(kind);
        Enqueue(kind == AdCardKind.RewardedVideo ? Ev.RewardClosed : Ev.InterClosed, later: false);
        return true;
    }

    /// <summary>A tap on the advert itself.</summary>
    public bool PressCard()
    {
        if (Showing == AdCardKind.None) return false;
        Enqueue(Showing == AdCardKind.RewardedVideo ? Ev.RewardClicked : Ev.InterClicked, later: false);
        return true;
    }

    // ---- the frame ----

    /// <summary>
    /// Advances loads and countdowns by <paramref name="realDelta"/> seconds and delivers the events that are due.
    /// An attached scene calls this every frame; tests may call it to move real time on by hand.
    /// </summary>
    public void Pump(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0) realDelta = 0;
        if (Mode == AdMode.demo)
        {
            if (!_rewardFilled && Showing != AdCardKind.RewardedVideo && (_rewardLoad -= realDelta) <= 0) _rewardFilled = true;
            if (!_interFilled && Showing != AdCardKind.Interstitial && (_interLoad -= realDelta) <= 0) _interFilled = true;
        }
        if (Showing != AdCardKind.None)
        {
            CardElapsed += realDelta;
            if (Showing == AdCardKind.RewardedVideo && !RewardGranted && CardElapsed >= RewardAfter)
            {
                RewardGranted = true;
                Enqueue(Ev.Rewarded, later: false);
            }
        }
        Deliver();
    }

    private void Enqueue(Ev kind, bool later, int code = 0, string message = "") =>
        _queue.Add(new Pending(later ? Time.frameCount + 1 : Time.frameCount, kind, code, message));

    private void Deliver()
    {
        int n = _queue.Count;
        if (n == 0) return;
        int now = Time.frameCount;
        int done = 0;
        // Listeners may queue more (a callback asking for the next advert); those wait for their frame.
        for (int i = 0; i < n && i - done < _queue.Count; i++)
        {
            var p = _queue[i - done];
            if (p.Frame > now) continue;
            _queue.RemoveAt(i - done);
            done++;
            Dispatch(p);
        }
    }

    private void Dispatch(in Pending p)
    {
        switch (p.Kind)
        {
            case Ev.OpenRewarded: OpenCard(AdCardKind.RewardedVideo); _reward?.OnRewardedVideoPlayStart(); break;
            case Ev.OpenInterstitial: OpenCard(AdCardKind.Interstitial); _inter?.OnInterstitialShown(); break;
            case Ev.RewardStart: _reward?.OnRewardedVideoPlayStart(); break;
            case Ev.Rewarded: _reward?.OnRewardedVideoRewarded(); break;
            case Ev.RewardClosed: _requested = AdCardKind.None; _reward?.OnRewardedVideoClosed(); break;
            case Ev.RewardFailed: _reward?.OnRewardedVideoPlayFailed(p.Code, p.Message); break;
            case Ev.RewardClicked: _reward?.OnRewardedVideoClicked(); break;
            case Ev.InterShown: _inter?.OnInterstitialShown(); break;
            case Ev.InterClosed: _requested = AdCardKind.None; _inter?.OnInterstitialClosed(); break;
            case Ev.InterFailed: _inter?.OnInterstitialShowFailed(p.Code, p.Message); break;
            case Ev.InterClicked: _inter?.OnInterstitialClicked(); break;
            case Ev.BannerImpression: if (BannerVisible) _banner?.OnBannerImpression(); break;
            case Ev.Attribution: _attribution?.Invoke(new AdAttribution("house", "stand-in", "TrickTap", "card")); break;
        }
    }

    private void OpenCard(AdCardKind kind)
    {
        _requested = AdCardKind.None;
        Showing = kind;
        CardElapsed = 0;
        RewardGranted = false;
        // The advert is used up; the next one loads once this card has gone.
        if (kind == AdCardKind.RewardedVideo) _rewardFilled = false;
        else _interFilled = false;
        UpdatePointer();
    }

    private void HideCard()
    {
        if (Showing == AdCardKind.None) return;
        Showing = AdCardKind.None;
        _pressOnClose = _pressOnCard = false;
        UpdatePointer();
    }

    private void StartReload(AdCardKind kind)
    {
        if (Mode != AdMode.demo) return;
        if (kind == AdCardKind.RewardedVideo) { _rewardLoad = LoadSeconds; _rewardFilled = LoadSeconds == 0; }
        else { _interLoad = LoadSeconds; _interFilled = LoadSeconds == 0; }
    }

    // What the stand-in does is a developer's concern: in the game's log only with --dev or TRICKTAP_LOG=debug.
    private void Write(string line)
    {
        if (Log is { } log) log(line);
        else Core.GameLog.Trace(line);
    }
}
