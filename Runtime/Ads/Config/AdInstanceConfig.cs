/*
 * Turns an "instance" node into a tree by recursion: arrays become waterfalls, objects become
 * single-network leaves. The public Parse starts a counter that the private overload passes by
 * reference through every level, so the limit covers the whole entry, not each array.
 */
namespace Tamb.Internal;

/// <summary>Reads an "instance": an array is a waterfall of instances (which may nest), anything else one
/// instance object. One entry names at most <see cref="ConfigNode.MAX_INSTANCES"/> instances and waterfalls.</summary>
internal static class AdInstanceConfig<T> where T : class, IAd
{
    public static IAdInstanceConfig<T> Parse<TMulti>(AdFormat format, ConfigNode node)
        where TMulti : T, IMultiAd<T>, new()
    {
        var count = 0;
        return Parse<TMulti>(format, node, node.Path, ref count);
    }

    private static IAdInstanceConfig<T> Parse<TMulti>(AdFormat format, ConfigNode node, string entry, ref int count)
        where TMulti : T, IMultiAd<T>, new()
    {
        // The waterfall itself counts: an array of 31 instances reaches 32 and passes, one of 32
        // reaches 33 and fails on its last item.
        if (++count > ConfigNode.MAX_INSTANCES)
        {
            throw new System.FormatException("ads_config: " + entry + " names more than " +
                ConfigNode.MAX_INSTANCES.ToString(System.Globalization.CultureInfo.InvariantCulture) +
                " instances and waterfalls");
        }
        if (node.IsArray)
        {
            var children = new System.Collections.Generic.List<IAdInstanceConfig<T>>();
            foreach (var item in node.Items(ConfigNode.MAX_INSTANCES))
            {
                children.Add(Parse<TMulti>(format, item, entry, ref count));
            }
            return new WaterfallInstanceConfig<T, TMulti>(children, node.Path);
        }
        node.AsObject();
        // An unknown network name becomes AdNetwork.Null here instead of failing.
        var network = AdsConfigUtils.ParseNetwork(node.Get("network").String());
        var id = node.TryGet("id", out var idNode) ? idNode.String() : string.Empty;
        return new SingleInstanceConfig<T>(format, network, id, node.Path);
    }
}
