namespace TestSupport;

/// <summary>
/// Name of the one non-parallel test collection shared by every test that touches process-wide state (the
/// running engine, the service registry, thread dispatch, the plugin layer). Each test project declares it once:
/// <c>[CollectionDefinition(TambStateCollection.NAME, DisableParallelization = true)]</c> on an empty class
/// (xunit only reads collection definitions from the test assembly itself).
/// </summary>
public static class TambStateCollection
{
    public const string NAME = "Tamb process state";
}
