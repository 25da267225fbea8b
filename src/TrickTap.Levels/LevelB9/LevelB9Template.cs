/*
 * Builds the scene for the crane level and wires it to a LevelB9 component. Build creates the root
 * and the level first, then adds the art piece by piece, storing in the level's fields the objects
 * it has to drive: the girl's animator, the skirts, the hook, the top marker and the two buttons.
 * Button and GirlController are helpers that Build calls for the parts needing more than a sprite.
 * Background, jib and remote are scenery, so no reference to them is kept.
 */
using brisko;
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A building site: the crane's hook holds the girl's skirt above her head; a control box moves it up and down.</summary>
public static class LevelB9Template
{
    public const string Question = "The crane grabbed her skirt! Help her!";

    public static Prefab Prefab { get; } = new("LevelB9", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB9", parent);
        var level = root.AddComponent<LevelB9>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB9Art.Bg);

        var girl = LevelArt.Figure(r, "girl", LevelB9Art.Girl, LevelB9Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = GirlController();
        level.girl = anim;
        level.realSkirt = LevelArt.Sprite(r, LevelB9Art.RealSkirt).gameObject;

        // The skirt hangs under an empty placed at the skirt's own centre, so moving or scaling
        // skirtRoot carries the sprite along and scaling happens about its middle.
        var skirtRoot = LevelArt.Empty(r, "skirtRoot", LevelB9Art.Skirt.Centre);
        level.skirtRoot = skirtRoot;
        level.skirts = new SceneObject?[] { LevelArt.Sprite(skirtRoot.transform, LevelB9Art.Skirt).gameObject };
        level.hook = LevelArt.Sprite(r, LevelB9Art.Hook).gameObject;
        level.maxPoint = LevelArt.Empty(r, "maxPoint", LevelB9Art.MaxPoint);
        LevelArt.Sprite(r, LevelB9Art.Jib);

        LevelArt.Sprite(r, LevelB9Art.Remote);
        level.clickUpBtn = Button(r, LevelB9Art.ClickUpBtn);
        level.clickDownBtn = Button(r, LevelB9Art.ClickDownBtn);
        return root;
    }

    /// <summary>A painted button that shakes a little when tapped, so the tap shows.</summary>
    private static ClickObject Button(Transform parent, ArtPiece piece)
    {
        // Starts with interactable false, and nothing in this class turns it on, so taps have to
        // be enabled from elsewhere.
        var click = LevelArt.Click(LevelArt.HitSprite(parent, piece).gameObject, interactable: false);
        click.isOpenEffect = true;
        return click;
    }

    /// <summary>Worried while her skirt hangs from the hook; relieved when it is back; aghast when it is gone.</summary>
    private static AnimatorController GirlController()
    {
        // Sways 0.02 to each side and ends on the pose it began with, so the loop has no visible
        // jump.
        var idle = Clip.Named("level9_girl_Idle").Length(1.2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0.02f, 0, 0)).MoveKey("rig", 0.9f, (-0.02f, 0, 0)).MoveKey("rig", 1.2f, (0, 0, 0));
        // Swaps the face at time 0, then hops: up 0.14 by 0.25 s, down by 0.5 s, still until 0.8
        // s. It does not loop. The paths must match the part names in the girl's figure.
        var save = Clip.Named("level9_girl_Save").Length(0.8f).Smooth()
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_smile", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.25f, (0, 0.14f, 0)).MoveKey("rig", 0.5f, (0, 0, 0)).MoveKey("rig", 0.8f, (0, 0, 0));
        // Both arms swing out by 60 degrees in 0.3 s; the equal keys at 0.8 s hold them there.
        var tear = Clip.Named("level9_girl_Break").Length(0.8f).Smooth()
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_surprised", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_o", 0, true)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -60f).RotateKey("rig/arm_left", 0.8f, -60f)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 60f).RotateKey("rig/arm_right", 0.8f, 60f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.15f, (0, 0.1f, 0)).MoveKey("rig", 0.3f, (0, 0, 0));
        return AnimatorController.FromClips("B9 girl", idle, save, tear);
    }
}
