using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>Answers true as soon as an item has loaded, false once all loads have answered otherwise. An item's
/// true counts only when the item then reports itself loaded (a null ad may answer true with nothing loaded);
/// a load that faults is logged and counts as false.</summary>
internal sealed class AnyLoaded
{
    private readonly TaskCompletionSource<bool> _source = new();
    private int _remaining;

    private AnyLoaded(int count)
    {
        _remaining = count;
    }

    /// <summary>Whether any of the items is loaded.</summary>
    public static bool IsAnyLoaded<T>(List<T> items) where T : IAd
    {
        foreach (var item in items)
        {
            if (item.IsLoaded)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One entry per item: its load, and the item to check after a true answer (none: no check).</summary>
    public static Task<bool> Of(List<(Task<bool> Load, IAd? Item)> loads)
    {
        if (loads.Count == 0)
        {
            return Task.FromResult(false);
        }
        var any = new AnyLoaded(loads.Count);
        foreach (var (load, item) in loads)
        {
            _ = any.Watch(load, item);
        }
        return any._source.Task;
    }

    private async Task Watch(Task<bool> load, IAd? item)
    {
        bool loaded;
        try
        {
            loaded = await load && (item == null || item.IsLoaded);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            loaded = false;
        }
        _remaining--;
        if (loaded)
        {
            _source.TrySetResult(true);
        }
        else if (_remaining == 0)
        {
            _source.TrySetResult(false);
        }
    }
}
