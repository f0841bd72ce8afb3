using System.Threading.Tasks;
using Tamb.Firebase;

namespace Platform.Firebase;

/// <summary>The stand-in app: dependencies are always available.</summary>
public sealed class LocalFirebaseApp : IFirebaseApp
{
    /// <inheritdoc />
    public Task<string> CheckAndFixDependenciesAsync() => Task.Run(static () => IFirebaseApp.STATUS_AVAILABLE);

    /// <inheritdoc />
    public object DefaultInstance => this;
}
