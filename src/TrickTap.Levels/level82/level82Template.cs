using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The rainy street: swipe it to the left and the bus shelter comes into view.</summary>
public static class level82Template
{
    public const string Question = "It's pouring! Help them get out of the rain.";

    public static Prefab Prefab { get; } = new("level82", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level82", parent);
        var level = root.AddComponent<level82>();
        level.fallbackTitle = Question;

        level.viewTran = LevelArt.Sprite(root.transform, level82Art.Street, "viewTran").transform;
        level.target = LevelArt.Point(root.transform, "target", level82Art.Target);

        var swipe = LevelArt.Area(root.transform, "sliderObject", level82Art.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        slider.targetDir = SliderObject.SliderDir.Left;
        slider.isOnce = true;
        level.sliderObject = slider;
        LevelArt.Follow(swipe, slider, level.viewTran, level.target, level82Art.SwipeEnough);

        var man = LevelArt.Figure(root.transform, "man", level82Art.Man, level82Art.ManFrame);
        man.AddComponent<Animator>().runtimeAnimatorController = Walker("82 Nan", "82 Nan Animation 1", "82 Nan Animation 2 duoyu");
        var woman = LevelArt.Figure(root.transform, "woman", level82Art.Woman, level82Art.WomanFrame);
        woman.AddComponent<Animator>().runtimeAnimatorController = Walker("82 NV", "82GUAN NV Animation1", "82GUAN NV Animation2");

        // The two of them dry: shown by its own animation, which waits for the end.
        var dry = new SceneObject("couple", root.transform);
        dry.transform.position = LevelArt.World(level82Art.CoupleDry.Centre);
        LevelArt.Sprite(dry.transform, level82Art.CoupleDry, "picture");
        // Shown from its first frame: the two walkers are hidden in the same frame.
        var end = Clip.Named("82 end").Length(0.45f)
            .Active("picture", 0, true)
            .ScaleKey("picture", 0, 0.85f).ScaleKey("picture", 0.25f, 1.06f).ScaleKey("picture", 0.45f, 1f);
        // Off before it gets its clip, so that its first key cannot show the picture at the start.
        var dryAnim = dry.AddComponent<Animator>();
        dryAnim.enabled = false;
        dryAnim.runtimeAnimatorController = AnimatorController.FromClips("82 couple", end);
        level.figures = new SceneObject?[] { man, woman, dry };

        level.position_man = LevelArt.Point(root.transform, "position_man", level82Art.PositionMan);
        level.position_girl = LevelArt.Point(root.transform, "position_girl", level82Art.PositionGirl);
        level.position = LevelArt.Point(root.transform, "position", level82Art.Position);
        level.Rain = RainSheet;

        // The rain shows only over the scene, not over the bars above and below it.
        var mask = LevelArt.Empty(root.transform, "SceneMask", level82Art.SceneMask.Centre);
        var m = mask.AddComponent<SpriteMask>();
        m.shape = MaskShapeKind.Box;
        m.size = level82Art.SceneMask.Size;
        return root;
    }

    /// <summary>One tall sheet of rain; its pivot is its bottom edge.</summary>
    public static Prefab RainSheet { get; } = new("Rain", parent =>
    {
        var o = new SceneObject("Rain", parent);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Assets.Sprite(level82Art.Rain.AssetPath, new Vector2(level82Art.Rain.PivotX, level82Art.Rain.PivotY));
        r.sortingLayerName = level82Art.Rain.Layer;
        r.sortingOrder = level82Art.Rain.Order;
        r.maskInteraction = MaskInteraction.VisibleInsideMask;
        return o;
    });

    /// <summary>Shivering in the rain, and hurrying along (legs and arms swinging, leaning into the walk).</summary>
    private static AnimatorController Walker(string name, string idle, string walk)
    {
        var wait = Clip.Named(idle).Length(0.4f).Loop()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.1f, (0.02f, 0, 0)).MoveKey("rig", 0.3f, (-0.02f, 0, 0)).MoveKey("rig", 0.4f, (0, 0, 0));
        var hurry = Clip.Named(walk).Length(0.5f).Loop()
            .RotateKey("rig", 0, -5f).RotateKey("rig", 0.5f, -5f)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.125f, (0, 0.06f, 0)).MoveKey("rig", 0.25f, (0, 0, 0))
            .MoveKey("rig", 0.375f, (0, 0.06f, 0)).MoveKey("rig", 0.5f, (0, 0, 0));
        Swing(hurry, "rig/leg_left", 22f);
        Swing(hurry, "rig/leg_right", -22f);
        Swing(hurry, "rig/arm_left", -28f);
        Swing(hurry, "rig/arm_right", 28f);
        return AnimatorController.FromClips(name, wait, hurry);
    }

    private static void Swing(ClipBuilder c, string path, float angle) =>
        c.RotateKey(path, 0, angle).RotateKey(path, 0.25f, -angle).RotateKey(path, 0.5f, angle);
}
