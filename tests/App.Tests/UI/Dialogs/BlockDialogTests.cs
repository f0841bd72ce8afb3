/*
 * Checks that BlockDialog's overlay swallows presses until Hide removes it.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class BlockDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void TheOverlayTakesEveryPressWhileShownAndHideRemovesItInTheSameFrame()
    {
        // Created before the overlay, so the overlay lies above it and receives the press.
        var beneath = Engine.UI.UIFactory.Button(_h.Canvas.GameObject, "Beneath", null,
            new System.Numerics.Vector2(200, 100), new System.Numerics.Vector2(400, 200));
        var block = _h.Await(BlockDialog.Show(_h.Canvas));

        Assert.False(_h.Press("Beneath").TakenByTarget);
        Assert.Equal(0, beneath.ClickCount);
        Assert.Empty(_h.Analytics.Calls);

        block.Hide();
        // No frame runs after Hide, so the object must be destroyed within the call itself.
        Assert.True(block.GameObject.IsDestroyed);
        Assert.True(_h.Press("Beneath").Clicked);
    }
}
