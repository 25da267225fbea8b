using System.Globalization;

namespace TrickTap.Game.UI;

/// <summary>Interface texts of the level select and the daily sign-in, in English and Chinese.</summary>
public static class SelectText
{
    public enum Id
    {
        LevelsTitle,
        DailyTitle,
        SignIn,
        VideoSignIn,
        SignedToday,
        NextSignIn,
        Locked,
    }

    /// <summary>Whether the game runs in Chinese; the scene sets it from the language service.</summary>
    public static Func<bool> UseChinese { get; set; } = static () => false;

    private static readonly Dictionary<Id, (string en, string cn)> s_table = new()
    {
        [Id.LevelsTitle] = ("Choose a level", "选择关卡"),
        [Id.DailyTitle] = ("Daily Rewards", "每日签到"),
        [Id.SignIn] = ("Sign in", "签到"),
        [Id.VideoSignIn] = ("Watch ×2", "看视频 双倍"),
        [Id.SignedToday] = ("Signed in today!", "今天已签到！"),
        [Id.NextSignIn] = ("Next sign-in in", "距离下次签到"),
        [Id.Locked] = ("Locked", "未解锁"),
    };

    public static string Get(Id id) => s_table.TryGetValue(id, out var t) ? (Chinese() ? t.cn : t.en) : id.ToString();

    /// <summary>The label of a sign-in day tile, 1-based.</summary>
    public static string Day(int day) =>
        Chinese() ? "第" + day.ToString(CultureInfo.InvariantCulture) + "天" : "Day " + day.ToString(CultureInfo.InvariantCulture);

    private static bool Chinese()
    {
        try { return UseChinese(); }
        catch (Exception e)
        {
            Core.GameLog.Caught("the interface language", e);
            return false;
        }
    }
}

/// <summary>A fixed interface text, written in the current language each time its panel shows.</summary>
public sealed class SelectLabel : Behaviour
{
    public SelectText.Id id;

    protected override void OnEnable()
    {
        if (GetComponent<Engine.UI.Text>() is { } t) t.text = SelectText.Get(id);
    }
}
