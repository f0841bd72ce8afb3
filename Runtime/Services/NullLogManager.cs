using System.Threading.Tasks;
using Tamb.Internal;

namespace Tamb;

/// <summary>The crash log without Firebase: each line goes to the engine log as a plain entry.</summary>
public sealed class NullLogManager : ILogManager
{
    /// <inheritdoc />
    public Task<bool> Initialize() => Task.FromResult(true);

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void Log(string message, string memberName, string sourceFilePath, int sourceLineNumber) =>
        Engine.Diagnostics.Log.Info(LogLine.Format(message, memberName, sourceFilePath, sourceLineNumber));
}
