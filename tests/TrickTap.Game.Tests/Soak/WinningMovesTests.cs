/*
 * Checks the level list against the winning moves in two steps: one test fails on levels that lack
 * a move, the other boots each remaining level alone in a headless game, plays its move and waits
 * for the pass event.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Levels;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Soak;

/// <summary>Every level of the list has a winning move, and each still wins its level from the start screen on.</summary>
public class WinningMovesTests
{
    [Fact]
    public void Every_listed_level_has_a_winning_move() =>
        Assert.Empty(WinningMoves.Missing(TrickTap.Levels.LevelCatalog.Templates));

    /// <summary>
    /// Levels without a move are left out here, so the lookup by name in the theory cannot miss;
    /// the fact above reports them.
    /// </summary>
    public static IEnumerable<object[]> Levels() =>
        TrickTap.Levels.LevelCatalog.Templates.Where(t => WinningMoves.ByTemplate.ContainsKey(t.Name)).Select(t => new object[] { t.Name });

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_move_wins_its_level(string template)
    {
        var prefab = TrickTap.Levels.LevelCatalog.Templates.Single(t => t.Name == template);
        using var g = HeadlessGame.Boot(new BootConfig { Levels = new[] { prefab }, Network = () => Reachability.LocalArea });
        int passes = 0;
        EventCenter.AddListener(EventType.LevelPass, () => passes++);
        g.PlayFromStartScreen();
        WinningMoves.ByTemplate[template](new LevelDriver(g));
        Assert.True(g.RunUntil(() => passes > 0, 12), $"{template}: its winning move did not win it");
        // Runs on after the first pass so that a repeated LevelPass would raise the count to 2 and
        // fail the next assert.
        g.StepSeconds(1);
        Assert.Equal(1, passes);
        Assert.True(UIManager.Instance.passPlane!.gameObject.activeSelf);
    }
}
