/*
 * Exercises the static EventCenter, where a callback is filed under an event together with its
 * parameter shape, and where adding, removing or broadcasting with another shape throws. Receivers
 * append to one list, so its content and order show who was called. The event table is static and
 * outlives a test instance, so it is reset before and after each test; otherwise entry counts and
 * shape checks would depend on the tests that ran earlier.
 */
using TrickTap.Game.Core;

namespace TrickTap.Game.Tests.Core;

public class EventCenterTests : IDisposable
{
    private readonly List<string> _calls = new();

    public EventCenterTests() => EventCenter.ResetForNewGame();
    public void Dispose() => EventCenter.ResetForNewGame();

    /// <summary>
    /// Offers one method per callback shape, both writing to the list passed in, so two receivers
    /// can share a log and still be told apart by name.
    /// </summary>
    private sealed class Receiver(List<string> log, string name)
    {
        public void OnEvent() => log.Add(name);
        public void OnInt(int v) => log.Add($"{name}:{v}");
    }

    [Fact]
    public void Broadcasting_an_event_nobody_listens_to_does_nothing()
    {
        EventCenter.Broadcast(EventType.LevelOver);
        EventCenter.Broadcast(EventType.GameFish, 1);
        EventCenter.Broadcast<int, int, int>(EventType.ToolsUi, 1, 2, 3);
        // Broadcasting must not create entries as a side effect, whatever the number of arguments.
        Assert.Equal(0, EventCenter.EntryCount);
    }

    [Fact]
    public void Broadcast_with_another_shape_fails_and_calls_nothing()
    {
        var r = new Receiver(_calls, "a");
        EventCenter.AddListener<int>(EventType.GameFish, r.OnInt);
        var e = Assert.Throws<Exception>(() => EventCenter.Broadcast(EventType.GameFish));
        Assert.Equal("广播事件错误：事件GameFish对应委托具有不同的类型", e.Message);
        // The literal makes this a float broadcast. Shapes are compared as delegate types, so a
        // float is not converted to suit the int listener.
        Assert.Throws<Exception>(() => EventCenter.Broadcast(EventType.GameFish, 1.5f));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Same_receiver_and_function_twice_is_removed_one_at_a_time_then_the_entry_goes()
    {
        var r = new Receiver(_calls, "a");
        EventCenter.AddListener(EventType.UpdateCoin, r.OnEvent);
        EventCenter.AddListener(EventType.UpdateCoin, r.OnEvent);
        EventCenter.RemoveListener(EventType.UpdateCoin, r.OnEvent);
        EventCenter.Broadcast(EventType.UpdateCoin);
        // Two registrations less one removal leave one call. An empty list here would mean that a
        // single removal had taken both.
        Assert.Equal(new[] { "a" }, _calls);

        // A fresh delegate built from the same receiver and method removes the registration.
        EventCenter.RemoveListener(EventType.UpdateCoin, new CallBack(r.OnEvent));
        Assert.False(EventCenter.HasEntry(EventType.UpdateCoin));
        // The second removal emptied the entry and dropped it, so a third has no event to look up
        // and throws.
        var e = Assert.Throws<Exception>(() => EventCenter.RemoveListener(EventType.UpdateCoin, r.OnEvent));
        Assert.Equal("移除监听错误，没有事件UpdateCoin", e.Message);
    }

    [Fact]
    public void Removing_a_callback_never_registered_changes_nothing()
    {
        var a = new Receiver(_calls, "a");
        var stranger = new Receiver(_calls, "x");
        EventCenter.AddListener(EventType.UpdateCoin, a.OnEvent);
        // Delegates are equal when both target and method match. The stranger shares the method
        // but not the target, and since the entry exists with the same shape, nothing is thrown
        // either.
        EventCenter.RemoveListener(EventType.UpdateCoin, stranger.OnEvent);
        EventCenter.Broadcast(EventType.UpdateCoin);
        Assert.Equal(new[] { "a" }, _calls);
    }

    [Fact]
    public void Listeners_run_in_registration_order_with_the_payload()
    {
        var a = new Receiver(_calls, "a");
        var b = new Receiver(_calls, "b");
        // Registering b before a makes the expected order differ from the alphabetical one, so a
        // sorted table would fail.
        EventCenter.AddListener<int>(EventType.GameFish, b.OnInt);
        EventCenter.AddListener<int>(EventType.GameFish, a.OnInt);
        EventCenter.Broadcast(EventType.GameFish, 7);
        Assert.Equal(new[] { "b:7", "a:7" }, _calls);
    }

    [Fact]
    public void Adding_another_shape_fails_with_the_adding_message_and_keeps_the_table()
    {
        var a = new Receiver(_calls, "a");
        EventCenter.AddListener<int>(EventType.GameFish, a.OnInt);
        var e = Assert.Throws<Exception>(() => EventCenter.AddListener(EventType.GameFish, a.OnEvent));
        Assert.Equal("尝试为事件GameFish添加不同类型的委托，当前事件所对应的委托是CallBack<Int32>，要添加的委托类型为CallBack", e.Message);
        Assert.Equal(1, EventCenter.ListenerCount(EventType.GameFish));
    }

    [Fact]
    public void Removing_another_shape_fails_with_both_type_names()
    {
        var a = new Receiver(_calls, "a");
        EventCenter.AddListener(EventType.LevelPass, a.OnEvent);
        // The entry holds a callback without parameters, so the shape check fails before anything
        // is removed and the count stays at 1.
        var e = Assert.Throws<Exception>(() => EventCenter.RemoveListener<int>(EventType.LevelPass, a.OnInt));
        Assert.Equal("移除监听错误：尝试为事件LevelPass移除不同类型的委托，当前委托类型为CallBack，要移除的委托类型为CallBack<Int32>", e.Message);
        Assert.Equal(1, EventCenter.ListenerCount(EventType.LevelPass));
    }

    [Fact]
    public void A_listener_that_throws_stops_the_broadcast_and_reaches_the_broadcaster()
    {
        var b = new Receiver(_calls, "b");
        // The throwing listener is registered first, so the empty log proves that the one behind
        // it was not reached.
        EventCenter.AddListener(EventType.ClearLevel, () => throw new InvalidOperationException("boom"));
        EventCenter.AddListener(EventType.ClearLevel, b.OnEvent);
        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(EventType.ClearLevel));
        Assert.Empty(_calls);
    }
}
