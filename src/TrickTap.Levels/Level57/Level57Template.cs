
namespace TrickTap.Levels;

/// <summary>A grumpy giant and a toy stand that turns to the next toy: only the feather makes him laugh.</summary>
public static class Level57Template
{
    public static Prefab Prefab { get; } = new("Level57", Build);

    private static readonly ArtPiece[] Weapons = { Level57Art.Weapon0Sword, Level57Art.Weapon1Pistol, Level57Art.Weapon2Feather, Level57Art.Weapon3Hammer };
    private static readonly ArtPiece[] Hands = { Level57Art.HandSword, Level57Art.HandPistol, Level57Art.HandFeather, Level57Art.HandHammer };
    private static readonly string[] Tags = { "Finish", "Player", "Respawn", "Canvas" };

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level57", parent);
        var level = root.AddComponent<Level57>();
        level.fallbackTitle = "The giant is so grumpy! Pick the right toy and make him laugh.";
        var r = root.transform;
        LevelArt.Sprite(r, Level57Art.Bg);

        var giant = LevelArt.HitSprite(r, Level57Art.Giant);
        level.Click_true = LevelArt.Click(giant.gameObject);
        level.targetIdle = giant.gameObject;
        level.targetWon = LevelArt.Sprite(r, Level57Art.GiantLaughing).gameObject;
        level.red = LevelArt.Sprite(r, Level57Art.Red).gameObject;

        // The rack carries the weapons six units apart, so only the one on the stand is in view; it moves on by six.
        level.centerTran = LevelArt.Empty(r, "centerTran", Level57Art.CenterTran);
        var rack = LevelArt.Empty(r, "weapon_P", Level57Art.CenterTran);
        level.weapon_P = rack;
        for (int i = 0; i < Weapons.Length; i++)
        {
            var w = LevelArt.HitSprite(rack.transform, Weapons[i]).gameObject;
            w.SetActive(true);
            w.tag = Tags[i];
            w.transform.localPosition += new Vector3(-6 * i, 0, 0);
            LevelArt.Drag(w);
            level.weapon[i] = w;
            level.inHand[i] = LevelArt.Sprite(r, Hands[i]).gameObject;
        }
        LevelArt.Sprite(r, Level57Art.HandEmpty);
        level.arrowLeft = LevelArt.Click(LevelArt.HitSprite(r, Level57Art.ArrowLeft).gameObject);
        level.arrowRight = LevelArt.Click(LevelArt.HitSprite(r, Level57Art.ArrowRight).gameObject);
        return root;
    }
}
