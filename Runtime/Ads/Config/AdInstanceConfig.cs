namespace Tamb.Internal;

/// <summary>Reads an "instance": an array is a waterfall of instances (which may nest), anything else one
/// instance object.</summary>
internal static class AdInstanceConfig<T> where T : class, IAd
{
    public static IAdInstanceConfig<T> Parse<TMulti>(AdFormat format, ConfigNode node)
        where TMulti : T, IMultiAd<T>, new()
    {
        if (node.IsArray)
        {
            var children = new System.Collections.Generic.List<IAdInstanceConfig<T>>();
            foreach (var item in node.Items())
            {
                children.Add(Parse<TMulti>(format, item));
            }
            return new WaterfallInstanceConfig<T, TMulti>(children, node.Path);
        }
        node.AsObject();
        var network = AdsConfigUtils.ParseNetwork(node.Get("network").String());
        var id = node.TryGet("id", out var idNode) ? idNode.String() : string.Empty;
        return new SingleInstanceConfig<T>(format, network, id, node.Path);
    }
}
