/*
 * Builds the birthday scene for level85: the girl with her hidden-away prize, the big box, the
 * small parcel and the envelope. The tags set here steer level85.OnClick, "Finish" for the parcel
 * and "Player" for the envelope. Whether each can be tapped is settled partly here and partly in
 * level85, which holds the envelope back until the parcel is open and the box until Play.
 */
using brisko;
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A birthday: a huge present box that only shakes, and a small parcel with a red envelope inside.</summary>
public static class level85Template
{
    public const string Question = "Open the birthday present!";

    public static Prefab Prefab { get; } = new("level85", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level85", parent);
        var level = root.AddComponent<level85>();
        level.fallbackTitle = Question;

        LevelArt.Sprite(root.transform, level85Art.Bg);
        var girl = LevelArt.Figure(root.transform, "Girl", level85Art.Girl, level85Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlController();
        level.Girl = anim;
        // In her hand, so it jumps with her.
        level.money = LevelArt.Sprite(girl.transform.Find("rig")!, level85Art.Money, "money");
        level.position2 = LevelArt.Point(root.transform, "position2", level85Art.Position2);

        var box = LevelArt.Sprite(root.transform, level85Art.PaperBox, "paperBox");
        LevelArt.Hit(box.gameObject, level85Art.PaperBox);
        level.paperBox = box.gameObject.AddComponent<ClickObject>();

        var package = LevelArt.Sprite(root.transform, level85Art.Package, "Package");
        level.Package = package.gameObject;
        // The tap target is a child of the parcel, so hiding Package in level85 takes it away as
        // well.
        var click = new SceneObject("click", package.transform) { tag = "Finish" };
        // Zero local position keeps the hit area centred on the parcel wherever the art places it.
        click.transform.localPosition = Vector3.Zero;
        LevelArt.Hit(click, level85Art.Package);
        level.click = click.AddComponent<ClickObject>();
        level.click.interactable = true;

        var envelope = LevelArt.Sprite(root.transform, level85Art.Envelope, "Show_click");
        envelope.gameObject.tag = "Player";
        LevelArt.Hit(envelope.gameObject, level85Art.Envelope);
        // The envelope must stay a separate object beside the parcel; as a child it would vanish
        // with Package just when it should appear.
        level.Show_click = envelope.gameObject.AddComponent<ClickObject>();
        return root;
    }

    private static AnimatorController GirlController()
    {
        // A slow breath: only the height changes, by 1.5 percent at 0.8, and it is back to 1 at
        // 1.6.
        var wait = Clip.Named("85GUAN Animation 1").Length(1.6f).Loop()
            .ScaleKey("rig", 0, 1f).ScaleKey("rig", 0.8f, new Vector3(1f, 1.015f, 1f)).ScaleKey("rig", 1.6f, 1f);
        // The scale is held at 1 throughout, because the switch can come in mid-breath, say at a
        // height of 1.015, and the rig would otherwise stay stretched. She hops 0.22 up at 0.25
        // and lands at 0.5.
        var joy = Clip.Named("85GUAN Animation 2").Length(0.5f).Loop()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .ScaleKey("rig", 0, 1f).ScaleKey("rig", 0.5f, 1f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (0, 0.22f, 0)).MoveKey("rig", 0.5f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, -20f).RotateKey("rig/arm_left", 0.25f, -45f).RotateKey("rig/arm_left", 0.5f, -20f);
        return AnimatorController.FromClips("85 girl", wait, joy);
    }
}
