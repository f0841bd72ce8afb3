namespace Tamb.Internal;

/// <summary>The observer that passes an inner ad's events on unchanged to the observers of its owner.</summary>
internal static class AdRelay
{
    public static AdObserver Of(IObserverManager<AdObserver> owner) => new(
        () => owner.DispatchEvent(static o => o.OnLoaded?.Invoke()),
        result => owner.DispatchEvent(o => o.OnLoadResult?.Invoke(result)),
        () => owner.DispatchEvent(static o => o.OnClicked?.Invoke()));
}
