using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A balloon held down by a sack of rubbish on a rope; the rope can be rubbed out, and the bin waits below.</summary>
public static class LevelA17Template
{
    public const string Question = "Her balloon is too heavy to fly. Help her!";

    public static Prefab Prefab { get; } = new("LevelA17", Build);

    /// <summary>The share of the rope still there when it gives way.</summary>
    public const float RopeLeftWhenCut = 0.35f;

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA17", parent);
        var level = root.AddComponent<LevelA17>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelA17Art.Bg);
        LevelArt.Sprite(r, LevelA17Art.BinBack);
        LevelArt.Sprite(r, LevelA17Art.BinFront);
        level.rubbish = LevelArt.Sprite(r, LevelA17Art.Rubbish).gameObject;
        level.target = LevelArt.Point(r, "target", LevelA17Art.Target).gameObject;

        // The woman, her basket and her balloon move as one.
        var woman = LevelArt.Figure(r, "woman", LevelA17Art.Woman, LevelA17Art.WomanFrame);
        var anim = woman.AddComponent<Animator>();
        anim.runtimeAnimatorController = WomanController();
        level.girlAnimator = anim;

        // The rope is the erasable cover: drawn between the knot and the sack, rubbed anywhere near it.
        // A brush well under half the rope's length: a tap, a still press or one stroke across cuts too little of it;
        // only rubbing it (along it, or to and fro over it) takes enough.
        var rope = ErasureBaffle.Create(r, "erasureBaffle", LevelA17Art.Rope.Size, Color.Hex("#C89B5E"), brushRadius: LevelArt.Units(LevelA17Art.BrushRadius));
        rope.minValue = RopeLeftWhenCut;
        rope.transform.position = LevelArt.World(LevelA17Art.Rope.Centre);
        rope.GetComponent<BoxCollider2D>()!.size = LevelArt.Units(1) * new Vector2(LevelA17Art.RopeHit.W, LevelA17Art.RopeHit.H);
        var cover = rope.GetComponent<SurfaceRenderer>()!;
        TwistRope(cover.surface);
        cover.sortingLayerName = LevelA17Art.Rubbish.Layer;
        cover.sortingOrder = LevelA17Art.Rubbish.Order - 1;
        level.erasureBaffle = rope;
        level.eraserInput = rope.GetComponentInChildren<TouchPainter>(true);
        return root;
    }

    /// <summary>Ink edges and a twist of darker strands, painted into the rope's own pixels so they rub away with it.</summary>
    private static void TwistRope(PaintSurface s)
    {
        var px = s.Pixels;
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width; x++)
            {
                int i = (y * s.Width + x) * 4;
                bool edge = x < 3 || x >= s.Width - 3;
                bool strand = (x + y) % 10 < 3;
                if (!edge && !strand) continue;
                px[i] = edge ? (byte)0x3B : (byte)0xA0;
                px[i + 1] = edge ? (byte)0x2A : (byte)0x74;
                px[i + 2] = edge ? (byte)0x4A : (byte)0x40;
            }
        s.MarkAllDirty();
    }

    /// <summary>Worried while the balloon hangs low; cheering and waving once it bobs up.</summary>
    private static AnimatorController WomanController()
    {
        var wait = Clip.Named("level17A_woman_Idle").Length(2f).Loop()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, -0.04f, 0)).MoveKey("rig", 2f, (0, 0, 0));
        var save = Clip.Named("level17A_woman_Save").Length(1.2f)
            .Active("rig/eyes_sad", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_frown", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.6f, (0, 0.3f, 0)).MoveKey("rig", 0.9f, (0, 0.16f, 0)).MoveKey("rig", 1.2f, (0, 0.22f, 0))
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150f).RotateKey("rig/arm_right", 0.6f, 120f)
            .RotateKey("rig/arm_right", 0.9f, 150f).RotateKey("rig/arm_right", 1.2f, 130f);
        return AnimatorController.FromClips("A17 woman", wait, save);
    }
}
