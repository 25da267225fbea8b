using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A shopping street: drag the street past the girl and each shop changes part of her outfit.</summary>
public static class Level73Template
{
    public static Prefab Prefab { get; } = new("Level73", Build);

    private static readonly ArtPiece[] NewOutfit =
    {
        Level73Art.Clothes0Tiara, Level73Art.Clothes1Flower, Level73Art.Clothes2Necklace, Level73Art.Clothes3Bodice,
        Level73Art.Clothes4Skirt, Level73Art.Clothes5ShoeLeft, Level73Art.Clothes6ShoeRight,
    };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level73", parent);
        var level = root.AddComponent<Level73>();
        level.fallbackTitle = "Get her ready for the party!";
        var r = root.transform;
        LevelArt.Sprite(r, Level73Art.Bg);

        // The road is dragged to the right, where the script's "x reaches position1 or more" ends it; the salon, the
        // dress shop and the shoe shop pass her feet in turn and the party hall stops beside her.
        var road = LevelArt.Empty(r, "Road", Level73Art.RoadStart);
        LevelArt.Sprite(road.transform, Level73Art.Road, "RoadArt");
        Gate(road.transform, "Respawn", Level73Art.GateRespawn);
        Gate(road.transform, "Finish", Level73Art.GateFinish);
        Gate(road.transform, "Canvas", Level73Art.GateCanvas);
        // Added after the gates so a press on a gate still drags the road (the newest shape wins a tie).
        LevelArt.AreaBox(road, Level73Art.RoadBox);
        var roadLayer = road.AddComponent<SpriteRenderer>();
        roadLayer.sortingLayerName = Level73Art.Road.Layer;
        roadLayer.sortingOrder = Level73Art.Road.Order;
        level.Road = LevelArt.Drag(road);

        var girl1 = LevelArt.Figure(r, "Girl1", Level73Art.Girl, Level73Art.GirlFrame);
        girl1.tag = "Player";
        level.TouSha = LevelArt.Sprite(girl1.transform, Level73Art.Tousha, "TouSha").gameObject;
        level.Qunzhi = LevelArt.Sprite(girl1.transform, Level73Art.Qunzhi, "Qunzhi").gameObject;
        level.Shoes = LevelArt.Sprite(girl1.transform, Level73Art.ShoesOld, "Shoes").gameObject;
        level.Clothes = NewOutfit.Select(c => (SceneObject?)LevelArt.Sprite(girl1.transform, c).gameObject).ToArray();
        // Her trigger covers her legs; an empty renderer puts it behind the road for presses.
        var feet = LevelArt.Area(girl1.transform, "feet", Level73Art.Feet, trigger: true).gameObject;
        feet.tag = "Player";
        feet.AddComponent<TriggerLinstener>();
        feet.AddComponent<SpriteRenderer>().sortingLayerName = Level73Art.Road.Layer;
        level.Girl1 = girl1;

        // The same girl in the new outfit walks to the party.
        var girl2 = LevelArt.Figure(r, "Girl2", Level73Art.Girl, Level73Art.GirlFrame);
        foreach (var c in NewOutfit) LevelArt.Sprite(girl2.transform, c).gameObject.SetActive(true);
        girl2.SetActive(false);
        level.Girl2 = girl2;
        level.Girl_then = LevelArt.Sprite(r, Level73Art.PartyGirl, "Girl_then").gameObject;

        level.position1 = LevelArt.Point(r, "position1", Level73Art.Position1);
        level.position2 = LevelArt.Point(r, "position2", Level73Art.Position2);
        level.position3 = LevelArt.Point(r, "position3", Level73Art.Position3);
        return root;
    }

    private static void Gate(Transform road, string tag, ArtArea area)
    {
        var g = LevelArt.Area(road, "gate_" + tag, area, trigger: true).gameObject;
        g.tag = tag;
    }
}
