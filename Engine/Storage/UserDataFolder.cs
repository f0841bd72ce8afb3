using System;
using System.IO;

namespace Engine.Storage;

/// <summary>The platform's user data folder: XDG data home (or ~/.local/share) plus the game's folder name.</summary>
public static class UserDataFolder
{
    /// <summary>Resolves the folder of the game named <paramref name="appFolder"/> for the current user (not
    /// created).</summary>
    /// <exception cref="ArgumentException">The name is empty, "." or "..", or holds a path separator.</exception>
    public static string Resolve(string appFolder)
    {
        if (appFolder.Length == 0 || appFolder == "." || appFolder == ".." ||
            appFolder.IndexOfAny(new[] { '/', '\\', '\0' }) >= 0)
        {
            throw new ArgumentException("The game's folder name must be a plain name: '" + appFolder + "'",
                nameof(appFolder));
        }
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home))
            {
                home = Path.GetTempPath();
            }
            dataHome = Path.Combine(home, ".local", "share");
        }
        return Path.Combine(dataHome, appFolder);
    }
}
