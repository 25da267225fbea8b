using System.Collections;
using TrickTap.Engine.Diagnostics;
using TrickTap.Engine.UI;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.UI;

namespace TrickTap.Hosting;

/// <summary>
/// Opens every level in turn by one of the ways a player comes into a level, pressing the buttons a player would
/// (a tile of the level select, Next on the level-passed panel and the milestone's unlock at every tenth level,
/// restart, home then Play, a skip), and keeps each on screen for <see cref="Seconds"/> of game time, then quits.
/// Each level's frames are one screen of the frame figures, named after the way it was opened, from the press on.
/// </summary>
public sealed class PathTour : Behaviour
{
    public enum Way { select, next, restart, home, skip }

    public Way way;
    /// <summary>Game time each level is played once it shows (the curtain, if any, holds game time).</summary>
    public float Seconds = 1f;
    /// <summary>How long this player looks at a panel before pressing on (the level-passed panel, the start screen).</summary>
    public const float ReadPanel = 1f, GlancePanel = 0.5f;

    /// <summary>The way named by <paramref name="name"/>, or null.</summary>
    public static Way? Parse(string? name) => Enum.TryParse<Way>(name, ignoreCase: false, out var w) && Enum.IsDefined(w) ? w : null;

    protected override void Start() => StartRoutine(Run());

    private static UIManager Ui => UIManager.Instance;
    private static TopPlane? Top => Ui.topPlane as TopPlane;

    private static void Name(Way way, int level) =>
        FrameFigures.Screen = $"{way} {(way == Way.next && level % 10 == 0 ? "milestone" : "level")} {level} {LevelManager.Instance.levels[level - 1].Name}";

    private IEnumerator Run()
    {
        int count = Data.GetTopLevel;
        // A player who has come this far: every level can be chosen from the level select.
        if (way == Way.select) Data.UnLockAllLevel();
        // The loading screen, then the first level opened as the level tour opens it; the ways into the others
        // start from it (restart starts with it).
        yield return Wait(LoadingPlane.LoadingTime);
        for (int i = 0; i < 30 && !Shown(Ui.startPlane) && !Shown(Ui.dailPanel); i++) yield return Wait(0.1f);
        yield return Wait(0.3f);
        Settings.SetInt(Data.CUR_LEVEL, 1);
        // Today's sign-in: this player leaves it for later (its back button).
        for (int i = 0; i < 5 && Shown(Ui.dailPanel); i++)
        {
            KeyboardControls.Press(KeyboardControls.TopPanel()?.Back);
            yield return Wait(0.5f);
        }
        Ui.CloseAll();
        LevelManager.Instance.RestLevel();
        Ui.topPlane?.Open();
        GameState.GameStart();
        yield return Wait(Seconds);
        for (int n = way == Way.restart ? 1 : 2; n <= count; n++)
        {
            switch (way)
            {
                case Way.select:
                    foreach (var w in FromSelect(n)) yield return w;
                    break;
                case Way.next:
                    foreach (var w in FromNext(n)) yield return w;
                    break;
                case Way.restart:
                    if (n > 1)
                    {
                        // Level n opened directly, played a moment, then restarted.
                        Settings.SetInt(Data.CUR_LEVEL, n);
                        LevelManager.Instance.RestLevel();
                        yield return Wait(Seconds);
                    }
                    Name(way, n);
                    Press(Top?.restBtn);
                    break;
                case Way.home:
                    // Level n - 1 won, home from its level-passed panel, then Play: the level it unlocked.
                    if (LevelManager.Instance.curLevelItem is { } won && won.DecideWin()) won.Right(0.2f);
                    yield return Wait(ReadPanel);
                    Press(Ui.passPlane is PassPlane pp ? pp.homeBtn : null);
                    yield return Wait(GlancePanel);
                    Name(way, n);
                    Press(Ui.startPlane is StartPlane st ? st.playBtn : null);
                    break;
                case Way.skip:
                    // The skip button shows after half a minute in a level; this player does not wait for it.
                    Top?.OnVideBtnClick();
                    // Its buttons come on once it has popped in.
                    var yes = Ui.skippedLevelPanel is SkippedLevelPanel sk ? sk.yesBtn : null;
                    for (int i = 0; i < 10 && !KeyboardControls.IsLive(yes); i++) yield return Wait(0.1f);
                    Name(way, n);
                    Press(yes);
                    break;
            }
            yield return Wait(Seconds);
        }
        Application.Quit();
    }

    private IEnumerable<object?> FromSelect(int n)
    {
        Press(Top?.selectLevelBtn);
        yield return Wait(GlancePanel);
        var panel = Ui.levelSelectPanel as LevelSelectPanel;
        for (int tries = 0; tries < 4; tries++)
        {
            var tile = Tile(n);
            if (tile is not null)
            {
                Name(Way.select, n);
                Press(tile);
                yield break;
            }
            Press(panel?.buttonRight);
            yield return Wait(0.5f);
        }
        // The tenth tile of a page is the milestone's own: its click is the panel's.
        if (n % 10 != 0) GameLog.Warn($"path tour: no tile for level {n} in the level select");
        Name(Way.select, n);
        panel?.ClickBtn(n);
    }

    private IEnumerable<object?> FromNext(int n)
    {
        // Level n - 1 is won; its level-passed panel opens, and the player reads it a moment before Next.
        if (LevelManager.Instance.curLevelItem is { } level && level.DecideWin()) level.Right(0.2f);
        yield return Wait(ReadPanel);
        Name(Way.next, n);
        Press(Ui.passPlane is PassPlane p ? p.nextBtn : null);
        if (n % 10 != 0) yield break;
        // Every tenth level: the milestone panel, and its unlock.
        var ok = Ui.specialLevel is SpecialLevelPanel m ? m.okBtn : null;
        for (int i = 0; i < 20 && !KeyboardControls.IsLive(ok); i++) yield return Wait(0.1f);
        Press(ok);
    }

    private static bool Shown(UIBase? panel) => panel is not null && panel.IsAlive && panel.gameObject.activeInHierarchy;

    private static Button? Tile(int n)
    {
        foreach (var t in Scene.Active!.FindObjectsOfType<LevelBtnViewItem>())
            if (t._curIndex == n && t.isActiveAndEnabled && t._button is { } b && b.IsInteractable()) return b;
        return null;
    }

    private static void Press(Button? b)
    {
        if (!KeyboardControls.Press(b)) GameLog.Warn($"path tour: {b?.name ?? "a button"} could not be pressed");
    }

    private static WaitSeconds Wait(float s) => new(s);
}
