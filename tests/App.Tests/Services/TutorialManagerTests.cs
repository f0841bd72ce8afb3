/*
 * Checks that a tutorial flag counts as done only when its stored value is true, and that marking
 * it survives a restart. One test marks a flag through the manager and reopens the store; the
 * other writes the record before starting.
 */
using System;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

[Collection(TambStateCollection.NAME)]
public sealed class TutorialManagerTests : IDisposable
{
    private readonly SavedRecords _records = new();

    public void Dispose() => _records.Dispose();

    [Fact]
    public void AFlagIsDoneOnlyOnceMarkedAndStaysDoneAfterARestart()
    {
        var tutorial = _records.Start(data => new DefaultTutorialManager(data));
        Assert.False(tutorial.IsCompleted(TutorialFlag.FirstMessages));

        tutorial.Completed(TutorialFlag.FirstMessages);

        Assert.True(tutorial.IsCompleted(TutorialFlag.FirstMessages));
        // Flags are saved by enum name, so renaming a member would lose its stored state.
        Assert.Equal("{\"flags\":{\"FirstMessages\":true}}",
            _records.Store.GetString(DefaultTutorialManager.DATA_KEY));
        var again = _records.Restart(data => new DefaultTutorialManager(data));
        Assert.True(again.IsCompleted(TutorialFlag.FirstMessages));
    }

    [Fact]
    public void AFlagStoredFalseIsNotDone()
    {
        // The flag's entry is present but false, which shows that the value decides and not the
        // mere presence of the name.
        _records.Store.SetString(DefaultTutorialManager.DATA_KEY, "{\"flags\":{\"FirstMessages\":false}}");

        var tutorial = _records.Start(data => new DefaultTutorialManager(data));

        Assert.False(tutorial.IsCompleted(TutorialFlag.FirstMessages));
    }
}
