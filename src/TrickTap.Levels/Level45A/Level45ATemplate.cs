/*
 * Assembles the crane level's scene in code. Prefab holds Build as its factory; Build creates the
 * root with its Level45A component, adds the art beneath it and stores references to the pieces in
 * that component's fields. The three art tables are parallel, so one index means the same toy in
 * each. GirlStates supplies the two looping clips for the girl's animator.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A boat's crane swings its claw over the sea floor: shoot it at her lost toys, not at the rock.</summary>
public static class Level45ATemplate
{
    public static Prefab Prefab { get; } = new("Level45A", Build);

    /// <summary>
    /// Static initialisers run in textual order, so these tables are still null while Prefab is
    /// being constructed; Build can only run after that. A new toy needs an entry at the same place
    /// in each table: if Saves were shorter than Toys, the loop in Build would throw.
    /// </summary>
    private static readonly ArtPiece[] Toys = { Level45AArt.Teddy, Level45AArt.Ball, Level45AArt.Boat, Level45AArt.Duck };
    private static readonly ArtPiece[] Saves = { Level45AArt.SaveTeddy, Level45AArt.SaveBall, Level45AArt.SaveBoat, Level45AArt.SaveDuck };
    private static readonly ArtPiece[] OnCard = { Level45AArt.CardTeddy, Level45AArt.CardBall, Level45AArt.CardBoat, Level45AArt.CardDuck };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level45A", parent);
        var level = root.AddComponent<Level45A>();
        level.fallbackTitle = "Fish three of her toys out of the sea!";
        var r = root.transform;
        LevelArt.Sprite(r, Level45AArt.Bg);

        // The pulley turns; the rope and the claw hang from it.
        var hook = LevelArt.Sprite(r, Level45AArt.Hook).transform;
        var rope = LevelArt.Sprite(hook, Level45AArt.Line);
        var s = rope.transform.localScale;
        // Only the Y scale, the rope's length, comes from the component; X and Z stay as the art
        // set them.
        rope.transform.localScale = new Vector3(s.X, level._startScaleY, s.Z);
        level.hook = hook;
        level.line = rope;
        level.hookMode = LevelArt.Sprite(hook, Level45AArt.HookMode).transform;
        // The claw is a child of the hook, so it is placed by world position once it is parented.
        level.hookMode.position = LevelArt.World(Level45AArt.ClawRest);
        level.maxValue = Level45AArt.MaxValue;

        LevelArt.HitSprite(r, Level45AArt.Rock);
        level.pickTargets = new SceneObject?[Toys.Length];
        level.savePoints = new Transform?[Toys.Length];
        for (int i = 0; i < Toys.Length; i++)
        {
            level.pickTargets[i] = LevelArt.HitSprite(r, Toys[i]).gameObject;
            // The save point is there from the start; only its picture waits for the toy.
            var save = LevelArt.Sprite(r, Saves[i]);
            save.gameObject.SetActive(true);
            save.enabled = false;
            level.savePoints[i] = save.transform;
        }

        var girl = LevelArt.Figure(r, "girl", Level45AArt.Girl, Level45AArt.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlStates();
        level.girlAnimator = anim;
        level.allThings = new SceneObject?[] { LevelArt.Sprite(r, Level45AArt.AllThings).gameObject };
        level.caughtOnCard = OnCard.Select(p => (SceneObject?)LevelArt.Sprite(r, p).gameObject).ToArray();
        return root;
    }

    private static AnimatorController GirlStates()
    {
        // The first and last keys are both -3 degrees, so the two-second sway loops without a
        // jump.
        var watch = Clip.Named("watch").Length(2f).Loop().Smooth()
            .RotateKey("rig", 0, -3).RotateKey("rig", 1f, 3).RotateKey("rig", 2f, -3);
        // One hop lasts half a second: the rig is 0.12 up at 0.25 s and down again at 0.5 s, while
        // the arms swing 140 degrees with opposite signs.
        var play = Clip.Named("2nvplay Animation").Length(0.5f).Loop().Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (0, 0.12f, 0)).MoveKey("rig", 0.5f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.25f, -140).RotateKey("rig/arm_left", 0.5f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.25f, 140).RotateKey("rig/arm_right", 0.5f, 0);
        return AnimatorController.FromClips("45A girl", watch, play);
    }
}
