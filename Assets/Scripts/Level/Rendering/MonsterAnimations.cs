namespace App;

/// <summary>The animation names of the monster and boss skeletons, in one table.</summary>
public static class MonsterAnimations
{
    public const string MOVE_SIDE = "move_side";
    public const string MOVE_UP = "move_up";
    public const string MOVE_DOWN = "move_down";
    public const string DIE_SIDE = "die_side";
    public const string DIE_UP = "die_up";
    public const string DIE_DOWN = "die_down";

    public const string BOSS_MOVE = "move";
    public const string BOSS_DIE = "die";
    public const string BOSS_HIT = "hit";
    public const string BOSS_SPAWN = "spawn";
    public const string BOSS_ATTACK = "attack";
}
