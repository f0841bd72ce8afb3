using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>
/// The configured networks in document order. They start one after another; a network whose start fails is
/// logged and the next one starts all the same.
/// </summary>
public sealed class NetworkConfigManager
{
    /// <summary>The default "time_out" of a network start, in seconds.</summary>
    public const int DEFAULT_TIME_OUT = 30;

    private readonly List<INetworkConfig> _networks;
    private readonly AdsEnvironment _environment;

    private NetworkConfigManager(List<INetworkConfig> networks, AdsEnvironment environment)
    {
        _networks = networks;
        _environment = environment;
    }

    internal static NetworkConfigManager Parse(ConfigNode root, AdsEnvironment environment)
    {
        var networks = new List<INetworkConfig>();
        if (root.TryGet("networks", out var list))
        {
            foreach (var entry in list.Items())
            {
                networks.Add(environment.CreateNetwork(ParseSettings(entry)));
            }
        }
        return new NetworkConfigManager(networks, environment);
    }

    /// <summary>Starts every network in order; answers how many did not fail (a start still running after its
    /// bound counts as started).</summary>
    public async Task<int> Initialize()
    {
        var started = 0;
        foreach (var network in _networks)
        {
            try
            {
                await network.Initialize();
                started++;
            }
            catch (Exception e)
            {
                Log.Error("Ads: the network " + network.Network + " did not start: " + e.Message);
            }
        }
        return started;
    }

    /// <summary>Passes the hash to every network.</summary>
    public void AddTestDevice(string hash)
    {
        foreach (var network in _networks)
        {
            network.AddTestDevice(hash);
        }
    }

    /// <summary>Opens the test suite of the first network of <paramref name="network"/>.</summary>
    public void OpenTestSuite(AdNetwork network) => Find(network)?.OpenTestSuite();

    /// <summary>The first network of <paramref name="network"/> creates the ad; without one, a null ad of no
    /// kind.</summary>
    public IAd CreateAd(AdNetwork network, AdFormat format, string id) =>
        Find(network)?.CreateAd(format, id) ?? new NullAd(_environment.Time, _environment.Random);

    private INetworkConfig? Find(AdNetwork network)
    {
        foreach (var config in _networks)
        {
            if (config.Network == network)
            {
                return config;
            }
        }
        return null;
    }

    private static NetworkSettings ParseSettings(ConfigNode entry)
    {
        var name = entry.Get("network").String();
        var network = AdsConfigUtils.ParseNetwork(name);
        var appId = network is AdNetwork.IronSource or AdNetwork.UnityAds ? entry.Get("app_id").String() : string.Empty;
        var timeOut = DEFAULT_TIME_OUT;
        if (network == AdNetwork.UnityAds && entry.TryGet("time_out", out var node))
        {
            timeOut = (int)node.CheckSeconds(node.Integer());
        }
        return new NetworkSettings(network, name, appId, timeOut);
    }
}
