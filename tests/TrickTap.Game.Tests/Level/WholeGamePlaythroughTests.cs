/*
 * Drives the real level list through the real screens of a headless game, with a temporary folder
 * as its save. One test plays from an empty save to the end, then boots again on the same folder
 * to read what was kept. The other sets how far the player has got and turns every page of the
 * level select. Both call Boot first, since G has no game before it, and go through Press and
 * Check, which wait for a button, name the current stage in a failure and turn logged errors into
 * failures.
 */
using System.Diagnostics;
using TrickTap.Content;
using TrickTap.Content.UI.Panels;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Levels;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;
using Xunit.Abstractions;
using LevelType = TrickTap.Game.UI.LevelItemSpecificView.LevelType;

namespace TrickTap.Game.Tests.Level;

/// <summary>
/// The whole game as one player goes through it: an empty save, the sign-in and the start screen's play button,
/// every level of the list won in order with its winning move, every level-passed panel and milestone panel passed
/// the way a player passes them, the end of the game, and the save that is left behind.
/// </summary>
public sealed class WholeGamePlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case an empty save of
    /// its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tricktap-whole-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _out;
    /// <summary>
    /// Filled by the log callback set in Boot and read by Check; it is not emptied, so one error
    /// line fails the next Check.
    /// </summary>
    private readonly List<string> _errors = new();
    private HeadlessGame? _game;
    private int _passes;
    private string _doing = "booting";

    public WholeGamePlaythroughTests(ITestOutputHelper output)
    {
        _out = output;
        Directory.CreateDirectory(_dir);
    }

    public void Dispose()
    {
        // The game goes before its folder. A folder that cannot be deleted because of an
        // IOException is left behind and does not fail the test.
        _game?.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    private HeadlessGame G => _game!;
    private static UIManager Ui => UIManager.Instance;
    private static IReadOnlyList<Prefab> Levels => LevelCatalog.Templates;
    private static bool Shown(Component? c) => c is not null && c.IsAlive && c.gameObject.activeInHierarchy;
    /// <summary>
    /// Stricter than Shown: a visible button that is disabled or not interactable does not count.
    /// </summary>
    private static bool Live(Button? b) => b is not null && b.IsAlive && b.isActiveAndEnabled && b.IsInteractable();

    /// <summary>
    /// May be called again after the previous game is disposed; the same DataDir then makes the new
    /// game load the save the old one left.
    /// </summary>
    private void Boot()
    {
        _game = HeadlessGame.Boot(new BootConfig
        {
            DataDir = _dir,
            Network = () => Reachability.LocalArea,
            Ads = AdMode.instant,
            Log = line => { if (SoakRun.IsError(line)) _errors.Add(line); },
        });
        EventCenter.AddListener(EventType.LevelPass, () => _passes++);
    }

    private void Check(bool ok, string what)
    {
        if (!ok) Assert.Fail($"{_doing}: {what}");
        if (_errors.Count > 0) Assert.Fail($"{_doing}: the log reports: {string.Join(" | ", _errors.Take(3))}");
    }

    /// <summary>Waits until the button can be pressed, then presses it where a player would.</summary>
    private void Press(Button? b, string what)
    {
        // A null button fails at once through the short circuit; any other gets up to 4 s of game
        // time to become live.
        Check(b is not null && G.RunUntil(() => Live(b), 4), what + " never became pressable");
        G.Tap(HeadlessGame.InterfacePoint(b!));
    }

    [Fact]
    public void From_an_empty_save_every_level_is_won_in_order_through_the_screens_up_to_the_end()
    {
        var clock = Stopwatch.StartNew();
        Boot();
        int count = Levels.Count;

        _doing = "starting";
        Check(G.RunUntil(() => Shown(Ui.dailPanel) || Shown(Ui.startPlane), 4), "neither the sign-in nor the start screen opened");
        // A first day: the sign-in's key, then on to the start screen.
        if (Shown(Ui.dailPanel) && Ui.dailPanel is DailPanel daily)
        {
            Press(daily.GetComponentInChildren<DailyRewardPanel>()?.signInBtn, "the sign-in button");
            G.StepSeconds(0.6f);
            // The panel may already have closed after the sign-in, so its home button is pressed
            // only while it is still shown.
            if (Shown(daily)) Press(daily.homeBtn, "the sign-in panel's home button");
        }
        int keys = Data.GetKeyNum;
        Assert.Equal(2, keys); // the one a new player has and the one signed in for
        var start = (StartPlane)Ui.startPlane!;
        Check(G.RunUntil(() => Shown(start), 3), "the start screen never opened");
        Press(start.playBtn, "the start screen's play button");

        for (int n = 1; n <= count; n++)
        {
            string id = Levels[n - 1].Name;
            _doing = $"level {n} ({id})";
            // The level object, its playing flag and the global state must all agree before the
            // move is made, otherwise input could reach a level that is not yet running.
            Check(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && l.levelNumber == n && l._isPlaying
                && l.gameObject.activeInHierarchy && GameState.CurrentState == GameState.StatrList.Start, 4), "it never started");
            G.StepSeconds(0.3f);
            Check(WinningMoves.ByTemplate.TryGetValue(id, out var move), "it has no winning move");
            // Reset before the move so the count belongs to this level alone. The wait below
            // accepts any pass; the check for exactly 1, made once the panel is open, catches a
            // second one.
            _passes = 0;
            move!(new LevelDriver(G));
            Check(G.RunUntil(() => _passes > 0, 12), "its winning move did not win it");

            var pass = (PassPlane)Ui.passPlane!;
            Check(G.RunUntil(() => Shown(pass), 3), "the level-passed panel never opened");
            Check(_passes == 1, $"{_passes} passes");
            // Winning level 1 unlocks 2, while winning the last level leaves the unlock at count,
            // as there is nothing after it.
            Check(Data.GetUnLookLevel == Math.Min(n + 1, count), $"unlocked {Data.GetUnLookLevel} after it");
            if (n == count)
            {
                _doing = "the end of the game";
                Check(Shown(pass.endView?.transform) && !Shown(pass.levelView?.transform), "after the last level nothing says that every level is done");
                Check(pass.endText!.text.Contains(count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
                    $"the end does not give the number of levels: '{pass.endText.text}'");
            }
            else Check(!Shown(pass.endView?.transform), "the end of the game came early");
            Press(pass.nextBtn, "the level-passed panel's next button");
            G.Step();

            // A milestone panel comes between a win and a level whose number divides by 10: after
            // level 9 it announces level 10 with picture 10 / 10 - 1 = 0. Nothing follows the last
            // level, hence n < count.
            if ((n + 1) % 10 == 0 && n < count)
            {
                _doing = $"the milestone before level {n + 1}";
                var milestone = (SpecialLevelPanel)Ui.specialLevel!;
                Check(Shown(milestone), "the milestone panel did not open");
                Check(milestone.imageView!.sprite?.Path == MilestonePanelBuilder.PicturePath((n + 1) / 10 - 1), "it shows another picture than its own");
                Press(milestone.okBtn, "the milestone's play button");
            }
        }

        _doing = "after the end";
        // The next button after the last level leads back to level 1, though the unlock stays at
        // the end.
        Assert.Equal(1, Data.GetCurLevel);
        Check(G.RunUntil(() => LevelManager.Instance.curLevelItem is { levelNumber: 1, _isPlaying: true }, 3), "level 1 did not start again");
        Assert.Equal(Levels[0].Name, LevelManager.Instance.curLevelItem!.name);
        // Time and frames are read before the second boot, so the report covers the playthrough
        // only; G is unusable once _game is null.
        var played = clock.Elapsed;
        int frames = G.Frame;

        // The save on disk, as the next launch finds it.
        _game!.Dispose();
        // Cleared so that Dispose does not dispose the same game twice if the boot below throws.
        _game = null;
        Boot();
        Assert.Equal(count, Data.GetTopLevel);
        Assert.Equal(count, Data.GetUnLookLevel);
        Assert.Equal(1, Data.GetCurLevel);
        // Winning every level must leave the keys as they were after the sign-in.
        Assert.Equal(keys, Data.GetKeyNum);
        _out.WriteLine($"{count} levels won in order: {frames} frames ({frames / 60f / 60f:F1} minutes of play) in {played.TotalSeconds:F1} s");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(0)] // every level open
    public void The_level_select_pages_through_every_level_of_the_list_with_the_right_looks(int unlocked)
    {
        Boot();
        int count = Levels.Count;
        if (unlocked == 0) unlocked = count;
        Settings.SetInt(Data.UNLOOK_LEVEL, unlocked);
        Settings.SetInt(Data.CUR_LEVEL, unlocked);
        G.ClearScreens();
        var start = (StartPlane)Ui.startPlane!;
        start.Open();
        G.StepSeconds(0.6f);
        Press(start.selectBtn, "the start screen's level button");
        var select = (LevelSelectPanel)Ui.levelSelectPanel!;
        Assert.True(G.RunUntil(() => Shown(select), 2));
        G.StepSeconds(0.6f);

        // Ten levels to a page, rounded up: 40 levels give 4 pages, 41 give 5.
        int pages = (count + 9) / 10;
        // The panel opens on the page of the newest unlocked level: 25 gives index 2, shown as
        // page 3.
        int first = (unlocked - 1) / 10;
        // One step more than there are pages, so the right arrow must also wrap from the last page
        // to the first and come back to where it began.
        for (int step = 0; step <= pages; step++)
        {
            int page = (first + step) % pages;
            _doing = $"page {page + 1}";
            Assert.Equal($"{page + 1}/{pages}", select.curPageText!.text);
            var view = select.CurPage!;
            // Nine small tiles carry levels 1 to 9 of the page, and the large tile the tenth: on
            // page index 2, a = 5 is level 25. Tiles past the end of the list must be hidden.
            for (int a = 1; a <= 9; a++)
            {
                var tile = view._levelBtnViewItems[a - 1];
                int level = page * 10 + a;
                Assert.Equal(level <= count, tile.gameObject.activeSelf);
                if (level > count) continue;
                Assert.Equal(level, tile._curIndex);
                AssertLook(tile.bgImgs!, level <= unlocked ? LevelType.Normal : LevelType.Lock, $"level {level}");
                Assert.Equal(level <= unlocked, tile._button!.interactable);
            }
            var big = view._itemSpecificView!;
            int tenth = page * 10 + 10;
            if (tenth > count)
            {
                // A page the list does not fill: its large tile stands for no level.
                Assert.Equal(0, big.curIndex);
                Assert.False(big._button!.interactable);
                Assert.Null(big.loadImgView!.sprite);
            }
            else
            {
                Assert.Equal(tenth, big.curIndex);
                // Lock is tested first, so level 20 looks special only once unlocked; with 1
                // unlocked it is locked like the rest.
                var look = tenth > unlocked ? LevelType.Lock : tenth == 20 ? LevelType.Special : LevelType.Normal;
                AssertLook(big._bgImages!, look, $"level {tenth}");
                Assert.Equal(MilestonePanelBuilder.PicturePath(page), big.loadImgView!.sprite?.Path);
                Assert.Equal(look != LevelType.Lock, big.videoIcon!.activeSelf);
            }
            Press(select.buttonRight, "the right arrow");
            G.StepSeconds(0.6f);
        }

        // Any open level of the last page starts from here.
        _doing = "choosing a level";
        int last = Math.Min(count, unlocked);
        // The loop above pressed the arrow once after every page it checked, so the panel now
        // stands one page past its starting one. For level 25 this turns on until page 24 / 10 + 1
        // = 3.
        while (select.curPageText!.text != $"{(last - 1) / 10 + 1}/{pages}")
        {
            Press(select.buttonRight, "the right arrow");
            G.StepSeconds(0.6f);
        }
        if (last % 10 == 0) return; // a milestone's tile wants a video, which its own tests cover
        // The tile index counts from 0 within the page: level 25 is index 24 % 10 = 4.
        Press(select.CurPage!._levelBtnViewItems[(last - 1) % 10]._button, $"level {last}'s tile");
        Assert.True(G.RunUntil(() => LevelManager.Instance.curLevelItem is { } l && l.levelNumber == last, 2));
    }

    private static void AssertLook(Image?[] backgrounds, LevelType look, string what)
    {
        // The backgrounds are ordered locked, normal, special.
        int shown = look switch { LevelType.Lock => 0, LevelType.Special => 2, _ => 1 };
        // The comparison reads as (i == shown) == activeSelf, so the chosen background must be on
        // and the others off.
        for (int i = 0; i < backgrounds.Length; i++)
            Assert.True(i == shown == backgrounds[i]!.gameObject.activeSelf, $"{what} does not have the {look} look");
    }
}
