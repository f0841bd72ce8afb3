/*
 * Proves that the framework's thread helper is ready before the plugin layer is initialised. The
 * test installs a wrapper around the desktop layer and starts PluginManager; the wrapper forwards
 * its calls to the inner layer but calls back into the framework from inside InitializePlugins. If
 * the callback were not handed over first, or the static Thread were not ready, that call would
 * fail and CalledBack would stay false.
 */
using System;
using Platform.Plugins;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests;

/// <summary>A plugin layer that calls back while it is being initialised finds the framework ready for it.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class PluginStartUpOrderTests : IDisposable
{
    private readonly EngineHarness _harness;
    private readonly DesktopPluginLayer _inner;

    public PluginStartUpOrderTests()
    {
        _harness = new EngineHarness();
        _inner = new DesktopPluginLayer(new DesktopDevice(_harness.Folder));
    }

    public void Dispose()
    {
        // Disposed in reverse order of construction, because the inner layer's device was built on
        // the harness's folder.
        _inner.Dispose();
        _harness.Dispose();
    }

    [Fact]
    public void ALayerCallingBackFromItsInitialisationReachesAnInitialisedThreadHelper()
    {
        var layer = new CallingBackLayer(_inner);
        JavaBridge.Install(layer);

        // The harness here sets up only the engine, so this is the start-up under test, and the
        // wrapper has to be installed before it.
        PluginManager.InitializePlugins();

        // No tick comes between start-up and this check, so the action given to RunOnLibraryThread
        // must already have run by the time InitializePlugins returns.
        Assert.True(layer.CalledBack);
    }

    private sealed class CallingBackLayer : IJavaBridge, IJavaPluginManager, IJavaThreadHelper
    {
        private readonly DesktopPluginLayer _inner;
        private IJavaThreadHelperCallback? _callback;

        public CallingBackLayer(DesktopPluginLayer inner)
        {
            _inner = inner;
        }

        public bool CalledBack { get; private set; }

        public IJavaMessageBridge MessageBridge => _inner.MessageBridge;
        /// <summary>
        /// Returning the wrapper itself, here and for the plugin manager, is what lets it see
        /// Initialize and InitializePlugins; the message bridge goes straight through.
        /// </summary>
        public IJavaThreadHelper ThreadHelper => this;
        public IJavaPluginManager PluginManager => this;
        public object? ReadCurrentActivity() => _inner.ReadCurrentActivity();

        public void InitializePlugins(string version)
        {
            _inner.PluginManager.InitializePlugins(version);
            // The layer's start-up hands work back at once, through its thread helper and to the library thread.
            var callback = _callback ?? throw new InvalidOperationException("The thread helper has no callback yet");
            // Still null unless the framework called Initialize on the thread helper first, so a
            // wrong order ends in the exception above.
            callback.RunOnMainThreadCallback();
            Tamb.Thread.RunOnLibraryThread(() => CalledBack = true);
        }

        public void SetActivity(object? activity) => _inner.PluginManager.SetActivity(activity);
        public void SetLogLevel(int level) => _inner.PluginManager.SetLogLevel(level);
        public object? GetActivity() => _inner.PluginManager.GetActivity();
        public void AddPlugin(string name) => _inner.PluginManager.AddPlugin(name);
        public void RemovePlugin(string name) => _inner.PluginManager.RemovePlugin(name);

        public void Initialize(IJavaThreadHelperCallback callback)
        {
            // Keeps its own reference for the call back and still forwards it, since the inner
            // helper needs the same callback to do its work.
            _callback = callback;
            _inner.ThreadHelper.Initialize(callback);
        }

        public bool IsMainThread() => _inner.ThreadHelper.IsMainThread();
        public bool RunOnMainThread() => _inner.ThreadHelper.RunOnMainThread();
        public void RunOnMainThreadDelayed(int key, float seconds) => _inner.ThreadHelper.RunOnMainThreadDelayed(key, seconds);
    }
}
