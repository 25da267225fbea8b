using TrickTap.Game.Core;

namespace TrickTap.Game.UI;

/// <summary>
/// What the level select and the daily panel need from services that live elsewhere: the rewarded video of the
/// advertising wrapper and the milestone pictures. The scene installs them at start-up.
/// </summary>
public static class SelectServices
{
    /// <summary>Asks for a rewarded video; the callback always comes, with true only for a video watched to the end.</summary>
    public static Action<CallBack<bool>?> ShowReward { get; set; } = NoReward;

    /// <summary>Milestone picture by index (page p shows picture p), or null past the end of the list.</summary>
    public static Func<int, Sprite?> MilestonePicture { get; set; } = DefaultPicture;

    public const int MilestoneCount = 10;

    public static void Reset()
    {
        ShowReward = NoReward;
        MilestonePicture = DefaultPicture;
    }

    private static void NoReward(CallBack<bool>? callBack)
    {
        GameLog.Info("noReward");
        callBack?.Invoke(false);
    }

    private static Sprite? DefaultPicture(int index) =>
        index >= 0 && index < MilestoneCount ? Assets.Sprite($"art/milestones/milestone_{index}.svg") : null;
}
