using System.Collections.Generic;

namespace Engine.Audio;

/// <summary>Silent audio device that records what was asked of it (headless runs, no sound card).</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly List<(string Clip, float Volume)> _sounds = new();

    /// <summary>Sounds played so far, by resource path and volume.</summary>
    public IReadOnlyList<(string Clip, float Volume)> SoundsPlayed => _sounds;

    /// <summary>Volume of the music.</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <inheritdoc />
    public AudioClip? CurrentMusic { get; private set; }

    /// <inheritdoc />
    public void PlaySound(AudioClip clip, float volume) => _sounds.Add((clip.Name, volume));

    /// <inheritdoc />
    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        CurrentMusic = clip;
        MusicVolume = volume;
    }

    /// <inheritdoc />
    public void StopMusic() => CurrentMusic = null;

    /// <inheritdoc />
    public void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <inheritdoc />
    public void Update()
    {
    }
}
