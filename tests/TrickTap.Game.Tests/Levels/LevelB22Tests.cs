using TrickTap.Game.Mechanics;
using TrickTap.Game.Tests.Soak;
using TrickTap.Levels;

namespace TrickTap.Game.Tests.Levels;

public class LevelB22Tests : PlaythroughBase
{
    public LevelB22Tests() : base(LevelB22Template.Prefab) { }

    private LevelB22 L => (LevelB22)Level;

    /// <summary>A press on the empty pegboard clears any choice left over, then each key is dragged to its lock.</summary>
    [WinningMove(typeof(LevelB22))]
    internal static void Win(LevelDriver p)
    {
        p.G.Tap(LevelDriver.Screen(new Vector3(0, -4, 0)));
        foreach (var (key, lockName) in new[] { ("key_heart", "lock_heart"), ("key_star", "lock_star"), ("key_moon", "lock_moon") })
            p.G.Drag(p.Screen(key), p.Screen(lockName), 15);
    }

    private void Join(string from, string to) => G.Drag(Screen(from), Screen(to), 15);

    private string Partner(string name) => Obj(name).GetComponent<ConnectGood>()!.target?.name ?? "";

    [Fact]
    public void Each_key_dragged_to_the_lock_of_its_shape_wins_and_the_locks_spring_open()
    {
        var shackle = L.shackles[0].position.Y;
        Win(P);
        Assert.False(L.connectLineLeftToRight!.isOpen);
        AssertWins();
        Assert.Equal(shackle + L.lift, L.shackles[0].position.Y, 3);
        Assert.Equal(3, L.connectLineLeftToRight.lines.Count(o => o.GetComponent<LineRenderer>()!.enabled));
    }

    [Fact]
    public void Matching_the_colours_opens_nothing_and_the_board_waits_for_the_right_pairs()
    {
        Join("key_heart", "lock_moon");   // both red
        Join("key_star", "lock_heart");   // both blue
        Join("key_moon", "lock_star");    // both yellow
        AssertNoOutcome(2);
        Assert.True(L.connectLineLeftToRight!.isOpen);
        // Put right by taps, one pair after another; each new pair breaks the old ones.
        foreach (var (key, lockName) in new[] { ("key_heart", "lock_heart"), ("key_star", "lock_star"), ("key_moon", "lock_moon") })
        {
            G.Tap(Screen(key));
            G.Tap(Screen(lockName));
            Assert.Equal(lockName, Partner(key));
        }
        AssertWins();
        // The won board shows every pair: both cards of each lit up.
        Assert.All(L.GetComponentsInChildren<ConnectGood>(), g => Assert.True(g.green!.enabled, g.name + " is not lit"));
    }
}
