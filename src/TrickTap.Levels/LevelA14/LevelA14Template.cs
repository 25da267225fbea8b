using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A bedroom and, off the right edge, the hallway where the lost kitten sits; only its tail shows at first.</summary>
public static class LevelA14Template
{
    public const string Question = "Where is the kitten?";

    public static Prefab Prefab { get; } = new("LevelA14", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA14", parent);
        var level = root.AddComponent<LevelA14>();
        level.fallbackTitle = Question;
        var r = root.transform;

        var view = LevelArt.Empty(r, "viewTran", LevelA14Art.ViewOrigin);
        level.viewTran = view.transform;
        LevelArt.Sprite(view.transform, LevelA14Art.View);
        LevelArt.Figure(view.transform, "girl", LevelA14Art.Girl, LevelA14Art.GirlFrame);
        LevelArt.Sprite(view.transform, LevelA14Art.Thought);
        var kitten = LevelArt.HitSprite(view.transform, LevelA14Art.Kitten, "clickObject");
        level.clickObject = LevelArt.Click(kitten.gameObject, interactable: false);

        level.target = LevelArt.Point(r, "target", LevelA14Art.Target);
        var swipe = LevelArt.Area(r, "sliderObject", LevelA14Art.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Left;
        slider.isOnce = true;
        level.sliderObject = slider;
        // The house follows the finger, so a swipe that ends on the screen counts and the player sees it slides.
        LevelArt.Follow(swipe, slider, level.viewTran, level.target, LevelA14Art.SwipeEnough);
        return root;
    }
}
