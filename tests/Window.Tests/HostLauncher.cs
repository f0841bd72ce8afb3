using System;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Window.Tests;

/// <summary>Starts the built desktop host as a separate process, under Xvfb when there is no display.</summary>
public static class HostLauncher
{
    public const string XVFB_SCREEN = "-screen 0 1280x720x24";

    /// <summary>The splash hold of the runs, milliseconds (the game holds 3000): start-up is not what they check.</summary>
    public const string SPLASH_MS = "100";

    private static readonly TimeSpan _defaultTimeout = TimeSpan.FromMinutes(2);

    /// <summary>The host assembly built beside the tests.</summary>
    public static string HostAssembly => Path.Combine(AppContext.BaseDirectory, "BlastGrid.dll");

    /// <summary>Whether a window can be opened: a display is set, or xvfb-run is on the path.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        if (HasDisplay() || FindOnPath("xvfb-run") != null)
        {
            reason = string.Empty;
            return true;
        }
        reason = "No display: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
        return false;
    }

    /// <summary>Runs the host with the arguments and a private user data folder; answers its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string dataHome, params string[] hostArgs) =>
        Run(dataHome, true, hostArgs);

    /// <summary>Runs the host as <see cref="Run(string, string[])"/> does, with no display at all when
    /// <paramref name="withDisplay"/> is false.</summary>
    public static (int ExitCode, string Output) Run(string dataHome, bool withDisplay, params string[] hostArgs) =>
        Run(dataHome, withDisplay, _defaultTimeout, hostArgs);

    /// <summary>Runs the host as <see cref="Run(string, string[])"/> does, waiting for it at most
    /// <paramref name="timeout"/> (long scripted plays).</summary>
    public static (int ExitCode, string Output) Run(string dataHome, TimeSpan timeout, params string[] hostArgs) =>
        Run(dataHome, true, timeout, hostArgs);

    /// <summary>Runs the host as <see cref="Run(string, string[])"/> does, handing each line of its output to
    /// <paramref name="onLine"/> as it comes (on a reader thread), so a test can act on what the game reports.</summary>
    public static (int ExitCode, string Output) Run(string dataHome, Action<string> onLine, params string[] hostArgs) =>
        Run(dataHome, true, _defaultTimeout, hostArgs, onLine);

    private static (int ExitCode, string Output) Run(string dataHome, bool withDisplay, TimeSpan timeout, string[] hostArgs,
        Action<string>? onLine = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
        {
            dotnet = "dotnet";
        }
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (!withDisplay)
        {
            start.FileName = dotnet;
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (!HasDisplay())
        {
            start.FileName = FindOnPath("xvfb-run")!;
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add(XVFB_SCREEN);
            start.ArgumentList.Add(dotnet);
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(HostAssembly);
        if (Array.IndexOf(hostArgs, "--splash-ms") < 0)
        {
            start.ArgumentList.Add("--splash-ms");
            start.ArgumentList.Add(SPLASH_MS);
        }
        foreach (var arg in hostArgs)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["XDG_DATA_HOME"] = dataHome;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Append(output, e.Data, onLine);
        process.ErrorDataReceived += (_, e) => Append(output, e.Data, onLine);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(true);
            process.WaitForExit();
            return (-1, "Host did not exit within " + timeout + "\n" + Text(output));
        }
        process.WaitForExit();
        return (process.ExitCode, Text(output));
    }

    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static void Append(StringBuilder output, string? line, Action<string>? onLine)
    {
        if (line == null)
        {
            return;
        }
        lock (output)
        {
            output.AppendLine(line);
            onLine?.Invoke(line);
        }
    }

    private static string Text(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
