/*
 * Builds the level's scene tree and hands its parts to the level86 component through fields, with
 * art and positions taken from level86Art. The swipe area carries a SliderObject set to the right,
 * which LevelArt.Follow receives together with the view and the target.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A busy road with the zebra crossing just off the left edge: swipe it under her feet.</summary>
public static class level86Template
{
    public const string Question = "How can she cross the road safely?";

    public static Prefab Prefab { get; } = new("level86", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level86", parent);
        var level = root.AddComponent<level86>();
        level.fallbackTitle = Question;

        level.view = LevelArt.Sprite(root.transform, level86Art.View, "view").transform;
        level.target = LevelArt.Point(root.transform, "target", level86Art.Target);

        var swipe = LevelArt.Area(root.transform, "sliderobject", level86Art.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Right;
        slider.isOnce = true;
        level.sliderobject = slider;
        // Follow is passed level.view and level.target, so both have to be assigned above; moving
        // this call up would hand it fields not yet filled.
        LevelArt.Follow(swipe, slider, level.view, level.target, level86Art.SwipeEnough);

        level.Girl = LevelArt.Figure(root.transform, "Girl", level86Art.Girl, level86Art.GirlFrame);
        level.position_girl = LevelArt.Point(root.transform, "position_girl", level86Art.PositionGirl);
        return root;
    }
}
