/*
 * Uses ProbeDialog to check how a dialog opens, ignores early or repeated presses, closes with a
 * result, shields what lies beneath it and reports its screen to analytics. The constructor
 * registers the probe's template, which has to happen before a test shows it. Results passed to
 * DidHideCallback collect in _results, and tests move time with _h.Seconds to get past the
 * animations.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Engine.UI;
using TestSupport;
using TestSupport.Dialogs;
using Xunit;

namespace App.Tests.UI.Dialogs;

[Collection(TambStateCollection.NAME)]
public sealed class DialogBehaviourTests : IDisposable
{
    private readonly DialogHarness _h = new();
    private readonly List<int> _results = new();

    public DialogBehaviourTests() => _h.Engine.Registry.RegisterTemplate(ProbeDialog.TEMPLATE, ProbeDialog.Build);

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The dialog returned here already accepts presses. Tests that need it still opening await
    /// ProbeDialog.Show directly.
    /// </summary>
    private ProbeDialog Open()
    {
        var dialog = _h.Open(ProbeDialog.Show);
        dialog.DidHideCallback = _results.Add;
        return dialog;
    }

    [Fact]
    public void ShowPlacesTheDialogLastUnderTheCanvasOpensItAndPushesItsScreen()
    {
        // Gives the canvas an earlier child, so that being last among the children means
        // something.
        UIFactory.Button(_h.Canvas.GameObject, "Beneath", null, new Vector2(1280, 720), Vector2.Zero);
        var dialog = _h.Await(ProbeDialog.Show(_h.Canvas));

        var children = _h.Canvas.GameObject.Children;
        Assert.Same(dialog.GameObject, children[children.Count - 1]);
        Assert.Same(_h.Canvas, dialog.Canvas);
        Assert.Equal(new[] { "push probe_dialog" }, _h.Analytics.Calls);
        Assert.False(dialog.IsActive);
        _h.Seconds(DialogBase.ANIMATION_TIME);
        Assert.True(dialog.IsActive);
    }

    [Fact]
    public void APressWhileTheDialogOpensDoesNothing()
    {
        var dialog = _h.Await(ProbeDialog.Show(_h.Canvas));
        dialog.DidHideCallback = _results.Add;
        // 0.12 s falls inside the opening animation. The button itself still registers a click,
        // but the handler must drop it; the further second shows that the press is not merely
        // postponed.
        _h.Seconds(0.12f);

        Assert.True(_h.Press("CloseButton").Clicked);
        _h.Seconds(1f);

        Assert.Empty(_h.Log.Lines);
        Assert.Empty(_h.Analytics.Events);
        Assert.Equal(0, _h.Audio.SoundCount(Audio.Click));
        Assert.Empty(_results);
        Assert.False(dialog.GameObject.IsDestroyed);
    }

    [Fact]
    public void APressLogsItsHandlerCountsTheClickAndClosesWithItsResultAQuarterSecondLater()
    {
        var dialog = Open();

        _h.Press("OtherButton");

        Assert.Equal(new[] { "OnOtherButtonPressed" }, _h.Log.Members);
        Assert.StartsWith("ProbeDialog:", _h.Log.Lines[0]);
        var click = Assert.IsType<ClickEvent>(Assert.Single(_h.Analytics.Events));
        Assert.Equal("other", click.Button);
        Assert.Equal(1, _h.Audio.SoundCount(Audio.Click));
        // The click is logged, counted and heard at once, while the result waits for the closing
        // animation.
        Assert.Empty(_results);
        _h.Seconds(DialogBase.ANIMATION_TIME);
        Assert.Equal(new[] { 1 }, _results);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.Equal(new[] { "push probe_dialog", "event:track_click", "pop" }, _h.Analytics.Calls);
    }

    [Fact]
    public void TwoClosingPressesInOneFramePassOnlyTheFirstResult()
    {
        var dialog = Open();

        // The handlers are called directly so that no frame passes between them. The first call
        // claims the result 1, and the later close and Hide(5) are dropped. The single analytics
        // event shows that the second handler stops before it counts a click.
        dialog.OnOtherButtonPressed();
        dialog.OnCloseButtonPressed();
        dialog.Hide(5);
        _h.Seconds(1f);

        Assert.Equal(new[] { 1 }, _results);
        Assert.Single(_h.Analytics.Events);
    }

    [Fact]
    public void PressingTheBackdropDoesNothingAndKeepsThePressFromWhatLiesBeneath()
    {
        var beneath = UIFactory.Button(_h.Canvas.GameObject, "Beneath", null, new Vector2(1280, 720), Vector2.Zero);
        var dialog = Open();

        var press = _h.Press("Backdrop");

        // The backdrop has to take the press itself; if it let it through, the full-size button
        // beneath would count a click.
        Assert.True(press.TakenByTarget);
        Assert.Equal(0, beneath.ClickCount);
        Assert.Empty(_h.Analytics.Events);
        Assert.True(dialog.IsActive);
    }

    [Fact]
    public async Task ShowWithoutACanvasFailsWithAnArgumentError()
    {
        var error = await Assert.ThrowsAsync<ArgumentNullException>(() => ProbeDialog.Show(null!));
        Assert.Equal("canvas", error.ParamName);
        await Assert.ThrowsAsync<ArgumentNullException>(() => BlockDialog.Show(null!));
    }

    [Fact]
    public void TheAnalyticsScreensFollowTheOpeningAndClosingOrderOfStackedDialogs()
    {
        var probe = Open();
        var info = _h.Open(InfoDialog.Show);

        info.Hide();
        // Half a second lets the first dialog finish closing, so its pop is recorded before the
        // second one starts to close.
        _h.Seconds(0.5f);
        probe.Hide(0);
        _h.Seconds(0.5f);

        Assert.Equal(new[] { "push probe_dialog", "push info_dialog", "pop", "pop" }, _h.Analytics.Calls);
    }
}
