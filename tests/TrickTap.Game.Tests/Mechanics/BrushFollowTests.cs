/*
 * Runs BrushFollow.Step against simulated finger input and checks that the brush sits under a held
 * finger and stays put after release. The constructor leaves the animator and the painter
 * disabled, so finding them enabled later proves that Step switched them on. Frame advances the
 * game first and then calls Step by hand, so that Step works on the input of the frame just run.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class BrushFollowTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });
    private readonly Transform _brush;
    private readonly Animator _scrub;
    private readonly TouchPainter _painter;

    public BrushFollowTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
        var o = new SceneObject("brush", null, _g.Scene);
        o.transform.position = new Vector3(2, -3, 0);
        _brush = o.transform;
        _scrub = o.AddComponent<Animator>();
        _scrub.enabled = false;
        _painter = new SceneObject("painter", null, _g.Scene).AddComponent<TouchPainter>();
        _painter.enabled = false;
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    private void Frame()
    {
        _g.Step();
        BrushFollow.Step(_brush, _scrub, _painter);
    }

    [Fact]
    public void Held_it_scrubs_under_the_finger_and_let_go_it_rests_where_it_was()
    {
        var at = new Vector3(-1, 1, 0);
        _g.Press(HeadlessGame.WorldToScreen(at));
        Frame();
        Assert.True(_scrub.enabled && _painter.enabled);
        Assert.Equal(at.X, _brush.position.X, 3);
        Assert.Equal(at.Y, _brush.position.Y, 3);
        var on = new Vector3(0.5f, 0, 0);
        _g.Move(HeadlessGame.WorldToScreen(on));
        Frame();
        Assert.Equal(on.X, _brush.position.X, 3);
        _g.Release();
        // The check comes two frames after the release, so it does not pin down which of them
        // switches the components off.
        Frame();
        Frame();
        Assert.False(_scrub.enabled || _painter.enabled);
        _g.Move(HeadlessGame.WorldToScreen(new Vector3(-2, -2, 0)));
        Frame();
        Assert.Equal(on.X, _brush.position.X, 3);
    }
}
