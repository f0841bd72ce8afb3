using System.Threading.Tasks;
using Engine.Core;

namespace Tamb;

/// <summary>
/// The framework's screen loader over the engine's screen list: the load runs as an engine operation at the next
/// frame and is awaited through the engine-operation awaiter, so the continuation resumes on the engine thread.
/// Stateless.
/// </summary>
public sealed class DefaultSceneLoader : ISceneLoader
{
    private readonly GameEngine? _engine;

    /// <summary>Creates the loader over <paramref name="engine"/>, or over the running engine when none is given.</summary>
    public DefaultSceneLoader(GameEngine? engine = null)
    {
        _engine = engine;
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => Task.FromResult(true);

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public async Task<T> LoadScene<T>(string sceneName) where T : Component
    {
        var screens = (_engine ?? GameEngine.Current).Screens;
        await screens.Load(sceneName).Awaitable();
        return screens.FindController<T>();
    }
}
