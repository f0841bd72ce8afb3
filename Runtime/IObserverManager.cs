using System;

namespace Tamb;

/// <summary>A table of observer records that an announcer calls back.</summary>
/// <typeparam name="T">The observer record type.</typeparam>
public interface IObserverManager<T>
{
    /// <summary>Adds an observer and returns its id.</summary>
    int AddObserver(T observer);

    /// <summary>Removes the observer with the id; answers whether it was present.</summary>
    bool RemoveObserver(int id);

    /// <summary>Calls <paramref name="dispatcher"/> once per current observer.</summary>
    void DispatchEvent(Action<T> dispatcher);
}
