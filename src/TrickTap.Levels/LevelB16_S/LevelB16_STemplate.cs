/*
 * Builds the scene for LevelB16_S: the window, mud, vines, tools, curtain swipe area and a row of
 * tool cards. Build adds the level component first and fills its fields as the pieces are made.
 * Props comes last and binds each card to a handler on that level, so a tap on a card runs the
 * level's own code. Hiding the tools at the start and timing each step are left to the level.
 */
using TrickTap.Engine.Animation;
using TrickTap.Engine.Painting;
using TrickTap.Game.Mechanics;

namespace TrickTap.Levels;

/// <summary>The bedtime window with vines over it; a brush, shears (behind a video) and a hand come out one by one.</summary>
public static class LevelB16_STemplate
{
    public const string Question = "Bedtime! Help her say good night.";

    public static Prefab Prefab { get; } = new("LevelB16_S", Build);

    private static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("LevelB16_S", parent);
        var level = root.AddComponent<LevelB16_S>();
        level.fallbackTitle = Question;
        var r = root.transform;
        LevelArt.Sprite(r, LevelB16_SArt.Bg);
        LevelArt.Sprite(r, LevelB16_SArt.Room);
        var girl = LevelArt.Figure(r, "girl", LevelB16_SArt.Girl, LevelB16_SArt.GirlFrame);
        var anim = girl.AddComponent<Animator>();
        anim.runtimeAnimatorController = BedtimeWindow.Girl();
        level.girl = anim;
        level.curtainOpen = LevelArt.Sprite(r, LevelB16_SArt.CurtainOpen).gameObject;
        level.curtainClose = LevelArt.Sprite(r, LevelB16_SArt.CurtainClose).gameObject;

        var mud = BedtimeWindow.MudOnGlass(r, LevelB16_SArt.ErasureBaffle, LevelB16_SArt.BrushRadius, (int)LevelB16_SArt.MudBlots, LevelB16_SArt.CurtainClose, 9);
        level.erasureBaffle = mud;
        level.eraserInput = mud.GetComponentInChildren<TouchPainter>(true);

        LevelArt.Sprite(r, LevelB16_SArt.Wall);
        LevelArt.Sprite(r, LevelB16_SArt.Frame);
        // The order here is the cutting order: the level sends the shears from Rattan0 to Rattan3
        // by walking this list.
        foreach (var v in new[] { LevelB16_SArt.Rattan0, LevelB16_SArt.Rattan1, LevelB16_SArt.Rattan2, LevelB16_SArt.Rattan3 })
            level.rattans.Add(LevelArt.Sprite(r, v).gameObject);
        level.rattansDownPoint = LevelArt.Empty(r, "rattansDownPoint", LevelB16_SArt.RattansDownPoint);
        level.brushMode = BedtimeWindow.Brush(r, "brushMode", LevelB16_SArt.BrushMode).brush;
        level.shearsTran = LevelArt.Sprite(r, LevelB16_SArt.ShearsTran).gameObject;

        var swipe = LevelArt.Area(r, "sliderObject", LevelB16_SArt.SliderObject).gameObject;
        var slider = swipe.AddComponent<SliderObject>();
        // Starts shut; the level's OpenCurtainSwipe opens it and attaches the swipe handler in the
        // same step.
        slider.isOpen = false;
        level.sliderObject = slider;
        level.hand = LevelArt.Sprite(r, LevelB16_SArt.Hand).gameObject;

        level.specialProps = Props(r, level);
        return root;
    }

    /// <summary>The three tool cards, shown one at a time; the shears wear the video badge.</summary>
    private static SpecialProps Props(Transform parent, LevelB16_S level)
    {
        var row = new SceneObject("specialProps", parent);
        var props = row.AddComponent<SpecialProps>();
        props.buttonModeType = SpecialProps.ButtonModeType.ShowOne;
        // The groups are added in this order, brush, shears, hand, each paired with the level
        // method its tap runs.
        foreach (var (piece, use) in new (ArtPiece, Action)[]
                 {
                     (LevelB16_SArt.PropBrush, level.OnClickBrush),
                     (LevelB16_SArt.PropShears, level.OnClickShears),
                     (LevelB16_SArt.PropHand, level.ShowHand),
                 })
        {
            // The with expression makes a changed copy, so the card is marked as shown while the
            // entry in LevelB16_SArt keeps its own value.
            var card = LevelArt.HitSprite(row.transform, piece with { Shown = true });
            var group = new SpecialProps.ClickGroup { name = piece.Name, clickObj = LevelArt.Click(card.gameObject) };
            group.onClickEvent.AddListener(use);
            props.clickGroups.Add(group);
            // The shears card is recognised by its picture file, so another card using the same
            // file would get the badge too.
            if (piece.File == LevelB16_SArt.PropShears.File)
                LevelArt.Sprite(card.transform, LevelB16_SArt.ShearsIcon with { Shown = true }, SpecialProps.BadgeName);
        }
        return props;
    }
}
