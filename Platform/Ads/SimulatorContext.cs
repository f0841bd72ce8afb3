using System;
using System.Collections.Generic;
using System.Text.Json;
using Platform.Plugins;
using Tamb;

namespace Platform.Ads;

/// <summary>What every simulated network shares: the layer's bridge and thread, the settings, the viewer, the
/// delays and the one lock over all native ads.</summary>
internal sealed class SimulatorContext
{
    private readonly List<SimulatedAd> _ads = new();

    public SimulatorContext(DesktopPluginLayer layer, SimulatedAdSettings settings, IAdViewer viewer, TimeProvider time)
    {
        Bridge = layer.Messages;
        Thread = layer.Thread;
        Settings = settings;
        Viewer = viewer;
        Delays = new Delays(time);
    }

    public DesktopMessageBridge Bridge { get; }

    public LayerThread Thread { get; }

    public SimulatedAdSettings Settings { get; }

    public IAdViewer Viewer { get; }

    public Delays Delays { get; }

    public object Lock { get; } = new();

    /// <summary>Runs the action on the layer thread after <paramref name="seconds"/>; never when none.</summary>
    public void Later(double? seconds, Action action)
    {
        if (seconds is not double wait)
        {
            return;
        }
        Delays.After(wait, () => Thread.Post(action));
    }

    /// <summary>Sends an event from the layer thread.</summary>
    public void Send(string tag, string message) => Bridge.SendEvent(tag, message);

    /// <summary>Takes a network's start-up call: replies by the network's settings, after their delay or never.</summary>
    public void RegisterInitialize(string tag, string network, Action? started = null) =>
        Bridge.RegisterDeferred(tag, pending =>
        {
            var settings = Settings.Network(network);
            Later(settings.InitSeconds, () =>
            {
                pending.Reply(Utils.ToString(settings.InitReply));
                if (settings.InitReply)
                {
                    started?.Invoke();
                }
            });
        });

    public void Add(SimulatedAd ad)
    {
        lock (Lock) _ads.Add(ad);
    }

    public void Remove(SimulatedAd ad)
    {
        lock (Lock) _ads.Remove(ad);
    }

    /// <summary>The visible banners, in creation order.</summary>
    public List<BannerView> VisibleBanners()
    {
        var banners = new List<BannerView>();
        VisibleBanners(banners);
        return banners;
    }

    /// <summary>Fills <paramref name="banners"/> with the visible banners, in creation order.</summary>
    public void VisibleBanners(List<BannerView> banners)
    {
        banners.Clear();
        lock (Lock)
        {
            foreach (var ad in _ads)
            {
                if (ad.IsBanner && ad.Visible)
                {
                    banners.Add(new BannerView(ad.Network, FormatName(ad.Format), ad.Id, ad.X, ad.Y, ad.Width,
                        ad.Height));
                }
            }
        }
    }

    /// <summary>Starts the ad's load unless one runs: after the format's load delay the ad fills or fails.</summary>
    public void Load(SimulatedAd ad, Action loaded, Action<int, string> failed)
    {
        SimulatedFormatSettings settings;
        lock (Lock)
        {
            if (ad.Loading)
            {
                return;
            }
            ad.Loading = true;
            settings = Settings.Format(ad.Network, ad.Format);
        }
        Later(settings.LoadSeconds, () =>
        {
            lock (Lock)
            {
                ad.Loading = false;
                ad.Loaded = settings.Fill;
            }
            if (settings.Fill)
            {
                loaded();
            }
            else
            {
                failed(settings.FailureCode, settings.FailureMessage);
            }
        });
    }

    /// <summary>Shows the ad: a show uses up its load and is handed to the viewer (or played by the format's own
    /// outcome) from the layer thread. An ad that is not loaded or already on screen fails to show.</summary>
    public void Show(SimulatedAd ad, bool rewarded, Action<bool> closed, Action<int, string> failed, Action clicked)
    {
        AdShow show;
        SimulatedFormatSettings settings;
        lock (Lock)
        {
            settings = Settings.Format(ad.Network, ad.Format);
            if (!ad.Loaded || ad.Showing != null)
            {
                var reason = ad.Showing != null ? "The ad is already on screen" : "The ad is not loaded";
                Thread.Post(() => failed(0, reason));
                return;
            }
            ad.Loaded = false;
            show = new AdShow(ad.Network, FormatName(ad.Format), ad.Id, rewarded, settings.AdSeconds,
                (s, watched) => End(ad, s, () => closed(watched)),
                (s, code, message) => End(ad, s, () => failed(code, message)),
                _ => Thread.Post(clicked));
            ad.Showing = show;
        }
        Thread.Post(() =>
        {
            if (settings.Show is ViewerPolicy policy)
            {
                PolicyViewer.Play(show, policy, Delays);
            }
            else
            {
                Viewer.Show(show);
            }
        });
    }

    public static string Failure(int code, string message) =>
        JsonSerializer.Serialize(new { code, message });

    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Rectangle => "rect",
        AdFormat.AppOpen => "app_open",
        AdFormat.Interstitial => "interstitial",
        AdFormat.RewardedInterstitial => "rewarded_interstitial",
        AdFormat.Rewarded => "rewarded",
        _ => "null",
    };

    private void End(SimulatedAd ad, AdShow show, Action send)
    {
        lock (Lock)
        {
            if (ad.Showing == show)
            {
                ad.Showing = null;
            }
        }
        Thread.Post(send);
    }
}
