/*
 * Puts the level76 prefab together and fills in the fields its level component works with. Build
 * places the scale and its needle, the girl with her two animation states, both pairs of shoes and
 * the three draggable pieces with their home points. The component turns the needle through
 * TestThing and starts the cheer by its state name, so the controller needs no bools or
 * transitions.
 */
using TrickTap.Engine.Animation;

namespace TrickTap.Levels;

/// <summary>A girl on a bathroom scale in winter clothes: pull each piece off and the needle swings to green.</summary>
public static class level76Template
{
    public static Prefab Prefab { get; } = new("level76", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("level76", parent);
        var level = root.AddComponent<level76>();
        level.fallbackTitle = "Help her weigh less!";
        var r = root.transform;
        LevelArt.Sprite(r, level76Art.Bg);
        LevelArt.Sprite(r, level76Art.Scale);
        level.TestThing = LevelArt.Sprite(r, level76Art.Needle).transform;

        var girl = LevelArt.Figure(r, "Girl", level76Art.Girl, level76Art.GirlFrame);
        var rig = girl.transform.Find("rig")!;
        var ctl = new AnimatorController("girl");
        ctl.AddState("Idle", Clip.Named("Idle").Length(3f).Loop().Smooth()
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 1.5f, 4).RotateKey("rig/arm_left", 3, 0));
        // Move keys set the local position outright, so the hop is built on the rig's own place:
        // up 0.12 at 0.35 seconds and back by 0.7.
        var up = rig.localPosition;
        // The level plays this state by this exact name; the clip's name, "Cheer", is not what it
        // asks for.
        ctl.AddState("76 Animation　ｍｎ　ｃｃ２", Clip.Named("Cheer").Length(0.7f).Loop().Smooth()
            .Active("rig/eyes_open", 0, false).Active("rig/eyes_happy", 0, true)
            .Active("rig/mouth_smile", 0, false).Active("rig/mouth_open", 0, true)
            .MoveKey("rig", 0, up).MoveKey("rig", 0.35f, up + new Vector3(0, 0.12f, 0)).MoveKey("rig", 0.7f, up)
            .RotateKey("rig/arm_left", 0, 0).RotateKey("rig/arm_left", 0.35f, -120).RotateKey("rig/arm_left", 0.7f, 0)
            .RotateKey("rig/arm_right", 0, 0).RotateKey("rig/arm_right", 0.35f, 120).RotateKey("rig/arm_right", 0.7f, 0));
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = ctl;
        level.Girl = anim;

        level.shoes2 = LevelArt.Sprite(r, level76Art.Shoes2).gameObject;
        level.shoes1 = LevelArt.Sprite(r, level76Art.Shoes1).gameObject;

        (ArtPiece art, string name, Vector2 home)[] pieces =
        {
            (level76Art.PieceACoat, "A_coat", level76Art.Positions0),
            (level76Art.PieceBScarf, "B_scarf", level76Art.Positions1),
            (level76Art.PieceCHat, "C_hat", level76Art.Positions2),
        };
        // The order here decides which flag a piece sets: coat isA, scarf isB, hat isC. The
        // level's arrays hold three entries, so a fourth piece would throw.
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = LevelArt.HitSprite(r, pieces[i].art, pieces[i].name);
            level.clothDrags[i] = LevelArt.Drag(piece.gameObject);
            // A separate point, not a child of the piece, so it stays put and the level can
            // measure how far the piece was pulled.
            level.positions[i] = LevelArt.Point(r, "positions" + i, pieces[i].home);
        }
        return root;
    }
}
