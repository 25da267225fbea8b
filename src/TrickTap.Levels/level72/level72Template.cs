using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A pond by a castle: drag the frog with the bow to the prince's lips, and she becomes a princess.</summary>
public static class level72Template
{
    public static Prefab Prefab { get; } = new("level72", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level72", parent);
        var level = root.AddComponent<level72>();
        level.fallbackTitle = "Turn the frog into a princess!";
        var r = root.transform;
        LevelArt.Sprite(r, level72Art.Bg);

        // The prince: wins heart eyes, an open smile and floating hearts when "isWin" is set.
        var wz = LevelArt.Figure(r, "WZ", level72Art.Prince, level72Art.PrinceFrame);
        var hearts = wz.transform.Find("rig/hearts")!;
        var wzAnim = wz.AddComponent<Animator>();
        var prince = new AnimatorController("prince").AddBool("isWin");
        var idle = prince.AddState("Idle", Clip.Named("Idle").Length(2f).Loop().Smooth()
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 1, 6).RotateKey("rig/arm_right", 2, 0));
        var hy = hearts.localPosition;
        var win = prince.AddState("Win", Clip.Named("Win").Length(1.2f).Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_love", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_o", 0, false).Active("rig/mouth_open", 0, true)
            .Active("rig/hearts", 0, true).Fade("rig/hearts", 0, 1)
            .MoveKey("rig/hearts", 0, hy).MoveKey("rig/hearts", 1.2f, hy + new Vector3(0, 0.4f, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -30).RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 30));
        idle.To(win).When("isWin");
        wzAnim.runtimeAnimatorController = prince;
        level.WZ = wzAnim;

        // The princess appears in the smoke and walks over to him.
        var gz = LevelArt.Figure(r, "GZ", level72Art.Princess, level72Art.PrincessFrame);
        var walk = gz.AddComponent<Animator>();
        walk.runtimeAnimatorController = Walking("princess");
        level.GZ = gz;

        var frog = LevelArt.HitSprite(r, level72Art.Frog, "QW");
        level.QW = LevelArt.Drag(frog.gameObject);

        var couple = LevelArt.Sprite(r, level72Art.Couple, "winImgTran");
        var pop = couple.gameObject.AddComponent<Animator>();
        pop.runtimeAnimatorController = AnimatorController.FromClips("pop", Clip.Named("Pop").Length(0.4f).Smooth().Scale("", 0.8f, 1f));
        level.winImgTran = couple.gameObject;

        level.targetPos = LevelArt.Point(r, "targetPos", level72Art.TargetPos);
        // The frog anywhere on his face is a kiss: 0.2 asked for the frog's middle within 20 design pixels of his
        // lips, which a new player hardly ever finds.
        level.radis = LevelArt.Units(level72Art.Radis);
        // He sees it coming: an "o" of surprise while the frog is carried close to his face.
        var surprise = wz.AddComponent<NearReaction>();
        surprise.watched = frog.transform;
        surprise.centre = level.targetPos;
        surprise.near = LevelArt.Units(level72Art.ReactNear);
        surprise.whenNear = new SceneObject?[] { wz.transform.Find("rig/mouth_o")?.gameObject };
        surprise.whenFar = new SceneObject?[] { wz.transform.Find("rig/mouth_smile")?.gameObject };
        surprise.whileOpen = level.QW;
        level.position1 = LevelArt.Point(r, "position1", level72Art.Position1);
        level.position2 = LevelArt.Point(r, "position2", level72Art.Position2);
        level.targetMovePoint = LevelArt.Point(r, "targetMovePoint", level72Art.TargetMovePoint);
        return root;
    }

    /// <summary>Legs and arms swinging, on a loop.</summary>
    private static AnimatorController Walking(string name) => AnimatorController.FromClips(name,
        Clip.Named("Walk").Length(0.6f).Loop().Smooth()
            .RotateKey("rig/leg_left", 0, 12).RotateKey("rig/leg_left", 0.3f, -12).RotateKey("rig/leg_left", 0.6f, 12)
            .RotateKey("rig/leg_right", 0, -12).RotateKey("rig/leg_right", 0.3f, 12).RotateKey("rig/leg_right", 0.6f, -12)
            .RotateKey("rig/arm_left", 0, -10).RotateKey("rig/arm_left", 0.3f, 10).RotateKey("rig/arm_left", 0.6f, -10)
            .RotateKey("rig/arm_right", 0, 10).RotateKey("rig/arm_right", 0.3f, -10).RotateKey("rig/arm_right", 0.6f, 10));
}
