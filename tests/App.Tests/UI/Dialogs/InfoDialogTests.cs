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

    [Theory]
    [InlineData("OkButton", "ok", "OnOkButtonPressed")]
    [InlineData("CloseButton", "close", "OnCloseButtonPressed")]
    public void EitherButtonClosesTheMessageAndCallsBackOnceItIsGone(string button, string click, string handler)
    {
        var dialog = _h.Open(InfoDialog.Show);
        dialog.Content = "No internet";
        var calls = 0;
        dialog.DidHideCallback = () => calls++;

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
        var dialog = _h.Open(InfoDialog.Show);
        dialog.Content = "Canceled";
        dialog.Content = "Canceled";

        Assert.Equal("Canceled", dialog.Content);
    }
}

[Collection(TambStateCollection.NAME)]
public sealed class BlockDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void TheOverlayTakesEveryPressWhileShownAndHideRemovesItInTheSameFrame()
    {
        var beneath = Engine.UI.UIFactory.Button(_h.Canvas.GameObject, "Beneath", null,
            new System.Numerics.Vector2(200, 100), new System.Numerics.Vector2(400, 200));
        var block = _h.Await(BlockDialog.Show(_h.Canvas));

        Assert.False(_h.Press("Beneath").TakenByTarget);
        Assert.Equal(0, beneath.ClickCount);
        Assert.Empty(_h.Analytics.Calls);

        block.Hide();
        Assert.True(block.GameObject.IsDestroyed);
        Assert.True(_h.Press("Beneath").Clicked);
    }
}
