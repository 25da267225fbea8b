using TrickTap.Engine.Painting;
using TrickTap.Engine.Particles;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A muddy puppy in a garden and a hose nozzle whose water washes the mud away where it lands.</summary>
public static class LevelB30Template
{
    public const string Question = "This puppy rolled in the mud. Give it a wash!";

    public static Prefab Prefab { get; } = new("LevelB30", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB30", parent);
        var level = root.AddComponent<LevelB30>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB30Art.Bg);
        var dog = LevelArt.Sprite(r, LevelB30Art.Dog);

        var face = root.AddComponent<SetFace>();
        face._faces = new List<SetFace.Face>
        {
            new() { name = "sad", faceObj = LevelArt.Sprite(r, LevelB30Art.FaceSad).gameObject },
            new() { name = "happly", faceObj = LevelArt.Sprite(r, LevelB30Art.FaceHapply).gameObject },
        };
        level.dogFace = face;

        // The mud: only its own blobs count as cover, so what is left to wash is what the player sees.
        var dirt = LevelArt.Empty(r, "dirt", LevelB30Art.Dirt.Centre);
        var mud = dirt.AddComponent<SurfaceRenderer>();
        mud.size = LevelB30Art.Dirt.Size;
        mud.surface = Mud(mud.surface.Width, mud.surface.Height);
        mud.sortingLayerName = dog.sortingLayerName;
        mud.sortingOrder = LevelB30Art.FaceSad.Order + 1;
        level._coverCounter = dirt.AddComponent<ChangeCounter>();

        // The nozzle's object is where its water lands; the nozzle and the jet hang above it.
        var shoot = LevelArt.Empty(r, "waterShoot", LevelB30Art.WaterShoot);
        LevelArt.Sprite(shoot.transform, LevelB30Art.Nozzle);
        level.waterShoot = shoot;
        level.waterParticleSystem = Jet(shoot.transform);
        shoot.AddComponent<SphereBrush>().radius = LevelArt.Units(LevelB30Art.Spray);
        var wash = shoot.AddComponent<SpotPainter>();
        wash.target = mud;
        var jet = level.waterParticleSystem;
        wash.when = () => jet.isActiveAndEnabled && jet.isPlaying;
        return root;
    }

    /// <summary>Drops of water from the nozzle's tip down to where they land, while it sprays.</summary>
    private static ParticleEffect Jet(Transform shoot)
    {
        var o = LevelArt.Empty(shoot, "waterParticleSystem", LevelB30Art.Tip);
        var fx = o.AddComponent<ParticleEffect>();
        fx.playOnEnable = false;
        fx.looping = true;
        fx.duration = 1f;
        fx.emissionRate = 220f;
        fx.maxParticles = 90;
        var along = LevelArt.World(LevelB30Art.WaterShoot) - LevelArt.World(LevelB30Art.Tip);
        float length = new Vector2(along.X, along.Y).Length();
        fx.direction = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        fx.spread = 16f;
        fx.startSpeed = (5f, 6f);
        // Just past where they land, so the water splashes there.
        fx.lifetime = length / 5f * 1.25f;
        fx.startSize = (0.10f, 0.18f);
        fx.endSize = 2.2f;
        fx.fadeOutStart = 0.7f;
        fx.startColor = Color.Hex("#4FA3E0");
        fx.startColorAlt = Color.Hex("#BFE6F5");
        fx.fallbackShape = ParticleShape.Disc;
        fx.sortingLayerName = "tools";
        fx.sortingOrder = LevelB30Art.Nozzle.Order - 1;
        return fx;
    }

    private static byte[]? s_mud;

    private static PaintSurface Mud(int w, int h)
    {
        var surface = new PaintSurface(w, h);
        if (s_mud is null || s_mud.Length != surface.Pixels.Length) s_mud = PaintMud(w, h);
        Buffer.BlockCopy(s_mud, 0, surface.Pixels, 0, s_mud.Length);
        surface.MarkAllDirty();
        return surface;
    }

    /// <summary>Round blobs of mud from the record, ink-edged, with a darker splash in each.</summary>
    private static byte[] PaintMud(int w, int h)
    {
        var px = new byte[w * h * 4];
        var blobs = new (Vector2 at, float r)[]
        {
            (LevelB30Art.Mud0, LevelB30Art.Mud0r), (LevelB30Art.Mud1, LevelB30Art.Mud1r), (LevelB30Art.Mud2, LevelB30Art.Mud2r),
            (LevelB30Art.Mud3, LevelB30Art.Mud3r), (LevelB30Art.Mud4, LevelB30Art.Mud4r), (LevelB30Art.Mud5, LevelB30Art.Mud5r),
            (LevelB30Art.Mud6, LevelB30Art.Mud6r), (LevelB30Art.Mud7, LevelB30Art.Mud7r), (LevelB30Art.Mud8, LevelB30Art.Mud8r),
            (LevelB30Art.Mud9, LevelB30Art.Mud9r),
        };
        var area = LevelB30Art.Dirt;
        float left = area.X - area.W / 2, top = area.Y - area.H / 2;
        // Design pixels per surface pixel (the surface's resolution may differ from one a design pixel).
        float kx = area.W / w, ky = area.H / h;
        var fill = Color.Hex("#8A5A3C");
        var dark = Color.Hex("#7A4E34");
        var ink = Color.Hex("#3B2A4A");
        const float Edge = 5f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var d = new Vector2(left + (x + 0.5f) * kx, top + (h - 1 - y + 0.5f) * ky);
                bool inside = false, deep = false, splash = false;
                foreach (var (at, r) in blobs)
                {
                    float dist = Vector2.Distance(d, at);
                    if (dist < r) inside = true;
                    if (dist < r - Edge) deep = true;
                    // The one shade: along the lower side of each blob, away from the light.
                    if (dist < r - Edge && Vector2.Distance(d, at - new Vector2(r * 0.15f, r * 0.2f)) > r * 0.9f) splash = true;
                }
                if (!inside) continue;
                var c = !deep ? ink : splash ? dark : fill;
                int i = (y * w + x) * 4;
                px[i] = (byte)(c.r * 255); px[i + 1] = (byte)(c.g * 255); px[i + 2] = (byte)(c.b * 255); px[i + 3] = 255;
            }
        return px;
    }
}
