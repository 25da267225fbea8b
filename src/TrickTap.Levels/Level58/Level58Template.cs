
/*
 * Builds the scene for the sum puzzle and fills in the fields Level58 works with. Tiles and their
 * homes are paired by index, and the order of both arrays and seats carries the rules of the sum.
 */
namespace TrickTap.Levels;

/// <summary>A chalkboard sum with three empty places and three number blocks on the table below.</summary>
public static class Level58Template
{
    public static Prefab Prefab { get; } = new("Level58", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level58", parent);
        var level = root.AddComponent<Level58>();
        level.fallbackTitle = "Make the sum on the board right!";
        var r = root.transform;
        LevelArt.Sprite(r, Level58Art.Bg);
        var tiles = new[] { Level58Art.Tile1, Level58Art.Tile2, Level58Art.Tile3 };
        var homes = new[] { Level58Art.Home1, Level58Art.Home2, Level58Art.Home3 };
        level.dragIcons = new Game.Mechanics.DragObject?[tiles.Length];
        level.backPoints = new Transform?[tiles.Length];
        // The index decides the value: Tile1 at index 0 counts as 1, so reordering the tiles would
        // change the sums. Homes must follow the same order, since GoHome looks them up by tile
        // index.
        for (int i = 0; i < tiles.Length; i++)
        {
            level.dragIcons[i] = LevelArt.Drag(LevelArt.HitSprite(r, tiles[i]).gameObject);
            level.backPoints[i] = LevelArt.Point(r, "backPoint" + (i + 1), homes[i]);
        }
        level.seatTrans = new Transform?[]
        {
            LevelArt.Point(r, "seat1", Level58Art.Seat1),
            LevelArt.Point(r, "seat2", Level58Art.Seat2),
            LevelArt.Point(r, "seat3", Level58Art.Seat3),
        };
        // Replaces the default of 1.2 and is compared with distances between transform positions.
        level.radis = LevelArt.Units(Level58Art.Radis);
        return root;
    }
}
