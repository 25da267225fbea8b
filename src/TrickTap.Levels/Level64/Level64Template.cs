/*
 * Builds the crow, the stump scene and both bottles, and connects them to Level64. Presses go to a
 * separate area over the bottle, and the script moves the bottle itself. The crow gets an animator
 * with a waiting and a drinking state, which the script switches through the "isDrink" flag. Clip
 * paths such as "rig/head" follow the object names given here, so renaming a part means changing
 * its keys as well.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A thirsty crow beside a tall bottle on a tree stump, with too little water at its bottom.</summary>
public static class Level64Template
{
    public static Prefab Prefab { get; } = new("Level64", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level64", parent);
        var level = root.AddComponent<Level64>();
        level.fallbackTitle = "The crow is thirsty. Help it drink!";
        var r = root.transform;
        LevelArt.Sprite(r, Level64Art.Bg);
        var puddle = LevelArt.Sprite(r, Level64Art.Puddle with { Shown = true }, "water_SR");
        // Hidden by transparency, not by being inactive: Spill only raises the alpha and does not
        // activate the object.
        puddle.color = puddle.color.WithAlpha(0);
        level.water_SR = puddle;
        level.pingzi = LevelArt.Sprite(r, Level64Art.Bottle, "pingzi").gameObject;
        // Its place is also the target of the falling bottle, so moving this picture moves the
        // landing point.
        level.pingzi_po = LevelArt.Sprite(r, Level64Art.Broken, "pingzi_po").gameObject;
        level.crack = LevelArt.Sprite(r, Level64Art.Crack, "crack").gameObject;
        var press = LevelArt.Area(r, "click_water", Level64Art.ClickWater);
        // In front of the bottle for presses.
        var order = press.gameObject.AddComponent<SpriteRenderer>();
        order.sortingLayerName = Level64Art.Bottle.Layer;
        // Taken from the bottle's own order, so the press area stays one step in front if that
        // order changes.
        order.sortingOrder = Level64Art.Bottle.Order + 1;
        level.click_water = LevelArt.Click(press.gameObject);

        var crow = LevelArt.Empty(r, "wuya", Level64Art.CrowFrame);
        var rig = new SceneObject("rig", crow.transform);
        // With the rig at the crow's own place, offsets from CrowFrame serve directly as local
        // positions for the "thirst" keys.
        rig.transform.localPosition = Vector3.Zero;
        LevelArt.Sprite(rig.transform, Level64Art.CrowBody, "body");
        LevelArt.Sprite(rig.transform, Level64Art.CrowHead, "head");
        LevelArt.Sprite(rig.transform, Level64Art.CrowThirst, "thirst");
        // The head and the thirst sign return at 1.6 s to their values at 0, so the loop has no
        // jump. The bob adds 0.08 to the sign's resting offset.
        var wait = Clip.Named("64 wait").Length(1.6f).Loop().Smooth()
            .RotateKey("rig/head", 0, 0).RotateKey("rig/head", 0.8f, 8).RotateKey("rig/head", 1.6f, 0)
            .MoveKey("rig/thirst", 0, LevelArtOffset(Level64Art.CrowThirst)).MoveKey("rig/thirst", 0.8f, LevelArtOffset(Level64Art.CrowThirst) + new Vector3(0, 0.08f, 0))
            .MoveKey("rig/thirst", 1.6f, LevelArtOffset(Level64Art.CrowThirst));
        var drink = Clip.Named("64 drink").Length(0.8f).Loop().Smooth()
            .Active("rig/thirst", 0, false)
            .RotateKey("rig/head", 0, 0).RotateKey("rig/head", 0.4f, -55).RotateKey("rig/head", 0.8f, 0);
        var controller = new AnimatorController("64 crow").AddBool("isDrink");
        var idle = controller.AddState("64 wait", wait);
        // There is no transition back, so the crow keeps drinking once the flag is set.
        idle.To(controller.AddState("64 drink", drink)).When("isDrink");
        crow.AddComponent<Animator>().runtimeAnimatorController = controller;
        level.wuya = crow;
        level.position = LevelArt.Point(r, "position", Level64Art.Position);
        return root;
    }

    /// <summary>Where a part of the crow sits from the crow's own place, in world units.</summary>
    private static Vector3 LevelArtOffset(ArtPiece p) => LevelArt.World(p.Centre) - LevelArt.World(Level64Art.CrowFrame);
}
