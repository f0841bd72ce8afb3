/*
 * Supplies a minimal dialog on which the shared closing, click and rewarded ad behaviour can be
 * tested apart from any game dialog. Build makes the object tree, and Show instantiates it through
 * the template name, so Build must be registered under TEMPLATE first. The results tell the ways
 * of closing apart: 0 for close, 1 for other and 2 for an earned ad.
 */
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;

namespace App.Tests.UI.Dialogs;

/// <summary>A dialog of the common pattern with two closing buttons and an "ads" button, for the shared
/// behaviour.</summary>
public sealed class ProbeDialog : ResultDialog<int>
{
    public const string TEMPLATE = "ProbeDialog";

    private static readonly Vector2 _panelSize = new(600, 400);

    public List<string> Earned { get; } = new();

    protected override string? ScreenName => "probe_dialog";

    public static Task<ProbeDialog> Show(Canvas canvas) => ShowTemplate<ProbeDialog>(canvas, TEMPLATE);

    public static GameObject Build()
    {
        var root = DialogStyle.Root("ProbeDialog", _panelSize, out var layer);
        // Created before the buttons because they bind to this instance by method name; it joins
        // the root only after its layer and buttons exist.
        var dialog = new ProbeDialog { DialogLayer = layer };
        DialogStyle.CloseButton(layer.GameObject, _panelSize, dialog, nameof(OnCloseButtonPressed));
        DialogStyle.Button(layer.GameObject, "OtherButton", "OTHER", ButtonLook.Blue, new Vector2(200, 88),
            new Vector2(-150, 100), dialog, nameof(OnOtherButtonPressed));
        DialogStyle.Button(layer.GameObject, "AdsButton", "ADS", ButtonLook.Yellow, new Vector2(200, 88),
            new Vector2(150, 100), dialog, nameof(OnAdsButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    protected override void ResolveServices()
    {
        base.ResolveServices();
        AdsManager = Tamb.ServiceLocator.Resolve<IAdsManager>();
    }

    public void OnCloseButtonPressed() => ClickAndHide("close", 0);

    public void OnOtherButtonPressed() => ClickAndHide("other", 1);

    public void OnAdsButtonPressed()
    {
        // A press that Click refuses, such as a second one while the dialog is busy, must not
        // start another ad.
        if (Click("ads"))
        {
            // The callback runs when the ad was earned. A failed ad leaves Earned empty and the
            // dialog open.
            ShowRewardedAd(() =>
            {
                Earned.Add("reward");
                Hide(2);
            });
        }
    }
}
