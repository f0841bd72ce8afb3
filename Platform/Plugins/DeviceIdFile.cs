using System;
using System.IO;
using System.Text;
using Engine.Diagnostics;
using Engine.Storage;

namespace Platform.Plugins;

/// <summary>
/// The device id of a user data folder: made once, kept in a file there, and read back on later runs. The file
/// is written crash-safe, so a crash leaves the old id or none. If it cannot be written the id still holds for
/// this run: the fault is logged once per cause and the next query tries to save it again.
/// </summary>
internal sealed class DeviceIdFile
{
    public const string FILE_NAME = "device_id";

    private readonly object _lock = new();
    private readonly string _path;
    private string? _id;
    private bool _saved;
    private readonly FaultLatch _saveFault = new();

    public DeviceIdFile(string folder)
    {
        _path = Path.Combine(folder, FILE_NAME);
    }

    public string Read()
    {
        lock (_lock)
        {
            if (_id == null)
            {
                _id = Load();
                _saved = _id != null;
                _id ??= Guid.NewGuid().ToString("N");
            }
            if (!_saved)
            {
                _saved = Save(_id);
            }
            return _id;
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

    private bool Save(string id)
    {
        try
        {
            AtomicFile.WriteAllBytes(_path, Encoding.UTF8.GetBytes(id));
            _saveFault.Clear();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_saveFault.Hold(e))
            {
                Log.Warning("Device id could not be saved: " + _path + ": " + e.Message);
            }
            return false;
        }
    }
}
