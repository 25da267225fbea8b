namespace TrickTap.Engine;

/// <summary>Where a banner sits. The game only ever asks for the bottom strip, below the play area.</summary>
public enum AdBannerPosition
{
    Bottom = 0,
}

/// <summary>What the ad service learnt about where the player came from. The game only logs it.</summary>
public sealed record AdAttribution(string Network, string Campaign, string AdGroup, string Creative);

/// <summary>Rewarded-video events, in the order a play sends them: start, maybe reward, close.</summary>
public interface IRewardedVideoAdListener
{
    void OnRewardedVideoPlayStart();
    void OnRewardedVideoRewarded();
    void OnRewardedVideoClosed();
    /// <summary>The video could not be played; a close may or may not follow.</summary>
    void OnRewardedVideoPlayFailed(int code, string message);
    void OnRewardedVideoClicked();
}

public interface IInterstitialAdListener
{
    void OnInterstitialShown();
    void OnInterstitialClosed();
    /// <summary>The interstitial could not be shown; no close follows.</summary>
    void OnInterstitialShowFailed(int code, string message);
    void OnInterstitialClicked();
}

public interface IBannerAdListener
{
    void OnBannerImpression();
    void OnBannerClicked();
}

/// <summary>
/// An advertising service as the game sees it. Availability answers at once; a show request answers only through
/// the listeners, on the main thread, during a later frame of the scene the service is attached to, never inside
/// the request call itself.
/// </summary>
public interface IAdService
{
    /// <summary>Connects the service to the scene whose frames deliver its events and which shows its cards.</summary>
    void Attach(Scene scene);
    /// <summary>Disconnects from the scene; anything on screen goes away without further events.</summary>
    void Detach();

    bool IsRewardedVideoReady { get; }
    bool IsInterstitialReady { get; }

    void ShowRewardedVideo(string placement);
    void ShowInterstitial(string placement);
    void ShowBanner(AdBannerPosition position);
    void HideBanner();

    void SetRewardedVideoListener(IRewardedVideoAdListener? listener);
    void SetInterstitialListener(IInterstitialAdListener? listener);
    void SetBannerListener(IBannerAdListener? listener);
    void SetAttributionListener(Action<AdAttribution>? listener);
}

/// <summary>How the stand-in ad service behaves.</summary>
public enum AdMode
{
    /// <summary>Fills after a short load in real time and shows a card that the player closes.</summary>
    demo = 0,
    /// <summary>Always filled; a request completes (and rewards) on the next frame without a card.</summary>
    instant = 1,
    /// <summary>Nothing is ever available.</summary>
    none = 2,
}

public static class AdModes
{
    public static string Names => "demo, instant, none";

    /// <summary>Reads a mode from an option or a setting; case and surrounding blanks do not matter.</summary>
    public static bool TryParse(string? text, out AdMode mode, out string error)
    {
        mode = AdMode.demo;
        error = "";
        switch (text?.Trim().ToLowerInvariant())
        {
            case "demo": mode = AdMode.demo; return true;
            case "instant": mode = AdMode.instant; return true;
            case "none": mode = AdMode.none; return true;
        }
        error = text is null
            ? "advertising mode is missing; expected one of " + Names
            : $"unknown advertising mode '{text}'; expected one of {Names}";
        return false;
    }

    /// <summary>Like <see cref="TryParse"/>, but a bad text throws <see cref="ArgumentException"/> with the message for the player.</summary>
    public static AdMode Parse(string? text) =>
        TryParse(text, out var mode, out var error) ? mode : throw new ArgumentException(error);
}
