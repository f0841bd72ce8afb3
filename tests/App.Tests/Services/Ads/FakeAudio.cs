/*
 * Stands in for the audio service and keeps two separate records: a list of silence writes and one
 * counter shared by the music and sound settings. That lets a test tell a temporary silence from a
 * change to the player's own settings. Playing does nothing, and initialization succeeds at once.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tamb;

namespace App.Tests.Services.Ads;

/// <summary>An audio service that records silencing and counts changes of the player's settings.</summary>
internal sealed class FakeAudio : IAudioManager
{
    private bool _music = true;
    private bool _sound = true;
    private bool _silenced;

    public List<bool> SilenceChanges { get; } = new();

    public int SettingChanges { get; private set; }

    public bool IsMusicEnabled
    {
        get => _music;
        set
        {
            _music = value;
            SettingChanges++;
        }
    }

    public bool IsSoundEnabled
    {
        get => _sound;
        set
        {
            _sound = value;
            SettingChanges++;
        }
    }

    public bool IsSilenced
    {
        get => _silenced;
        set
        {
            _silenced = value;
            // A write that repeats the current value is recorded too, so a list of true, false
            // proves there was exactly one silence with no redundant writes.
            SilenceChanges.Add(value);
        }
    }

    public float MusicVolume { get; set; } = 1;

    public float SoundVolume { get; set; } = 1;

    public void PlayMusic(Enum id)
    {
    }

    public void PlaySound(Enum id)
    {
    }

    public Task<bool> Initialize() => Task.FromResult(true);

    public void Destroy()
    {
    }
}
