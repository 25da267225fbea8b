// Made by tools/art/make_levels_82_86.py from the level art; run it again instead of editing this file.
namespace TrickTap.Content.Levels;

/// <summary>Where the art of level82 sits (design pixels, y from the top).</summary>
internal static class Art82
{
    /// <summary>
    /// The centre lies at world x (750 - 375) / 100 = 3.75, so the picture is centred well to the
    /// right of the level's origin.
    /// </summary>
    public static readonly ArtPiece Street = new("82/street.svg", 750, 680, 0, 0.5f, 0.5f, true, "Bg", "street");
    /// <summary>
    /// Starts inactive. Its x of 525 is midway between PositionMan (470) and PositionGirl (580), so
    /// the picture fits the pair standing at those points.
    /// </summary>
    public static readonly ArtPiece CoupleDry = new("82/couple_dry.svg", 525, 820, 70, 0.5f, 0.5f, false, "Bg", "couple_dry");
    /// <summary>
    /// The y is the picture's centre even though the pivot is on its lower edge: LevelArt.Sprite
    /// shifts the object down by half the drawn height to keep the two in step. The centre is at
    /// world y (667 + 533) / 100 = 12, above the design area's top edge at 6.67.
    /// </summary>
    public static readonly ArtPiece Rain = new("82/rain.svg", 375, -533, 300, 0.5f, 0.0f, false, "tools", "rain");
    /// <summary>
    /// Part names are a contract with LevelArt.Figure, which finds "shoe_left" and "leg_left" by
    /// name and hangs the one on the other; a renamed part simply stays on the rig. The 0.95 pivot
    /// makes a leg turn near its top, and the mirrored 0.75 and 0.25 make each arm turn near its
    /// upper inner corner.
    /// </summary>
    public static readonly ArtPiece[] Man =
    {
        new("82/man_leg_left.svg", 155, 972, 13, 0.5f, 0.95f, true, "Bg", "leg_left"),
        new("82/man_leg_right.svg", 185, 972, 13, 0.5f, 0.95f, true, "Bg", "leg_right"),
        new("82/man_shoe_left.svg", 152, 1019, 16, 0.5f, 0.5f, true, "Bg", "shoe_left"),
        new("82/man_shoe_right.svg", 187, 1019, 16, 0.5f, 0.5f, true, "Bg", "shoe_right"),
        new("82/man_arm_left.svg", 114, 885, 19, 0.75f, 0.89f, true, "Bg", "arm_left"),
        new("82/man_arm_right.svg", 226, 885, 19, 0.25f, 0.89f, true, "Bg", "arm_right"),
        new("82/man_body.svg", 170, 886, 22, 0.5f, 0.5f, true, "Bg", "body"),
        new("82/man_neck.svg", 170, 818, 25, 0.5f, 0.5f, true, "Bg", "neck"),
        new("82/man_hair_back.svg", 170, 733, 28, 0.5f, 0.5f, true, "Bg", "hair_back"),
        new("82/man_head.svg", 170, 756, 31, 0.5f, 0.5f, true, "Bg", "head"),
        new("82/man_hair_front.svg", 170, 721, 34, 0.5f, 0.5f, true, "Bg", "hair_front"),
        new("82/man_cheeks.svg", 170, 782, 37, 0.5f, 0.5f, true, "Bg", "cheeks"),
        new("82/man_mouth_frown.svg", 170, 795, 40, 0.5f, 0.5f, true, "Bg", "mouth_frown"),
        new("82/man_eyes_sad.svg", 170, 764, 37, 0.5f, 0.5f, true, "Bg", "eyes_sad"),
    };
    /// <summary>
    /// Sorting orders run from 43 to 70, each 30 above the matching part of Man (13 to 40) on the
    /// same layer, so she is drawn wholly in front of him where they overlap. Keep the two ranges
    /// apart, or their parts interleave.
    /// </summary>
    public static readonly ArtPiece[] Woman =
    {
        new("82/woman_leg_left.svg", 285, 972, 43, 0.5f, 0.95f, true, "Bg", "leg_left"),
        new("82/woman_leg_right.svg", 315, 972, 43, 0.5f, 0.95f, true, "Bg", "leg_right"),
        new("82/woman_shoe_left.svg", 282, 1019, 46, 0.5f, 0.5f, true, "Bg", "shoe_left"),
        new("82/woman_shoe_right.svg", 317, 1019, 46, 0.5f, 0.5f, true, "Bg", "shoe_right"),
        new("82/woman_arm_left.svg", 244, 885, 49, 0.75f, 0.89f, true, "Bg", "arm_left"),
        new("82/woman_arm_right.svg", 356, 885, 49, 0.25f, 0.89f, true, "Bg", "arm_right"),
        new("82/woman_body.svg", 300, 887, 52, 0.5f, 0.5f, true, "Bg", "body"),
        new("82/woman_neck.svg", 300, 818, 55, 0.5f, 0.5f, true, "Bg", "neck"),
        new("82/woman_hair_back.svg", 300, 758, 58, 0.5f, 0.5f, true, "Bg", "hair_back"),
        new("82/woman_head.svg", 300, 756, 61, 0.5f, 0.5f, true, "Bg", "head"),
        new("82/woman_hair_front.svg", 300, 721, 64, 0.5f, 0.5f, true, "Bg", "hair_front"),
        new("82/woman_cheeks.svg", 300, 782, 67, 0.5f, 0.5f, true, "Bg", "cheeks"),
        new("82/woman_mouth_frown.svg", 300, 795, 70, 0.5f, 0.5f, true, "Bg", "mouth_frown"),
        new("82/woman_eyes_sad.svg", 300, 764, 67, 0.5f, 0.5f, true, "Bg", "eyes_sad"),
    };
    /// <summary>
    /// Shares the street's y of 680 and lies 450 design pixels to its left, so going from one to
    /// the other is a purely sideways move of 4.5 world units.
    /// </summary>
    public static readonly System.Numerics.Vector2 Target = new(300, 680);
    /// <summary>
    /// Holds a centre only. LevelArt.Area needs an ArtArea with a width and height, so a size for
    /// the swipe region has to come from elsewhere.
    /// </summary>
    public static readonly System.Numerics.Vector2 SliderObject = new(375, 700);
    /// <summary>
    /// As a frame centre this places the figure's root, at world (-2.05, -1.83). The parts are set
    /// by world position, so changing it moves the point the figure is handled by, not where its
    /// parts first appear.
    /// </summary>
    public static readonly System.Numerics.Vector2 ManFrame = new(170, 850);
    public static readonly System.Numerics.Vector2 WomanFrame = new(300, 850);
    /// <summary>
    /// Has the same y as ManFrame, so a root moved from there to here travels 300 design pixels, or
    /// 3 world units, straight to the right.
    /// </summary>
    public static readonly System.Numerics.Vector2 PositionMan = new(470, 850);
    public static readonly System.Numerics.Vector2 PositionGirl = new(580, 850);
    /// <summary>
    /// World (0, 5): centred across the screen and 7 units below the centre at which Rain starts.
    /// </summary>
    public static readonly System.Numerics.Vector2 Position = new(375, 167);
}

/// <summary>Where the art of level83 sits (design pixels, y from the top).</summary>
internal static class Art83
{
    public static readonly ArtPiece Bg = new("83/bg.svg", 375, 680, 0, 0.5f, 0.5f, true, "Bg", "bg");
    /// <summary>
    /// Pots have order 2 and slots order 3 on the same layer, so a slot covers its pot where they
    /// meet. Each pot shares its slot's x and is centred 140 design pixels lower.
    /// </summary>
    public static readonly ArtPiece Pot0 = new("83/pot_0.svg", 165, 957, 2, 0.5f, 0.5f, true, "Bg", "pot_0");
    public static readonly ArtPiece Pot1 = new("83/pot_1.svg", 375, 957, 2, 0.5f, 0.5f, true, "Bg", "pot_1");
    public static readonly ArtPiece Pot2 = new("83/pot_2.svg", 585, 957, 2, 0.5f, 0.5f, true, "Bg", "pot_2");
    public static readonly ArtPiece Slot0 = new("83/slot_0.svg", 165, 817, 3, 0.5f, 0.5f, true, "Bg", "slot_0");
    public static readonly ArtPiece Slot1 = new("83/slot_1.svg", 375, 817, 3, 0.5f, 0.5f, true, "Bg", "slot_1");
    public static readonly ArtPiece Slot2 = new("83/slot_2.svg", 585, 817, 3, 0.5f, 0.5f, true, "Bg", "slot_2");
    /// <summary>
    /// Flower numbers do not follow screen order: from left to right they stand as flower 2, flower
    /// 3, flower 1. Each has its own sorting order, which settles which one is in front when two
    /// overlap.
    /// </summary>
    public static readonly ArtPiece Flower1 = new("83/flower_1.svg", 560, 505, 20, 0.5f, 0.5f, true, "tools", "flower_1");
    public static readonly ArtPiece Flower2 = new("83/flower_2.svg", 190, 505, 21, 0.5f, 0.5f, true, "tools", "flower_2");
    public static readonly ArtPiece Flower3 = new("83/flower_3.svg", 375, 505, 22, 0.5f, 0.5f, true, "tools", "flower_3");
    /// <summary>
    /// The PositionBack points repeat the flowers' starting centres but count from 0 where flowers
    /// count from 1: PositionBack0 belongs to Flower1 and PositionBack2 to Flower3. A change to one
    /// must be matched in the other.
    /// </summary>
    public static readonly System.Numerics.Vector2 PositionBack0 = new(560, 505);
    public static readonly System.Numerics.Vector2 PositionBack1 = new(190, 505);
    public static readonly System.Numerics.Vector2 PositionBack2 = new(375, 505);
    /// <summary>
    /// Position0 to Position2 equal the centres of Slot0 to Slot2 and share their numbering, so an
    /// index picks a slot and its point together. They are 210 design pixels, or 2.1 world units,
    /// apart.
    /// </summary>
    public static readonly System.Numerics.Vector2 Position0 = new(165, 817);
    public static readonly System.Numerics.Vector2 Position1 = new(375, 817);
    public static readonly System.Numerics.Vector2 Position2 = new(585, 817);
}

/// <summary>Where the art of level84 sits (design pixels, y from the top).</summary>
internal static class Art84
{
    public static readonly ArtPiece Bg = new("84/bg.svg", 375, 680, 0, 0.5f, 0.5f, true, "Bg", "bg");
    /// <summary>
    /// Starts inactive. Order 30 puts it over the girl's body (22), neck (25) and back hair (28)
    /// but behind her head (31), so it wraps her without hiding her face.
    /// </summary>
    public static readonly ArtPiece Cloth = new("84/cloth.svg", 375, 638, 30, 0.5f, 0.5f, false, "Bg", "cloth");
    /// <summary>
    /// Fan, Icecream and Sheep form a row at y 1010 with equal sorting orders, so nothing here
    /// decides which is in front if two overlap. None gives a hit shape, so LevelArt.Hit would fall
    /// back to a box of the drawn size.
    /// </summary>
    public static readonly ArtPiece Fan = new("84/fan.svg", 130, 1010, 40, 0.5f, 0.5f, true, "Bg", "fan");
    public static readonly ArtPiece Icecream = new("84/icecream.svg", 375, 1010, 40, 0.5f, 0.5f, true, "Bg", "icecream");
    public static readonly ArtPiece Sheep = new("84/sheep.svg", 610, 1010, 40, 0.5f, 0.5f, true, "Bg", "sheep");
    /// <summary>
    /// Both expressions are in the list: sad eyes and frown start shown, happy eyes and open mouth
    /// hidden. They have no category, so each is a separate object, and changing the face means
    /// hiding one pair as the other is shown. The shiver marks have the highest order, 43, and lie
    /// over every other part.
    /// </summary>
    public static readonly ArtPiece[] Girl =
    {
        new("84/girl_leg_left.svg", 356, 748, 13, 0.5f, 0.95f, true, "Bg", "leg_left"),
        new("84/girl_leg_right.svg", 394, 748, 13, 0.5f, 0.95f, true, "Bg", "leg_right"),
        new("84/girl_shoe_left.svg", 354, 807, 16, 0.5f, 0.5f, true, "Bg", "shoe_left"),
        new("84/girl_shoe_right.svg", 395, 807, 16, 0.5f, 0.5f, true, "Bg", "shoe_right"),
        new("84/girl_arm_left.svg", 307, 642, 19, 0.75f, 0.89f, true, "Bg", "arm_left"),
        new("84/girl_arm_right.svg", 443, 642, 19, 0.25f, 0.89f, true, "Bg", "arm_right"),
        new("84/girl_body.svg", 375, 645, 22, 0.5f, 0.5f, true, "Bg", "body"),
        new("84/girl_neck.svg", 375, 562, 25, 0.5f, 0.5f, true, "Bg", "neck"),
        new("84/girl_hair_back.svg", 375, 488, 28, 0.5f, 0.5f, true, "Bg", "hair_back"),
        new("84/girl_head.svg", 375, 486, 31, 0.5f, 0.5f, true, "Bg", "head"),
        new("84/girl_hair_front.svg", 375, 443, 34, 0.5f, 0.5f, true, "Bg", "hair_front"),
        new("84/girl_eyes_happy.svg", 375, 500, 37, 0.5f, 0.5f, false, "Bg", "eyes_happy"),
        new("84/girl_cheeks.svg", 375, 516, 37, 0.5f, 0.5f, true, "Bg", "cheeks"),
        new("84/girl_mouth_frown.svg", 375, 533, 40, 0.5f, 0.5f, true, "Bg", "mouth_frown"),
        new("84/girl_mouth_open.svg", 375, 533, 40, 0.5f, 0.5f, false, "Bg", "mouth_open"),
        new("84/girl_eyes_sad.svg", 375, 494, 37, 0.5f, 0.5f, true, "Bg", "eyes_sad"),
        new("84/girl_shiver.svg", 375, 576, 43, 0.5f, 0.5f, true, "Bg", "shiver"),
    };
    public static readonly System.Numerics.Vector2 GirlFrame = new(375, 600);
}

/// <summary>Where the art of level85 sits (design pixels, y from the top).</summary>
internal static class Art85
{
    public static readonly ArtPiece Bg = new("85/bg.svg", 375, 680, 0, 0.5f, 0.5f, true, "Bg", "bg");
    public static readonly ArtPiece PaperBox = new("85/paper_box.svg", 610, 1010, 50, 0.5f, 0.5f, true, "Bg", "paper_box");
    /// <summary>
    /// Order 60 draws it over the paper box (50), with the hidden envelope one step above at 61 so
    /// that it shows in front once active.
    /// </summary>
    public static readonly ArtPiece Package = new("85/package.svg", 380, 772, 60, 0.5f, 0.5f, true, "Bg", "package");
    public static readonly ArtPiece Envelope = new("85/envelope.svg", 380, 756, 61, 0.5f, 0.5f, false, "Bg", "envelope");
    /// <summary>
    /// Order 45 lies above all the girl's parts, which end at 40, but below the paper box and the
    /// package. It starts inactive.
    /// </summary>
    public static readonly ArtPiece Money = new("85/money.svg", 228, 752, 45, 0.5f, 0.5f, false, "Bg", "money");
    /// <summary>
    /// The open and happy eyes share one centre and order, as do the two mouths, so showing both of
    /// a pair would stack them. The hat has no link to the head: both hang from the rig, and
    /// turning the head alone leaves the hat behind.
    /// </summary>
    public static readonly ArtPiece[] Girl =
    {
        new("85/girl_leg_left.svg", 142, 894, 13, 0.5f, 0.95f, true, "Bg", "leg_left"),
        new("85/girl_leg_right.svg", 178, 894, 13, 0.5f, 0.95f, true, "Bg", "leg_right"),
        new("85/girl_shoe_left.svg", 140, 949, 16, 0.5f, 0.5f, true, "Bg", "shoe_left"),
        new("85/girl_shoe_right.svg", 179, 949, 16, 0.5f, 0.5f, true, "Bg", "shoe_right"),
        new("85/girl_arm_left.svg", 95, 792, 19, 0.75f, 0.89f, true, "Bg", "arm_left"),
        new("85/girl_arm_right.svg", 225, 792, 19, 0.25f, 0.89f, true, "Bg", "arm_right"),
        new("85/girl_body.svg", 160, 795, 22, 0.5f, 0.5f, true, "Bg", "body"),
        new("85/girl_neck.svg", 160, 715, 25, 0.5f, 0.5f, true, "Bg", "neck"),
        new("85/girl_hair_back.svg", 160, 645, 28, 0.5f, 0.5f, true, "Bg", "hair_back"),
        new("85/girl_head.svg", 160, 643, 31, 0.5f, 0.5f, true, "Bg", "head"),
        new("85/girl_hair_front.svg", 160, 602, 34, 0.5f, 0.5f, true, "Bg", "hair_front"),
        new("85/girl_eyes_open.svg", 160, 656, 37, 0.5f, 0.5f, true, "Bg", "eyes_open"),
        new("85/girl_eyes_happy.svg", 160, 656, 37, 0.5f, 0.5f, false, "Bg", "eyes_happy"),
        new("85/girl_cheeks.svg", 160, 672, 37, 0.5f, 0.5f, true, "Bg", "cheeks"),
        new("85/girl_mouth_smile.svg", 160, 688, 40, 0.5f, 0.5f, true, "Bg", "mouth_smile"),
        new("85/girl_mouth_open.svg", 160, 688, 40, 0.5f, 0.5f, false, "Bg", "mouth_open"),
        new("85/girl_hat.svg", 168, 542, 40, 0.5f, 0.5f, true, "Bg", "hat"),
    };
    public static readonly System.Numerics.Vector2 GirlFrame = new(160, 752);
    /// <summary>
    /// Combines the x of Money with the y of Package, so it is level with the package and 152
    /// design pixels to its left.
    /// </summary>
    public static readonly System.Numerics.Vector2 Position2 = new(228, 772);
}

/// <summary>Where the art of level86 sits (design pixels, y from the top).</summary>
internal static class Art86
{
    /// <summary>
    /// Centred on the design area's left edge, at world x -3.75, so only the part of the picture
    /// right of its middle can fall inside that area at the start.
    /// </summary>
    public static readonly ArtPiece View = new("86/view.svg", 0, 680, 0, 0.5f, 0.5f, true, "Bg", "view");
    /// <summary>
    /// The bag's order of 9 is below the legs' 13, so it is drawn behind the whole girl. Only shoes
    /// are hung on another part by name, so the bag moves with the rig and not with an arm.
    /// </summary>
    public static readonly ArtPiece[] Girl =
    {
        new("86/girl_bag.svg", 258, 965, 9, 0.5f, 0.5f, true, "Bg", "bag"),
        new("86/girl_leg_left.svg", 196, 1070, 13, 0.5f, 0.95f, true, "Bg", "leg_left"),
        new("86/girl_leg_right.svg", 224, 1070, 13, 0.5f, 0.95f, true, "Bg", "leg_right"),
        new("86/girl_shoe_left.svg", 193, 1115, 16, 0.5f, 0.5f, true, "Bg", "shoe_left"),
        new("86/girl_shoe_right.svg", 226, 1115, 16, 0.5f, 0.5f, true, "Bg", "shoe_right"),
        new("86/girl_arm_left.svg", 157, 988, 19, 0.75f, 0.89f, true, "Bg", "arm_left"),
        new("86/girl_arm_right.svg", 263, 988, 19, 0.25f, 0.89f, true, "Bg", "arm_right"),
        new("86/girl_body.svg", 210, 990, 22, 0.5f, 0.5f, true, "Bg", "body"),
        new("86/girl_neck.svg", 210, 925, 25, 0.5f, 0.5f, true, "Bg", "neck"),
        new("86/girl_hair_back.svg", 210, 868, 28, 0.5f, 0.5f, true, "Bg", "hair_back"),
        new("86/girl_head.svg", 210, 867, 31, 0.5f, 0.5f, true, "Bg", "head"),
        new("86/girl_hair_front.svg", 210, 833, 34, 0.5f, 0.5f, true, "Bg", "hair_front"),
        new("86/girl_eyes_open.svg", 210, 878, 37, 0.5f, 0.5f, true, "Bg", "eyes_open"),
        new("86/girl_cheeks.svg", 210, 890, 37, 0.5f, 0.5f, true, "Bg", "cheeks"),
        new("86/girl_mouth_smile.svg", 210, 903, 40, 0.5f, 0.5f, true, "Bg", "mouth_smile"),
    };
    /// <summary>
    /// Level with View at y 680 and 340 design pixels to its right, a sideways distance of 3.4
    /// world units.
    /// </summary>
    public static readonly System.Numerics.Vector2 Target = new(340, 680);
    /// <summary>
    /// The lower-case "o" differs from SliderObject in Art82, and C# names are case-sensitive, so
    /// code copied between the two levels must change it.
    /// </summary>
    public static readonly System.Numerics.Vector2 Sliderobject = new(375, 740);
    public static readonly System.Numerics.Vector2 GirlFrame = new(210, 955);
    /// <summary>
    /// Directly above GirlFrame: the x is the same and y drops from 955 to 555, which is 4 world
    /// units upward because design y counts from the top.
    /// </summary>
    public static readonly System.Numerics.Vector2 PositionGirl = new(210, 555);
}
