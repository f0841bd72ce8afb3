using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Xunit;

namespace Window.Tests;

/// <summary>
/// For window tests that open their window in the test process: without a display, the test runs itself again in a
/// test process under Xvfb (the environment given is passed on) and fails with that run's output when it fails.
/// </summary>
public static class XvfbRerun
{
    private static readonly TimeSpan _timeout = TimeSpan.FromMinutes(2);

    /// <summary>Whether a display is set, so a window can open here.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Runs the test <paramref name="method"/> of <paramref name="testClass"/> under Xvfb and asserts that
    /// it ran and passed.</summary>
    public static void Run(Type testClass, string method, IReadOnlyDictionary<string, string> environment)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
        {
            dotnet = "dotnet";
        }
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[]
        {
            "-a", "-s", HostLauncher.XVFB_SCREEN, dotnet, "test", testClass.Assembly.Location,
            "--filter", "FullyQualifiedName=" + testClass.FullName + "." + method,
        })
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(_timeout), "The run under Xvfb did not end within " + _timeout);
        var text = output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult();
        Assert.True(process.ExitCode == 0, "The run under Xvfb failed:\n" + text);
        Assert.Contains("Passed: 1,", text.Replace("Passed:     1,", "Passed: 1,", StringComparison.Ordinal));
    }
}
