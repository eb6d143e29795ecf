namespace Kiroa.Engine;

/// <summary>
/// Keeps the garbage collector's youngest generation small. Left alone, it is allowed to grow as large as the
/// processor's cache before it is swept: on a machine with a large cache, tens of megabytes of nothing but garbage.
/// </summary>
internal sealed class Nursery
{
    /// <summary>How much may be allocated between two sweeps.</summary>
    public const long Size = 4 << 20;

    private long allocatedAtSweep;
    private int sweeps = -1;

    /// <summary>At the end of a frame: sweeps the youngest generation if more than its size was allocated since it last was.</summary>
    public void Tend()
    {
        var (allocated, count) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        if (count == sweeps)
        {
            if (allocated - allocatedAtSweep < Size)
                return;
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        }
        (allocatedAtSweep, sweeps) = (allocated, GC.CollectionCount(0));
    }
}
