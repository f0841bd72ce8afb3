using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A row of the coin tab: a gold pack's picture, the gold it gives ("x{0}") and its price in gems on the
/// buy button.</summary>
public sealed class GoldShopItem : PackShopItem
{
    /// <summary>Run by the buy button; none by default.</summary>
    public Action? PressedCallback { get; set; }

    /// <summary>Builds a row on its card under <paramref name="parent"/>.</summary>
    public static GoldShopItem Build(GameObject parent, string name, Vector2 position)
    {
        var card = ShopStyle.Card(parent, name, position);
        var item = new GoldShopItem();
        for (var i = 0; i < GoldShopLayer.ROWS; i++)
        {
            item.IconSprites.Add(ShopArt.Get(ShopArt.GoldPack(i)));
        }
        item.Icon = UIFactory.Image(card, "Icon", null, new Vector2(96, 96), new Vector2(0, -46),
            item.IconSprites[0] == null ? Color.FromHex("ffc640") : Color.White);
        item.AmountText = ShopStyle.Text(card, "AmountText", ShopStyle.TEXT_SIZE, new Vector2(280, 40),
            new Vector2(0, 16), ShopStyle.GOLD_TEXT);
        var size = new Vector2(200, 60);
        var buy = ShopStyle.Button(card, "BuyButton", false, size, new Vector2(0, 64), item, nameof(OnPressed));
        item.CostText = ShopStyle.Price(buy.GameObject, ShopArt.ICON_GEM, size);
        card.AddComponent(item);
        return item;
    }

    public void OnPressed() => PressedCallback?.Invoke();
}
