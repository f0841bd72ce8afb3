using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace App;

/// <summary>Runs every registered update component once per fixed step, last registered first.</summary>
public sealed class UpdateActivity : IActivity
{
    private readonly IEntityManager _manager;

    // The default manager keeps one list per class for its whole life.
    private List<UpdateComponent>? _list;

    public UpdateActivity(IEntityManager manager)
    {
        _manager = manager;
    }

    public void ProcessUpdate(float delta)
    {
        // Removals are deferred while this runs, so the list cannot shrink under the loop, and entities added now
        // go at its end, past where the loop starts.
        if (_list == null && _manager is DefaultEntityManager)
        {
            _list = _manager.FindComponents<UpdateComponent>() as List<UpdateComponent>;
        }
        if (_list != null)
        {
            var span = CollectionsMarshal.AsSpan(_list);
            for (var i = span.Length - 1; i >= 0; i--)
            {
                span[i].ProcessUpdate(delta);
            }
            return;
        }
        var components = _manager.FindComponents<UpdateComponent>();
        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].ProcessUpdate(delta);
        }
    }
}
