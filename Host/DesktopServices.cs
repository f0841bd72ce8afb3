using System;
using System.Threading.Tasks;
using App;
using Engine.Storage;
using Tamb;

namespace Host;

/// <summary>The services the level screen and its dialogs need, over the preferences store in the user data folder,
/// registered in the service registry.</summary>
public sealed class DesktopServices
{
    /// <summary>Builds and registers the services; nothing is read until <see cref="Initialize"/>. The stand-in ads
    /// wait on <paramref name="adsTime"/> (the system clock by default; frame time in scripted runs).</summary>
    public DesktopServices(KeyValueStore store, TimeProvider? adsTime = null)
    {
        Data = new DefaultDataManager(store);
        Audio = new DefaultAudioManager(Data, AudioTable.Create());
        ShopBoosters = new DefaultShopBoosterManager(Data);
        Levels = new DefaultLevelService(Data);
        Store = new DefaultStoreManager(Data);
        SceneLoader = new AssetSceneLoader();
        LogManager = new NullLogManager();
        Analytics = new NullAnalyticsManager(LogManager);
        // Outcomes of the stand-in ads come from the engine's random source, seeded in scripted runs.
        Ads = new NullAdsManager(adsTime);
        ServiceLocator.Provide(Data);
        ServiceLocator.Provide(Audio);
        ServiceLocator.Provide(ShopBoosters);
        ServiceLocator.Provide(Levels);
        ServiceLocator.Provide(Store);
        ServiceLocator.Provide(SceneLoader);
        ServiceLocator.Provide(LogManager);
        ServiceLocator.Provide(Analytics);
        ServiceLocator.Provide(Ads);
    }

    public DefaultDataManager Data { get; }
    public DefaultAudioManager Audio { get; }
    public DefaultShopBoosterManager ShopBoosters { get; }
    public DefaultLevelService Levels { get; }
    public DefaultStoreManager Store { get; }
    public AssetSceneLoader SceneLoader { get; }
    public NullLogManager LogManager { get; }
    public NullAnalyticsManager Analytics { get; }
    public NullAdsManager Ads { get; }

    /// <summary>Starts every initialisation at once and completes when all have.</summary>
    public Task Initialize() =>
        Task.WhenAll(Data.Initialize(), Audio.Initialize(), ShopBoosters.Initialize(), Levels.Initialize(),
            Store.Initialize(), SceneLoader.Initialize(), Analytics.Initialize(), Ads.Initialize());
}
