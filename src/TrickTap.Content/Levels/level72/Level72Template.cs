/*
 * Builds a scene with a prince, a princess, a draggable frog and a hidden closing picture, and
 * wires them into the level72 component. Build only prepares: it places sprites, attaches
 * controllers and hands over references and target points, leaving the sequence of play to that
 * component. The prince's clips move parts under a rig child, while the princess's limbs hang
 * directly from her Animator's object, because the walking clip names them without a rig prefix.
 * Sorting orders put the princess (53 to 80) in front of the prince and his hearts (10 to 50), and
 * the closing picture (100) above both.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Levels;

namespace TrickTap.Content.Levels;

/// <summary>A pond by a castle: drag the frog with the bow to the prince's lips, and she becomes a princess.</summary>
public static class Level72Template
{
    /// <summary>
    /// Only the delegate is passed here; the pivots below are assigned after this line, so Build
    /// must not run until the class has initialised.
    /// </summary>
    public static Prefab Prefab { get; } = new("level72", Build);

    /// <summary>
    /// Kept near the joints so that limbs rotate there rather than about their middle. LevelKit
    /// shifts the object onto the pivot and the picture stays put: a leg image 2 units high gets
    /// its object 0.9 units above its centre.
    /// </summary>
    private static readonly Vector2 Hip = new(0.5f, 0.95f), ShoulderL = new(0.75f, 0.89f), ShoulderR = new(0.25f, 0.89f);

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "level72", "level72");
        var level = k.Root.AddComponent<level72>();
        level.fallbackTitle = "Turn the frog into a princess!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);

        // The prince: wins heart eyes, an open smile and floating hearts when "isWin" is set.
        var wz = k.Empty("WZ", 530, 800);
        // Shares the outer object's point, so the parts' local positions are measured from (530,
        // 800).
        var rig = k.Empty("rig", 530, 800, wz.transform);
        var p = rig.transform;
        k.Sprite("cape", "prince_cape.svg", 530, 861, 10, p);
        k.Sprite("leg_left", "prince_leg_left.svg", 510, 953, 13, p, pivot: Hip);
        k.Sprite("leg_right", "prince_leg_right.svg", 550, 953, 13, p, pivot: Hip);
        k.Sprite("shoe_left", "prince_shoe_left.svg", 508, 1014, 16, p);
        k.Sprite("shoe_right", "prince_shoe_right.svg", 551, 1014, 16, p);
        k.Sprite("arm_left", "prince_arm_left.svg", 459, 842, 19, p, pivot: ShoulderL);
        k.Sprite("arm_right", "prince_arm_right.svg", 601, 842, 19, p, pivot: ShoulderR);
        k.Sprite("body", "prince_body.svg", 530, 844, 22, p);
        k.Sprite("neck", "prince_neck.svg", 530, 758, 25, p);
        k.Sprite("hair_back", "prince_hair_back.svg", 530, 648, 28, p);
        k.Sprite("head", "prince_head.svg", 530, 678, 31, p);
        k.Sprite("hair_front", "prince_hair_front.svg", 530, 634, 34, p);
        k.Sprite("crown", "prince_crown.svg", 530, 591, 35, p);
        k.Sprite("eyes_open", "prince_eyes_open.svg", 530, 693, 37, p);
        k.Sprite("eyes_love", "prince_eyes_love.svg", 530, 693, 37, p, active: false);
        k.Sprite("cheeks", "prince_cheeks.svg", 530, 711, 37, p);
        k.Sprite("mouth_smile", "prince_mouth_smile.svg", 530, 728, 40, p);
        k.Sprite("mouth_open", "prince_mouth_open.svg", 530, 728, 40, p, active: false);
        var hearts = k.Sprite("hearts", "hearts.svg", 540, 498, 50, p, active: false);
        var wzAnim = wz.AddComponent<Animator>();
        // The bool must be declared under the same name that the transition below tests.
        var prince = new AnimatorController("prince").AddBool("isWin");
        // Only the right arm moves, out to 6 degrees and back, ending where it began so the loop
        // is seamless.
        var idle = prince.AddState("Idle", Clip.Named("Idle").Length(2f).Loop().Smooth()
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 1, 6).RotateKey("rig/arm_right", 2, 0));
        // Move keys are local to the rig, so the start is read after the sprite has been placed:
        // (540 - 530) / 100 = 0.1 across and (800 - 498) / 100 = 3.02 up. The win clip lifts it to
        // 3.42.
        var hy = hearts.transform.localPosition;
        // Plays once, having no Loop. The arms reach 30 degrees by 0.4 s, while the hearts go on
        // rising until 1.2 s.
        var win = prince.AddState("Win", Clip.Named("Win").Length(1.2f).Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_love", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .Active("rig/hearts", 0, true).Fade("rig/hearts", 0, 1)
            .MoveKey("rig/hearts", 0, hy).MoveKey("rig/hearts", 1.2f, hy + new Vector3(0, 0.4f, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -30).RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 30));
        // One way only: no transition leads back to Idle, so clearing the bool does not bring the
        // first face back.
        idle.To(win).When("isWin");
        wzAnim.runtimeAnimatorController = prince;
        level.WZ = wzAnim;

        // The princess appears in the smoke and walks over to him.
        var gz = k.Empty("GZ", 300, 830);
        // Parts go straight under this object without a rig. Walking keys leg_left, not
        // rig/leg_left, so an extra level here would leave its paths unmatched.
        var g = gz.transform;
        k.Sprite("leg_left", "princess_leg_left.svg", 282, 954, 53, g, pivot: Hip);
        k.Sprite("leg_right", "princess_leg_right.svg", 318, 954, 53, g, pivot: Hip);
        k.Sprite("shoe_left", "princess_shoe_left.svg", 280, 1009, 56, g);
        k.Sprite("shoe_right", "princess_shoe_right.svg", 319, 1009, 56, g);
        k.Sprite("arm_left", "princess_arm_left.svg", 235, 852, 59, g, pivot: ShoulderL);
        k.Sprite("arm_right", "princess_arm_right.svg", 365, 852, 59, g, pivot: ShoulderR);
        k.Sprite("body", "princess_body.svg", 300, 855, 62, g);
        k.Sprite("neck", "princess_neck.svg", 300, 775, 65, g);
        k.Sprite("hair_back", "princess_hair_back.svg", 300, 705, 68, g);
        k.Sprite("head", "princess_head.svg", 300, 703, 71, g);
        k.Sprite("hair_front", "princess_hair_front.svg", 300, 662, 74, g);
        k.Sprite("tiara", "princess_tiara.svg", 300, 621, 75, g);
        k.Sprite("eyes_happy", "princess_eyes_happy.svg", 300, 716, 77, g);
        k.Sprite("cheeks", "princess_cheeks.svg", 300, 732, 77, g);
        k.Sprite("mouth_open", "princess_mouth_open.svg", 300, 748, 80, g);
        var walk = gz.AddComponent<Animator>();
        // Each leg swings against the other and against the arm on its own side: at time 0 the
        // left leg is at 12 degrees, the right at -12 and the left arm at -10.
        walk.runtimeAnimatorController = Walking("princess");
        level.GZ = gz;

        var frog = k.Sprite("QW", "frog.svg", 122, 910, 90, layer: "tools");
        // The box takes its size from the frog's sprite, so the renderer must already be there.
        LevelKit.Box(frog.gameObject);
        level.QW = LevelKit.Drag(frog.gameObject);

        // Starts inactive with its Animator on the same object, so whoever shows it through
        // winImgTran also brings in the 0.4 s growth from 0.8 to full size.
        var couple = k.Sprite("winImgTran", "couple.svg", 375, 720, 100, active: false);
        var pop = couple.gameObject.AddComponent<Animator>();
        pop.runtimeAnimatorController = AnimatorController.FromClips("pop", Clip.Named("Pop").Length(0.4f).Smooth().Scale("", 0.8f, 1f));
        level.winImgTran = couple.gameObject;

        // This is the centre of the prince's mouth sprites; if they move, this point has to
        // follow. The radius below is in world units, so 0.45 means 45 design pixels.
        level.targetPos = k.Point("targetPos", 530, 728);
        // The frog's face on his lips is a kiss: 0.2 asked for the frog's middle within 20 design pixels, which a
        // finger hardly ever hits.
        level.radis = 0.45f;
        // Both points share the princess's x of 300 and lie 155 and 50 design pixels below her
        // object's start.
        level.position1 = k.Point("position1", 300, 985);
        level.position2 = k.Point("position2", 300, 880);
        // Stops short of the prince by 145 design pixels; from the princess's start it is 0.85
        // units right and 0.18 up.
        level.targetMovePoint = k.Point("targetMovePoint", 385, 812);
        return k.Root;
    }

    /// <summary>Legs and arms swinging, on a loop.</summary>
    internal static AnimatorController Walking(string name) => AnimatorController.FromClips(name,
        Clip.Named("Walk").Length(0.6f).Loop().Smooth()
            .RotateKey("leg_left", 0, 12).RotateKey("leg_left", 0.3f, -12).RotateKey("leg_left", 0.6f, 12)
            .RotateKey("leg_right", 0, -12).RotateKey("leg_right", 0.3f, 12).RotateKey("leg_right", 0.6f, -12)
            .RotateKey("arm_left", 0, -10).RotateKey("arm_left", 0.3f, 10).RotateKey("arm_left", 0.6f, -10)
            .RotateKey("arm_right", 0, 10).RotateKey("arm_right", 0.3f, -10).RotateKey("arm_right", 0.6f, 10));
}
