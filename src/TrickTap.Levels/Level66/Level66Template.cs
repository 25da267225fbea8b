/*
 * Builds the photo studio and passes its parts to Level66. The number buttons and their ticks fill
 * two arrays in the same order, and the script relies on both that order and the button names. The
 * girl's animator waits in an idle loop until the script sets "isWin", then strikes her pose. The
 * shutter halves, the flash and the photo serve the ending that follows.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A photo studio: a girl, five number buttons to press as a countdown, a shutter and the photo.</summary>
public static class Level66Template
{
    public static Prefab Prefab { get; } = new("Level66", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level66", parent);
        var level = root.AddComponent<Level66>();
        level.fallbackTitle = "Count down for the photo!";
        var r = root.transform;
        LevelArt.Sprite(r, Level66Art.Bg);

        var girl = LevelArt.Figure(r, "people", Level66Art.People, Level66Art.PeopleFrame);
        // Played once, without a loop: the arm swings up to 150 degrees, dips to 140 and settles
        // at 150 again.
        var pose = Clip.Named("66 pose").Length(0.6f).Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 150).RotateKey("rig/arm_right", 0.5f, 140).RotateKey("rig/arm_right", 0.6f, 150);
        var idle = Clip.Named("66 idle").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, 0.02f, 0)).MoveKey("rig", 2f, (0, 0, 0));
        var c = new AnimatorController("66 people").AddBool("isWin");
        c.AddState("66 idle", idle).To(c.AddState("66 pose", pose)).When("isWin");
        var animator = girl.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        level.people = animator;

        // Index order matters: pressing 4 makes the script check number[4], the 5, and then shrink
        // number[3], the 4 itself.
        var numbers = new[] { Level66Art.Number1, Level66Art.Number2, Level66Art.Number3, Level66Art.Number4, Level66Art.Number5 };
        var ticks = new[] { Level66Art.Done1, Level66Art.Done2, Level66Art.Done3, Level66Art.Done4, Level66Art.Done5 };
        level.number = new brisko.ClickObject?[numbers.Length];
        level.done = new SceneObject?[numbers.Length];
        for (int i = 0; i < numbers.Length; i++)
        {
            // Level66.Click tells the buttons apart by these names, "number1" to "number5", and
            // ignores any other name.
            level.number[i] = LevelArt.Click(LevelArt.HitSprite(r, numbers[i], "number" + (i + 1)).gameObject);
            level.done[i] = LevelArt.Sprite(r, ticks[i], "done" + (i + 1)).gameObject;
        }

        level.black1 = LevelArt.Sprite(r, Level66Art.ShutterTop, "black1").gameObject;
        level.black2 = LevelArt.Sprite(r, Level66Art.ShutterBottom, "black2").gameObject;
        // Both shutter halves tween to this one point; the flash and the photo appear when black2
        // arrives.
        level.position = LevelArt.Point(r, "position", Level66Art.Position);
        level.zhe = LevelArt.Sprite(r, Level66Art.Flash, "zhe").gameObject;
        // The photo is drawn for its final scale, which the script tweens its parent to.
        var photo = LevelArt.Empty(r, "jietu", Level66Art.Photo.Centre, active: false);
        // The parent grows from 0.2 to 0.8 in the script, and this inverse scale cancels it at
        // JietuScale, so that constant must match the 0.8.
        LevelArt.Sprite(photo.transform, Level66Art.Photo with { Shown = true }, "picture").transform.localScale = new Vector3(1f / Level66Art.JietuScale);
        photo.transform.localScale = new Vector3(0.2f);
        level.jietu = photo;
        return root;
    }
}
