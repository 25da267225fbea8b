using TrickTap.Content;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class Level56Tests : PlaythroughBase
{
    public Level56Tests() : base(Level56Template.Prefab) { }

    private static void Near(Vector3 want, Vector3 got) => Assert.True(Vector3.Distance(want, got) < 0.02f, $"{got} is not at {want}");

    [Theory]
    [InlineData("game2")]
    [InlineData("game3")]
    public void Dragging_a_toy_sends_the_car_to_the_garage_and_home_again_and_nothing_more(string toy)
    {
        // One move event: a press, one frame held with a move, the release.
        G.Press(Screen(toy));
        G.Step();
        G.Move(Screen(Pos(toy) + new Vector3(0.8f, 0.5f, 0)));
        G.Step();
        G.Release();
        G.StepSeconds(1f);
        Near(Pos("position2"), Pos("game1"));
        G.StepSeconds(1.1f);
        Near(Pos("position1"), Pos("game1"));
        AssertNoOutcome(2);
    }

    [Fact]
    public void Every_move_event_starts_a_trip_of_its_own_and_running_ones_go_on()
    {
        int before = G.Scene.Tweens.Count;
        G.Press(Screen("game3"));
        G.Step();                                           // the press itself moves nothing
        G.Step(9);                                          // held still: a move event every frame all the same
        Assert.Equal(before + 9, G.Scene.Tweens.Count);
        G.Release();
        G.Step();
        G.StepSeconds(1.2f);
        // The first trips turned for home while the last ones still head out: both kinds run together.
        Assert.True(G.Scene.Tweens.Count > before);
        G.StepSeconds(2f);
        Near(Pos("position1"), Pos("game1"));
        Assert.Equal(before, G.Scene.Tweens.Count);
    }

    [Fact]
    public void The_level_has_no_outcome_so_it_stays_out_of_the_level_list()
    {
        Assert.DoesNotContain(LevelCatalog.Templates, t => t.Name == Level56Template.Prefab.Name);
    }
}
