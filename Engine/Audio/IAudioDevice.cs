namespace Engine.Audio;

/// <summary>
/// Plays music (one stream at a time, looping) and sounds (overlapping plays allowed). A device without sound
/// hardware stays silent and never fails.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether sound hardware is in use.</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a sound once at a volume in 0..1.</summary>
    void PlaySound(AudioClip clip, float volume);

    /// <summary>Starts a music clip, replacing the current one.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);

    /// <summary>Stops the music.</summary>
    void StopMusic();

    /// <summary>Sets the music volume in 0..1 (0 mutes it).</summary>
    void SetMusicVolume(float volume);

    /// <summary>The clip of the music playing, or none.</summary>
    AudioClip? CurrentMusic { get; }

    /// <summary>Feeds the music stream; called once per frame.</summary>
    void Update();
}
