/*
 * Pins the order inside the sound switch of both the pause and the settings dialog: the click is
 * played first, then the setting changes. The fake audio is set to mute while sound is off, which
 * makes that order visible in the sound count.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class SoundSwitchTests : IDisposable
{
    private readonly DialogHarness _h = new();

    /// <summary>
    /// With this set, a click played while sound is off is not counted.
    /// </summary>
    public SoundSwitchTests() => _h.Audio.MutedWhenSoundOff = true;

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheClickOfTheSoundSwitchSoundsBeforeTheSwitchChanges(bool pause)
    {
        if (pause)
        {
            _h.Open(PauseDialog.Show);
        }
        else
        {
            _h.Open(SettingsDialog.Show);
        }

        _h.Press("SoundButton");
        Assert.False(_h.Audio.IsSoundEnabled);
        Assert.Equal(1, _h.Audio.SoundCount(Audio.Click));
        _h.Press("SoundButton");

        Assert.True(_h.Audio.IsSoundEnabled);
        // The second press clicks while sound is still off, so the count stays at 1. Flipping
        // first would have given 0 after the first press.
        Assert.Equal(1, _h.Audio.SoundCount(Audio.Click));
    }
}
