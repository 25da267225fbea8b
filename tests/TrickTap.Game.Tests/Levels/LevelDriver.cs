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

    /// <summary>
    /// Where a finger takes the named thing now: the middle of the part of its hit shape inside the play area (a thing
    /// let go at the edge sticks out under a bar, and a press there would land on the bar).
    /// </summary>
    public Vector2 Grip(string name) => Obj(name).GetComponent<Collider2D>() is { } c ? Grip(c) : Screen(name);

    public static Vector2 Grip(Collider2D shape)
    {
        var (min, max) = shape.bounds;
        var a = Vector2.Max(Screen(new Vector3(min, 0)), HeadlessGame.DesignToScreen(Game.Mechanics.PlayArea.Left, Game.Mechanics.PlayArea.Bottom));
        var b = Vector2.Min(Screen(new Vector3(max, 0)), HeadlessGame.DesignToScreen(Game.Mechanics.PlayArea.Right, Game.Mechanics.PlayArea.Top));
        return (a + b) / 2;
    }

    /// <summary>Takes the named thing where a finger can (<see cref="Grip(string)"/>) and carries its own point to <paramref name="to"/> (screen).</summary>
    public void Carry(string name, Vector2 to, int frames = 20)
    {
        var grip = Grip(name);
        G.Drag(grip, to + (grip - Screen(name)), frames);
    }

    public void Tap(string name) => G.Tap(Screen(name));
    public void Drag(string name, Vector3 worldTarget, int frames = 20) => G.Drag(Screen(name), Screen(worldTarget), frames);
}
