using TrickTap.Game.Levels;
using TrickTap.Game.Mechanics;

namespace TrickTap.Content.Levels;

/// <summary>A shopping street: drag the street past the girl and each shop changes part of her outfit.</summary>
public static class Level73Template
{
    public static Prefab Prefab { get; } = new("Level73", Build);

    private static readonly (string file, float x, float y, int order, Vector2? pivot)[] GirlParts =
    {
        ("girl_leg_left.svg", 182, 968, 13, null), ("girl_leg_right.svg", 218, 968, 13, null),
        ("girl_arm_left.svg", 135, 866, 19, null), ("girl_arm_right.svg", 265, 866, 19, null),
        ("girl_body.svg", 200, 869, 22, null), ("girl_neck.svg", 200, 789, 25, null),
        ("girl_hair_back.svg", 200, 719, 28, null), ("girl_head.svg", 200, 717, 31, null),
        ("girl_hair_front.svg", 200, 676, 34, null), ("girl_eyes_open.svg", 200, 730, 37, null),
        ("girl_cheeks.svg", 200, 746, 37, null), ("girl_mouth_smile.svg", 200, 762, 40, null),
    };

    private static readonly (string file, float x, float y, int order)[] NewOutfit =
    {
        ("clothes0_tiara.svg", 200, 630, 35), ("clothes1_flower.svg", 255, 671, 35), ("clothes2_necklace.svg", 200, 803, 26),
        ("clothes3_bodice.svg", 200, 836, 24), ("clothes4_skirt.svg", 200, 940, 23),
        ("clothes5_shoe_left.svg", 180, 1023, 17), ("clothes6_shoe_right.svg", 219, 1023, 17),
    };

    private const float RoadStartX = -7.78f, RoadArtOffset = 5.2f;

    private static SceneObject Build(Transform? parent)
    {
        var k = new LevelKit(parent, "Level73", "Level73");
        var level = k.Root.AddComponent<Level73>();
        level.fallbackTitle = "Get her ready for the party!";
        k.Sprite("bg", "bg.svg", 375, 680, 0);

        // The road is dragged to the right, from -7.78 to 1, where the script's "x reaches position1 or more" ends
        // it. Its picture is mirrored and sits RoadArtOffset to the right of the dragged object, so the salon, the
        // dress shop and the shoe shop pass her feet in turn and the party hall stops beside her.
        var road = k.Empty("Road", 375 + (RoadStartX * 100), 900);
        var art = k.Sprite("RoadArt", "road.svg", 0, 0, 1, road.transform);
        art.transform.localPosition = new Vector3(RoadArtOffset, 0, 0);
        art.flipX = true;
        Gate(road.transform, "Respawn", RoadArtOffset + 0.40f);
        Gate(road.transform, "Finish", RoadArtOffset - 2.20f);
        Gate(road.transform, "Canvas", RoadArtOffset - 4.70f);
        // Added after the gates so a press on a gate still drags the road (the newest shape wins a tie).
        var roadBox = LevelKit.Box(road, new Vector2(2320, 560), new Vector2(RoadArtOffset * 100, 0));
        var roadLayer = road.AddComponent<SpriteRenderer>();
        roadLayer.sortingLayerName = "Bg";
        roadLayer.sortingOrder = 1;
        _ = roadBox;
        level.Road = LevelKit.Drag(road);

        var girl1 = k.Empty("Girl1", 200, 826);
        girl1.tag = "Player";
        foreach (var p in GirlParts) k.Sprite(p.file.Replace(".svg", ""), p.file, p.x, p.y, p.order, girl1.transform);
        level.TouSha = k.Sprite("TouSha", "tousha.svg", 200, 696, 35, girl1.transform).gameObject;
        level.Qunzhi = k.Sprite("Qunzhi", "qunzhi.svg", 200, 873, 23, girl1.transform).gameObject;
        level.Shoes = k.Sprite("Shoes", "shoes_old.svg", 200, 1026, 17, girl1.transform).gameObject;
        level.Clothes = NewOutfit.Select(c => (SceneObject?)k.Sprite(c.file.Replace(".svg", ""), c.file, c.x, c.y, c.order, girl1.transform, active: false).gameObject).ToArray();
        // Her trigger covers her legs; it has no drawing of its own, so it sits behind the road for presses.
        var feet = k.Empty("feet", 200, 990, girl1.transform);
        feet.tag = "Player";
        LevelKit.Box(feet, new Vector2(60, 80), trigger: true);
        feet.AddComponent<TriggerLinstener>();
        // An empty renderer puts her trigger behind the road for presses.
        var behind = feet.AddComponent<SpriteRenderer>();
        behind.sortingLayerName = "Bg";
        level.Girl1 = girl1;

        var girl2 = k.Empty("Girl2", 200, 826, active: false);
        foreach (var p in GirlParts) k.Sprite(p.file.Replace(".svg", ""), p.file, p.x, p.y, p.order + 100, girl2.transform);
        foreach (var c in NewOutfit) k.Sprite(c.file.Replace(".svg", ""), c.file, c.x, c.y, c.order + 100, girl2.transform);
        level.Girl2 = girl2;
        level.Girl_then = k.Sprite("Girl_then", "girl_then.svg", 150, 806, 160, active: false).gameObject;

        level.position1 = k.Point("position1", 375 + 95, 900);
        // The party hall's door once the road has stopped (hall centre at road x + offset - 9.0).
        level.position2 = k.Point("position2", 375 + (1f + RoadArtOffset - 9.0f) * 100, 830);
        level.position3 = k.Point("position3", 375 + (1f + RoadArtOffset - 9.0f) * 100, 830);
        return k.Root;
    }

    private static void Gate(Transform road, string tag, float localX)
    {
        var g = new SceneObject("gate_" + tag, road) { tag = tag };
        g.transform.localPosition = new Vector3(localX, -1.30f, 0);
        var c = g.AddComponent<BoxCollider2D>();
        c.size = new Vector2(0.6f, 2f);
        c.isTrigger = true;
    }
}
