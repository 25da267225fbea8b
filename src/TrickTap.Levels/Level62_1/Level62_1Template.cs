using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A workshop where a robot's head, body and legs lie about, waiting to be put together.</summary>
public static class Level62_1Template
{
    public static Prefab Prefab { get; } = new("Level62_1", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level62_1", parent);
        var level = root.AddComponent<Level62_1>();
        level.fallbackTitle = "Put the robot back together!";
        var r = root.transform;
        LevelArt.Sprite(r, Level62_1Art.Bg);
        level.position = LevelArt.Point(r, "position", Level62_1Art.Position);
        level.One = Piece(r, "One", Level62_1Art.Head, Level62_1Art.HeadSeat, "Respawn", listens: true);
        level.Two = Piece(r, "Two", Level62_1Art.Body, Level62_1Art.BodySeat, "Finish", listens: false);
        level.Three = Piece(r, "Three", Level62_1Art.Legs, Level62_1Art.LegsSeat, "Player", listens: true);
        return root;
    }

    /// <summary>
    /// A piece whose object stands where the meeting point will be relative to its picture, so that the object
    /// gliding to the meeting point puts the picture on its seat on the robot.
    /// </summary>
    private static DragObject Piece(Transform parent, string name, ArtPiece art, Vector2 seat, string tag, bool listens)
    {
        var anchor = LevelArt.World(art.Centre) + LevelArt.World(Level62_1Art.Position) - LevelArt.World(seat);
        var o = new SceneObject(name, parent);
        o.transform.position = anchor;
        o.tag = tag;
        var picture = LevelArt.Sprite(o.transform, art);
        var hit = o.AddComponent<BoxCollider2D>();
        hit.size = picture.DrawSize;
        var local = picture.transform.localPosition;
        hit.offset = new Vector2(local.X, local.Y);
        hit.isTrigger = true;
        if (listens) o.AddComponent<TriggerLinstener>();
        return LevelArt.Drag(o);
    }
}
