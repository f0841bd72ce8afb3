using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>The coin tab: six gold packs sold for gems, their amounts and prices read from the store's catalogue
/// when the layer is created. A pack whose catalogue entry is missing keeps its template look and sells nothing; so
/// does a pack without a price in gems (logged).</summary>
public sealed class GoldShopLayer : ShopDialog.ShopLayer
{
    public const int ROWS = 6;

    private static readonly string[] _itemIds =
    {
        StoreItemId.GoldPack0, StoreItemId.GoldPack1, StoreItemId.GoldPack2,
        StoreItemId.GoldPack3, StoreItemId.GoldPack4, StoreItemId.GoldPack5,
    };

    private readonly List<GoldShopItem> _items = new();
    private IDataManager? _dataManager;
    private IStoreManager? _storeManager;
    private IAudioManager? _audioManager;

    /// <summary>The rows, in order.</summary>
    internal IReadOnlyList<GoldShopItem> Items => _items;

    /// <summary>Builds the layer and its rows (three by two cards) under <paramref name="parent"/>.</summary>
    public static GoldShopLayer Build(GameObject parent)
    {
        var node = ShopDialog.LayerNode(parent, "GoldShopLayer");
        var layer = new GoldShopLayer();
        for (var i = 0; i < ROWS; i++)
        {
            layer._items.Add(GoldShopItem.Build(node, "GoldItem" + i, ShopDialog.CardPosition(i)));
        }
        node.AddComponent(layer);
        return layer;
    }

    protected override void Fill()
    {
        _dataManager = ServiceLocator.Resolve<IDataManager>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
        for (var i = 0; i < _itemIds.Length && i < _items.Count; i++)
        {
            Fill(i, _itemIds[i]);
        }
    }

    private void Fill(int row, string itemId)
    {
        var gains = _storeManager!.GetGains(itemId);
        var costs = _storeManager.GetCosts(itemId);
        if (gains == null || costs == null)
        {
            return;
        }
        var amount = First(gains, StoreItemId.Gold);
        var cost = First(costs, StoreItemId.Gem);
        if (cost == null)
        {
            Log.Error("Gold pack " + itemId + " has no price in gems; it is not sold");
            return;
        }
        var (costId, price) = cost.Value;
        var item = _items[row];
        item.IconIndex = row;
        item.Amount = amount?.Amount ?? 0;
        item.Cost = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        item.PressedCallback = () => Utils.NoAwait(() => Buy(itemId, costId, price));
    }

    private static (string ItemId, int Amount)? First(IReadOnlyList<(string ItemId, int Amount)> entries, string id)
    {
        foreach (var entry in entries)
        {
            if (string.Equals(entry.ItemId, id, StringComparison.Ordinal))
            {
                return entry;
            }
        }
        return null;
    }

    private async Task Buy(string itemId, string costId, int price)
    {
        var canvas = RequireCanvas();
        var block = await BlockDialog.Show(canvas);
        var ok = ShopPurchases.BuyGoldPack(_dataManager!, _storeManager!, itemId, costId, price);
        block.Hide();
        if (ok)
        {
            _audioManager?.PlaySound(Audio.BuyingSuccess);
            return;
        }
        await ShowNotEnough(NotEnoughDialog.DialogType.NotEnoughGem);
    }
}
