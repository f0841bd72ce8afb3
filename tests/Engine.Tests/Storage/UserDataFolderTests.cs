/*
 * Checks that UserDataFolder.Resolve returns a rooted path ending in the game's name, and throws
 * for names that could not be one plain folder.
 */
using System;
using System.IO;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public class UserDataFolderTests
{
    [Fact]
    public void FolderIsTheGamesNameUnderTheDataHome()
    {
        var folder = UserDataFolder.Resolve("SomeGame");

        Assert.Equal("SomeGame", Path.GetFileName(folder));
        Assert.True(Path.IsPathRooted(folder));
    }

    /// <summary>
    /// Both slash kinds are refused on every platform, though only Windows splits paths at a
    /// backslash.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    public void NameThatIsNotAPlainFolderNameIsRefused(string name) =>
        Assert.Throws<ArgumentException>(() => UserDataFolder.Resolve(name));
}
