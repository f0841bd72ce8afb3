/*
 * Runs the window's test ad overlay without a real window and checks what it draws and how it
 * handles input. The constructor builds a simulated network with the window viewer, installs the
 * overlay over both and loads one rewarded ad, so a test can go straight to showing it. Input is
 * scripted and takes effect when a frame runs, so the helpers set a state and then step the rig.
 * Show results come back through the ad's own task, while clicks are counted by an observer.
 */
using System;
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Platform.Ads;
using Tamb;
using TestSupport;
using TestSupport.Ads;
using Xunit;

namespace Runtime.Tests.Ads.Networks;

/// <summary>The window's test ad overlay, run headless: its countdown, closing, clicks, the gated input and the
/// banner strips.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class AdOverlayTests : IDisposable
{
    private readonly WindowAdViewer _viewer = new();
    private readonly SimulatedAdsRig _rig;
    private readonly AdOverlay _overlay;
    private readonly IFullScreenAd _ad;
    private int _clicks;

    public AdOverlayTests()
    {
        _rig = new SimulatedAdsRig(viewer: _viewer);
        // Must be set before the ad is loaded below. The two seconds of ad time are what the
        // countdown starts from.
        _rig.Settings.DefaultFormat = new SimulatedFormatSettings { LoadSeconds = 0.1, AdSeconds = 2 };
        _overlay = AdOverlay.Install(Engine, _viewer, _rig.Network);
        _ad = PluginManager.CreatePlugin<IAdMob>().CreateRewardedAd("reward-1")!;
        _ad.AddObserver(new AdObserver { OnClicked = () => _clicks++ });
        Assert.True(_rig.Await(_ad.Load()));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// In expressions this property hides the Engine namespace, which is why the tests write
    /// global::Engine.Input.Key in full.
    /// </summary>
    private Engine.Core.GameEngine Engine => _rig.Harness.Engine.Engine;

    private System.Collections.Generic.List<T> All<T>() where T : class
    {
        var found = new System.Collections.Generic.List<T>();
        // Inactive objects are included, so callers that need a visible element must check its
        // active state themselves.
        _overlay.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private ScriptedInput Input => _rig.Harness.Engine.Backend.ScriptedInput;

    /// <summary>
    /// The overlay appears some frames after the request, so this steps at most 20 frames until it
    /// does. The returned task is still running and gives the test the show's final result.
    /// </summary>
    private System.Threading.Tasks.Task<AdResult> ShowUntilOnScreen()
    {
        var show = _ad.Show();
        for (var i = 0; i < 20 && _overlay.Current == null; i++)
        {
            _rig.Frame();
        }
        Assert.NotNull(_overlay.Current);
        return show;
    }

    /// <summary>
    /// Press and release need a frame each; set within one frame, the press would be overwritten
    /// before anything read it.
    /// </summary>
    private void Press(Vector2 point)
    {
        Input.SetPointer(point, true);
        _rig.Frame();
        Input.SetPointer(point, false);
        _rig.Frame();
    }

    private void Key(Key key)
    {
        Input.SetKey(key, true);
        _rig.Frame();
        Input.SetKey(key, false);
        _rig.Frame();
    }

    [Fact]
    public void TestAdNamesItsAdAndCountsDown()
    {
        var show = ShowUntilOnScreen();

        var texts = All<UIText>();
        Assert.Contains(texts, t => t.Text == "Network: ad_mob\nFormat: rewarded\nAd: reward-1");
        Assert.Contains(texts, t => t.Text == "Reward in 2");
        while (_overlay.SecondsLeft > 0)
        {
            _rig.Frame();
        }
        // One more frame lets the label catch up with a countdown that has just reached zero.
        _rig.Frame();
        Assert.Contains(texts, t => t.Text == "Reward earned");
        // Reaching zero earns the reward but does not close the ad; the player still has to do
        // that.
        Assert.False(show.IsCompleted);
    }

    [Theory]
    [InlineData(false, false, AdResult.Canceled)]
    [InlineData(false, true, AdResult.Completed)]
    [InlineData(true, false, AdResult.Canceled)]
    [InlineData(true, true, AdResult.Completed)]
    public void CloseButtonOrEscapeEndsTheShowWithTheRewardOnlyAfterTheCountdown(bool escape, bool watched,
        AdResult expected)
    {
        var show = ShowUntilOnScreen();
        // Steps past the countdown for the watched cases only; the others close while seconds are
        // left and lose the reward.
        while (watched && _overlay.SecondsLeft > 0)
        {
            _rig.Frame();
        }

        if (escape)
        {
            Key(global::Engine.Input.Key.Escape);
        }
        else
        {
            // This works out at (1212, 68), on the close button. The click count below must stay
            // 0, so closing is not also taken as a click on the ad.
            Press(new Vector2(1280 - 24 - 44, 24 + 44));
        }

        Assert.Equal(expected, _rig.Await(show));
        Assert.Null(_overlay.Current);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void PressOnTheBodyIsAClickAndTheAdStaysOnScreen()
    {
        var show = ShowUntilOnScreen();

        Press(new Vector2(640, 400));
        _rig.Run(0.1);

        Assert.Equal(1, _clicks);
        Assert.NotNull(_overlay.Current);
        Assert.False(show.IsCompleted);
    }

    [Fact]
    public void GameInputIsBlockedOnlyWhileTheAdShows()
    {
        // Space stays held through the whole test. It must read as up while the ad shows and as
        // down again afterwards, without a new press.
        Input.SetKey(global::Engine.Input.Key.Space, true);
        _rig.Frame();
        Assert.True(Engine.Input.IsKeyDown(global::Engine.Input.Key.Space));

        var show = ShowUntilOnScreen();
        Input.SetPointer(new Vector2(100, 600), true);
        _rig.Frame();

        Assert.False(Engine.Input.IsKeyDown(global::Engine.Input.Key.Space));
        Assert.False(Engine.Input.Pointer.IsDown);
        // The level input is a separate reader of the pointer, so it needs its own check that the
        // ad blocks it.
        Assert.False(Engine.World.UI.LevelInput.Pointer.IsDown);
        Input.SetPointer(new Vector2(100, 600), false);
        Key(global::Engine.Input.Key.Escape);
        _rig.Await(show);
        _rig.Frame();
        Assert.True(Engine.Input.IsKeyDown(global::Engine.Input.Key.Space));
    }

    [Fact]
    public void VisibleBannerIsALabelledStripAtItsPlace()
    {
        var banner = PluginManager.CreatePlugin<IAdMob>().CreateBannerAd("banner-1", AdMobBannerAdSize.Normal)!;
        banner.Position = new Vector2(100, 600);
        banner.IsVisible = true;
        _rig.Frame();

        // Other strips may exist but be inactive, so the search goes by name and active state
        // together.
        var strip = All<UIRect>().Find(r => r.GameObject.Name == "Banner" && r.GameObject.ActiveInHierarchy);
        Assert.NotNull(strip);
        Assert.Equal(new ScreenRect(new Vector2(100, 600), new Vector2(320, 50)), strip!.ScreenRect);
        Assert.Contains(All<UIText>(), t => t.Text == "Test banner: ad_mob banner-1");

        banner.IsVisible = false;
        _rig.Frame();
        // The same object is checked again: hiding the banner switches its strip off.
        Assert.False(strip.GameObject.ActiveInHierarchy);
    }
}
