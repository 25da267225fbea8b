namespace TrickTap.Engine.Raylib;

/// <summary>
/// The frame loop allocates nothing, so the collector's own pace (its budget follows the processor's cache, tens of
/// megabytes here) lets the garbage of a start or of building a level lie about long after. Called once a frame, this
/// collects the youngest objects whenever a few megabytes have been allocated since the last collection, which costs
/// well under a millisecond and keeps that garbage out of the working set.
/// </summary>
internal sealed class GarbageGuard
{
    private readonly long _limit;
    private long _since;
    private int _collections = -1;

    public GarbageGuard(long limitBytes = 4L << 20) => _limit = limitBytes;

    public int Collections { get; private set; }

    public void AfterFrame()
    {
        long allocated = GC.GetTotalAllocatedBytes(false);
        int gen0 = GC.CollectionCount(0);
        // Any collection since the last look starts the count again.
        if (gen0 != _collections)
        {
            _collections = gen0;
            _since = allocated;
            return;
        }
        if (allocated - _since < _limit) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Collections++;
        _collections = GC.CollectionCount(0);
        _since = GC.GetTotalAllocatedBytes(false);
    }
}
