using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A row of the booster tab: the booster's badge, how many a purchase gives ("+{0}", shown above 1), its
/// description, a buy button with the price in gold and a button that gives the row for a rewarded ad.</summary>
public sealed partial class BoosterShopItem : Component
{
    private readonly List<IconInfo> _iconSprites = new();
    private UIImage? _icon;
    private UIText? _amountText;
    private UIText? _costText;
    private UIText? _description;
    private int _amount;
    private string _cost = "";
    private string _desc = "";
    private BoosterType _type;

    /// <summary>Run by the buy button; none by default.</summary>
    public Action? BtnBuyPressedCallback { get; set; }

    /// <summary>Run by the ad button; none by default.</summary>
    public Action? BtnWatchAdsPressedCallback { get; set; }

    /// <summary>The booster; its badge is shown (none when the row has no picture of that type).</summary>
    public BoosterType Type
    {
        get => _type;
        set
        {
            _type = value;
            ShowIcon();
        }
    }

    /// <summary>How many boosters a purchase gives; shown as "+{0}" only above 1.</summary>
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
            if (_costText != null)
            {
                _costText.Text = value;
            }
        }
    }

    /// <summary>The description text.</summary>
    public string Description
    {
        get => _desc;
        set
        {
            if (string.Equals(_desc, value, StringComparison.Ordinal))
            {
                return;
            }
            _desc = value;
            if (_description != null)
            {
                _description.Text = value;
            }
        }
    }

    /// <summary>Builds a row on its card under <paramref name="parent"/>, with the badges of
    /// <paramref name="types"/>.</summary>
    public static BoosterShopItem Build(GameObject parent, string name, Vector2 position, IReadOnlyList<BoosterType> types)
    {
        var card = ShopStyle.Card(parent, name, position);
        var item = new BoosterShopItem();
        foreach (var type in types)
        {
            item._iconSprites.Add(new IconInfo(type, ShopArt.Booster(type)));
        }
        item._icon = UIFactory.Image(card, "Icon", null, new Vector2(64, 64), new Vector2(0, -52));
        item._amountText = ShopStyle.Text(card, "AmountText", ShopStyle.TEXT_SIZE, new Vector2(80, 40),
            new Vector2(76, -46), ShopStyle.TEXT);
        item._description = ShopStyle.Text(card, "Description", ShopStyle.LABEL_SIZE, new Vector2(300, 30),
            new Vector2(0, 6), ShopStyle.GOLD_TEXT);
        var size = new Vector2(180, 60);
        var buy = ShopStyle.Button(card, "BuyButton", false, size, new Vector2(-56, 62), item, nameof(OnBuyPressed));
        item._costText = ShopStyle.Price(buy.GameObject, ShopArt.ICON_GOLD, size);
        var ads = ShopStyle.Button(card, "WatchAdsButton", true, new Vector2(96, 60), new Vector2(96, 62), item,
            nameof(OnWatchAdsPressed));
        ShopStyle.Icon(ads.GameObject, "AdIcon", ShopArt.ICON_AD, new Vector2(44, 44), new Vector2(0, -2),
            Color.FromHex("3f86c8"));
        card.AddComponent(item);
        return item;
    }

    public void OnBuyPressed() => BtnBuyPressedCallback?.Invoke();

    public void OnWatchAdsPressed() => BtnWatchAdsPressedCallback?.Invoke();

    protected override void OnCreate()
    {
        ShowIcon();
        ShowAmount();
        if (_costText != null)
        {
            _costText.Text = _cost;
        }
        if (_description != null)
        {
            _description.Text = _desc;
        }
    }

    private void ShowIcon()
    {
        if (_icon == null)
        {
            return;
        }
        Sprite? sprite = null;
        foreach (var info in _iconSprites)
        {
            if (info.Type == _type)
            {
                sprite = info.Icon;
                break;
            }
        }
        _icon.Sprite = sprite;
        _icon.Enabled = sprite != null;
    }

    private void ShowAmount()
    {
        if (_amountText == null)
        {
            return;
        }
        _amountText.SetText("+{0}", _amount);
        _amountText.Enabled = _amount > 1;
    }
}
