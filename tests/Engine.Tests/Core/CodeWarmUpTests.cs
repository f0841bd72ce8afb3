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

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = WarmUpFixture.NeverCalledBefore(5);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(before, after);
        Assert.Equal(10, sum);
    }

    private static class WarmUpFixture
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int NeverCalledBefore(int count)
        {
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
