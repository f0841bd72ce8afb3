/*
 * Checks that awaiting CodeWarmUp.Start on an assembly leaves its methods already compiled. Both
 * tests warm the assembly they live in, then read the runtime's count of compiled methods just
 * before and after a first call. Equal counts mean that the call itself caused no compiling.
 */
using System.Collections.Generic;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;
using Engine.Core;
using Xunit;

namespace Engine.Tests.Core;

public class CodeWarmUpTests
{
    [Fact]
    public async Task WarmedMethodsAndTheGenericsTheyUseNeedNoCompilingWhenFirstCalled()
    {
        var compiled = await CodeWarmUp.Start(typeof(WarmUpFixture).Assembly);
        Assert.True(compiled > 0);

        // Counting only the current thread, and only after the await, keeps compilation on other
        // threads out of the difference.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = WarmUpFixture.NeverCalledBefore(5);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(before, after);
        Assert.Equal(10, sum);
    }

    [Fact]
    public async Task WarmedInterfaceImplementationsNeedNoCompilingWhenFirstCalled()
    {
        await CodeWarmUp.Start(typeof(WarmUpFixture).Assembly);
        IShape shape = new Square();

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var corners = shape.Corners();
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(before, after);
        Assert.Equal(4, corners);
    }

    private interface IShape
    {
        int Corners();
    }

    private sealed class Square : IShape
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Corners() => 4;
    }

    private static class WarmUpFixture
    {
        /// <summary>
        /// If this were inlined into the test method, there would be no separate first call to
        /// measure.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int NeverCalledBefore(int count)
        {
            // A list of a struct needs machine code of its own, whereas lists of reference types
            // share theirs.
            var cells = new List<Cell>();
            for (var i = 0; i < count; i++)
            {
                cells.Add(new Cell(i));
            }
            var sum = 0;
            foreach (var cell in cells)
            {
                sum += cell.Value;
            }
            return sum;
        }
    }

    private readonly record struct Cell(int Value);
}
