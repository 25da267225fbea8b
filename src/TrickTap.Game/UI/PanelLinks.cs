using TrickTap.Game.Core;
using TrickTap.Game.Level;

namespace TrickTap.Game.UI;

/// <summary>Which of a level's three texts: its question, its hint, its closing remark.</summary>
public enum LevelTextType
{
    Title = 0,
    Tip = 1,
    CloseTag = 2,
}

/// <summary>
/// The panels' doors to the services they use but do not own: advertising, the level texts, the daily sign-in and
/// the level select's back action. The scene connects them at start-up; until then each answers the way the real
/// service answers when it has nothing (no advert ready, no text, no daily manager).
/// </summary>
public static class PanelLinks
{
    /// <summary>A rewarded video; the callback is told whether the reward was earned (false at once when none is ready).</summary>
    public static Action<CallBack<bool>?> ShowReward { get; set; } = NoReward;

    /// <summary>Whether a rewarded video could be shown now.</summary>
    public static Func<bool> RewardReady { get; set; } = NoVideoReady;

    /// <summary>An interstitial; the callback runs when it has closed, or at once when none is ready.</summary>
    public static Action<CallBack?> ShowInterstitial { get; set; } = NoInterstitial;

    public static Action<bool> ShowBanner { get; set; } = NoBanner;

    /// <summary>A level's localised text; null while no localisation is in the scene.</summary>
    public static Func<int, LevelTextType, string>? LevelText { get; set; }

    /// <summary>Whether today's sign-in is still open; null while no daily manager is in the scene.</summary>
    public static Func<bool>? CanSignIn { get; set; }

    /// <summary>Installs the level select's back action (the panel, the action run before it closes).</summary>
    public static Action<UIBase, Action?>? SetLevelSelectBack { get; set; }

    public static void Reset()
    {
        ShowReward = NoReward;
        RewardReady = NoVideoReady;
        ShowInterstitial = NoInterstitial;
        ShowBanner = NoBanner;
        LevelText = null;
        CanSignIn = null;
        SetLevelSelectBack = null;
    }

    /// <summary>
    /// The text of the current level. A question without a localised row falls back to the level's own title, so the
    /// bar is never blank for a level that has one.
    /// </summary>
    public static string CurrentLevelText(LevelTextType type)
    {
        int level = Data.GetCurLevel;
        string text = "";
        try { text = LevelText?.Invoke(level, type) ?? ""; }
        catch (Exception e) { GameLog.Caught($"level text {type} of level {level}", e); }
        if (text.Length == 0 && type == LevelTextType.Title && LevelManager.HasInstance)
            text = LevelManager.Instance.curLevelItem?.Title ?? "";
        return text;
    }

    private static bool NoVideoReady() => false;

    private static void NoReward(CallBack<bool>? callBack)
    {
        callBack?.Invoke(false);
        GameLog.Info("noReward");
    }

    private static void NoInterstitial(CallBack? callBack)
    {
        callBack?.Invoke();
        GameLog.Info("noAd");
    }

    private static void NoBanner(bool isShow) { }
}
