/*
 * Builds the scene for Level78: a girl, a draggable mask, and a boy made of two figures, one
 * scared and one happy, under a common parent. The script moves that parent, so whichever figure
 * is visible goes with it. It also swaps the two figures and plays the girl's second clip by name
 * when the boy arrives. The controllers come from three helper methods, and the boy's running clip
 * is timed to the length of the walk in Level78.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A big sister in a monster mask and her scared little brother; thrown away, the mask lets him see her.</summary>
public static class Level78Template
{
    public static Prefab Prefab { get; } = new("Level78", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level78", parent);
        var level = root.AddComponent<Level78>();
        level.fallbackTitle = "Her little brother is scared stiff! Make him smile.";
        var r = root.transform;
        LevelArt.Sprite(r, Level78Art.Bg);

        var girl = LevelArt.Figure(r, "Girl", Level78Art.Girl, Level78Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlController();
        level.Girl = anim;
        level.kouzhao = LevelArt.Drag(LevelArt.HitSprite(r, Level78Art.Kouzhao).gameObject);
        // Level78 measures the mask's distance from this point and springs it back here, so it has
        // to match the mask's starting place. If it lay more than 0.5 units away, the first drag
        // event would already count as a throw.
        level.position2 = LevelArt.Point(r, "position2", Level78Art.Position2);

        // other[0] is the little brother; other[2] and other[1] are how he looks before and after.
        var boy = LevelArt.Empty(r, "other0", Level78Art.BoyFrame);
        var scared = LevelArt.Figure(boy.transform, "other2", Level78Art.Boyscared, Level78Art.BoyFrame);
        scared.AddComponent<Animator>().runtimeAnimatorController = ScaredController();
        var happy = LevelArt.Figure(boy.transform, "other1", Level78Art.Boyhappy, Level78Art.BoyFrame);
        // Turns on each rendered part of the happy figure. Without includeInactive the search
        // would pass over the parts that are switched off, which are the ones this loop is for.
        // The heart is turned on too, but the running clip hides it at time 0.
        foreach (var part in happy.transform.Find("rig")!.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            part.gameObject.SetActive(true);
        happy.AddComponent<Animator>().runtimeAnimatorController = RunController();
        happy.SetActive(false);
        // Level78 reads this array by position: it walks entry 0, shows entry 1 and hides entry 2.
        // The parent must be the walker, because moving one figure would leave the other behind.
        level.other = new SceneObject?[] { boy, happy, scared };
        level.position = LevelArt.Point(r, "position", Level78Art.Position);
        return root;
    }

    /// <summary>"Raaah!" with claws up; then, unmasked, arms open for a hug and a happy hop.</summary>
    private static AnimatorController GirlController()
    {
        // The arms use opposite signs to mirror each other, and swing 15 degrees between 140 and
        // 125. First and last keys are equal, so the loop has no jump.
        var boo = Clip.Named("78 Animation RT 1").Length(0.6f).Loop()
            .RotateKey("rig/arm_left", 0, -140f).RotateKey("rig/arm_left", 0.3f, -125f).RotateKey("rig/arm_left", 0.6f, -140f)
            .RotateKey("rig/arm_right", 0, 140f).RotateKey("rig/arm_right", 0.3f, 125f).RotateKey("rig/arm_right", 0.6f, 140f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.05f, 0)).MoveKey("rig", 0.6f, (0, 0, 0));
        // Level78.Win plays this clip by its name once the boy's walk is complete, so both strings
        // must change together.
        var hug = Clip.Named("78 Animation RT 2").Length(0.7f).Loop()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .RotateKey("rig/arm_left", 0, -60f).RotateKey("rig/arm_left", 0.35f, -75f).RotateKey("rig/arm_left", 0.7f, -60f)
            .RotateKey("rig/arm_right", 0, 60f).RotateKey("rig/arm_right", 0.35f, 75f).RotateKey("rig/arm_right", 0.7f, 60f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.35f, (0, 0.1f, 0)).MoveKey("rig", 0.7f, (0, 0, 0));
        return AnimatorController.FromClips("78 girl", boo, hug);
    }

    /// <summary>Trembling with his hands at his cheeks.</summary>
    private static AnimatorController ScaredController()
    {
        // The sideways shake is 0.02 units to one side at 0.06 s and the same to the other at 0.18
        // s, passing the centre halfway between. Equal arm keys at both ends hold the arms still.
        var shake = Clip.Named("78 scared").Length(0.24f).Loop()
            .RotateKey("rig/arm_left", 0, 160f).RotateKey("rig/arm_left", 0.24f, 160f)
            .RotateKey("rig/arm_right", 0, -160f).RotateKey("rig/arm_right", 0.24f, -160f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.06f, (0.02f, 0, 0)).MoveKey("rig", 0.18f, (-0.02f, 0, 0)).MoveKey("rig", 0.24f, (0, 0, 0));
        return AnimatorController.FromClips("78 scared", shake);
    }

    /// <summary>Two running strides in the one second he takes to reach her, then a heart.</summary>
    private static AnimatorController RunController()
    {
        // The walk tween in Level78.Win takes 1 s and starts in the callback that shows this
        // figure, so the heart appears at 1 s, on arrival, and pops to full size in the last 0.3
        // s. A change to the tween's length needs these keys retimed. The clip does not loop, as a
        // second pass would hide the heart and run again.
        var run = Clip.Named("78 run").Length(1.3f)
            .Active("rig/heart", 0, false).Active("rig/heart", 1f, true)
            .ScaleKey("rig/heart", 1f, 0.3f).ScaleKey("rig/heart", 1.15f, 1.2f).ScaleKey("rig/heart", 1.3f, 1f)
            .RotateKey("rig/arm_left", 0, -100f).RotateKey("rig/arm_left", 1.3f, -100f)
            .RotateKey("rig/arm_right", 0, 100f).RotateKey("rig/arm_right", 1.3f, 100f);
        // The sign puts the legs in opposite phase: at 0.25 s the left is at 25 degrees and the
        // right at -25, at 0.5 s they have swapped, and from 1 s both stand at 0.
        foreach (var (leg, sign) in new[] { ("rig/leg_left", 1f), ("rig/leg_right", -1f) })
            run.RotateKey(leg, 0, 0).RotateKey(leg, 0.25f, 25f * sign).RotateKey(leg, 0.5f, -25f * sign)
               .RotateKey(leg, 0.75f, 25f * sign).RotateKey(leg, 1f, 0).RotateKey(leg, 1.3f, 0);
        // Two hops of 0.06 units, peaking at 0.25 and 0.75 s, fall within the walk; the rig then
        // stays level while the heart shows.
        run.MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (0, 0.06f, 0)).MoveKey("rig", 0.5f, (0, 0, 0))
           .MoveKey("rig", 0.75f, (0, 0.06f, 0)).MoveKey("rig", 1f, (0, 0, 0)).MoveKey("rig", 1.3f, (0, 0, 0));
        return AnimatorController.FromClips("78 boy", run);
    }
}
