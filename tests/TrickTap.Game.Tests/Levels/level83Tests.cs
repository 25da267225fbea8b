using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class level83Tests : PlaythroughBase
{
    public level83Tests() : base(level83Template.Prefab) { }

    private level83 L => (level83)Level;
    private Vector3 Slot(int i) => L.position[i]!.transform.position;

    /// <summary>Each flower into the pot its label names.</summary>
    [WinningMove(typeof(level83))]
    internal static void Win(LevelDriver p)
    {
        var l = (level83)p.Level;
        foreach (var (name, i) in new[] { ("1", 0), ("3", 2), ("2", 1) })
        {
            p.Drag(name, l.position[i]!.transform.position, 15);
            p.G.StepSeconds(1.2f);
        }
    }

    [Fact]
    public void A_flower_dropped_in_the_wrong_pot_glides_back_and_the_level_ends_once_all_three_are_home()
    {
        var home0 = L.position_back[0]!.position;
        // The red tulip ("1") looks as if it belonged in the red pot; the labels say otherwise.
        G.DragObjectTo("1", Slot(2), 15);
        G.StepSeconds(1.1f);
        Assert.Equal(home0, L.Move[0]!.transform.position);
        Assert.True(L.Move[0]!.isOpen);

        // Any order will do.
        foreach (var (name, i) in new[] { ("3", 2), ("1", 0) })
        {
            G.DragObjectTo(name, Slot(i), 15);
            G.StepSeconds(1.2f);
            Assert.False(L.position[i]!.activeSelf);
            Assert.False(L.Move[i]!.enabled);
        }
        AssertNoOutcome(2);

        G.DragObjectTo("2", Slot(1), 15);
        AssertWins();
        Assert.All(L.Move, m => Assert.Equal(1.2f, m!.transform.localScale.X, 3));
    }
}
