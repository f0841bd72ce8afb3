using App;
using Tamb.Internal;

namespace TestSupport;

/// <summary>Resets the process-wide state of the framework and the game (tests that run a whole start-up).</summary>
public static class ProcessState
{
    public static void Reset()
    {
        StaticState.ResetForTests();
        TransitionLayer.ResetForTests();
    }
}
