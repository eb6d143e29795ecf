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
        return new(heap, reserved, Math.Clamp(GC.GetGCMemoryInfo().TotalCommittedBytes - heap, 0, reserved));
    }
}
