using System;

namespace App;

/// <summary>Level timers known by integer keys; callbacks receive their own key.</summary>
public interface IScheduleManager
{
    /// <summary>A repeating timer; returns its key.</summary>
    int Schedule(float interval, Action<int> callback);

    /// <summary>A one-shot timer; returns its key.</summary>
    int ScheduleOnce(float delay, Action<int> callback);

    void Clear(int key);

    void ClearAll();

    void ProcessUpdate(float delta);
}
