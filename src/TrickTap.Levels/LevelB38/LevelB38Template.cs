/*
 * Builds the scene that LevelB38 runs, through the Build callback held by Prefab. Build lays out
 * the street, hangs the car, man and thought under one animator, then lays an erasable snow
 * surface over the car and hands both to the level. Heap computes the outline of that snow, while
 * Wondering and Driving make the idle and drive-off clips. The clips find their targets by object
 * path, so renaming a child here means changing the clip keys too.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A snowy street: a man looking for his car beside a heap of snow that is the car.</summary>
public static class LevelB38Template
{
    public static Prefab Prefab { get; } = new("LevelB38", Build);

    /// <summary>The share of the snow still there when the heap gives way.</summary>
    public const float SnowLeftWhenGone = 0.2f;

    /// <summary>
    /// Names the clip made by Driving and is the state LevelB38 plays once the snow is gone, so
    /// both sides share this constant.
    /// </summary>
    public const string DriveOff = "38 CHE play Animation";

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB38", parent);
        var level = root.AddComponent<LevelB38>();
        level.fallbackTitle = "He can't find his car. Help him!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB38Art.Bg);

        // The car, the man and his thought hang from one animated root, so one state plays the whole drive-off.
        var car = LevelArt.Empty(r, "car", LevelB38Art.Car);
        // Driving keys this object from local zero, so it must sit exactly on its parent; both are
        // placed at the same art point.
        var vehicle = LevelArt.Empty(car.transform, "vehicle", LevelB38Art.Car);
        foreach (var piece in LevelB38Art.Vehicle) LevelArt.Sprite(vehicle.transform, piece);
        var man = LevelArt.Figure(car.transform, "man", LevelB38Art.Man, LevelB38Art.ManFrame);
        var thought = LevelArt.Sprite(car.transform, LevelB38Art.Thought);
        var animator = car.AddComponent<Animator>();
        // The move keys hold absolute local positions, so the resting places are read here, after
        // the man and the thought have been placed and parented.
        animator.runtimeAnimatorController = AnimatorController.FromClips("car",
            Wondering(thought.transform.localPosition), Driving(man.transform.localPosition));
        level.carAnimator = animator;

        var area = LevelB38Art.Cover;
        var snow = ErasureBaffle.Create(r, "erasureBaffle", area.Size, Color.white, LevelArt.Units(LevelB38Art.BrushRadius));
        snow.transform.position = LevelArt.World(area.Centre);
        snow.minValue = SnowLeftWhenGone;
        var cover = snow.GetComponent<SurfaceRenderer>()!;
        // The heap is painted at the width and height Create chose, so the replacement surface
        // keeps the cover's pixel grid.
        cover.surface = Heap(cover.surface.Width, cover.surface.Height, (int)LevelB38Art.HeapBumps);
        cover.sortingLayerName = LevelB38Art.Vehicle[0].Layer;
        // Three above the highest vehicle piece: if the top order is 5, the snow draws at 8. Both
        // this and the layer lookup need at least one piece in Vehicle.
        cover.sortingOrder = LevelB38Art.Vehicle.Max(p => p.Order) + 3;
        level.erasureBaffle = snow;
        return root;
    }

    /// <summary>Snowballs along the top of a heap with a flat bottom and round lower corners.</summary>
    private static PaintSurface Heap(int w, int h, int bumps)
    {
        // The 1.2 makes neighbouring balls overlap: with w = 200 and 5 bumps the centres are 40
        // apart and r is 24, not 20.
        float r = w / (2f * bumps) * 1.2f;
        var tops = new float[w];
        for (int x = 0; x < w; x++)
        {
            // Here y grows downwards, so h means an empty column and each smaller value raises the
            // snow's edge.
            float top = h;
            for (int i = 0; i < bumps; i++)
            {
                // Odd-numbered balls sit 0.35 r lower, which makes the skyline uneven.
                float cx = (i + 0.5f) * w / bumps, cy = r + (i % 2 == 0 ? 0 : r * 0.35f), dx = x + 0.5f - cx;
                // Balls shrink by 8% of r per step from the middle: with r = 24 and 5 bumps, the
                // reaches are 20.16, 22.08, 24, 22.08 and 20.16.
                float reach = r - MathF.Abs(i - (bumps - 1) / 2f) * r * 0.08f;
                if (MathF.Abs(dx) < reach) top = MathF.Min(top, cy - MathF.Sqrt(reach * reach - dx * dx));
            }
            // Between the outer margins the snow starts no lower than 1.2 r, which fills the dips
            // between balls; within r of either side the balls alone shape the edge.
            tops[x] = MathF.Min(top, x < r || x > w - r ? h : r * 1.2f);
        }
        float corner = r * 0.6f;
        bool Inside(int x, int y)
        {
            if (y < tops[x]) return false;
            // round the lower corners
            float cx = x < corner ? corner : x > w - corner ? w - corner : x, cy = h - corner;
            // Above the corner centres the column is solid. Below them, cx equals x between the
            // corners, so just the two ends are cut to a quarter circle.
            return y <= cy || (x - cx) * (x - cx) + (y - cy) * (y - cy) <= corner * corner;
        }
        return PaintedCover.Shape(w, h, Inside, Color.Hex("#F4F8FC"), Color.Hex("#D3E1EE"), Color.Hex("#3B2A4A"));
    }

    /// <summary>He stands wondering; his thought bobs.</summary>
    private static AnimationClip Wondering(Vector3 thought) => Clip.Named("Idle").Length(2f).Loop().Smooth()
        .MoveKey("thought", 0, thought).MoveKey("thought", 1f, thought + new Vector3(0, 0.08f, 0)).MoveKey("thought", 2f, thought);

    /// <summary>He walks to the door and gets in; the car drives off to the right, its wheels turning.</summary>
    private static AnimationClip Driving(Vector3 man)
    {
        float walk = LevelArt.Units(LevelB38Art.WalkIn), drive = LevelArt.Units(LevelB38Art.DriveOff);
        // The man walks until 0.6 s, is swapped for the driver at 0.65 s, and the car holds still
        // until 0.8 s, so it can't leave before he is in.
        var c = Clip.Named(DriveOff).Length(2.4f).Smooth()
            .Active("thought", 0, false)
            .MoveKey("man", 0, man).MoveKey("man", 0.6f, man - new Vector3(walk, 0, 0))
            .RotateKey("man/rig/leg_left", 0, 15).RotateKey("man/rig/leg_left", 0.15f, -15).RotateKey("man/rig/leg_left", 0.3f, 15).RotateKey("man/rig/leg_left", 0.45f, -15).RotateKey("man/rig/leg_left", 0.6f, 0)
            .RotateKey("man/rig/leg_right", 0, -15).RotateKey("man/rig/leg_right", 0.15f, 15).RotateKey("man/rig/leg_right", 0.3f, -15).RotateKey("man/rig/leg_right", 0.45f, 15).RotateKey("man/rig/leg_right", 0.6f, 0)
            .Active("man", 0, true).Active("man", 0.65f, false).Active("vehicle/driver", 0, false).Active("vehicle/driver", 0.65f, true)
            .MoveKey("vehicle", 0, Vector3.Zero).MoveKey("vehicle", 0.8f, Vector3.Zero).MoveKey("vehicle", 2.4f, new Vector3(drive, 0, 0));
        // Nine keys from 0.8 s to 2.4 s span the drive and turn each wheel by -720 degrees, two
        // full turns. Linear keys keep the spin even instead of easing at each quarter turn.
        foreach (var wheel in new[] { "vehicle/wheel0", "vehicle/wheel1" })
            for (int k = 0; k <= 8; k++) c.RotateKey(wheel, 0.8f + k * 0.2f, -90f * k, KeyInterpolation.Linear);
        return c;
    }
}
