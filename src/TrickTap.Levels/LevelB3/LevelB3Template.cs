/*
 * Builds the puddle scene and the woman's animation for LevelB3. Build makes both figures, fixes
 * the cut line and scissors to the woman's rig, and sets up the traced line whose success LevelB3
 * listens for. Woman supplies a controller with a fretting loop and a winning clip. On a win
 * LevelB3 sends the "Win" trigger, and half a second later applies the friend's amazed face.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A woman whose long skirt drags in a puddle, her worried friend, and a dotted line with scissors.</summary>
public static class LevelB3Template
{
    public static Prefab Prefab { get; } = new("LevelB3", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB3", parent);
        var level = root.AddComponent<LevelB3>();
        level.fallbackTitle = "Her skirt is dragging in the mud! Help her.";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB3Art.Bg);

        var woman = LevelArt.Figure(r, "woman", LevelB3Art.Woman, LevelB3Art.WomanFrame);
        var anim = woman.AddComponent<Animator>();
        anim.runtimeAnimatorController = Woman();
        level.wowanAnimator = anim;

        var man = LevelArt.Figure(r, "man", LevelB3Art.Man, LevelB3Art.ManFrame);
        // The path has to exist in the man's figure: a renamed rig or face makes Find return null
        // and the build fails here.
        var face = man.transform.Find("rig/face")!.gameObject;
        var gasp = face.AddComponent<SpriteResolverSet>();
        gasp.labelName = "amaze";
        level.manHeadSpriteResolverSet = gasp;

        // The dotted line and the scissors are drawn on her skirt: they go with it.
        var rig = woman.transform.Find("rig")!;
        // As children of the rig they sway with her, and the winning clip can reach them by path
        // to hide them.
        LevelArt.Sprite(rig, LevelB3Art.CutLine);
        LevelArt.Sprite(rig, LevelB3Art.Scissors);
        level.effectPos = LevelArt.Empty(r, "effectPos", LevelB3Art.EffectPos);

        level.drawLine = LevelArt.TraceLine(r, "#E8505B", LevelB3Art.AreaRadius,
            ("cut_left", LevelB3Art.CutLeft), ("cut_middle", LevelB3Art.CutMiddle), ("cut_right", LevelB3Art.CutRight));
        return root;
    }

    /// <summary>Fretting over her hem; then ("Win") the long skirt is gone and she twirls in her party dress.</summary>
    private static AnimatorController Woman()
    {
        // The first and last keys are equal, 0 degrees at 0 and at 1.6 seconds, so the loop closes
        // without a jump.
        var fret = Clip.Named("B3 woman idle").Length(1.6f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.8f, 2).RotateKey("rig", 1.6f, 0)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.8f, -8).RotateKey("rig/arm_left", 1.6f, 0);
        // The clothes, face and cut line all switch at time 0, right as the smoke appears. The rig
        // then rises 0.25 by 0.3 seconds and is down again at 0.6, while the arms move on until 1.
        // Paths start at the woman's object, so renaming a part means changing it here too.
        var twirl = Clip.Named("B3 woman win").Length(1f).Smooth()
            .Active("rig/long_skirt", 0, false).Active("rig/dress_new", 0, true)
            .Active("rig/cut_line", 0, false).Active("rig/scissors", 0, false)
            .Label("rig/face", 0, "face", "happly").Label("rig/eyes", 0, "eyes", "happy")
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.25f, 0)).MoveKey("rig", 0.6f, (0, 0, 0)).MoveKey("rig", 1f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -60).RotateKey("rig/arm_left", 1f, -50)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 60).RotateKey("rig/arm_right", 1f, 50);
        // The trigger's name has to equal the string LevelB3 passes to SetTrigger and the
        // condition below.
        var c = new AnimatorController("B3 woman").AddTrigger("Win");
        var idle = c.AddState("B3 woman idle", fret);
        var win = c.AddState("B3 woman win", twirl);
        c.baseLayer.defaultState = idle;
        // The sole transition: with no way back to idle, the long skirt does not return after the
        // win.
        idle.To(win).When("Win");
        return c;
    }
}
