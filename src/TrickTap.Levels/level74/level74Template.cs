using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A bedroom with drawn curtains: drag each half outwards to let the sun in.</summary>
public static class level74Template
{
    public static Prefab Prefab { get; } = new("level74", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level74", parent);
        var level = root.AddComponent<level74>();
        level.fallbackTitle = "Let the sunshine in!";
        var r = root.transform;
        LevelArt.Sprite(r, level74Art.Bg);
        LevelArt.Sprite(r, level74Art.Rod);
        var right = LevelArt.HitSprite(r, level74Art.CurtainRight, "Curtain1");
        // Only the part on screen is touchable.
        var left = LevelArt.HitSprite(r, level74Art.CurtainLeft, "Curtain2");
        level.Curtain_open1 = LevelArt.Sprite(r, level74Art.CurtainOpenRight, "Curtain_open1");
        level.Curtain_open2 = LevelArt.Sprite(r, level74Art.CurtainOpenLeft, "Curtain_open2");
        level.Curtain1 = LevelArt.Drag(right.gameObject);
        level.Curtain2 = LevelArt.Drag(left.gameObject);
        level.position1 = LevelArt.Point(r, "position1", level74Art.Position1);
        level.position2 = LevelArt.Point(r, "position2", level74Art.Position2);

        // The room is dark while the curtains are drawn; the light comes in as they are pulled towards their
        // opening points.
        var light = root.AddComponent<FadeAsMoved>();
        light.covers = new SpriteRenderer?[] { LevelArt.Sprite(r, level74Art.Dark), LevelArt.Sprite(r, level74Art.LightGap) };
        light.movers = new Transform?[] { right.transform, left.transform };
        light.spans = new[]
        {
            MathF.Abs(level.position1.position.X - right.transform.position.X),
            MathF.Abs(level.position2.position.X - left.transform.position.X),
        };
        return root;
    }
}
