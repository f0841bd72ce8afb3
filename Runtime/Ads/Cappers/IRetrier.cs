using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>Keeps trying a failed action in the background.</summary>
public interface IRetrier
{
    /// <summary>Runs the retry loop of <paramref name="processor"/> (true = success); completes when it ends.
    /// While a loop runs, answers at once and never calls the new processor.</summary>
    Task Process(Func<Task<bool>> processor);

    /// <summary>Asks a running loop to stop at the end of its current wait.</summary>
    void Stop();
}
