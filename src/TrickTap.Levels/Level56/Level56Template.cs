
namespace TrickTap.Levels;

/// <summary>A playroom: drag any toy and the toy car drives to its garage and home again. It has no outcome and is
/// kept out of the level list.</summary>
public static class Level56Template
{
    public static Prefab Prefab { get; } = new("Level56", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level56", parent);
        var level = root.AddComponent<Level56>();
        level.fallbackTitle = "Play with the toys!";
        var r = root.transform;
        LevelArt.Sprite(r, Level56Art.Bg);
        level.game1 = Toy(r, Level56Art.Game1);
        level.game2 = Toy(r, Level56Art.Game2);
        level.game3 = Toy(r, Level56Art.Game3);
        level.position1 = LevelArt.Empty(r, "position1", Level56Art.Position1);
        level.position2 = LevelArt.Empty(r, "position2", Level56Art.Position2);
        return root;
    }

    private static SceneObject Toy(Transform r, ArtPiece art)
    {
        var o = LevelArt.HitSprite(r, art).gameObject;
        LevelArt.Drag(o);
        return o;
    }
}
