/*
 * Builds the weighing level in code: the Prefab takes Build as its factory, and each run returns
 * the root of a new tree. The girl is a set of body parts under one rig node, moved by two looping
 * clips that find the parts by path, so part names and clip paths must agree. The level76
 * component receives the needle, the animator, both shoe sprites and the three draggable clothes.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>A girl on a bathroom scale in winter clothes: pull each piece off and the needle swings to green.</summary>
public static class Level76Template
{
    public static Prefab Prefab { get; } = new("level76", Build);

    /// <summary>
    /// Pivots are fractions of the sprite, set near each limb's joint so that a rotation swings the
    /// limb instead of spinning it about its middle.
    /// </summary>
    private static readonly Vector2 Hip = new(0.5f, 0.95f), ShoulderL = new(0.75f, 0.89f), ShoulderR = new(0.25f, 0.89f);

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "level76", "level76");
        var level = k.Root.AddComponent<level76>();
        level.fallbackTitle = "Help her weigh less!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);
        k.Sprite("scale", "scale.svg", 375, 925, 5);
        level.TestThing = k.Sprite("needle", "needle.svg", 375, 930, 6).transform;

        var girl = k.Empty("Girl", 375, 640);
        // The clips' "rig/..." paths start from Girl, which carries the Animator; the bounce moves
        // this child and leaves Girl in place.
        var rig = k.Empty("rig", 375, 640, girl.transform).transform;
        k.Sprite("leg_left", "girl_leg_left.svg", 355, 765, 13, rig, pivot: Hip);
        k.Sprite("leg_right", "girl_leg_right.svg", 395, 765, 13, rig, pivot: Hip);
        k.Sprite("arm_left", "girl_arm_left.svg", 304, 654, 19, rig, pivot: ShoulderL);
        k.Sprite("arm_right", "girl_arm_right.svg", 446, 654, 19, rig, pivot: ShoulderR);
        k.Sprite("body", "girl_body.svg", 375, 657, 22, rig);
        k.Sprite("neck", "girl_neck.svg", 375, 570, 25, rig);
        k.Sprite("hair_back", "girl_hair_back.svg", 375, 493, 28, rig);
        k.Sprite("head", "girl_head.svg", 375, 490, 31, rig);
        k.Sprite("hair_front", "girl_hair_front.svg", 375, 446, 34, rig);
        k.Sprite("eyes_open", "girl_eyes_open.svg", 375, 505, 37, rig);
        // Shares place and order with eyes_open, so just one of the two should be active; the
        // cheer clip swaps them, and the mouths likewise.
        k.Sprite("eyes_happy", "girl_eyes_happy.svg", 375, 505, 37, rig, active: false);
        k.Sprite("cheeks", "girl_cheeks.svg", 375, 523, 37, rig);
        k.Sprite("mouth_smile", "girl_mouth_smile.svg", 375, 540, 40, rig);
        k.Sprite("mouth_open", "girl_mouth_open.svg", 375, 540, 40, rig, active: false);
        var ctl = new AnimatorController("girl");
        ctl.AddState("Idle", Clip.Named("Idle").Length(3f).Loop().Smooth()
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 1.5f, 4).RotateKey("rig/arm_left", 3, 0));
        // The rest position, read once the rig is placed, because the bounce keys are positions
        // and not offsets: up, 0.12 units higher at 0.35 s, then back.
        var up = rig.localPosition;
        // The state's key is this whole string, wide characters and spaces included; "Cheer" names
        // just the clip. Code choosing the state by name must match it exactly.
        ctl.AddState("76 Animation　ｍｎ　ｃｃ２", Clip.Named("Cheer").Length(0.7f).Loop().Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, up).MoveKey("rig", 0.35f, up + new Vector3(0, 0.12f, 0)).MoveKey("rig", 0.7f, up)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.35f, -120).RotateKey("rig/arm_left", 0.7f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.35f, 120).RotateKey("rig/arm_right", 0.7f, 0));
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctl;
        level.Girl = anim;

        level.shoes2 = k.Sprite("shoes2", "shoes2.svg", 375, 827, 17).gameObject;
        // Starts hidden, 5 pixels above shoes2, with the same order 17: over the legs (13), under
        // the arms (19).
        level.shoes1 = k.Sprite("shoes1", "shoes1.svg", 375, 822, 17, active: false).gameObject;

        (string name, string file, float y, int order)[] pieces =
        {
            ("A_coat", "piece_a_coat.svg", 662, 23), ("B_scarf", "piece_b_scarf.svg", 609, 29), ("C_hat", "piece_c_hat.svg", 428, 35),
        };
        // The index ties a piece to its drag and its starting point: 0 coat, 1 scarf, 2 hat. Both
        // level arrays need room for three before this runs.
        for (int i = 0; i < 3; i++)
        {
            var piece = k.Sprite(pieces[i].name, pieces[i].file, 375, pieces[i].y, pieces[i].order, layer: "tools");
            LevelKit.Box(piece.gameObject);
            level.clothDrags[i] = LevelKit.Drag(piece.gameObject);
            level.positions[i] = k.Point("positions" + i, 375, pieces[i].y);
        }
        return k.Root;
    }
}
