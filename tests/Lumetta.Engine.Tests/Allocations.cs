namespace Lumetta.Engine.Tests;

/// <summary>
/// Bytes that a piece of steady-state work allocates on the test's thread. The .NET runtime itself
/// can allocate here now and then (a hot method recompiled by the tiered JIT while the machine is
/// busy), so the work is measured up to three times and the least is kept: an allocation the work
/// makes itself shows in every attempt.
/// </summary>
static class Allocations
{
    public static long Least(Action work, int attempts = 3)
    {
        var least = long.MaxValue;
        for (var i = 0; i < attempts && least != 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
