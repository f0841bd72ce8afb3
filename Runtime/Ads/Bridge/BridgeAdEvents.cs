/*
 * Turns one native ad's bridge messages into load results and observer events for the banner or
 * full-screen ad that owns it. The owner registers its handlers on construction; Load then sends
 * the request through the bounded loader, and a later bridge event settles that load before
 * observers hear of it. A load without an answer ends through OnLoadTimedOut instead. Handlers
 * stay on the bridge until DeregisterAll, which both owners call from Destroy.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>
/// The part that the bridge banner and the bridge full-screen ad share: their event handlers on the bridge, the
/// single-flight load and the load events turned into results and observer events.
/// </summary>
internal sealed class BridgeAdEvents
{
    private readonly string _tag;
    private readonly string _prefix;
    private readonly string _adId;
    private readonly string _network;
    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly MessageHelper _tags;
    private readonly IObserverManager<AdObserver> _observers;
    private readonly BoundedLoader _loader;
    /// <summary>
    /// Tags passed to Register, kept because the bridge deregisters by tag alone.
    /// </summary>
    private readonly List<string> _registered = new();

    public BridgeAdEvents(string tag, string prefix, string adId, string network, IMessageBridge bridge,
        ILogger logger, MessageHelper tags, IObserverManager<AdObserver> observers, TimeProvider time)
    {
        _tag = tag;
        _prefix = prefix;
        _adId = adId;
        _network = network;
        _bridge = bridge;
        _logger = logger;
        _tags = tags;
        _observers = observers;
        _loader = new BoundedLoader(time, prefix + " " + adId, OnLoadTimedOut);
    }

    /// <summary>"{tag}: {operation}: prefix = {prefix} id = {id}".</summary>
    public string Describe(string operation) => _tag + ": " + operation + ": prefix = " + _prefix + " id = " + _adId;

    /// <summary>The line "{tag}: {operation}: prefix = {prefix} id = {id} {state} = {pending}", with the failure
    /// message appended when there is one.</summary>
    public string Describe(string operation, string state, bool pending, string? message = null) =>
        message == null
            ? string.Format(CultureInfo.InvariantCulture, "{0}: {1}: prefix = {2} id = {3} " + state + " = {4}", _tag,
                operation, _prefix, _adId, pending)
            : string.Format(CultureInfo.InvariantCulture,
                "{0}: {1}: prefix = {2} id = {3} " + state + " = {4} message = {5}", _tag, operation, _prefix, _adId,
                pending, message);

    /// <summary>
    /// Handlers must be added through here, not on the bridge directly, or DeregisterAll will miss
    /// them.
    /// </summary>
    public void Register(Action<string> handler, string tag)
    {
        _bridge.RegisterHandler(handler, tag);
        _registered.Add(tag);
    }

    public void RegisterLoadEvents()
    {
        Register(_ => OnLoaded(), _tags.OnLoaded);
        Register(OnFailedToLoad, _tags.OnFailedToLoad);
    }

    public void RegisterClickEvent() => Register(_ => OnClicked(), _tags.OnClicked);

    /// <summary>Deregisters every handler, in the order they were registered.</summary>
    public void DeregisterAll()
    {
        foreach (var tag in _registered)
        {
            _bridge.DeregisterHandler(tag);
        }
        // Emptied so that a second call deregisters nothing.
        _registered.Clear();
    }

    /// <summary>
    /// Asks the plugin layer on each read; no loaded state is kept on this side.
    /// </summary>
    public bool IsLoaded => Utils.ToBool(_bridge.Call(_tags.IsLoaded, string.Empty));

    public Task<bool> Load()
    {
        // Logged before Process, so "loading = True" means this call joins the pending load and
        // sends no new request.
        _logger.Debug(Describe("Load", "loading", _loader.IsProcessing));
        return _loader.Process(() => _bridge.Call(_tags.Load, string.Empty));
    }

    private void OnLoaded()
    {
        // Read before Resolve ends the load, so the log line and the branch see the same state.
        var pending = _loader.IsProcessing;
        _logger.Debug(Describe("OnLoaded", "loading", pending));
        if (pending)
        {
            _loader.Resolve(true);
            var result = new AdLoadResult(_network, true, 0, string.Empty);
            _observers.DispatchEvent(o => o.OnLoadResult?.Invoke(result));
        }
        // Dispatched even with no load pending: an ad that arrives after the 60 s time-out,
        // already reported as failed, still raises OnLoaded but no second OnLoadResult.
        _observers.DispatchEvent(static o => o.OnLoaded?.Invoke());
    }

    private void OnFailedToLoad(string message)
    {
        var failure = AdFailure.Parse(message);
        var pending = _loader.IsProcessing;
        _logger.Debug(Describe("OnFailedToLoad", "loading", pending, failure.Message));
        // Without a pending load there is no request to answer; after a time-out, observers
        // already have their failed result.
        if (!pending)
        {
            return;
        }
        _loader.Resolve(false);
        var result = new AdLoadResult(_network, false, failure.Code, failure.Message);
        _observers.DispatchEvent(o => o.OnLoadResult?.Invoke(result));
    }

    /// <summary>
    /// Runs after the loader has resolved the load to false, so only the observers remain to be
    /// told, with code -1.
    /// </summary>
    private void OnLoadTimedOut()
    {
        var result = new AdLoadResult(_network, false, BoundedLoader.TIMED_OUT_CODE,
            BoundedLoader.TIMED_OUT_MESSAGE);
        _observers.DispatchEvent(o => o.OnLoadResult?.Invoke(result));
    }

    private void OnClicked()
    {
        _logger.Debug(Describe("OnClicked"));
        _observers.DispatchEvent(static o => o.OnClicked?.Invoke());
    }
}
