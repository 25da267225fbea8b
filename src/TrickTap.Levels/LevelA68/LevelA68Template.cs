/*
 * Builds the scene for the steak level and wires it into a LevelA68 component, which runs the
 * play. Build places the backdrop, the flame, the meat and two other draggable things, and stores
 * in the component the objects it will look up. Steam prepares an inactive particle child of the
 * meat. LevelA68.Cook later reaches that child by its index, so the order in which children are
 * added matters.
 */
using TrickTap.Engine.Particles;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A garden barbecue without charcoal, a steak, a pepper mill, a spatula and a baby dragon breathing a flame.</summary>
public static class LevelA68Template
{
    public static Prefab Prefab { get; } = new("LevelA68", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA68", parent);
        var level = root.AddComponent<LevelA68>();
        level.fallbackTitle = "The barbecue has no charcoal. Cook the steak anyway!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA68Art.Bg);
        LevelArt.Sprite(r, LevelA68Art.Barbecue);
        LevelArt.Sprite(r, LevelA68Art.Dragon);

        var fire = LevelArt.Sprite(r, LevelA68Art.Fire0, "fireTran");
        var flames = fire.gameObject.AddComponent<SwipeSprite>();
        // LevelA68.GameRuning steps to the next of these pictures about every 0.2 seconds, so the
        // flame flickers from the start.
        flames.sprites = new[] { LevelA68Art.Fire0, LevelA68Art.Fire1, LevelA68Art.Fire2 }.Select(Look).ToList();
        level.fireTran = fire.gameObject;
        level.firPos = LevelArt.Empty(r, "firPos", LevelA68Art.FirPos);
        // Converted to units because the level compares it with the distance between the meat and
        // fireTran; firPos is only where the meat then moves.
        level.radis = LevelArt.Units(LevelA68Art.Radis);

        var meat = LevelArt.HitSprite(r, LevelA68Art.Meat, "meetTran");
        var cooked = meat.gameObject.AddComponent<SwipeSprite>();
        // Raw first, done second: Cook calls NextSprite once, while the meat is faded out.
        cooked.sprites = new List<Sprite> { meat.sprite!, Look(LevelA68Art.MeatDone) };
        // Its first child is the steam, as the script expects; the half-done look comes after.
        Steam(meat.transform);
        level.browning = LevelArt.Sprite(meat.transform, LevelA68Art.MeatHalf);
        level.meetTran = meat.gameObject;

        var pepper = LevelArt.HitSprite(r, LevelA68Art.Pepper);
        var spatula = LevelArt.HitSprite(r, LevelA68Art.Spatula);
        // The meat must be in this list: Initialized compares each entry with meetTran to choose
        // between OnMeat and OnOther.
        level.dragObjects = new[] { LevelArt.Drag(meat.gameObject), LevelArt.Drag(pepper.gameObject), LevelArt.Drag(spatula.gameObject) };
        return root;
    }

    private static Sprite Look(ArtPiece p) => Assets.Sprite(p.AssetPath, new Vector2(p.PivotX, p.PivotY));

    /// <summary>Puffs of steam rising off the meat while it sizzles.</summary>
    private static void Steam(Transform meat)
    {
        var o = new SceneObject("steam", meat);
        o.transform.position = LevelArt.World(LevelA68Art.Steam.Centre);
        var fx = o.AddComponent<ParticleEffect>();
        fx.looping = true;
        fx.duration = 1f;
        fx.emissionRate = 9f;
        fx.maxParticles = 16;
        fx.shape = EmitterShape.Box;
        // With zero height, the puffs start along a flat line.
        fx.shapeSize = new Vector2(LevelArt.Units(LevelA68Art.SteamWidth), 0);
        fx.direction = 90f;
        fx.spread = 20f;
        fx.startSpeed = (0.6f, 1.0f);
        fx.lifetime = (0.7f, 1.0f);
        fx.startSize = (0.35f, 0.5f);
        fx.endSize = 1.6f;
        fx.fadeOutStart = 0.4f;
        fx.swayAmplitude = 0.15f;
        fx.sprites = new[] { Look(LevelA68Art.Steam) };
        fx.sortingLayerName = "tools";
        fx.sortingOrder = LevelA68Art.Steam.Order;
        // Stays off until Cook activates and plays it; Done switches it off again.
        o.SetActive(false);
    }
}
