using TrickTap.Game.Level;

namespace TrickTap.Game.Tests.Levels;

/// <summary>
/// What a playthrough's steps need: the game, the running level's objects and where a player would touch them.
/// The same steps play a level in its own test and in the soak, where the level runs inside the whole game.
/// </summary>
public sealed class LevelDriver
{
    public LevelDriver(HeadlessGame g) => G = g;

    public HeadlessGame G { get; }

    public LevelItem Level => LevelManager.Instance.curLevelItem ?? throw new InvalidOperationException("no level is running");

    public SceneObject Obj(string name) => Level.transform.FindDeep(name)?.gameObject ?? throw new InvalidOperationException($"level has no '{name}'");
    public Vector3 Pos(string name) => Obj(name).transform.position;
    public Vector2 Screen(string name) => HeadlessGame.ScreenPointOf(Obj(name));
    public static Vector2 Screen(Vector3 world) => HeadlessGame.WorldToScreen(world);

    public void Tap(string name) => G.Tap(Screen(name));
    public void Drag(string name, Vector3 worldTarget, int frames = 20) => G.Drag(Screen(name), Screen(worldTarget), frames);
}
