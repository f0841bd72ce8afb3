using System.Collections.Generic;

namespace App;

/// <summary>Base of handlers of entities facing a default direction; consumes its tiles without creating anything.</summary>
public class EntityHandler<T> : ITileHandler where T : Entity
{
    /// <summary>The default direction's angle, degrees.</summary>
    protected float DefaultAngle { get; private set; }

    public EntityHandler<T> SetDefaultDirection(MoveDirection direction)
    {
        DefaultAngle = direction.ComputeAngle();
        return this;
    }

    public virtual List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles) => tiles;
}
