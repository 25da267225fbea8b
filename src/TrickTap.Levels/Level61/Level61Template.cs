/*
 * Builds the street scene and hands its figures and marker points to Level61. Each of the three
 * figures gets an Animator whose controller comes from Reacting, with an idle state and one
 * reaction behind a bool. Level61 sets those bools by name, so the flag strings here must match
 * its SetBool calls. Only the woman gets a collider and can be dragged.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A woman on a roof edge, a man in a suit below and a caped hero at the side of the street.</summary>
public static class Level61Template
{
    public static Prefab Prefab { get; } = new("Level61", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level61", parent);
        var level = root.AddComponent<Level61>();
        level.fallbackTitle = "She's stuck on the roof! Get her down, quick!";
        var r = root.transform;
        LevelArt.Sprite(r, Level61Art.Bg);

        var women = LevelArt.Figure(r, "women", Level61Art.Women, Level61Art.WomenFrame);
        var hit = women.AddComponent<BoxCollider2D>();
        hit.size = Level61Art.WomenHit.Size;
        // The offset is relative to the figure, so the frame's centre is subtracted from the hit
        // area's centre, both in world units.
        hit.offset = new Vector2(LevelArt.World(Level61Art.WomenHit.Centre).X - LevelArt.World(Level61Art.WomenFrame).X,
                                 LevelArt.World(Level61Art.WomenHit.Centre).Y - LevelArt.World(Level61Art.WomenFrame).Y);
        // Level61 finds this DragObject through GetComponent on the woman, so it must sit on the
        // same object as the figure.
        LevelArt.Drag(women);
        women.AddComponent<Animator>().runtimeAnimatorController = Reacting("women", "isWomen", "eyes_surprised", "mouth_o", raise: 150, flail: true);
        level.women = women;

        var man = LevelArt.Figure(r, "BFX", Level61Art.Man, Level61Art.ManFrame);
        man.AddComponent<Animator>().runtimeAnimatorController = Reacting("BFX", "isMan", "eyes_surprised", "mouth_o", raise: 165, flail: false);
        level.BFX = man;

        var hero = LevelArt.Figure(r, "hero", Level61Art.Hero, Level61Art.HeroFrame);
        hero.AddComponent<Animator>().runtimeAnimatorController = Reacting("hero", "isHero", "eyes_happy", "mouth_open", raise: 120, flail: false);
        level.hero = hero;

        level.position1 = LevelArt.Point(r, "position1", Level61Art.Position1);
        level.position2 = LevelArt.Point(r, "position2", Level61Art.Position2);
        level.position3 = LevelArt.Point(r, "position3", Level61Art.Position3);
        level.position4 = LevelArt.Point(r, "position4", Level61Art.Position4);
        return root;
    }

    /// <summary>
    /// Standing at ease, and once <paramref name="flag"/> is set: the other eyes and mouth, both arms up by
    /// <paramref name="raise"/> degrees (waving when <paramref name="flail"/>).
    /// </summary>
    private static AnimatorController Reacting(string name, string flag, string eyes, string mouth, float raise, bool flail)
    {
        // The first and last keys are equal, so the 2 s loop repeats without a jump.
        var idle = Clip.Named(name + " idle").Length(2f).Loop().Smooth()
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 1f, (0, 0.02f, 0)).MoveKey("rig", 2f, (0, 0, 0));
        var react = Clip.Named(name + " " + flag).Length(flail ? 0.4f : 0.3f).Loop(flail).Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/" + eyes, 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/" + mouth, 0, true);
        // The arms wave in turn: with raise 150 the left goes -150, -120, -150 while the right
        // goes 120, 150, 120. Equal end keys keep the 0.4 s loop smooth. Without flail, both arms
        // rise once from 0 to the full angle in 0.3 s, with opposite signs because they mirror
        // each other.
        if (flail)
            react.RotateKey("rig/arm_left", 0, -raise).RotateKey("rig/arm_left", 0.2f, -raise + 30).RotateKey("rig/arm_left", 0.4f, -raise)
                 .RotateKey("rig/arm_right", 0, raise - 30).RotateKey("rig/arm_right", 0.2f, raise).RotateKey("rig/arm_right", 0.4f, raise - 30);
        else
            react.RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -raise)
                 .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, raise);
        var c = new AnimatorController(name).AddBool(flag);
        var a = c.AddState("Idle", idle);
        var b = c.AddState(flag, react);
        // There is no transition back to Idle, so a figure that has reacted stays in its reaction.
        a.To(b).When(flag);
        return c;
    }
}
