/*
 * Checks that reserved memory splits exactly into allocated and unused, with some unused left even
 * after 64 MiB were allocated since the last collection.
 */
namespace Kiroa.Engine.Tests.Services;

public sealed class MemoryUseTests
{
    [Fact]
    public void The_collector_s_free_memory_is_counted_however_much_was_made_since_it_last_ran()
    {
        GC.Collect();
        var made = new byte[64 << 20];

        var memory = MemoryUse.Measure();

        // Keeps the array reachable until the measurement is done.
        GC.KeepAlive(made);
        Assert.InRange(memory.UnusedReserved, 1, memory.Reserved);
        Assert.Equal(memory.Reserved, memory.Allocated + memory.UnusedReserved);
    }
}
