namespace Tamb;

/// <summary>One entry of the audio table: where the clip lies and how loud it plays.</summary>
public interface IAudioInfo
{
    /// <summary>Resource path of the clip ("Audio/sfx-click").</summary>
    string Path { get; }

    /// <summary>Volume factor in 0..1.</summary>
    float Volume { get; }
}
