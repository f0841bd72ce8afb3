/*
 * Connects each dialog's TEMPLATE key to its static Build method in a ScreenRegistry. Register
 * calls none of the Build methods itself; it hands them over as delegates. InfoDialog and
 * PauseDialog, for example, pass the same constant to ShowTemplate, so a key changed in the dialog
 * class stays in step here.
 */
using Engine.Core;

namespace App;

/// <summary>Registers the template of every dialog under its key.</summary>
public static class DialogTemplates
{
    /// <summary>Registers the templates (replacing earlier ones of the same keys).</summary>
    public static void Register(ScreenRegistry registry)
    {
        registry.RegisterTemplate(BlockDialog.TEMPLATE, BlockDialog.Build);
        registry.RegisterTemplate(InfoDialog.TEMPLATE, InfoDialog.Build);
        registry.RegisterTemplate(SettingsDialog.TEMPLATE, SettingsDialog.Build);
        registry.RegisterTemplate(PauseDialog.TEMPLATE, PauseDialog.Build);
        registry.RegisterTemplate(NotEnoughDialog.TEMPLATE, NotEnoughDialog.Build);
        registry.RegisterTemplate(RewardInfoDialog.TEMPLATE, RewardInfoDialog.Build);
        registry.RegisterTemplate(LevelCompletedDialog.TEMPLATE, LevelCompletedDialog.Build);
        registry.RegisterTemplate(LevelFailedDialog.TEMPLATE, LevelFailedDialog.Build);
        registry.RegisterTemplate(BonusEndLevelDialog.TEMPLATE, BonusEndLevelDialog.Build);
        // This key has the form of a resource path, and the dialog is shown through
        // ShowTemplateNow instead of an awaited ShowTemplate.
        registry.RegisterTemplate(LevelTimeOutDialog.TEMPLATE, LevelTimeOutDialog.Build);
        registry.RegisterTemplate(ShopDialog.TEMPLATE, ShopDialog.Build);
    }
}
