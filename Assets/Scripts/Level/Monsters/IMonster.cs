using System.Numerics;

namespace App;

/// <summary>The view of a monster or boss that movement strategies move.</summary>
public interface IMonster
{
    /// <summary>Cells per second.</summary>
    float Speed { get; }

    Vector2 Position { get; set; }

    bool CanMoveThroughSoftBlock { get; }

    bool CanMoveThroughBomb { get; }

    bool CanConsumeBomb { get; }
}
