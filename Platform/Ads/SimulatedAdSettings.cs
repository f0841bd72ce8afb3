using System.Collections.Generic;
using Tamb;

namespace Platform.Ads;

/// <summary>
/// The settings of the simulated networks, by network name ("ad_mob", "facebook_ads", "iron_source",
/// "unity_ads", "ad_colony") and format. Unset entries use <see cref="DefaultNetwork"/> and
/// <see cref="DefaultFormat"/>. Read at each use and safe to change from any thread while running.
/// </summary>
public sealed partial class SimulatedAdSettings
{
    public const string AD_MOB = "ad_mob";
    public const string FACEBOOK_ADS = "facebook_ads";
    public const string IRON_SOURCE = "iron_source";
    public const string UNITY_ADS = "unity_ads";
    public const string AD_COLONY = "ad_colony";

    private readonly object _lock = new();
    private readonly Dictionary<string, SimulatedNetworkSettings> _networks = new();
    private readonly Dictionary<(string, AdFormat), SimulatedFormatSettings> _formats = new();
    private SimulatedNetworkSettings _defaultNetwork = new();
    private SimulatedFormatSettings _defaultFormat = new();
    private ViewerPolicy? _viewer;

    /// <summary>The start-up of networks without their own settings.</summary>
    public SimulatedNetworkSettings DefaultNetwork
    {
        get { lock (_lock) return _defaultNetwork; }
        set { lock (_lock) _defaultNetwork = value; }
    }

    /// <summary>The serving of formats without their own settings.</summary>
    public SimulatedFormatSettings DefaultFormat
    {
        get { lock (_lock) return _defaultFormat; }
        set { lock (_lock) _defaultFormat = value; }
    }

    /// <summary>How the window's test ads end in a scripted run; none: the player decides.</summary>
    public ViewerPolicy? Viewer
    {
        get { lock (_lock) return _viewer; }
        set { lock (_lock) _viewer = value; }
    }

    /// <summary>The start-up settings of a network.</summary>
    public SimulatedNetworkSettings Network(string network)
    {
        lock (_lock)
        {
            return _networks.TryGetValue(network, out var settings) ? settings : _defaultNetwork;
        }
    }

    /// <summary>Sets a network's start-up.</summary>
    public void SetNetwork(string network, SimulatedNetworkSettings settings)
    {
        lock (_lock) _networks[network] = settings;
    }

    /// <summary>How a network serves a format.</summary>
    public SimulatedFormatSettings Format(string network, AdFormat format)
    {
        lock (_lock)
        {
            return _formats.TryGetValue((network, format), out var settings) ? settings : _defaultFormat;
        }
    }

    /// <summary>Sets how a network serves a format.</summary>
    public void SetFormat(string network, AdFormat format, SimulatedFormatSettings settings)
    {
        lock (_lock) _formats[(network, format)] = settings;
    }

    /// <summary>Sets how every network serves a format.</summary>
    public void SetFormat(AdFormat format, SimulatedFormatSettings settings)
    {
        foreach (var network in new[] { AD_MOB, FACEBOOK_ADS, IRON_SOURCE, UNITY_ADS })
        {
            SetFormat(network, format, settings);
        }
    }
}
