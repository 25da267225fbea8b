using TrickTap.Engine.Animation;

namespace TrickTap.Content.Levels;

/// <summary>
/// How the frozen friends move (drawn by tools/art/shared/b20_scene.py): the boy and his puppy stand still in the
/// ice, and their controllers bring them alive when enabled; the girl waits, worried, and her glad self jumps for
/// joy. Every level that shows the scene builds them here, so they move alike.
/// </summary>
public static class FrozenFriends
{
    public const string BoyAlive = "boy alive", DogAlive = "dog alive", GirlWaits = "girl waits", GirlGlad = "girl glad";

    /// <summary>
    /// An animator on <paramref name="figure"/> that holds it still until a script enables it: switched off before it
    /// gets its controller, so its first key cannot pose the figure at the start.
    /// </summary>
    public static Animator Still(SceneObject figure, AnimatorController controller)
    {
        var a = figure.AddComponent<Animator>();
        a.enabled = false;
        a.runtimeAnimatorController = controller;
        return a;
    }

    /// <summary>An animator that plays from the start.</summary>
    public static Animator Moving(SceneObject figure, AnimatorController controller)
    {
        var a = figure.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }

    /// <summary>Thawed: wide eyes turn happy, arms go up, and he hops and waves.</summary>
    public static AnimatorController Boy()
    {
        var alive = Clip.Named(BoyAlive).Length(0.8f).Loop().Smooth()
            .Active("rig/eyes_surprised", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_o", 0, false).Active("rig/mouth_open", 0, true)
            .Active("rig/arm_left", 0, false).Active("rig/arm_right", 0, false)
            .Active("rig/arm_left_up", 0, true).Active("rig/arm_right_up", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.2f, (0, 0.22f, 0)).MoveKey("rig", 0.4f, (0, 0, 0)).MoveKey("rig", 0.8f, (0, 0, 0))
            .RotateKey("rig/arm_left_up", 0, 0).RotateKey("rig/arm_left_up", 0.4f, 14f).RotateKey("rig/arm_left_up", 0.8f, 0)
            .RotateKey("rig/arm_right_up", 0, 0).RotateKey("rig/arm_right_up", 0.4f, -14f).RotateKey("rig/arm_right_up", 0.8f, 0);
        return AnimatorController.FromClips("frozen boy", alive);
    }

    /// <summary>Thawed: happy eyes, tongue out, two wags of the tail and a hop.</summary>
    public static AnimatorController Dog()
    {
        var alive = Clip.Named(DogAlive).Length(0.6f).Loop().Smooth()
            .Active("rig/eyes_shock", 0, false).Active("rig/eyes_happy", 0, true).Active("rig/tongue", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.15f, (0, 0.16f, 0)).MoveKey("rig", 0.3f, (0, 0, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .RotateKey("rig/tail", 0, -18f).RotateKey("rig/tail", 0.15f, 22f).RotateKey("rig/tail", 0.3f, -18f)
            .RotateKey("rig/tail", 0.45f, 22f).RotateKey("rig/tail", 0.6f, -18f);
        return AnimatorController.FromClips("frozen dog", alive);
    }

    /// <summary>Worried: she shifts from foot to foot.</summary>
    public static AnimatorController Girl()
    {
        var wait = Clip.Named(GirlWaits).Length(1.6f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.4f, (0.025f, 0, 0)).MoveKey("rig", 1.2f, (-0.025f, 0, 0)).MoveKey("rig", 1.6f, (0, 0, 0));
        return AnimatorController.FromClips("girl waiting", wait);
    }

    /// <summary>Glad: she jumps with her arms up, waving.</summary>
    public static AnimatorController GirlWin()
    {
        var glad = Clip.Named(GirlGlad).Length(0.7f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.18f, (0, 0.26f, 0)).MoveKey("rig", 0.36f, (0, 0, 0)).MoveKey("rig", 0.7f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.35f, 16f).RotateKey("rig/arm_left", 0.7f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.35f, -16f).RotateKey("rig/arm_right", 0.7f, 0);
        return AnimatorController.FromClips("girl glad", glad);
    }
}
