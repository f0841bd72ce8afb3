/*
 * Keeps the collection named TambStateCollection.NAME from running in parallel with other test
 * collections.
 */
using TestSupport;
using Xunit;

namespace Window.Tests;

[CollectionDefinition(TambStateCollection.NAME, DisableParallelization = true)]
public sealed class TambStateDefinition
{
}
