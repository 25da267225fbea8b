using TrickTap.Game.Core;

namespace TrickTap.Game.Ads;

/// <summary>Turns rewarded-video events into the pending callback's result.</summary>
public sealed class DemoRewardListener : IRewardedVideoAdListener
{
    public AdsManager? demo;
    /// <summary>The reward was granted during the current play.</summary>
    public bool _reward;

    public void OnRewardedVideoPlayStart()
    {
        AdsManager.PauseGameTime();
        _reward = false;
    }

    public void OnRewardedVideoRewarded() => _reward = true;

    public void OnRewardedVideoClosed()
    {
        bool earned = _reward;
        _reward = false;
        if (demo is not null) demo.Finish(earned);
        else Time.timeScale = 1;
    }

    public void OnRewardedVideoPlayFailed(int code, string message)
    {
        // Services do not always send a close after a failure: answer now, so nobody waits with the game frozen.
        // A close that still follows finds no callback and only resumes time.
        GameLog.Warn($"rewarded video failed ({code}): {message}");
        _reward = false;
        if (demo is not null) demo.Finish(false);
        else Time.timeScale = 1;
    }

    public void OnRewardedVideoClicked() { }
}

public sealed class DemoInterListener : IInterstitialAdListener
{
    public AdsManager? demo;

    public void OnInterstitialShown() => AdsManager.PauseGameTime();

    public void OnInterstitialClosed()
    {
        if (demo is not null) demo.Finish(true);
        else Time.timeScale = 1;
    }

    public void OnInterstitialShowFailed(int code, string message)
    {
        GameLog.Warn($"interstitial failed ({code}): {message}");
        if (demo is not null) demo.Finish(true);
        else Time.timeScale = 1;
    }

    public void OnInterstitialClicked() { }
}

public sealed class DemoBannerListener : IBannerAdListener
{
    public AdsManager? demo;

    public void OnBannerImpression() { }
    public void OnBannerClicked() { }
}
