
namespace TrickTap.Levels;

/// <summary>A front door and a doorbell that answers taps (no outcome; kept out of the level list).</summary>
public static class LevelTest5Template
{
    public static Prefab Prefab { get; } = new("LevelTest5", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest5", parent);
        var level = root.AddComponent<LevelTest5>();
        level.fallbackTitle = "Ring the doorbell!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest5Art.Bg);
        var bell = LevelArt.HitSprite(r, LevelTest5Art.Test1);
        var click = LevelArt.Click(bell.gameObject);
        click.isOpenEffect = true;
        level.test1 = click;
        LevelArt.Sprite(r, LevelTest5Art.Rings);
        return root;
    }
}
