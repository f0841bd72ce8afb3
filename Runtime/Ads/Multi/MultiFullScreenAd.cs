using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// A full-screen waterfall: items in priority order; a show tries them one after another while each answers
/// <see cref="AdResult.Failed"/>, then every item that is not loaded starts reloading.
/// </summary>
public sealed class MultiFullScreenAd : ObserverManager<AdObserver>, IFullScreenAd, IMultiAd<IFullScreenAd>
{
    private readonly List<IFullScreenAd> _items = new();
    private readonly ObserverHandle _handle = new();

    /// <inheritdoc />
    public void AddItem(IFullScreenAd item)
    {
        if (item is NullFullScreenAd nullAd)
        {
            nullAd.InWaterfall = true;
        }
        _items.Add(item);
        _handle.Bind(item).AddObserver(AdRelay.Of(this));
    }

    /// <inheritdoc />
    public bool IsLoaded => AnyLoaded.IsAnyLoaded(_items);

    /// <inheritdoc />
    public Task<bool> Load()
    {
        var loads = new List<(Task<bool>, IAd?)>(_items.Count);
        foreach (var item in _items)
        {
            loads.Add(item.IsLoaded ? (Task.FromResult(true), null) : (item.Load(), item));
        }
        return AnyLoaded.Of(loads);
    }

    /// <inheritdoc />
    public async Task<AdResult> Show()
    {
        var result = AdResult.Failed;
        foreach (var item in _items.ToArray())
        {
            if (result == AdResult.Failed)
            {
                result = await item.Show();
            }
            if (!item.IsLoaded)
            {
                Utils.NoAwait(item.Load);
            }
        }
        return result;
    }

    /// <inheritdoc />
    public void Destroy()
    {
        foreach (var item in _items)
        {
            item.Destroy();
        }
        _items.Clear();
        _handle.Clear();
    }
}
