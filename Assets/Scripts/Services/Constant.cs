namespace App;

/// <summary>The game's fixed amounts of gold and gems.</summary>
public static class Constant
{
    /// <summary>A new player's gold.</summary>
    public const int REWARD_COIN_NEW_USER = 1000;

    /// <summary>Gold charged to start a level.</summary>
    public const int PLAY_COST = 0;

    /// <summary>Price of a revive in gold (read by no operation).</summary>
    public const int REVIVE_COST = 1000;

    /// <summary>Gems granted by the menu's free-gems ad.</summary>
    public const int FREE_GEMS_BONUS = 40;

    /// <summary>Gold granted by the end-of-level bonus dialog's restart.</summary>
    public const int REWARD_COIN_RESTART_LEVEL = 50;
}
