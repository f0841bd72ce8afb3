/*
 * Offers one row that gives gems for watching a rewarded ad. Build creates the row and attaches
 * the layer; Fill, run once on creation, reads the store's gains and arms the row. A press then
 * starts the shop's shared ad flow, which receives GiveFreeGems as its reward step.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>The gem tab: the free gems ("free_gem") given for a rewarded ad.</summary>
public sealed class GemShopLayer : ShopDialog.ShopLayer
{
    public const string FREE_GEM_NAME = "Free Gem";

    private GemShopItem? _watchAdsItems;
    private IStoreManager? _storeManager;
    private IAdsManager? _adsManager;
    private IAudioManager? _audioManager;

    /// <summary>The free-gem row.</summary>
    internal GemShopItem? FreeGemItem => _watchAdsItems;

    /// <summary>Builds the layer with its free-gem row under <paramref name="parent"/>.</summary>
    public static GemShopLayer Build(GameObject parent)
    {
        var node = ShopDialog.LayerNode(parent, "GemShopLayer");
        var layer = new GemShopLayer();
        layer._watchAdsItems = GemShopItem.Build(node, "FreeGemItem", System.Numerics.Vector2.Zero);
        // The one row of the tab, drawn larger.
        layer._watchAdsItems.GameObject.GetComponent<Engine.UI.UIRect>()!.Scale = new System.Numerics.Vector2(1.5f, 1.5f);
        node.AddComponent(layer);
        return layer;
    }

    protected override void Fill()
    {
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
        var gains = _storeManager.GetGains(StoreItemId.FreeGem);
        // Without a catalogue entry the row keeps its price look, and a press only clicks because
        // no callback is set.
        if (gains == null || _watchAdsItems == null)
        {
            return;
        }
        _watchAdsItems.ItemName = FREE_GEM_NAME;
        _watchAdsItems.IsFree = true;
        _watchAdsItems.Amount = GemsOf(gains);
        _watchAdsItems.PressedCallback = () => StartRewardedAd(_adsManager!, GiveFreeGems);
    }

    /// <summary>
    /// Takes the first gem entry, not a sum: gold 50 then gem 5 gives 5. No gem entry gives 0,
    /// which the row shows as blank.
    /// </summary>
    private static int GemsOf(IReadOnlyList<(string ItemId, int Amount)> gains)
    {
        foreach (var (itemId, amount) in gains)
        {
            if (string.Equals(itemId, StoreItemId.Gem, StringComparison.Ordinal))
            {
                return amount;
            }
        }
        return 0;
    }

    /// <summary>
    /// Hands the store only the item id; the amount shown on the row plays no part.
    /// </summary>
    private void GiveFreeGems()
    {
        _audioManager?.PlaySound(Audio.BuyingSuccess);
        _storeManager!.Purchase(StoreItemId.FreeGem);
    }
}
