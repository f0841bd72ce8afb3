using System;
using System.Globalization;

namespace Tamb.Internal;

/// <summary>The crash log's line text.</summary>
public static class LogLine
{
    /// <summary>"File:line: member", then ": " + message when the message is not empty. File is the source path's
    /// last part (after '/' or '\') without ".cs".</summary>
    public static string Format(string message, string memberName, string sourceFilePath, int sourceLineNumber)
    {
        var line = FileName(sourceFilePath) + ":" + sourceLineNumber.ToString(CultureInfo.InvariantCulture) +
            ": " + memberName;
        return message.Length == 0 ? line : line + ": " + message;
    }

    /// <summary>The file part of a source path: no folders, no ".cs".</summary>
    public static string FileName(string sourceFilePath)
    {
        var start = sourceFilePath.LastIndexOfAny(['/', '\\']) + 1;
        var name = sourceFilePath.Substring(start);
        return name.EndsWith(".cs", StringComparison.Ordinal) ? name.Substring(0, name.Length - 3) : name;
    }
}
