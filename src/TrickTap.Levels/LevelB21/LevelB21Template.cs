/*
 * Builds the robot's scene tree and fills in the fields LevelB21 works with. One swipe area
 * carries both the slider, which reports the pull, and the follower that stretches the short leg.
 * LevelB21 then sets the starting height and face, opens the slider in Play and swaps the legs
 * once the pull has won.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A toy robot on one long leg and one pushed-in telescopic leg that a pull down stretches out.</summary>
public static class LevelB21Template
{
    public const string Question = "The robot keeps wobbling. Help it stand!";

    public static Prefab Prefab { get; } = new("LevelB21", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB21", parent);
        var level = root.AddComponent<LevelB21>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB21Art.Bg);
        LevelArt.Sprite(r, LevelB21Art.Shadow);
        LevelArt.Sprite(r, LevelB21Art.LegLeft);
        var showLeg = LevelArt.Sprite(r, LevelB21Art.ShowLeg).gameObject;
        level.showLeg = showLeg;
        // Built along with the short leg; LevelB21 turns it off in Initialized and trades it for
        // showLeg in Stand.
        level.bodyLegs = new[] { LevelArt.Sprite(r, LevelB21Art.LegFull) };
        LevelArt.Sprite(r, LevelB21Art.ArmLeft);
        LevelArt.Sprite(r, LevelB21Art.ArmRight);
        LevelArt.Sprite(r, LevelB21Art.Neck);
        LevelArt.Sprite(r, LevelB21Art.Body);
        LevelArt.Sprite(r, LevelB21Art.Head);

        var face = root.AddComponent<SetFace>();
        // These names have to match, letter for letter, the strings LevelB21 passes to ShowFace:
        // "worried" and "happly".
        face._faces = new List<SetFace.Face>
        {
            new() { name = "worried", faceObj = LevelArt.Sprite(r, LevelB21Art.FaceWorried).gameObject },
            new() { name = "worried", faceObj = LevelArt.Sprite(r, LevelB21Art.Wobble).gameObject },
            new() { name = "happly", faceObj = LevelArt.Sprite(r, LevelB21Art.FaceHapply).gameObject },
        };
        level.robotFace = face;

        var area = LevelArt.Area(r, "sliderObject", LevelB21Art.SliderObject);
        var slider = area.gameObject.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Down;
        level.sliderObject = slider;
        // The leg follows the finger: its foot comes down with the pull, up to its full length.
        var stretch = area.gameObject.AddComponent<SlideFollow>();
        stretch.slider = slider;
        stretch.view = showLeg.transform;
        stretch.stretchLength = LevelArt.Units(LevelB21Art.LegLength);
        // The length still missing: with Short at 0.85, a leg of 2 units has 2 * 0.15 = 0.3 units
        // to come out. Sharing the constant keeps this in step with the scale LevelB21 starts
        // from.
        stretch.reach = stretch.stretchLength * (1 - LevelB21.Short);
        stretch.enough = LevelArt.Units(LevelB21Art.PullEnough);
        stretch.inviteDistance = LevelArt.Units(LevelB21Art.Hop);
        return root;
    }
}
