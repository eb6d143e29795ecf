namespace Kiroa.Engine;

/// <summary>How much memory the program has, in bytes.</summary>
/// <param name="Reserved">All that the process holds.</param>
/// <param name="UnusedReserved">What the garbage collector keeps ready for new objects.</param>
public readonly record struct MemoryUse(long ManagedHeap, long Reserved, long UnusedReserved)
{
    public long Allocated => Reserved - UnusedReserved;

    public static MemoryUse Measure()
    {
        var (heap, reserved) = (GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
        // Both figures are of the last collection: what was made since then would otherwise eat into the free part.
        var collected = GC.GetGCMemoryInfo();
        var free = collected.TotalCommittedBytes - (collected.HeapSizeBytes - collected.FragmentedBytes);
        return new(heap, reserved, Math.Clamp(free, 0, reserved));
    }
}
