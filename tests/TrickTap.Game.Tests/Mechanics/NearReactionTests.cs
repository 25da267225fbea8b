/*
 * Checks that NearReaction swaps two faces by the distance between a watched object and a centre,
 * and only while a linked drag is open. The constructor boots a headless game, wires the reaction
 * to a face at the origin and a thing three units away, starts play and steps once. Each test then
 * moves the thing and steps the game before it reads which face is active, because the swap shows
 * only after a step.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Select;

namespace TrickTap.Game.Tests.Mechanics;

public class NearReactionTests : IDisposable
{
    private readonly HeadlessGame _g;
    private readonly NearReaction _react;
    private readonly SceneObject _oh, _smile;
    private readonly Transform _thing;
    private readonly DragObject _drag;

    public NearReactionTests()
    {
        _g = HeadlessGame.Boot(new BootConfig { Levels = PlainLevel.Templates(1), Network = () => Reachability.LocalArea });
        _g.ClearScreens();
        var face = new SceneObject("face", null, _g.Scene);
        _oh = new SceneObject("oh", face.transform);
        // Starts hidden to match the far state, since the thing begins at distance 3, beyond the
        // limit of 1.5.
        _oh.SetActive(false);
        _smile = new SceneObject("smile", face.transform);
        var thing = new SceneObject("thing", null, _g.Scene);
        thing.AddComponent<BoxCollider2D>();
        _drag = thing.AddComponent<DragObject>();
        _drag.isOpen = true;
        _thing = thing.transform;
        _thing.position = new Vector3(3, 0, 0);
        _react = face.AddComponent<NearReaction>();
        _react.watched = _thing;
        _react.centre = face.transform;
        _react.near = 1.5f;
        _react.whenNear = new SceneObject?[] { _oh };
        _react.whenFar = new SceneObject?[] { _smile };
        _react.whileOpen = _drag;
        GameState.GameStart();
        _g.Step();
    }

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// The distance is straight-line: (1, -1) is about 1.41 away and counts as near under 1.5,
    /// while 1.6 does not.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 0f, true)]
    [InlineData(1.0f, -1.0f, true)]
    [InlineData(1.6f, 0f, false)]
    [InlineData(0f, 2f, false)]
    public void The_faces_swap_within_the_distance_and_back_beyond_it(float x, float y, bool near)
    {
        _thing.position = new Vector3(x, y, 0);
        _g.Step();
        Assert.Equal(near, _oh.activeSelf);
        Assert.Equal(!near, _smile.activeSelf);
        _thing.position = new Vector3(3, 0, 0);
        _g.Step();
        Assert.False(_oh.activeSelf);
        Assert.True(_smile.activeSelf);
    }

    [Fact]
    public void Once_the_drag_is_closed_it_leaves_the_faces_to_the_level()
    {
        _thing.position = Vector3.Zero;
        _g.Step();
        Assert.True(_oh.activeSelf);
        _drag.isOpen = false;
        _thing.position = new Vector3(3, 0, 0);
        _g.Step();
        // The thing is now far away, yet the near face stays on: closing the drag stops updates
        // and does not reset the faces.
        Assert.True(_oh.activeSelf);
        _oh.SetActive(false); // an animation's own choice stands
        _g.Step();
        Assert.False(_oh.activeSelf);
    }
}
