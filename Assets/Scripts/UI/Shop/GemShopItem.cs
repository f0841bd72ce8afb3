using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>A row of the gem tab: a gem pack's picture, the gems it gives ("x{0}") and a button that shows either
/// the price or, for a free row, the free-for-an-ad look.</summary>
public sealed class GemShopItem : PackShopItem
{
    private static readonly Vector2 _buttonSize = new(220, 60);

    private GameObject? _costLayer;
    private GameObject? _freeLayer;
    private UIButton? _button;
    private IAudioManager? _audioManager;
    private bool _initialized;
    private bool _isFree;
    private string _itemName = "";

    /// <summary>Run by the button after the click sound; none by default.</summary>
    public Action? PressedCallback { get; set; }

    /// <summary>Whether the row is free: it shows the free layer in place of the price.</summary>
    public bool IsFree
    {
        get => _isFree;
        set
        {
            if (_isFree == value)
            {
                return;
            }
            _isFree = value;
            RefreshLook();
        }
    }

    /// <summary>The row's name (kept, not shown).</summary>
    public string ItemName
    {
        get => _itemName;
        set => _itemName = value;
    }

    /// <summary>Builds a row on its card under <paramref name="parent"/>: a free layer (an ad icon and "FREE" on a
    /// green button) and a cost layer (the price in gems on an orange one) share the row's button.</summary>
    public static GemShopItem Build(GameObject parent, string name, Vector2 position)
    {
        var card = ShopStyle.Card(parent, name, position);
        var item = new GemShopItem();
        item.IconSprites.Add(ShopArt.Get(ShopArt.GEM_PACK_FREE));
        item.Icon = UIFactory.Image(card, "Icon", null, new Vector2(96, 96), new Vector2(0, -46),
            item.IconSprites[0] == null ? Color.FromHex("7ec4ec") : Color.White);
        item.AmountText = ShopStyle.Text(card, "AmountText", ShopStyle.TEXT_SIZE, new Vector2(280, 40),
            new Vector2(0, 16), Color.FromHex("7ec4ec"));
        var node = UIFactory.Node(card, "BuyButton", _buttonSize, new Vector2(0, 64)).GameObject;
        item._costLayer = ShopStyle.Frame(node, "CostLayer", ShopArt.BUTTON_ORANGE, _buttonSize, Vector2.Zero,
            ShopStyle.ORANGE).GameObject;
        item.CostText = ShopStyle.Price(item._costLayer, ShopArt.ICON_GEM, _buttonSize);
        item._freeLayer = ShopStyle.Frame(node, "FreeLayer", ShopArt.BUTTON_GREEN, _buttonSize, Vector2.Zero,
            ShopStyle.GREEN).GameObject;
        ShopStyle.Icon(item._freeLayer, "AdIcon", ShopArt.ICON_AD, new Vector2(44, 44),
            new Vector2(-_buttonSize.X / 2 + 38, -2), Color.FromHex("3f86c8"));
        UIFactory.Text(item._freeLayer, "FreeText", "FREE", ShopStyle.TEXT_SIZE, new Vector2(130, 40),
            new Vector2(24, -2), ShopStyle.TEXT);
        item._button = node.AddComponent(new UIButton());
        item._button.Bind(item, nameof(OnPressed));
        card.AddComponent(item);
        return item;
    }

    public void OnPressed()
    {
        _audioManager?.PlaySound(Audio.Click);
        PressedCallback?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RefreshLook();
    }

    protected override void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _audioManager = ServiceLocator.Resolve<IAudioManager>();
    }

    private void RefreshLook()
    {
        _freeLayer?.SetActive(_isFree);
        _costLayer?.SetActive(!_isFree);
        if (_button != null)
        {
            var layer = _isFree ? _freeLayer : _costLayer;
            _button.TargetImage = layer?.GetComponent<UIImage>();
            ShopStyle.LookPressed(_button, _isFree);
        }
    }
}
