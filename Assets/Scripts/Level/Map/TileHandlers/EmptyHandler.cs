using System.Collections.Generic;

namespace App;

/// <summary>Consumes its tiles without effect.</summary>
public sealed class EmptyHandler : ITileHandler
{
    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles) => tiles;
}
