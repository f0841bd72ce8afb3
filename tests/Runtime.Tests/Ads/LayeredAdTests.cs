/*
 * Tests the ad wrappers one layer at a time, with small fakes in place of network ads. Lazy ads
 * keep settings until a real ad is assigned, generic ads add capping, retrying and coordinate
 * conversion, waterfalls choose among several items, and null ads stand in where there is no
 * network. RecordingBanner writes each setting and load into a text log, so order can be asserted,
 * and FaultyAd fails on every show. Cappers and null ads share the loop's fake time.
 */
using System;
using System.Globalization;
using System.Numerics;
using System.Threading.Tasks;
using Tamb;
using Tamb.Internal;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads;

/// <summary>The wrappers between the placeholders and the network ads: lazy, generic, waterfall and null ads.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class LayeredAdTests : IDisposable
{
    private readonly AdsLoop _loop = new();
    private readonly ScriptedDevice _device = new();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void LazyBannerAppliesItsStoredSettingsInOrderThenLoads()
    {
        var lazy = new LazyBannerAd();
        lazy.IsVisible = true;
        lazy.Anchor = new Vector2(0.5f, 0);
        lazy.Position = new Vector2(540, 0);
        // With no ad assigned there is nothing to measure, so the size is zero; after the
        // assignment it comes from the inner banner.
        Assert.Equal(Vector2.Zero, lazy.Size);
        var inner = new RecordingBanner();

        lazy.Ad = inner;

        Assert.Equal("visible=True anchor=0.5,0 position=540,0 load ", inner.Log);
        Assert.Equal(new Vector2(320, 50), lazy.Size);
    }

    [Fact]
    public void LazyBannerReshowsAVisibleBannerWhenItReportsLoaded()
    {
        var lazy = new LazyBannerAd { IsVisible = true };
        var loaded = 0;
        lazy.AddObserver(new AdObserver(() => loaded++));
        var inner = new RecordingBanner();
        lazy.Ad = inner;
        // Drops the entries written by the assignment, so the log holds just the reaction to the
        // loaded event.
        inner.Log = string.Empty;

        inner.DispatchEvent(static o => o.OnLoaded?.Invoke());

        // The banner was already visible, so it is hidden first and then shown, which gives the
        // inner ad a real change of state.
        Assert.Equal("visible=False visible=True ", inner.Log);
        Assert.Equal(1, loaded);
    }

    [Fact]
    public void LazyShowThatFaultsUnlocksTheSharedCapper()
    {
        var capper = new Capper(0.1f, _loop.Time);
        var lazy = new LazyFullScreenAd(capper) { Ad = new NullFullScreenAd(_loop.Time, _loop.Random) };
        var faulty = new LazyFullScreenAd(capper) { Ad = new FaultyAd() };

        Assert.Throws<InvalidOperationException>(() => _loop.Await(faulty.Show()));

        // Both lazy ads share this capper. A lock left behind by the faulted show would block the
        // other ad for good.
        Assert.False(capper.IsCapped);
        // The null ad's outcome depends on the random source, so the test rules out Capped and
        // accepts any other result.
        Assert.NotEqual(AdResult.Capped, _loop.Await(lazy.Show()));
    }

    /// <summary>
    /// Callers measure y from the opposite edge to the inner ad. On the scripted device's height of
    /// 1920, y 0 becomes 1920 - 0 = 1920 and anchor y 0 becomes 1 - 0 = 1. Reading back through the
    /// wrapper must undo the conversion.
    /// </summary>
    [Fact]
    public void GenericBannerTurnsTheFrameUpsideDown()
    {
        var inner = new NullBannerAd(_loop.Time, _loop.Random);
        var banner = new GenericBannerAd(inner, new LockCapper(), new NullRetrier(), _device);

        banner.Position = new Vector2(100, 0);
        banner.Anchor = new Vector2(0.5f, 0);

        Assert.Equal(new Vector2(100, 1920), inner.Position);
        Assert.Equal(new Vector2(0.5f, 1), inner.Anchor);
        Assert.Equal(new Vector2(100, 0), banner.Position);
        Assert.Equal(new Vector2(0.5f, 0), banner.Anchor);
    }

    [Fact]
    public void GenericShowWhileCappedTestsNothingAndLoadsNothing()
    {
        var capper = new LockCapper();
        capper.Lock();
        // A show that got past the capper would throw here, so a plain Capped answer proves the
        // inner ad was not asked.
        var inner = new FaultyAd();
        var ad = new GenericFullScreenAd(inner, capper, new LockCapper(), new NullRetrier(), _device, _loop.Time);

        Assert.Equal(AdResult.Capped, _loop.Await(ad.Show()));
        Assert.Equal(0, _device.ConnectionTests);
    }

    [Fact]
    public void NullBannerKeepsItsAnchoredPointWhenResized()
    {
        var banner = new NullBannerAd(_loop.Time, _loop.Random)
        {
            Anchor = new Vector2(0.5f, 0.5f),
            Size = new Vector2(100, 50),
            Position = new Vector2(200, 100),
        };
        // The position names the anchored point, not a corner. At 100 by 50 the centred banner
        // starts at x 150, and at 50 by 50 it must start at x 175 for its centre to stay at 200.
        banner.Size = new Vector2(50, 50);

        Assert.Equal(new Vector2(200, 100), banner.Position);
    }

    [Fact]
    public void WaterfallLoadAnswersTrueOnlyWhenAnItemIsReallyLoaded()
    {
        // A null ad's load answers true at random while nothing is loaded; seed 1 draws true at once.
        var waterfall = new MultiFullScreenAd();
        waterfall.AddItem(new NullFullScreenAd(_loop.Time, new Random(1)));

        Assert.False(_loop.Await(waterfall.Load()));
    }

    /// <summary>
    /// Items rank in the order they were added. The second is shown while it is the only one
    /// loaded, then gives way when the first reports in. The fakes' IsLoaded stays false, so the
    /// waterfall has to go by the loaded events.
    /// </summary>
    [Fact]
    public void BannerWaterfallShowsTheHighestLoadedItem()
    {
        var first = new RecordingBanner();
        var second = new RecordingBanner();
        var waterfall = new MultiBannerAd();
        waterfall.AddItem(first);
        waterfall.AddItem(second);
        waterfall.IsVisible = true;

        second.DispatchEvent(static o => o.OnLoaded?.Invoke());
        Assert.True(second.IsVisible);
        first.DispatchEvent(static o => o.OnLoaded?.Invoke());

        Assert.True(first.IsVisible);
        Assert.False(second.IsVisible);
    }

    private sealed class RecordingBanner : ObserverManager<AdObserver>, IBannerAd
    {
        private bool _visible;
        private Vector2 _anchor;
        private Vector2 _position;

        public string Log { get; set; } = string.Empty;

        public bool IsLoaded => false;

        public bool IsVisible
        {
            get => _visible;
            set
            {
                _visible = value;
                Log += "visible=" + value + " ";
            }
        }

        public Vector2 Anchor
        {
            get => _anchor;
            set
            {
                _anchor = value;
                Log += "anchor=" + Text(value) + " ";
            }
        }

        public Vector2 Position
        {
            get => _position;
            set
            {
                _position = value;
                Log += "position=" + Text(value) + " ";
            }
        }

        public Vector2 Size { get; set; } = new(320, 50);

        /// <summary>
        /// The invariant culture keeps the decimal point the same on every machine, since the log
        /// is compared as exact text.
        /// </summary>
        private static string Text(Vector2 value) =>
            value.X.ToString(CultureInfo.InvariantCulture) + "," + value.Y.ToString(CultureInfo.InvariantCulture);

        public Task<bool> Load()
        {
            Log += "load ";
            // This task never completes, so a load stays open and the tests announce loading
            // themselves through DispatchEvent.
            return new TaskCompletionSource<bool>().Task;
        }

        public void Destroy()
        {
        }
    }

    private sealed class FaultyAd : ObserverManager<AdObserver>, IFullScreenAd
    {
        public bool IsLoaded => true;

        public Task<bool> Load() => Task.FromResult(true);

        /// <summary>
        /// The fault comes inside the returned task, not as a throw from the call, so the wrapper
        /// meets it when it awaits the show.
        /// </summary>
        public Task<AdResult> Show() => Task.FromException<AdResult>(new InvalidOperationException("show"));

        public void Destroy()
        {
        }
    }
}
