namespace Engine.Audio;

/// <summary>A sound file of the content folder; the audio device loads it on first play.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip reference.</summary>
    public AudioClip(string name, string path, float length)
    {
        Name = name;
        Path = path;
        Length = length;
    }

    /// <summary>Resource path ("Audio/sfx-click").</summary>
    public string Name { get; }

    /// <summary>Full path of the file.</summary>
    public string Path { get; }

    /// <summary>Length in seconds (0 when unknown).</summary>
    public float Length { get; }

    /// <summary>The device's loaded sound or music, if any.</summary>
    public object? BackendHandle { get; set; }
}
