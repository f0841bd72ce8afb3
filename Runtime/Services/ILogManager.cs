namespace Tamb;

/// <summary>The crash log: one line per call, made from the caller's member, source file and line.</summary>
[Service("TambILogManager")]
public interface ILogManager : IService
{
    /// <summary>Logs "File:line: member", followed by ": " + <paramref name="message"/> when the message is not
    /// empty; File is the source file's name without folders and without ".cs".</summary>
    void Log(string message, string memberName, string sourceFilePath, int sourceLineNumber);
}
