using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A boy stuck in a snowdrift up to his chin; the shovel beside him digs the drift away, a bare finger does not.</summary>
public static class LevelA48Template
{
    public static Prefab Prefab { get; } = new("LevelA48", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA48", parent);
        var level = root.AddComponent<LevelA48>();
        level.fallbackTitle = "Get the boy out of the snow!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA48Art.Bg);

        var boy = LevelArt.Figure(r, "boy", LevelA48Art.Boy, LevelA48Art.BoyFrame);
        level.boyAnimator = boy.AddComponent<Animator>();
        level.boyAnimator.runtimeAnimatorController = AnimatorController.FromClips("boy",
            // Teeth chattering and a shiver now and then.
            Clip.Named("idle").Length(1.2f).Loop()
                .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.05f, new Vector3(0.025f, 0, 0)).MoveKey("rig", 0.1f, new Vector3(-0.025f, 0, 0))
                .MoveKey("rig", 0.15f, new Vector3(0.025f, 0, 0)).MoveKey("rig", 0.2f, Vector3.Zero).MoveKey("rig", 1.2f, Vector3.Zero),
            Cheer("nanAnimation", "mouth_wobble", "mouth_open"));

        var girl = LevelArt.Figure(r, "girl", LevelA48Art.Girl, LevelA48Art.GirlFrame);
        level.girlAnimator = girl.AddComponent<Animator>();
        level.girlAnimator.runtimeAnimatorController = AnimatorController.FromClips("girl",
            Clip.Named("idle").Length(2f).Loop().Smooth()
                .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 1f, 8).RotateKey("rig/arm_right", 2f, 0),
            Cheer("girl_win_Animation", "mouth_o", "mouth_open"));

        // The drift: a snow mound painted into the cover, over the boy from his chin down.
        var area = LevelA48Art.ErasureBaffle;
        var drift = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Color.white, LevelArt.Units(LevelA48Art.BrushRadius));
        drift.transform.position = LevelArt.World(area.Centre);
        var cover = drift.GetComponent<SurfaceRenderer>()!;
        cover.surface = SnowDrift(cover.surface.Width, cover.surface.Height, LevelA48Art.DriftPeak, LevelA48Art.DriftRound);
        cover.sortingLayerName = LevelA48Art.Bg.Layer;
        cover.sortingOrder = LevelA48Art.Girl[0].Order - 5;
        level.erasureBaffle = drift;
        // A bare finger on the drift is seen, so the drift can say no.
        level.coverTouch = LevelArt.Click(drift.gameObject, interactable: false);

        var shovel = LevelArt.HitSprite(r, LevelA48Art.Shovel, "dragTools");
        level.dragTools = LevelArt.Drag(shovel.gameObject, open: false);
        var blade = LevelArt.Point(shovel.transform, "blade", LevelA48Art.Blade);
        drift.GetComponentInChildren<TouchPainter>()!.tip = blade;

        level.effectPoint = LevelArt.Empty(r, "effectPoint", LevelA48Art.EffectPoint);
        return root;
    }

    /// <summary>A hop with both arms up and a happy face, once.</summary>
    private static AnimationClip Cheer(string name, string mouthBefore, string mouthAfter) =>
        Clip.Named(name).Length(1f).Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/" + mouthBefore, 0, false).Active("rig/" + mouthAfter, 0, true)
            .MoveKey("rig", 0, Vector3.Zero).MoveKey("rig", 0.25f, new Vector3(0, 0.45f, 0)).MoveKey("rig", 0.5f, Vector3.Zero)
            .MoveKey("rig", 0.75f, new Vector3(0, 0.25f, 0)).MoveKey("rig", 1f, Vector3.Zero)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.25f, -140).RotateKey("rig/arm_left", 1f, -140)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.25f, 140).RotateKey("rig/arm_right", 1f, 140);

    private static byte[]? s_drift;

    /// <summary>
    /// The drift's pixels: white snow under a curve that is flat on top (at <paramref name="peak"/> px from the top)
    /// and falls to the box's lower corners, ink along the curve, the one shade along the bottom, a few flecks.
    /// Painted once, then copied.
    /// </summary>
    private static PaintSurface SnowDrift(int w, int h, float peak, float round)
    {
        var surface = new PaintSurface(w, h);
        if (s_drift is null || s_drift.Length != surface.Pixels.Length) s_drift = PaintDrift(w, h, peak, round);
        Buffer.BlockCopy(s_drift, 0, surface.Pixels, 0, s_drift.Length);
        surface.MarkAllDirty();
        return surface;
    }

    private static byte[] PaintDrift(int w, int h, float peak, float round)
    {
        var px = new byte[w * h * 4];
        var snow = Color.Hex("#F4F8FC");
        var shade = Color.Hex("#D6E6F2");
        var ink = Color.Hex("#3B2A4A");
        const float Ink = 6f;
        float half = w / 2f;
        var top = new float[w];
        for (int x = 0; x < w; x++)
        {
            float u = MathF.Abs(x + 0.5f - half) / half;
            // A lumpy outline away from the middle, where his chin rests.
            float lumps = u > 0.3f ? 7f * MathF.Sin(x * 0.07f) * (u - 0.3f) / 0.7f : 0;
            top[x] = peak + (h - peak) * MathF.Pow(u, round) + lumps;
        }
        void Put(int x, int yTop, Color c)
        {
            int i = ((h - 1 - yTop) * w + x) * 4;
            px[i] = (byte)(c.r * 255); px[i + 1] = (byte)(c.g * 255); px[i + 2] = (byte)(c.b * 255); px[i + 3] = 255;
        }
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                if (y + 0.5f < top[x]) continue;
                // Distance to the curve, looked for among the nearby columns.
                float d = float.MaxValue;
                for (int dx = -(int)Ink - 1; dx <= (int)Ink + 1; dx++)
                {
                    int c = x + dx;
                    float t = c < 0 || c >= w ? h : top[c];
                    if (y + 0.5f < t) continue;
                    d = MathF.Min(d, MathF.Sqrt(dx * dx + (y + 0.5f - t) * (y + 0.5f - t)));
                }
                // Ink along the curve; the shade inside it on the side away from the light, and along the bottom.
                bool away = x > half && d <= Ink + 22;
                Put(x, y, d <= Ink ? ink : away || y > h - h / 6 ? shade : snow);
            }
        // Flecks of shade across the snow.
        uint seed = 4821;
        float Next() { seed = seed * 1664525 + 1013904223; return (seed >> 8) / 16777216f; }
        for (int n = 0; n < 9; n++)
        {
            int cx = (int)(w * (0.22f + 0.56f * Next())), cy = (int)(peak + 50 + (h - peak - 110) * Next());
            for (int y = cy - 4; y <= cy + 4; y++)
                for (int x = cx - 8; x <= cx + 8; x++)
                    if (x >= 0 && x < w && y >= 0 && y < h && y > top[x] + 10 && (x - cx) * (x - cx) / 4 + (y - cy) * (y - cy) <= 16)
                        Put(x, y, shade);
        }
        return px;
    }
}
