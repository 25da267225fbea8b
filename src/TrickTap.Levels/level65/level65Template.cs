/*
 * Puts the level65 prefab together and wires it to its level component. Build places the art,
 * looks up the nodes of the girl's rig by name, hands them to the component, and lays an invisible
 * drag area over her. Girl builds the controller her Animator runs, steered by the two bools "isA"
 * and "isB". Node names must agree between the rig, the lookups in Build and the clip paths, which
 * start at the object carrying the Animator.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A girl at her dressing table with an empty blush compact; rubbing her cheeks makes them rosy.</summary>
public static class level65Template
{
    public static Prefab Prefab { get; } = new("level65", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level65", parent);
        var level = root.AddComponent<level65>();
        level.fallbackTitle = "Her blush has run out! Give her rosy cheeks.";
        var r = root.transform;
        LevelArt.Sprite(r, level65Art.Bg);
        LevelArt.Sprite(r, level65Art.Table);

        var girl = LevelArt.Figure(r, "women", level65Art.Girl, level65Art.GirlFrame);
        var rig = girl.transform.Find("rig")!;
        // Find gives null for an unknown name and the "!" only quiets the compiler, so renaming
        // one of these nodes stops the build with a null reference.
        level.lian1 = rig.Find("lian1")!.gameObject;
        level.lian2 = rig.Find("lian2")!.gameObject;
        level.lian2_1 = rig.Find("lian2_1")!.GetComponent<SpriteRenderer>();
        var hearts = rig.Find("hearts")!;
        var animator = girl.AddComponent<Animator>();
        // The clip's move keys replace the local position, so the hearts' resting place is passed
        // in for them to rise from there.
        animator.runtimeAnimatorController = Girl(hearts.localPosition);
        level.women = animator;

        // The rubbing handle over her face, in front of her for presses; it has nothing to draw.
        var handle = LevelArt.Area(r, "Drag", level65Art.Drag);
        var order = handle.gameObject.AddComponent<SpriteRenderer>();
        order.sortingLayerName = level65Art.Table.Layer;
        // Taken from the table's order, so the handle stays one step behind the table when that
        // order changes.
        order.sortingOrder = level65Art.Table.Order - 1;
        level.Drag = LevelArt.Drag(handle.gameObject);
        return root;
    }

    /// <summary>At ease; squirming while rubbed ("isA"); beaming with hearts at the end ("isB").</summary>
    private static AnimatorController Girl(Vector3 hearts)
    {
        var idle = Clip.Named("65 idle").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, 0.02f, 0)).MoveKey("rig", 2f, (0, 0, 0));
        // The tilt runs 0, 2.5, -2.5, 0 degrees and ends where it began, so the half-second loop
        // has no jump. Each arm has a single key, which holds it at 20 degrees.
        var rubbed = Clip.Named("65 rubbed").Length(0.5f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.125f, 2.5f).RotateKey("rig", 0.375f, -2.5f).RotateKey("rig", 0.5f, 0)
            .RotateKey("rig/arm_left", 0, -20).RotateKey("rig/arm_right", 0, 20);
        var happy = Clip.Named("65 happy").Length(1.2f).Smooth()
            .Active("rig/face_win", 0, true).Active("rig/hearts", 0, true).Fade("rig/hearts", 0, 1)
            .MoveKey("rig/hearts", 0, hearts).MoveKey("rig/hearts", 1.2f, hearts + new Vector3(0, 0.4f, 0))
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.12f, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -150).RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 150);
        var c = new AnimatorController("65 women").AddBool("isA").AddBool("isB");
        var a = c.AddState("65 idle", idle);
        var b = c.AddState("65 rubbed", rubbed);
        var h = c.AddState("65 happy", happy);
        a.To(b).When("isA");
        b.To(a).WhenNot("isA");
        // From any state, so the ending also starts while "isA" is still set. No transition leads
        // out of it.
        c.AddAnyStateTransition(h).When("isB");
        return c;
    }
}
