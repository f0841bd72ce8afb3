using System;
using System.Threading.Tasks;

namespace Tamb.Internal;

/// <summary>The Adjust plugin: each operation is one bridge call; the advertising identifier is an asynchronous
/// call whose wait is bounded (empty text when the layer does not answer in time).</summary>
internal sealed class Adjust : IAdjust
{
    public const string TAG = "Adjust";
    public const string PREFIX = "AdjustBridge";
    public const string INITIALIZE = PREFIX + "Initialize";
    public const string SET_ENABLED = PREFIX + "SetEnabled";
    public const string GET_ADVERTISING_IDENTIFIER = PREFIX + "GetAdvertisingIdentifier";
    public const string GET_DEVICE_IDENTIFIER = PREFIX + "GetDeviceIdentifier";
    public const string SET_PUSH_TOKEN = PREFIX + "SetPushToken";
    public const string TRACK_EVENT = PREFIX + "TrackEvent";

    /// <summary>How long the advertising identifier is waited for.</summary>
    public const int ADVERTISING_IDENTIFIER_TIME_OUT_SECONDS = 10;

    private readonly IMessageBridge _bridge;
    private readonly ILogger _logger;
    private readonly Action _destroyer;
    private readonly TimeProvider _time;

    /// <summary>The start-up record (enumerations as integers; an absent token as "").</summary>
    public sealed class InitializeRequest
    {
        public string token = string.Empty;
        public int environment;
        public int logLevel;
        public bool eventBufferingEnabled;
    }

    /// <summary>The plugin over the bridge; its bounded wait runs on <paramref name="time"/>.</summary>
    public Adjust(IMessageBridge bridge, ILogger logger, Action destroyer, TimeProvider time)
    {
        _bridge = bridge;
        _logger = logger;
        _destroyer = destroyer;
        _time = time;
        _logger.Debug("Adjust: constructor");
    }

    /// <inheritdoc />
    public void Initialize(AdjustConfig config) =>
        _bridge.Call(INITIALIZE, PluginJson.Write(new InitializeRequest
        {
            token = config.Token ?? string.Empty,
            environment = (int)config.Environment,
            logLevel = (int)config.LogLevel,
            eventBufferingEnabled = config.EventBufferingEnabled,
        }));

    /// <inheritdoc />
    public void SetEnabled(bool enabled) => _bridge.Call(SET_ENABLED, Utils.ToString(enabled));

    /// <inheritdoc />
    public Task<string> GetAdvertisingIdentifier() =>
        _bridge.CallAsync(GET_ADVERTISING_IDENTIFIER, string.Empty,
            TimeSpan.FromSeconds(ADVERTISING_IDENTIFIER_TIME_OUT_SECONDS), _time, string.Empty);

    /// <inheritdoc />
    public string GetDeviceIdentifier() => _bridge.Call(GET_DEVICE_IDENTIFIER, string.Empty);

    /// <inheritdoc />
    public void SetPushToken(string token) => _bridge.Call(SET_PUSH_TOKEN, token ?? string.Empty);

    /// <inheritdoc />
    public void TrackEvent(string token) => _bridge.Call(TRACK_EVENT, token ?? string.Empty);

    /// <inheritdoc />
    public void Destroy()
    {
        _logger.Debug("Adjust: Destroy");
        _destroyer();
    }
}
