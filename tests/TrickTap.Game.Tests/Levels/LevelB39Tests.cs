using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB39Tests : PlaythroughBase
{
    public LevelB39Tests() : base(LevelB39Template.Prefab) { }


    /// <summary>Picks a thing up where a player would and moves it by a world offset, then lets go.</summary>
    private static void Shift(LevelDriver p, string name, Vector3 by)
    {
        var from = p.Screen(name);
        p.G.Drag(from, from + (LevelDriver.Screen(by) - LevelDriver.Screen(Vector3.Zero)), frames: 16);
        p.G.Step(2);
    }

    /// <summary>The key's bit (its own point) carried onto the keyhole.</summary>
    private static void KeyToLock(LevelDriver p) => Shift(p, "dragKey", p.Pos("lockPoint") - p.Pos("dragKey"));

    [WinningMove(typeof(LevelB39))]
    internal static void Win(LevelDriver p)
    {
        Shift(p, "dragBox", new Vector3(0, -1.4f, 0));
        KeyToLock(p);
    }

    [Fact]
    public void Under_the_box_is_the_key_and_the_key_opens_the_sliding_door()
    {
        var door = Obj("door").transform;
        Shift(P, "dragBox", new Vector3(0, -1.4f, 0));
        Assert.Equal("Bg", Obj("dragBox").GetComponent<SpriteRenderer>()!.sortingLayerName);
        KeyToLock(P);
        Assert.True(G.RunUntil(() => !Obj("dragKey").activeSelf, 1), "the key never went into the lock");
        Assert.True(G.RunUntil(() => Math.Abs(door.position.X - Pos("doorTarget").X) < 0.01f, 2), "the door never slid open");
        AssertWins();
    }

    [Fact]
    public void Nothing_goes_back_where_it_was_and_the_crowbar_opens_nothing()
    {
        var box = Pos("dragBox");
        Shift(P, "dragBox", new Vector3(-0.8f, -1.3f, 0));
        Assert.Equal(box + new Vector3(-0.8f, -1.3f, 0), Pos("dragBox"), new Near());
        Shift(P, "crowfoot", Pos("lockPoint") - Pos("crowfoot"));
        Assert.Equal(Pos("lockPoint"), Pos("crowfoot"), new Near());
        // The key let go short of the keyhole stays there, still on the lifted layer, and can be tried again.
        var near = Pos("lockPoint") + new Vector3(-0.9f, -0.4f, 0);
        Shift(P, "dragKey", near - Pos("dragKey"));
        Assert.Equal(near, Pos("dragKey"), new Near());
        Assert.Equal("tools", Obj("dragKey").GetComponent<SpriteRenderer>()!.sortingLayerName);
        AssertNoOutcome();
        KeyToLock(P);
        AssertWins();
    }

    /// <summary>The box set aside when the level is built, so that the key lies in the open from the start.</summary>
    public class WithTheKeyInTheOpen : PlaythroughBase
    {
        public WithTheKeyInTheOpen() : base(new Prefab("LevelB39", p =>
        {
            var root = LevelB39Template.Prefab.Instantiate(p);
            root.GetComponent<LevelB39>()!.dragBox!.transform.position += new Vector3(0, -1.5f, 0);
            return root;
        })) { }

        [Fact]
        public void The_key_stays_put_until_the_box_has_been_let_go_once()
        {
            var key = Pos("dragKey");
            KeyToLock(P);
            Assert.Equal(key, Pos("dragKey"));
            Assert.False(Level.IsDecided);
            Shift(P, "dragBox", new Vector3(0.3f, 0, 0));
            KeyToLock(P);
            AssertWins();
        }
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.02f;
        public int GetHashCode(Vector3 v) => 0;
    }
}
