using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Dialogs;

/// <summary>A crash log that keeps each line as "File:line: member[: message]".</summary>
public sealed class RecordingLogManager : ILogManager
{
    public List<string> Lines { get; } = new();

    /// <summary>The member names of the lines, in order.</summary>
    public List<string> Members { get; } = new();

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }

    public void Log(string message, string memberName, string sourceFilePath, int sourceLineNumber)
    {
        var line = Path.GetFileNameWithoutExtension(sourceFilePath) + ":" + sourceLineNumber + ": " + memberName;
        Lines.Add(message.Length > 0 ? line + ": " + message : line);
        Members.Add(memberName);
    }
}
