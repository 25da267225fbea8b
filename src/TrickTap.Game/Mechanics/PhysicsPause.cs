using TrickTap.Game.Core;

namespace TrickTap.Game.Mechanics;

/// <summary>
/// The bodies on this object and under it stand still while the game is not in play (a panel over the level, the
/// hint among them) and go on as they were when it is: things on the move must not fall or arrive under a panel.
/// </summary>
public class PhysicsPause : Behaviour
{
    private bool _running = true;

    protected override void Update()
    {
        bool run = GameState.CurrentState == GameState.StatrList.Start;
        if (run == _running) return;
        _running = run;
        foreach (var body in GetComponentsInChildren<Rigidbody2D>()) body.simulated = run;
    }
}
