/*
 * Checks how PluginManager starts the plugin layer and how it creates, caches and destroys
 * plugins. The constructor lists a test plugin in the manager's table once the harness is up;
 * CreatePlugin then builds it on first request, registers it with the layer and returns the cached
 * object until its destroyer runs. The desktop layer records the calls it receives, and the tests
 * compare that record to prove order and count.
 */
using System;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

[Collection(TambStateCollection.NAME)]
public sealed class PluginManagerTests : IDisposable
{
    private interface ITestPlugin : IPlugin
    {
    }

    /// <summary>
    /// Left out of the plugin table, so that a request for it exercises the refusal.
    /// </summary>
    private interface IUnlistedPlugin : IPlugin
    {
    }

    private sealed class TestPlugin : ITestPlugin
    {
        /// <summary>
        /// Supplied by the manager. Running it is what empties the cache and unregisters the
        /// plugin, so Destroy must call it.
        /// </summary>
        private readonly Action _destroyer;

        public TestPlugin(IMessageBridge bridge, ILogger logger, Action destroyer)
        {
            Bridge = bridge;
            Logger = logger;
            _destroyer = destroyer;
        }

        public IMessageBridge Bridge { get; }

        public ILogger Logger { get; }

        public void Destroy() => _destroyer();
    }

    private readonly PluginLayerHarness _layer = new();

    public PluginManagerTests()
    {
        // Field initialisers run before this body, so the layer is already started here. Both
        // factories build the same class, so the tests do not depend on which one the manager
        // picks.
        PluginManager.AddPluginInfo<ITestPlugin>(new PluginInfo("TestNetwork",
            static (bridge, logger, destroyer) => new TestPlugin(bridge, logger, destroyer),
            static (bridge, logger, destroyer) => new TestPlugin(bridge, logger, destroyer)));
    }

    public void Dispose() => _layer.Dispose();

    [Fact]
    public void StartUpHandsOverTheActivityThenTheVersion()
    {
        Assert.Equal(new[] { "setActivity desktop", "initializePlugins 2.10.3" }, _layer.Layer.Plugins.Calls);
    }

    [Fact]
    public void ASecondStartDoesNothing()
    {
        var bridge = PluginManager.Bridge;
        var logger = PluginManager.Logger;

        PluginManager.InitializePlugins();

        Assert.Same(bridge, PluginManager.Bridge);
        Assert.Same(logger, PluginManager.Logger);
        Assert.Single(_layer.Layer.Plugins.Calls, static call => call.StartsWith("initializePlugins", StringComparison.Ordinal));
        // A second start must not add another dispatcher object to the world's roots.
        Assert.Single(_layer.Engine.Engine.World.Roots, static root => root.Name == Thread.DISPATCHER_OBJECT_NAME);
    }

    [Fact]
    public void APluginIsMadeOnceWithTheBridgeAndTheLoggerAndRegisteredOnce()
    {
        var plugin = (TestPlugin)PluginManager.CreatePlugin<ITestPlugin>();

        Assert.Same(plugin, PluginManager.CreatePlugin<ITestPlugin>());
        Assert.Same(PluginManager.Bridge, plugin.Bridge);
        Assert.Same(PluginManager.Logger, plugin.Logger);
        Assert.Equal(new[] { "TestNetwork" }, _layer.Layer.Plugins.Plugins);
    }

    [Fact]
    public void ADestroyedPluginIsUnregisteredAndTheNextRequestMakesAFreshOne()
    {
        var first = PluginManager.CreatePlugin<ITestPlugin>();
        first.Destroy();
        Assert.Empty(_layer.Layer.Plugins.Plugins);

        var second = PluginManager.CreatePlugin<ITestPlugin>();

        Assert.NotSame(first, second);
        Assert.Equal(new[]
        {
            "setActivity desktop", "initializePlugins 2.10.3",
            "addPlugin TestNetwork", "removePlugin TestNetwork", "addPlugin TestNetwork",
        }, _layer.Layer.Plugins.Calls);
    }

    [Fact]
    public void DestroyingAPluginThatIsNoLongerCachedLeavesTheCurrentOneAlone()
    {
        var first = PluginManager.CreatePlugin<ITestPlugin>();
        first.Destroy();
        var second = PluginManager.CreatePlugin<ITestPlugin>();

        // Runs the old plugin's destroyer again while its successor is cached. A removal by
        // interface or name alone would evict the successor and unregister it from the layer.
        first.Destroy();

        Assert.Same(second, PluginManager.CreatePlugin<ITestPlugin>());
        Assert.Equal(new[] { "TestNetwork" }, _layer.Layer.Plugins.Plugins);
    }

    [Fact]
    public void AnInterfaceOutsideThePluginTableIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => PluginManager.CreatePlugin<IUnlistedPlugin>());
        // The refusal has to come before the layer is told of a plugin.
        Assert.Empty(_layer.Layer.Plugins.Plugins);
    }

    [Fact]
    public void TheLogLevelAndTheActivityGoToTheLayer()
    {
        PluginManager.SetLogLevel(LogLevel.Warning);
        PluginManager.SetActivity("other window");

        // The layer takes the level as a plain integer, and Warning arrives as 3.
        Assert.Equal(3, _layer.Layer.Plugins.LogLevel);
        Assert.Equal(LogLevel.Warning, ((Logger)PluginManager.Logger).LogLevel);
        Assert.Equal("other window", PluginManager.GetActivity());
    }
}
