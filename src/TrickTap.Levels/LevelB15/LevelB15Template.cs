/*
 * Builds the museum level's scene and offers it as a prefab whose Build callback makes the tree
 * under a given parent. Build puts the level component on the root first, then hands it the pieces
 * it needs as they are made. The magnifier comes last because its FindMirror takes the shot and
 * the vase, made earlier, as its targets.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A museum hall with an empty frame, a visitor in a long coat and a magnifying glass that sees through clothes.</summary>
public static class LevelB15Template
{
    public const string Question = "The painting has been stolen! Find it!";

    public static Prefab Prefab { get; } = new("LevelB15", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB15", parent);
        var level = root.AddComponent<LevelB15>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB15Art.Bg);
        var vase = LevelArt.HitSprite(r, LevelB15Art.Vase, trigger: true).gameObject;
        LevelArt.Figure(r, "robber", LevelB15Art.Robber, LevelB15Art.RobberFrame);
        var shot = LevelArt.HitSprite(r, LevelB15Art.Shot, trigger: true).gameObject;
        level.shot = shot;
        level.showTarget = LevelArt.Empty(r, "showTarget", LevelB15Art.ShowTarget);

        var clothes = new SceneObject("clothes", r);
        level.clothes = LevelB15Art.Clothes.Select(p => (SpriteRenderer?)LevelArt.Sprite(clothes.transform, p)).ToArray();

        var lens = LevelArt.HitSprite(r, LevelB15Art.FindMirror, trigger: true);
        var see = new SceneObject("glass", lens.transform).AddComponent<SpriteMask>();
        see.shape = MaskShapeKind.Circle;
        // The lens art gives a radius while the circular mask takes a full width and height, so a
        // radius of 1.5 units makes a 3 by 3 mask.
        float d = 2 * LevelArt.Units(LevelB15Art.LensRadius);
        see.size = new Vector2(d, d);
        var mirror = lens.gameObject.AddComponent<FindMirror>();
        mirror.targets = new List<SceneObject> { shot, vase };
        level.findMirror = mirror;
        return root;
    }
}
