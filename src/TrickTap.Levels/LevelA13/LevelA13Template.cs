using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A board of shadows, one shown at a time, and a lens that fits over each in turn and shows who it is.</summary>
public static class LevelA13Template
{
    public const string Question = "Mr. Eggplant's friends are hiding. Whose shadows are these?";

    public static Prefab Prefab { get; } = new("LevelA13", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA13", parent);
        var level = root.AddComponent<LevelA13>();
        level.fallbackTitle = Question;
        level.radis = LevelArt.Units(LevelA13Art.Radis);
        var r = root.transform;
        LevelArt.Sprite(r, LevelA13Art.Bg);

        // The lens: a glass that the finger moves from anywhere, kept over the play area.
        var glass = LevelArt.Sprite(r, LevelA13Art.FindMatchingShadow);
        var lens = glass.gameObject.AddComponent<FindMatchingShadow>();
        var drag = glass.gameObject.AddComponent<DragInScreen>();
        var b = LevelA13Art.LensBounds;
        drag.viewMin = new Vector2((b.X - b.W / 2) / 750f, 1f - (b.Y + b.H / 2) / 1334f);
        drag.viewMax = new Vector2((b.X + b.W / 2) / 750f, 1f - (b.Y - b.H / 2) / 1334f);
        level.findMatchingShadow = lens;

        // One mask per friend, each shaped like that friend's shadow and showing its outline in the glass.
        int n = LevelA13Art.Shadow.Length;
        var masks = new SpriteMask?[n];
        var shadows = new MatchingSadow?[n];
        var board = new SceneObject("board", r);
        for (int i = 0; i < n; i++)
        {
            var maskObject = new SceneObject("mask" + i, glass.transform);
            maskObject.transform.localPosition = Vector3.Zero;
            var mask = maskObject.AddComponent<SpriteMask>();
            mask.sprite = Assets.Sprite(LevelA13Art.Shadow[i].AssetPath);
            LevelArt.Sprite(maskObject.transform, LevelA13Art.Outline[i]).gameObject.SetActive(true);
            masks[i] = mask;

            var colour = LevelArt.Sprite(board.transform, LevelA13Art.Colour[i], "colour_" + LevelA13Art.Colour[i].Name);
            var dark = LevelArt.Sprite(board.transform, LevelA13Art.Shadow[i], "shadow_" + LevelA13Art.Shadow[i].Name);
            var shadow = dark.gameObject.AddComponent<MatchingSadow>();
            shadow.spriteRenderers = new SpriteRenderer?[] { dark, colour };
            shadow.sortingLayerName = LevelA13Art.Bg.Layer;
            shadows[i] = shadow;
        }
        lens.spriteMasks = masks;
        // As the scene editor would: each shadow shows only outside its own mask, the lens in front of both.
        for (int i = 0; i < n; i++)
            lens.SetShowInMashBySprite(new[] { shadows[i]!.GetComponent<SpriteRenderer>() }, SortingLayers.IdOf(LevelA13Art.Shadow[i].Layer), masks[i]);
        level.matchingSadows = shadows;

        var still = LevelArt.Figure(r, "girlMode", LevelA13Art.Girl, LevelA13Art.GirlFrame);
        level.girlMode = still;
        var girl = LevelArt.Figure(r, "girlAnimator", LevelA13Art.Girl, LevelA13Art.GirlFrame);
        var girlAnim = girl.AddComponent<Animator>();
        girlAnim.runtimeAnimatorController = GirlController();
        level.girlAnimator = girlAnim;

        var egg = LevelArt.Empty(r, "eggplant", LevelA13Art.EggplantFrame);
        var eggRig = new SceneObject("rig", egg.transform);
        eggRig.transform.localPosition = Vector3.Zero;
        LevelArt.Sprite(eggRig.transform, LevelA13Art.EggplantBody);
        LevelArt.Sprite(eggRig.transform, LevelA13Art.EggplantSmile);
        LevelArt.Sprite(eggRig.transform, LevelA13Art.EggplantCheer);
        LevelArt.Sprite(egg.transform, LevelA13Art.EggplantBubble);
        var eggAnim = egg.AddComponent<Animator>();
        eggAnim.runtimeAnimatorController = EggplantController();
        level.eggplantAnimator = eggAnim;
        return root;
    }

    /// <summary>The girl of the ending: happy face, a little hop and a clap of the arms.</summary>
    private static AnimatorController GirlController()
    {
        var none = Clip.Named("level13_girl_None").Length(0.8f).Loop()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.4f, (0, 0.12f, 0)).MoveKey("rig", 0.8f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.4f, -40f).RotateKey("rig/arm_left", 0.8f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.4f, 40f).RotateKey("rig/arm_right", 0.8f, 0);
        return AnimatorController.FromClips("A13 girl", none);
    }

    /// <summary>Swaying while he waits; at the end he cheers with a bubble of hearts and bounces.</summary>
    private static AnimatorController EggplantController()
    {
        var idle = Clip.Named("level13_eggplant_Idle").Length(2f).Loop()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.5f, 3f).RotateKey("rig", 1.5f, -3f).RotateKey("rig", 2f, 0);
        var said = Clip.Named("level13_eggplant_Said").Length(0.6f).Loop()
            .Active("rig/eggplant_smile", 0, false).Active("rig/eggplant_cheer", 0, true).Active("eggplant_bubble", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.18f, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .ScaleKey("eggplant_bubble", 0, 0.95f).ScaleKey("eggplant_bubble", 0.3f, 1.05f).ScaleKey("eggplant_bubble", 0.6f, 0.95f);
        return AnimatorController.FromClips("A13 eggplant", idle, said);
    }
}
