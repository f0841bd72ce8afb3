/*
 * Checks the reward notice, which has no button to press here: it plays its sound, shows one
 * content layer for its type and hides itself after a fixed time. Show returns a task, so the
 * tests use Await to run the engine until the dialog exists.
 */
using System;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class RewardInfoDialogTests : IDisposable
{
    private readonly DialogHarness _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void TheNoticeSoundsBeforeItIsBuiltAndClosesByItselfAboutOneAndThreeQuarterSecondsAfterShow()
    {
        var task = RewardInfoDialog.Show(_h.Canvas);
        // Checked before the task is awaited: the sound is played inside the Show call itself,
        // while the dialog is not yet in the world.
        Assert.Equal(1, _h.Audio.SoundCount(Audio.BuyingSuccess));
        Assert.Null(_h.Engine.World.FindFirst<RewardInfoDialog>());
        var dialog = _h.Await(task);
        var gone = false;
        dialog.DidHideCallback = () => gone = true;

        // The two waits bracket the closing time: still there after 1.6 s, gone after 1.9 s in
        // total.
        _h.Seconds(1.6f);
        Assert.False(gone);
        _h.Seconds(0.3f);

        Assert.True(gone);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.Equal(1, _h.Audio.SoundCount(Audio.BuyingSuccess));
        // There is no click event between push and pop, since the notice closes without a press.
        Assert.Equal(new[] { "push reward_info_dialog", "pop" }, _h.Analytics.Calls);
    }

    [Theory]
    [InlineData(RewardInfoDialog.DialogType.RewardCoin, "CoinLayer")]
    [InlineData(RewardInfoDialog.DialogType.RewardGem, "GemLayer")]
    [InlineData(RewardInfoDialog.DialogType.RewardReviveByWatchAds, "ReviveByAdsLayer")]
    [InlineData(RewardInfoDialog.DialogType.RewardLevelCompleteNormal, "LevelNormalLayer")]
    [InlineData(RewardInfoDialog.DialogType.RewardLevelCompleteX2Reward, "LevelDoubleLayer")]
    public void TheTypeShowsOnlyItsContentLayer(RewardInfoDialog.DialogType type, string layer)
    {
        var dialog = _h.Await(RewardInfoDialog.Show(_h.Canvas));

        dialog.Type = type;

        foreach (var entry in dialog.ContentLayers)
        {
            // Comparing the two booleans checks both directions: the named layer must be active
            // and the others inactive.
            Assert.Equal(entry.Layer.Name == layer, entry.Layer.ActiveSelf);
        }
    }

    [Fact]
    public void ATypeWithoutALayerShowsNone()
    {
        var dialog = _h.Await(RewardInfoDialog.Show(_h.Canvas));

        // C# lets any integer be cast to an enum, so this gives a type that matches no layer
        // entry.
        dialog.Type = (RewardInfoDialog.DialogType)42;

        Assert.All(dialog.ContentLayers, entry => Assert.False(entry.Layer.ActiveSelf));
    }
}
