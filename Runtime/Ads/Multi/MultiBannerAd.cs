/*
 * Lets several banners act as one, with the order of AddItem calls as their priority. An item's
 * OnLoaded event records it in a shared set; Invalidate then picks the first recorded item in list
 * order and passes it the stored visibility. Setting the visibility runs the same choice and
 * starts loads for unrecorded items, while Load combines the items' answers through AnyLoaded.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// A banner waterfall: the first item in priority order that has loaded is the one displayed; a higher item that
/// loads later takes over and the lower one is hidden.
/// </summary>
public sealed class MultiBannerAd : ObserverManager<AdObserver>, IBannerAd, IMultiAd<IBannerAd>
{
    private bool _visible;
    private Vector2 _anchor;
    private Vector2 _position;
    private readonly List<IBannerAd> _items = new();
    private readonly ObserverHandle _handle = new();
    private IBannerAd? _activeItem;
    private readonly HashSet<IBannerAd> _loadedItems = new();

    /// <inheritdoc />
    public void AddItem(IBannerAd item)
    {
        _items.Add(item);
        item.IsVisible = _visible;
        _handle.Bind(item).AddObserver(new AdObserver(
            () =>
            {
                // Recorded before Invalidate, which looks only at this set; observers are told
                // last, when the active item is settled.
                _loadedItems.Add(item);
                Invalidate();
                DispatchEvent(static o => o.OnLoaded?.Invoke());
            },
            result => DispatchEvent(o => o.OnLoadResult?.Invoke(result)),
            () => DispatchEvent(static o => o.OnClicked?.Invoke())));
    }

    /// <inheritdoc />
    public bool IsLoaded => AnyLoaded.IsAnyLoaded(_items);

    /// <inheritdoc />
    public Task<bool> Load()
    {
        var loads = new List<(Task<bool>, IAd?)>(_items.Count);
        foreach (var item in _items)
        {
            // The banner on screen is not reloaded and counts as false, so the answer depends on
            // the others: with A shown and B unrecorded, the entries are false and B.Load(), and
            // the result follows B.
            if (_visible && item == _activeItem)
            {
                loads.Add((Task.FromResult(false), null));
            }
            else
            {
                loads.Add(_loadedItems.Contains(item) ? (Task.FromResult(true), null) : (item.Load(), item));
            }
        }
        return AnyLoaded.Of(loads);
    }

    /// <inheritdoc />
    public bool IsVisible
    {
        get => _visible;
        set
        {
            _visible = value;
            Invalidate();
            // Loops over a copy, because a load that ends at once can raise events whose observers
            // change the list, and that would break its enumeration. Hiding starts loads too.
            foreach (var item in _items.ToArray())
            {
                if (!_loadedItems.Contains(item))
                {
                    Utils.NoAwait(item.Load);
                }
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            foreach (var item in _items)
            {
                item.Anchor = value;
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            foreach (var item in _items)
            {
                item.Position = value;
            }
        }
    }

    /// <inheritdoc />
    public Vector2 Size
    {
        get
        {
            var size = Vector2.Zero;
            foreach (var item in _items)
            {
                // Taken per axis: 320x50 and 300x250 give 320x250. Without items the size is zero.
                size = Vector2.Max(size, item.Size);
            }
            return size;
        }
        set
        {
            foreach (var item in _items)
            {
                item.Size = value;
            }
        }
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
        // Forgotten so that a later visibility change does not reach a destroyed banner.
        _activeItem = null;
        _loadedItems.Clear();
    }

    /// <summary>
    /// Items leave the set only in Destroy, so until then the active item changes only to one
    /// earlier in the list. With nothing recorded it stays null and no item is touched.
    /// </summary>
    private void Invalidate()
    {
        var previous = _activeItem;
        foreach (var item in _items)
        {
            if (_loadedItems.Contains(item))
            {
                _activeItem = item;
                break;
            }
        }
        if (_activeItem != null)
        {
            _activeItem.IsVisible = _visible;
        }
        if (previous != null && previous != _activeItem)
        {
            previous.IsVisible = false;
        }
    }
}
