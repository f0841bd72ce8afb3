using System;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Sends the process's standard error to nowhere while it is held: native libraries (the sound system on Linux)
/// print their own failure lines there, which the engine log reports in one line instead.
/// </summary>
internal sealed class QuietStandardError : IDisposable
{
    private const int STDERR = 2;
    private const int O_WRONLY = 1;

    private readonly int _saved = -1;

    private QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            var sink = Open("/dev/null", O_WRONLY);
            if (sink < 0)
            {
                return;
            }
            _saved = Dup(STDERR);
            if (_saved >= 0)
            {
                Dup2(sink, STDERR);
            }
            Close(sink);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _saved = -1;
        }
    }

    /// <summary>Quiets standard error until the result is disposed.</summary>
    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (_saved < 0)
        {
            return;
        }
        Dup2(_saved, STDERR);
        Close(_saved);
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Dup(int fd);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int Dup2(int fd, int fd2);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
