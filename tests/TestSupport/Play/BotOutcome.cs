namespace TestSupport.Play;

/// <summary>How a bot's run stands.</summary>
public enum BotOutcome
{
    Running = 0,

    /// <summary>The state manager reported the level completed.</summary>
    Completed = 1,

    /// <summary>The state manager reported the level failed.</summary>
    Failed = 2,

    /// <summary>The step budget ran out first.</summary>
    OutOfSteps = 3,

    /// <summary>Nothing left the bot could reach or break, with nothing burning.</summary>
    Stuck = 4,
}
