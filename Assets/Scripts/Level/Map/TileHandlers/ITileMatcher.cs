namespace App;

/// <summary>Recognises one kind of tile.</summary>
public interface ITileMatcher
{
    bool Match(TileType tile);
}
