using TrickTap.Engine.Painting;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA27Tests : PlaythroughBase
{
    public LevelA27Tests() : base(LevelA27Template.Prefab) { }

    private LevelA27 L => (LevelA27)Level;

    private static Vector3 W(Vector2 design) => LevelArt.World(design);

    /// <summary>Rubs a cover of the record in side-to-side strokes from top to bottom, each its own press.</summary>
    private static void Rub(LevelDriver p, ArtArea cover, Func<bool>? stop = null, Action? afterStroke = null)
    {
        for (float y = cover.Y - cover.H / 2 + 40; y <= cover.Y + cover.H / 2; y += 80)
        {
            if (stop?.Invoke() == true) return;
            var a = LevelDriver.Screen(W(new Vector2(cover.X - cover.W / 2 + 20, y)));
            var b = LevelDriver.Screen(W(new Vector2(cover.X + cover.W / 2 - 20, y)));
            p.G.Drag(a, b, 15);
            p.G.Step();
            afterStroke?.Invoke();
        }
    }

    /// <summary>Rubs out the red cloth in front, choosing it with the first stroke.</summary>
    [WinningMove(typeof(LevelA27))]
    internal static void Win(LevelDriver p)
    {
        // Once the blue cloth is chosen this copy can only be failed: rubbing it out is the way on (it is rebuilt).
        var l = (LevelA27)p.Level;
        bool blue = l._curCoverCounter is { } chosen && ReferenceEquals(chosen, l.lowerCoverCounter);
        Rub(p, blue ? LevelA27Art.LowerCover : LevelA27Art.UpperCover, () => p.Level.IsDecided);
    }

    [Fact]
    public void Rubbing_out_the_front_cloth_makes_the_magician_vanish_and_the_assistant_take_a_bow()
    {
        Win(P);
        Assert.True(Level.IsDecided);
        Assert.InRange(L.upperCoverCounter!.ratio, 0f, 0.2f);
        Assert.False(L.boyObj!.activeSelf);
        Assert.False(Obj("frontCloth").activeSelf);
        Assert.True(L.lowerBody!.activeSelf);
        Assert.False(L.lowerCoverCounter!.gameObject.activeSelf);
        Assert.False(L.girlHands[0].enabled);
        Assert.True(L.girlHands[1].enabled);
        AssertWins();
    }

    [Fact]
    public void Rubbing_out_the_back_cloth_catches_the_magician_and_fails()
    {
        // Only what can be seen of the blue cloth is rubbed: right of the red one, and the strip above it.
        var back = LevelA27Art.LowerCover;
        var front = LevelA27Art.UpperCover;
        float split = front.X + front.W / 2, right = back.X + back.W / 2, left = back.X - back.W / 2, top = back.Y - back.H / 2;
        var beside = new ArtArea((split + right) / 2, back.Y, right - split, back.H);
        var above = new ArtArea((left + split) / 2, (top + front.Y - front.H / 2) / 2, split - left, front.Y - front.H / 2 - top);
        G.Tap(Screen(W(beside.Centre)));
        Rub(P, beside, () => Level.IsDecided);
        Rub(P, above, () => Level.IsDecided);
        Assert.True(Level.IsDecided);
        Assert.False(L.lowerCoverCounter!.gameObject.activeSelf);
        Assert.True(L.upperBody!.activeSelf);
        Assert.False(L.boyHeads[0].enabled);
        Assert.True(L.boyHeads[1].enabled);
        Assert.True(L.boyObj!.activeSelf);
        AssertFails();
        Assert.Equal(0, RightMarks);
    }

    public static TheoryData<float, float, string?> FirstPresses => new()
    {
        { 150, 900, "upper" },    // the red cloth alone
        { 600, 700, "lower" },    // the blue cloth alone
        { 350, 800, "upper" },    // where they overlap: the red one lies on top
        { 680, 1080, null },      // the stage floor: nothing
        { 375, 300, null },       // the backdrop above them
    };

    [Theory]
    [MemberData(nameof(FirstPresses))]
    public void The_first_press_on_a_cloth_chooses_it_for_good(float x, float y, string? chosen)
    {
        G.Tap(Screen(W(new Vector2(x, y))));
        G.Step();
        var expected = chosen switch { "upper" => L.upperCoverCounter, "lower" => L.lowerCoverCounter, _ => null };
        Assert.Same(expected, L._curCoverCounter);
        Assert.Equal(chosen is not null, L.eraserInput!.enabled);
        if (chosen is null) return;
        // The other cloth is now a picture that no rubbing takes away.
        var other = chosen == "upper" ? L.lowerCoverCounter! : L.upperCoverCounter!;
        Assert.False(other.gameObject.activeSelf);
        Assert.True((chosen == "upper" ? L.lowerBody : L.upperBody)!.activeSelf);
        G.Tap(Screen(W(chosen == "upper" ? new Vector2(600, 700) : new Vector2(150, 900))));
        G.Step();
        Assert.Same(expected, L._curCoverCounter);
    }

    [Fact]
    public void The_outcome_comes_when_a_fifth_of_the_cloth_is_left_and_not_before()
    {
        var counter = L.upperCoverCounter!;
        Rub(P, LevelA27Art.UpperCover, () => Level.IsDecided, () =>
        {
            G.Step();
            Assert.Equal(counter.ratio <= 0.2f, Level.IsDecided);
        });
        Assert.True(Level.IsDecided);
        AssertWins();
    }

    [Fact]
    public void A_single_tap_on_the_cloth_rubs_out_too_little_to_decide()
    {
        G.Tap(Screen(W(new Vector2(200, 800))));
        G.Step(3);
        Assert.InRange(L.upperCoverCounter!.ratio, 0.8f, 1f);
        AssertNoOutcome(1);
    }
}
