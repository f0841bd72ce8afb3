/*
 * Keeps tests that share static state from running in parallel.
 */
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[CollectionDefinition(TambStateCollection.NAME, DisableParallelization = true)]
public sealed class TambStateDefinition
{
}
