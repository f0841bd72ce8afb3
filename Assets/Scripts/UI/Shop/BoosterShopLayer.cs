/*
 * Offers the boosters of a fixed table as cards that can be bought or earned. Build creates one
 * card per table row, and Fill later resolves the services and writes each row's data and
 * callbacks into the card of the same index, so Build has to come first. A buy press goes through
 * Buy, which charges gold or reports that there is too little; an ad press reaches Give through
 * the rewarded-ad step, with no price involved.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Threading.Tasks;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>The booster tab: six shop boosters sold for gold, or given for a rewarded ad.</summary>
public sealed class BoosterShopLayer : ShopDialog.ShopLayer
{
    /// <summary>The rows: booster, description, price in gold, boosters given.</summary>
    internal static readonly (BoosterType Type, string Description, int Price, int Amount)[] ROWS =
    {
        (BoosterType.Heart, "Extra lives potions", 1000, 2),
        (BoosterType.Shield, "Shield", 1000, 1),
        (BoosterType.ThroughSoftBlock, "Soft block pass", 1000, 1),
        (BoosterType.ThroughBomb, "Bomb pass", 1000, 1),
        (BoosterType.Fire, "Fire up", 1000, 1),
        (BoosterType.Bomb, "Bomb up", 1000, 1),
    };

    private readonly List<BoosterShopItem> _items = new();
    private IDataManager? _dataManager;
    private IStoreManager? _storeManager;
    private IShopBoosterManager? _shopBoosterManager;
    private IAdsManager? _adsManager;
    private IAudioManager? _audioManager;

    /// <summary>The rows, in order.</summary>
    internal IReadOnlyList<BoosterShopItem> Items => _items;

    /// <summary>Builds the layer and its rows (three by two cards) under <paramref name="parent"/>.</summary>
    public static BoosterShopLayer Build(GameObject parent)
    {
        var node = ShopDialog.LayerNode(parent, "BoosterShopLayer");
        var layer = new BoosterShopLayer();
        // Every card receives the badges of all the types, since its own type is only chosen in
        // Fill.
        var types = new BoosterType[ROWS.Length];
        for (var i = 0; i < ROWS.Length; i++)
        {
            types[i] = ROWS[i].Type;
        }
        for (var i = 0; i < ROWS.Length; i++)
        {
            layer._items.Add(BoosterShopItem.Build(node, "BoosterItem" + i, ShopDialog.CardPosition(i), types));
        }
        node.AddComponent(layer);
        return layer;
    }

    protected override void Fill()
    {
        // Resolved before the callbacks are set, because Buy and Give use most of these fields
        // without a null check.
        _dataManager = ServiceLocator.Resolve<IDataManager>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _shopBoosterManager = ServiceLocator.Resolve<IShopBoosterManager>();
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
        for (var i = 0; i < ROWS.Length && i < _items.Count; i++)
        {
            // These locals are new on each pass, so each callback keeps its own row's values;
            // capturing the loop index instead would leave them all with its final value. The
            // Heart row, for example, shows "1000" and "+2", and its callbacks carry 1000 and 2.
            var (type, description, price, amount) = ROWS[i];
            var item = _items[i];
            item.Type = type;
            item.Amount = amount;
            item.Cost = price.ToString(CultureInfo.InvariantCulture);
            item.Description = description;
            item.BtnBuyPressedCallback = () => Utils.NoAwait(() => Buy(type, price, amount));
            item.BtnWatchAdsPressedCallback = () => StartRewardedAd(_adsManager!, () => Give(type, amount));
        }
    }

    private async Task Buy(BoosterType type, int price, int amount)
    {
        // The result decides the outcome: true plays the sound and ends, false leads to the
        // not-enough-coins dialog.
        if (ShopPurchases.BuyBooster(_dataManager!, _storeManager!, _shopBoosterManager!, type, price, amount))
        {
            _audioManager?.PlaySound(Audio.BuyingSuccess);
            return;
        }
        await ShowNotEnough(NotEnoughDialog.DialogType.NotEnoughCoin);
    }

    private void Give(BoosterType type, int amount)
    {
        // Calls the booster manager directly, so neither the store nor a price takes part.
        _shopBoosterManager!.BuyBooster(type, amount);
        _audioManager?.PlaySound(Audio.BuyingSuccess);
    }
}
