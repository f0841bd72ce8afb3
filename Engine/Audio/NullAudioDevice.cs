using System.Collections.Generic;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Silent audio device that records what was asked of it (headless runs, no sound card); it keeps the
/// last <see cref="SOUNDS_KEPT"/> sounds, so a long headless run does not grow.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>How many of the latest sounds are kept.</summary>
    public const int SOUNDS_KEPT = 1024;

    private readonly RecentItems<(string Clip, float Volume)> _sounds = new(SOUNDS_KEPT);

    /// <summary>The latest sounds played, oldest first, by resource path and volume.</summary>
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
