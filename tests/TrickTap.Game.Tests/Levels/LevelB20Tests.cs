/*
 * Plays the level where rubbing a block of ice away frees a boy and his puppy. Win rubs rows over
 * the whole bounds of the block, after which the boy and dog animators run and the girl is swapped
 * for her winning figure. The other tests rub too little, or beside the block, and check that
 * everything stays frozen.
 */
using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelB20Tests : PlaythroughBase
{
    public LevelB20Tests() : base(LevelB20Template.Prefab) { }

    private LevelB20 L => (LevelB20)Level;
    private SurfaceRenderer Ice => L.erasureBaffle!.GetComponent<SurfaceRenderer>()!;

    /// <summary>Rub the whole block, to and fro from its top down.</summary>
    [WinningMove(typeof(LevelB20))]
    internal static void Win(LevelDriver p)
    {
        var (min, max) = Rubbing.Bounds(((LevelB20)p.Level).erasureBaffle!.gameObject);
        Rubbing.Rows(p.G, min, max);
    }

    [Fact]
    public void Rubbing_the_ice_away_brings_the_boy_and_his_puppy_to_life_and_the_girl_jumps_for_joy()
    {
        // The hop moves this child and not the boy object itself, so height is read from its local
        // position.
        var boyRig = Obj("boy").transform.Find("rig")!;
        Assert.False(L.girlWin!.gameObject.activeSelf);
        Assert.False(L.puddle!.activeSelf);
        Win(P);
        Assert.False(L.erasureBaffle!.gameObject.activeSelf);
        Assert.True(L.boyAnimator!.enabled && L.dogAnimator!.enabled);
        Assert.False(L.girl!.gameObject.activeSelf);
        Assert.True(L.girlWin.gameObject.activeSelf && L.puddle.activeSelf);
        float highest = 0;
        // The peak over 48 frames is kept, since a single reading could catch him on the ground
        // between hops.
        for (int i = 0; i < 48; i++)
        {
            G.Step();
            highest = MathF.Max(highest, boyRig.localPosition.Y);
        }
        Assert.True(highest > 0.1f, "the boy does not hop");
        Assert.True(Obj("eyes_happy").activeInHierarchy && !Obj("eyes_surprised").activeInHierarchy);
        AssertWins();
    }

    /// <summary>
    /// The text is there to name the case in a failure message; the number is how far down the
    /// block to rub, with 0 meaning one tap.
    /// </summary>
    public static TheoryData<string, float> TooLittle => new()
    {
        { "a tap in the middle", 0f },
        { "one stroke across its top", 0.15f },
        { "rubbing its top third", 0.33f },
    };

    [Theory]
    [MemberData(nameof(TooLittle))]
    public void Too_little_rubbing_leaves_them_frozen_and_decides_nothing(string what, float downTo)
    {
        var boyRig = Obj("boy").transform.Find("rig")!;
        var (min, max) = Rubbing.Bounds(L.erasureBaffle!.gameObject);
        if (downTo == 0) G.Tap(Screen(L.erasureBaffle.transform.position));
        else Rubbing.Rows(G, min, max, downTo);
        Assert.True(L.erasureBaffle.gameObject.activeSelf, what);
        Assert.True(Ice.RemainingFraction < 1f, "nothing was rubbed");
        AssertNoOutcome(2);
        Assert.False(L.boyAnimator!.enabled || L.dogAnimator!.enabled);
        // With the animators off the rig has to be exactly at its rest position, so any movement
        // at all fails.
        Assert.Equal(Vector3.Zero, boyRig.localPosition);
        Assert.True(L.girl!.gameObject.activeSelf);
    }

    [Fact]
    public void Rubbing_the_snow_beside_the_block_rubs_no_ice()
    {
        // Compared for equality afterwards, so not one pixel of ice may go.
        int before = Ice.CoveredPixels;
        // The rubbed strip is 1.7 units wide (2.4 - 0.7) and ends 0.7 short of the block's left
        // edge, which leaves a gap for the width of the rubbing; a wider rub would need a larger
        // gap.
        var (min, max) = Rubbing.Bounds(L.erasureBaffle!.gameObject);
        // the girl and the snow to the left of the block
        Rubbing.Rows(G, new Vector2(min.X - 2.4f, min.Y), new Vector2(min.X - 0.7f, max.Y));
        Assert.Equal(before, Ice.CoveredPixels);
        AssertNoOutcome(1);
    }
}
