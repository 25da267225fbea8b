/*
 * Checks that a cover's alpha falls from its starting value as two movers leave their starting
 * places. A mover's progress is its distance from the start over its span, at most 1, and the
 * cover keeps its alpha times one minus the mean progress. The constructor places the movers
 * before adding the component and then runs a frame, so later moves count from there.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Select;

namespace TrickTap.Game.Tests.Mechanics;

public class FadeAsMovedTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly SpriteRenderer _cover;
    private readonly Transform _a, _b;

    public FadeAsMovedTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea });
        _g.ClearScreens();
        var o = new SceneObject("cover", null, _g.Scene);
        _cover = o.AddComponent<SpriteRenderer>();
        _cover.color = Color.white.WithAlpha(0.6f);
        _a = new SceneObject("a", null, _g.Scene).transform;
        _b = new SceneObject("b", null, _g.Scene).transform;
        _b.position = new Vector3(-1, 0, 0);
        var fade = o.AddComponent<FadeAsMoved>();
        fade.covers = new SpriteRenderer?[] { _cover };
        fade.movers = new Transform?[] { _a, _b };
        fade.spans = new[] { 1f, 2f };
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    // Rows: how far each mover has gone from its start (world units, spans 1 and 2), and the cover's alpha then.
    [Theory]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(0.5f, 0f, 0.45f)]   // a quarter of the way on average
    [InlineData(1f, 1f, 0.15f)]
    [InlineData(3f, 0f, 0.3f)]      // past its span counts as all the way
    [InlineData(1f, 2f, 0f)]
    public void The_cover_clears_with_the_mean_progress(float movedA, float movedB, float alpha)
    {
        _a.position = new Vector3(movedA, 0, 0);
        // b moves left, so distance counts and not direction. For (1, 1) progress is 1/1 and 1/2,
        // mean 0.75, and 0.6 * 0.25 leaves 0.15.
        _b.position = new Vector3(-1 - movedB, 0, 0);
        _g.Step();
        Assert.Equal(alpha, _cover.color.a, 3);
    }

    [Fact]
    public void A_hidden_mover_counts_as_moved_all_the_way()
    {
        _a.gameObject.SetActive(false);
        _g.Step();
        Assert.Equal(0.3f, _cover.color.a, 3);
    }
}
