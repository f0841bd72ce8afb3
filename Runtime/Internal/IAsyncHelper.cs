using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A single-flight request: concurrent callers share one pending task.</summary>
public interface IAsyncHelper<T>
{
    /// <summary>Whether a request is pending.</summary>
    bool IsProcessing { get; }

    /// <summary>Starts a request by running <paramref name="processor"/>, unless one is pending, in which case the
    /// pending task is answered and both arguments are ignored.</summary>
    Task<T> Process(Action processor, Action<T> finalizer);

    /// <summary>Ends the pending request with <paramref name="result"/>.</summary>
    void Resolve(T result);
}
