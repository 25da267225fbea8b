/*
 * Builds the house front with its door frames, the girl and the key, and hands them to LevelB69.
 * The key is a child of the root and not of the girl, so her animation does not move it and it can
 * fly to the lock alone. It starts untouchable, and LevelB69.Play makes it tappable. The clip
 * names here must match those LevelB69 plays.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A girl locked out of her house, the key hanging round her own neck.</summary>
public static class LevelB69Template
{
    public static Prefab Prefab { get; } = new("LevelB69", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB69", parent);
        var level = root.AddComponent<LevelB69>();
        level.fallbackTitle = "She's locked out. Open the door!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB69Art.Bg);
        // LevelB69.Door walks this list in order, hiding one frame and showing the next. Three
        // frames make two swaps, at 0 and 0.2 s, and the girl sets off at 0.4 s.
        level.doorFrames = new List<SpriteRenderer>
        {
            LevelArt.Sprite(r, LevelB69Art.Door0),
            LevelArt.Sprite(r, LevelB69Art.Door1),
            LevelArt.Sprite(r, LevelB69Art.Door2),
        };
        level.lockTran = LevelArt.Point(r, "lockTran", LevelB69Art.LockTran);

        var girl = LevelArt.Figure(r, "girl", LevelB69Art.Girl, LevelB69Art.GirlFrame);
        var animator = girl.AddComponent<Animator>();
        animator.runtimeAnimatorController = GirlController();
        level.girlAnimator = animator;
        level.girlMoveTargetTran = LevelArt.Point(r, "girlMoveTargetTran", LevelB69Art.GirlMoveTargetTran);

        var key = LevelArt.HitSprite(r, LevelB69Art.Key, "keyTran");
        level.keyTran = key.transform;
        level.clickObject = LevelArt.Click(key.gameObject, interactable: false);
        return root;
    }

    /// <summary>Shifting from foot to foot, worried; "69Animation2kaiMen": happy, walking in.</summary>
    private static AnimatorController GirlController()
    {
        // A sway of 0.03 sideways with a 2 degree lean, back at zero after 1.6 s so that it loops
        // smoothly.
        var wait = Clip.Named("69Animation1").Length(1.6f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.8f, (0.03f, 0, 0)).MoveKey("rig", 1.6f, (0, 0, 0))
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.8f, -2).RotateKey("rig", 1.6f, 0);
        // A walk on the spot: LevelB69 moves the girl's object while this moves only her rig. Legs
        // swing in opposition, each arm against the leg on its side, and the body bobs twice per
        // 0.6 s cycle, once a step.
        var walk = Clip.Named("69Animation2kaiMen").Length(0.6f).Loop().Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_open", 0, true).Active("rig/brows", 0, false)
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.6f, 0)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.15f, (0, 0.05f, 0)).MoveKey("rig", 0.3f, (0, 0, 0))
            .MoveKey("rig", 0.45f, (0, 0.05f, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .RotateKey("rig/leg_left", 0, 14).RotateKey("rig/leg_left", 0.3f, -14).RotateKey("rig/leg_left", 0.6f, 14)
            .RotateKey("rig/leg_right", 0, -14).RotateKey("rig/leg_right", 0.3f, 14).RotateKey("rig/leg_right", 0.6f, -14)
            .RotateKey("rig/arm_left", 0, -12).RotateKey("rig/arm_left", 0.3f, 12).RotateKey("rig/arm_left", 0.6f, -12)
            .RotateKey("rig/arm_right", 0, 12).RotateKey("rig/arm_right", 0.3f, -12).RotateKey("rig/arm_right", 0.6f, 12);
        return AnimatorController.FromClips("B69 girl", wait, walk);
    }
}
