/*
 * Builds the scene that Level33A runs and hands it the objects, animators and markers it drives.
 * Prefab keeps Build as its factory; Build makes a new root, adds the level component, then fills
 * its fields while creating the pictures under that root. GirlStates and MonkeyStates supply the
 * animation clips, and Level33A plays some of them by name, so the names must match on both sides.
 * Both buttons start closed until Level33A.Play opens them.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A girl hangs over a goofy shark: tap the ladder's cord to let it down; the monkey only makes her fall.</summary>
public static class Level33ATemplate
{
    public static Prefab Prefab { get; } = new("Level33A", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level33A", parent);
        var level = root.AddComponent<Level33A>();
        level.fallbackTitle = "Get her away from the shark!";
        var r = root.transform;
        LevelArt.Sprite(r, Level33AArt.Bg);

        var girl = LevelArt.Figure(r, "girl", Level33AArt.Girl, Level33AArt.GirlFrame);
        var girlAnim = girl.AddComponent<Animator>();
        girlAnim.runtimeAnimatorController = GirlStates();
        level.girlAnimator = girlAnim;

        // The monkey's parent is what jumps; the monkey itself is tapped and animated.
        var hop = LevelArt.Empty(r, "monkeyJump", Level33AArt.Monkey.Centre);
        var monkey = LevelArt.HitSprite(hop.transform, Level33AArt.Monkey);
        // The click and the Animator must sit on this same object: Level33A.Initialized finds the
        // monkey's button by asking the Animator for its ClickObject.
        LevelArt.Click(monkey.gameObject, interactable: false);
        var monkeyAnim = monkey.gameObject.AddComponent<Animator>();
        monkeyAnim.runtimeAnimatorController = MonkeyStates();
        level.monkeyAnimator = monkeyAnim;

        var cord = LevelArt.HitSprite(r, Level33AArt.CordBtn);
        level.cordBtn = LevelArt.Click(cord.gameObject, interactable: false);
        // Level33A.Initialized hides this; a tap on the cord turns off the button's own sprite and
        // shows this one instead.
        level.cordDown = LevelArt.Sprite(r, Level33AArt.CordDown);

        level.shark = LevelArt.Sprite(r, Level33AArt.Shark).gameObject;
        LevelArt.Sprite(r, Level33AArt.WaterFront);
        level.splash = LevelArt.Sprite(r, Level33AArt.Splash).gameObject;

        level.jumpPoint = LevelArt.Point(r, "jumpPoint", Level33AArt.JumpPoint);
        level.fallDownPoint = LevelArt.Point(r, "fallDownPoint", Level33AArt.FallDownPoint);
        level.savePoint = LevelArt.Point(r, "savePoint", Level33AArt.SavePoint);
        level.climbStart = LevelArt.Point(r, "climbStart", Level33AArt.ClimbStart);
        level.climbTop = LevelArt.Point(r, "climbTop", Level33AArt.ClimbTop);
        // Level33A spends 0.16 s on each rung, so 9 rungs would take 1.44 s; it treats a count
        // below 1 as 1.
        level.rungs = (int)Level33AArt.Rungs;
        level.monkeySwim = LevelArt.Point(r, "monkeySwim", Level33AArt.MonkeySwim);
        return root;
    }

    /// <summary>Kicking her legs while she hangs; stepping up while she climbs; "happly" once she is safe.</summary>
    private static AnimatorController GirlStates()
    {
        var hang = Clip.Named("hang").Length(1.2f).Loop().Smooth()
            .RotateKey("rig/leg_left", 0, 8).RotateKey("rig/leg_left", 0.6f, -8).RotateKey("rig/leg_left", 1.2f, 8)
            .RotateKey("rig/leg_right", 0, -8).RotateKey("rig/leg_right", 0.6f, 8).RotateKey("rig/leg_right", 1.2f, -8);
        // One loop of 0.32 s spans two rungs of 0.16 s, so the legs swap once per rung. The first
        // and last keys are equal, which keeps the loop from jumping.
        var climb = Clip.Named("climb").Length(0.32f).Loop().Smooth()
            .RotateKey("rig/leg_left", 0, 18).RotateKey("rig/leg_left", 0.16f, -6).RotateKey("rig/leg_left", 0.32f, 18)
            .RotateKey("rig/leg_right", 0, -6).RotateKey("rig/leg_right", 0.16f, 18).RotateKey("rig/leg_right", 0.32f, -6);
        // The bounce moves the rig, not the girl's own transform, so it adds to wherever the
        // level's tweens have left her.
        var happy = Clip.Named("happly").Length(0.6f).Loop().Smooth()
            .Active("rig/eyes_surprised", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_o", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.12f, 0)).MoveKey("rig", 0.6f, (0, 0, 0));
        return AnimatorController.FromClips("33A girl", hang, climb, happy);
    }

    private static AnimatorController MonkeyStates()
    {
        var sit = Clip.Named("sit").Length(1.6f).Loop().Smooth()
            .RotateKey("", 0, -4).RotateKey("", 0.8f, 4).RotateKey("", 1.6f, -4);
        // Level33A plays this name on girl and monkey together once she reaches the save point, so
        // both controllers need it.
        var happy = Clip.Named("happly").Length(0.5f).Loop().Smooth()
            .MoveKey("", 0, (0, 0, 0)).MoveKey("", 0.25f, (0, 0.18f, 0)).MoveKey("", 0.5f, (0, 0, 0))
            .RotateKey("", 0, 0).RotateKey("", 0.25f, 10).RotateKey("", 0.5f, 0);
        return AnimatorController.FromClips("33A monkey", sit, happy);
    }
}
