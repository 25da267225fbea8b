/*
 * Builds the scene that LevelB4 runs: birds, exit points, cannon and answer cards. Perched, Shot,
 * Flying and Cannon each make a figure with its own animator, and Build stores the results in the
 * level's fields. Their clips move the rig or its children, which leaves each figure's root free
 * for the tweens LevelB4 puts on it. The state names and the cork's timing are relied on by
 * LevelB4, so they form a contract between the two classes.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Three birds on a branch, a toy cork cannon and four answer cards: how many are left on the branch?</summary>
public static class LevelB4Template
{
    public static Prefab Prefab { get; } = new("LevelB4", Build);

    /// <summary>The answers as the group labels them, and which is right.</summary>
    public static readonly (string text, bool isRight)[] Answers = { ("0", true), ("1", false), ("2", false), ("3", false) };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB4", parent);
        var level = root.AddComponent<LevelB4>();
        level.fallbackTitle = "Three birds on a branch. Pop! One is hit. How many are left on the branch?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB4Art.Bg);

        level.blueBridAnimator = Perched(r, "blueBrid", LevelB4Art.Blue, LevelB4Art.BlueFrame, 0f);
        // The perched birds start their bob at 0 and 0.35, and the middle one at 0.6, so the three
        // don't move as one.
        level.yellowBridAnimator = Perched(r, "yellowBrid", LevelB4Art.Yellow, LevelB4Art.YellowFrame, 0.35f);
        level.dieBridAnimator = Shot(r);
        level.blueBridAnimatorFly = Flying(r, "blueBridFly", LevelB4Art.BlueFly, LevelB4Art.BlueFrame);
        level.yellowBridAnimatorFly = Flying(r, "yellowBridFly", LevelB4Art.YellowFly, LevelB4Art.YellowFrame);
        level.blueFlyOutPoint = LevelArt.Empty(r, "blueFlyOutPoint", LevelB4Art.BlueFlyOutPoint);
        level.yellowFlyOutPoint = LevelArt.Empty(r, "yellowFlyOutPoint", LevelB4Art.YellowFlyOutPoint);
        level.dieDownOutPoint = LevelArt.Empty(r, "dieDownOutPoint", LevelB4Art.DieDownOutPoint);
        level.shootAnimator = Cannon(r);

        var groupObj = new SceneObject("buttonObjectGroup", r);
        var group = groupObj.AddComponent<ButtonObjectGroup>();
        // Cards and Answers are paired by index, so both must keep the same order and Answers
        // needs at least as many entries as there are cards.
        var cards = new[] { LevelB4Art.Answer0, LevelB4Art.Answer1, LevelB4Art.Answer2, LevelB4Art.Answer3 };
        for (int i = 0; i < cards.Length; i++)
        {
            var click = AnswerCards.Card(groupObj.transform, cards[i], LevelB4Art.AnswerPressed, LevelB4Art.LabelFont, LevelB4Art.LabelLift);
            group.buttonItems.Add(new ButtonObjectGroup.ButtonItem { text = Answers[i].text, button = click, isRight = Answers[i].isRight });
        }
        level.buttonObjectGroup = group;
        return root;
    }

    /// <summary>A bird on the branch, bobbing a little; <paramref name="offset"/> keeps the birds out of step.</summary>
    private static Animator Perched(Transform r, string name, ArtPiece[] parts, Vector2 frame, float offset)
    {
        var bird = LevelArt.Figure(r, name, parts, frame);
        var a = bird.AddComponent<Animator>();
        var c = new AnimatorController(name);
        var idle = c.AddState("idle", Bob(name + " idle"));
        c.baseLayer.defaultState = idle;
        a.runtimeAnimatorController = c;
        a.Play("idle", 0, offset);
        return a;
    }

    /// <summary>
    /// The bird rises and tilts for the first 0.7 s and rests for the other 0.7 s. The first and
    /// last keys match, so the loop has no jump.
    /// </summary>
    private static AnimationClip Bob(string name) => Clip.Named(name).Length(1.4f).Loop().Smooth()
        .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.35f, (0, 0.04f, 0)).MoveKey("rig", 0.7f, (0, 0, 0)).MoveKey("rig", 1.4f, (0, 0, 0))
        .RotateKey("rig", 0, 0).RotateKey("rig", 0.35f, -4).RotateKey("rig", 0.7f, 0).RotateKey("rig", 1.4f, 0);

    /// <summary>The middle bird: bobbing, then ("die") bonked: dizzy eyes, stars round its head, a wobble.</summary>
    private static Animator Shot(Transform r)
    {
        var bird = LevelArt.Figure(r, "dieBrid", LevelB4Art.Red, LevelB4Art.RedFrame);
        var a = bird.AddComponent<Animator>();
        var c = new AnimatorController("dieBrid");
        var idle = c.AddState("idle", Bob("dieBrid idle"));
        // Looping keeps the wobble going through the 0.4 s pause and 0.8 s fall in LevelB4, which
        // together take two rounds of 0.6 s. The bird's own eyes are hidden as the dizzy ones
        // appear, so the two pairs don't overlap.
        c.AddState("die", Clip.Named("die").Length(0.6f).Loop().Smooth()
            .Active("rig/eyes", 0, false).Active("rig/dizzy", 0, true).Active("rig/stars", 0, true)
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.15f, 10).RotateKey("rig", 0.45f, -10).RotateKey("rig", 0.6f, 0)
            .RotateKey("rig/stars", 0, -12).RotateKey("rig/stars", 0.3f, 12).RotateKey("rig/stars", 0.6f, -12));
        c.baseLayer.defaultState = idle;
        a.runtimeAnimatorController = c;
        a.Play("idle", 0, 0.6f);
        return a;
    }

    /// <summary>A bird taking off: its wing flaps fast.</summary>
    private static Animator Flying(Transform r, string name, ArtPiece[] parts, Vector2 frame)
    {
        var bird = LevelArt.Figure(r, name, parts, frame);
        var a = bird.AddComponent<Animator>();
        // One flap takes 0.24 s, so the wing beats a little over three times during the 0.8 s
        // flight. The body lifts by 0.05 as the wing reaches -50 degrees.
        a.runtimeAnimatorController = AnimatorController.FromClips(name, Clip.Named(name + " fly").Length(0.24f).Loop()
            .RotateKey("rig/wing", 0, 0).RotateKey("rig/wing", 0.12f, -50).RotateKey("rig/wing", 0.24f, 0)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.12f, (0, 0.05f, 0)).MoveKey("rig", 0.24f, (0, 0, 0)));
        return a;
    }

    /// <summary>The toy cannon: still, then ("shouqiangAnimation") it kicks back, flashes a POP and its cork flies up to
    /// the middle bird, reaching it at 0.8 s, and drops.</summary>
    private static Animator Cannon(Transform r)
    {
        var gun = LevelArt.Figure(r, "gun", LevelB4Art.Gun, LevelB4Art.GunFrame);
        // World position of the gun, subtracted below because the clip's keys are local while the
        // art points are converted to world positions.
        var home = gun.transform.position;
        // The cork must exist under this path; its resting place becomes the first key, so the
        // shot starts without a jump.
        var cork = gun.transform.Find("rig/cork")!.localPosition;
        // With the gun at (-2, -3) and the target at (0, 1), the key is (2, 4). This matches the
        // target as long as the rig is at local zero and the gun is neither scaled nor turned.
        var hit = LevelArt.World(LevelB4Art.CorkHit) - home;
        // The cork drops to the same point the hit bird falls to in LevelB4.
        var ground = LevelArt.World(LevelB4Art.DieDownOutPoint) - home;
        // The recoil is over by 0.35 s, so the rig is back at zero before the cork arrives at 0.8
        // s and adds no offset to the hit. The cork waits until 0.06 s, turns once on the way up
        // and half a turn more as it drops, ending at 1.4 s.
        var fire = Clip.Named("shouqiangAnimation").Length(1.4f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.08f, (-0.08f, -0.06f, 0)).MoveKey("rig", 0.35f, (0, 0, 0))
            .Active("rig/pop", 0, false).Active("rig/pop", 0.04f, true).Active("rig/pop", 0.3f, false)
            .ScaleKey("rig/pop", 0.04f, 0.5f).ScaleKey("rig/pop", 0.15f, 1.2f).ScaleKey("rig/pop", 0.3f, 1f)
            .MoveKey("rig/cork", 0, cork).MoveKey("rig/cork", 0.06f, cork).MoveKey("rig/cork", 0.8f, hit).MoveKey("rig/cork", 1.4f, ground)
            .RotateKey("rig/cork", 0, 0).RotateKey("rig/cork", 0.8f, 360).RotateKey("rig/cork", 1.4f, 540);
        var c = new AnimatorController("gun");
        var still = c.AddState("idle", Clip.Named("gun idle").Length(1f).MoveKey("rig", 0, (0, 0, 0)));
        // LevelB4 plays this state by the same literal name, so renaming it means changing both.
        c.AddState("shouqiangAnimation", fire);
        c.baseLayer.defaultState = still;
        var a = gun.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }
}
