using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Audio;
using Engine.Core;
using Tamb.Internal;

namespace Tamb;

/// <summary>
/// The audio service over the shared <see cref="AudioPlayer"/>. Initialisation reads the settings record
/// <see cref="DATA_KEY"/>, pushes it to the player and loads every clip of the table. The stored volumes are saved
/// and handed to the player but do not scale playback: music plays at full volume and each sound at its table
/// volume; the enable flags mute the music and suppress sounds.
/// </summary>
public sealed class DefaultAudioManager : IAudioManager
{
    /// <summary>Key of the settings record in the data store.</summary>
    public const string DATA_KEY = "tamb_audio";

    /// <summary>The settings record.</summary>
    public sealed class Data
    {
        /// <summary>Whether music is heard.</summary>
        public bool music_enabled;

        /// <summary>Whether sounds are played.</summary>
        public bool sound_enabled;

        /// <summary>The stored music volume.</summary>
        public float music_volume;

        /// <summary>The stored sound volume.</summary>
        public float sound_volume;
    }

    private readonly IDataManager _dataManager;
    private readonly IReadOnlyDictionary<Enum, IAudioInfo> _infos;
    private readonly Dictionary<Enum, AudioClip?> _clips = new();
    private Task<bool>? _initializer;
    private bool _initialized;
    private Data? _data;
    private float _bgmVolume = 1f;
    private bool _isSilenced;

    /// <summary>Creates the service over the data store and the audio table (id to clip and volume), which it
    /// owns from then on.</summary>
    public DefaultAudioManager(IDataManager dataManager, IReadOnlyDictionary<Enum, IAudioInfo> infos)
    {
        _dataManager = dataManager;
        _infos = infos;
    }

    /// <inheritdoc />
    public bool IsMusicEnabled
    {
        get => Settings.music_enabled;
        set
        {
            var data = Settings;
            if (data.music_enabled == value)
            {
                return;
            }
            data.music_enabled = value;
            Save();
            UpdateMusic();
        }
    }

    /// <inheritdoc />
    public bool IsSoundEnabled
    {
        get => Settings.sound_enabled;
        set
        {
            var data = Settings;
            if (data.sound_enabled == value)
            {
                return;
            }
            data.sound_enabled = value;
            Save();
            UpdateSound();
        }
    }

    /// <inheritdoc />
    public bool IsSilenced
    {
        get => _isSilenced;
        set
        {
            if (_isSilenced == value)
            {
                return;
            }
            _isSilenced = value;
            if (_data != null)
            {
                UpdateMusic();
                UpdateSound();
            }
        }
    }

    /// <inheritdoc />
    public float MusicVolume
    {
        get => Settings.music_volume;
        set
        {
            var data = Settings;
            if (MathUtils.Approximately(data.music_volume, value))
            {
                return;
            }
            data.music_volume = value;
            Save();
            UpdateMusic();
        }
    }

    /// <inheritdoc />
    public float SoundVolume
    {
        get => Settings.sound_volume;
        set
        {
            var data = Settings;
            if (MathUtils.Approximately(data.sound_volume, value))
            {
                return;
            }
            data.sound_volume = value;
            Save();
            UpdateSound();
        }
    }

    /// <inheritdoc />
    public Task<bool> Initialize() => _initializer ??= InitializeImpl();

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <inheritdoc />
    public void PlayMusic(Enum id)
    {
        if (!_initialized || !_infos.TryGetValue(id, out var info))
        {
            return;
        }
        _bgmVolume = info.Volume;
        UpdateMusic();
        _clips.TryGetValue(id, out var clip);
        AudioPlayer.Instance.PlayMusic(clip);
    }

    /// <inheritdoc />
    public void PlaySound(Enum id)
    {
        if (!_initialized || !_infos.TryGetValue(id, out var info))
        {
            return;
        }
        _clips.TryGetValue(id, out var clip);
        AudioPlayer.Instance.PlaySound(clip, info.Volume);
    }

    private Data Settings =>
        _data ?? throw new InvalidOperationException("The audio settings are used before Initialize");

    private async Task<bool> InitializeImpl()
    {
        await _dataManager.Initialize();
        _data = _dataManager.Get(DATA_KEY, new Data
        {
            music_enabled = true,
            sound_enabled = true,
            music_volume = 1f,
            sound_volume = 1f,
        });
        UpdateMusic();
        UpdateSound();
        var loads = new List<Task>(_infos.Count);
        foreach (var entry in _infos)
        {
            loads.Add(LoadInto(entry.Key, entry.Value.Path));
        }
        await Task.WhenAll(loads);
        _initialized = true;
        return true;
    }

    private async Task LoadInto(Enum id, string path) => _clips[id] = await LoadClipAsync(path);

    // Clips load on the engine thread at the start of the next frame, like any asynchronous resource request.
    private static Task<AudioClip?> LoadClipAsync(string path)
    {
        var engine = GameEngine.Current;
        var request = new TaskCompletionSource<AudioClip?>();
        engine.RunNextFrame(() =>
        {
            try
            {
                request.SetResult(engine.Assets.GetAudioClip(path));
            }
            catch (Exception e)
            {
                request.SetException(e);
            }
        });
        return request.Task;
    }

    private void Save() => _dataManager.Set(DATA_KEY, Settings);

    private void UpdateMusic()
    {
        var data = Settings;
        var player = AudioPlayer.Instance;
        player.IsMusicEnabled = data.music_enabled && !_isSilenced;
        player.MusicVolume = data.music_volume * _bgmVolume;
    }

    private void UpdateSound()
    {
        var data = Settings;
        var player = AudioPlayer.Instance;
        player.IsSoundEnabled = data.sound_enabled && !_isSilenced;
        player.SoundVolume = data.sound_volume;
    }
}
