using System;
using System.IO;
using Engine.Diagnostics;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kvs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
        Assert.Equal("not json at all", File.ReadAllText(path + ".corrupt"));
        Assert.True(capture.Contains(LogLevel.Error, path));
        store.SetString("k", "v");
        Assert.Equal("v", new KeyValueStore(_folder).GetString("k"));
    }
}
