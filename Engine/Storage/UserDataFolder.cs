using System;
using System.IO;

namespace Engine.Storage;

/// <summary>The platform's user data folder: XDG data home (or ~/.local/share) plus the game's folder name.</summary>
public static class UserDataFolder
{
    /// <summary>Folder name of the game under the data home.</summary>
    public const string APP_FOLDER = "BlastGrid";

    /// <summary>Resolves the folder for the current user (not created).</summary>
    public static string Resolve()
    {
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
        return Path.Combine(dataHome, APP_FOLDER);
    }
}
