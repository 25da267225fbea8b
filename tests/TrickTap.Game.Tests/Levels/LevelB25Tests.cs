/*
 * Plays the level in which five doll pieces are dragged from a box onto their matching shapes.
 * Each piece is found as part_ plus its name and its shape as point_ plus the same name. A dropped
 * piece glides either into place or back home, so the tests step 0.6 s before reading its
 * position, and L.num tells how many pieces are placed.
 */
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB25Tests : PlaythroughBase
{
    public LevelB25Tests() : base(LevelB25Template.Prefab) { }

    private LevelB25 L => (LevelB25)Level;

    /// <summary>
    /// The head must stay last: one test places all but the last entry and then drags part_head by
    /// name.
    /// </summary>
    private static readonly string[] Pieces = { "legs", "arm_left", "arm_right", "body", "head" };

    /// <summary>Drags every piece from where it lies onto its faint shape, waiting for each to glide in.</summary>
    [WinningMove(typeof(LevelB25))]
    internal static void Win(LevelDriver p)
    {
        // Pieces on their way back to the box or into place get there first.
        p.G.StepSeconds(0.6f);
        foreach (var piece in Pieces)
        {
            // A placed piece sits exactly on its point, so this exact comparison lets Win finish a
            // board that is already partly done.
            if (p.Pos("part_" + piece) == p.Pos("point_" + piece)) continue;
            p.Drag("part_" + piece, p.Pos("point_" + piece), 15);
            p.G.StepSeconds(0.6f);
        }
    }

    private SpriteRenderer Sprite(string piece) => Obj("part_" + piece).GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Every_piece_on_its_shape_puts_the_doll_together_and_she_wakes_up()
    {
        for (int i = 0; i < Pieces.Length; i++)
        {
            Assert.False(Level.IsDecided);
            P.Drag("part_" + Pieces[i], Pos("point_" + Pieces[i]), 15);
            G.StepSeconds(0.6f);
            Assert.Equal(Pos("point_" + Pieces[i]), Pos("part_" + Pieces[i]));
            // A placed piece drops to sorting order 0, which lets a piece held in the finger be
            // drawn above it.
            Assert.Equal(0, Sprite(Pieces[i]).sortingOrder);
            Assert.Equal(i + 1, L.num);
        }
        AssertWins();
        Assert.True(L.girl!.activeSelf);
        Assert.False(Obj("bodyPoints").activeSelf);
        Assert.False(Obj("parts").activeSelf);
    }

    [Fact]
    public void The_last_piece_decides_the_level_as_it_is_let_go()
    {
        foreach (var piece in Pieces[..^1])
        {
            P.Drag("part_" + piece, Pos("point_" + piece), 15);
            G.StepSeconds(0.6f);
        }
        // No wait follows this drop, because the decision has to be there before the head has had
        // time to glide in.
        P.Drag("part_head", Pos("point_head"), 15);
        Assert.True(Level.IsDecided);
        AssertWins();
    }

    [Theory]
    [InlineData("head", "body")]
    [InlineData("arm_left", "arm_right")]
    [InlineData("arm_right", "arm_left")]
    [InlineData("legs", "body")]
    [InlineData("body", "head")]
    public void A_piece_let_go_on_another_pieces_shape_goes_back_to_the_box(string piece, string place)
    {
        // Read before the drag, since the piece's position changes with it.
        var home = Pos("part_" + piece);
        P.Drag("part_" + piece, Pos("point_" + place), 15);
        G.StepSeconds(0.6f);
        Assert.Equal(home.X, Pos("part_" + piece).X, 3);
        Assert.Equal(home.Y, Pos("part_" + piece).Y, 3);
        Assert.Equal(0, L.num);
        AssertNoOutcome(0.5f);
        // It can be picked up again and put right.
        P.Drag("part_" + piece, Pos("point_" + piece), 15);
        G.StepSeconds(0.6f);
        Assert.Equal(1, L.num);
    }

    [Fact]
    public void The_piece_in_the_finger_is_drawn_over_the_pieces_in_place()
    {
        P.Drag("part_body", Pos("point_body"), 15);
        G.StepSeconds(0.6f);
        // Pressed without a release, so the sorting orders are compared while the head is still
        // held.
        G.Press(Screen("part_head"));
        G.Step();
        G.Move(Screen(Pos("point_body")));
        G.Step();
        Assert.True(Sprite("head").sortingOrder > Sprite("body").sortingOrder);
        G.Release();
        G.StepSeconds(0.6f);
    }
}
