using System;
using System.Threading;
using Engine.Core;
using Tamb;

namespace Platform.Plugins;

/// <summary>
/// What the stand-in layer reports about the device and the application. The host fills it in; the sizes are
/// read on the engine thread at each query. Without a view-size source the view is the running engine's design
/// size (a headless backend's size); without a screen-size source the screen is the view.
/// </summary>
public sealed class DesktopDevice
{
    private readonly object _lock = new();
    private volatile bool _isOnline = true;
    private string _installReferrer = string.Empty;
    private SafeInset _safeInset;

    /// <summary>A device whose id is kept in <paramref name="userDataFolder"/>.</summary>
    public DesktopDevice(string userDataFolder)
    {
        UserDataFolder = userDataFolder;
    }

    /// <summary>The folder the device id is kept in.</summary>
    public string UserDataFolder { get; }

    /// <summary>The application id (package name).</summary>
    public string ApplicationId { get; init; } = string.Empty;

    /// <summary>The application's display name.</summary>
    public string ApplicationName { get; init; } = string.Empty;

    /// <summary>The version name.</summary>
    public string VersionName { get; init; } = string.Empty;

    /// <summary>The version code, as text.</summary>
    public string VersionCode { get; init; } = string.Empty;

    /// <summary>The display's scale factor (1 at 160 dots per inch).</summary>
    public float Density { get; init; } = 1f;

    /// <summary>The render size of the view, pixels.</summary>
    public Func<(int Width, int Height)>? ViewSize { get; init; }

    /// <summary>The size of the screen the view is on, pixels.</summary>
    public Func<(int Width, int Height)>? ScreenSize { get; init; }

    /// <summary>Whether the connectivity test answers true (no host is ever contacted).</summary>
    public bool IsOnline
    {
        get => _isOnline;
        set => _isOnline = value;
    }

    /// <summary>The install referrer query text; empty unless set.</summary>
    public string InstallReferrer
    {
        get => Volatile.Read(ref _installReferrer);
        set => Volatile.Write(ref _installReferrer, value);
    }

    /// <summary>The safe-area insets, pixels; none unless set.</summary>
    public SafeInset SafeInset
    {
        get { lock (_lock) return _safeInset; }
        set { lock (_lock) _safeInset = value; }
    }

    internal (int Width, int Height) ReadViewSize()
    {
        if (ViewSize != null)
        {
            return ViewSize();
        }
        var design = GameEngine.Current.Backend.DesignSize;
        return ((int)design.X, (int)design.Y);
    }

    internal (int Width, int Height) ReadScreenSize() => ScreenSize != null ? ScreenSize() : ReadViewSize();
}
