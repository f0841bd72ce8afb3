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
        // The default manager walks only the components that have update callbacks, in the same order.
        if (_manager is DefaultEntityManager manager)
        {
            manager.RunUpdates(delta);
            return;
        }
        var components = _manager.FindComponents<UpdateComponent>();
        for (var i = components.Count - 1; i >= 0; i--)
        {
            components[i].ProcessUpdate(delta);
        }
    }
}
