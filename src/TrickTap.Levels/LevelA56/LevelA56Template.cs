/*
 * Builds the scene that LevelA56 runs on and fills in its fields. Build creates the root and the
 * level component first, then the children with their faces and drop areas, and last the toys and
 * their landing points. The level finds things by reference, array index and face name, so those
 * must agree between the two classes.
 */
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A playroom with a girl (stars), a boy (hearts) and six toys on the floor, each with its owner's sign.</summary>
public static class LevelA56Template
{
    public static Prefab Prefab { get; } = new("LevelA56", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelA56", parent);
        var level = root.AddComponent<LevelA56>();
        level.fallbackTitle = "Give each toy back to its owner!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelA56Art.Bg);

        var girl = LevelArt.Figure(r, "girl", LevelA56Art.Girl, LevelA56Art.GirlFrame);
        var boy = LevelArt.Figure(r, "boy", LevelA56Art.Boy, LevelA56Art.BoyFrame);
        level.girlFace = Faces(girl);
        level.boyFace = Faces(boy);
        level.girlArea = LevelArt.Area(r, "girlArea", LevelA56Art.GirlArea).gameObject;
        level.boyArea = LevelArt.Area(r, "boyArea", LevelA56Art.BoyArea).gameObject;

        // Toys start closed to dragging; the level opens them in Play.
        DragObject Thing(ArtPiece p) => LevelArt.Drag(LevelArt.HitSprite(r, p).gameObject, open: false);
        // The order matters: ThingRocket at index 1 lands on girlThingPoint1, so reordering the
        // toys means reordering the points.
        level.dragGirlObjects = new[] { Thing(LevelA56Art.ThingBall), Thing(LevelA56Art.ThingRocket), Thing(LevelA56Art.ThingCap) };
        level.dragBoyObjects = new[] { Thing(LevelA56Art.ThingTeddy), Thing(LevelA56Art.ThingBackpack), Thing(LevelA56Art.ThingBunny) };
        level.girlThingPoints = new[]
        {
            LevelArt.Empty(r, "girlThingPoint0", LevelA56Art.GirlPoint0),
            LevelArt.Empty(r, "girlThingPoint1", LevelA56Art.GirlPoint1),
            LevelArt.Empty(r, "girlThingPoint2", LevelA56Art.GirlPoint2),
        };
        level.bogThingPoints = new[]
        {
            LevelArt.Empty(r, "bogThingPoint0", LevelA56Art.BoyPoint0),
            LevelArt.Empty(r, "bogThingPoint1", LevelA56Art.BoyPoint1),
            LevelArt.Empty(r, "bogThingPoint2", LevelA56Art.BoyPoint2),
        };
        return root;
    }

    /// <summary>The four faces the level shows, each its eyes and its mouth.</summary>
    private static SetFace Faces(SceneObject kid)
    {
        // Four names with two parts each give eight entries; "amaze", for one, takes
        // rig/eyes_amaze and rig/face_amaze. The names must match the strings LevelA56 passes to
        // ShowFace, "happly" included, and a child missing from the rig throws here while the
        // scene is built.
        var face = kid.AddComponent<SetFace>();
        face._faces = new List<SetFace.Face>();
        foreach (var name in new[] { "normal", "funny", "amaze", "happly" })
            foreach (var part in new[] { "eyes_", "face_" })
                face._faces.Add(new SetFace.Face { name = name, faceObj = kid.transform.Find("rig/" + part + name)!.gameObject });
        return face;
    }
}
