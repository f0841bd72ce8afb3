/*
 * Offers the choices after a lost level and reports the one taken as a Result. Build lays out the
 * panel and binds each button by name to a handler on the same dialog instance. Restart, buy and
 * end hide the dialog at once through ClickAndHide, whereas revive hides it from the rewarded ad's
 * callback. The dialog changes no level state or balance itself; it only passes on the choice.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>A lost level: revive by a rewarded ad, restart, buy boosters, or end the level.</summary>
public sealed class LevelFailedDialog : ResultDialog<LevelFailedDialog.Result>
{
    public const string TEMPLATE = "LevelFailedDialogPixel";

    private static readonly Vector2 _panelSize = new(680, 560);

    /// <summary>
    /// The value names the player's choice and nothing more: Buy, for instance, opens no shop from
    /// here.
    /// </summary>
    public enum Result
    {
        Revive = 0,
        Restart = 1,
        Fail = 2,
        Buy = 3,
    }

    protected override string? ScreenName => "level_failed_dialog";

    public static Task<LevelFailedDialog> Show(Canvas canvas) => ShowTemplate<LevelFailedDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("LevelFailedDialog", _panelSize, out var layer);
        // Created before the buttons, which need it as their target, and added to the root after
        // the tree is complete.
        var dialog = new LevelFailedDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "LEVEL FAILED", _panelSize);
        DialogStyle.Icon(node, "Heart", DialogArt.ICON_HEART, new Vector2(96, 96), new Vector2(0, -150));
        // The line break splits the offer into two lines, which is why this box is 66 high for
        // text of size 22.
        DialogStyle.Text(node, "Offer", "WATCH AN AD TO REVIVE\nAND PLAY ON", DialogStyle.LABEL_SIZE,
            new Vector2(600, 66), new Vector2(0, -55));
        var ads = DialogStyle.Button(node, "AdsButton", "  REVIVE", ButtonLook.Yellow, new Vector2(360, 88),
            new Vector2(0, 40), dialog, nameof(OnAdsButtonPressed));
        DialogStyle.Icon(ads.GameObject, "AdsIcon", DialogArt.ICON_ADS, new Vector2(48, 48), new Vector2(-120, 0));
        // Three buttons 190 wide with centres 210 apart leave gaps of 20 and take up 610 of the
        // panel's 680.
        var size = new Vector2(190, 80);
        DialogStyle.Button(node, "BuyButton", "BOOSTERS", ButtonLook.Green, size, new Vector2(-210, 150), dialog,
            nameof(OnBuyButtonPressed));
        DialogStyle.Button(node, "RestartButton", "RESTART", ButtonLook.Blue, size, new Vector2(0, 150), dialog,
            nameof(OnRestartButtonPressed));
        DialogStyle.Button(node, "EndLevelButton", "END", ButtonLook.Red, size, new Vector2(210, 150), dialog,
            nameof(OnEndLevelButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    public void OnEndLevelButtonPressed() => ClickAndHide("end", Result.Fail);

    public void OnRestartButtonPressed() => ClickAndHide("restart", Result.Restart);

    public void OnBuyButtonPressed() => ClickAndHide("buy", Result.Buy);

    public void OnAdsButtonPressed()
    {
        if (Click("ads"))
        {
            // Revive is reported only from the callback, so until that runs this handler leaves
            // the dialog open.
            ShowRewardedAd(() => Hide(Result.Revive));
        }
    }

    protected override void ResolveServices()
    {
        AdsManager = ServiceLocator.Resolve<IAdsManager>();
        base.ResolveServices();
    }
}
