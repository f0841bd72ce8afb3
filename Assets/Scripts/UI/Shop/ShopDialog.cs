using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>
/// The shop: a gem, a coin and a booster tab, each a tab button with its content layer, and the gold and gem bars,
/// whose plus buttons switch to their tab. The opener picks the tab with <see cref="ShowTab"/> right after
/// <see cref="Show"/>. It pushes no analytics screen, its close button works (and clicks) even while it opens, and it
/// reports no result.
/// </summary>
public sealed partial class ShopDialog : DialogBase
{
    public const string TEMPLATE = "ShopDialog";

    private readonly List<ItemShopTab> _tabItems = new();
    private readonly List<ShopLayer> _layerShop = new();
    private GoldBar? _goldBar;
    private GemBar? _gemBar;
    private TabType _selectedTab = TabType.Gem;

    /// <summary>Called without argument once the shop is gone; none by default.</summary>
    public Action? DidHideCallback { get; set; }

    /// <summary>The canvas the shop and its layers open their dialogs on; a new canvas is handed to every
    /// layer.</summary>
    public new Canvas? Canvas
    {
        get => base.Canvas;
        set
        {
            if (ReferenceEquals(base.Canvas, value))
            {
                return;
            }
            base.Canvas = value;
            foreach (var layer in _layerShop)
            {
                layer.Canvas = value;
            }
        }
    }

    /// <summary>The selected tab; a new one refreshes the tabs and layers.</summary>
    public TabType SelectedTab
    {
        get => _selectedTab;
        set
        {
            if (_selectedTab == value)
            {
                return;
            }
            _selectedTab = value;
            Refresh();
        }
    }

    /// <summary>The tab buttons, in order (gem, coin, booster).</summary>
    internal IReadOnlyList<ItemShopTab> Tabs => _tabItems;

    /// <summary>The content layers, parallel to <see cref="Tabs"/>.</summary>
    internal IReadOnlyList<ShopLayer> Layers => _layerShop;

    internal GoldBar? GoldBar => _goldBar;

    internal GemBar? GemBar => _gemBar;

    protected override string? ScreenName => null;

    /// <summary>Instantiates the shop under <paramref name="canvas"/>, which becomes the canvas of its layers.</summary>
    public static Task<ShopDialog> Show(Canvas canvas) => ShowTemplate<ShopDialog>(canvas, TEMPLATE);

    /// <summary>Selects <paramref name="type"/> and refreshes, also when it is already selected.</summary>
    public void ShowTab(TabType type)
    {
        _selectedTab = type;
        Refresh();
    }

    /// <summary>Closes the shop; ignored unless it is open.</summary>
    public void Hide() => Close(() => DidHideCallback?.Invoke());

    /// <summary>The close button: the click sound, then <see cref="Hide"/>.</summary>
    public void OnBtnMenuClicked()
    {
        AudioManager?.PlaySound(Audio.Click);
        Hide();
    }

    protected override void ResolveServices()
    {
        if (_goldBar != null)
        {
            _goldBar.PlusPressedCallback = () => ShowTab(TabType.Gold);
        }
        if (_gemBar != null)
        {
            _gemBar.PlusPressedCallback = () => ShowTab(TabType.Gem);
        }
        AudioManager = ServiceLocator.Resolve<IAudioManager>();
    }

    protected override void OnShown(Canvas canvas) => Canvas = canvas;

    protected override void OnOpening()
    {
        for (var i = 0; i < _tabItems.Count; i++)
        {
            var tab = _tabItems[i];
            tab.TabType = _tabTypes[i];
            tab.PressedCallback = () =>
            {
                if (tab.TabType != SelectedTab)
                {
                    SelectedTab = tab.TabType;
                }
            };
        }
        foreach (var layer in _layerShop)
        {
            layer.ShopDialog = this;
        }
    }

    private static readonly TabType[] _tabTypes = { TabType.Gem, TabType.Gold, TabType.Booster };

    private void Refresh()
    {
        for (var i = 0; i < _tabItems.Count; i++)
        {
            var selected = _tabItems[i].TabType == _selectedTab;
            _tabItems[i].IsSelected = selected;
            _layerShop[i].SetActive(selected);
        }
    }
}
