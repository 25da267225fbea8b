using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A pond with three numbered fish and a hungry kitten on the bank; the merged fish wait inactive.</summary>
public static class LevelB10Template
{
    public const string Question = "The kitten wants a fish bigger than 3. Find one!";

    public static Prefab Prefab { get; } = new("LevelB10", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB10", parent);
        var level = root.AddComponent<LevelB10>();
        level.fallbackTitle = Question;
        level.growFrom = LevelB10Art.GrowFrom;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB10Art.Bg);
        LevelArt.Sprite(r, LevelB10Art.Kitten);
        LevelArt.Sprite(r, LevelB10Art.Bubble);
        foreach (var (piece, num) in new[]
                 {
                     (LevelB10Art.Fish1, 1), (LevelB10Art.Fish2, 2), (LevelB10Art.Fish3, 3),
                     (LevelB10Art.Fish3b, 3), (LevelB10Art.Fish4, 4), (LevelB10Art.Fish5, 5), (LevelB10Art.Fish6, 6),
                 })
            level.fishs.Add(Fish(r, piece, num));
        return root;
    }

    /// <summary>A fish the finger can drag: its body is a trigger shape that tells the level what it touches.</summary>
    private static SceneObject Fish(Transform parent, ArtPiece piece, int num)
    {
        var o = LevelArt.HitSprite(parent, piece, trigger: true).gameObject;
        o.AddComponent<Fish>().num = num;
        o.AddComponent<TriggerLinstener>();
        LevelArt.Drag(o, open: false);
        return o;
    }
}
