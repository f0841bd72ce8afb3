using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Engine.Raylib;
using TestSupport;
using Xunit;

namespace Window.Tests;

/// <summary>Closing a window leaves the libraries it loaded (GL, the X11 extensions) loaded: code pointers into them
/// outlive the window, and a call into an unloaded one crashes the process.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class WindowLibrariesTests
{
    [DisplayFact]
    public void TheLibrariesAWindowLoadedStayLoadedAfterItCloses()
    {
        HashSet<string> open;
        using (var window = new RaylibBackend("Libraries", new Vector2(320, 180), openAudio: false))
        {
            open = MappedLibraries();
        }
        var closed = MappedLibraries();

        Assert.Contains(open, path => Path.GetFileName(path).StartsWith("libGLX", StringComparison.Ordinal));
        open.ExceptWith(closed);
        Assert.True(open.Count == 0, "Unloaded when the window closed: " + string.Join(", ", open));
    }

    private static HashSet<string> MappedLibraries()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadAllLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 6 && parts[1].Contains('x') && parts[5].Trim().StartsWith('/') &&
                parts[5].Contains(".so", StringComparison.Ordinal))
            {
                paths.Add(parts[5].Trim());
            }
        }
        return paths;
    }
}
