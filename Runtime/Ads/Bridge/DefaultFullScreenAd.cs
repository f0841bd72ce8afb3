using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>A native full-screen ad over the message bridge; its shows go through the shared ad displayer, and
/// its close or show failure ends whichever show is pending.</summary>
public sealed class DefaultFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd
{
    /// <summary>The log tag.</summary>
    public const string TAG = "DefaultFullScreenAd";

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly IAdDisplayer _displayer;
    private readonly Action _destroyer;
    private readonly Func<string, AdResult> _resultParser;
    private readonly MessageHelper _tags;
    private readonly BridgeAdEvents _events;

    /// <summary>The ad <paramref name="adId"/> under <paramref name="prefix"/>; <paramref name="resultParser"/>
    /// turns the close text into the show's result; loads wait for their result on <paramref name="time"/>.</summary>
    public DefaultFullScreenAd(string prefix, IMessageBridge bridge, ILogger logger, IAdDisplayer displayer,
        Action destroyer, Func<string, AdResult> resultParser, string network, string adId, TimeProvider time)
    {
        _bridge = bridge;
        _logger = logger;
        _displayer = displayer;
        _destroyer = destroyer;
        _resultParser = resultParser;
        _tags = new MessageHelper(prefix, adId);
        _events = new BridgeAdEvents(TAG, prefix, adId, network, bridge, logger, _tags, this, time);
        logger.Debug(_events.Describe("constructor"));
        _events.RegisterLoadEvents();
        _events.Register(OnFailedToShow, _tags.OnFailedToShow);
        _events.RegisterClickEvent();
        _events.Register(OnClosed, _tags.OnClosed);
    }

    /// <inheritdoc />
    public Task<AdResult> Show()
    {
        _logger.Debug(_events.Describe("Show", "displaying", _displayer.IsProcessing));
        return _displayer.Show(this, () => _bridge.Call(_tags.Show, string.Empty));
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

    private void OnClosed(string message)
    {
        _logger.Debug(_events.Describe("OnClosed", "displaying", _displayer.IsProcessing));
        var result = _resultParser(message);
        _displayer.End(this, result);
    }

    private void OnFailedToShow(string message)
    {
        var failure = AdFailure.Parse(message);
        _logger.Debug(_events.Describe("OnFailedToShow", "displaying", _displayer.IsProcessing, failure.Message));
        _displayer.End(this, AdResult.Failed);
    }
}
