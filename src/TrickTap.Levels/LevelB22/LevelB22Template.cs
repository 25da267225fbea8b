/*
 * Builds the matching board: a column of keys and a column of locks under one board object, which
 * carries the component that reports the finished connections. Item makes the cards of both
 * columns the same way, and the locks get a shackle on top. LevelB22 receives the board, the
 * shackles and the lift, keeps the board closed until Play, and raises the shackles once the level
 * is won.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A pegboard of three keys and three padlocks, joined by lines on a matching board.</summary>
public static class LevelB22Template
{
    public const string Question = "Which key opens which lock? Connect them!";

    public static Prefab Prefab { get; } = new("LevelB22", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB22", parent);
        var level = root.AddComponent<LevelB22>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB22Art.Bg);

        var board = new SceneObject("connectLineLeftToRight", r);
        var left = new SceneObject("left", board.transform).transform;
        var right = new SceneObject("right", board.transform).transform;
        const ConnectGood.ConnectGroupType L = ConnectGood.ConnectGroupType.Left, R = ConnectGood.ConnectGroupType.Right;
        // The side and the pair number are stored on the card; its place comes from the dot, not
        // from its turn in this list.
        Item(left, "key_heart", L, LevelB22Art.KeyHeartPair, LevelB22Art.KeyHeartDot, LevelB22Art.KeyHeart, LevelB22Art.MarkerKeyHeart,
            LevelB22Art.CardKeyHeart, LevelB22Art.KeyHeartPic, LevelB22Art.DotKeyHeart);
        Item(left, "key_star", L, LevelB22Art.KeyStarPair, LevelB22Art.KeyStarDot, LevelB22Art.KeyStar, LevelB22Art.MarkerKeyStar,
            LevelB22Art.CardKeyStar, LevelB22Art.KeyStarPic, LevelB22Art.DotKeyStar);
        Item(left, "key_moon", L, LevelB22Art.KeyMoonPair, LevelB22Art.KeyMoonDot, LevelB22Art.KeyMoon, LevelB22Art.MarkerKeyMoon,
            LevelB22Art.CardKeyMoon, LevelB22Art.KeyMoonPic, LevelB22Art.DotKeyMoon);
        var shackles = new List<Transform>();
        // Each row holds what Item needs plus the shackle, which is kept apart because it has to
        // move without the rest of the lock.
        foreach (var (name, pair, dot, area, marker, card, shackle, body, dotPic) in new[]
        {
            ("lock_moon", LevelB22Art.LockMoonPair, LevelB22Art.LockMoonDot, LevelB22Art.LockMoon, LevelB22Art.MarkerLockMoon,
                LevelB22Art.CardLockMoon, LevelB22Art.ShackleLockMoon, LevelB22Art.BodyLockMoon, LevelB22Art.DotLockMoon),
            ("lock_heart", LevelB22Art.LockHeartPair, LevelB22Art.LockHeartDot, LevelB22Art.LockHeart, LevelB22Art.MarkerLockHeart,
                LevelB22Art.CardLockHeart, LevelB22Art.ShackleLockHeart, LevelB22Art.BodyLockHeart, LevelB22Art.DotLockHeart),
            ("lock_star", LevelB22Art.LockStarPair, LevelB22Art.LockStarDot, LevelB22Art.LockStar, LevelB22Art.MarkerLockStar,
                LevelB22Art.CardLockStar, LevelB22Art.ShackleLockStar, LevelB22Art.BodyLockStar, LevelB22Art.DotLockStar),
        })
        {
            var item = Item(right, name, R, pair, dot, area, marker, card, body, dotPic);
            // Made after the card and the lock's body, as their sibling under the item: LevelB22
            // can raise the shackle while the body stays where it is.
            shackles.Add(LevelArt.Sprite(item.transform, shackle).transform);
        }
        var connect = board.AddComponent<ConnectLineLeftToRight>();
        connect.left = left;
        connect.right = right;
        level.connectLineLeftToRight = connect;
        level.shackles = shackles.ToArray();
        // Converted to world units because LevelB22 adds it to each shackle's world Y: a shackle
        // at 1.5 with a lift of 0.25 ends at 1.75.
        level.lift = LevelArt.Units(LevelB22Art.Lift);
        return root;
    }

    /// <summary>
    /// One card of the board: the item object sits on the dot where its line ends, its hit box covers the whole
    /// card, and its marker is the yellow glow behind the card, off until it is selected or joined.
    /// </summary>
    private static ConnectGood Item(Transform column, string name, ConnectGood.ConnectGroupType side, float pair, Vector2 dot,
        ArtArea area, ArtPiece marker, ArtPiece card, ArtPiece picture, ArtPiece dotPicture)
    {
        // The item's origin is the dot, so the hit box and the pictures are attached to an object
        // that may lie off the card's centre.
        var o = LevelArt.Empty(column, name, dot);
        LevelArt.AreaBox(o, area);
        var glow = LevelArt.Sprite(o.transform, marker);
        // Just the renderer is off, not the object; the same renderer goes to the board through
        // green below.
        glow.enabled = false;
        LevelArt.Sprite(o.transform, card);
        LevelArt.Sprite(o.transform, picture);
        LevelArt.Sprite(o.transform, dotPicture);
        var g = o.AddComponent<ConnectGood>();
        g.groupType = side;
        // The cast drops any fraction, 2.9 becoming 2, so pair numbers in the art have to be whole
        // or two pairs could fall together.
        g.indexNum = (int)pair;
        g.green = glow;
        return g;
    }
}
