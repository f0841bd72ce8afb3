namespace App;

/// <summary>The cell the map parser is handling.</summary>
public sealed class GridInfo
{
    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>The grid size (always 1).</summary>
    public float Size { get; set; } = 1;
}
