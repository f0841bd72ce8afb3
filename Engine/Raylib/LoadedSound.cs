using Raylib_cs;

namespace Engine.Raylib;

/// <summary>A loaded sound and its voices (the sound itself plus aliases sharing its samples), so plays overlap.</summary>
internal sealed class LoadedSound
{
    public LoadedSound(Sound[] voices, bool isValid)
    {
        Voices = voices;
        IsValid = isValid;
    }

    public Sound[] Voices { get; }

    public bool IsValid { get; }

    /// <summary>The voice cut off next when every voice is busy.</summary>
    public int NextSteal { get; set; }
}
