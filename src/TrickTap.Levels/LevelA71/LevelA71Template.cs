using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Two kids in snow tubes on two hills, a deep crack between them, and lines that become solid.</summary>
public static class LevelA71Template
{
    public static Prefab Prefab { get; } = new("LevelA71", Build);

    /// <summary>Slippery snow, slippery tubes; drawn lines grip better, so that one laid over the crack stays put.</summary>
    private static readonly PhysicsMaterial2D Snow = new("snow") { friction = 0.4f, bounciness = 0f };
    private static readonly PhysicsMaterial2D Tube = new("tube") { friction = 0f, bounciness = 0f };
    private static readonly PhysicsMaterial2D Line = new("line") { friction = 0.6f, bounciness = 0f };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA71", parent);
        var level = root.AddComponent<LevelA71>();
        // Nobody slides on, or into the crack, while the hint or another panel is over the level.
        root.AddComponent<PhysicsPause>();
        level.fallbackTitle = "They want to slide down to each other. Draw them a way!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA71Art.Bg);
        LevelArt.Sprite(r, LevelA71Art.Pencil);
        Hill(r, "leftHill", LevelA71Art.LeftHill0, LevelA71Art.LeftHill1, LevelA71Art.LeftHill2, LevelA71Art.LeftHill3);
        Hill(r, "rightHill", LevelA71Art.RightHill0, LevelA71Art.RightHill1, LevelA71Art.RightHill2, LevelA71Art.RightHill3);

        LevelArt.Area(r, "crackFloor", LevelA71Art.CrackFloor).sharedMaterial = Snow;

        level.boyTran = Kid(r, "boyTran", LevelA71Art.Boy, LevelA71Art.BoyFrame, LevelA71Art.BoyTube);
        level.girlTran = Kid(r, "girlTran", LevelA71Art.Girl, LevelA71Art.GirlFrame, LevelA71Art.GirlTube);
        level.radis = LevelArt.Units(LevelA71Art.Radis);

        var fail = LevelArt.Area(r, "failArea", LevelA71Art.FailArea, trigger: true).gameObject;
        fail.AddComponent<TriggerLinstener>();
        level.failArea = fail;

        var pen = new SceneObject("drawPhysicsLine", r).AddComponent<DrawPhysicsLine>();
        pen.lineColor = Color.Hex("#3B2A4A");
        pen.physicsMaterial2D = Line;
        level.drawPhysicsLine = pen;
        return root;
    }

    private static void Hill(Transform r, string name, params Vector2[] corners)
    {
        var hill = new SceneObject(name, r);
        var shape = hill.AddComponent<PolygonCollider2D>();
        shape.points = corners.Select(c => LevelArt.World(c).XY()).ToArray();
        shape.sharedMaterial = Snow;
    }

    /// <summary>A kid in a snow tube: a body whose hit shape is the tube (an octagon round its ellipse).</summary>
    private static SceneObject Kid(Transform r, string name, ArtPiece[] parts, Vector2 frame, Vector2 tube)
    {
        var kid = LevelArt.Figure(r, name, parts, frame);
        var body = kid.AddComponent<Rigidbody2D>();
        body.sharedMaterial = Tube;
        var ring = kid.AddComponent<PolygonCollider2D>();
        float rx = LevelArt.Units(LevelA71Art.TubeRx), ry = LevelArt.Units(LevelA71Art.TubeRy);
        // Flat along the bottom, its edges just touching the ellipse.
        float k = 1f / MathF.Cos(MathF.PI / 8);
        ring.points = Enumerable.Range(0, 8)
            .Select(i => MathF.PI / 8 + i * MathF.PI / 4)
            .Select(a => new Vector2(rx * k * MathF.Cos(a), ry * k * MathF.Sin(a)))
            .ToArray();
        var d = LevelArt.World(tube) - LevelArt.World(frame);
        ring.offset = new Vector2(d.X, d.Y);
        var anim = kid.AddComponent<Animator>();
        anim.runtimeAnimatorController = Controller(name);
        return kid;
    }

    /// <summary>Waiting, rocking a little in the tube; then ("71 nv Animation 2") arms up, beaming, hearts.</summary>
    private static AnimatorController Controller(string name)
    {
        var wait = Clip.Named("71 nv Animation 1").Length(1.2f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.6f, 3).RotateKey("rig", 1.2f, 0);
        var cheer = Clip.Named("71 nv Animation 2").Length(0.8f).Smooth()
            .Label("rig/eyes", 0, "eyes", "happy").Label("rig/face", 0, "face", "happly")
            .Active("rig/hearts", 0, true).ScaleKey("rig/hearts", 0, 0.3f).ScaleKey("rig/hearts", 0.4f, 1.15f).ScaleKey("rig/hearts", 0.8f, 1f)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -130).RotateKey("rig/arm_left", 0.8f, -120)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 130).RotateKey("rig/arm_right", 0.8f, 120)
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.8f, 0);
        var c = new AnimatorController(name);
        var idle = c.AddState("71 nv Animation 1", wait);
        c.AddState("71 nv Animation 2", cheer);
        c.baseLayer.defaultState = idle;
        return c;
    }
}
