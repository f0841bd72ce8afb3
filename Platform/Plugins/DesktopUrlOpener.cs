using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace Platform.Plugins;

/// <summary>
/// Opens web addresses with the desktop's own opener (xdg-open, open, or the Windows URL handler), started directly
/// with the address as one argument, never through a shell. A failure to start is logged and answered false.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly string _command;
    private readonly string[] _leadingArguments;

    /// <summary>The opener of the running system.</summary>
    public DesktopUrlOpener()
        : this(SystemCommand(out var leading), leading)
    {
    }

    /// <summary>An opener that runs <paramref name="command"/> with <paramref name="leadingArguments"/> and then
    /// the address.</summary>
    public DesktopUrlOpener(string command, params string[] leadingArguments)
    {
        _command = command;
        _leadingArguments = leadingArguments;
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => Task.FromResult(true);

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        try
        {
            using var process = Process.Start(StartInfo(address));
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException
            or PlatformNotSupportedException)
        {
            Log.Error("Could not open " + address.AbsoluteUri + " with " + _command + ": " + e.Message);
            return false;
        }
    }

    /// <summary>How the opener is started for <paramref name="address"/>.</summary>
    internal ProcessStartInfo StartInfo(Uri address)
    {
        var info = new ProcessStartInfo(_command)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        var arguments = new List<string>(_leadingArguments) { address.AbsoluteUri };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        return info;
    }

    private static string SystemCommand(out string[] leadingArguments)
    {
        leadingArguments = Array.Empty<string>();
        if (OperatingSystem.IsWindows())
        {
            leadingArguments = new[] { "url.dll,FileProtocolHandler" };
            return "rundll32";
        }
        return OperatingSystem.IsMacOS() ? "open" : "xdg-open";
    }
}
