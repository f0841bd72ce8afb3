namespace Tamb.Internal;

/// <summary>The crash log's backend.</summary>
public interface IFirebaseCrashlyticsImpl
{
    /// <summary>Sends one line.</summary>
    void Log(string message);
}
