using System;
using System.Collections.Generic;
using Tamb;
using Tamb.Internal;

namespace TestSupport.Ads;

/// <summary>
/// The whole ads stack over the scripted layer: fake time, a seeded random source, a scripted device, the four
/// networks as <see cref="ScriptedNetwork"/>s and a recording analytics manager.
/// </summary>
public sealed class AdsRig : IDisposable
{
    private static readonly AdNetwork[] _networks =
        { AdNetwork.AdMob, AdNetwork.FacebookAds, AdNetwork.IronSource, AdNetwork.UnityAds };

    private readonly Dictionary<AdNetwork, NetworkScript> _scripts = new();

    public AdsRig(int seed = 1)
    {
        Loop = new AdsLoop(seed);
        Layer = new ScriptedAdLayer(Loop.Time);
        Environment = new AdsEnvironment(Loop.Time, Loop.Random, Device);
        foreach (var network in _networks)
        {
            var script = new NetworkScript();
            _scripts[network] = script;
            Environment.Networks[network] = (settings, environment) =>
                new ScriptedNetwork(settings, script, Layer, environment);
        }
    }

    public AdsLoop Loop { get; }

    public ScriptedAdLayer Layer { get; }

    public ScriptedDevice Device { get; } = new();

    public AdsEnvironment Environment { get; }

    public RecordingAnalyticsManager Analytics { get; } = new();

    public NetworkScript Network(AdNetwork network) => _scripts[network];

    /// <summary>A manager of the configuration text over this rig.</summary>
    public DefaultAdsManager Manager(string configJson) => new(configJson, Analytics, Environment);

    /// <summary>A manager of the text, initialised (and its first loads answered).</summary>
    public DefaultAdsManager Started(string configJson)
    {
        var manager = Manager(configJson);
        Loop.Await(manager.Initialize());
        Loop.Advance(1);
        return manager;
    }

    public void Dispose() => Loop.Dispose();
}
