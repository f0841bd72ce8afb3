/*
 * Drives the audio device in normal use, with files that do not exist, and when made with open:
 * false. Nothing here asks whether a sound is heard: the main check is that no call throws, and
 * the rest is CurrentMusic, which names the requested clip even when it cannot sound. xUnit makes
 * a new instance for each test, so each has its own temporary folder, made in the constructor and
 * deleted in Dispose.
 */
using System;
using System.IO;
using Engine.Audio;
using Engine.Raylib;
using Xunit;

namespace Window.Tests;

/// <summary>The audio device with or without a sound card (CI machines have none): it must never fail.</summary>
public sealed class RaylibAudioDeviceTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "blastgrid-audio-" + Guid.NewGuid().ToString("N"));

    public RaylibAudioDeviceTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void MusicAndOverlappingSoundsPlayWithoutFailing()
    {
        var clip = new AudioClip("Audio/tone", WriteTone("tone.wav"), 0.25f);
        using var device = new RaylibAudioDevice();

        device.PlayMusic(clip, true, 0.5f);
        // Two more starts than one sound has voices, so the last ones come when each voice has
        // already been asked for. The volume of 2 here and the -1 below lie outside 0 to 1 and
        // must be taken without failing.
        for (var i = 0; i < RaylibAudioDevice.VOICES_PER_SOUND + 2; i++)
        {
            device.PlaySound(clip, 2f);
            device.Update();
        }
        device.SetMusicVolume(-1f);

        Assert.Same(clip, device.CurrentMusic);
        device.StopMusic();
        Assert.Null(device.CurrentMusic);
    }

    [Fact]
    public void MissingFilesAreSkipped()
    {
        var missing = new AudioClip("Audio/none", Path.Combine(_folder, "none.wav"), 0f);
        using var device = new RaylibAudioDevice();

        device.PlaySound(missing, 1f);
        // The repeat asks again for a clip whose file was already missing the first time.
        device.PlaySound(missing, 1f);
        device.PlayMusic(missing, true, 1f);
        device.Update();

        Assert.Same(missing, device.CurrentMusic);
    }

    [Fact]
    public void ClosedDeviceStaysSilent()
    {
        var clip = new AudioClip("Audio/tone", WriteTone("tone.wav"), 0.25f);
        using var device = new RaylibAudioDevice(open: false);

        device.PlaySound(clip, 1f);
        device.PlayMusic(clip, false, 1f);
        device.Update();

        Assert.False(device.IsAvailable);
        Assert.Same(clip, device.CurrentMusic);
    }

    private string WriteTone(string name)
    {
        const int rate = 22050;
        // Integer division gives 5512 samples, just under the 0.25 seconds the clips are given.
        const int samples = rate / 4;
        var path = Path.Combine(_folder, name);
        using var writer = new BinaryWriter(File.Create(path));
        // The u8 literals go out as bare bytes, where a string would get a length in front. The
        // size that follows is the 36 header bytes after it plus the data: 36 + 5512 * 2 = 11060.
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The casts set the field widths: a short fills two bytes and an int four, and a wrong
        // width would shift the rest of the header.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var i = 0; i < samples; i++)
        {
            writer.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        }
        return path;
    }
}
