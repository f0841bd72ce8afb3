/*
 * Exercises the settings dialog against the fake services of the harness: page buttons hand an
 * address to the URL opener, the music and sound switches flip the audio service, and closing
 * reports a result. Each test opens a new dialog, presses buttons by name and reads the fakes.
 * Service state that the dialog should show on opening is set before Open.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class SettingsDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData("PolicyButton", "policy", WebLinks.POLICY)]
    [InlineData("FacebookButton", "facebook", WebLinks.FACEBOOK)]
    [InlineData("TwitterButton", "twitter", WebLinks.TWITTER)]
    [InlineData("TikTokButton", "tiktok", WebLinks.POLICY)]
    public void EachPageButtonOpensItsAddressAndLeavesTheDialogOpen(string button, string click, string address)
    {
        var dialog = _h.Open(SettingsDialog.Show);

        _h.Press(button);

        Assert.Equal(new[] { address }, _h.Urls.Opened);
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events)).Button);
        // Opening a page is not a leaving action, unlike the close button, so no hide may have
        // started.
        Assert.True(dialog.IsActive);
    }

    [Theory]
    [InlineData("NotificationButton", "notification")]
    [InlineData("LanguageButton", "language")]
    public void NotificationAndLanguageOnlyLogCountAndClick(string button, string click)
    {
        var dialog = _h.Open(SettingsDialog.Show);
        // Kept so that the reference check after the press can show that the notification picture
        // did not change.
        var notification = dialog.NotificationImage!.Sprite;

        _h.Press(button);

        // One log line, one click event and one click sound are the whole effect; the checks below
        // rule out opened pages, changed audio switches and closing.
        Assert.Single(_h.Log.Lines);
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events)).Button);
        Assert.Equal(1, _h.Audio.SoundCount(Audio.Click));
        Assert.Empty(_h.Urls.Opened);
        Assert.True(_h.Audio.IsMusicEnabled && _h.Audio.IsSoundEnabled);
        Assert.Same(notification, dialog.NotificationImage.Sprite);
        Assert.True(dialog.IsActive);
    }

    [Fact]
    public void ANewDialogShowsTheAudioServiceSwitchesAndTheSwitchesFlipTheService()
    {
        // Music off and sound on give the two switches different pictures, so a dialog that mixed
        // them up or ignored the service would fail.
        _h.Audio.IsMusicEnabled = false;
        var dialog = _h.Open(SettingsDialog.Show);
        var on = DialogArt.Get(DialogArt.SWITCH_ON);
        var off = DialogArt.Get(DialogArt.SWITCH_OFF);
        // If this sprite failed to load, an image without a sprite would also pass the Same check,
        // as null equals null.
        Assert.NotNull(off);
        Assert.Same(off, dialog.MusicImage!.Sprite);
        Assert.Same(on, dialog.SoundImage!.Sprite);

        _h.Press("MusicButton");
        _h.Press("SoundButton");

        Assert.True(_h.Audio.IsMusicEnabled);
        Assert.False(_h.Audio.IsSoundEnabled);
        Assert.Same(on, dialog.MusicImage.Sprite);
        // Each press swaps one switch from its starting state: music goes from off to on, sound
        // from on to off.
        Assert.Same(off, dialog.SoundImage.Sprite);
        Assert.Equal(2, _h.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void CloseReportsCloseOnceTheDialogIsGone()
    {
        var dialog = _h.Open(SettingsDialog.Show);
        SettingsDialog.Result? result = null;
        dialog.DidHideCallback = r => result = r;

        _h.Press("CloseButton");
        // The callback runs after the hide animation, so the result is still null right after the
        // press.
        _h.Seconds(DialogBase.ANIMATION_TIME);

        Assert.Equal(SettingsDialog.Result.Close, result);
        Assert.Equal(new[] { "push settings_dialog", "event:track_click", "pop" }, _h.Analytics.Calls);
    }
}
