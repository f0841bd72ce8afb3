using System;
using System.Collections.Generic;

namespace Tamb.Internal;

/// <summary>Creates the configuration of one network entry.</summary>
public delegate INetworkConfig NetworkConfigCreator(NetworkSettings settings, AdsEnvironment environment);

/// <summary>
/// What the ads are built with: the time source of every wait, the random source of every draw, the device
/// queries, and the network configurations by network. A network without a creator here starts nothing and
/// gives no ad (logged).
/// </summary>
public sealed class AdsEnvironment
{
    /// <summary>An environment with the given sources and no network creators.</summary>
    public AdsEnvironment(TimeProvider time, Random random, IAdDevice device)
    {
        Time = time;
        Random = random;
        Device = device;
    }

    /// <summary>The time source of every wait.</summary>
    public TimeProvider Time { get; }

    /// <summary>The random source of every draw.</summary>
    public Random Random { get; }

    /// <summary>The view size and the connectivity test.</summary>
    public IAdDevice Device { get; }

    /// <summary>The network configuration creators by network.</summary>
    public Dictionary<AdNetwork, NetworkConfigCreator> Networks { get; } = new();

    /// <summary>The network configuration of <paramref name="settings"/>.</summary>
    internal INetworkConfig CreateNetwork(NetworkSettings settings)
    {
        if (settings.Network == AdNetwork.Null)
        {
            return new NullNetworkConfig(this);
        }
        return Networks.TryGetValue(settings.Network, out var creator)
            ? creator(settings, this)
            : new MissingNetworkConfig(settings, this);
    }
}
