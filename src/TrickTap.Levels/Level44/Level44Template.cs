using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Her party dress is creased: the iron smooths it, the scissors only come back.</summary>
public static class Level44Template
{
    public static Prefab Prefab { get; } = new("Level44", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level44", parent);
        var level = root.AddComponent<Level44>();
        level.fallbackTitle = "Her party dress is all creased. Fix it!";
        var r = root.transform;
        LevelArt.Sprite(r, Level44Art.Bg);

        level.women2 = LevelArt.Sprite(r, Level44Art.Women2).gameObject;
        level.left = LevelArt.Sprite(r, Level44Art.Left).gameObject;
        level.women1 = LevelArt.Sprite(r, Level44Art.Women1).gameObject;
        // The dress is what the tools are dropped on: an untagged shape of its own.
        LevelArt.Area(r, "dress", Level44Art.Dress);

        var man = LevelArt.Figure(r, "man", Level44Art.Man, Level44Art.ManFrame);
        var manAnim = man.AddComponent<Animator>();
        manAnim.runtimeAnimatorController = ManStates();
        level.Man_animator = manAnim;

        // Each tool: its hit shape, drag and trigger on an object of its own, the picture on a child that its
        // animation moves (the tool itself is moved by the level).
        var tool = Tool(r, "Tool", Level44Art.Tool, "Player");
        var ironing = tool.AddComponent<Animator>();
        ironing.runtimeAnimatorController = Ironing();
        level.Tool = tool;
        level.tool_animation = ironing;
        level.shear = Tool(r, "shear", Level44Art.Shear, "Finish");

        level.point1 = LevelArt.Point(r, "point1", Level44Art.Point1);
        level.point2 = LevelArt.Point(r, "point2", Level44Art.Point2);
        level.effectPos1 = LevelArt.Point(r, "effectPos1", Level44Art.EffectPos1);
        level.effectPos2 = LevelArt.Point(r, "effectPos2", Level44Art.EffectPos2);
        level.toolHome = LevelArt.Point(r, "toolHome", Level44Art.ToolHome);
        level.shearHome = LevelArt.Point(r, "shearHome", Level44Art.ShearHome);
        return root;
    }

    private static SceneObject Tool(Transform r, string name, ArtPiece art, string tag)
    {
        var o = LevelArt.Empty(r, name, art.Centre);
        o.tag = tag;
        LevelArt.Sprite(o.transform, art, "art");
        LevelArt.Hit(o, art, trigger: true);
        LevelArt.Drag(o);
        o.AddComponent<TriggerLinstener>();
        return o;
    }

    /// <summary>Gliding back and forth over the cloth; "first" does it once more at the second place.</summary>
    private static AnimatorController Ironing()
    {
        AnimationClip Glide(string name) => Clip.Named(name).Length(0.9f).Smooth()
            .MoveKey("art", 0, (0, 0, 0)).MoveKey("art", 0.22f, (-0.25f, 0.05f, 0)).MoveKey("art", 0.45f, (0.25f, -0.05f, 0))
            .MoveKey("art", 0.68f, (-0.2f, 0, 0)).MoveKey("art", 0.9f, (0, 0, 0));
        var c = new AnimatorController("44 iron").AddTrigger("first");
        var press = c.AddState("press", Glide("press"));
        var again = c.AddState("first", Glide("first"));
        press.To(again).When("first");
        again.To(again).When("first").AllowSelf();
        return c;
    }

    /// <summary>Waiting and tapping his watch; heart eyes and a grin once "isTrue".</summary>
    private static AnimatorController ManStates()
    {
        var c = new AnimatorController("44 man").AddBool("isTrue");
        var wait = c.AddState("wait", Clip.Named("wait").Length(1.2f).Loop().Smooth()
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.6f, -25).RotateKey("rig/arm_left", 1.2f, 0));
        var happy = c.AddState("happy", Clip.Named("happy").Length(0.8f).Loop().Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_love", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.4f, (0, 0.1f, 0)).MoveKey("rig", 0.8f, (0, 0, 0)));
        wait.To(happy).When("isTrue");
        happy.To(wait).WhenNot("isTrue");
        return c;
    }
}
