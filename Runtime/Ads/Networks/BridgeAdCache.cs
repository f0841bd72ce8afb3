using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>
/// The ads a network plugin has handed out, one per ad id, with the kind each was made as. An id already cached
/// for another kind is refused (logged), so a rewarded show can never be ended by an interstitial's close. An ad
/// whose native destroy the layer refused is kept (its handlers are gone) but never handed out again: the next
/// request for its id asks the layer to destroy it once more and creates a fresh ad only if that succeeds.
/// </summary>
internal sealed class BridgeAdCache
{
    private readonly string _tag;
    private readonly string _destroyTag;
    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Dictionary<string, Entry> _entries = new();

    public BridgeAdCache(string tag, string destroyTag, IMessageBridge bridge, ILogger logger)
    {
        _tag = tag;
        _destroyTag = destroyTag;
        _bridge = bridge;
        _logger = logger;
    }

    /// <summary>What a look-up found.</summary>
    public enum Lookup
    {
        /// <summary>No ad of the id: create one.</summary>
        Absent,

        /// <summary>The cached ad of the id and kind.</summary>
        Found,

        /// <summary>The id cannot be served: answer none.</summary>
        Refused,
    }

    public int Count => _entries.Count;

    public Lookup Find(string adId, BridgeAdKind kind, out IAd? ad)
    {
        ad = null;
        if (!_entries.TryGetValue(adId, out var entry))
        {
            return Lookup.Absent;
        }
        if (entry.Kind != kind)
        {
            _logger.Error(_tag + ": the ad id " + adId + " is already used by a " + entry.Kind + " ad; no " + kind +
                " ad is made for it");
            return Lookup.Refused;
        }
        if (entry.Undestroyed)
        {
            if (Destroy(adId))
            {
                return Lookup.Absent;
            }
            _logger.Error(_tag + ": the ad " + adId + " could not be destroyed; it is not handed out again");
            return Lookup.Refused;
        }
        ad = entry.Ad;
        return Lookup.Found;
    }

    public void Add(string adId, BridgeAdKind kind, IAd ad) => _entries[adId] = new Entry(ad, kind);

    /// <summary>Asks the layer to destroy the native ad and forgets it when that succeeds.</summary>
    public bool Destroy(string adId)
    {
        _logger.Debug(_tag + ": DestroyAd: id = " + adId);
        if (!_entries.TryGetValue(adId, out var entry))
        {
            return false;
        }
        if (!Utils.ToBool(_bridge.Call(_destroyTag, adId)))
        {
            entry.Undestroyed = true;
            return false;
        }
        _entries.Remove(adId);
        return true;
    }

    /// <summary>Destroys every cached ad, walking a snapshot (each destroy changes the cache), then forgets them
    /// all.</summary>
    public void DestroyAll()
    {
        var snapshot = new List<IAd>(_entries.Count);
        foreach (var entry in _entries.Values)
        {
            snapshot.Add(entry.Ad);
        }
        foreach (var ad in snapshot)
        {
            ad.Destroy();
        }
        _entries.Clear();
    }

    private sealed class Entry
    {
        public Entry(IAd ad, BridgeAdKind kind)
        {
            Ad = ad;
            Kind = kind;
        }

        public IAd Ad { get; }

        public BridgeAdKind Kind { get; }

        public bool Undestroyed { get; set; }
    }
}
