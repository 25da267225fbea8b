/*
 * Builds the curtain level in code: the Prefab takes Build as its factory, and each run returns
 * the root of a new tree. Build places the sprites in design pixels, then hands the level74
 * component its drags, open sprites and points. Number 1 is the right half and 2 the left
 * throughout.
 */
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>A bedroom with drawn curtains: drag each half outwards to let the sun in.</summary>
public static class Level74Template
{
    public static Prefab Prefab { get; } = new("level74", Build);

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "level74", "level74");
        var level = k.Root.AddComponent<level74>();
        level.fallbackTitle = "Let the sunshine in!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);
        k.Sprite("rod", "rod.svg", 375, 238, 6);
        var right = k.Sprite("Curtain1", "curtain_right.svg", 620, 620, 3);
        LevelKit.Box(right.gameObject);
        var left = k.Sprite("Curtain2", "curtain_left.svg", -104, 620, 3);
        // Only the part on screen is touchable: world x -3.75..0 of a curtain centred at -4.79.
        LevelKit.Box(left.gameObject, new Vector2(375, 760), new Vector2(479 - 187.5f, 0));
        var openR = k.Sprite("Curtain_open1", "curtain_open_right.svg", 662, 620, 2);
        var openL = k.Sprite("Curtain_open2", "curtain_open_left.svg", 88, 620, 2);
        // Hidden by alpha, not deactivated, so raising alpha alone reveals them.
        openR.color = openR.color.WithAlpha(0);
        openL.color = openL.color.WithAlpha(0);
        level.Curtain1 = LevelKit.Drag(right.gameObject);
        level.Curtain2 = LevelKit.Drag(left.gameObject);
        level.Curtain_open1 = openR;
        level.Curtain_open2 = openL;
        // Each point lies outwards of its curtain's start: 715 - 620 = 95 pixels right, -185 + 104
        // = 81 pixels left.
        level.position1 = k.Point("position1", 715, 620);
        level.position2 = k.Point("position2", -185, 620);
        return k.Root;
    }
}
