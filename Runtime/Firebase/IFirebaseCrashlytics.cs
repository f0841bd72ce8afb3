namespace Tamb.Firebase;

/// <summary>The crash log.</summary>
public interface IFirebaseCrashlytics
{
    /// <summary>Logs one text line.</summary>
    void Log(string message);
}
