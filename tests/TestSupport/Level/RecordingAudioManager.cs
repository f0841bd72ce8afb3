using System;
using System.Threading.Tasks;
using Tamb;

namespace TestSupport.Level;

/// <summary>An audio service that counts the sounds asked for (allocation-free once built).</summary>
public sealed class RecordingAudioManager : IAudioManager
{
    private readonly int[] _sounds = new int[Enum.GetValues<App.Audio>().Length];

    public bool IsMusicEnabled { get; set; } = true;
    public bool IsSoundEnabled { get; set; } = true;
    public float MusicVolume { get; set; } = 1;
    public float SoundVolume { get; set; } = 1;

    /// <summary>When set, a sound asked for while sound is switched off is not counted, as a real player would not
    /// hear it.</summary>
    public bool MutedWhenSoundOff { get; set; }

    /// <summary>The last sound played, or none.</summary>
    public App.Audio? LastSound { get; private set; }

    public int SoundCount(App.Audio id) => _sounds[(int)id];

    public void Clear()
    {
        Array.Clear(_sounds);
        LastSound = null;
    }

    /// <summary>The last music played, or none.</summary>
    public Enum? LastMusic { get; private set; }

    public void PlayMusic(Enum id) => LastMusic = id;

    public void PlaySound(Enum id)
    {
        if (MutedWhenSoundOff && !IsSoundEnabled)
        {
            return;
        }
        var audio = (App.Audio)id;
        _sounds[(int)audio]++;
        LastSound = audio;
    }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }
}
