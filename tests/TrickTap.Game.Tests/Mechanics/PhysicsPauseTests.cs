/*
 * Checks that a falling body below an object with PhysicsPause holds its position while the game
 * state is paused and falls on at its old speed afterwards.
 */
using TrickTap.Game.Core;
using TrickTap.Game.Mechanics;

namespace TrickTap.Game.Tests.Mechanics;

public class PhysicsPauseTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot(new BootConfig { Levels = Array.Empty<Prefab>() });

    public PhysicsPauseTests()
    {
        _g.ClearScreens();
        GameState.GameStart();
    }

    public void Dispose() => _g.Dispose();

    [Fact]
    public void A_falling_body_stands_still_while_the_game_is_paused_and_falls_on_with_its_speed_after()
    {
        var level = new SceneObject("level", null, _g.Scene);
        level.AddComponent<PhysicsPause>();
        var ball = new SceneObject("ball", level.transform);
        ball.transform.position = new Vector3(0, 5, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.2f;
        var body = ball.AddComponent<Rigidbody2D>();
        _g.StepSeconds(0.5f);
        var speed = body.velocity;
        Assert.True(speed.Y < -2, $"it falls: {speed}");

        GameState.GamePause();
        // The pause gets two frames to take hold before the reference position is read.
        _g.Step(2);
        var held = ball.transform.position;
        _g.StepSeconds(2);
        Assert.Equal(held, ball.transform.position);

        GameState.GameStart();
        _g.Step(2);
        // Downward speed is negative. With speed.Y below -2 the limit is below -1.5, which a body
        // restarted from rest would not reach in two frames.
        Assert.True(body.velocity.Y < speed.Y + 0.5f, $"it went on with its speed: {body.velocity} (was {speed})");
        Assert.True(ball.transform.position.Y < held.Y);
    }
}
