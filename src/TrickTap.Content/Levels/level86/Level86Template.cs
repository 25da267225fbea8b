/*
 * Builds a road scene where a swipe to the right draws the view towards a target point, and hands
 * the parts to a level86 component. The sliding itself is set up by Level82Template.Follow, so a
 * change there alters both levels.
 */
using TrickTap.Game.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>A busy road with the zebra crossing just off the left edge: swipe it under her feet.</summary>
public static class Level86Template
{
    public const string Question = "How can she cross the road safely?";

    public static Prefab Prefab { get; } = new("level86", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level86", parent);
        var level = root.AddComponent<level86>();
        level.fallbackTitle = Question;

        level.view = LevelArt.Sprite(root.transform, Level86Art.View, "view").transform;
        level.target = LevelArt.Point(root.transform, "target", Level86Art.Target);

        var swipe = LevelArt.Area(root.transform, "sliderobject", Level86Art.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Right;
        slider.isOnce = true;
        level.sliderobject = slider;
        // Follow works out the reach from the positions of view and target at the moment of the
        // call, so both must be placed before it. SwipeEnough goes in as pixels and is turned into
        // units there.
        Level82Template.Follow(swipe, slider, level.view, level.target, Level86Art.SwipeEnough);

        level.Girl = LevelArt.Figure(root.transform, "Girl", Level86Art.Girl, Level86Art.GirlFrame);
        level.position_girl = LevelArt.Point(root.transform, "position_girl", Level86Art.PositionGirl);
        return root;
    }
}
