using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps every shared library the window and audio loaded mapped for the life of the process. The window library
/// loads the GL and X11 libraries itself and unloads them when the window closes, but they leave code pointers
/// behind (a thread's destructor of GL state among them, run when the thread ends), and a call through one of those
/// into an unloaded library crashes the process. Held here, a closed window's libraries stay loaded, and the next
/// window reuses them.
/// </summary>
internal static class LoadedLibraries
{
    private const string MAPS = "/proc/self/maps";

    private static readonly object _lock = new();
    private static readonly HashSet<string> _pinned = new(StringComparer.Ordinal);

    /// <summary>Loads once more every shared library mapped into the process now (Linux; elsewhere nothing).</summary>
    public static void PinMapped()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string[] lines;
        try
        {
            lines = File.ReadAllLines(MAPS);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        lock (_lock)
        {
            foreach (var line in lines)
            {
                var path = SharedLibraryPath(line);
                if (path != null && _pinned.Add(path))
                {
                    NativeLibrary.TryLoad(path, out _);
                }
            }
        }
    }

    /// <summary>The file of a line of the process's map when it is a shared library mapped executable, else none.</summary>
    internal static string? SharedLibraryPath(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 6 || parts[1].Length < 3 || parts[1][2] != 'x')
        {
            return null;
        }
        var path = parts[5].Trim();
        var name = Path.GetFileName(path);
        return path.StartsWith('/') && (name.EndsWith(".so", StringComparison.Ordinal) ||
            name.Contains(".so.", StringComparison.Ordinal)) ? path : null;
    }
}
