/*
 * Wraps a NullAudioDevice and forwards sounds, music and volume to it, while PlayMusic also raises
 * a counter. This lets a test tell a restart of a clip from music that simply kept playing, which
 * CurrentMusic alone does not show.
 */
using System.Collections.Generic;
using Engine.Audio;

namespace Runtime.Tests.Audio;

/// <summary>A silent device that also counts music starts, so a restart of the same track shows.</summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    private readonly NullAudioDevice _inner = new();

    public int MusicStarts { get; private set; }

    public IReadOnlyList<(string Clip, float Volume)> SoundsPlayed => _inner.SoundsPlayed;

    public float MusicVolume => _inner.MusicVolume;

    public bool IsAvailable => false;

    public AudioClip? CurrentMusic => _inner.CurrentMusic;

    public void PlaySound(AudioClip clip, float volume) => _inner.PlaySound(clip, volume);

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        // Raised on each call, whatever the clip or loop flag, so starting one clip twice gives 2.
        MusicStarts++;
        _inner.PlayMusic(clip, loop, volume);
    }

    public void StopMusic() => _inner.StopMusic();

    public void SetMusicVolume(float volume) => _inner.SetMusicVolume(volume);

    public void Update()
    {
    }
}
