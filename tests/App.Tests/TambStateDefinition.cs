/*
 * Keeps tests that share static state from running in parallel with others.
 */
using TestSupport;
using Xunit;

namespace App.Tests;

[CollectionDefinition(TambStateCollection.NAME, DisableParallelization = true)]
public sealed class TambStateDefinition
{
}
