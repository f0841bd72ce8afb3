using System;
using System.IO;
using Engine.Diagnostics;

namespace Platform.Plugins;

/// <summary>
/// The device id of a user data folder: made once, kept in a file there, and read back on later runs. The file
/// is written to a temporary file and renamed over, so a crash leaves the old id or none. If it cannot be
/// written the id still holds for this run.
/// </summary>
internal sealed class DeviceIdFile
{
    public const string FILE_NAME = "device_id";

    private readonly object _lock = new();
    private readonly string _path;
    private string? _id;

    public DeviceIdFile(string folder)
    {
        _path = Path.Combine(folder, FILE_NAME);
    }

    public string Read()
    {
        lock (_lock)
        {
            return _id ??= Load() ?? Create();
        }
    }

    private string? Load()
    {
        try
        {
            if (File.Exists(_path))
            {
                var text = File.ReadAllText(_path).Trim();
                return text.Length > 0 ? text : null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Device id could not be read: " + _path + ": " + e.Message);
        }
        return null;
    }

    private string Create()
    {
        var id = Guid.NewGuid().ToString("N");
        var temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(id);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Device id could not be saved: " + _path + ": " + e.Message);
        }
        return id;
    }
}
