using System;
using System.Threading.Tasks;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>
/// The game's screen loader: builds the named screen at once in place of the current one (no frame runs in between,
/// as a blocking load would stall the engine thread), then yields its controller. Faults of the load (an unknown
/// name, a screen without the controller asked for) fault the returned task.
/// </summary>
public sealed class AssetSceneLoader : ISceneLoader
{
    private readonly GameEngine? _engine;

    /// <summary>Creates the loader over <paramref name="engine"/>, or over the running engine when none is given.</summary>
    public AssetSceneLoader(GameEngine? engine = null)
    {
        _engine = engine;
    }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    public Task<T> LoadScene<T>(string sceneName) where T : Component
    {
        try
        {
            return Task.FromResult((_engine ?? GameEngine.Current).Screens.LoadNow<T>(sceneName));
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }
}
