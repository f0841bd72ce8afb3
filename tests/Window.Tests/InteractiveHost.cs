using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading;

namespace Window.Tests;

/// <summary>
/// The real host in its window on a display the test shares (an Xvfb of its own where Xvfb is installed, so no other
/// test's window lies over it; else the test's display), so the test can act on the window as a user and a window
/// manager do: clicks through xdotool, and the close request a title bar's X sends (a WM_DELETE_WINDOW client
/// message).
/// </summary>
public sealed class InteractiveHost : IDisposable
{
    private readonly Process? _server;
    private readonly Process _host;
    private readonly StringBuilder _output = new();
    private readonly string _display;

    public InteractiveHost(string dataHome, params string[] hostArgs)
    {
        _display = Environment.GetEnvironmentVariable("DISPLAY") ?? string.Empty;
        if (FindOnPath("Xvfb") != null)
        {
            _server = StartServer(out _display);
        }
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        var start = new ProcessStartInfo(string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet) ? "dotnet" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(HostLauncher.HostAssembly);
        foreach (var arg in hostArgs)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = _display;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        _host = new Process { StartInfo = start };
        _host.OutputDataReceived += (_, e) => Append(e.Data);
        _host.ErrorDataReceived += (_, e) => Append(e.Data);
        _host.Start();
        _host.BeginOutputReadLine();
        _host.BeginErrorReadLine();
    }

    /// <summary>Whether the display can be shared: a display is set, or Xvfb and xdotool are installed.</summary>
    public static bool CanRun(out string reason)
    {
        reason = string.Empty;
        if (FindOnPath("xdotool") == null)
        {
            reason = "xdotool is not installed (apt-get install xdotool)";
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && FindOnPath("Xvfb") == null)
        {
            reason = "No display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
        }
        return reason.Length == 0;
    }

    /// <summary>What the host wrote so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>Whether the host has exited.</summary>
    public bool HasExited => _host.HasExited;

    /// <summary>The host's exit code (once it has exited).</summary>
    public int ExitCode => _host.ExitCode;

    /// <summary>Waits until the condition holds or the host exits; answers whether it held.</summary>
    public bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_host.HasExited || clock.Elapsed > timeout)
            {
                return condition();
            }
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>Waits for the host to exit; answers whether it did within the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_host.WaitForExit(timeout))
        {
            return false;
        }
        _host.WaitForExit();
        return true;
    }

    /// <summary>Runs xdotool on the display with the arguments (a click: "mousemove", "X", "Y", "click", "1").</summary>
    public void XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo(FindOnPath("xdotool")!) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = _display;
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
    }

    /// <summary>Sends the host's window the close request a window manager sends for its close button: a
    /// WM_PROTOCOLS client message carrying WM_DELETE_WINDOW. False when the host has no window (yet).</summary>
    public unsafe bool RequestClose()
    {
        var display = XOpenDisplay(_display);
        if (display == IntPtr.Zero)
        {
            return false;
        }
        try
        {
            var window = FindWindow(display, XDefaultRootWindow(display), (uint)_host.Id,
                XInternAtom(display, "_NET_WM_PID", 0));
            if (window == 0)
            {
                return false;
            }
            var ev = stackalloc byte[192];
            new Span<byte>(ev, 192).Clear();
            *(int*)ev = CLIENT_MESSAGE;
            *(int*)(ev + 16) = 1;
            *(IntPtr*)(ev + 24) = display;
            *(nuint*)(ev + 32) = window;
            *(nuint*)(ev + 40) = XInternAtom(display, "WM_PROTOCOLS", 0);
            *(int*)(ev + 48) = 32;
            *(long*)(ev + 56) = (long)XInternAtom(display, "WM_DELETE_WINDOW", 0);
            var sent = XSendEvent(display, window, 0, 0, ev) != 0;
            XFlush(display);
            return sent;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (!_host.HasExited)
        {
            _host.Kill(true);
            _host.WaitForExit();
        }
        _host.Dispose();
        if (_server != null)
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit();
            }
            _server.Dispose();
        }
    }

    private const int CLIENT_MESSAGE = 33;

    private static Process StartServer(out string display)
    {
        var start = new ProcessStartInfo(FindOnPath("Xvfb")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "1280x720x24" })
        {
            start.ArgumentList.Add(arg);
        }
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.WaitForExit();
            throw new InvalidOperationException("Xvfb did not start (exit code " + server.ExitCode + ")");
        }
        display = ":" + number.Trim();
        return server;
    }

    private static unsafe nuint FindWindow(IntPtr display, nuint window, uint pid, nuint atom)
    {
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, 0, out _, out var format, out var count, out _,
                out var value) == 0 && value != IntPtr.Zero)
        {
            var found = format == 32 && count == 1 && (uint)Marshal.ReadInt64(value) == pid;
            XFree(value);
            if (found)
            {
                return window;
            }
        }
        if (XQueryTree(display, window, out _, out _, out var children, out var childCount) == 0 || children == IntPtr.Zero)
        {
            return 0;
        }
        nuint result = 0;
        for (var i = 0; i < childCount && result == 0; i++)
        {
            result = FindWindow(display, ((nuint*)children)[i], pid, atom);
        }
        XFree(children);
        return result;
    }

    private void Append(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (_output)
        {
            _output.AppendLine(line);
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator,
                     StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private const string X11 = "libX11.so.6";

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern unsafe int XSendEvent(IntPtr display, nuint window, int propagate, long mask, byte* ev);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent,
        out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset,
        long length, int delete, nuint type, out nuint actualType, out int actualFormat, out nuint count,
        out nuint bytesAfter, out IntPtr value);
}
