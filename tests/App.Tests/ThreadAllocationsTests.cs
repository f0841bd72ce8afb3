using System;
using System.Runtime;
using System.Threading;
using TestSupport;
using Xunit;

namespace App.Tests;

public class ThreadAllocationsTests
{
    private const int WINDOWS = 40;

    // On a loaded machine the churners run less, and so do their collections: windows go on until enough have run.
    private const int MAX_WINDOWS = 10 * WINDOWS;
    private const int CHURNERS = 4;

    [Fact]
    public void AnActionThatAllocatesNothingCountsNothingWhileOtherThreadsStartBackgroundCollections()
    {
        // Background collections are what take a thread's allocation space back while it runs.
        Assert.Equal(GCLatencyMode.Interactive, GCSettings.LatencyMode);
        var churn = new Churn();
        var threads = new Thread[CHURNERS];
        for (var i = 0; i < threads.Length; i++)
        {
            var seed = i;
            threads[i] = new Thread(() => churn.Run(seed)) { IsBackground = true };
            threads[i].Start();
        }
        var cells = new int[64];
        Action idle = () =>
        {
            for (var i = 0; i < 20_000_000; i++)
            {
                cells[i & 63] += i;
            }
        };
        var counted = new long[MAX_WINDOWS];
        var collections = GC.CollectionCount(2);
        try
        {
            for (var w = 0; w < MAX_WINDOWS && (w < WINDOWS || GC.CollectionCount(2) <= collections + WINDOWS); w++)
            {
                // Leaves this thread a different amount of unused allocation space each time.
                GC.KeepAlive(new byte[100 + 8 * (w % WINDOWS)]);
                counted[w] = ThreadAllocations.Measure(idle);
            }
        }
        finally
        {
            churn.Stop();
            foreach (var thread in threads)
            {
                thread.Join();
            }
        }

        Assert.True(GC.CollectionCount(2) > collections + WINDOWS, $"{GC.CollectionCount(2) - collections} full collections ran");
        Assert.All(counted, bytes => Assert.Equal(0, bytes));
    }

    // Large and small arrays, some kept a while, so that full collections run in the background over and over.
    private sealed class Churn
    {
        private readonly object?[] _kept = new object?[2000];
        private int _stop;

        public void Stop() => Volatile.Write(ref _stop, 1);

        public void Run(int seed)
        {
            var random = new Random(seed);
            while (Volatile.Read(ref _stop) == 0)
            {
                object array = random.Next(100) < 10 ? new byte[random.Next(90_000, 2_000_000)] : new byte[random.Next(10, 3000)];
                if (random.Next(10) == 0)
                {
                    _kept[random.Next(_kept.Length)] = array;
                }
            }
        }
    }
}
