using System;
using System.Numerics;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A native banner over the message bridge: the ad operations become per-ad messages and the plugin
/// layer's per-ad events come back as results and observer events.</summary>
public sealed class DefaultBannerAd : ObserverManager<AdObserver>, IBannerAd
{
    /// <summary>The log tag.</summary>
    public const string TAG = "DefaultBannerAd";

    private readonly Action _destroyer;
    private readonly ILogger _logger;
    private readonly BannerAdHelper _helper;
    private readonly BridgeAdEvents _events;

    /// <summary>The banner <paramref name="adId"/> of native size (<paramref name="width"/>,
    /// <paramref name="height"/>) under <paramref name="prefix"/>; <paramref name="destroyer"/> asks the plugin to
    /// destroy the native ad; loads wait for their result on <paramref name="time"/>.</summary>
    public DefaultBannerAd(string prefix, IMessageBridge bridge, ILogger logger, Action destroyer, string network,
        string adId, int width, int height, TimeProvider time)
    {
        _destroyer = destroyer;
        _logger = logger;
        var tags = new MessageHelper(prefix, adId);
        _helper = new BannerAdHelper(bridge, tags, width, height);
        _events = new BridgeAdEvents(TAG, prefix, adId, network, bridge, logger, tags, this, time);
        logger.Debug(_events.Describe("constructor"));
        _events.RegisterLoadEvents();
        _events.RegisterClickEvent();
    }

    /// <inheritdoc />
    public bool IsVisible
    {
        get => _helper.IsVisible;
        set => _helper.IsVisible = value;
    }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => _helper.Anchor;
        set => _helper.Anchor = value;
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => _helper.Position;
        set => _helper.Position = value;
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get => _helper.Size;
        set => _helper.Size = value;
    }

    /// <inheritdoc />
    public void Destroy()
    {
        _logger.Debug(_events.Describe("Destroy"));
        _events.DeregisterAll();
        _destroyer();
    }

    /// <inheritdoc />
    public bool IsLoaded => _events.IsLoaded;

    /// <inheritdoc />
    public Task<bool> Load() => _events.Load();
}
