using System;
using System.Diagnostics;
using System.IO;

namespace Window.Tests;

/// <summary>A small tmpfs mounted for one test (needs root and a system that lets it mount): a real disk that a test
/// can make read-only or fill up. Unmounted and removed on dispose.</summary>
public sealed class Tmpfs : IDisposable
{
    private static readonly Lazy<string?> _cannotMount = new(Probe);

    private Tmpfs(string path)
    {
        Path = path;
    }

    /// <summary>Where it is mounted.</summary>
    public string Path { get; }

    /// <summary>Why no tmpfs can be mounted here, or none when one can.</summary>
    public static string? CannotMount => _cannotMount.Value;

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> KiB.</summary>
    public static Tmpfs Mount(int kilobytes)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "blastgrid-tmpfs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var error = Command("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", path);
        if (error != null)
        {
            Directory.Delete(path);
            throw new InvalidOperationException("mount failed: " + error);
        }
        return new Tmpfs(path);
    }

    /// <summary>Makes the file system read-only.</summary>
    public void RemountReadOnly()
    {
        var error = Command("mount", "-o", "remount,ro", Path);
        if (error != null)
        {
            throw new InvalidOperationException("remount failed: " + error);
        }
    }

    /// <summary>Fills the file system to the last byte with a file of zeros.</summary>
    public void Fill()
    {
        var chunk = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write,
            FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                filler.Write(chunk);
            }
        }
        catch (IOException)
        {
            // Full.
        }
        try
        {
            // What is left is smaller than a chunk.
            while (true)
            {
                filler.Write(chunk, 0, 1);
            }
        }
        catch (IOException)
        {
            // Full to the last byte.
        }
    }

    public void Dispose()
    {
        Command("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Still busy: the temporary folder is cleared with the machine.
        }
    }

    private static string? Probe()
    {
        try
        {
            using var probe = Mount(64);
            probe.RemountReadOnly();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException or
            System.ComponentModel.Win32Exception)
        {
            return "A tmpfs cannot be mounted here (needs root and a system that allows mounts): " + e.Message;
        }
    }

    // Runs a command; answers its error output when it fails.
    private static string? Command(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException(program + " did not start");
        var error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : program + " exited with " + process.ExitCode + ": " + error.Trim();
    }
}
