/*
 * Holds the fixed interface words as English and Chinese pairs and puts them on labels. A UiLabel
 * passes its word to UiText.Get, which asks the UseChinese delegate for the language and picks one
 * side of the pair from Row. Nothing is cached per language, so a change takes effect at the next
 * lookup. A label already on screen keeps its old text until Apply runs again.
 */
namespace TrickTap.Game.UI;

/// <summary>The words of the interface (titles, button labels); the level texts come from the localisation instead.</summary>
public enum UiWord
{
    Play,
    Levels,
    Daily,
    Shop,
    Loading,
    WellDone,
    BrainPower,
    Next,
    KeyForVideo,
    MilestoneTitle,
    MilestoneText,
    Unlock,
    NoThanks,
    HintTitle,
    GotIt,
    SkipTitle,
    SkipText,
    Skip,
    NotNow,
    GiftTitle,
    GiftText,
    Open,
    NextSignIn,
    NoVideo,
    PaintTitle,
    PaintSize,
    PaintClear,
    NotSaving,
    NoNetwork,
    NoNetworkText,
    NoVideoFree,
    AllDoneTitle,
    AllDoneText,
    PlayAgain,
}

/// <summary>The interface words in English and Chinese; the language follows the level texts' language.</summary>
public static class UiText
{
    /// <summary>Whether the game runs in Chinese; set by the scene from the localisation's choice.</summary>
    public static Func<bool> UseChinese { get; set; } = static () => false;

    /// <summary>
    /// Looks the language up on each call. A UseChinese that throws counts as English, so a failing
    /// language check never keeps a label from getting its text.
    /// </summary>
    public static string Get(UiWord word)
    {
        bool cn;
        try { cn = UseChinese(); }
        catch { cn = false; }
        return Get(word, cn);
    }

    /// <summary>
    /// Returns the stored text as it is, placeholders included: AllDoneText still holds {0}, which
    /// the caller has to fill in. For example, Next with chinese true gives "下一关", with false
    /// "Next".
    /// </summary>
    public static string Get(UiWord word, bool chinese)
    {
        var (en, cn) = Row(word);
        return chinese ? cn : en;
    }

    /// <summary>
    /// English comes first in each pair, and Get relies on that order. A word without a row falls
    /// through to its own enum name in both languages, so a new member shows as its identifier
    /// rather than failing until its pair is added here.
    /// </summary>
    private static (string En, string Cn) Row(UiWord word) => word switch
    {
        UiWord.Play => ("Play", "开始"),
        UiWord.Levels => ("Levels", "选关"),
        UiWord.Daily => ("Daily", "签到"),
        UiWord.Shop => ("Shop", "商店"),
        UiWord.Loading => ("Loading…", "加载中…"),
        UiWord.WellDone => ("Well done!", "太棒了！"),
        UiWord.BrainPower => ("Brain power", "脑力值"),
        UiWord.Next => ("Next", "下一关"),
        UiWord.KeyForVideo => ("+1 key", "+1 钥匙"),
        UiWord.MilestoneTitle => ("Milestone level", "里程碑关卡"),
        UiWord.MilestoneText => ("Watch a video to unlock this special level.", "观看视频，解锁这个特别关卡。"),
        UiWord.Unlock => ("Unlock", "解锁"),
        UiWord.NoThanks => ("No thanks", "不用了"),
        UiWord.HintTitle => ("Hint", "提示"),
        UiWord.GotIt => ("Got it", "知道了"),
        UiWord.SkipTitle => ("Skip this level?", "跳过这一关？"),
        UiWord.SkipText => ("Watch a video to go straight to the next level.", "观看视频，直接进入下一关。"),
        UiWord.Skip => ("Skip", "跳过"),
        UiWord.NotNow => ("Not now", "再想想"),
        UiWord.GiftTitle => ("A gift for you!", "送你一份礼物！"),
        UiWord.GiftText => ("Watch a video to open it and get a key.", "观看视频，打开礼物领取一把钥匙。"),
        UiWord.Open => ("Open", "打开"),
        UiWord.NextSignIn => ("Next in", "下次签到"),
        UiWord.NoVideo => ("No video right now, try again later", "暂时没有视频，请稍后再试"),
        UiWord.NoVideoFree => ("No video right now: this one is free!", "暂时没有视频，这次免费送你！"),
        UiWord.PaintTitle => ("Paint with your finger", "用手指画画"),
        UiWord.PaintSize => ("Size", "粗细"),
        UiWord.PaintClear => ("Clear", "清空"),
        UiWord.NotSaving => ("Progress will not be saved this time", "本次游戏进度将不会保存"),
        UiWord.NoNetwork => ("No network", "没有网络"),
        UiWord.NoNetworkText => ("Please check your connection.", "请检查网络连接。"),
        UiWord.AllDoneTitle => ("You did it!", "全部通关！"),
        // {0}: the number of levels.
        UiWord.AllDoneText => ("You have solved every level, all {0} of them! Play them again from level 1?", "{0} 个关卡，你全都解开了！要从第 1 关再玩一遍吗？"),
        UiWord.PlayAgain => ("Play again", "再玩一遍"),
        _ => (word.ToString(), word.ToString()),
    };

    public static IEnumerable<UiWord> All => Enum.GetValues<UiWord>();
}

/// <summary>A label that shows one interface word, in the language in effect when it is shown.</summary>
public sealed class UiLabel : Behaviour
{
    /// <summary>
    /// Changing this at run time shows only after the next Apply.
    /// </summary>
    public UiWord word;
    private Engine.UI.Text? _text;

    protected override void Awake() => Apply();
    /// <summary>
    /// Applied again on each enable, so a label hidden during a language change comes back in the
    /// new language.
    /// </summary>
    protected override void OnEnable() => Apply();

    public void Apply()
    {
        // The lookup is kept once it succeeds; while there is no Text component, Apply does
        // nothing and tries again next time.
        _text ??= GetComponent<Engine.UI.Text>();
        if (_text is not null) _text.text = UiText.Get(word);
    }
}
