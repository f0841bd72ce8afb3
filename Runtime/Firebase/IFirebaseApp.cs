using System.Threading.Tasks;

namespace Tamb.Firebase;

/// <summary>The Firebase app.</summary>
public interface IFirebaseApp
{
    /// <summary>Name of the dependency status meaning Firebase can run.</summary>
    public const string STATUS_AVAILABLE = "Available";

    /// <summary>Checks and fixes the SDK's dependencies; answers the status name.</summary>
    Task<string> CheckAndFixDependenciesAsync();

    /// <summary>The default app instance.</summary>
    object DefaultInstance { get; }
}
