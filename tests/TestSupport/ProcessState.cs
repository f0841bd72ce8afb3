using Tamb.Internal;

namespace TestSupport;

/// <summary>Resets the process-wide state of the engine and the framework (service registry, thread dispatch, the
/// running engine), for tests that build their own engine.</summary>
public static class ProcessState
{
    public static void Reset() => StaticState.ResetForTests();
}
