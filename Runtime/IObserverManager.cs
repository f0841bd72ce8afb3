using System;

namespace Tamb;

/// <summary>A table of observers of type <typeparamref name="T"/> (records of optional callbacks).</summary>
public interface IObserverManager<T>
{
    /// <summary>Adds an observer and answers its id.</summary>
    int AddObserver(T observer);

    /// <summary>Removes the observer of the id; answers whether it was present.</summary>
    bool RemoveObserver(int id);

    /// <summary>Calls <paramref name="dispatcher"/> once for each current observer.</summary>
    void DispatchEvent(Action<T> dispatcher);
}
