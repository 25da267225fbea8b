using TrickTap.Game.Core;
using TrickTap.Game.Services.Localisation;

namespace TrickTap.Game.Ads;

/// <summary>
/// The game's only door to the advertising service: banner, interstitials and rewarded videos. Every request ends
/// in exactly one call of its callback, also when nothing can be shown. Game time stands still while a full-screen
/// advert is up.
/// </summary>
public sealed class AdsManager : MonoSingleton<AdsManager>
{
    public const string Placement = "wheel";
    public const float BannerDelay = 1.2f;

    /// <summary>Mode of the stand-in service made when the scene supplies none (bound to an option and a setting).</summary>
    public static AdMode Mode { get; set; } = AdMode.demo;

    /// <summary>The service; the scene may set it before the first frame, otherwise a stand-in in <see cref="Mode"/> is made.</summary>
    public IAdService? service;

    /// <summary>The pending completion of the current full-screen request; one slot for both kinds.</summary>
    public CallBack<bool>? callBack;

    public DemoRewardListener? rewardListener;
    public DemoInterListener? interListener;
    public DemoBannerListener? bannerListener;

    private bool _registered;

    protected override void Start()
    {
        Register();
        After(BannerDelay, () => ShowBanner(true));
    }

    protected override void OnDestroy() => service?.Detach();

    /// <summary>Connects to the service and registers the listeners; a request before the first frame does this early.</summary>
    private IAdService Register()
    {
        var svc = service ??= new StandInAdService(Mode);
        if (_registered) return svc;
        _registered = true;
        svc.Attach(gameObject.Scene);
        svc.SetAttributionListener(AttationInfoCallback);
        rewardListener = new DemoRewardListener { demo = this };
        interListener = new DemoInterListener { demo = this };
        bannerListener = new DemoBannerListener { demo = this };
        svc.SetRewardedVideoListener(rewardListener);
        svc.SetInterstitialListener(interListener);
        svc.SetBannerListener(bannerListener);
        if (svc is StandInAdService standIn && LanguageManager.instance is { ReadsChinese: true }) standIn.Labels = ChineseLabels;
        return svc;
    }

    /// <summary>The stand-in card's texts for a game that reads Chinese.</summary>
    public static AdCardLabels ChineseLabels { get; } = new("广告", "{0} 秒后获得奖励", "奖励已到手！", "脑洞谜题，一点就来");

    public bool IsHasReward => Register().IsRewardedVideoReady;

    public static bool HasInterstitial => Instance.Register().IsInterstitialReady;

    public void ShowReward(CallBack<bool>? callBack)
    {
        var svc = Register();
        if (svc.IsRewardedVideoReady)
        {
            this.callBack = callBack;
            // A reward earned by an earlier play must not count for this one.
            if (rewardListener is not null) rewardListener._reward = false;
            svc.ShowRewardedVideo(Placement);
        }
        else
        {
            callBack?.Invoke(false);
            GameLog.Info("noReward");
        }
    }

    public void ShowInterstitial(CallBack? callBack)
    {
        var svc = Register();
        if (svc.IsInterstitialReady)
        {
            GameLog.Info("playAd");
            this.callBack = _ => callBack?.Invoke();
            svc.ShowInterstitial(Placement);
        }
        else
        {
            callBack?.Invoke();
            GameLog.Info("noAd");
        }
    }

    public void ShowBanner(bool isShow)
    {
        var svc = Register();
        if (isShow) svc.ShowBanner(AdBannerPosition.Bottom);
        else svc.HideBanner();
    }

    public void AttationInfoCallback(AdAttribution info) => GameLog.Trace("ads attribution: " + info);

    /// <summary>Stops game time while a full-screen advert shows.</summary>
    internal static void PauseGameTime() => Time.timeScale = 0;

    /// <summary>Resumes game time, then answers the pending request once.</summary>
    internal void Finish(bool result)
    {
        Time.timeScale = 1;
        var cb = callBack;
        // Cleared first, so a callback that asks for the next advert keeps its own slot.
        callBack = null;
        cb?.Invoke(result);
    }
}
