/*
 * Builds the scene for LevelA11: a cat, a radio and a mouse, each with a click component and an
 * animator on the same object. The script tells which one was pressed by comparing that object
 * with its animators' objects, then wins on the mouse and loses on the radio. It disables the
 * mouse and radio animators at the start and enables one on its press, so their clips need no call
 * by name. The cat's waking clip, in contrast, is played by name.
 */
using brisko;
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A cat asleep in its basket, a radio on the side table and a mouse at its hole.</summary>
public static class LevelA11Template
{
    public const string Question = "Wake up the cat!";

    public static Prefab Prefab { get; } = new("LevelA11", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA11", parent);
        var level = root.AddComponent<LevelA11>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA11Art.Bg);
        LevelArt.Sprite(r, LevelA11Art.Basket);

        // The cat: its sleeping and waking pictures swap by state; a tap on it only makes it twitch.
        var cat = LevelArt.Empty(r, "cat", LevelA11Art.CatSleep.Centre);
        LevelArt.Hit(cat, LevelA11Art.CatSleep);
        LevelArt.Sprite(cat.transform, LevelA11Art.CatSleep);
        LevelArt.Sprite(cat.transform, LevelA11Art.CatAwake);
        LevelArt.Sprite(cat.transform, LevelA11Art.Zzz);
        LevelArt.Sprite(cat.transform, LevelA11Art.Alert);
        var catClick = LevelArt.Click(cat);
        catClick.isOpenEffect = true;
        level.cat = Animate(cat, CatController());

        var radio = Pressable(r, "radiogram", LevelA11Art.Radiogram);
        // The notes hang on the radio itself, not on its rig, so they pulse on their own and do
        // not rock with the picture. The mouse's squeak is attached in the same way and stays put
        // while the mouse hops.
        LevelArt.Sprite(radio.transform, LevelA11Art.Notes);
        level.radiogram = Animate(radio, RadioController());

        var mouse = Pressable(r, "mouse", LevelA11Art.Mouse);
        LevelArt.Sprite(mouse.transform, LevelA11Art.Squeak);
        level.mouse = Animate(mouse, MouseController());

        // The script disables these until Play and adds its listener to each. Order is free,
        // because it identifies the pressed object by reference and not by index.
        level.clickObjects = new[] { mouse.GetComponent<ClickObject>(), radio.GetComponent<ClickObject>(), catClick };
        return root;
    }

    /// <summary>A pressable object: its hit shape stays put while its picture (under "rig") moves.</summary>
    private static SceneObject Pressable(Transform parent, string name, ArtPiece piece)
    {
        var o = LevelArt.Empty(parent, name, piece.Centre);
        LevelArt.Hit(o, piece);
        LevelArt.Click(o);
        // The radio and mouse clips address this child by the name "rig", so renaming it would
        // leave their movement keys without a target.
        var rig = new SceneObject("rig", o.transform);
        rig.transform.localPosition = Vector3.Zero;
        LevelArt.Sprite(rig.transform, piece);
        return o;
    }

    /// <summary>
    /// The animator goes on the clickable object and not on its rig: LevelA11.OnClick compares the
    /// pressed object with mouse.gameObject and radiogram.gameObject, and would match neither if
    /// the animator sat lower down.
    /// </summary>
    private static Animator Animate(SceneObject o, AnimatorController c)
    {
        var a = o.AddComponent<Animator>();
        a.runtimeAnimatorController = c;
        return a;
    }

    private static AnimatorController CatController()
    {
        // The breathing and the "zzz" share one 2.4 s cycle, both peaking at 1.2 s and ending on
        // their starting values so that the loop is seamless.
        var sleep = Clip.Named("sleep").Length(2.4f).Loop()
            .ScaleKey("cat_sleep", 0, 1f).ScaleKey("cat_sleep", 1.2f, new Vector3(1.02f, 1.05f, 1f)).ScaleKey("cat_sleep", 2.4f, 1f)
            .AlphaKey("zzz", 0, 0.3f).AlphaKey("zzz", 1.2f, 1f).AlphaKey("zzz", 2.4f, 0.3f)
            .ScaleKey("zzz", 0, 0.85f).ScaleKey("zzz", 1.2f, 1.05f).ScaleKey("zzz", 2.4f, 0.85f);
        // LevelA11 passes this exact name to cat.Play, so keep the two in step. All four pictures
        // switch at time 0, then the waking cat overshoots from 0.8 to about 1.1 before settling
        // at 1 by 0.35 s. Without a loop, the cat wakes just once.
        var awake = Clip.Named("levelB9_AwakeCat").Length(0.5f)
            .Active("cat_sleep", 0, false).Active("zzz", 0, false).Active("cat_awake", 0, true).Active("alert", 0, true)
            .ScaleKey("cat_awake", 0, 0.8f).ScaleKey("cat_awake", 0.15f, new Vector3(1.05f, 1.12f, 1f)).ScaleKey("cat_awake", 0.35f, 1f)
            .ScaleKey("alert", 0, 0.2f).ScaleKey("alert", 0.2f, 1.25f).ScaleKey("alert", 0.4f, 1f);
        return AnimatorController.FromClips("A11 cat", sleep, awake);
    }

    /// <summary>Held still until pressed; then it blares: it rocks, and notes bob out of it.</summary>
    private static AnimatorController RadioController()
    {
        // One rock per 0.5 s pass: 5 degrees at 0.125 s, -5 at 0.375 s, and level again at the
        // end. The notes are off for the first 0.02 s of a pass and on for the rest.
        var play = Clip.Named("play").Length(0.5f).Loop()
            .Active("notes", 0, false).Active("notes", 0.02f, true)
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.125f, 5f).RotateKey("rig", 0.375f, -5f).RotateKey("rig", 0.5f, 0)
            .ScaleKey("rig", 0, 1f).ScaleKey("rig", 0.25f, 1.06f).ScaleKey("rig", 0.5f, 1f)
            .ScaleKey("notes", 0, 0.9f).ScaleKey("notes", 0.25f, 1.1f).ScaleKey("notes", 0.5f, 0.9f);
        return AnimatorController.FromClips("A11 radio", play);
    }

    /// <summary>Held still until pressed; then it squeaks and hops out of its hole.</summary>
    private static AnimatorController MouseController()
    {
        // LevelA11 waits 1 s after the press before waking the cat, so this 0.6 s hop is over by
        // then; a clip longer than 1 s would overlap the waking. The last two rig keys are equal,
        // which holds the mouse 0.7 units to the left for the final 0.2 s.
        var squeak = Clip.Named("squeak").Length(0.6f)
            .Active("squeak", 0, false).Active("squeak", 0.08f, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.2f, (-0.35f, 0.3f, 0)).MoveKey("rig", 0.4f, (-0.7f, 0, 0)).MoveKey("rig", 0.6f, (-0.7f, 0, 0))
            .ScaleKey("squeak", 0.08f, 0.4f).ScaleKey("squeak", 0.25f, 1.1f).ScaleKey("squeak", 0.4f, 1f);
        return AnimatorController.FromClips("A11 mouse", squeak);
    }
}
