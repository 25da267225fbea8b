/*
 * Builds the bedroom scene and wires it to Level2, with the kitten lying behind covers that a
 * round mask on the magnifying glass cuts open. When FindMirror reports the kitten's area, Level2
 * hides the glass and fades the sprites in removeSprites. Once the last has faded, it applies the
 * two label sets and plays the boy's joy state. Build must therefore fill those fields as well as
 * draw the art, and BoyController supplies the clip that HappyState names.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A boy's bedroom, a lost kitten and a magnifying glass that sees through the furniture.</summary>
public static class Level2Template
{
    public const string Question = "His kitten is hiding somewhere. Find it!";
    /// <summary>
    /// Names both the clip made in BoyController and the state Level2 plays through the
    /// AnimatorSet, so the two stay in step.
    /// </summary>
    public const string HappyState = "Level2_boy_happy";

    public static Prefab Prefab { get; } = new("Level2", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level2", parent);
        var level = root.AddComponent<Level2>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, Level2Art.Bg);
        // These pieces keep the default mask setting; it is the covers drawn next that give way
        // inside the glass.
        foreach (var hidden in new[] { Level2Art.WardrobeInside, Level2Art.BasketInside, Level2Art.BoxBack, Level2Art.Kitten })
            LevelArt.Sprite(r, hidden);
        // Level2 makes this transparent when it initializes and pops it up at the find.
        level.tipSprite = LevelArt.Sprite(r, Level2Art.Hint);

        // The covers are drawn only outside the glass, so it sees what is behind them.
        foreach (var cover in new[] { Level2Art.WardrobeDoors, Level2Art.BasketFront })
            LevelArt.Sprite(r, cover).maskInteraction = MaskInteraction.VisibleOutsideMask;
        var boxFront = LevelArt.Sprite(r, Level2Art.BoxFront);
        boxFront.maskInteraction = MaskInteraction.VisibleOutsideMask;
        // The ending hangs on this entry: Level2 decides the win only if the list has something in
        // it, and goes on to the boy's joy only when the last fade is done. With an empty list the
        // level would never finish.
        level.removeSprites.Add(boxFront);
        LevelArt.Sprite(r, Level2Art.Tail);

        var boy = LevelArt.Figure(r, "boy", Level2Art.Boy, Level2Art.BoyFrame);
        boy.AddComponent<Animator>().runtimeAnimatorController = BoyController();
        var joy = boy.AddComponent<AnimatorSet>();
        joy.stateName = HappyState;
        level.boyAnimatorSet = joy;
        foreach (var (part, label) in new[] { ("eyes", "happy"), ("face", "happly") })
        {
            // The parts are looked up by path under the figure, so renaming "eyes" or "face" in
            // the boy's art makes the build throw here.
            var set = boy.transform.Find("rig/" + part)!.gameObject.AddComponent<SpriteResolverSet>();
            set.labelName = label;
            level.spriteResolverSets.Add(set);
        }

        var kitten = LevelArt.Area(r, "kitten_area", Level2Art.KittenArea).gameObject;
        var glass = LevelArt.Sprite(r, Level2Art.FindMirror);
        glass.transform.localEulerAngles = new Vector3(0, 0, Level2Art.LensTilt);
        var trigger = glass.gameObject.AddComponent<CircleCollider2D>();
        trigger.radius = LevelArt.Units(Level2Art.LensRadius);
        trigger.isTrigger = true;
        var mask = glass.gameObject.AddComponent<SpriteMask>();
        mask.shape = MaskShapeKind.Circle;
        // The mask takes a full width where the collider takes a radius: a radius of 0.8 units
        // gives a mask 1.6 across. Both come from LensRadius, so what the player sees through and
        // what counts as touched stay the same circle.
        mask.size = new Vector2(2 * LevelArt.Units(Level2Art.LensRadius));
        var lens = glass.gameObject.AddComponent<FindMirror>();
        // The target is the kitten's area, an object apart from her picture, so the size that
        // counts as a find can be set without touching the art.
        lens.targets = new List<SceneObject> { kitten };
        level.findMirror = lens;
        level.rightPoint = LevelArt.Point(r, "rightPoint", Level2Art.RightPoint);
        return root;
    }

    /// <summary>Looking about, worried; then a jump for joy with both arms up.</summary>
    private static AnimatorController BoyController()
    {
        // The last key repeats the first angle, so the 3 s loop closes without a jump.
        var look = Clip.Named("Level2_boy_idle").Length(3f).Loop().Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 0.8f, 3).RotateKey("rig", 1.6f, 0).RotateKey("rig", 2.4f, -3).RotateKey("rig", 3f, 0);
        // Two hops, 0.4 up at 0.3 s and 0.2 up at 0.85 s, landing at 0.6 s and 1.2 s. The rig's
        // rotation is keyed to 0 throughout because looking about may have left it tilted by up to
        // 3 degrees. With no Loop, the joy is played once.
        var joy = Clip.Named(HappyState).Length(1.2f).Smooth()
            .RotateKey("rig", 0, 0).RotateKey("rig", 1.2f, 0)
            .MoveKey("rig", 0, (0, 0, 0)).MoveKey("rig", 0.3f, (0, 0.4f, 0)).MoveKey("rig", 0.6f, (0, 0, 0))
            .MoveKey("rig", 0.85f, (0, 0.2f, 0)).MoveKey("rig", 1.2f, (0, 0, 0))
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -150).RotateKey("rig/arm_left", 1.2f, -140)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150).RotateKey("rig/arm_right", 1.2f, 140);
        return AnimatorController.FromClips("Level2 boy", look, joy);
    }
}
