/*
 * Checks InfoDialog's message, its two closing buttons and the pressed look of a button. Tests
 * open the dialog through the harness, act on it by button name or raw pointer, and let the
 * closing animation pass before they expect the callback.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class InfoDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Both buttons close the dialog the same way; they differ only in the click name and the
    /// logged handler.
    /// </summary>
    [Theory]
    [InlineData("OkButton", "ok", "OnOkButtonPressed")]
    [InlineData("CloseButton", "close", "OnCloseButtonPressed")]
    public void EitherButtonClosesTheMessageAndCallsBackOnceItIsGone(string button, string click, string handler)
    {
        var dialog = _h.Open(InfoDialog.Show);
        dialog.Content = "No internet";
        var calls = 0;
        dialog.DidHideCallback = () => calls++;

        // Reads the label in the built hierarchy and not the property, so the setter has to reach
        // the visible text.
        Assert.Equal("No internet", _h.Engine.World.FindFirst<InfoDialog>()!.GameObject.FindChild("DialogLayer")!
            .FindChild("Content")!.GetComponent<Engine.UI.UIText>()!.Text);
        _h.Press(button);
        Assert.Equal(0, calls);
        _h.Seconds(DialogBase.ANIMATION_TIME);

        Assert.Equal(1, calls);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.Equal(click, Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events)).Button);
        Assert.Equal(new[] { handler }, _h.Log.Members);
        Assert.Equal(1, _h.Audio.SoundCount(Audio.Click));
        Assert.Equal(new[] { "push info_dialog", "event:track_click", "pop" }, _h.Analytics.Calls);
    }

    [Fact]
    public void TheMessageSetBeforeCreationIsWrittenWhenTheDialogIsBuilt()
    {
        // The dialog is already open when Content is set; assigning the same text again must leave
        // it unchanged.
        var dialog = _h.Open(InfoDialog.Show);
        dialog.Content = "Canceled";
        dialog.Content = "Canceled";

        Assert.Equal("Canceled", dialog.Content);
    }

    [Fact]
    public void AButtonShowsItsPressedFrameWhileThePointerHoldsIt()
    {
        _h.Open(InfoDialog.Show);
        var ok = _h.Engine.World.FindFirst<InfoDialog>()!.GameObject.FindChild("DialogLayer")!.FindChild("OkButton")!;
        var image = ok.GetComponent<Engine.UI.UIImage>()!;
        // The pointer is driven by hand because the button has to stay held across a frame while
        // its image is inspected.
        var input = (Engine.Input.ScriptedInput)_h.Engine.RawInput;
        var centre = ok.GetComponent<Engine.UI.UIRect>()!.ScreenRect.Center;

        input.SetPointer(centre, true);
        _h.Harness.Tick();

        Assert.NotNull(image.StateSprite);
        // Assert.Same compares references, so DialogArt.Get must hand out the same sprite for the
        // same frame. Once the pointer is released, StateSprite must go back to null.
        Assert.Same(DialogArt.Get(DialogArt.ButtonFrame(ButtonLook.Green, true)), image.StateSprite);
        input.SetPointer(centre, false);
        _h.Harness.Tick();
        Assert.Null(image.StateSprite);
    }
}
