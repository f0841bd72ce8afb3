/*
 * Checks that RecentItems holds a fixed number of the latest entries, and that NullAudioDevice
 * limits its list of played sounds likewise. Add returns a sequence by which an entry can be read
 * or replaced while it is held.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RecentItemsTests
{
    [Fact]
    public void OnlyTheLatestItemsAreKeptOldestFirstAndReplaceableBySequence()
    {
        var items = new RecentItems<string>(3);
        var first = items.Add("a");
        items.Add("b");
        var third = items.Add("c");
        items.Add("d");

        Assert.Equal(new[] { "b", "c", "d" }, items);
        // With room for three, adding "d" pushed out "a", so its sequence finds nothing, while "c"
        // is still held.
        Assert.False(items.TryReplace(first, "x"));
        Assert.True(items.TryReplace(third, "C"));
        Assert.Equal(new[] { "b", "C", "d" }, items);
        Assert.Equal(4, items.Added);
    }

    [Fact]
    public void AfterAClearEarlierSequencesReplaceNothing()
    {
        var items = new RecentItems<string>(3);
        var early = items.Add("a");
        items.Clear();
        items.Add("b");

        // The list holds "b" now, so a sequence reused after Clear would hit the wrong entry.
        Assert.False(items.TryReplace(early, "x"));
        Assert.False(items.TryGet(early, out _));
        Assert.Equal(new[] { "b" }, items);
    }

    [Fact]
    public void TheSilentDeviceKeepsOnlyItsLatestSounds()
    {
        var device = new NullAudioDevice();
        for (var i = 0; i < NullAudioDevice.SOUNDS_KEPT + 5; i++)
        {
            device.PlaySound(new AudioClip("Audio/s" + i, "s.wav", 1), 1);
        }

        Assert.Equal(NullAudioDevice.SOUNDS_KEPT, device.SoundsPlayed.Count);
        // Five sounds too many were played, so s0 to s4 are gone.
        Assert.Equal("Audio/s5", device.SoundsPlayed[0].Clip);
        Assert.Equal("Audio/s" + (NullAudioDevice.SOUNDS_KEPT + 4), device.SoundsPlayed[^1].Clip);
    }
}
