using System.Threading.Tasks;
using App;
using Engine.Storage;
using Tamb;

namespace Host;

/// <summary>The services the level needs, over the preferences store in the user data folder.</summary>
public sealed class DesktopServices
{
    /// <summary>Builds the services; nothing is read until <see cref="Initialize"/>.</summary>
    public DesktopServices(KeyValueStore store)
    {
        Data = new DefaultDataManager(store);
        Audio = new DefaultAudioManager(Data, AudioTable.Create());
        ShopBoosters = new DefaultShopBoosterManager(Data);
        Levels = new DefaultLevelService(Data);
        SceneLoader = new AssetSceneLoader();
    }

    public DefaultDataManager Data { get; }
    public DefaultAudioManager Audio { get; }
    public DefaultShopBoosterManager ShopBoosters { get; }
    public DefaultLevelService Levels { get; }
    public AssetSceneLoader SceneLoader { get; }

    /// <summary>Starts every initialisation at once and completes when all have.</summary>
    public Task Initialize() =>
        Task.WhenAll(Data.Initialize(), Audio.Initialize(), ShopBoosters.Initialize(), Levels.Initialize(),
            SceneLoader.Initialize());
}
