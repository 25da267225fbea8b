/*
 * Builds the scene for level 80 and hands its moving parts to the level80 component. Build runs
 * when the prefab is instantiated: it draws the backdrop, makes the girl draggable with her own
 * hit box, marks two goal points and gives the dad an Animator. The clips from DadController
 * address parts by path from the dad's object, so the names under "rig" must match the paths in
 * the keys.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A little girl stuck on a high branch, a ladder too short, and her worried dad on the lawn.</summary>
public static class level80Template
{
    public static Prefab Prefab { get; } = new("level80", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level80", parent);
        var level = root.AddComponent<level80>();
        level.fallbackTitle = "She climbed the tree and now she's stuck! Help her down.";
        var r = root.transform;
        LevelArt.Sprite(r, level80Art.Bg);

        var girl = LevelArt.Figure(r, "Girl", level80Art.Girl, level80Art.GirlFrame);
        var hit = girl.AddComponent<BoxCollider2D>();
        hit.size = level80Art.GirlHit.Size;
        // The offset is the hit box centre minus the frame point, both converted to world units
        // first, since a collider's offset is measured from its own object and not from the scene.
        hit.offset = (LevelArt.World(level80Art.GirlHit.Centre) - LevelArt.World(level80Art.GirlFrame)).XY();
        level.Girl = LevelArt.Drag(girl);
        level.position = LevelArt.Point(r, "position", level80Art.Position);

        var man = LevelArt.Figure(r, "Man", level80Art.Dad, level80Art.ManFrame);
        level.position3 = LevelArt.Point(r, "position3", level80Art.Position3);
        // Her happy face rides with her dad, placed so that it lands on her face when both stand at their goals.
        var face = LevelArt.Sprite(man.transform.Find("rig")!, level80Art.Happyface, "happyface").transform;
        // The dad later covers Position3 minus ManFrame, so the face starts shifted by the
        // opposite amount and the two cancel. With ManFrame at x = 3 and Position3 at x = 1, the
        // face starts 2 to the right of its drawn place and is carried back by 2. Moving either
        // point in the art needs no change here.
        face.position += LevelArt.World(level80Art.ManFrame) - LevelArt.World(level80Art.Position3);
        var anim = man.AddComponent<Animator>();
        anim.runtimeAnimatorController = DadController();
        level.Man = anim;
        return root;
    }

    /// <summary>Waving up at her, worried; then the hug, with her happy face and a heart.</summary>
    private static AnimatorController DadController()
    {
        // The last key of each part repeats its first (arm_left is at -150 at 0 and at 0.8), so
        // the loop restarts without a jump.
        var wave = Clip.Named("HONG  Animation 1").Length(0.8f).Loop()
            .Active("rig/eyes_sad", 0, true).Active("rig/eyes_happy", 0, false).Active("rig/mouth_frown", 0, true)
            .Active("rig/mouth_open", 0, false).Active("rig/heart", 0, false).Active("rig/happyface", 0, false)
            .RotateKey("rig/arm_left", 0, -150f).RotateKey("rig/arm_left", 0.4f, -120f).RotateKey("rig/arm_left", 0.8f, -150f)
            .RotateKey("rig/arm_right", 0, 150f).RotateKey("rig/arm_right", 0.4f, 120f).RotateKey("rig/arm_right", 0.8f, 150f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.2f, (0, 0.06f, 0)).MoveKey("rig", 0.4f, (0, 0, 0))
            .MoveKey("rig", 0.6f, (0, 0.06f, 0)).MoveKey("rig", 0.8f, (0, 0, 0));
        // Each part switched here has the opposite switch in the wave clip. A part added to one
        // clip needs its counterpart in the other, or it keeps the state the previous clip left.
        var hug = Clip.Named("HONG  Animation 2").Length(0.8f).Loop()
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_happy", 0, true).Active("rig/mouth_frown", 0, false)
            .Active("rig/mouth_open", 0, true).Active("rig/heart", 0, true).Active("rig/happyface", 0, true)
            .RotateKey("rig/arm_left", 0, -40f).RotateKey("rig/arm_left", 0.8f, -40f)
            .RotateKey("rig/arm_right", 0, 55f).RotateKey("rig/arm_right", 0.4f, 70f).RotateKey("rig/arm_right", 0.8f, 55f)
            .ScaleKey("rig/heart", 0, 0.9f).ScaleKey("rig/heart", 0.4f, 1.15f).ScaleKey("rig/heart", 0.8f, 0.9f);
        return AnimatorController.FromClips("80 dad", wave, hug);
    }
}
