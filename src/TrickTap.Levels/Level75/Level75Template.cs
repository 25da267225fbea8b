/*
 * Builds the scene for Level75 in code and hands the script its references: the draggable water,
 * the two animators, the body parts to swap, and the points for the radius test and the smoke. The
 * mermaid and the shark each get a controller with an idle state and a second state that the
 * script plays by name once the water has been thrown. State names, part names and the order of
 * the body array therefore have to agree with what Level75 expects.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A shark scares a mermaid: throw the whole sea away and she dances on new legs while the shark flops.</summary>
public static class Level75Template
{
    public static Prefab Prefab { get; } = new("Level75", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level75", parent);
        var level = root.AddComponent<Level75>();
        level.fallbackTitle = "Save the mermaid from the shark!";
        var r = root.transform;
        LevelArt.Sprite(r, Level75Art.Bg);

        // Taken anywhere in the water; its crest of waves rises and falls to show the sea is alive.
        var water = LevelArt.HitSprite(r, Level75Art.Water, "Drag1");
        level.Drag1 = LevelArt.Drag(water.gameObject);
        // The crest is a child of the water, so it travels along when the water is dragged or
        // flies off.
        var crest = LevelArt.Sprite(water.transform, Level75Art.WaterCrest, "crest").transform;
        var c0 = crest.localPosition;
        // Keys are offsets from the crest's resting place c0, not absolute heights: it rises 0.06
        // by 0.8 s and is back at c0 by 1.6 s, so the loop closes without a jump.
        crest.gameObject.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromClips("crest",
            Clip.Named("Swell").Length(1.6f).Loop().Smooth()
                .MoveKey("", 0, c0).MoveKey("", 0.8f, c0 + new Vector3(0, 0.06f, 0)).MoveKey("", 1.6f, c0));

        var girl = LevelArt.Figure(r, "Girl", Level75Art.Mermaid, Level75Art.MermaidFrame);
        var rig = girl.transform.Find("rig")!;
        var mermaid = new AnimatorController("mermaid");
        mermaid.AddState("Animation 1", Clip.Named("Swim").Length(2f).Loop().Smooth()
            .RotateKey("rig/tail", 0, -6).RotateKey("rig/tail", 1, 6).RotateKey("rig/tail", 2, -6));
        // The dance hops relative to where the rig rests. With a rest height of 1, the keys would
        // be 1, 1.15 and 1.
        var up = rig.localPosition;
        // Level75.TriggerExit passes this exact state name to Girl.Play, double space included, so
        // a change here needs the same change there. The clip changes the face and moves the limbs
        // only; hiding the tail and showing the skirt and legs is left to the script through its
        // body array.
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
        // A press on her is not a press on the sea behind her.
        LevelArt.AreaBox(girl, Level75Art.MermaidHit);
        // TriggerExit hides entry 0 and shows entries 1 to 3, so the tail must come first and the
        // skirt and legs after it.
        level.body = new SceneObject?[] { Part(rig, "tail"), Part(rig, "skirt"), Part(rig, "leg_left"), Part(rig, "leg_right") };

        var shark = LevelArt.Figure(r, "Shark", Level75Art.Shark, Level75Art.SharkFrame);
        var sharkCtl = new AnimatorController("shark");
        sharkCtl.AddState("Animation 1", Clip.Named("Bob").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 1, new Vector3(0, 0.1f, 0)).MoveKey("rig", 2, Vector3.Zero)
            .RotateKey("rig", 0, -2).RotateKey("rig", 1, 2).RotateKey("rig", 2, -2));
        // This name too must match the string in TriggerExit. Unlike the mermaid's hop, these
        // heights are absolute: the rig drops from its idle range of 0 to 0.1 down to between -1.2
        // and -1.05, and it tilts between -12 and -4 degrees.
        sharkCtl.AddState("75 SHAUYU  Animation 2", Clip.Named("Flop").Length(0.6f).Loop().Smooth()
            .Active("rig/mouth_teeth", 0, false).Active("rig/mouth_sad", 0, true)
            .Active("rig/eyes_angry", 0, false).Active("rig/eyes_dizzy", 0, true).Active("rig/sweat", 0, true)
            .MoveKey("rig", 0, new Vector3(0, -1.2f, 0)).MoveKey("rig", 0.3f, new Vector3(0, -1.05f, 0)).MoveKey("rig", 0.6f, new Vector3(0, -1.2f, 0))
            .RotateKey("rig", 0, -12).RotateKey("rig", 0.3f, -4).RotateKey("rig", 0.6f, -12));
        var sharkAnim = shark.AddComponent<Animator>();
        sharkAnim.runtimeAnimatorController = sharkCtl;
        level.Shark = sharkAnim;
        LevelArt.AreaBox(shark, Level75Art.SharkHit);

        level.targetPos = LevelArt.Point(r, "targetPos", Level75Art.TargetPos);
        // Replaces the script's default radius of 3.5, so tuning that field's initial value has no
        // effect on this level.
        level.radis = LevelArt.Units(Level75Art.Radis);
        level.position2 = LevelArt.Point(r, "position2", Level75Art.Position2);
        level.position3 = LevelArt.Point(r, "position3", Level75Art.Position3);
        return root;
    }

    /// <summary>
    /// Fails while the level is being built if a part is missing. Level75 skips null entries in
    /// body, so a misspelt name would otherwise show up only as a part that never swaps.
    /// </summary>
    private static SceneObject Part(Transform rig, string name) =>
        rig.Find(name)?.gameObject ?? throw new InvalidOperationException($"Level75: no part '{name}'");
}
