/*
 * Builds the object tree of the level-completed dialog and fills the private fields that the other
 * half of the class later writes to. Build creates the dialog instance early because the buttons
 * bind to it by method name, and adds it to the root last, when its fields are set. The starting
 * state matches a fresh instance: level index 0 gives "1-1", and a level without bosses shows the
 * normal reward layer.
 */
using System.Numerics;
using Engine.Core;

namespace App;

public sealed partial class LevelCompletedDialog
{
    /// <summary>The template: title, stage text, the two reward layers (the normal one shown) and the buttons.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("LevelCompletedDialog", _panelSize, out var layer);
        var dialog = new LevelCompletedDialog { DialogLayer = layer };
        var node = layer.GameObject;
        dialog._titleTxt = DialogStyle.Title(node, "LEVEL COMPLETE", _panelSize);
        dialog._contentTxt = DialogStyle.Text(node, "Content", "1-1", DialogStyle.TITLE_SIZE, new Vector2(400, 60),
            new Vector2(0, -200));
        // Both layers are stretched over the same parent and overlap, so one has to be inactive;
        // Refresh swaps them when IsMapBoss is set.
        dialog._rewardNormalLayer = RewardLayer(node, "RewardNormalLayer", DialogArt.REWARD_NORMAL, false);
        dialog._rewardBossLayer = RewardLayer(node, "RewardBossLayer", DialogArt.REWARD_BOSS, true);
        dialog._rewardBossLayer.SetActive(false);
        var ads = DialogStyle.Button(node, "AdsButton", "  X2", ButtonLook.Yellow, new Vector2(260, 88),
            new Vector2(-150, 175), dialog, nameof(OnAdsButtonPressed));
        // The icon is a child of the button, left of its centre, and the leading spaces in the
        // label make room for it.
        DialogStyle.Icon(ads.GameObject, "AdsIcon", DialogArt.ICON_ADS, new Vector2(48, 48), new Vector2(-70, 0));
        DialogStyle.Button(node, "RejectButton", "CLAIM", ButtonLook.Green, new Vector2(260, 88),
            new Vector2(150, 175), dialog, nameof(OnRejectButtonPressed));
        DialogStyle.Button(node, "NextButton", "NEXT", ButtonLook.Blue, new Vector2(200, 64), new Vector2(0, 262),
            dialog, nameof(OnNextButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    private static GameObject RewardLayer(GameObject parent, string name, string chest, bool boss)
    {
        var layer = DialogStyle.Node(parent, name);
        DialogStyle.Icon(layer, "Chest", chest, new Vector2(192, 160), new Vector2(0, -70));
        // The boss layer lifts gold and gems by 20 to fit the booster row at y 100: rows 60 apart
        // with boxes 48 high leave a gap of 12.
        var y = boss ? 40f : 60f;
        Amount(layer, "Gold", DialogArt.ICON_GOLD, REWARD_GOLD, new Vector2(-110, y));
        Amount(layer, "Gem", DialogArt.ICON_GEM, REWARD_GEM, new Vector2(110, y));
        if (boss)
        {
            Amount(layer, "Heart", DialogArt.ICON_HEART, REWARD_HEART, new Vector2(-240, 100));
            Amount(layer, "Shield", DialogArt.ICON_SHIELD, REWARD_SHIELD, new Vector2(-80, 100));
            Amount(layer, "ThroughBomb", DialogArt.ICON_THROUGH_BOMB, REWARD_THROUGH_BOMB, new Vector2(80, 100));
            Amount(layer, "ThroughBlock", DialogArt.ICON_THROUGH_BLOCK, REWARD_THROUGH_BLOCK, new Vector2(240, 100));
        }
        return layer;
    }

    /// <summary>
    /// Places an icon and its "+n" text around one point: for gold at x -110 the icon goes to -150
    /// and the text to -80. The number is the single reward, before any doubling.
    /// </summary>
    private static void Amount(GameObject layer, string name, string icon, int amount, Vector2 position)
    {
        DialogStyle.Icon(layer, name + "Icon", icon, new Vector2(48, 48), position - new Vector2(40, 0));
        DialogStyle.Text(layer, name + "Amount", "+" + amount, DialogStyle.LABEL_SIZE, new Vector2(100, 48),
            position + new Vector2(30, 0));
    }
}
