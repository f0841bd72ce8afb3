/*
 * Decodes each shipped music loop with Raylib and checks its rate, channel count and length.
 */
using System.IO;
using Engine.Assets;
using Xunit;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>The shipped music loops as the window backend decodes them (no sound card needed).</summary>
public sealed class ShippedMusicTests
{
    [Fact]
    public void EveryMusicLoopDecodesToOverAMinuteAtItsRate()
    {
        var files = Directory.GetFiles(Path.Combine(AssetStore.DefaultContentRoot, "Audio"), "bgm-*.wav");
        // An exact count keeps the loop below from passing on an empty folder.
        Assert.Equal(14, files.Length);
        foreach (var file in files)
        {
            var wave = Rl.LoadWave(file);
            try
            {
                Assert.True(wave.SampleCount > 0, file + " does not decode");
                Assert.Equal(22050u, wave.SampleRate);
                Assert.Equal(1u, wave.Channels);
                // With one channel, samples divided by the rate are seconds: 1323000 samples make
                // 60.
                Assert.InRange(wave.SampleCount / 22050.0, 60.0, 120.0);
            }
            finally
            {
                Rl.UnloadWave(wave);
            }
        }
    }
}
