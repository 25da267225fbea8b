using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A hungry horse facing the gate with its hay behind it; a sideways swipe turns it about.</summary>
public static class LevelB87Template
{
    public static Prefab Prefab { get; } = new("LevelB87", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB87", parent);
        var level = root.AddComponent<LevelB87>();
        level.fallbackTitle = "The horse is hungry. Help it!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB87Art.Bg);
        LevelArt.Sprite(r, LevelB87Art.Shadow);
        level.horseTran = LevelArt.Sprite(r, LevelB87Art.Horse, "horseTran").transform;
        // A swipe anywhere on the farm turns the horse as the finger moves.
        var swipe = new SceneObject("swipe", r).AddComponent<SwipeTurn>();
        swipe.target = level.horseTran;
        swipe.degreesPerPixel = LevelB87Art.DegreesPerPixel;
        level.swipe = swipe;
        return root;
    }
}
