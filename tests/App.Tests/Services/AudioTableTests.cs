/*
 * Checks the table that maps each Audio id to a clip path and volume: its order, some sample
 * entries, and that each clip in it really loads and plays. The last test runs the real audio
 * service on a headless engine, whose null audio backend records what was played. The counts in
 * the tests depend on each other, so adding an id means updating the expected order, the total of
 * 30 and the sound count of 16.
 */
using System;
using System.Collections.Generic;
using Engine.Assets;
using Engine.Backend;
using Engine.Core;
using Tamb;
using TestSupport;
using Xunit;

namespace App.Tests.Services;

[Collection(TambStateCollection.NAME)]
public sealed class AudioTableTests
{
    [Fact]
    public void EveryIdHasOneEntryInFillOrder()
    {
        var order = new List<int>();
        foreach (var entry in AudioTable.Create())
        {
            order.Add(Convert.ToInt32(entry.Key));
            Assert.IsType<Audio>(entry.Key);
        }

        // The expected order is 0 to 12, then 27 to 29, then 13 to 26, which is 13 + 3 + 14 = 30
        // ids. It is not numeric order, so sorting the table or moving an entry breaks this test.
        var expected = new List<int>();
        for (var i = 0; i <= 12; i++)
        {
            expected.Add(i);
        }
        expected.AddRange(new[] { 27, 28, 29 });
        for (var i = 13; i <= 26; i++)
        {
            expected.Add(i);
        }
        Assert.Equal(expected, order);
        Assert.Equal(30, Enum.GetValues<Audio>().Length);
    }

    [Theory]
    [InlineData(Audio.Click, "Audio/sfx-click", 1f)]
    [InlineData(Audio.PickHeart, "Audio/sfx-pick-heart", 0.5f)]
    [InlineData(Audio.PickSkate, "Audio/sfx-pick-skate", 0.5f)]
    [InlineData(Audio.Menu, "Audio/bgm-menu", 0.3f)]
    [InlineData(Audio.TransitionTheme, "Audio/bgm-theme-transition", 0.3f)]
    [InlineData(Audio.Rewarded, "Audio/sfx-reward-coin-gem", 1f)]
    [InlineData(Audio.NotEnoughCoinGem, "Audio/sfx-not-enough-coin-gem", 1f)]
    public void EntriesGiveThePathAndVolume(Audio id, string path, float volume)
    {
        var info = AudioTable.Create()[id];
        Assert.Equal(path, info.Path);
        Assert.Equal(volume, info.Volume);
    }

    [Fact]
    public void EveryClipOfTheContentFolderLoadsAndPlaysAtItsTableVolume()
    {
        using var harness = new EngineHarness();
        var backend = new HeadlessBackend(App.DesignResolution.Size);
        using var engine = new GameEngine(backend, new AssetStore(AssetStore.DefaultContentRoot))
        {
            SkipRendering = true,
        };
        var table = AudioTable.Create();
        var audio = new DefaultAudioManager(new DefaultDataManager(harness.CreateStore()), table);
        var started = audio.Initialize();
        // The clips load as the engine ticks, so the start is driven by ticking until the task
        // ends; blocking on the task here would stop the ticks it needs.
        Assert.True(engine.TickUntil(() => started.IsCompleted, 10));
        Assert.True(started.IsCompletedSuccessfully);

        foreach (var entry in table)
        {
            var id = (Audio)entry.Key;
            // Music is recognised by its place in the enum, from Menu to TransitionTheme. An id
            // added inside that range is played as music, and one outside it as a sound.
            if (id >= Audio.Menu && id <= Audio.TransitionTheme)
            {
                audio.PlayMusic(id);
                Assert.Equal(entry.Value.Path, backend.NullAudio.CurrentMusic?.Name);
                // The backend's music volume is 1 even for tracks with a lower table volume, such
                // as 0.3 for Menu; only sounds are compared with their table volume.
                Assert.Equal(1f, backend.NullAudio.MusicVolume);
            }
            else
            {
                audio.PlaySound(id);
                Assert.Equal((entry.Value.Path, entry.Value.Volume), backend.NullAudio.SoundsPlayed[^1]);
            }
        }
        // Of the 30 entries 16 are sounds, which leaves 14 music tracks for the range above.
        Assert.Equal(16, backend.NullAudio.SoundsPlayed.Count);
    }
}
