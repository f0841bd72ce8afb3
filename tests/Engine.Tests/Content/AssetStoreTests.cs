/*
 * Checks that AssetStore reads text only from below its root folder. Each test gets its own
 * temporary parent folder holding Content and a sibling, and Dispose deletes the whole tree
 * afterwards.
 */
using System;
using System.IO;
using Engine.Assets;
using Xunit;

namespace Engine.Tests.Content;

public sealed class AssetStoreTests : IDisposable
{
    private readonly string _parent = Path.Combine(Path.GetTempPath(), "assets-" + Guid.NewGuid().ToString("N"));

    public AssetStoreTests()
    {
        Directory.CreateDirectory(Path.Combine(_parent, "Content"));
        // The sibling's name begins with "Content", so a bare prefix comparison of full paths
        // would let ../ContentSecret/b through.
        Directory.CreateDirectory(Path.Combine(_parent, "ContentSecret"));
        File.WriteAllText(Path.Combine(_parent, "Content", "a.txt"), "inside");
        File.WriteAllText(Path.Combine(_parent, "ContentSecret", "b.txt"), "outside");
    }

    public void Dispose() => Directory.Delete(_parent, true);

    [Theory]
    [InlineData("../ContentSecret/b")]
    [InlineData("../Content")]
    [InlineData("..")]
    [InlineData("/etc/passwd")]
    public void PathsThatLeaveTheContentFolderAreRefused(string resourcePath)
    {
        // The root is given with and without a trailing slash, because a prefix check can go wrong
        // in just one of the two forms.
        foreach (var root in new[] { Path.Combine(_parent, "Content"), Path.Combine(_parent, "Content") + "/" })
        {
            var store = new AssetStore(root);
            Assert.Throws<ArgumentException>(() => store.TryLoadText(resourcePath));
        }
    }

    [Fact]
    public void PathsInsideTheContentFolderAreRead()
    {
        Assert.Equal("inside", new AssetStore(Path.Combine(_parent, "Content") + "/").TryLoadText("a"));
        Assert.Equal("inside", new AssetStore(Path.Combine(_parent, "Content")).TryLoadText("sub/../a"));
    }
}
