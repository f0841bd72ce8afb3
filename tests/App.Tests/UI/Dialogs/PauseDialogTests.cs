/*
 * Drives the pause dialog through a headless harness whose audio, analytics, ads and URL services
 * are fakes the tests can read. Each test opens the dialog with Open, presses buttons by object
 * name, lets simulated time pass with Seconds and then checks the fakes. xUnit builds a new
 * instance for each case, so each one gets its own harness, and Dispose tears it down. The shared
 * collection keeps these classes from running in parallel.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class PauseDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData("CloseButton", "close", PauseDialog.Result.Continue)]
    [InlineData("ContinueButton", "continue", PauseDialog.Result.Continue)]
    [InlineData("ReplayButton", "replay", PauseDialog.Result.Restart)]
    [InlineData("MenuButton", "menu", PauseDialog.Result.GoToMenu)]
    public void EachLeavingButtonPassesItsResult(string button, string click, PauseDialog.Result expected)
    {
        var dialog = _h.Open(PauseDialog.Show);
        PauseDialog.Result? result = null;
        dialog.DidHideCallback = r => result = r;

        _h.Press(button);
        // The press only starts the closing; the callback delivers its result once the hide
        // animation has run, so time must pass before the check.
        _h.Seconds(DialogBase.ANIMATION_TIME);

        Assert.Equal(expected, result);
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events)).Button);
        // The order matters here: the screen name is pushed on opening, the click is tracked while
        // that screen is current, and the pop follows on closing.
        Assert.Equal(new[] { "push pause_dialog", "event:track_click", "pop" }, _h.Analytics.Calls);
    }

    [Fact]
    public void TheSwitchesShowTheServiceAndFlipItOnOffAndOnAgain()
    {
        // Set before opening, so the first assertion shows that the dialog reads the service's
        // state rather than assuming both switches are on.
        _h.Audio.IsSoundEnabled = false;
        var dialog = _h.Open(PauseDialog.Show);
        Assert.True(_h.IsShown("IconOff") && !dialog.ShowsSoundOn && dialog.ShowsMusicOn);

        _h.Press("MusicButton");
        Assert.False(_h.Audio.IsMusicEnabled);
        Assert.False(dialog.ShowsMusicOn);
        _h.Press("MusicButton");
        _h.Press("SoundButton");

        Assert.True(_h.Audio.IsMusicEnabled);
        Assert.True(_h.Audio.IsSoundEnabled);
        Assert.False(_h.IsShown("IconOff"));
        Assert.True(dialog.IsActive);
        // Two music presses and one sound press, one click sound each.
        Assert.Equal(3, _h.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void TheQuestionButtonOpensTheHelpPage()
    {
        _h.Open(PauseDialog.Show);

        _h.Press("QuestionButton");

        Assert.Equal(new[] { WebLinks.HELP }, _h.Urls.Opened);
    }

    [Fact]
    public void RepeatedShopPressesOpenOneShopOnItsGoldTabOverThePauseDialog()
    {
        var pause = _h.Open(PauseDialog.Show);
        var shops = new System.Collections.Generic.List<ShopDialog>();

        pause.OnShopButtonPressed();
        // No time passes between the two calls, so the second arrives before the first shop has
        // had a frame to appear. The later button press covers the case where the shop is already
        // open.
        pause.OnShopButtonPressed();
        _h.Seconds(0.5f);
        _h.Press("ShopButton");
        _h.Seconds(0.5f);
        _h.Engine.World.FindAll(shops);

        var shop = Assert.Single(shops);
        Assert.Equal(ShopDialog.TabType.Gold, shop.SelectedTab);
        Assert.True(pause.IsActive);
        Assert.Null(shop.DidHideCallback);
        var children = _h.Canvas.GameObject.Children;
        Assert.Same(shop.GameObject, children[children.Count - 1]);

        // Both dialogs come from the same pattern, and the press must reach the shop on top: the
        // shop is destroyed while the pause dialog stays active.
        _h.Press("CloseButton");
        _h.Seconds(0.5f);
        Assert.True(shop.GameObject.IsDestroyed);
        Assert.False(pause.IsShopOpen);
        Assert.True(pause.IsActive);
        _h.Press("ShopButton");
        _h.Seconds(0.5f);
        // The list still holds the destroyed shop, which would spoil the count of the reopened
        // one.
        shops.Clear();
        _h.Engine.World.FindAll(shops);
        Assert.Single(shops);
    }
}
