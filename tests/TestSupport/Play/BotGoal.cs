namespace TestSupport.Play;

/// <summary>What the bot is doing this frame.</summary>
public enum BotGoal
{
    Idle = 0,

    /// <summary>Leaving cells a blast will reach.</summary>
    Flee = 1,

    /// <summary>Standing in a safe cell while bombs or fire are live.</summary>
    Wait = 2,

    /// <summary>Walking to the open exit.</summary>
    Exit = 3,

    /// <summary>Walking to a cell in line with a monster, or planting there.</summary>
    Monster = 4,

    /// <summary>Walking to a cell whose blast reaches a soft block, or planting there.</summary>
    Block = 5,

    /// <summary>Stepping off the exit cell so that walking back onto it enters the opened door.</summary>
    LeaveExit = 6,
}
