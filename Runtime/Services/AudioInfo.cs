namespace Tamb;

/// <summary>The plain audio table entry.</summary>
public sealed class AudioInfo : IAudioInfo
{
    /// <summary>Creates an entry for the clip at <paramref name="path"/> played at <paramref name="volume"/>.</summary>
    public AudioInfo(string path, float volume)
    {
        Path = path;
        Volume = volume;
    }

    /// <inheritdoc />
    public string Path { get; }

    /// <inheritdoc />
    public float Volume { get; }
}
