namespace App;

/// <summary>A booster lying on the map.</summary>
public sealed class BoosterBlock : Entity
{
    public BoosterType Type { get; set; }
}
