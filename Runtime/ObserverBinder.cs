namespace Tamb;

/// <summary>Subscribes observers to one manager on behalf of an <see cref="ObserverHandle"/>.</summary>
public sealed class ObserverBinder<T>
{
    private readonly ObserverHandle _handle;
    private readonly IObserverManager<T> _manager;

    internal ObserverBinder(ObserverHandle handle, IObserverManager<T> manager)
    {
        _handle = handle;
        _manager = manager;
    }

    /// <summary>Adds the observer and records its removal in the handle; answers this binder for chaining.</summary>
    public ObserverBinder<T> AddObserver(T observer)
    {
        var id = _manager.AddObserver(observer);
        var manager = _manager;
        _handle.Add(() => manager.RemoveObserver(id));
        return this;
    }
}
