/*
 * Offers two ways out of a finished run, and only the restart adds gold. Show instantiates the
 * template that Build describes; once the dialog is open, a button press reaches its handler,
 * which runs the shared click steps and hides the dialog with the matching Result.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>The end of a run: return, or restart with a small gold gift.</summary>
public sealed class BonusEndLevelDialog : ResultDialog<BonusEndLevelDialog.Result>
{
    public const string TEMPLATE = "BonusEndLevelDialog";

    private static readonly Vector2 _panelSize = new(640, 460);

    private IStoreManager? _storeManager;

    public enum Result
    {
        Return = 0,
        Restart = 1,
    }

    protected override string? ScreenName => "bonus_end_level_dialog";

    public static Task<BonusEndLevelDialog> Show(Canvas canvas) =>
        ShowTemplate<BonusEndLevelDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("BonusEndLevelDialog", _panelSize, out var layer);
        // The layer must be handed over here, as DialogBase throws on creation without one to
        // animate.
        var dialog = new BonusEndLevelDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "GAME OVER", _panelSize);
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        DialogStyle.Icon(node, "Gold", DialogArt.ICON_GOLD, new Vector2(96, 96), new Vector2(0, -100));
        DialogStyle.Text(node, "Offer", "PLAY AGAIN FOR +" + Constant.REWARD_COIN_RESTART_LEVEL + " GOLD",
            DialogStyle.LABEL_SIZE, new Vector2(580, 44), new Vector2(0, 0));
        DialogStyle.Button(node, "RestartButton", "RESTART", ButtonLook.Green, new Vector2(300, 88),
            new Vector2(0, 120), dialog, nameof(OnRestartButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    public void OnCloseButtonPressed() => ClickAndHide("close", Result.Return);

    public void OnRestartButtonPressed()
    {
        // False while the dialog is still opening or already closing, so such a press adds no
        // gold.
        if (Click("restart"))
        {
            // Credited before the dialog is hidden, so the gift does not wait for the closing
            // animation.
            _storeManager!.AddBalance(StoreItemId.Gold, Constant.REWARD_COIN_RESTART_LEVEL);
            Hide(Result.Restart);
        }
    }

    protected override void ResolveServices()
    {
        // The base call supplies the analytics, audio and log services that the click steps use.
        base.ResolveServices();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
    }
}
