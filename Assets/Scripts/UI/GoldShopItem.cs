using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A row of the coin tab: a gold pack's picture, the gold it gives ("x{0}") and its price in gems on the
/// buy button.</summary>
public sealed class GoldShopItem : Component
{
    private readonly List<Sprite?> _iconSprites = new();
    private UIImage? _icon;
    private UIText? _amountText;
    private UIText? _costText;
    private int _iconIndex;
    private int _amount;
    private string _cost = "";

    /// <summary>Run by the buy button; none by default.</summary>
    public Action? PressedCallback { get; set; }

    /// <summary>The picture shown, clamped to the pictures there are.</summary>
    public int IconIndex
    {
        get => _iconIndex;
        set
        {
            value = Math.Min(Math.Max(value, 0), _iconSprites.Count - 1);
            if (_iconIndex == value)
            {
                return;
            }
            _iconIndex = value;
            ShowIcon();
        }
    }

    /// <summary>The gold the pack gives, shown as "x{0}" (nothing for 0).</summary>
    public int Amount
    {
        get => _amount;
        set
        {
            if (_amount == value)
            {
                return;
            }
            _amount = value;
            ShowAmount();
        }
    }

    /// <summary>The price text.</summary>
    public string Cost
    {
        get => _cost;
        set
        {
            if (string.Equals(_cost, value, StringComparison.Ordinal))
            {
                return;
            }
            _cost = value;
            ShowCost();
        }
    }

    /// <summary>Builds a row on its card under <paramref name="parent"/>.</summary>
    public static GoldShopItem Build(GameObject parent, string name, Vector2 position)
    {
        var card = ShopStyle.Card(parent, name, position);
        var item = new GoldShopItem();
        for (var i = 0; i < GoldShopLayer.ROWS; i++)
        {
            item._iconSprites.Add(ShopArt.Get(ShopArt.GoldPack(i)));
        }
        item._icon = UIFactory.Image(card, "Icon", null, new Vector2(96, 96), new Vector2(0, -50),
            item._iconSprites[0] == null ? Color.FromHex("ffc640") : Color.White);
        item._amountText = ShopStyle.Text(card, "AmountText", ShopStyle.TEXT_SIZE, new Vector2(280, 40),
            new Vector2(0, 18), ShopStyle.GOLD_TEXT);
        var size = new Vector2(200, 60);
        var buy = ShopStyle.Button(card, "BuyButton", false, size, new Vector2(0, 70), item, nameof(OnPressed));
        item._costText = ShopStyle.Price(buy.GameObject, ShopArt.ICON_GEM, size);
        card.AddComponent(item);
        return item;
    }

    public void OnPressed() => PressedCallback?.Invoke();

    protected override void OnCreate()
    {
        ShowIcon();
        ShowAmount();
        ShowCost();
    }

    private void ShowIcon()
    {
        if (_icon != null && _iconIndex >= 0 && _iconIndex < _iconSprites.Count)
        {
            _icon.Sprite = _iconSprites[_iconIndex];
        }
    }

    private void ShowAmount()
    {
        if (_amountText == null)
        {
            return;
        }
        if (_amount == 0)
        {
            _amountText.Text = "";
        }
        else
        {
            _amountText.SetText("x{0}", _amount);
        }
    }

    private void ShowCost()
    {
        if (_costText != null)
        {
            _costText.Text = _cost;
        }
    }
}
