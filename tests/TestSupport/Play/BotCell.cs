namespace TestSupport.Play;

/// <summary>What a grid cell holds, as far as walking and fire are concerned.</summary>
internal enum BotCell
{
    Empty = 0,

    /// <summary>A block fire cannot break.</summary>
    Hard = 1,

    Soft = 2,

    /// <summary>A soft block that drops the exit.</summary>
    ExitSoft = 3,

    Bomb = 4,

    /// <summary>A pick-up the hero may take.</summary>
    Booster = 5,

    /// <summary>A skull pick-up: avoided, it can make the hero plant without asking.</summary>
    Skull = 6,

    ExitClosed = 7,

    ExitOpen = 8,

    /// <summary>A block the hero walks over but fire stops at (bridges, stairs).</summary>
    Bridge = 9,
}
