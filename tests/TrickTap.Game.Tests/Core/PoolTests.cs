/*
 * Checks the object pool on a small pool built by hand and on the game's own ripple and smoke
 * pools. A pool is a fixed queue per tag: borrowed copies stay in the queue, an active copy counts
 * as in use, and a request finding none free returns null. Log output goes to a list, so a test
 * can tell a silent refusal from a warning.
 */
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Core;

public class PoolTests : IDisposable
{
    private readonly HeadlessGame _g = HeadlessGame.Boot();
    private readonly List<string> _log = new();
    /// <summary>
    /// Fields are initialised in order, so this saves the sink in place after the boot; the
    /// constructor then swaps in the list and Dispose puts the saved sink back.
    /// </summary>
    private readonly Action<string> _oldSink = GameLog.Sink;
    private PoolMananger _pool = null!;

    public PoolTests() => GameLog.Sink = _log.Add;

    public void Dispose()
    {
        GameLog.Sink = _oldSink;
        _g.Dispose();
    }

    private PoolMananger MakePool(int size)
    {
        var host = new SceneObject("pool", null, _g.Scene);
        // The pool entry is added inside the same build scope as the component. Once the scope has
        // closed, poolDictionary is filled without a frame being stepped, and the tests rely on
        // that.
        using (_g.Scene.Build())
        {
            _pool = host.AddComponent<PoolMananger>();
            _pool.pools.Add(new PoolMananger.Pool { tag = "fx", size = size, prefab = new Prefab("fx", p => new SceneObject("fx", p)) });
        }
        return _pool;
    }

    [Fact]
    public void An_exhausted_pool_gives_nothing_and_does_not_grow()
    {
        var pool = MakePool(3);
        for (int i = 0; i < 3; i++) Assert.NotNull(pool.SpawnFromPool("fx", Vector3.One, Quaternion.Identity));
        Assert.Null(pool.SpawnFromPool("fx", Vector3.One, Quaternion.Identity));
        // Borrowing does not shorten the queue: three copies are out and the count is still 3.
        Assert.Equal(3, pool.poolDictionary["fx"].Count);
        Assert.Empty(_log);
    }

    [Fact]
    public void The_queue_rotates_past_copies_in_use()
    {
        var pool = MakePool(3);
        var q = pool.poolDictionary["fx"];
        var (a, b, c) = (q.ElementAt(0), q.ElementAt(1), q.ElementAt(2));
        a.SetActive(true);
        var got = pool.SpawnFromPool("fx", new Vector3(2, 3, 0), Quaternion.Identity);
        Assert.Same(b, got);
        // From a, b, c the active a moves to the back, giving b, c, a; then b is free, is handed
        // out and moves back too, giving c, a, b.
        Assert.Equal(new[] { c, a, b }, q.ToArray());
        Assert.Equal(new Vector3(2, 3, 0), got!.transform.position);
        pool.DespawnToPool("fx");
        // Returning takes a tag, not an object, so a and b are both switched off.
        Assert.All(q, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void An_unknown_tag_warns_with_its_name()
    {
        var pool = MakePool(1);
        Assert.Null(pool.SpawnFromPool("nope", Vector3.Zero, Quaternion.Identity));
        Assert.Equal("Pool with tag nope doesn't exist!", Assert.Single(_log));
    }

    [Fact]
    public void The_game_pools_its_ripple_and_smoke_and_a_tap_borrows_a_ripple_that_returns_itself()
    {
        _g.Step();
        var ripples = PoolMananger.instance!.poolDictionary["tapEffect"];
        _g.Tap(new Vector2(200, 300));
        Assert.Single(ripples, o => o.activeSelf);
        _g.StepSeconds(0.6f);
        Assert.DoesNotContain(ripples, o => o.activeSelf);
        Assert.True(PoolMananger.instance.poolDictionary.ContainsKey("somkingEffect"));
    }

    [Fact]
    public void A_smoke_puff_plays_at_its_point_and_scale_and_one_without_a_scale_is_not_left_scaled()
    {
        _g.Step();
        var puffs = PoolMananger.instance!.poolDictionary["somkingEffect"];
        var first = PoolMananger.Smoke(new Vector3(1, 2, 0), new Vector3(6, 6, 0))!;
        Assert.Equal(new Vector3(1, 2, 0), first.transform.position);
        Assert.Equal(new Vector3(6, 6, 0), first.transform.localScale);
        Assert.Equal(Quaternion.Identity, first.transform.rotation);
        // Every copy borrowed at a large scale, then all of them done.
        for (int i = 1; i < puffs.Count; i++) Assert.NotNull(PoolMananger.Smoke(Vector3.Zero, new Vector3(6, 6, 0)));
        // A null here confirms that each copy is out and carries the large scale, so whichever one
        // comes back later would reveal a leftover scale.
        Assert.Null(PoolMananger.Smoke(Vector3.Zero));
        _g.StepSeconds(1.5f);
        Assert.DoesNotContain(puffs, o => o.activeSelf);
        var plain = PoolMananger.Smoke(new Vector3(-1, 0, 0))!;
        Assert.Equal(Vector3.One, plain.transform.localScale);
    }
}
