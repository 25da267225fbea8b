/*
 * Builds the path scene with the monster and the boy, and makes the animation clips that LevelB52
 * plays by name. The boy figure hangs under a separate person object that holds the hit box and
 * the pinch, so scaling and animation work on different transforms. LevelB52 reads the person's
 * scale after each pinch, and on a win grows him to its target, plays his "boo" and then the
 * monster's flight.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A very small boy and a big grumpy monster on a path: a pinch spread over the boy makes him grow.</summary>
public static class LevelB52Template
{
    public static Prefab Prefab { get; } = new("LevelB52", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB52", parent);
        var level = root.AddComponent<LevelB52>();
        level.fallbackTitle = "The monster won't let him by. Help him!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB52Art.Bg);

        var monster = LevelArt.Figure(r, "monster", LevelB52Art.Monster, LevelB52Art.MonsterAt);
        var monsterAnimator = monster.AddComponent<Animator>();
        monsterAnimator.runtimeAnimatorController = MonsterController();
        level.monsterAnimator = monsterAnimator;

        // The boy is drawn at his full size under the person object at his feet, which the pinch scales.
        var person = LevelArt.Empty(r, "person", LevelB52Art.Person);
        var boy = LevelArt.Figure(r, "boy", LevelB52Art.Boy, LevelB52Art.BoyFrame);
        // He is attached while the person is still at full scale, and only then is the person
        // shrunk. The other way round, keeping the world transform would leave him at full size.
        boy.transform.SetParent(person.transform, worldPositionStays: true);
        LevelArt.AreaBox(person, LevelB52Art.PersonHit);
        person.transform.localScale = new Vector3(LevelB52Art.StartScale, LevelB52Art.StartScale, 1);
        // The animator sits on the boy, not the person, so its clips move the rig and leave the
        // pinched scale alone.
        var personAnimator = boy.AddComponent<Animator>();
        personAnimator.runtimeAnimatorController = BoyController();
        level.personAnimator = personAnimator;
        var pinch = person.AddComponent<PinchGesture>();
        // He can be squeezed to half his starting size, and the upper limit lies beyond the 0.7
        // that LevelB52 waits for.
        pinch.minScale = LevelB52Art.StartScale / 2;
        pinch.maxScale = 1.1f;
        level.pinch = pinch;
        level.targetPos = LevelArt.Point(r, "targetPos", LevelB52Art.TargetPos);
        return root;
    }

    /// <summary>Trembling while he is small; "52YR Animation2": arms up, a big open "boo".</summary>
    private static AnimatorController BoyController()
    {
        // One sway of 0.02 to each side every half second; the first and last keys match, so the
        // loop has no jump.
        var idle = Clip.Named("52YR Animation1").Length(0.5f).Loop()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.125f, (-0.02f, 0, 0)).MoveKey("rig", 0.25f, (0, 0, 0))
            .MoveKey("rig", 0.375f, (0.02f, 0, 0)).MoveKey("rig", 0.5f, (0, 0, 0));
        // The rig is held at zero so that no sideways offset from the trembling remains. The arms
        // swing to 150 degrees and settle back to 135.
        var boo = Clip.Named("52YR Animation2").Length(0.6f).Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .Active("rig/eyes_surprised", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_wobble", 0, false).Active("rig/mouth_open", 0, true)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -150).RotateKey("rig/arm_left", 0.6f, -135)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150).RotateKey("rig/arm_right", 0.6f, 135);
        return AnimatorController.FromClips("B52 boy", idle, boo);
    }

    /// <summary>Breathing grumpily; "52G Animation 2": a start of fright, then off the path to the right.</summary>
    private static AnimatorController MonsterController()
    {
        var idle = Clip.Named("52G Animation 1").Length(1.6f).Loop().Smooth()
            .ScaleKey("rig", 0, new Vector3(1, 1, 1)).ScaleKey("rig", 0.8f, new Vector3(1.03f, 0.98f, 1)).ScaleKey("rig", 1.6f, new Vector3(1, 1, 1));
        // The face changes at once; he stretches to 1.12 of his height while hopping 0.5 up, lands
        // at 0.4 s, then covers the distance to 4.5 by 1.4 s.
        var flee = Clip.Named("52G Animation 2").Length(1.4f).Smooth()
            .Active("rig/eyes_grumpy", 0, false).Active("rig/eyes_scared", 0, true)
            .Active("rig/mouth_grin", 0, false).Active("rig/mouth_yikes", 0, true)
            .ScaleKey("rig", 0, new Vector3(1, 1, 1)).ScaleKey("rig", 0.2f, new Vector3(0.9f, 1.12f, 1)).ScaleKey("rig", 0.4f, new Vector3(1, 1, 1))
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.2f, (0, 0.5f, 0)).MoveKey("rig", 0.4f, (0.2f, 0, 0))
            .MoveKey("rig", 0.7f, (1.2f, 0.2f, 0)).MoveKey("rig", 1.0f, (2.4f, 0, 0)).MoveKey("rig", 1.4f, (4.5f, 0.15f, 0));
        return AnimatorController.FromClips("B52 monster", idle, flee);
    }
}
