using System.Collections.Generic;

namespace App;

/// <summary>Builds what a combination of tiles in a cell means.</summary>
public interface ITileHandler
{
    /// <summary>Answers the tiles it consumed.</summary>
    List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles);
}
