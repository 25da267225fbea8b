using TrickTap.Engine.Particles;
using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public class LevelA68Tests : PlaythroughBase
{
    public LevelA68Tests() : base(LevelA68Template.Prefab) { }

    private LevelA68 L => (LevelA68)Level;
    private SpriteRenderer MeatLook => L.meetTran!.GetComponent<SpriteRenderer>()!;

    /// <summary>The steak carried into the dragon's flame.</summary>
    [WinningMove(typeof(LevelA68))]
    internal static void Win(LevelDriver p) => p.Drag("meetTran", p.Pos("fireTran"));

    [Fact]
    public void The_steak_held_in_the_flame_browns_until_done_and_wins_once_back_on_its_plate()
    {
        var plate = Pos("meetTran");
        var raw = MeatLook.sprite;
        // Carried in and still held, as a player would while it sizzles.
        G.Drag(Screen("meetTran"), Screen(Pos("fireTran")), 20, release: false);
        Assert.True(Level.IsDecided);
        Assert.True(G.RunUntil(() => Pos("meetTran") == L.firPos!.transform.position, 0.5f), "it never sat in the flame");
        G.Release();
        G.Step();
        Assert.True(L.meetTran!.transform.GetChild(0).GetComponent<ParticleEffect>()!.isPlaying, "it steams");

        // A moment into the browning the raw look is half gone over the half-done one.
        G.StepSeconds(0.3f);
        Assert.True(L.browning!.gameObject.activeInHierarchy);
        Assert.InRange(MeatLook.color.a, 0.2f, 0.8f);
        G.StepSeconds(1.2f);
        Assert.NotSame(raw, MeatLook.sprite); // done
        Assert.Equal(0, RightMarks);

        Assert.True(G.RunUntil(() => Pos("meetTran") == plate, 2), "it never went back to its plate");
        Assert.Equal(0, RightMarks);
        Assert.False(L.meetTran.transform.GetChild(0).gameObject.activeSelf, "the steam stops");
        Assert.Equal(1f, MeatLook.color.a, 2);
        AssertWins();
        Assert.Equal(plate, Pos("meetTran"));
        Assert.False(L.Meat().isOpen, "the steak stays on its plate");
    }

    // Only the steak reacts to the flame, and only when it is moved within reach of it.
    [Theory]
    [InlineData("pepper", 0f)]
    [InlineData("spatula", 0f)]
    [InlineData("meetTran", 1.3f)]
    public void Anything_else_in_the_flame_or_the_steak_kept_out_of_it_only_goes_back(string thing, float below)
    {
        var home = Pos(thing);
        G.Drag(Screen(thing), Screen(Pos("fireTran") - new Vector3(0, below, 0)), 20);
        G.StepSeconds(0.6f);
        Assert.Equal(home, Pos(thing));
        Assert.Equal("Bg", Obj(thing).GetComponent<SpriteRenderer>()!.sortingLayerName);
        AssertNoOutcome(1);

        Win(P);
        AssertWins();
    }
}

internal static class LevelA68TestExtensions
{
    public static DragObject Meat(this LevelA68 l) => l.meetTran!.GetComponent<DragObject>()!;
}
