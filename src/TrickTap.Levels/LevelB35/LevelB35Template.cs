/*
 * Builds the jar-sorting scene: background art, a board object that carries the sorter, four glass
 * jars and the sweets that start in them. Build makes the jars first and then deals the sweets
 * into them by the jar number in their names, so the two loops can't change places. The filled
 * sorter goes to the level component, which opens and closes it, and its finshDO event also starts
 * the shopkeeper's cheer.
 */
using TrickTap.Engine.Animation;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>A sweet shop: four glass jars of mixed sweets on the counter, sorted one kind to a jar.</summary>
public static class LevelB35Template
{
    public static Prefab Prefab { get; } = new("LevelB35", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB35", parent);
        var level = root.AddComponent<LevelB35>();
        level.fallbackTitle = "Tidy up the sweets: one kind in each jar!";
        var r = root.transform;
        LevelArt.Sprite(r, LevelB35Art.Bg);
        LevelArt.Sprite(r, LevelB35Art.Chalkboard);
        var keeper = LevelArt.Figure(r, "keeper", LevelB35Art.Keeper, LevelB35Art.KeeperFrame);
        LevelArt.Sprite(r, LevelB35Art.Till);

        var board = new SceneObject("interpolater", r);
        var sorter = board.AddComponent<Interpolater>();
        sorter.interval = LevelArt.Units(LevelB35Art.Interval);
        var jars = new[]
        {
            (LevelB35Art.Box0, LevelB35Art.Box0Hit, LevelB35Art.Glass0Back, LevelB35Art.Glass0Front),
            (LevelB35Art.Box1, LevelB35Art.Box1Hit, LevelB35Art.Glass1Back, LevelB35Art.Glass1Front),
            (LevelB35Art.Box2, LevelB35Art.Box2Hit, LevelB35Art.Glass2Back, LevelB35Art.Glass2Front),
            (LevelB35Art.Box3, LevelB35Art.Box3Hit, LevelB35Art.Glass3Back, LevelB35Art.Glass3Front),
        };
        // A jar's position in this list is the number that sweet names refer to, so reordering the
        // array above moves sweets to other jars.
        var boxes = new List<InterpolaterBox>();
        for (int i = 0; i < jars.Length; i++)
        {
            var (at, hit, back, front) = jars[i];
            var box = LevelArt.Empty(board.transform, "box" + i, at);
            LevelArt.AreaBox(box, hit);
            LevelArt.Sprite(box.transform, back);
            LevelArt.Sprite(box.transform, front);
            boxes.Add(box.AddComponent<InterpolaterBox>());
        }
        // A sweet's name in the record is "j<jar>_<place>_<colour>", bottom first within its jar.
        foreach (var piece in LevelB35Art.Sweets)
        {
            // A name that starts j2_0_ splits into j2, 0 and the colour. Dropping the j leaves 2,
            // so the sweet joins boxes[2]. The place isn't read: the order within a jar comes from
            // the order of Sweets alone.
            var parts = piece.Name.Split('_');
            var sweet = LevelArt.Sprite(board.transform, piece, "sweet_" + piece.Name);
            var good = sweet.gameObject.AddComponent<InterpolaterGood>();
            // Parsing is case-sensitive and throws on a word that is no enum member, so a new
            // colour needs its member first.
            good._type = Enum.Parse<InterpolaterGood.InterpolaterGoodType>(parts[2]);
            good._spriteRenderer = sweet;
            boxes[int.Parse(parts[0][1..])].interpolaterGoods.Add(good);
        }
        level._interpolater = sorter;

        // The shopkeeper cheers once the jars are tidy.
        var cheer = keeper.AddComponent<Animator>();
        // Eyes and mouth swap at time 0, while the arms take 0.3 of the clip's 0.6 seconds to
        // swing 150 degrees, in opposite directions.
        cheer.runtimeAnimatorController = AnimatorController.FromClips("keeper",
            Clip.Named("Idle").Length(1f),
            Clip.Named("Cheer").Length(0.6f).Smooth()
                .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
                .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
                .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.3f, -150)
                .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.3f, 150));
        sorter.finshDO.AddListener(() => cheer.Play("Cheer"), cheer);
        return root;
    }
}
