/*
 * Taps both wrong choices and then the sheep in a single run of level 84. Each wrong tap must show
 * the mark, hide it and leave the same level instance in play, so the loop's second pass and the
 * final winning tap also prove that the level still accepts input.
 */
using TrickTap.Content.Levels;
using TrickTap.Game.Core;
using TrickTap.Game.Level;
using TrickTap.Game.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class Level84Tests : PlaythroughBase
{
    public Level84Tests() : base(Level84Template.Prefab) { }

    private level84 L => (level84)Level;

    [Fact]
    public void The_fan_and_the_lolly_show_the_wrong_mark_and_let_her_choose_again_and_the_sheep_wins()
    {
        // Kept from before the first wrong tap, so that Assert.Same can tell a level that plays on
        // from a reloaded one.
        var copy = L;
        foreach (var wrong in new[] { "fan", "icecream" })
        {
            G.Tap(Screen(wrong));
            Assert.True(G.RunUntil(() => WrongMarkShown, 2));
            Assert.Equal(new Vector2(375, 667), Overlay.wrongImg!.transform.position.XY()); // the screen centre
            Assert.True(G.RunUntil(() => !Overlay.gameObject.activeSelf, 3));
            Assert.Equal(GameState.StatrList.Start, GameState.CurrentState);
            Assert.Same(copy, LevelManager.Instance.curLevelItem); // the same copy plays on
            Assert.False(L.cloth!.activeSelf);
        }

        G.Tap(Screen("sheep"));
        G.StepSeconds(0.3f);
        Assert.True(L.cloth!.activeSelf);
        Assert.Equal("84GAUN 2 Animation", L.Girl!.GetCurrentAnimatorStateInfo(0).name);
        AssertWins();
    }
}
