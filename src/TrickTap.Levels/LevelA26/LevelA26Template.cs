/*
 * Builds the scene tree for the bee level and fills the fields that LevelA26 works from.
 * Everything the player can touch is made locked, because the level opens it in Play.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A bee that stays in its hive; knocking, honey and water don't tempt it out, a flower does.</summary>
public static class LevelA26Template
{
    public const string Question = "Get the bee out of its hive!";

    public static Prefab Prefab { get; } = new("LevelA26", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA26", parent);
        var level = root.AddComponent<LevelA26>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA26Art.Bg);

        LevelArt.Sprite(r, LevelA26Art.Inside);
        // The bee flies as one: its picture under an object that the tweens move.
        var bee = LevelArt.Empty(r, "bee", LevelA26Art.Bee.Centre);
        // The picture has to be a child of the bee, since the level moves the parent and looks for
        // renderers below it.
        LevelArt.Sprite(bee.transform, LevelA26Art.Bee, "body");
        level.honeyTran = bee;
        level.flyOutPoint = LevelArt.Point(r, "flyOutPoint", LevelA26Art.FlyOutPoint).gameObject;

        // The hive plays two parts: it is the flower's target and also one of the wrong taps.
        var hive = LevelArt.HitSprite(r, LevelA26Art.Hive);
        level.targethoneycombTran = hive.gameObject;
        level.ClickObjects.Add(LevelArt.Click(hive.gameObject, interactable: false));
        level.ClickObjects.Add(LevelArt.Click(LevelArt.HitSprite(r, LevelA26Art.Honey).gameObject, interactable: false));
        level.ClickObjects.Add(LevelArt.Click(LevelArt.HitSprite(r, LevelA26Art.WateringCan).gameObject, interactable: false));

        var flower = LevelArt.HitSprite(r, LevelA26Art.Flower);
        LevelArt.Drag(flower.gameObject, open: false);
        // LevelA26 finds this point by its name among the flower's children, so the two strings
        // must match.
        LevelArt.Point(flower.transform, "flyPoint", LevelA26Art.FlyPoint);
        level.flowerTran = flower.gameObject;
        // Converted because the level compares this radius with a distance between world
        // positions.
        level.honeycombRadis = LevelArt.Units(LevelA26Art.HoneycombRadis);
        return root;
    }
}
