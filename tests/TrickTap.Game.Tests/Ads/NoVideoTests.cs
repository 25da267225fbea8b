/*
 * Plays the real game headless with adverts switched off and presses each button that offers a
 * video. Each case boots the game, writes the save values it needs, steers to the screen with the
 * button and hands it to AssertToldEachTime, which presses it twice and expects the notice both
 * times. The properties read the game's static instances, so they are of use only after Boot.
 * Cases that could pay a key or skip a level also check that nothing was given.
 */
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Services.Localisation;
using TrickTap.Game.Tests.Level;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Ads;

/// <summary>
/// With no video to be had (--ads none), every video button tells the player so, briefly, and can be pressed again
/// later; none of them does nothing or greys out without a word.
/// </summary>
public class NoVideoTests : IDisposable
{
    private HeadlessGame _g = null!;

    /// <summary>
    /// The game is created inside the test, so it is still null here if the test failed before
    /// booting.
    /// </summary>
    public void Dispose() => _g?.Dispose();

    private void Boot(MyLanguage language = MyLanguage.English, IReadOnlyList<Prefab>? levels = null) =>
        _g = HeadlessGame.Boot(new BootConfig { Ads = AdMode.none, Network = () => Reachability.LocalArea, Language = language, Levels = levels });

    private static UIManager Ui => UIManager.Instance;
    private static TopPlane Top => (TopPlane)Ui.topPlane!;
    private static LevelItem Current => LevelManager.Instance.curLevelItem!;
    private static Notice Notice => Notice.Current!;
    /// <summary>
    /// An object under a closed panel counts as not shown, even if it is active itself, and so does
    /// a missing component.
    /// </summary>
    private static bool Shown(Component? c) => c is not null && c.gameObject.activeInHierarchy;
    private void Press(Component c) => _g.Tap(HeadlessGame.InterfacePoint(c));
    /// <summary>
    /// Objects in the level lie in the world and need a different conversion to screen points than
    /// interface elements, which go through Press.
    /// </summary>
    private void TapInLevel(string name) => _g.Tap(HeadlessGame.ScreenPointOf(Current.transform.FindDeep(name)!.gameObject));

    private void PlayLevel(int level, int keys, IReadOnlyList<Prefab>? levels = null)
    {
        Boot(levels: levels);
        // The save is written after the boot but before play starts, so that the chosen level and
        // key count are in place when the level opens.
        Settings.SetInt(Data.UNLOOK_LEVEL, level);
        Settings.SetInt(Data.CUR_LEVEL, level);
        Settings.SetInt(Data.KEY, keys);
        _g.PlayFromStartScreen();
    }

    /// <summary>Presses the button: the notice says there is no video; once it has gone, the button says it again.</summary>
    private void AssertToldEachTime(Func<Component> button, string text = "No video right now, try again later")
    {
        // The second round is what proves "try again": it begins by checking that the first notice
        // has gone, then presses the same button once more.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Assert.False(Notice.IsShowing);
            // Looked up anew in each round, so that a button replaced in the meantime is not
            // pressed through an old reference.
            var b = button();
            Assert.True(b.GetComponent<Button>()!.interactable, $"{b.name} is greyed out (attempt {attempt + 1})");
            Press(b);
            _g.Step(3);
            Assert.True(Notice.IsShowing, $"{b.name} gave no word (attempt {attempt + 1})");
            Assert.Equal(text, Notice.label!.text);
            // Brief: gone again within about two and a half seconds, and it never took a press.
            Assert.False(Notice.group!.blocksRaycasts);
            _g.StepSeconds(2.5f);
        }
    }

    /// <summary>
    /// Each name has its own case in the switch below, and a new name needs one too, since the
    /// switch has no default.
    /// </summary>
    public static TheoryData<string> VideoButtons => new() { "hint", "skip", "gift", "key", "milestone", "tile", "double" };

    [Theory]
    [MemberData(nameof(VideoButtons))]
    public void Every_video_button_says_there_is_no_video_and_can_be_tried_again(string which)
    {
        switch (which)
        {
            case "hint":
                // With no keys the hint button has to ask for a video; the hint panel must stay
                // shut because nothing was paid.
                PlayLevel(1, keys: 0);
                AssertToldEachTime(() => Top.keyBtn!);
                Assert.False(Shown(Ui.tipsPlane));
                break;
            case "skip":
                // One key pays for the hint, which opens the tips panel instead of asking for a
                // video. Using that panel's button comes before the wait for the skip button,
                // which must show within 31 seconds.
                PlayLevel(1, keys: 1);
                Press(Top.keyBtn!);
                _g.StepSeconds(0.5f);
                Press(((TipsPlane)Ui.tipsPlane!).button!);
                Assert.True(_g.RunUntil(() => Top.IsSkipButtonShown, 31));
                _g.StepSeconds(0.4f);
                Press(Top.videoNextBtn!);
                _g.StepSeconds(0.6f);
                AssertToldEachTime(() => ((SkippedLevelPanel)Ui.skippedLevelPanel!).yesBtn!);
                // Still on level 1: without a video the skip was not granted.
                Assert.Equal(1, Current.levelNumber);
                break;
            case "gift":
                PlayLevel(1, keys: 0);
                Assert.True(_g.RunUntil(() => Top.IsGiftButtonShown, 31));
                _g.StepSeconds(0.4f);
                Press(Top.giftBtn!);
                _g.StepSeconds(0.6f);
                AssertToldEachTime(() => ((GiftGetPanel)Ui.giftGetPanel!).okBtn!);
                Assert.Equal(0, Data.GetKeyNum);
                break;
            case "key":
                // The level is found by its template name, so the test does not depend on its
                // place in the order.
                PlayLevel(LevelNumbers.Of("Level70"), keys: 0);
                TapInLevel("red");
                Assert.True(_g.RunUntil(() => Shown(Ui.passPlane), 6));
                _g.StepSeconds(0.5f);
                AssertToldEachTime(() => ((PassPlane)Ui.passPlane!).getKeyVideoBtn!);
                Assert.Equal(0, Data.GetKeyNum);
                break;
            case "milestone":
                // A level won with one tap, just before the milestone at 10.
                PlayLevel(9, keys: 0, levels: LevelNumbers.With("level84", 9));
                TapInLevel("sheep");
                Assert.True(_g.RunUntil(() => Shown(Ui.passPlane), 6));
                _g.StepSeconds(0.5f);
                Press(((PassPlane)Ui.passPlane!).nextBtn!);
                _g.StepSeconds(0.6f);
                AssertToldEachTime(() => ((SpecialLevelPanel)Ui.specialLevel!).okBtn!);
                break;
            case "tile":
                Boot();
                // The current and the unlocked level are both 10, so the level selection opens on
                // a page with a tile that asks for a video.
                Settings.SetInt(Data.UNLOOK_LEVEL, 10);
                Settings.SetInt(Data.CUR_LEVEL, 10);
                _g.ClearScreens();
                Ui.startPlane!.Open();
                _g.StepSeconds(0.4f);
                Press(((StartPlane)Ui.startPlane).selectBtn!);
                _g.StepSeconds(0.4f);
                var select = (LevelSelectPanel)Ui.levelSelectPanel!;
                AssertToldEachTime(() => select.CurPage!._itemSpecificView!);
                Assert.True(Shown(select));
                break;
            case "double":
                Boot();
                var daily = (DailPanel)Ui.dailPanel!;
                // No save values are written in this case, because the sign-in panel opens by
                // itself only on a fresh save.
                Assert.True(_g.RunUntil(() => Shown(daily), 4), "the sign-in panel did not open on a fresh save");
                _g.StepSeconds(0.6f);
                var content = daily.GetComponentInChildren<DailyRewardPanel>(includeInactive: true)!;
                AssertToldEachTime(() => content.videSinInBtn!);
                break;
        }
    }

    [Fact]
    public void The_notice_speaks_chinese_in_a_chinese_game()
    {
        Boot(MyLanguage.ChineseSimplified);
        Settings.SetInt(Data.KEY, 0);
        _g.PlayFromStartScreen();
        // The expected text is passed in because the default is the English one; the steps are
        // those of the "hint" case.
        AssertToldEachTime(() => Top.keyBtn!, "暂时没有视频，请稍后再试");
    }
}
