/*
 * Builds the scene tree of one level through a LevelKit, which supplies the root, sprites and
 * points, and wires the result into a Level70 component.
 */
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>An app window over a room: the wall's window only slides; the app's red close button is the answer.</summary>
public static class Level70Template
{
    public static Prefab Prefab { get; } = new("Level70", Build);

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "Level70", "70");
        var level = k.Root.AddComponent<Level70>();
        level.fallbackTitle = "Close the window!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);
        var window = k.Sprite("window", "window.svg", 375, 650, 1);
        // Passing the window's transform makes this a child, as with the sash and red button
        // below, so the three follow the window.
        var decoy = k.Sprite("window_click", "window_click.svg", 375, 600, 2, window.transform);
        LevelKit.Box(decoy.gameObject);
        var sash = k.Sprite("window_move", "window_move.svg", 375, 674, 3, window.transform);
        var red = k.Sprite("red", "red.svg", 679, 247, 4, window.transform);
        LevelKit.Circle(red.gameObject, 36);
        level.window = window.transform;
        level.window_click = LevelKit.Click(decoy.gameObject);
        level.window_move = sash.transform;
        level.red = LevelKit.Click(red.gameObject);
        level.position1 = k.Point("position1", 375, 674);
        // position1 repeats the sash's own coordinates, 375 and 674; this point differs only in
        // the second one, by 158, so the path between them is straight. Move the sash and
        // position1 together.
        level.position2 = k.Point("position2", 375, 516);
        return k.Root;
    }
}
