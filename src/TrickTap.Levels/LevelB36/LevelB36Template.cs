/*
 * Builds the pirate-ship scene and hands its pieces to LevelB36, which finds them by array
 * position and by clip name. Build lays out the background, the girl with her chain and padlocks,
 * and then the two buttons. The clips made by Tied and Saved address objects by their path below
 * the girl, so the parents chosen in Build and the paths in the clips must change together.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A pirate ship: a girl chained to the mast with two padlocks, a key button and a button of tools.</summary>
public static class LevelB36Template
{
    public static Prefab Prefab { get; } = new("LevelB36", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB36", parent);
        var level = root.AddComponent<LevelB36>();
        level.fallbackTitle = "Set the girl free!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB36Art.Bg);

        var girl = LevelArt.Figure(r, "girl", LevelB36Art.Girl, LevelB36Art.GirlFrame);
        var rig = girl.transform.Find("rig")!;
        // A part name that the rig lacks throws here while the scene is being built, not later in
        // play.
        SpriteRenderer Part(string name) => rig.Find(name)!.GetComponent<SpriteRenderer>()!;
        // Hung on the girl and not on the rig, so it doesn't hop along with her; Saved switches it
        // off by the path chain.
        LevelArt.Sprite(girl.transform, LevelB36Art.Chain);
        level.girlWin = LevelArt.Sprite(rig, LevelB36Art.GirlWin).gameObject;
        // Order matters: the level removes index 0 on the first wrong try and index 1 on the
        // second.
        level.clothOuts = new[] { Part("coat"), Part("skirt") };
        level.otherClothOuts = new[] { Part("blouse") };
        // Index 0 is the face shown at the start, and index 1 replaces it on the second wrong try.
        level.faces = new[] { Part("face_worried"), Part("face_shock") };
        level.lockTools = new[] { LevelArt.Sprite(r, LevelB36Art.Lock0), LevelArt.Sprite(r, LevelB36Art.Lock1) };
        var animator = girl.AddComponent<Animator>();
        // The level starts the second clip by its name, level36_girl_Save, so a rename has to be
        // made in both places.
        animator.runtimeAnimatorController = AnimatorController.FromClips("girl", Tied(), Saved());
        level.girlAnimator = animator;

        level.leftBtn = LevelArt.Click(LevelArt.HitSprite(r, LevelB36Art.KeyBtn, "leftBtn").gameObject);
        var tools = LevelArt.HitSprite(r, LevelB36Art.ToolBtn, "rightBtn");
        var frames = tools.gameObject.AddComponent<SwipeSprite>();
        // Three pictures for three tries: the button's own sprite first, then one for each of the
        // two NextSprite calls the level makes.
        frames.sprites = new List<Sprite> { tools.sprite!, Look(LevelB36Art.ToolBtn1), Look(LevelB36Art.ToolBtn2) };
        level.rightBtn = LevelArt.Click(tools.gameObject);
        return root;
    }

    private static Sprite Look(ArtPiece p) => Assets.Sprite(p.AssetPath, new Vector2(p.PivotX, p.PivotY));

    /// <summary>Tied to the mast she squirms a little.</summary>
    private static AnimationClip Tied() => Clip.Named("level36_girl_idle").Length(1.6f).Loop().Smooth()
        .RotateKey("rig", 0, 0).RotateKey("rig", 0.4f, 2).RotateKey("rig", 1.2f, -2).RotateKey("rig", 1.6f, 0);

    /// <summary>The chain drops, she beams, throws her arms up and hops away from the mast.</summary>
    private static AnimationClip Saved() => Clip.Named("level36_girl_Save").Length(1.2f).Smooth()
        .Active("chain", 0, false)
        .Active("rig/face_worried", 0, false).Active("rig/face_shock", 0, false).Active("rig/face_happy", 0, true)
        .Active("rig/girlWin", 0, true)
        .RotateKey("rig", 0, 0)
        .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -150)
        .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150)
        .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.3f, new Vector3(0.5f, 0.45f, 0)).MoveKey("rig", 0.6f, new Vector3(1f, 0, 0))
        .MoveKey("rig", 0.9f, new Vector3(1f, 0.3f, 0)).MoveKey("rig", 1.2f, new Vector3(1f, 0, 0));
}
