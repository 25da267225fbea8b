
/*
 * Builds the room and the window with its decoy, sash and red button, then links them to Level70,
 * which reacts to the presses.
 */
namespace TrickTap.Levels;

/// <summary>An app window over a room: the wall's window only slides; the app's red close button is the answer.</summary>
public static class Level70Template
{
    public static Prefab Prefab { get; } = new("Level70", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level70", parent);
        var level = root.AddComponent<Level70>();
        level.fallbackTitle = "Close the window!";
        var r = root.transform;
        LevelArt.Sprite(r, Level70Art.Bg);
        // Parent of the decoy, sash and red button, so shrinking and hiding it on a win takes all
        // three along.
        var window = LevelArt.Sprite(r, Level70Art.Window).transform;
        var decoy = LevelArt.HitSprite(window, Level70Art.WindowClick);
        var sash = LevelArt.Sprite(window, Level70Art.WindowMove);
        var red = LevelArt.HitSprite(window, Level70Art.Red);
        level.window = window;
        level.window_click = LevelArt.Click(decoy.gameObject);
        level.window_move = sash.transform;
        level.red = LevelArt.Click(red.gameObject);
        // The slide's end points belong to the root, not the window; the first slide goes to
        // position2, the next back to position1.
        level.position1 = LevelArt.Point(r, "position1", Level70Art.Position1);
        level.position2 = LevelArt.Point(r, "position2", Level70Art.Position2);
        return root;
    }
}
