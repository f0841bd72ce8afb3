using Engine.Audio;
using Engine.Core;

namespace Tamb.Internal;

/// <summary>
/// The one audio player of the run, on an object kept across screens: a looping music channel that is muted,
/// not stopped, while music is disabled, and a one-shot channel for overlapping sounds. The stored volumes are
/// kept but do not change what is heard: music plays at full volume and each sound at the volume it is given.
/// </summary>
public sealed class AudioPlayer : Component
{
    /// <summary>Name of the player's object.</summary>
    public const string OBJECT_NAME = "AudioPlayer";

    private static AudioPlayer? _sharedInstance;

    private bool _isMusicEnabled;
    private bool _isSoundEnabled;
    private float _bgmVolume;
    private float _sfxVolume;
    private MusicChannel? _bgmSource;
    private OneShotChannel? _oneShotSfxSource;

    /// <summary>The shared player; the first use creates its object in the running engine's world.</summary>
    public static AudioPlayer Instance
    {
        get
        {
            if (_sharedInstance == null || _sharedInstance.GameObject.IsDestroyed)
            {
                var holder = GameEngine.Current.World.CreateObject(OBJECT_NAME);
                holder.KeepAcrossScreens = true;
                _sharedInstance = holder.AddComponent<AudioPlayer>();
            }
            return _sharedInstance;
        }
    }

    /// <summary>Whether music is heard; disabling mutes the running track, enabling resumes it where it is.</summary>
    public bool IsMusicEnabled
    {
        get => _isMusicEnabled;
        set
        {
            if (_isMusicEnabled == value)
            {
                return;
            }
            _isMusicEnabled = value;
            if (_bgmSource != null)
            {
                _bgmSource.Mute = !value;
            }
        }
    }

    /// <summary>Whether sounds are played (checked at each play).</summary>
    public bool IsSoundEnabled
    {
        get => _isSoundEnabled;
        set => _isSoundEnabled = value;
    }

    /// <summary>The stored music volume (kept only).</summary>
    public float MusicVolume
    {
        get => _bgmVolume;
        set
        {
            if (!MathUtils.Approximately(_bgmVolume, value))
            {
                _bgmVolume = value;
            }
        }
    }

    /// <summary>The stored sound volume (kept only).</summary>
    public float SoundVolume
    {
        get => _sfxVolume;
        set
        {
            if (!MathUtils.Approximately(_sfxVolume, value))
            {
                _sfxVolume = value;
            }
        }
    }

    /// <summary>The clip of the music channel, or none.</summary>
    public AudioClip? CurrentMusic => _bgmSource?.Clip;

    /// <summary>Starts <paramref name="clip"/> from its beginning unless it is the track already set; none stops
    /// the music.</summary>
    public void PlayMusic(AudioClip? clip)
    {
        var source = _bgmSource;
        if (source == null || source.Clip == clip)
        {
            return;
        }
        source.Play(clip);
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> while sound is enabled.</summary>
    public void PlaySound(AudioClip? clip, float volume)
    {
        if (_isSoundEnabled && clip != null)
        {
            _oneShotSfxSource?.PlayOneShot(clip, volume);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var device = (World?.Engine ?? GameEngine.Current).Audio;
        _bgmSource = new MusicChannel(device, loop: true);
        _oneShotSfxSource = new OneShotChannel(device);
        _bgmSource.Mute = !_isMusicEnabled;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (_sharedInstance == this)
        {
            _sharedInstance = null;
        }
    }

    internal static void ResetForTests() => _sharedInstance = null;

    private sealed class MusicChannel
    {
        private const float FULL_VOLUME = 1f;

        private readonly IAudioDevice _device;
        private readonly bool _loop;
        private bool _mute;

        public MusicChannel(IAudioDevice device, bool loop)
        {
            _device = device;
            _loop = loop;
        }

        public AudioClip? Clip { get; private set; }

        public bool Mute
        {
            set
            {
                _mute = value;
                _device.SetMusicVolume(value ? 0f : FULL_VOLUME);
            }
        }

        public void Play(AudioClip? clip)
        {
            Clip = clip;
            if (clip == null)
            {
                _device.StopMusic();
                return;
            }
            _device.PlayMusic(clip, _loop, _mute ? 0f : FULL_VOLUME);
        }
    }

    private sealed class OneShotChannel
    {
        private readonly IAudioDevice _device;

        public OneShotChannel(IAudioDevice device)
        {
            _device = device;
        }

        public void PlayOneShot(AudioClip clip, float volume) => _device.PlaySound(clip, volume);
    }
}
