using System;

namespace Tamb;

/// <summary>
/// Music and sounds. The settings are saved at each change. Ids are enumeration values looked up in the audio
/// table given at construction; play requests before <see cref="IService.Initialize"/> has completed are dropped.
/// </summary>
[Service("TambIAudioManager")]
public interface IAudioManager : IService
{
    /// <summary>Whether music is heard (disabled music keeps running muted).</summary>
    bool IsMusicEnabled { get; set; }

    /// <summary>Whether sounds are played.</summary>
    bool IsSoundEnabled { get; set; }

    /// <summary>While true nothing is heard (music keeps running muted, sounds are not played) and the saved
    /// settings keep their values, which apply again once it is false; never saved. Services without a mute of
    /// their own ignore it.</summary>
    bool IsSilenced
    {
        get => false;
        set { }
    }

    /// <summary>The stored music volume.</summary>
    float MusicVolume { get; set; }

    /// <summary>The stored sound volume.</summary>
    float SoundVolume { get; set; }

    /// <summary>Starts the looping music of the id (the track already playing keeps running).</summary>
    void PlayMusic(Enum id);

    /// <summary>Plays the sound of the id once at its table volume.</summary>
    void PlaySound(Enum id);
}
