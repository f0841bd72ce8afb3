using System;
using System.IO;

namespace Engine.Storage;

/// <summary>Crash-safe file writes: the bytes go to a temporary file beside the target, are flushed to disk and
/// the temporary file is renamed over the target, so a reader finds the old file or the new one, never half of
/// one. A write that fails removes its temporary file and leaves the target as it was.</summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temporary file.</summary>
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, creating its folder.</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        var temp = path + TEMP_SUFFIX;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is overwritten by the next write.
        }
    }
}
