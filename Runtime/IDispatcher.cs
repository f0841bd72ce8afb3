using System;
using System.Collections;

namespace Tamb;

/// <summary>Runs work on the engine thread.</summary>
public interface IDispatcher
{
    /// <summary>Queues an action for the next frame (any thread).</summary>
    void Dispatch(Action action);

    /// <summary>Starts an engine routine now (engine thread only).</summary>
    void Dispatch(IEnumerator routine);
}
