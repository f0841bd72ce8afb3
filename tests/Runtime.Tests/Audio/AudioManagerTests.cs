/*
 * Checks sound and music playback together with the saved audio settings. Each test runs a real
 * engine on a counting backend, with clip files and a key-value store in the harness folder, and
 * compares the device's record with the settings and the stored text. DefaultAudioManager needs
 * Initialize to finish first, which takes engine ticks, so most tests begin with CreateStarted.
 * Restarts are played by building a second manager over a new store on the same folder.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Engine.Assets;
using Engine.Core;
using Engine.Storage;
using Tamb;
using Tamb.Internal;
using TestSupport;
using Xunit;

namespace Runtime.Tests.Audio;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because
/// AudioPlayer.Instance is shared static state.
/// </summary>
[Collection(TambStateCollection.NAME)]
public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Missing and NotInTable are different cases: the first has a table entry but no file, the
    /// second has no entry.
    /// </summary>
    public enum Clip
    {
        Click = 0,
        Pick = 1,
        Menu = 2,
        Forest = 3,
        Missing = 4,
        NotInTable = 5,
    }

    /// <summary>
    /// The exact text saved when all settings have their defaults. Tests derive other records from
    /// it with Replace, so key order and the "1.0" number format count.
    /// </summary>
    private const string FRESH_RECORD =
        "{\"music_enabled\":true,\"sound_enabled\":true,\"music_volume\":1.0,\"sound_volume\":1.0}";

    private readonly EngineHarness _harness = new();
    private readonly CountingBackend _backend = new();
    private readonly GameEngine _engine;
    private readonly KeyValueStore _store;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own files, engine and store.
    /// One byte per clip will do, since the tests look at clip names, volumes and counts, not at
    /// samples. No file is written for "Audio/not-there".
    /// </summary>
    public AudioManagerTests()
    {
        foreach (var name in new[] { "sfx-click", "sfx-pick", "bgm-menu", "bgm-forest" })
        {
            var path = Path.Combine(_harness.Folder, "Audio", name + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, new byte[] { 0 });
        }
        _engine = new GameEngine(_backend, new AssetStore(_harness.Folder)) { SkipRendering = true };
        _store = _harness.CreateStore();
    }

    private CountingAudioDevice Device => _backend.CountingAudio;

    /// <summary>
    /// The engine goes first because its assets come from the harness folder.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        _harness.Dispose();
    }

    private static Dictionary<Enum, IAudioInfo> Table() => new()
    {
        [Clip.Click] = new AudioInfo("Audio/sfx-click", 1f),
        [Clip.Pick] = new AudioInfo("Audio/sfx-pick", 0.5f),
        [Clip.Menu] = new AudioInfo("Audio/bgm-menu", 0.3f),
        [Clip.Forest] = new AudioInfo("Audio/bgm-forest", 0.3f),
        [Clip.Missing] = new AudioInfo("Audio/not-there", 1f),
    };

    /// <summary>
    /// Builds a new data manager over the test's store, so a record written beforehand is read
    /// during Initialize.
    /// </summary>
    private DefaultAudioManager CreateStarted()
    {
        var data = new DefaultDataManager(_store);
        var audio = new DefaultAudioManager(data, Table());
        Finish(audio.Initialize());
        return audio;
    }

    /// <summary>
    /// Ticks the engine until the task ends or the limit passed to TickUntil is reached. Success is
    /// asserted before Result is read, so a faulted start shows up as a failed assertion.
    /// </summary>
    private void Finish(Task<bool> task)
    {
        Assert.True(_engine.TickUntil(() => task.IsCompleted, 10));
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(task.Result);
    }

    /// <summary>
    /// The defaults come from the absence of a record, and reading them must not create one.
    /// </summary>
    [Fact]
    public void FreshInstallEnablesBothAtFullVolumeAndWritesNothing()
    {
        var audio = CreateStarted();

        Assert.True(audio.IsMusicEnabled);
        Assert.True(audio.IsSoundEnabled);
        Assert.Equal(1f, audio.MusicVolume);
        Assert.Equal(1f, audio.SoundVolume);
        Assert.False(_store.HasKey(DefaultAudioManager.DATA_KEY));
    }

    [Fact]
    public void InitializeIsMemoised()
    {
        var audio = new DefaultAudioManager(new DefaultDataManager(_store), Table());
        Assert.Same(audio.Initialize(), audio.Initialize());
    }

    /// <summary>
    /// The requests fall between the call to Initialize and its completion. Nothing may play once
    /// it finishes.
    /// </summary>
    [Fact]
    public void PlayRequestsBeforeInitializationAreDroppedNotQueued()
    {
        var audio = new DefaultAudioManager(new DefaultDataManager(_store), Table());
        var started = audio.Initialize();

        audio.PlaySound(Clip.Click);
        audio.PlayMusic(Clip.Menu);
        Finish(started);

        Assert.Empty(Device.SoundsPlayed);
        Assert.Null(Device.CurrentMusic);
        Assert.Equal(0, Device.MusicStarts);
    }

    /// <summary>
    /// The stored volume of 0.2 is saved but not applied: Pick plays at 0.5, not at 0.1. The second
    /// call must give a second play.
    /// </summary>
    [Theory]
    [InlineData(Clip.Click, "Audio/sfx-click", 1f)]
    [InlineData(Clip.Pick, "Audio/sfx-pick", 0.5f)]
    public void SoundPlaysAtItsTableVolumeWhateverTheStoredVolume(Clip id, string path, float volume)
    {
        var audio = CreateStarted();
        audio.SoundVolume = 0.2f;

        audio.PlaySound(id);
        audio.PlaySound(id);

        Assert.Equal(new[] { (path, volume), (path, volume) }, Device.SoundsPlayed);
    }

    [Fact]
    public void DisabledSoundPlaysNothingAndEnablingDoesNotReplayIt()
    {
        var audio = CreateStarted();
        audio.IsSoundEnabled = false;
        audio.PlaySound(Clip.Click);
        audio.IsSoundEnabled = true;

        Assert.Empty(Device.SoundsPlayed);
        audio.PlaySound(Clip.Pick);
        Assert.Equal(new[] { ("Audio/sfx-pick", 0.5f) }, Device.SoundsPlayed);
    }

    /// <summary>
    /// The device runs at 1 while the setting stays 0.4. The product of setting and table volume,
    /// 0.4 * 0.3 = 0.12, is visible only on AudioPlayer, compared to five decimals because of float
    /// rounding.
    /// </summary>
    [Fact]
    public void MusicPlaysAtFullVolumeWhateverItsTableOrStoredVolume()
    {
        var audio = CreateStarted();
        audio.MusicVolume = 0.4f;

        audio.PlayMusic(Clip.Menu);

        Assert.Equal("Audio/bgm-menu", Device.CurrentMusic?.Name);
        Assert.Equal(1f, Device.MusicVolume);
        Assert.Equal(0.4f, audio.MusicVolume);
        Assert.Equal(0.4f * 0.3f, AudioPlayer.Instance.MusicVolume, 5);
    }

    /// <summary>
    /// Turning music off mutes the device but keeps the track loaded and running, which is why
    /// turning it on again leaves MusicStarts at 1. Each change is in the store as soon as the
    /// setter returns.
    /// </summary>
    [Fact]
    public void TurningMusicOffAndOnSavesTwiceAndResumesTheSameTrack()
    {
        var audio = CreateStarted();
        audio.PlayMusic(Clip.Menu);

        audio.IsMusicEnabled = false;
        Assert.Equal(FRESH_RECORD.Replace("\"music_enabled\":true", "\"music_enabled\":false"),
            _store.GetString(DefaultAudioManager.DATA_KEY));
        Assert.Equal(0f, Device.MusicVolume);
        Assert.Equal("Audio/bgm-menu", Device.CurrentMusic?.Name);

        audio.IsMusicEnabled = true;
        Assert.Equal(FRESH_RECORD, _store.GetString(DefaultAudioManager.DATA_KEY));
        Assert.Equal(1f, Device.MusicVolume);
        Assert.Equal(1, Device.MusicStarts);
    }

    /// <summary>
    /// The track must be started even though it cannot be heard, so that enabling music later has
    /// something to unmute.
    /// </summary>
    [Fact]
    public void MusicStartedWhileDisabledRunsMuted()
    {
        var audio = CreateStarted();
        audio.IsMusicEnabled = false;

        audio.PlayMusic(Clip.Forest);

        Assert.Equal("Audio/bgm-forest", Device.CurrentMusic?.Name);
        Assert.Equal(0f, Device.MusicVolume);
    }

    [Fact]
    public void SameTrackKeepsRunningAndAnotherTrackRestarts()
    {
        var audio = CreateStarted();

        audio.PlayMusic(Clip.Menu);
        audio.PlayMusic(Clip.Menu);
        Assert.Equal(1, Device.MusicStarts);

        audio.PlayMusic(Clip.Forest);
        Assert.Equal(2, Device.MusicStarts);
        Assert.Equal("Audio/bgm-forest", Device.CurrentMusic?.Name);
    }

    /// <summary>
    /// An offset of 5e-7 is still a different float from 1, so an exact comparison would save here.
    /// The change counts as equal and the old value stays. A step of 0.001 is beyond the bound and
    /// is written.
    /// </summary>
    [Fact]
    public void EqualSettingsAndVolumesWithinTheBoundNeitherSaveNorPush()
    {
        var audio = CreateStarted();

        audio.IsMusicEnabled = true;
        audio.IsSoundEnabled = true;
        audio.MusicVolume = 1f + 5e-7f;
        audio.SoundVolume = 1f - 5e-7f;

        Assert.False(_store.HasKey(DefaultAudioManager.DATA_KEY));
        Assert.Equal(1f, audio.MusicVolume);

        audio.SoundVolume = 0.999f;
        Assert.Equal(FRESH_RECORD.Replace("\"sound_volume\":1.0", "\"sound_volume\":0.999"),
            _store.GetString(DefaultAudioManager.DATA_KEY));
    }

    /// <summary>
    /// The second store is opened on the same folder without closing the first, so the setters
    /// alone must have made the values readable there.
    /// </summary>
    [Fact]
    public void SettingsSurviveARestart()
    {
        var audio = CreateStarted();
        audio.IsSoundEnabled = false;
        audio.MusicVolume = 0.25f;

        var again = new DefaultAudioManager(new DefaultDataManager(new KeyValueStore(_harness.Folder)), Table());
        Finish(again.Initialize());

        Assert.True(again.IsMusicEnabled);
        Assert.False(again.IsSoundEnabled);
        Assert.Equal(0.25f, again.MusicVolume);
        again.PlaySound(Clip.Click);
        Assert.Empty(Device.SoundsPlayed);
    }

    /// <summary>
    /// The broken text is kept under the key plus CORRUPT_SUFFIX while the defaults take over, so
    /// nothing the player had is lost silently.
    /// </summary>
    [Fact]
    public void CorruptSettingsReadAsDefaults()
    {
        _store.SetString(DefaultAudioManager.DATA_KEY, "{\"music_enabled\":tru");

        var audio = CreateStarted();

        Assert.True(audio.IsMusicEnabled);
        Assert.True(audio.IsSoundEnabled);
        Assert.Equal("{\"music_enabled\":tru",
            _store.GetString(DefaultAudioManager.DATA_KEY + DefaultDataManager.CORRUPT_SUFFIX));
    }

    /// <summary>
    /// An unknown id changes nothing, so the current track plays on. This differs from a known id
    /// whose clip failed to load, which stops the music.
    /// </summary>
    [Fact]
    public void IdsOutsideTheTableAreIgnored()
    {
        var audio = CreateStarted();
        audio.PlayMusic(Clip.Menu);

        audio.PlayMusic(Clip.NotInTable);
        audio.PlaySound(Clip.NotInTable);

        Assert.Equal("Audio/bgm-menu", Device.CurrentMusic?.Name);
        Assert.Empty(Device.SoundsPlayed);
    }

    /// <summary>
    /// The table knows this id, so the request replaces the current track with no clip and leaves
    /// silence.
    /// </summary>
    [Fact]
    public void AClipThatDidNotLoadStopsTheMusicAndPlaysNoSound()
    {
        var audio = CreateStarted();
        audio.PlayMusic(Clip.Menu);

        audio.PlayMusic(Clip.Missing);
        audio.PlaySound(Clip.Missing);

        Assert.Null(Device.CurrentMusic);
        Assert.Empty(Device.SoundsPlayed);
    }

    /// <summary>
    /// Both reading and writing throw, since the stored values have not been loaded yet.
    /// </summary>
    [Fact]
    public void SettingsAreUnavailableBeforeInitialization()
    {
        var audio = new DefaultAudioManager(new DefaultDataManager(_store), Table());
        Assert.Throws<InvalidOperationException>(() => audio.IsMusicEnabled);
        Assert.Throws<InvalidOperationException>(() => audio.SoundVolume = 0.5f);
    }

    /// <summary>
    /// The player's object is marked to survive the removal of screen objects. Asking for the same
    /// track afterwards must find the old player still on it, so the start count stays at 1 and no
    /// second AudioPlayer appears.
    /// </summary>
    [Fact]
    public void PlayerLivesOnOneObjectKeptAcrossScreensAndTheMusicGoesOn()
    {
        var audio = CreateStarted();
        audio.PlayMusic(Clip.Menu);

        _engine.World.DestroyScreenObjects();
        _engine.Tick(EngineHarness.FRAME);
        audio.PlayMusic(Clip.Menu);

        var holders = new List<AudioPlayer>();
        _engine.World.FindAll(holders);
        Assert.Single(holders);
        Assert.Equal(AudioPlayer.OBJECT_NAME, holders[0].GameObject.Name);
        Assert.True(holders[0].GameObject.KeepAcrossScreens);
        Assert.Equal(1, Device.MusicStarts);
        Assert.Equal("Audio/bgm-menu", Device.CurrentMusic?.Name);
    }

    /// <summary>
    /// Silencing is a layer above the settings: the music setting still reads true and the stored
    /// text does not change. Sound was disabled before, so lifting the silence brings back the
    /// music but not the click, which needs IsSoundEnabled as well. The track runs through all of
    /// it with one start.
    /// </summary>
    [Fact]
    public void SilencingMutesEverythingWithoutTouchingTheSavedSettings()
    {
        var audio = CreateStarted();
        audio.IsSoundEnabled = false;
        var saved = _store.GetString(DefaultAudioManager.DATA_KEY);
        audio.PlayMusic(Clip.Menu);

        audio.IsSilenced = true;
        audio.PlaySound(Clip.Click);

        Assert.Equal(0f, Device.MusicVolume);
        Assert.Empty(Device.SoundsPlayed);
        Assert.True(audio.IsMusicEnabled);
        Assert.Equal(saved, _store.GetString(DefaultAudioManager.DATA_KEY));

        audio.IsSilenced = false;
        audio.PlaySound(Clip.Click);
        Assert.Equal(1f, Device.MusicVolume);
        Assert.Empty(Device.SoundsPlayed);
        audio.IsSoundEnabled = true;
        audio.PlaySound(Clip.Click);
        Assert.Single(Device.SoundsPlayed);
        Assert.Equal(1, Device.MusicStarts);
    }

    /// <summary>
    /// A setting changed during silence is still saved, but the silence itself is not. The next
    /// manager therefore has music off, as chosen, and sound on.
    /// </summary>
    [Fact]
    public void AStartAfterARunThatEndedSilencedHasThePlayersSettings()
    {
        var audio = CreateStarted();
        audio.IsSilenced = true;
        audio.IsMusicEnabled = false;

        var next = new DefaultAudioManager(new DefaultDataManager(new KeyValueStore(_store.Folder)), Table());
        Finish(next.Initialize());

        Assert.False(next.IsMusicEnabled);
        Assert.True(next.IsSoundEnabled);
        Assert.False(next.IsSilenced);
    }
}
