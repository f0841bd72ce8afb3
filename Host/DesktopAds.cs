using System;
using System.IO;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib;
using Platform.Ads;
using Platform.Plugins;
using Tamb;

namespace Host;

/// <summary>
/// The simulated ad network of the desktop: installed on the plugin layer with the settings file of the command
/// line (or its defaults), shown in the window by the ad overlay, and, for trying it, full-screen ads of the
/// shipped ads configuration shown at chosen frames of the first level.
/// </summary>
public static class DesktopAds
{
    /// <summary>The shipped ads configuration.</summary>
    public const string SHIPPED_CONFIG = "Configs/ads_config_pixel_android";

    /// <summary>Whether a text names a full-screen format of the ads configuration.</summary>
    public static bool IsFullScreenFormat(string format) =>
        format is "app_open" or "interstitial" or "rewarded_interstitial" or "rewarded";

    /// <summary>Installs the network and its overlay; the network's delays run on <paramref name="time"/> (system
    /// time when none).</summary>
    public static SimulatedAdNetwork Install(GameEngine engine, DesktopPluginLayer layer, RaylibBackend window,
        HostOptions options, TimeProvider? time = null) =>
        Install(engine, layer, view =>
        {
            var (width, height) = window.RenderSize;
            return new Letterbox(window.DesignSize, new Vector2(width, height)).WindowToDesign(view);
        }, options, time);

    /// <summary>Installs the network and its overlay, which maps the network's view pixels to design pixels with
    /// <paramref name="viewToDesign"/>.</summary>
    public static SimulatedAdNetwork Install(GameEngine engine, DesktopPluginLayer layer,
        Func<Vector2, Vector2> viewToDesign, HostOptions options, TimeProvider? time = null)
    {
        var settings = LoadSettings(options.AdSettingsPath);
        var viewer = new WindowAdViewer(options.AdViewer ?? settings.Viewer);
        var network = new SimulatedAdNetwork(layer, settings, viewer, time);
        AdOverlay.Install(engine, viewer, network, viewToDesign);
        return network;
    }

    /// <summary>Starts the plugins and an ads manager of the shipped configuration, and shows the ads of
    /// <paramref name="options"/> at their frames from now on (each result is logged); from the offline frame on
    /// the device reports no connection.</summary>
    public static void ShowAtFrames(GameEngine engine, DesktopDevice device, HostOptions options,
        TimeProvider? time = null)
    {
        if (options.AdShows.Count == 0 && options.OfflineFrom == null)
        {
            return;
        }
        PluginManager.InitializePlugins();
        var ads = new Tamb.DefaultAdsManager(engine.Assets.LoadText(SHIPPED_CONFIG),
            new NullAnalyticsManager(new NullLogManager()), time);
        Utils.NoAwait(ads.Initialize);
        var root = engine.World.CreateObject("AdShows");
        root.KeepAcrossScreens = true;
        root.AddComponent(new AdShowScript(ads, options.AdShows, options.OfflineFrom, device));
    }

    private static SimulatedAdSettings LoadSettings(string? path)
    {
        if (path == null)
        {
            return new SimulatedAdSettings();
        }
        try
        {
            return SimulatedAdSettings.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error("Ad settings not used: " + path + ": " + e.Message);
            return new SimulatedAdSettings();
        }
    }
}
