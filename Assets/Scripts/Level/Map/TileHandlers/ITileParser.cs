namespace App;

/// <summary>One pass of the map parser over every cell.</summary>
public interface ITileParser
{
    void Parse(ILevelManager manager, ITileManager tileManager);
}
