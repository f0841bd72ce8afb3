using System.Linq;
using TestSupport;
using TestSupport.Level;
using Xunit;

namespace App.Tests.UI.Level;

/// <summary>The level screen's buttons take the screens' press step: the log line naming the handler and the level
/// screen's source path, one click event and the click sound; while a dialog holds the level they do nothing.</summary>
[Collection(TambStateCollection.NAME)]
public sealed class LevelScreenPressTests
{
    [Theory]
    [InlineData("PauseButton", "pause", "OnPauseButtonPressed")]
    [InlineData("BoosterButton", "booster", "OnBoosterButtonPressed")]
    public void AButtonLogsItsHandlerSendsOneClickAndPlaysTheClick(string button, string click, string handler)
    {
        using var harness = new LevelSceneHarness();
        harness.Open(0, intro: false);
        harness.Tick();

        Assert.True(TestSupport.UI.UIDriver.Press(harness.Engine, button).Clicked);

        Assert.Equal(click, Assert.Single(harness.Analytics.Events.OfType<ClickEvent>()).Button);
        Assert.Equal(new[] { "LoadLevel", handler }, harness.Log.Members);
        Assert.All(harness.Log.Lines, line => Assert.StartsWith("LevelScene:", line));
        Assert.Equal(1, harness.Audio.SoundCount(Audio.Click));
    }

    [Fact]
    public void WhileThePauseDialogHoldsTheLevelTheScreensButtonsDoNothing()
    {
        using var harness = new LevelSceneHarness();
        var scene = harness.Open(0, intro: false);
        scene.OnPauseButtonPressed();
        harness.Seconds(0.1f);
        Assert.True(scene.IsBusy);

        scene.OnBoosterButtonPressed();
        scene.OnPauseButtonPressed();
        harness.Seconds(0.1f);

        Assert.Equal("pause", Assert.Single(harness.Analytics.Events.OfType<ClickEvent>()).Button);
        Assert.Equal(new[] { "LoadLevel", "OnPauseButtonPressed" }, harness.Log.Members);
        Assert.Equal(1, harness.Audio.SoundCount(Audio.Click));
        Assert.Null(harness.Dialog<ShopDialog>());
    }
}
