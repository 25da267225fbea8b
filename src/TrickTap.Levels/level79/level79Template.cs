using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A tug of war under a pull gauge: a needle sweeps over a bar with a green zone.</summary>
public static class level79Template
{
    public static Prefab Prefab { get; } = new("level79", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level79", parent);
        var level = root.AddComponent<level79>();
        level.fallbackTitle = "Tug of war! Tap when the needle is on the green to help her pull.";
        var r = root.transform;
        LevelArt.Sprite(r, level79Art.Bg);

        var gauge = LevelArt.Sprite(r, level79Art.Gauge).transform;
        LevelArt.HitSprite(r, level79Art.Zone, trigger: true).gameObject.AddComponent<TriggerLinstener>();
        // The needle's local x is measured from the middle of the bar.
        var centre = LevelArt.Empty(gauge, "centre", level79Art.GaugeCentre).transform;
        level.zhizhen = LevelArt.HitSprite(centre, level79Art.Zhizhen).transform;

        var girl = LevelArt.Figure(r, "Girl", level79Art.Girl, level79Art.GirlFrame);
        level.Girl = girl.AddComponent<Animator>();
        level.Girl.runtimeAnimatorController = GirlController();
        var boy = LevelArt.Figure(r, "Boy", level79Art.Boy, level79Art.BoyFrame);
        // The rope goes with him, sliding but not tilting; a good pull moves him, the rope and her a step her way.
        var rope = new SceneObject("ropeRig", boy.transform);
        rope.transform.localPosition = Vector3.Zero;
        LevelArt.Sprite(rope.transform, level79Art.Rope);
        level.Boy = boy.AddComponent<Animator>();
        level.Boy.runtimeAnimatorController = BoyController();
        level.step = level79Art.PullStep;
        return root;
    }

    /// <summary>Holding on, leaning back; the big pull with her eyes shut, ending in a grin.</summary>
    private static AnimatorController GirlController()
    {
        var hold = Clip.Named("79SQN Animation").Length(0.5f).Loop()
            .Active("rig/eyes_open", 0, true).Active("rig/eyes_closed", 0, false).Active("rig/eyes_happy", 0, false)
            .Active("rig/mouth_smile", 0, true).Active("rig/mouth_open", 0, false);
        GirlArms(hold, 0.5f);
        hold.RotateKey("rig", 0, 4f).RotateKey("rig", 0.25f, 6f).RotateKey("rig", 0.5f, 4f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (-0.02f, 0, 0)).MoveKey("rig", 0.5f, (0, 0, 0));
        var pull = Clip.Named("79SQN Animation 2").Length(0.6f)
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_closed", 0, true).Active("rig/mouth_smile", 0, false)
            .Active("rig/mouth_open", 0, true).Active("rig/eyes_closed", 0.45f, false).Active("rig/eyes_happy", 0.45f, true);
        GirlArms(pull, 0.6f);
        pull.RotateKey("rig", 0, 4f).RotateKey("rig", 0.2f, 7f).RotateKey("rig", 0.6f, 6f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.2f, (-0.25f, 0, 0)).MoveKey("rig", 0.6f, (-0.2f, 0, 0));
        return AnimatorController.FromClips("79 girl", hold, pull);
    }

    /// <summary>Leaning back on the rope; then stumbling forward, surprised (the step itself is the level's).</summary>
    private static AnimatorController BoyController()
    {
        var hold = Clip.Named("TQN Animation 1").Length(0.5f).Loop()
            .Active("rig/eyes_open", 0, true).Active("rig/eyes_surprised", 0, false)
            .Active("rig/mouth_smile", 0, true).Active("rig/mouth_o", 0, false);
        BoyArms(hold, 0.5f);
        hold.RotateKey("rig", 0, -4f).RotateKey("rig", 0.25f, -6f).RotateKey("rig", 0.5f, -4f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (0.02f, 0, 0)).MoveKey("rig", 0.5f, (0, 0, 0))
            .MoveKey("ropeRig", 0, (0, 0, 0)).MoveKey("ropeRig", 0.25f, (0.02f, 0, 0)).MoveKey("ropeRig", 0.5f, (0, 0, 0));
        var stumble = Clip.Named("TQN Animation 2").Length(0.6f)
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_surprised", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_o", 0, true);
        BoyArms(stumble, 0.6f);
        stumble.RotateKey("rig", 0, -4f).RotateKey("rig", 0.25f, 7f).RotateKey("rig", 0.6f, 4f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (-0.08f, 0, 0)).MoveKey("rig", 0.6f, (-0.04f, 0, 0))
            .MoveKey("ropeRig", 0, (0, 0, 0)).MoveKey("ropeRig", 0.6f, (0, 0, 0));
        return AnimatorController.FromClips("79 boy", hold, stumble);
    }

    /// <summary>Both arms turned for the whole clip so that each hand holds the rope.</summary>
    private static void Arms(ClipBuilder c, float left, float right, float length) =>
        c.RotateKey("rig/arm_left", 0, left).RotateKey("rig/arm_left", length, left)
         .RotateKey("rig/arm_right", 0, right).RotateKey("rig/arm_right", length, right);

    private static void GirlArms(ClipBuilder c, float length) => Arms(c, level79Art.GirlArmLeft, level79Art.GirlArmRight, length);
    private static void BoyArms(ClipBuilder c, float length) => Arms(c, level79Art.BoyArmLeft, level79Art.BoyArmRight, length);
}
