namespace Tamb;

/// <summary>Adjust's start-up settings: no token, Sandbox, Verbose and buffering off until set. Each setter
/// answers the same config, so settings chain.</summary>
public sealed class AdjustConfig
{
    private string? _token;
    private AdjustEnvironment _environment = AdjustEnvironment.Sandbox;
    private AdjustLogLevel _logLevel = AdjustLogLevel.Verbose;
    private bool _eventBufferingEnabled;

    /// <summary>The app token, or none.</summary>
    public string? Token => _token;

    /// <summary>The environment.</summary>
    public AdjustEnvironment Environment => _environment;

    /// <summary>The log level.</summary>
    public AdjustLogLevel LogLevel => _logLevel;

    /// <summary>Whether events are buffered.</summary>
    public bool EventBufferingEnabled => _eventBufferingEnabled;

    /// <summary>Sets the app token.</summary>
    public AdjustConfig SetToken(string token)
    {
        _token = token;
        return this;
    }

    /// <summary>Sets the environment.</summary>
    public AdjustConfig SetEnvironment(AdjustEnvironment environment)
    {
        _environment = environment;
        return this;
    }

    /// <summary>Sets the log level.</summary>
    public AdjustConfig SetLogLevel(AdjustLogLevel logLevel)
    {
        _logLevel = logLevel;
        return this;
    }

    /// <summary>Switches event buffering.</summary>
    public AdjustConfig SetEventBufferingEnabled(bool enabled)
    {
        _eventBufferingEnabled = enabled;
        return this;
    }
}
