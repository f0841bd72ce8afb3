using System;
using System.Collections.Generic;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Raylib's audio: one music stream at a time, fed every frame, and sounds with a few voices each so plays
/// overlap. Without a sound card the device stays silent: it remembers what was asked and never fails.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Voices per sound: plays beyond that cut off the oldest.</summary>
    public const int VOICES_PER_SOUND = 4;

    private readonly List<LoadedSound> _sounds = new();
    private readonly bool _opened;
    private Music _music;
    private bool _hasMusic;
    private float _musicVolume = 1f;
    private bool _disposed;

    /// <summary>Opens the audio device; <paramref name="open"/> false keeps it silent from the start.</summary>
    public RaylibAudioDevice(bool open = true)
    {
        if (!open)
        {
            return;
        }
        // Without a sound card the sound system prints dozens of lines of its own; one log line says it instead.
        Rl.SetTraceLogLevel(TraceLogLevel.None);
        using (QuietStandardError.Begin())
        {
            Rl.InitAudioDevice();
        }
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        _opened = true;
        IsAvailable = Rl.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("No audio device: sound is off");
        }
    }

    /// <inheritdoc />
    public bool IsAvailable { get; }

    /// <inheritdoc />
    public AudioClip? CurrentMusic { get; private set; }

    /// <inheritdoc />
    public void PlaySound(AudioClip clip, float volume)
    {
        if (!IsAvailable)
        {
            return;
        }
        var sound = clip.BackendHandle as LoadedSound ?? LoadSound(clip);
        if (!sound.IsValid)
        {
            return;
        }
        var voices = sound.Voices;
        var voice = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            if (!Rl.IsSoundPlaying(voices[i]))
            {
                voice = i;
                break;
            }
        }
        if (voice < 0)
        {
            voice = sound.NextSteal;
            sound.NextSteal = (voice + 1) % voices.Length;
        }
        Rl.SetSoundVolume(voices[voice], Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voices[voice]);
    }

    /// <inheritdoc />
    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        UnloadMusic();
        CurrentMusic = clip;
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (!IsAvailable)
        {
            return;
        }
        var music = Rl.LoadMusicStream(clip.Path);
        if (!Rl.IsMusicValid(music))
        {
            Log.Error("Music could not be loaded: " + clip.Path);
            return;
        }
        music.Looping = loop;
        _music = music;
        _hasMusic = true;
        Rl.SetMusicVolume(_music, _musicVolume);
        Rl.PlayMusicStream(_music);
    }

    /// <inheritdoc />
    public void StopMusic()
    {
        UnloadMusic();
        CurrentMusic = null;
    }

    /// <inheritdoc />
    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0f, 1f);
        if (_hasMusic)
        {
            Rl.SetMusicVolume(_music, _musicVolume);
        }
    }

    /// <inheritdoc />
    public void Update()
    {
        if (!_hasMusic)
        {
            return;
        }
        Rl.UpdateMusicStream(_music);
        if (!_music.Looping && !Rl.IsMusicStreamPlaying(_music))
        {
            StopMusic();
        }
    }

    /// <summary>Unloads every sound and the music and closes the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        UnloadMusic();
        for (var i = 0; i < _sounds.Count; i++)
        {
            var voices = _sounds[i].Voices;
            if (!_sounds[i].IsValid)
            {
                continue;
            }
            for (var v = voices.Length - 1; v > 0; v--)
            {
                Rl.UnloadSoundAlias(voices[v]);
            }
            Rl.UnloadSound(voices[0]);
        }
        _sounds.Clear();
        if (_opened && IsAvailable)
        {
            Rl.CloseAudioDevice();
        }
    }

    private LoadedSound LoadSound(AudioClip clip)
    {
        var source = Rl.LoadSound(clip.Path);
        LoadedSound sound;
        if (Rl.IsSoundValid(source))
        {
            var voices = new Sound[VOICES_PER_SOUND];
            voices[0] = source;
            for (var i = 1; i < voices.Length; i++)
            {
                voices[i] = Rl.LoadSoundAlias(source);
            }
            sound = new LoadedSound(voices, true);
        }
        else
        {
            Log.Error("Sound could not be loaded: " + clip.Path);
            sound = new LoadedSound(Array.Empty<Sound>(), false);
        }
        clip.BackendHandle = sound;
        _sounds.Add(sound);
        return sound;
    }

    private void UnloadMusic()
    {
        if (!_hasMusic)
        {
            return;
        }
        Rl.StopMusicStream(_music);
        Rl.UnloadMusicStream(_music);
        _music = default;
        _hasMusic = false;
    }
}
