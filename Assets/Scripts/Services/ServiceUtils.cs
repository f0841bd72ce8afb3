using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>
/// The composition root: builds every long-lived service by hand, each given the ones built before it, starts all
/// their initialisations at once and, only when every one has completed, registers them all in one order. A fault
/// of any initialisation registers nothing and faults with a <see cref="ServiceStartException"/> naming the first
/// service (in list order) that faulted.
/// </summary>
public static class ServiceUtils
{
    public const string ADS_CONFIG_PATH = "Configs/ads_config_pixel_android";
    public const string ANALYTICS_CONFIG_PATH = "Configs/analytics_config";

    /// <summary>Builds, initialises and registers the services; called once by the start-up.</summary>
    public static async Task Initialize(StartupOptions options)
    {
        var services = Build(options, GameEngine.Current);
        options.ServicesBuilt?.Invoke(services);
        await InitializeAll(services);
        for (var i = 0; i < services.Count; i++)
        {
            ServiceLocator.Provide(services[i]);
        }
    }

    /// <summary>The services in registration order: crash log, analytics, remote configuration, ads, screen
    /// loader, data store, levels, audio, store, hero skins, bomb skins, shop boosters.</summary>
    internal static List<IService> Build(StartupOptions options, GameEngine engine)
    {
        var sceneLoader = new AssetSceneLoader(engine);
        var dataManager = new DefaultDataManager(options.Preferences);
        var audioManager = new DefaultAudioManager(dataManager, AudioTable.Create());
        var adsConfig = engine.Assets.LoadText(ADS_CONFIG_PATH);
        var defaults = new Dictionary<string, object?> { [DefaultAdsManager.CONFIG_KEY] = adsConfig };
        var analyticsConfig = engine.Assets.LoadText(ANALYTICS_CONFIG_PATH);
        var levelService = new DefaultLevelService(dataManager);
        var logManager = new FirebaseLogManager(options.Time);
        var firebaseAnalytics = new FirebaseAnalyticsManager(options.Time);
        var analyticsManager = new DefaultAnalyticsManager(firebaseAnalytics, analyticsConfig);
        var remoteConfigManager = new FirebaseRemoteConfigManager(dataManager, defaults, options.Time);
        var adsManager = new DefaultAdsManager(analyticsManager, audioManager, remoteConfigManager, adsConfig, options.Time);
        var storeManager = StoreHelper.CreateStoreManager(dataManager);
        var heroSkinManager = new DefaultHeroSkinManager(dataManager);
        var bombSkinManager = new DefaultBombSkinManager(dataManager);
        var shopBoosterManager = new DefaultShopBoosterManager(dataManager);
        return new List<IService>
        {
            logManager, analyticsManager, remoteConfigManager, adsManager, sceneLoader, dataManager, levelService,
            audioManager, storeManager, heroSkinManager, bombSkinManager, shopBoosterManager,
        };
    }

    /// <summary>Starts every initialisation in list order without waiting in between and waits for them all; the
    /// results are not read.</summary>
    internal static async Task InitializeAll(IReadOnlyList<IService> services)
    {
        var tasks = new Task<bool>[services.Count];
        for (var i = 0; i < services.Count; i++)
        {
            tasks[i] = Start(services[i]);
        }
        try
        {
            await Task.WhenAll(tasks);
        }
        catch (Exception)
        {
            for (var i = 0; i < tasks.Length; i++)
            {
                if (!tasks[i].IsCompletedSuccessfully)
                {
                    throw new ServiceStartException(services[i].GetType().Name, tasks[i].Exception?.InnerException);
                }
            }
            throw;
        }
    }

    // A service whose Initialize throws before returning a task counts as one whose task faulted.
    private static Task<bool> Start(IService service)
    {
        try
        {
            return service.Initialize();
        }
        catch (Exception e)
        {
            return Task.FromException<bool>(e);
        }
    }
}
