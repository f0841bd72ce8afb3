using App;
using Tamb.Internal;

namespace TestSupport;

/// <summary>Resets the process-wide state of the engine, the framework and the game (service registry, thread
/// dispatch, the running engine, the screen fade), for tests that build their own engine.</summary>
public static class ProcessState
{
    public static void Reset()
    {
        StaticState.ResetForTests();
        TransitionLayer.ResetForTests();
    }
}
