/*
 * Builds the three-tool rescue scene and wires its buttons to LevelB36_S. Build creates two
 * figures for the girl and two for the boy, since the level changes their state by hiding one
 * figure and showing the other. Animate gives a figure its looping clips, and Prop makes a tool
 * button, ties it to a handler of the level and adds it to the SpecialProps list. The level then
 * asks that component for the next button whenever a tool has done its work.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The pirate-ship rescue with three tools from one button, shown in turn: bat, key, shears.</summary>
public static class LevelB36_STemplate
{
    public static Prefab Prefab { get; } = new("LevelB36_S", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB36_S", parent);
        var level = root.AddComponent<LevelB36_S>();
        level.fallbackTitle = "Set the girl free!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB36_SArt.Bg);

        var girl = LevelArt.Figure(r, "girl", LevelB36_SArt.Girl, LevelB36_SArt.GirlFrame);
        // The level plays these two clips by the names in its _girlIdle and _girlunlockFoot
        // fields, so the names here must match them.
        level.girlAnimator = Animate(girl, "girl", Squirm(), Squirm("unLockFootAnimation", kick: true));
        var happy = LevelArt.Figure(r, "girlHapply", LevelB36_SArt.Happy, LevelB36_SArt.HappyFrame);
        // This figure is built visible; the level hides it in Initialized and swaps it in for the
        // tied girl at the win.
        level.girlHapplyAnimator = Animate(happy, "girlHapply", Jump());
        level.cordTran = LevelArt.Sprite(r, LevelB36_SArt.Cord).gameObject;
        // One sprite covers the cuffs, but the level loops over an array, so it is wrapped in one.
        level.cuffTrans = new[] { LevelArt.Sprite(r, LevelB36_SArt.Cuffs).gameObject };

        var boy = LevelArt.Figure(r, "boyHapply", LevelB36_SArt.Boy, LevelB36_SArt.BoyFrame);
        level.boyHapplyAnimator = Animate(boy, "boyHapply", Gloat());
        // Uses the same frame as the gloating boy, so that the swap on the bat's hit takes place
        // on the spot.
        var dizzy = LevelArt.Figure(r, "boyDizzy", LevelB36_SArt.Dizzy, LevelB36_SArt.BoyFrame);
        level.boyDizzyAnimator = Animate(dizzy, "boyDizzy", Dizzy());
        level.hitPoint = LevelArt.Empty(r, "hitPoint", LevelB36_SArt.HitPoint);
        level.baseballTran = LevelArt.Sprite(r, LevelB36_SArt.Bat).gameObject;

        var shears = LevelArt.Sprite(r, LevelB36_SArt.Shears);
        var shut = LevelB36_SArt.ShearsShut;
        var snip = shears.gameObject.AddComponent<Animator>();
        // The open and shut pictures get 0.15 seconds each. The level lets this run for 0.8
        // seconds before it hides the shears, which is between two and three snips.
        snip.runtimeAnimatorController = AnimatorController.FromClips("shears", Clip.Named("Snip").Length(0.3f).Loop()
            .Sprite("", 0, shears.sprite).Sprite("", 0.15f, Assets.Sprite(shut.AssetPath, new Vector2(shut.PivotX, shut.PivotY))));
        level.shaersTran = shears.gameObject;

        // The tools come from one place, one at a time; the shears are behind a video. All three are needed, so
        // with no video to be had the shears are given (the player is told).
        var row = new SceneObject("specialProps", r);
        var props = row.AddComponent<SpecialProps>();
        props.buttonModeType = SpecialProps.ButtonModeType.ShowOne;
        props.freeWithoutVideo = true;
        // The buttons are added in the order bat, key, shears, which is the order in which they
        // are meant to be offered.
        Prop(props, "bat", LevelB36_SArt.PropBat, level.OnClickBaseBall, level);
        Prop(props, "key", LevelB36_SArt.PropKey, level.OnClickKeyButton, level);
        var shearsButton = Prop(props, "shears", LevelB36_SArt.PropShears, level.OnClickShearsButton, level);
        // The icon takes the name BadgeName from SpecialProps and hangs on the shears button
        // alone, marking it as the one behind a video.
        LevelArt.Sprite(shearsButton.transform, LevelB36_SArt.PropShearsIcon, SpecialProps.BadgeName);
        level.specialProps = props;
        return root;
    }

    /// <summary>
    /// Makes one tool button below the props object, with the handler and its owner bound to the
    /// click group. The button is returned so that the caller can hang more art on it, as the
    /// shears do.
    /// </summary>
    private static SceneObject Prop(SpecialProps props, string name, ArtPiece art, Action taken, EngineObject owner)
    {
        var button = LevelArt.HitSprite(props.transform, art).gameObject;
        var group = new SpecialProps.ClickGroup { name = name, clickObj = LevelArt.Click(button) };
        group.onClickEvent.AddListener(taken, owner);
        // The group joins the list only once its button and listener are in place.
        props.clickGroups.Add(group);
        return button;
    }

    /// <summary>
    /// The controller gets the clips in the order given; for the tied girl that puts the idle clip
    /// first.
    /// </summary>
    private static Animator Animate(SceneObject figure, string name, params AnimationClip[] clips)
    {
        var a = figure.AddComponent<Animator>();
        a.runtimeAnimatorController = AnimatorController.FromClips(name, clips);
        return a;
    }

    /// <summary>Tied to the mast she squirms; with her ankles free she kicks her feet as well.</summary>
    private static AnimationClip Squirm(string name = "level36_girl_idle", bool kick = false)
    {
        // The sway runs 0, 2, -2, 0 degrees and ends where it began, so the loop has no jump.
        var c = Clip.Named(name).Length(1.6f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.4f, 2).RotateKey("rig", 1.2f, -2).RotateKey("rig", 1.6f, 0);
        // Without the kick the legs get no keys at all, and the clip moves only the rig as a
        // whole.
        if (!kick) return c;
        // The legs take turns: the left one kicks out and back between 0 and 0.8 seconds, the
        // right one between 0.8 and 1.6.
        return c.RotateKey("rig/leg_left", 0, 0).RotateKey("rig/leg_left", 0.4f, -25).RotateKey("rig/leg_left", 0.8f, 0)
            .RotateKey("rig/leg_right", 0.8f, 0).RotateKey("rig/leg_right", 1.2f, 25).RotateKey("rig/leg_right", 1.6f, 0);
    }

    /// <summary>Free: arms up, jumping for joy.</summary>
    private static AnimationClip Jump() => Clip.Named("Jump").Length(0.7f).Loop().Smooth()
        .RotateKey("rig/arm_left", 0, -150).RotateKey("rig/arm_left", 0.35f, -130).RotateKey("rig/arm_left", 0.7f, -150)
        .RotateKey("rig/arm_right", 0, 150).RotateKey("rig/arm_right", 0.35f, 130).RotateKey("rig/arm_right", 0.7f, 150)
        .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.35f, new Vector3(0, 0.4f, 0)).MoveKey("rig", 0.7f, Vector3.Zero);

    /// <summary>The pirate boy bobs on his heels, pleased with himself.</summary>
    private static AnimationClip Gloat() => Clip.Named("Gloat").Length(1.2f).Loop().Smooth()
        .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.6f, new Vector3(0, 0.06f, 0)).MoveKey("rig", 1.2f, Vector3.Zero)
        .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.6f, 20).RotateKey("rig/arm_right", 1.2f, 0);

    /// <summary>Bonked: he sways and the stars wobble over his head.</summary>
    private static AnimationClip Dizzy() => Clip.Named("Dizzy").Length(1.4f).Loop().Smooth()
        .RotateKey("rig", 0, 0).RotateKey("rig", 0.35f, 6).RotateKey("rig", 1.05f, -6).RotateKey("rig", 1.4f, 0)
        .RotateKey("rig/stars", 0, -12).RotateKey("rig/stars", 0.7f, 12).RotateKey("rig/stars", 1.4f, -12);
}
