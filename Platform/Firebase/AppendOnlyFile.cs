using System.IO;
using System.Text;

namespace Platform.Firebase;

/// <summary>A text file that lines are appended to, each written and flushed whole (thread-safe).</summary>
public sealed class AppendOnlyFile
{
    private static readonly UTF8Encoding _utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private readonly object _lock = new();

    /// <summary>Uses the file at <paramref name="path"/>, created with its folder on the first line.</summary>
    public AppendOnlyFile(string path)
    {
        Path = path;
    }

    /// <summary>The file's path.</summary>
    public string Path { get; }

    /// <summary>Appends <paramref name="line"/> and a line feed.</summary>
    public void AppendLine(string line)
    {
        lock (_lock)
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            using var writer = new StreamWriter(stream, _utf8NoBom);
            writer.Write(line);
            writer.Write('\n');
            writer.Flush();
        }
    }
}
