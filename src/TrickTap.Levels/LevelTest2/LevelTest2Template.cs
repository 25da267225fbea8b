using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A fogged-up window in a brick wall with a girl waving behind it.</summary>
public static class LevelTest2Template
{
    /// <summary>The fog: white-grey glass that lets a faint shape through.</summary>
    public static readonly Color Fog = new(0.90f, 0.93f, 0.95f, 0.96f);

    public static Prefab Prefab { get; } = new("LevelTest2", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelTest2", parent);
        var level = root.AddComponent<LevelTest2>();
        level.fallbackTitle = "Who is waving behind the foggy window?";
        var r = root.transform;
        LevelArt.Sprite(r, LevelTest2Art.Room);
        var girl = LevelArt.Figure(r, "girl", LevelTest2Art.Girl, LevelTest2Art.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = AnimatorController.FromClips("wave",
            Clip.Named("Wave").Length(0.8f).Loop()
                .RotateKey("rig/arm_right", 0, 135f).RotateKey("rig/arm_right", 0.4f, 165f).RotateKey("rig/arm_right", 0.8f, 135f));
        level.girl = girl;
        LevelArt.Sprite(r, LevelTest2Art.Wall);

        var area = LevelTest2Art.ErasureBaffle;
        var fog = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Fog, LevelArt.Units(LevelTest2Art.BrushRadius));
        fog.transform.position = LevelArt.World(area.Centre);
        var cover = fog.GetComponent<SurfaceRenderer>()!;
        cover.sortingLayerName = LevelTest2Art.Wall.Layer;
        cover.sortingOrder = LevelTest2Art.Wall.Order + 5;
        level.erasureBaffle = fog;

        LevelArt.Sprite(r, LevelTest2Art.Frame);
        // The cloth the hint speaks of wipes with the finger: it follows every stroke on the glass.
        var rag = LevelArt.Sprite(r, LevelTest2Art.Rag, "rag").gameObject.AddComponent<FollowsRub>();
        rag.painter = fog.GetComponentInChildren<Engine.Painting.TouchPainter>(true);
        rag.offset = new Vector3(LevelArt.Units(LevelTest2Art.RagHold.X), -LevelArt.Units(LevelTest2Art.RagHold.Y), 0);
        return root;
    }
}
