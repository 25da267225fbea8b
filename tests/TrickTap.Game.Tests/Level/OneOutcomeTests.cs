using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Tests.Levels;
using TrickTap.Game.Tests.Soak;
using TrickTap.Game.UI;

namespace TrickTap.Game.Tests.Level;

/// <summary>
/// Every level of the list decides its outcome once: whatever else reports a win or a loss in the frame its winning
/// move decides it, one right mark and one pass come, and a fail reported together with a win fails it once.
/// </summary>
public class OneOutcomeTests
{
    public static IEnumerable<object[]> Levels() => TrickTap.Levels.LevelCatalog.Templates.Select(t => new object[] { t.Name });

    private sealed class Watch : IDisposable
    {
        public int Passes, RightMarks, WrongMarks, Copies;
        private readonly CallBack _pass;
        private readonly CallBack<ToolType, Vector3, Action?> _marks;
        private LevelItem? _last;

        public Watch()
        {
            _pass = () => Passes++;
            _marks = (kind, _, _) =>
            {
                if (kind == ToolType.rightImg) RightMarks++;
                if (kind == ToolType.wrongImg) WrongMarks++;
            };
            EventCenter.AddListener(EventType.LevelPass, _pass);
            EventCenter.AddListener(EventType.ToolsUi, _marks);
        }

        /// <summary>Counts the copies of the level that have run, once a frame.</summary>
        public void Step()
        {
            var now = LevelManager.Instance.curLevelItem;
            if (now is not null && !ReferenceEquals(now, _last)) { Copies++; _last = now; }
        }

        public void Dispose()
        {
            EventCenter.RemoveListener(EventType.LevelPass, _pass);
            EventCenter.RemoveListener(EventType.ToolsUi, _marks);
        }
    }

    private static HeadlessGame Boot(string id) => HeadlessGame.Boot(new BootConfig
    {
        Levels = new[] { TrickTap.Levels.LevelCatalog.Templates.Single(t => t.Name == id) },
        Network = () => Reachability.LocalArea,
    });

    private static void Run(HeadlessGame g, Watch w, float seconds)
    {
        for (int f = 0; f < seconds * 60; f++) { g.Step(); w.Step(); }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_second_win_and_a_loss_in_the_frame_of_the_winning_move_change_nothing(string id)
    {
        using var g = Boot(id);
        using var w = new Watch();
        g.PlayFromStartScreen();
        w.Step();
        bool reported = false;
        Action<LevelItem, LevelOutcome> rogue = (level, kind) =>
        {
            if (kind != LevelOutcome.Win || reported) return;
            reported = true;
            // Another path of the same level reaching its win, and a losing path, in the very same frame.
            level.WinSequence(Vector3.Zero, 0.2f, 0.2f);
            level.DecideWin();
            level.Right(0.2f);
            level.DecideLoss();
            level.FailSequence(Vector3.Zero, 0.1f, 0.1f);
            level.Wrong(0);
            level.RetrySequence(Vector3.Zero, 0.1f, 0.1f);
        };
        LevelItem.Decided += rogue;
        try
        {
            WinningMoves.ByTemplate[id](new LevelDriver(g));
            for (int f = 0; f < 60 * 14 && w.Passes == 0; f++) { g.Step(); w.Step(); }
            Run(g, w, 3);
        }
        finally { LevelItem.Decided -= rogue; }
        Assert.True(reported, $"{id}: its winning move never decided it");
        Assert.Equal(1, w.Passes);
        Assert.Equal(1, w.RightMarks);
        Assert.Equal(0, w.WrongMarks);
        Assert.Equal(1, w.Copies);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_fail_and_a_win_reported_in_one_frame_fail_once(string id)
    {
        using var g = Boot(id);
        using var w = new Watch();
        g.PlayFromStartScreen();
        w.Step();
        var level = LevelManager.Instance.curLevelItem!;
        level.FailSequence(Vector3.Zero, 0.1f, 0.1f);
        level.WinSequence(Vector3.Zero, 0.1f, 0.1f);
        Assert.False(level.DecideWin());
        level.Right(0.1f);
        level.FailSequence(Vector3.Zero, 0.1f, 0.1f);
        Run(g, w, 4);
        Assert.Equal(0, w.Passes);
        Assert.Equal(0, w.RightMarks);
        Assert.Equal(1, w.WrongMarks);
        Assert.Equal(2, w.Copies);   // rebuilt once
    }
}
