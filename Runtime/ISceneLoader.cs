using System.Threading.Tasks;
using Engine.Core;

namespace Tamb;

/// <summary>Changes the screen: loads a named screen in place of the current one and hands back its controller.</summary>
[Service("ISceneLoader")]
public interface ISceneLoader : IService
{
    /// <summary>
    /// Loads the screen <paramref name="sceneName"/> in place of the current one (the old screen's objects are
    /// destroyed before the new one is built; objects kept across screens stay) and yields the new screen's first
    /// active component of type <typeparamref name="T"/>. The task faults with the name for an unknown screen, and
    /// with the screen's and the type's names when the screen carries no such component.
    /// </summary>
    Task<T> LoadScene<T>(string sceneName) where T : Component;
}
