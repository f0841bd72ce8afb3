using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// A tab's grid of skin slots over a skin service: slot i shows the i-th listed skin with that skin's picture (slots
/// past the list are coming soon); buy pays the price in gems, watch-ad unlocks through a rewarded ad, equip makes the skin current.
/// A current skin that is on no slot shows the default skin's slot (the first listed) as equipped.
/// </summary>
public abstract class SkinLayer<TSkin, TItem> : Component where TSkin : struct, Enum where TItem : SkinItem
{
    private readonly List<TItem> _items = new();
    private readonly Dictionary<TSkin, TItem> _parser = new();
    private Canvas? _canvas;
    private bool _initialized;
    private IDataManager? _dataManager;
    private IStoreManager? _storeManager;
    private IAdsManager? _adsManager;
    private TItem? _selectedSkin;

    /// <summary>The slots in order.</summary>
    public IReadOnlyList<TItem> Items => _items;

    /// <summary>The canvas the busy overlay and messages are shown on.</summary>
    public Canvas? Canvas { get => _canvas; set => _canvas = value; }

    /// <summary>The rewarded-ad step the slots' ads run on (the screen hands over its own); while it runs the slots
    /// ignore their presses.</summary>
    public RewardedAdStep RewardedAd { get; set; } = new();

    /// <summary>The equipped slot; a new one is marked equipped and the previous one no longer.</summary>
    public TItem? SelectedSkin
    {
        get => _selectedSkin;
        set
        {
            if (ReferenceEquals(_selectedSkin, value))
            {
                return;
            }
            if (_selectedSkin != null)
            {
                _selectedSkin.IsEquipped = false;
            }
            _selectedSkin = value;
            if (value != null)
            {
                value.IsEquipped = true;
            }
        }
    }

    /// <summary>The listed skins in shop order.</summary>
    protected abstract IReadOnlyList<TSkin> AllSkins { get; }

    /// <summary>The equipped skin of the service.</summary>
    protected abstract TSkin CurrentSkin { get; set; }

    /// <summary>Adds the slots (called before the layer is created).</summary>
    protected void AddItem(TItem item) => _items.Add(item);

    /// <summary>Resolves the skin service.</summary>
    protected abstract void ResolveSkins();

    protected abstract ISkinInfo GetInfo(TSkin skin);

    protected abstract void SetOwned(TSkin skin, bool owned);

    protected override void OnCreate()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _adsManager = ServiceLocator.Resolve<IAdsManager>();
        _dataManager = ServiceLocator.Resolve<IDataManager>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        ResolveSkins();
        var skins = AllSkins;
        for (var i = 0; i < _items.Count && i < skins.Count; i++)
        {
            _parser[skins[i]] = _items[i];
        }
        for (var i = 0; i < _items.Count; i++)
        {
            InitializeItem(i);
        }
        SelectedSkin = _parser.TryGetValue(CurrentSkin, out var slot) ? slot :
            skins.Count > 0 && _parser.TryGetValue(skins[0], out var first) ? first : null;
    }

    private void InitializeItem(int index)
    {
        var item = _items[index];
        var skins = AllSkins;
        if (index >= skins.Count)
        {
            item.IsComingSoon = true;
            return;
        }
        var skin = skins[index];
        var info = GetInfo(skin);
        item.IconIndex = IconOf(item, index, skin);
        item.IsFree = info.Cost == 0;
        item.IsEquipped = info.IsSelected;
        item.IsOwned = info.IsOwned;
        item.Name = info.Name;
        item.Cost = info.Cost;
        item.PressedBuyCallback = () => Buy(skin, item);
        item.PressedBtnWatchAdsCallback = () => WatchAd(skin, item);
        item.PressBtnEquipCallback = () => Equip(skin, item);
    }

    /// <summary>The icon index that shows <paramref name="skin"/> on slot <paramref name="index"/>.</summary>
    protected abstract int IconOf(TItem item, int index, TSkin skin);

    private void Buy(TSkin skin, TItem item)
    {
        if (RewardedAd.IsRunning || item.IsOwned || _storeManager!.GetBalance(StoreItemId.Gem) < item.Cost)
        {
            return;
        }
        // The price and the skin are one save.
        using (_dataManager!.BeginBatch())
        {
            _storeManager.AddBalance(StoreItemId.Gem, -item.Cost);
            SetOwned(skin, true);
        }
        item.IsOwned = true;
    }

    private void WatchAd(TSkin skin, TItem item) => RewardedAd.Run(RequireCanvas, _adsManager, () =>
    {
        SetOwned(skin, true);
        item.IsOwned = true;
    });

    private void Equip(TSkin skin, TItem item)
    {
        if (RewardedAd.IsRunning)
        {
            return;
        }
        CurrentSkin = skin;
        SelectedSkin = item;
    }

    private Canvas RequireCanvas() => _canvas ?? throw new InvalidOperationException("The skin layer has no canvas");
}
