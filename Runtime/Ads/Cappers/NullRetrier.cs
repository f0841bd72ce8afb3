using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A retrier that never retries.</summary>
public sealed class NullRetrier : IRetrier
{
    /// <inheritdoc />
    public Task Process(Func<Task<bool>> processor) => Task.CompletedTask;

    /// <inheritdoc />
    public void Stop()
    {
    }
}
