using System.Collections.Generic;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>A waterfall of instances in priority order. An item that gives no ad of the kind is left out with a
/// logged error; the others still serve.</summary>
internal sealed class WaterfallInstanceConfig<T, TMulti> : IAdInstanceConfig<T>
    where T : class, IAd
    where TMulti : T, IMultiAd<T>, new()
{
    private readonly List<IAdInstanceConfig<T>> _instances;

    public WaterfallInstanceConfig(List<IAdInstanceConfig<T>> instances, string path)
    {
        _instances = instances;
        Path = path;
    }

    public string Path { get; }

    public T? CreateAd(NetworkConfigManager manager)
    {
        var waterfall = new TMulti();
        foreach (var instance in _instances)
        {
            var ad = instance.CreateAd(manager);
            if (ad == null)
            {
                Log.Error("ads_config: " + instance.Path + ": its network gives no ad; left out of the waterfall");
                continue;
            }
            waterfall.AddItem(ad);
        }
        return waterfall;
    }
}
