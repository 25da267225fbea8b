/*
 * Builds the curtain scene and fills the three fields LevelTest6 works with: the view that moves,
 * the point it moves to, and the swipe area.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A curtain that a swipe to the left slides open (no outcome; kept out of the level list).</summary>
public static class LevelTest6Template
{
    public static Prefab Prefab { get; } = new("LevelTest6", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest6", parent);
        var level = root.AddComponent<LevelTest6>();
        level.fallbackTitle = "Open the curtain!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest6Art.Bg);
        level.view = LevelArt.Sprite(r, LevelTest6Art.View).transform;
        LevelArt.Sprite(r, LevelTest6Art.Arrow);
        // Only this point's x matters: the level leaves the view's height as it is.
        level.Tager = LevelArt.Point(r, "Tager", LevelTest6Art.Tager);
        var area = LevelArt.Area(r, "slider", LevelTest6Art.Slider);
        var slider = area.gameObject.AddComponent<SliderObject>();
        // The swipe direction is set here; the level itself never checks it.
        slider.targetDir = SliderObject.SliderDir.Left;
        level.slider = slider;
        return root;
    }
}
