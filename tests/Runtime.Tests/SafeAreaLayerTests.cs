/*
 * Checks that SafeAreaLayer turns the device's safe insets into anchors of the panel it is added
 * to. Place builds a canvas and a panel and adds the layer, which fits the panel at once; later
 * fits come from engine ticks after the screen or the plugin layer changes. The tests set the
 * insets on the fake device and the size in _screen, then compare anchors, count bridge queries or
 * read the log. Expected anchors are written from the bottom-left and converted by FromBottomLeft.
 */
using System;
using System.Linq;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Platform.Plugins;
using Tamb;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class SafeAreaLayerTests : IDisposable
{
    private const string QUERY = "Platform_getSafeInset";

    private readonly PluginLayerHarness _layer = new();
    private (int Width, int Height) _screen = (2400, 1080);

    public SafeAreaLayerTests()
    {
        // The lambda reads the field at each call, so a test resizes the screen just by assigning
        // _screen.
        SafeAreaLayer.ScreenSize = () => _screen;
    }

    public void Dispose() => _layer.Dispose();

    private World World => _layer.Engine.Engine.World;

    private (UIRect Panel, SafeAreaLayer Layer) Place(Action<SafeAreaLayer>? configure = null)
    {
        var canvas = UIFactory.Canvas(World, "Screen", CanvasOrder.SCREEN).GameObject;
        var panel = UIFactory.Stretched(canvas, "Panel");
        var layer = new SafeAreaLayer();
        // The options must be set before AddComponent, because the first fit happens while the
        // component is being added.
        configure?.Invoke(layer);
        panel.GameObject.AddComponent(layer);
        return (panel, layer);
    }

    /// <summary>
    /// Counts the recorded bridge messages that carry the inset query's tag, which shows how often
    /// the device was really asked.
    /// </summary>
    private int Queries() => _layer.Messages.Recorder.Tags(BridgeDirection.In).Count(tag => tag == QUERY);

    /// <summary>
    /// Compares to four decimals, since the anchors are quotients of floats such as 80/2400.
    /// </summary>
    private static void AssertAnchors(UIRect panel, Vector2 min, Vector2 max)
    {
        Assert.Equal(min.X, panel.AnchorMin.X, 4);
        Assert.Equal(min.Y, panel.AnchorMin.Y, 4);
        Assert.Equal(max.X, panel.AnchorMax.X, 4);
        Assert.Equal(max.Y, panel.AnchorMax.Y, 4);
    }

    // Anchors as fractions with the origin at the bottom-left, turned to the panel's top-left origin.
    private static (Vector2 Min, Vector2 Max) FromBottomLeft(float minX, float minY, float maxX, float maxY) =>
        (new Vector2(minX, 1f - maxY), new Vector2(maxX, 1f - minY));

    /// <summary>
    /// With 80 on the left and 40 at the bottom of a 2400 by 1080 screen, x starts at 80/2400.
    /// Mirroring repeats that inset on the right, giving 2320/2400. An axis that does not conform
    /// spans 0 to 1, even when mirroring is on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 80f / 2400, 40f / 1080, 1f, 1f)]
    [InlineData(true, true, true, 80f / 2400, 40f / 1080, 2320f / 2400, 1f)]
    [InlineData(false, false, true, 0f, 40f / 1080, 1f, 1f)]
    [InlineData(true, false, false, 0f, 0f, 1f, 1f)]
    public void ThePanelIsAnchoredToTheSafeArea(bool mirror, bool conformX, bool conformY, float minX, float minY,
        float maxX, float maxY)
    {
        _layer.Device.SafeInset = new SafeInset(80, 0, 0, 40);

        var (panel, _) = Place(layer =>
        {
            layer.MirrorEnabled = mirror;
            layer.ConformX = conformX;
            layer.ConformY = conformY;
        });

        var (min, max) = FromBottomLeft(minX, minY, maxX, maxY);
        AssertAnchors(panel, min, max);
    }

    [Fact]
    public void OnlyAChangeOfTheScreenQueriesTheInsetsAgain()
    {
        _layer.Device.SafeInset = new SafeInset(80, 0, 0, 40);
        var (panel, layer) = Place();
        // Ten frames with an unchanged screen add nothing to the one query and one fit made when
        // the layer was added.
        _layer.Engine.Engine.Tick(10, EngineHarness.FRAME);
        Assert.Equal(1, Queries());
        Assert.Equal(1, layer.FitCount);

        _screen = (1080, 2400);
        _layer.Device.SafeInset = new SafeInset(0, 0, 90, 30);
        _layer.Engine.Engine.Tick(10, EngineHarness.FRAME);

        Assert.Equal(2, Queries());
        Assert.Equal(2, layer.FitCount);
        // The insets are 90 at the top and 30 at the bottom of a height of 2400, so the safe area
        // runs from 30 to 2400 - 90 = 2310.
        var (min, max) = FromBottomLeft(0f, 30f / 2400, 1f, 2310f / 2400);
        AssertAnchors(panel, min, max);
    }

    [Fact]
    public void InsetsLargerThanTheScreenLeaveTheAnchorsAsTheyWere()
    {
        _layer.Device.SafeInset = new SafeInset(0, 0, 0, 0);
        var (panel, layer) = Place();
        _screen = (100, 100);
        _layer.Device.SafeInset = new SafeInset(0, 250, 0, 0);
        _layer.Engine.Engine.Tick(1, EngineHarness.FRAME);

        // The resize does trigger a second fit, but an inset of 250 on a width of 100 leaves a
        // negative width, so the full-screen anchors stay.
        Assert.Equal(2, layer.FitCount);
        AssertAnchors(panel, Vector2.Zero, Vector2.One);
    }

    [Fact]
    public void WithoutThePluginLayerTheInsetsAreZeroUntilItStarts()
    {
        _layer.Device.SafeInset = new SafeInset(80, 0, 0, 40);
        // Drops the installed plugin layer to play a launch where it has not started yet.
        // ScreenSize is assigned again afterwards so that the test still controls the size.
        Tamb.Internal.StaticState.ResetForTests();
        SafeAreaLayer.ScreenSize = () => _screen;
        var (panel, _) = Place();
        AssertAnchors(panel, Vector2.Zero, Vector2.One);

        Tamb.Internal.JavaBridge.Install(_layer.Layer);
        PluginManager.InitializePlugins();
        // The screen size has not changed here, so the new fit is due to the plugin layer having
        // started.
        _layer.Engine.Engine.Tick(1, EngineHarness.FRAME);

        var (min, max) = FromBottomLeft(80f / 2400, 40f / 1080, 1f, 1f);
        AssertAnchors(panel, min, max);
    }

    [Fact]
    public void AFitIsLoggedWhenLoggingIsOn()
    {
        _layer.Device.SafeInset = new SafeInset(80, 0, 0, 40);
        using var log = Log.Capture();

        Place(layer => layer.LogEnabled = true);

        // The logged size is what the insets leave: 2400 - 80 = 2320 and 1080 - 40 = 1040.
        Assert.True(log.Contains(LogSeverity.Info,
            "New safe area applied to Panel: x=80, y=40, w=2320, h=1040 on full extents w=2400, h=1080"));
    }

    [Fact]
    public void AnObjectWithoutARectIsRemovedWithAnError()
    {
        using var log = Log.Capture();
        var obj = World.CreateObject("Loose");

        obj.AddComponent(new SafeAreaLayer());

        Assert.True(log.Contains(LogSeverity.Error, "Cannot apply safe area - no RectTransform found on Loose"));
        // The whole object goes, not just the component.
        Assert.True(obj.IsDestroyed);
    }
}
