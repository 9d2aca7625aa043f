namespace Tallowick.Engine.Tests.Support;

/// <summary>
/// Counts what a stretch of warm work allocates on this thread. The stretch runs a few times and the
/// fewest bytes count: work that allocates does so every time, while a one-off of the runtime's own
/// (a lazily built table, a stub made on first use) shows in one run only.
/// </summary>
static class Allocations
{
    public static long Of(Action stretch, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < runs; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
