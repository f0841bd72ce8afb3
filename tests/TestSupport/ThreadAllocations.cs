using System;

namespace TestSupport;

/// <summary>Bytes the calling thread allocates while it runs an action.</summary>
public static class ThreadAllocations
{
    /// <summary>
    /// Runs the action and answers the bytes this thread allocated meanwhile. The thread's allocation space is
    /// handed back first: a background collection that takes it back later (started by any thread) counts its
    /// unused rest as allocated by this thread.
    /// </summary>
    public static long Measure(Action run)
    {
        GC.Collect(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
