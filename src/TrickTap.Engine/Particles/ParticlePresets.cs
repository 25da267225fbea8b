using System.Numerics;

namespace TrickTap.Engine.Particles;

public sealed partial class ParticleEffect
{
    private static readonly Color[] s_confettiColors =
    {
        Color.Hex("#E8505B"), Color.Hex("#FFD35C"), Color.Hex("#4FA3E0"), Color.Hex("#5CC46A"), Color.Hex("#B07CE0"),
    };

    // The outline colour of the game's art, for shapes drawn without a sprite on the light backgrounds.
    private static readonly Color s_ink = Color.Hex("#3B2A4A");

    /// <summary>
    /// About 80 tumbling, drifting pieces of confetti, about 2.5 s. Without <paramref name="at"/> they rain from
    /// a line across the top of the main camera's view; with it they burst up from that world point and fall.
    /// Pieces take one of <paramref name="sprites"/> each (drawn untinted); without usable sprites they are coloured strips.
    /// The object deactivates itself when the last piece is gone.
    /// </summary>
    public static ParticleEffect Confetti(Transform? parent = null, IReadOnlyList<Sprite>? sprites = null, Vector3? at = null, int seed = 7)
    {
        return Make("Confetti", parent, fx =>
        {
            bool rain = at is null;
            var cam = Camera.main;
            float halfWidth = cam?.HalfWidth ?? 3.75f;
            Vector3 origin = at ?? (cam is null
                ? new Vector3(0, 6.67f + 1.1f, 0)
                : new Vector3(cam.transform.position.X, cam.transform.position.Y + cam.orthographicSize + 1.1f, 0));
            fx.transform.position = origin;

            fx.duration = 0.05f;
            fx.burstCount = 80;
            fx.maxParticles = 80;
            if (rain)
            {
                fx.shape = EmitterShape.Box;
                // A deep band above the edge, so the pieces come into view one after another.
                fx.shapeSize = new Vector2(halfWidth * 2f, 2f);
                fx.direction = 270f;
                fx.spread = 50f;
                fx.startSpeed = (0.5f, 4f);
                fx.gravity = new Vector2(0, -8f);
                fx.damping = 0.8f;
            }
            else
            {
                fx.shape = EmitterShape.Point;
                fx.direction = 90f;
                fx.spread = 110f;
                fx.startSpeed = (4f, 9f);
                fx.gravity = new Vector2(0, -7f);
                fx.damping = 1.4f;
            }
            fx.lifetime = (2.0f, 2.5f);
            fx.startSize = (0.16f, 0.26f);
            fx.startRotation = (0f, 360f);
            fx.rotationSpeed = (-360f, 360f);
            fx.tumbleSpeed = (0.6f, 2f);
            fx.swayAmplitude = 0.15f;
            fx.swayFrequency = 0.8f;
            fx.fadeOutStart = 0.8f;
            Dress(fx, sprites);
            if (!HasUsable(sprites)) fx.palette = s_confettiColors;
            fx.fallbackShape = ParticleShape.Rectangle;
            fx.shapeAspect = 0.55f;
            fx.sortingLayerName = "UI";
            fx.sortingOrder = 100;
        }, seed);
    }

    /// <summary>An expanding, fading ring under the finger, 0.35 s; a plain ring when there is no usable sprite.</summary>
    public static ParticleEffect TapRipple(Transform? parent = null, Sprite? sprite = null, int seed = 1)
    {
        return Make("TapRipple", parent, fx =>
        {
            fx.duration = 0.01f;
            fx.burstCount = 1;
            fx.maxParticles = 1;
            fx.lifetime = 0.35f;
            fx.startSpeed = 0f;
            fx.startSize = 0.35f;
            fx.endSize = 3.4f;
            fx.fadeOutStart = 0f;
            Dress(fx, sprite is null ? null : new[] { sprite });
            if (!HasUsable(fx.sprites)) fx.startColor = fx.startColorAlt = s_ink.WithAlpha(0.7f);
            fx.fallbackShape = ParticleShape.Ring;
            fx.ringWidth = 0.12f;
            fx.sortingLayerName = "UI";
            fx.sortingOrder = 200;
        }, seed);
    }

    /// <summary>A few soft grey puffs that swell and fade, 0.6 s; plain grey discs when there is no usable sprite.</summary>
    public static ParticleEffect SmokePuff(Transform? parent = null, Sprite? sprite = null, int seed = 3)
    {
        return Make("SmokePuff", parent, fx =>
        {
            fx.duration = 0.01f;
            fx.burstCount = 5;
            fx.maxParticles = 5;
            fx.shape = EmitterShape.Circle;
            fx.shapeSize = new Vector2(0.15f, 0);
            fx.spread = 360f;
            fx.startSpeed = (0.3f, 0.8f);
            fx.damping = 3f;
            fx.gravity = new Vector2(0, 0.6f);
            fx.lifetime = (0.45f, 0.6f);
            // About one unit across at scale 1: levels scale puffs up to 4.
            fx.startSize = (0.3f, 0.5f);
            fx.endSize = 1.8f;
            fx.startRotation = (0f, 360f);
            fx.rotationSpeed = (-60f, 60f);
            fx.fadeOutStart = 0.35f;
            Dress(fx, sprite is null ? null : new[] { sprite });
            if (!HasUsable(fx.sprites))
            {
                fx.startColor = new Color(0.80f, 0.79f, 0.83f, 0.9f);
                fx.startColorAlt = new Color(0.92f, 0.91f, 0.94f, 0.9f);
            }
            fx.fallbackShape = ParticleShape.Disc;
            fx.sortingLayerName = "tools";
            fx.sortingOrder = 500;
        }, seed);
    }

    private static ParticleEffect Make(string name, Transform? parent, Action<ParticleEffect> setUp, int seed)
    {
        var scene = parent?.gameObject.Scene ?? Scene.Active ?? throw new InvalidOperationException("no active scene");
        // Enabling (and so playing) waits until the effect is set up.
        using (scene.Build())
        {
            var go = new SceneObject(name, parent, scene);
            var fx = go.AddComponent<ParticleEffect>();
            fx.seed = seed;
            fx.stopAction = ParticleStopAction.Deactivate;
            setUp(fx);
            return fx;
        }
    }

    private static void Dress(ParticleEffect fx, IReadOnlyList<Sprite>? sprites)
    {
        // Only sprites that loaded: a missing one would come out as a blank piece.
        List<Sprite>? usable = null;
        if (sprites is not null)
            foreach (var s in sprites)
                if (s is { IsMissing: false }) (usable ??= new List<Sprite>()).Add(s);
        fx.sprites = usable;
        fx.startColor = fx.startColorAlt = Color.white;
    }

    private static bool HasUsable(IReadOnlyList<Sprite>? sprites)
    {
        if (sprites is null) return false;
        foreach (var s in sprites) if (s is { IsMissing: false }) return true;
        return false;
    }
}
