namespace App;

/// <summary>Turns a level's map tiles into the level world.</summary>
public interface IMapParser
{
    void Parse(ILevelManager manager, ITileManager tileManager);
}
