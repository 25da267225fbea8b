using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A man with no phone and a dotted phone on the table beside him: trace it and he takes the call.</summary>
public static class LevelB43Template
{
    public static Prefab Prefab { get; } = new("LevelB43", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB43", parent);
        var level = root.AddComponent<LevelB43>();
        level.fallbackTitle = "He needs to call home. Help him!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB43Art.Bg);
        LevelArt.Sprite(r, LevelB43Art.Table);
        level.drawBox = LevelArt.Sprite(r, LevelB43Art.DrawBox);
        LevelArt.Sprite(r, LevelB43Art.Pencil);
        level.phone = LevelArt.Sprite(r, LevelB43Art.Phone).gameObject;

        var man = LevelArt.Figure(r, "man", LevelB43Art.Man, LevelB43Art.ManFrame);
        var arm = man.transform.Find("rig/arm_right")!;
        var hand = LevelArt.Sprite(r, LevelB43Art.HandPhone);
        hand.transform.SetParent(arm, worldPositionStays: true);
        level.handPhone = hand.gameObject;
        LevelArt.Sprite(r, LevelB43Art.Bubble).transform.SetParent(man.transform, worldPositionStays: true);
        var animator = man.AddComponent<Animator>();
        animator.runtimeAnimatorController = ManController();
        level.manAnimator = animator;

        var draw = LevelArt.TraceLine(r, "#3B2A4A", LevelB43Art.AreaRadius,
            ("pos_top_left", LevelB43Art.PosTopLeft),
            ("pos_top", LevelB43Art.PosTop),
            ("pos_top_right", LevelB43Art.PosTopRight),
            ("pos_right_high", LevelB43Art.PosRightHigh),
            ("pos_right", LevelB43Art.PosRight),
            ("pos_right_low", LevelB43Art.PosRightLow),
            ("pos_bottom_right", LevelB43Art.PosBottomRight),
            ("pos_bottom", LevelB43Art.PosBottom),
            ("pos_bottom_left", LevelB43Art.PosBottomLeft),
            ("pos_left_low", LevelB43Art.PosLeftLow),
            ("pos_left", LevelB43Art.PosLeft),
            ("pos_left_high", LevelB43Art.PosLeftHigh));
        // A scribble over the phone passes near every checkpoint too; tracing its outline keeps out of its middle.
        var keep = new SceneObject("keepOut", draw.transform).transform;
        LevelArt.Point(keep, "keep_high", LevelB43Art.KeepHigh);
        LevelArt.Point(keep, "keep_middle", LevelB43Art.KeepMiddle);
        LevelArt.Point(keep, "keep_low", LevelB43Art.KeepLow);
        draw.keepOut = keep;
        draw.keepOutRadius = LevelArt.Units(LevelB43Art.KeepOutRadius);
        level._drawLine = draw;
        return root;
    }

    /// <summary>
    /// Puzzled and swaying; then "43csz2 Animation": his right arm reaches for the table (the phone jumps into his
    /// hand at 0.6 of the clip), lifts it to his ear, and he beams; the thought bubble goes.
    /// </summary>
    private static AnimatorController ManController()
    {
        var idle = Clip.Named("Idle").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, -0.03f, 0)).MoveKey("rig", 2f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 1f, -4).RotateKey("rig/arm_left", 2f, 0);
        var call = Clip.Named("43csz2 Animation").Length(1.5f).Smooth()
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.9f, 85).RotateKey("rig/arm_right", 1.5f, 170)
            .Active("rig/eyes_open", 0.9f, false).Active("rig/eyes_happy", 0.9f, true)
            .Active("rig/mouth_wobble", 0.9f, false).Active("rig/mouth_open", 0.9f, true)
            .Active("bubble", 0.9f, false)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1.5f, (0, 0, 0));
        return AnimatorController.FromClips("B43 man", idle, call);
    }
}
