/*
 * Checks how the level service reads and saves the player's progress as one JSON record, including
 * records that are damaged or incomplete. SavedRecords supplies the store: a test may write a raw
 * record first, then Start builds the service on it, and Restart builds a new one from what was
 * saved. Raw text must be stored before Start, because the tests expect the service to take its
 * values from the record at that point.
 */
using System;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

[Collection(TambStateCollection.NAME)]
public sealed class LevelServiceTests : IDisposable
{
    private const string KEY = DefaultLevelService.DATA_KEY;

    private readonly SavedRecords _records = new();

    public void Dispose() => _records.Dispose();

    private DefaultLevelService Start() => _records.Start(data => new DefaultLevelService(data));

    [Fact]
    public void ANewPlayerStartsAtZeroAndNothingIsWritten()
    {
        var levels = Start();

        Assert.Equal(0, levels.MaxLevel);
        Assert.Equal(0, levels.CurrentLevelId);
        // Starting and reading must not create a record, so a missing key still means a player
        // with no saved progress.
        Assert.False(_records.Store.HasKey(KEY));
    }

    [Fact]
    public void ProgressIsSavedWholeAndSurvivesARestart()
    {
        var levels = Start();
        levels.MaxLevel = 5;
        levels.CurrentLevelId = 12;

        // MaxLevel is stored under the name "currentLevel". Renaming that JSON member to match the
        // property would lose the progress already saved.
        Assert.Equal("{\"currentLevel\":5,\"currentLevelId\":12}", _records.Store.GetString(KEY));
        var again = _records.Restart(data => new DefaultLevelService(data));
        Assert.Equal(5, again.MaxLevel);
        Assert.Equal(12, again.CurrentLevelId);
    }

    [Fact]
    public void ANegativeStoredHighestLevelReadsAsZeroAndIsLogged()
    {
        _records.Store.SetString(KEY, "{\"currentLevel\":-3,\"currentLevelId\":7}");
        using var capture = Engine.Diagnostics.Log.Capture();

        var levels = Start();

        Assert.Equal(0, levels.MaxLevel);
        Assert.Equal(7, levels.CurrentLevelId);
        Assert.True(capture.Contains(Engine.Diagnostics.LogSeverity.Error, "currentLevel (-3)"));
        // The next change writes a valid record in place of the negative one and keeps the level
        // id 7 that was read with it.
        levels.MaxLevel = 1;
        Assert.Equal("{\"currentLevel\":1,\"currentLevelId\":7}", _records.Store.GetString(KEY));
    }

    [Fact]
    public void SettingTheStoredValueDoesNotWrite()
    {
        var levels = Start();

        // Both values equal what a new player already has, so the setters must skip the save and
        // no record appears.
        levels.MaxLevel = 0;
        levels.CurrentLevelId = 0;

        Assert.False(_records.Store.HasKey(KEY));
    }

    [Fact]
    public void AMissingMemberReadsAsZero()
    {
        _records.Store.SetString(KEY, "{\"currentLevelId\":3}");

        var levels = Start();

        Assert.Equal(0, levels.MaxLevel);
        Assert.Equal(3, levels.CurrentLevelId);
    }

    [Fact]
    public void ACorruptRecordReadsAsANewPlayerAndIsKeptAside()
    {
        // The text "five" stands where a number is needed, so the whole record is unreadable. The
        // player starts from zero, and the unreadable text is kept unchanged under the key with
        // the corrupt suffix.
        _records.Store.SetString(KEY, "{\"currentLevel\":\"five\"}");

        var levels = Start();

        Assert.Equal(0, levels.MaxLevel);
        Assert.Equal("{\"currentLevel\":\"five\"}",
            _records.Store.GetString(KEY + DefaultDataManager.CORRUPT_SUFFIX));
    }
}
