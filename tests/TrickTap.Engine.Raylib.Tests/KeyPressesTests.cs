/*
 * Checks that a key counts as pressed when either the frame's poll or the drained queue of key
 * codes reports it, and that each Read replaces what the one before it saw.
 */
using TrickTap.Engine.Raylib;
using RKey = Raylib_cs.KeyboardKey;

namespace TrickTap.Engine.Raylib.Tests;

public class KeyPressesTests
{
    /// <summary>
    /// Gives the codes in order, then 0 on every further call, which is how a read learns that the
    /// queue is empty.
    /// </summary>
    private static Func<int> Queue(params RKey[] keys)
    {
        var q = new Queue<int>(keys.Select(k => (int)k));
        return () => q.Count > 0 ? q.Dequeue() : 0;
    }

    [Theory]
    [InlineData(RKey.Escape, false, true)]    // pressed and let go between two frames: only the queue saw it
    [InlineData(RKey.Enter, true, true)]      // still held at the frame
    [InlineData(RKey.F11, false, false)]      // not pressed at all
    public void A_key_counts_when_the_poll_or_the_queue_saw_it(RKey key, bool atPoll, bool expected)
    {
        var p = new KeyPresses();
        p.Read(Queue(RKey.Escape, RKey.Space, RKey.Enter));
        Assert.Equal(expected, p.Pressed((int)key, atPoll));
    }

    [Fact]
    public void A_queue_that_never_empties_still_ends_the_read_and_the_next_frame_starts_afresh()
    {
        var p = new KeyPresses();
        // This source never gives 0, so the test gets past this call only if Read limits its own
        // loop.
        p.Read(() => (int)RKey.Left);
        Assert.True(p.Pressed((int)RKey.Left, false));
        p.Read(Queue());
        Assert.False(p.Pressed((int)RKey.Left, false));
    }
}
