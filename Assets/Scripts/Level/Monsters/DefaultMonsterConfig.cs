/*
 * Plain settable record of a monster's values; DefaultMonsterManager fills it in and hands it out
 * through the read-only IMonsterConfig.
 */
namespace App;

public sealed class DefaultMonsterConfig : IMonsterConfig
{
    public MonsterSkin Skin { get; set; }

    public int Health { get; set; }

    public float Speed { get; set; }

    public bool CanMoveThroughSoftBlock { get; set; }

    public bool CanMoveThroughBomb { get; set; }

    public bool CanConsumeBomb { get; set; }

    public bool CanExplode { get; set; }

    public IBehaviorStrategy? BehaviorStrategy { get; set; }
}
