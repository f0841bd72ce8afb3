namespace App;

/// <summary>One monster's catalogue record; it owns its strategy, so it belongs to exactly one monster.</summary>
public interface IMonsterConfig
{
    MonsterSkin Skin { get; }

    /// <summary>Hit points at the start.</summary>
    int Health { get; }

    /// <summary>Factor on the level's monster speed.</summary>
    float Speed { get; }

    bool CanMoveThroughSoftBlock { get; }

    bool CanMoveThroughBomb { get; }

    bool CanConsumeBomb { get; }

    bool CanExplode { get; }

    IBehaviorStrategy? BehaviorStrategy { get; }
}
