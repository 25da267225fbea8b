
namespace TrickTap.Levels;

/// <summary>A garden with a bird flying to and fro, a worm in its beak; tap the bird and it lets go.</summary>
public static class Level59Template
{
    public static Prefab Prefab { get; } = new("Level59", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level59", parent);
        var level = root.AddComponent<Level59>();
        level.fallbackTitle = "The bird caught a worm! Save it!";
        var r = root.transform;
        LevelArt.Sprite(r, Level59Art.Bg);
        LevelArt.Sprite(r, Level59Art.Grass);
        var bird = LevelArt.Sprite(r, Level59Art.Bird, "Bird").gameObject;
        level.Bird = bird;
        // What the bird carries and its tap circle go with it, turning when it turns.
        level.shijin = LevelArt.Sprite(bird.transform, Level59Art.Worm, "shijin").gameObject;
        var hit = LevelArt.Empty(bird.transform, "Click_bird", Level59Art.Bird.Centre);
        hit.AddComponent<CircleCollider2D>().radius = LevelArt.Units(Level59Art.BirdHit);
        level.Click_bird = LevelArt.Click(hit);
        level.shijin_tree = LevelArt.Sprite(r, Level59Art.WormFalling, "shijin_tree").gameObject;
        level.moveposition1 = LevelArt.Empty(r, "moveposition1", Level59Art.Moveposition1);
        level.moveposition2 = LevelArt.Empty(r, "moveposition2", Level59Art.Moveposition2);
        level.moveposition3 = LevelArt.Empty(r, "moveposition3", Level59Art.Moveposition3);
        return root;
    }
}
