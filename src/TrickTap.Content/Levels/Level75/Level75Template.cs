/*
 * Assembles a scene in which a draggable sea lies over the backdrop while a mermaid and a shark
 * each carry two looping animation states. Build creates the objects through one LevelKit, hands
 * the references to the Level75 component and returns the root; it plays no animation itself. Each
 * figure is an outer object holding the Animator, with a rig child that the clips move, so a bob
 * or a flop leaves the outer position alone. Clips address parts by path, such as rig/tail, so
 * renaming a part means changing its keys too.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>A shark scares a mermaid: throw the whole sea away and she dances on new legs while the shark flops.</summary>
public static class Level75Template
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the pivots below are still zero when this
    /// constructor receives Build. They hold their values only for a Build call made after the
    /// class has finished initialising.
    /// </summary>
    public static Prefab Prefab { get; } = new("Level75", Build);

    /// <summary>
    /// Pivots are fractions from the lower left. Hip sits 5% below the top edge, so a leg swings
    /// from its top; the shoulders mirror each other (0.75 and 0.25), each on the side of the arm
    /// nearest the body.
    /// </summary>
    private static readonly Vector2 Hip = new(0.5f, 0.95f), ShoulderL = new(0.75f, 0.89f), ShoulderR = new(0.25f, 0.89f);

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "Level75", "Level75");
        var level = k.Root.AddComponent<Level75>();
        level.fallbackTitle = "Save the mermaid from the shark!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);

        var water = k.Sprite("Drag1", "water.svg", 375, 770, 1);
        // Box copies the drawn size from the SpriteRenderer, so it has to follow Sprite; on an
        // object without a renderer it would be one unit square.
        LevelKit.Box(water.gameObject);
        level.Drag1 = LevelKit.Drag(water.gameObject);

        var girl = k.Empty("Girl", 220, 780);
        // Coordinates are whole-screen even under a parent. Both objects sit at (220, 780), which
        // is (-1.55, -1.13) in world units, so the rig's local position is zero.
        var rig = k.Empty("rig", 220, 780, girl.transform).transform;
        var tail = k.Sprite("tail", "mermaid_tail.svg", 220, 897, 21, rig, pivot: new Vector2(0.5f, 0.96f));
        var skirt = k.Sprite("skirt", "mermaid_skirt.svg", 220, 843, 23, rig, active: false);
        var legL = k.Sprite("leg_left", "mermaid_leg_left.svg", 203, 895, 13, rig, active: false, pivot: Hip);
        var legR = k.Sprite("leg_right", "mermaid_leg_right.svg", 237, 895, 13, rig, active: false, pivot: Hip);
        k.Sprite("arm_left", "mermaid_arm_left.svg", 158, 798, 19, rig, pivot: ShoulderL);
        k.Sprite("arm_right", "mermaid_arm_right.svg", 282, 798, 19, rig, pivot: ShoulderR);
        k.Sprite("body", "mermaid_body.svg", 220, 778, 22, rig);
        k.Sprite("neck", "mermaid_neck.svg", 220, 725, 25, rig);
        k.Sprite("hair_back", "mermaid_hair_back.svg", 220, 698, 10, rig);
        k.Sprite("head", "mermaid_head.svg", 220, 656, 31, rig);
        k.Sprite("hair_front", "mermaid_hair_front.svg", 220, 617, 34, rig);
        k.Sprite("eyes_surprised", "mermaid_eyes_surprised.svg", 220, 669, 37, rig);
        k.Sprite("eyes_happy", "mermaid_eyes_happy.svg", 220, 669, 37, rig, active: false);
        k.Sprite("cheeks", "mermaid_cheeks.svg", 220, 684, 37, rig);
        k.Sprite("mouth_o", "mermaid_mouth_o.svg", 220, 699, 40, rig);
        k.Sprite("mouth_open", "mermaid_mouth_open.svg", 220, 699, 40, rig, active: false);
        var mermaid = new AnimatorController("mermaid");
        // First and last keys are equal, so the loop closes without a jump.
        mermaid.AddState("Animation 1", Clip.Named("Swim").Length(2f).Loop().Smooth()
            .RotateKey("rig/tail", 0, -6).RotateKey("rig/tail", 1, 6).RotateKey("rig/tail", 2, -6));
        var up = rig.localPosition;
        // Swaps the face and swings the legs but never shows them: tail, skirt and legs are
        // switched through level.body instead. The rig rises 0.15 units, or 15 design pixels, at
        // the middle of each loop.
        mermaid.AddState("75 MRY  Animation 2", Clip.Named("Dance").Length(0.8f).Loop().Smooth()
            .Active("rig/eyes_surprised", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_o", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, up).MoveKey("rig", 0.4f, up + new Vector3(0, 0.15f, 0)).MoveKey("rig", 0.8f, up)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -40).RotateKey("rig/arm_left", 0.8f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 40).RotateKey("rig/arm_right", 0.8f, 0)
            .RotateKey("rig/leg_left", 0, 0).RotateKey("rig/leg_left", 0.4f, 10).RotateKey("rig/leg_left", 0.8f, 0)
            .RotateKey("rig/leg_right", 0, 0).RotateKey("rig/leg_right", 0.4f, -10).RotateKey("rig/leg_right", 0.8f, 0));
        var girlAnim = girl.AddComponent<Animator>();
        girlAnim.runtimeAnimatorController = mermaid;
        level.Girl = girlAnim;
        // Order matters to whoever indexes this array: the tail, which starts shown, comes first,
        // then the three pieces that start hidden.
        level.body = new SceneObject?[] { tail.gameObject, skirt.gameObject, legL.gameObject, legR.gameObject };

        var shark = k.Empty("Shark", 540, 720);
        var s = k.Empty("rig", 540, 720, shark.transform).transform;
        k.Sprite("body", "shark.svg", 540, 720, 50, s);
        k.Sprite("mouth_teeth", "shark_mouth_teeth.svg", 410, 744, 51, s);
        k.Sprite("mouth_sad", "shark_mouth_sad.svg", 410, 742, 51, s, active: false);
        k.Sprite("eyes_angry", "shark_eyes_angry.svg", 420, 688, 51, s);
        k.Sprite("eyes_dizzy", "shark_eyes_dizzy.svg", 420, 690, 51, s, active: false);
        k.Sprite("sweat", "shark_sweat.svg", 520, 610, 52, s, active: false);
        var sharkCtl = new AnimatorController("shark");
        sharkCtl.AddState("Animation 1", Clip.Named("Bob").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 1, new Vector3(0, 0.1f, 0)).MoveKey("rig", 2, Vector3.Zero)
            .RotateKey("rig", 0, -2).RotateKey("rig", 1, 2).RotateKey("rig", 2, -2));
        // The rig's keys are local offsets, so -1.2 drops the shark 120 design pixels below its
        // start, from 720 to 840, and each flop lifts it 15 pixels.
        sharkCtl.AddState("75 SHAUYU  Animation 2", Clip.Named("Flop").Length(0.6f).Loop().Smooth()
            .Active("rig/mouth_teeth", 0, false).Active("rig/mouth_sad", 0, true)
            .Active("rig/eyes_angry", 0, false).Active("rig/eyes_dizzy", 0, true).Active("rig/sweat", 0, true)
            .MoveKey("rig", 0, new Vector3(0, -1.2f, 0)).MoveKey("rig", 0.3f, new Vector3(0, -1.05f, 0)).MoveKey("rig", 0.6f, new Vector3(0, -1.2f, 0))
            .RotateKey("rig", 0, -12).RotateKey("rig", 0.3f, -4).RotateKey("rig", 0.6f, -12));
        var sharkAnim = shark.AddComponent<Animator>();
        sharkAnim.runtimeAnimatorController = sharkCtl;
        level.Shark = sharkAnim;

        // Same point as the sea's starting centre; move the two together.
        level.targetPos = k.Point("targetPos", 375, 770);
        level.position2 = k.Point("position2", 220, 800);
        level.position3 = k.Point("position3", 540, 720);
        return k.Root;
    }
}
