namespace App;

/// <summary>Runs every registered update component once per fixed step, last registered first.</summary>
public sealed class UpdateActivity : IActivity
{
    private readonly IEntityManager _manager;

    public UpdateActivity(IEntityManager manager)
    {
        _manager = manager;
    }

    public void ProcessUpdate(float delta)
    {
        // Removals are deferred while this runs, so the list cannot shrink under the loop.
        var components = _manager.FindComponents<UpdateComponent>();
        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].ProcessUpdate(delta);
        }
    }
}
