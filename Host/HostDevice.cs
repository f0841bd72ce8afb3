using Engine.Raylib;
using Platform.Plugins;

namespace Host;

/// <summary>What the desktop host reports to the plugin layer about the application and its window.</summary>
internal static class HostDevice
{
    public const string APPLICATION_ID = "com.tamb.blastgrid";
    // Also the window title.
    public const string APPLICATION_NAME = "Blast Grid";
    public const string VERSION_NAME = "1.0.0";
    public const string VERSION_CODE = "1";

    /// <summary>The device of the window, with its id kept in <paramref name="userDataFolder"/>.</summary>
    public static DesktopDevice Create(RaylibBackend window, string userDataFolder) => new(userDataFolder)
    {
        ApplicationId = APPLICATION_ID,
        ApplicationName = APPLICATION_NAME,
        VersionName = VERSION_NAME,
        VersionCode = VERSION_CODE,
        Density = window.DisplayScale,
        ViewSize = () => window.RenderSize,
        ScreenSize = () => window.MonitorSize,
    };
}
