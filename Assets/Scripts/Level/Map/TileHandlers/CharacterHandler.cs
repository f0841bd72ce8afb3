using System.Collections.Generic;
using System.Numerics;

namespace App;

/// <summary>The hero's start cell; the hero is pushed there later.</summary>
public sealed class CharacterHandler : ITileHandler
{
    public List<ITileData> Handle(ILevelManager manager, GridInfo info, List<ITileData> tiles)
    {
        manager.CharacterManager.Position = new Vector2(info.X, info.Y);
        return tiles;
    }
}
