/*
 * Builds the hallway with two women and a dryer, and the animation controllers that Level3 drives.
 * The dryer carries a child trigger for its air; when that meets a woman's trigger, Level3
 * compares the object it met with each woman's animator object and sets "isBlow", "moveIn" or
 * "Uping". Woman and Eyes give both women the same structure, and Part picks out the face parts
 * whose labels Level3 swaps. State names, parameter names and rig paths are plain strings shared
 * with Level3 and the art, so they must change together.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A hallway on a rainy day: a dry woman, a dripping wet one, and a hair dryer on the floor.</summary>
public static class Level3Template
{
    public const string Question = "Who needs the hair dryer?";
    /// <summary>
    /// Played on woman 1's animator, once woman 2 has been dried. Level3 spells the same text out
    /// as a literal, so a change here must be made there too.
    /// </summary>
    public const string LoveState = "Level3_woman2_love";

    public static Prefab Prefab { get; } = new("Level3", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level3", parent);
        var level = root.AddComponent<Level3>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, Level3Art.Bg);

        var w1 = Woman(r, "woman1", Level3Art.Woman1, Level3Art.Woman1Frame, Level3Art.Woman1Head, null, "open");
        // Set only now, after Woman was given null, because the love clip needs the resting place
        // of the hearts, which exists once the figure is built.
        w1.GetComponent<Animator>()!.runtimeAnimatorController = Woman1Controller(w1.transform.Find("rig/hearts")!.localPosition);
        level.woman1Animator = w1.GetComponent<Animator>();
        level.woman1SwipeEye = Eyes(w1, "open", 0.7f);
        level.woman1MouthSpriteResolver = Part(w1, "mouth");
        level.woman1EyebrowSpriteResolver = Part(w1, "eyebrow");

        var w2 = Woman(r, "woman2", Level3Art.Woman2, Level3Art.Woman2Frame, Level3Art.Woman2Head, Woman2Controller(), "sad");
        level.woman2Animator = w2.GetComponent<Animator>();
        level.woman2SwipeEye = Eyes(w2, "sad", 1.6f);
        level.woman2MouthSpriteResolver = Part(w2, "mouth");

        level.tipSprite = LevelArt.Sprite(r, Level3Art.Hint);

        // The dryer is dragged by its body; the air ahead of its nozzle is the trigger that blows.
        var dryer = LevelArt.HitSprite(r, Level3Art.Dryer).gameObject;
        // Starts locked; Level3 opens the drag in Play, so the dryer cannot be moved before the
        // game begins.
        LevelArt.Drag(dryer, open: false);
        // Must be a direct child of the dryer: it travels with the drag, and Level3 finds the
        // DragObject through the blower's parent.
        var air = LevelArt.Empty(dryer.transform, "blower", Level3Art.Air);
        var airShape = air.AddComponent<CircleCollider2D>();
        airShape.radius = LevelArt.Units(Level3Art.AirRadius);
        airShape.isTrigger = true;
        air.AddComponent<TriggerLinstener>();
        level.blower = air;

        level.rightPoint = LevelArt.Point(r, "rightPoint", Level3Art.RightPoint);
        return root;
    }

    private static SceneObject Woman(Transform r, string name, ArtPiece[] parts, Vector2 frame, ArtArea head, AnimatorController? controller, string open)
    {
        var w = LevelArt.Figure(r, name, parts, frame);
        // Her own object carries her animator and the trigger the air meets: her head and hair.
        w.AddComponent<Animator>().runtimeAnimatorController = controller;
        // The box goes on the same object as the Animator because Level3 recognises a woman by
        // comparing the touched object with her animator's object. On a child it would match
        // neither.
        LevelArt.AreaBox(w, head, trigger: true);
        return w;
    }

    private static SwipeEyes Eyes(SceneObject woman, string open, float firstBlink)
    {
        var eyes = woman.transform.Find("rig/eyes")!.gameObject.AddComponent<SwipeEyes>();
        // The order matters: Level3 picks index 1 for surprise while the air blows and index 0 to
        // return to the woman's own look.
        eyes.eyesLabels = new List<string> { open, "surprised" };
        eyes.closeLabel = "close";
        eyes.openEyesTime = 2.6f;
        eyes.closeEyesTime = 0.15f;
        // Both women share the same open and closed times, so their different starts, 0.7 and 1.6,
        // keep their blinks apart.
        eyes._curTime = firstBlink;
        return eyes;
    }

    /// <summary>
    /// A missing child throws during the build, while a child without a resolver gives null, which
    /// Level3 skips when it sets labels.
    /// </summary>
    private static SpriteResolver Part(SceneObject woman, string category) =>
        woman.transform.Find("rig/" + category)!.gameObject.GetComponent<SpriteResolver>()!;

    /// <summary>Standing easy; ruffled and leaning back while the air is on her ("isBlow", "moveIn"); admiring the dried hair.</summary>
    private static AnimatorController Woman1Controller(Vector3 hearts)
    {
        // The two zero keys on hair_back bring the hair to rest after the blow clip, which can be
        // left in mid swing.
        var idle = Clip.Named("Level3_woman1_idle").Length(2.4f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 1.2f, 1.5f).RotateKey("rig", 2.4f, 0)
            .RotateKey("rig/hair_back", 0, 0).RotateKey("rig/hair_back", 2.4f, 0);
        var blow = Clip.Named("Level3_woman1_blow").Length(0.3f).Loop()
            .RotateKey("rig", 0, 6).RotateKey("rig", 0.15f, 8).RotateKey("rig", 0.3f, 6)
            .RotateKey("rig/hair_back", 0, -6).RotateKey("rig/hair_back", 0.08f, 8).RotateKey("rig/hair_back", 0.16f, -8).RotateKey("rig/hair_back", 0.3f, -6)
            .RotateKey("rig/clothes", 0, 0).RotateKey("rig/clothes", 0.1f, 3).RotateKey("rig/clothes", 0.2f, -3).RotateKey("rig/clothes", 0.3f, 0);
        // Position keys are absolute within the rig, so the hearts rise 0.12 from the place passed
        // in; keys starting from zero would move them to the rig's origin.
        var love = Clip.Named(LoveState).Length(1.2f).Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.5f, -5).RotateKey("rig", 1.2f, -4)
            .Active("rig/hearts", 0, true).ScaleKey("rig/hearts", 0, 0.3f).ScaleKey("rig/hearts", 0.35f, 1.15f).ScaleKey("rig/hearts", 0.6f, 1f)
            .MoveKey("rig/hearts", 0, hearts).MoveKey("rig/hearts", 1.2f, hearts + new Vector3(0, 0.12f, 0));
        var c = new AnimatorController("Level3 woman1").AddBool("isBlow").AddTrigger("moveIn");
        var sIdle = c.AddState("Level3_woman1_idle", idle);
        var sBlow = c.AddState("Level3_woman1_blow", blow);
        // No transition leads in or out: Level3 starts this state by name with Play, and she stays
        // in it.
        c.AddState(LoveState, love);
        c.baseLayer.defaultState = sIdle;
        // The trigger starts the blowing and the bool ends it. Level3 sets "isBlow" before firing
        // "moveIn"; if the bool were still false on entry, the way back to idle would be open at
        // once.
        sIdle.To(sBlow).When("moveIn");
        sBlow.To(sIdle).WhenNot("isBlow");
        return c;
    }

    /// <summary>Shivering; then ("Uping") her hair puffs up into a dry fluffy cloud and she sways, content.</summary>
    private static AnimatorController Woman2Controller()
    {
        var shiver = Clip.Named("Level3_woman2_idle").Length(0.24f).Loop()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.06f, (0.012f, 0, 0)).MoveKey("rig", 0.18f, (-0.012f, 0, 0)).MoveKey("rig", 0.24f, (0, 0, 0));
        // The zero move keys stop the shiver, which may have left the rig 0.012 to one side. Wet
        // hair and drips go off and the dry hair comes on at time 0, so the swap is instant, and
        // the back puff's growth from 0.55 past 1.12 to 1 gives it life.
        var dry = Clip.Named("Level3_woman2_up").Length(1.6f).Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1.6f, (0, 0, 0))
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.8f, 3).RotateKey("rig", 1.6f, 0)
            .Active("rig/hair_back", 0, false).Active("rig/hair_front", 0, false).Active("rig/drips", 0, false)
            .Active("rig/poof_back", 0, true).Active("rig/poof_front", 0, true)
            .ScaleKey("rig/poof_back", 0, 0.55f).ScaleKey("rig/poof_back", 0.45f, 1.12f).ScaleKey("rig/poof_back", 0.7f, 1f);
        var c = new AnimatorController("Level3 woman2").AddTrigger("Uping");
        var sIdle = c.AddState("Level3_woman2_idle", shiver);
        var sUp = c.AddState("Level3_woman2_up", dry);
        c.baseLayer.defaultState = sIdle;
        // One way only: once dried, she does not go back to shivering.
        sIdle.To(sUp).When("Uping");
        return c;
    }
}
