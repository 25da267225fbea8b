/*
 * Builds the scene tree for the hand game: Prefab wraps Build, which hangs the background, score
 * board, two players and button tray under one root. Each part is created first and then handed to
 * Level1 or HandGameBoard through its fields, which is all the wiring they get here. The tray is
 * shown enlarged, so HandButtons scales its view up while Shrunk and Button divide the same scale
 * out of pictures and hit boxes.
 */
using brisko;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>Rock, paper, scissors in the park against a girl; the score board and a crown tell how it goes.</summary>
public static class Level1Template
{
    public const string Question = "Beat her at rock, paper, scissors!";

    public static Prefab Prefab { get; } = new("Level1", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("Level1", parent);
        var level = root.AddComponent<Level1>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, Level1Art.Bg);

        var boardArt = LevelArt.Sprite(r, Level1Art.Board).gameObject;
        LevelArt.Sprite(r, Level1Art.IconBoy);
        LevelArt.Sprite(r, Level1Art.IconGirl);
        var board = boardArt.AddComponent<HandGameBoard>();
        foreach (var piece in Level1Art.Star)
        {
            var star = LevelArt.Sprite(r, piece, "star_" + piece.Name).gameObject;
            // Slot pieces are drawn but join neither list. Of the rest, a name starting with "boy"
            // goes left and any other name goes right, each list keeping the order of
            // Level1Art.Star.
            if (piece.Name.Contains("slot", StringComparison.Ordinal)) continue;
            (piece.Name.StartsWith("boy", StringComparison.Ordinal) ? board.leftStars : board.rightStars).Add(star);
        }
        board.leftCrown = LevelArt.Sprite(r, Level1Art.CrownBoy).gameObject;
        board.rightCrown = LevelArt.Sprite(r, Level1Art.CrownGirl).gameObject;
        board.drawMark = LevelArt.Sprite(r, Level1Art.Draw).gameObject;
        level.board = board;

        level.boy = Characters.HandPlayer(r, "boy", Level1Art.Boy, Level1Art.BoyFrame, isGirl: false, facesLeft: false);
        level.girl = Characters.HandPlayer(r, "girl", Level1Art.Girl, Level1Art.GirlFrame, isGirl: true, facesLeft: true, blinkOffset: 1.1f);

        level.handView = HandButtons(r);
        level.rightPoint = LevelArt.Point(r, "rightPoint", Level1Art.RightPoint);
        return root;
    }

    /// <summary>
    /// The tray of hand buttons, built where it shows and at the scale it shows at (the view's 1.5): its pictures are
    /// drawn at two thirds so that, grown, they are the size the art gives them.
    /// </summary>
    private static HandView HandButtons(Transform r)
    {
        var view = LevelArt.Empty(r, "handView", Level1Art.EndPoint);
        view.transform.localScale = new Vector3(HandView.ShownScale);
        Shrunk(LevelArt.Sprite(view.transform, Level1Art.Tray));
        var hv = view.AddComponent<HandView>();
        hv.fistHandBtn = Button(view.transform, Level1Art.BtnFist, "fistHandBtn");
        hv.shearsHandBtn = Button(view.transform, Level1Art.BtnScissors, "shearsHandBtn");
        hv.clothHandBtn = Button(view.transform, Level1Art.BtnPalm, "clothHandBtn");
        // Both points hang on the level root, not on the view, so the view's scale does not reach
        // them.
        hv.startPoint = LevelArt.Point(r, "startPoint", Level1Art.StartPoint);
        hv.endPoint = LevelArt.Point(r, "endPoint", Level1Art.EndPoint);
        return hv;
    }

    private static SpriteRenderer Shrunk(SpriteRenderer s)
    {
        // A picture drawn 3 units wide gets size 2 here, and the view's 1.5 brings it back to 3.
        s.size = s.DrawSize / HandView.ShownScale;
        return s;
    }

    private static ClickObject Button(Transform view, ArtPiece piece, string name)
    {
        var s = Shrunk(LevelArt.Sprite(view, piece, name));
        var box = s.gameObject.AddComponent<BoxCollider2D>();
        // Hit is in art units of a hundredth, so a width of 150 is 1.5 world units and 1 in the
        // enlarged view; without the second division the box would reach past the picture.
        box.size = new Vector2(piece.Hit.W, piece.Hit.H) / 100f / HandView.ShownScale;
        return LevelArt.Click(s.gameObject);
    }
}
