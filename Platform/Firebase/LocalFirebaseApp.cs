/*
 * Answers the dependency check through SdkWork, so its task completes on the thread pool and
 * counts as running work until then; the app is its own default instance.
 */
using System.Threading.Tasks;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in app: dependencies are always available.</summary>
public sealed class LocalFirebaseApp : IFirebaseApp
{
    private readonly SdkWork _work;

    internal LocalFirebaseApp(SdkWork work)
    {
        _work = work;
    }

    /// <inheritdoc />
    public Task<string> CheckAndFixDependenciesAsync() => _work.Run(static () => IFirebaseApp.STATUS_AVAILABLE);

    /// <inheritdoc />
    public object DefaultInstance => this;
}
