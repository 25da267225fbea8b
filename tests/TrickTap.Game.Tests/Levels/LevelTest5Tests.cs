using TrickTap.Levels;
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Levels;

// Played through with the pointer only, from the start screen on, as a player would.

public sealed class LevelTest5Tests : PlaythroughBase, IDisposable
{
    private readonly List<string> _log = new();
    private readonly Action<string> _oldSink = GameLog.Sink;
    private readonly bool _oldDebug = GameLog.Debug;

    public LevelTest5Tests() : base(LevelTest5Template.Prefab)
    {
        GameLog.Sink = _log.Add;
        GameLog.Debug = true;
    }

    void IDisposable.Dispose()
    {
        GameLog.Sink = _oldSink;
        GameLog.Debug = _oldDebug;
        base.Dispose();
    }

    [Fact]
    public void Every_tap_event_on_the_bell_is_reported_and_nothing_else_happens()
    {
        G.Tap(Screen("test1"), holdFrames: 2);
        // down, one held frame, up as a button, up: four reports, the release also under its own name.
        Assert.Equal(new[] { "asd", "asd", "asd", "asd", "asdw4" }, _log.Where(l => l.StartsWith("asd", StringComparison.Ordinal)));
        Assert.True(Engine.Tweening.Tweens.IsTweening(Obj("test1").transform)); // the bell shakes
        G.Tap(Screen("test1"));
        AssertNoOutcome(3);
    }
}
