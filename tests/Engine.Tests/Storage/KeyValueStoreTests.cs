/*
 * Checks that a KeyValueStore keeps its data through reopening, interrupted or failing writes,
 * damaged files and batches. Each test works in a temporary folder of its own, changes one store
 * and then opens another on the same folder, since a fresh instance shows what reached the disk
 * and not what the first holds in memory. Failing writes are forced by putting a folder where the
 * store's temporary file goes.
 */
using System;
using System.IO;
using Engine.Diagnostics;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a new folder name
    /// and sees no files of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kvs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void ValuesSurviveReopening()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("a", "{\"x\":1}");
        store.SetString("b", "two");
        // The deletion must reach the disk as well, or the key would be back after reopening.
        store.DeleteKey("b");

        var reopened = new KeyValueStore(_folder);
        Assert.Equal("{\"x\":1}", reopened.GetString("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal("fallback", reopened.GetString("b", "fallback"));
    }

    [Fact]
    public void CrashBeforeRenameLeavesPreviousStoreIntact()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("gold", "100");
        // A write killed before its rename leaves only a half-written temporary file behind.
        File.WriteAllText(store.FilePath + ".tmp", "{\"gold\":\"99");

        var reopened = new KeyValueStore(_folder);
        Assert.Equal("100", reopened.GetString("gold"));
        // The leftover temporary file must not get in the way of the next write either.
        reopened.SetString("gem", "5");
        Assert.Equal("5", new KeyValueStore(_folder).GetString("gem"));
    }

    [Fact]
    public void UnreadableStoreIsKeptAsBackupAndStartsEmpty()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, KeyValueStore.FILE_NAME);
        File.WriteAllText(path, "not json at all");
        using var capture = Log.Capture();

        var store = new KeyValueStore(_folder);

        Assert.False(store.HasKey("anything"));
        // The damaged text is kept word for word next to the store, so it can still be examined or
        // recovered after a new store file is written.
        Assert.Equal("not json at all", File.ReadAllText(path + ".corrupt"));
        Assert.True(capture.Contains(LogSeverity.Error, path));
        // A store that started empty after damage must still accept and save values.
        store.SetString("k", "v");
        Assert.Equal("v", new KeyValueStore(_folder).GetString("k"));
    }

    [Fact]
    public void NullValueReadsAsDamagedRecordKeptAside()
    {
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, KeyValueStore.FILE_NAME);
        // The file is valid JSON but one value is not a string. Just that record is set aside,
        // under its key plus the suffix, and the good one still loads.
        File.WriteAllText(path, "{\"good\":\"1\",\"level_data\":null}");
        using var capture = Log.Capture();

        var store = new KeyValueStore(_folder);

        Assert.Equal("1", store.GetString("good"));
        Assert.False(store.HasKey("level_data"));
        Assert.Equal("fallback", store.GetString("level_data", "fallback"));
        Assert.Equal("null", store.GetString("level_data" + KeyValueStore.CORRUPT_SUFFIX));
        Assert.True(capture.Contains(LogSeverity.Error, "\"level_data\""));
        // The test has set nothing, so finding the record here shows that loading itself saved it.
        // The literal suffix also pins the value of CORRUPT_SUFFIX.
        Assert.Equal("null", new KeyValueStore(_folder).GetString("level_data.corrupt"));
    }

    [Fact]
    public void FailedWriteIsLoggedOnceKeepsMemoryAndDiskAndIsRetriedOnTheNextChange()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("gold", "100");
        var onDisk = File.ReadAllText(store.FilePath);
        // A folder where the temporary file goes makes every write fail, as a read-only folder or full disk does.
        var blocker = store.FilePath + ".tmp";
        Directory.CreateDirectory(blocker);
        using var capture = Log.Capture();

        // Four changes in a row fail to be written, yet one error is logged for the whole run of
        // failures.
        store.SetString("gold", "90");
        store.SetString("gold", "80");
        store.DeleteKey("gold");
        store.SetString("gem", "3");

        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error);
        Assert.False(store.LastWriteSucceeded);
        Assert.Equal("3", store.GetString("gem"));
        Assert.Equal(onDisk, File.ReadAllText(store.FilePath));

        Directory.Delete(blocker);
        // Once the way is free, a change writes the full state and not just its own key: the
        // earlier deletion of gold reaches the disk along with gem.
        store.SetString("gem", "4");

        Assert.True(store.LastWriteSucceeded);
        var reopened = new KeyValueStore(_folder);
        Assert.Equal("4", reopened.GetString("gem"));
        Assert.False(reopened.HasKey("gold"));
    }

    [Fact]
    public void ChangesInABatchReachTheDiskTogetherWhenTheOutermostBatchEnds()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("gold", "1000");
        using (store.BeginBatch())
        {
            store.SetString("gold", "0");
            using (store.BeginBatch())
            {
                store.SetString("shield", "1");
            }
            store.DeleteKey("gem");

            // Inside the batch the store already reads its own pending changes, while a second
            // store still sees the old file. The inner batch has ended by now, so shield missing
            // there shows that just the outermost end writes.
            Assert.Equal("0", store.GetString("gold"));
            var meanwhile = new KeyValueStore(_folder);
            Assert.Equal("1000", meanwhile.GetString("gold"));
            Assert.False(meanwhile.HasKey("shield"));
        }

        var reopened = new KeyValueStore(_folder);
        Assert.Equal("0", reopened.GetString("gold"));
        Assert.Equal("1", reopened.GetString("shield"));
    }

    [Fact]
    public void ABatchThatCannotBeWrittenIsLoggedOnceAndKeptForTheNextChange()
    {
        var store = new KeyValueStore(_folder);
        store.SetString("gold", "1000");
        var blocker = store.FilePath + ".tmp";
        Directory.CreateDirectory(blocker);
        using var capture = Log.Capture();

        // The write is attempted when the batch is disposed. Its failure is logged and does not
        // throw out of the using block.
        using (store.BeginBatch())
        {
            store.SetString("gold", "0");
            store.SetString("shield", "1");
        }

        Assert.Single(capture.Entries, e => e.Level == LogSeverity.Error);
        Assert.Equal("1000", new KeyValueStore(_folder).GetString("gold"));
        Directory.Delete(blocker);
        // An unrelated change carries the values of the failed batch to the disk with it.
        store.SetString("gem", "5");
        var reopened = new KeyValueStore(_folder);
        Assert.Equal("0", reopened.GetString("gold"));
        Assert.Equal("1", reopened.GetString("shield"));
    }
}
