using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A dance party: a boy and a girl to bring together, and a puppy whose friend waits on a cushion.</summary>
public static class Level62Template
{
    public static Prefab Prefab { get; } = new("Level62", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level62", parent);
        var level = root.AddComponent<Level62>();
        level.fallbackTitle = "Bring the right pairs together!";
        var r = root.transform;
        LevelArt.Sprite(r, Level62Art.Bg);
        LevelArt.Sprite(r, Level62Art.Cushion);

        level.man = Dancer(r, "man", Level62Art.Man, Level62Art.ManFrame, "Respawn", listens: true);
        level.women = Dancer(r, "women", Level62Art.Women, Level62Art.WomenFrame, "Finish", listens: false);

        var puppy = LevelArt.HitSprite(r, Level62Art.Puppy, "One", trigger: true).gameObject;
        puppy.tag = "Player";
        puppy.AddComponent<TriggerLinstener>();
        level.One = LevelArt.Drag(puppy);
        level.One.keepInside = true;
        var friend = LevelArt.HitSprite(r, Level62Art.Friend, "friend", trigger: true).gameObject;
        friend.tag = "Canvas";
        // Pressed, the white puppy wriggles and stays on its cushion: it is the one to be visited.
        level.friend = LevelArt.Click(friend);

        // The couple picture is drawn for its final scale, which the script tweens its parent to.
        var two = LevelArt.Empty(r, "Two", Level62Art.Two.Centre);
        var picture = LevelArt.Sprite(two.transform, Level62Art.Two with { Shown = true }, "picture");
        picture.transform.localScale = new Vector3(1f / Level62Art.TwoScale);
        two.transform.localScale = new Vector3(0.01f);
        two.SetActive(false);
        level.Two = two;

        level.position = LevelArt.Point(r, "position", Level62Art.Position);
        level.position2 = LevelArt.Point(r, "position2", Level62Art.Position2);
        level.position3 = LevelArt.Point(r, "position3", Level62Art.Position3);
        return root;
    }

    private static DragObject Dancer(Transform parent, string name, ArtPiece[] parts, Vector2 frame, string tag, bool listens)
    {
        var o = LevelArt.Figure(parent, name, parts, frame);
        o.tag = tag;
        var hit = o.AddComponent<BoxCollider2D>();
        hit.size = Level62Art.FigureHit.Size;
        hit.isTrigger = true;
        if (listens) o.AddComponent<TriggerLinstener>();
        var drag = LevelArt.Drag(o);
        // Let go low, a dancer stands up above the bottom bar.
        drag.keepInside = true;
        return drag;
    }
}
