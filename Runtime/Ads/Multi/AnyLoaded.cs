using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Diagnostics;

namespace Tamb.Internal;

/// <summary>Answers true as soon as any of the loads answers true, false once all have answered false. A load
/// that faults is logged and counts as false.</summary>
internal sealed class AnyLoaded
{
    private readonly TaskCompletionSource<bool> _source = new();
    private int _remaining;

    private AnyLoaded(int count)
    {
        _remaining = count;
    }

    public static Task<bool> Of(List<Task<bool>> loads)
    {
        if (loads.Count == 0)
        {
            return Task.FromResult(false);
        }
        var any = new AnyLoaded(loads.Count);
        foreach (var load in loads)
        {
            _ = any.Watch(load);
        }
        return any._source.Task;
    }

    private async Task Watch(Task<bool> load)
    {
        bool loaded;
        try
        {
            loaded = await load;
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
