/*
 * Plays level 83 in a headless game by dragging flowers into pots. The constructor boots with this
 * level alone and calls RestLevel, after which the test reads the level from LevelManager. One
 * wrong drop comes first, then the right ones, with waits in between for the flowers to settle.
 */
using TrickTap.Content.Levels;
using TrickTap.Game.Level;
using TrickTap.Game.Levels;

namespace TrickTap.Game.Tests.Painting;

/// <summary>Level 83 played through with the pointer only.</summary>
public class Level83Tests : IDisposable
{
    private readonly HeadlessGame _g;

    public Level83Tests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = new[] { Level83Template.Template }, Network = () => Reachability.LocalArea });
        _g.Step();
        LevelManager.Instance.RestLevel();
        _g.Step(3);
    }

    public void Dispose() => _g.Dispose();

    private HeadlessGame G => _g;

    [Fact]
    public void Level83_sends_a_flower_dropped_in_the_wrong_pot_back_and_ends_only_once_all_three_are_home()
    {
        var level = (level83)LevelManager.Instance.curLevelItem!;
        var slot = (int i) => level.position[i]!.transform.position;
        // Read before the drag, as the place the flower must return to.
        var home0 = level.position_back[0]!.position;

        // The red tulip ("1") looks as if it belonged in the red pot; the labels say otherwise.
        G.DragObjectTo("1", slot(2), 15);
        G.StepSeconds(1.1f);
        Assert.Equal(home0, level.Move[0]!.transform.position);
        Assert.True(level.Move[0]!.isOpen);

        // Flower "n" belongs in slot n - 1, so slot 2 was wrong for "1".
        foreach (var (name, i) in new[] { ("3", 2), ("1", 0) })
        {
            G.DragObjectTo(name, slot(i), 15);
            G.StepSeconds(1.2f);
            Assert.False(level.position[i]!.activeSelf);
            Assert.False(level.Move[i]!.enabled);
        }
        // With two of three flowers home, the level must stay unpassed.
        G.StepSeconds(2f);
        Assert.False(level._isPass);

        G.DragObjectTo("2", slot(1), 15);
        Assert.True(G.RunUntil(() => level._isPass, 6));
        Assert.All(level.Move, m => Assert.Equal(1.2f, m!.transform.localScale.X, 3));
    }
}
