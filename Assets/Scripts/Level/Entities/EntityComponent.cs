using Engine.Core;

namespace App;

/// <summary>Base of the per-entity components that sit on the same object as the <see cref="App.Entity"/>.</summary>
public abstract class EntityComponent : Component
{
    private bool _isEntityCached;
    private Entity? _cachedEntity;

    public Entity? Entity
    {
        get
        {
            if (!_isEntityCached)
            {
                _cachedEntity = GameObject.GetComponent<Entity>();
                _isEntityCached = true;
            }
            return _cachedEntity;
        }
    }

    public ILevelManager? LevelManager => Entity?.LevelManager;
}
